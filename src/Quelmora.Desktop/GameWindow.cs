using Quelmora.Engine.Scenes;
using SkiaSharp;

namespace Quelmora.Desktop;

public sealed class NoDisplayException(string? reason) : Exception($"Quelmora needs a display, and none could be opened ({reason}).");

/// <summary>The window, with the game's picture in its middle and bars around that. Its size is in points, the picture's in pixels.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const SDL_WindowFlags Flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
    private static readonly SKColor Bars = new(0x3A, 0x21, 0x10);

    private readonly SDL_Window* _window;
    private readonly IWindowSurface _surface;
    private readonly Renderer _renderer = new() { EveryFrame = true };
    private Vector2 _offset;
    private int _scenes = -1;

    public GameWindow(string title, PixelSize? size)
    {
        SDL_SetAppMetadata(title, Boot.Version, "solquarren");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new NoDisplayException(SDL_GetError());
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new NoDisplayException("no window system is running");

        NativeHeap.Configure();
        var (width, height) = RequestedSize = size ?? SizeThatFits();
        GlSurface.RequestFormat();
        _window = SDL_CreateWindow(title, width, height, Flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        var accelerated = _window == null ? null : GlSurface.TryCreate(_window);
        if (accelerated == null)
        {
            Log.Warning($"OpenGL is not to be had, so the processor draws: {SDL_GetError()}");
            SDL_DestroyWindow(_window);
            _window = SDL_CreateWindow(title, width, height, Flags);
        }
        if (_window == null)
            throw new NoDisplayException(SDL_GetError());
        _surface = accelerated ?? (IWindowSurface)new CpuSurface(_window);
        SDL_SetWindowMinimumSize(_window, Math.Min(width, 225), Math.Min(height, 400));

        // On a display of high density the window has more pixels than points, and the game starts drawing at its true size.
        int pixelWidth, pixelHeight;
        if (SDL_GetWindowSizeInPixels(_window, &pixelWidth, &pixelHeight) && pixelWidth > 0 && pixelHeight > 0)
            PixelSize = new PixelSize(pixelWidth, pixelHeight);
        else
            PixelSize = RequestedSize;
    }

    public static Rect Picture => new(Vector2.Zero, new Vector2(Screen.Size.Width, Screen.Size.Height));

    /// <summary>The window's size in points, as it was asked for.</summary>
    public PixelSize RequestedSize { get; }

    /// <summary>What draws the picture, in a few words.</summary>
    public string Drawing => _surface is GlSurface gl ? $"OpenGL ({gl.Renderer})" : "the processor";

    /// <summary>The window's size in pixels when it opened.</summary>
    public PixelSize PixelSize { get; }

    private float PixelsPerPoint => SDL_GetWindowPixelDensity(_window);

    /// <summary>A point of the window as a pixel of the picture.</summary>
    public Vector2 ToPicture(float x, float y) => new Vector2(x, y) * PixelsPerPoint - _offset;

    public void Draw()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Screen.FitInto(new PixelSize(width, height));
        _offset = new Vector2((width - Screen.Size.Width) / 2, (height - Screen.Size.Height) / 2);
        if (_surface.Begin(new PixelSize(width, height)) is not { } canvas)
            return;
        if (Screen.Size != new PixelSize(width, height))
            canvas.Clear(Bars);
        _renderer.Draw(canvas, _offset);
        _surface.Present();
    }

    /// <summary>Called after each frame, drawn or not: once a scene has come on, even the same one again, lets go of the last one's pictures.</summary>
    public void AfterFrame()
    {
        if (Stage.ScenesLoaded == _scenes)
            return;
        _scenes = Stage.ScenesLoaded;
        _surface.LetGo();
        NativeHeap.Trim();
    }

    public void SetIcon(Sprite? icon)
    {
        const int side = 128;

        // The first picture of a run is slow to make, and the first frame need not wait for this one.
        Task.Run(() =>
        {
            var pixels = icon?.Rasterize(side, side);
            App.Post(() => ShowIcon(pixels));
        });
    }

    public void SetTextEntry(Rect? field)
    {
        if (field is not { } pixels)
        {
            SDL_StopTextInput(_window);
            return;
        }
        var (corner, size) = ((pixels.Min + _offset) / PixelsPerPoint, pixels.Size / PixelsPerPoint);
        var area = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)size.X, h = (int)size.Y };
        SDL_SetTextInputArea(_window, &area, 0);
        SDL_StartTextInput(_window);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static PixelSize SizeThatFits()
    {
        SDL_Rect room;
        var units = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &room) ? (int)Math.Min(room.h * 0.9 / 16, room.w * 0.9 / 9) : 60;
        return new PixelSize(units * 9, units * 16);
    }

    private void ShowIcon(SKBitmap? icon)
    {
        if (icon == null)
            return;
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
        icon.Dispose();
    }
}
