using SkiaSharp;

namespace Quelmora.Engine;

/// <summary>Runs the engine without a window: frames step as fast as the machine goes and nothing leaves the process.</summary>
public sealed class HeadlessHost : IHost, IDisposable
{
    public const float FrameSeconds = 1f / 60;

    private readonly List<string> _errors = [];
    private readonly List<string> _opened = [];
    private readonly Renderer _renderer = new();

    public HeadlessHost(RunOptions options, DateTime now)
    {
        Now = now;
        Loop = new MainLoop(this, options);
        Log.Written += OnLog;
    }

    public MainLoop Loop { get; }

    public bool IsHeadless => true;

    public DateTime Now { get; set; }

    public string Locale { get; set; } = "en-US";

    public HttpMessageHandler Web { get; set; } = new Offline();

    /// <summary>
    /// Every frame waits until its pictures are made, so that a run repeats pixel for pixel. Off, a frame waits only briefly,
    /// as in the window, and draws the pictures when they are ready.
    /// </summary>
    public bool WaitsForPictures { get; set; } = true;

    /// <summary>The addresses that the game has asked to open.</summary>
    public IReadOnlyList<string> Opened => _opened;

    public void Open(Uri address) => _opened.Add(address.AbsoluteUri);

    public void SetTextEntry(Rect? field) { }

    /// <summary>Raised after each frame has been stepped, for a tool that draws or measures the frames as a window would.</summary>
    public event Action? Stepped;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames && !App.QuitRequested; i++)
        {
            Now += TimeSpan.FromSeconds(1.0 / 60);
            Loop.Step(FrameSeconds);
            Stepped?.Invoke();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Round(seconds * 60));

    /// <summary>Presses, steps a frame, releases and steps another.</summary>
    public void Tap(Vector2 pixel)
    {
        InputQueue.Press(pixel);
        Step();
        InputQueue.Release(pixel);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        const int frames = 18;
        InputQueue.Press(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            InputQueue.Move(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
        InputQueue.Release(to);
        Step();
    }

    public void Press(KeyCode key)
    {
        InputQueue.Key(key);
        Step();
    }

    /// <summary>Goes to the background and returns that much later.</summary>
    public void Away(TimeSpan time)
    {
        App.InBackground = true;
        Now += time;
        App.InBackground = false;
        Step();
    }

    /// <summary>The errors logged since the last call.</summary>
    public string[] TakeErrors()
    {
        lock (_errors)
        {
            var taken = _errors.ToArray();
            _errors.Clear();
            return taken;
        }
    }

    /// <summary>Draws the current frame.</summary>
    public SKBitmap Capture()
    {
        var bitmap = new SKBitmap(Screen.Size.Width, Screen.Size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        _renderer.Draw(canvas);
        return bitmap;
    }

    public void Dispose()
    {
        Loop.Dispose();
        Log.Written -= OnLog;
    }

    private void OnLog(LogLevel level, string text)
    {
        if (level != LogLevel.Error)
            return;
        lock (_errors)
            _errors.Add(text);
    }

    private sealed class Offline : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            Task.FromException<HttpResponseMessage>(new HttpRequestException("A headless run has no network."));
    }
}
