using SkiaSharp;

namespace Quelmora.Desktop;

internal interface IWindowSurface : IDisposable
{
    /// <summary>The canvas of the next frame, or null while the window has none.</summary>
    SKCanvas? Begin(PixelSize size);

    void Present();

    /// <summary>Lets go of what is kept for pictures that are not being shown.</summary>
    void LetGo();
}

/// <summary>Draws with OpenGL.</summary>
internal sealed unsafe class GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia) : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;

    private const uint RendererName = 0x1F01;

    /// <summary>
    /// Textures are kept for reuse up to this size in all. Under software OpenGL they are ordinary memory, and a board with its
    /// popups shows less than half of it at once.
    /// </summary>
    private const long TextureBudget = 48L << 20;

    private SKSurface? _surface;
    private PixelSize _size;

    /// <summary>The name that the OpenGL driver gives itself.</summary>
    public string Renderer
    {
        get
        {
            var getString = (delegate* unmanaged[Cdecl]<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
            return getString == null ? "unnamed" : PtrToStringUTF8(getString(RendererName)) ?? "unnamed";
        }
    }

    /// <summary>To be called before the window is made.</summary>
    public static void RequestFormat()
    {
        foreach (var size in (SDL_GLAttr[])[SDL_GLAttr.SDL_GL_RED_SIZE, SDL_GLAttr.SDL_GL_GREEN_SIZE, SDL_GLAttr.SDL_GL_BLUE_SIZE])
            SDL_GL_SetAttribute(size, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;

        // GLX hands out an address for any name at all, and Skia would call these and crash.
        var functions = GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions == null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }
        SDL_GL_SetSwapInterval(1);
        skia.SetResourceCacheLimit(TextureBudget);
        return new GlSurface(window, context, skia);
    }

    public SKCanvas? Begin(PixelSize size)
    {
        if (size != _size)
        {
            _surface?.Dispose();
            using var target = new GRBackendRenderTarget(size.Width, size.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            (_surface, _size) = (SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888), size);
        }
        return _surface?.Canvas;
    }

    public void Present()
    {
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void LetGo() => skia.PurgeUnlockedResources(scratchResourcesOnly: false);

    public void Dispose()
    {
        _surface?.Dispose();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }
}

/// <summary>Draws with the processor, and lets SDL bring the pixels into whatever form the window wants.</summary>
internal sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    private SDL_Surface* _pixels;
    private SKSurface? _surface;

    public SKCanvas? Begin(PixelSize size)
    {
        if (_pixels == null || size != new PixelSize(_pixels->w, _pixels->h))
        {
            Dispose();
            _pixels = SDL_CreateSurface(size.Width, size.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var format = new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _surface = _pixels == null ? null : SKSurface.Create(format, _pixels->pixels, _pixels->pitch);
        }
        return _surface?.Canvas;
    }

    public void Present()
    {
        SDL_BlitSurface(_pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void LetGo()
    {
        // The processor keeps nothing beyond the pictures themselves.
    }

    public void Dispose()
    {
        _surface?.Dispose();
        SDL_DestroySurface(_pixels);
    }
}
