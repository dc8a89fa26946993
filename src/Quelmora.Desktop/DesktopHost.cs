/*
 * Hosts the engine on a desktop by owning the window, the speaker and the main loop, and by
 * turning SDL events into engine input. Run opens the sound and calls Frame until
 * App.QuitRequested is set. Frame empties the event queue through Handle, settles whether the game
 * is in the background, steps the loop and then draws. Handle and Frame share _minimized and
 * _unfocused, either of which counts as background. Run returns without releasing anything, so
 * Dispose must follow it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Quelmora.Engine.Assets;
using Quelmora.Engine.Input;
using Quelmora.Engine.Scenes;

namespace Quelmora.Desktop;

/// <summary>Runs the engine in a window, sixty frames a second, and sleeps while that is in the background.</summary>
public sealed unsafe class DesktopHost : IHost, IDisposable
{
    private static readonly TimeSpan FrameTime = TimeSpan.FromSeconds(1.0 / 60);

    private readonly GameWindow _window;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private readonly PosixSignalRegistration[] _signals;
    /// <summary>
    /// Null until Run opens it, and still null afterwards where there is no audio device, hence the
    /// null-conditional calls.
    /// </summary>
    private Speaker? _speaker;
    private bool _minimized;
    private bool _unfocused;

    /// <exception cref="NoDisplayException">No window can be opened.</exception>
    public DesktopHost(RunOptions options, PixelSize? size)
    {
        _window = new GameWindow("Quelmora", size);
        try
        {
            // The loop gets the pixels the window really has, which on a dense display are more
            // than the points asked for, so the window must exist first.
            Loop = new MainLoop(this, options with { Size = _window.PixelSize });
        }
        catch
        {
            // A constructor that throws leaves the caller no host to dispose, so the window has to
            // be closed here.
            _window.Dispose();
            throw;
        }

        // A request to stop from the system or a terminal closes the game as its window would, with the last frame saved.
        _signals = [.. ((PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP]).Select(signal => PosixSignalRegistration.Create(signal, Stop))];
    }

    public MainLoop Loop { get; }

    /// <summary>Raised after each frame that reached the screen.</summary>
    public event Action? Drawn;

    public bool IsHeadless => false;

    public DateTime Now => DateTime.Now;

    public string Locale => field ??= PreferredLocale();

    public HttpMessageHandler Web => field ??= new SocketsHttpHandler();

    public void Open(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"The desktop could not open an address: {SDL_GetError()}");
    }

    public void SetTextEntry(Rect? field) => _window.SetTextEntry(field);

    /// <summary>Plays until the window is closed or the game quits.</summary>
    public void Run()
    {
        _window.SetIcon(AssetLibrary.Sprite(Art.AppIcon));
        _speaker = Speaker.TryOpen();
        var (last, due) = (_clock.Elapsed, _clock.Elapsed);
        while (!App.QuitRequested)
        {
            if (App.InBackground)
            {
                // Given null, SDL waits for an event but leaves it in the queue, so the Frame
                // below still finds it.
                SDL_WaitEvent(null);
                // Leaves the time asleep out of the next step; ten minutes in the background would
                // otherwise reach the game as one step of 600 seconds.
                last = _clock.Elapsed;
            }
            var now = _clock.Elapsed;
            Frame((float)(now - last).TotalSeconds);
            last = now;

            // Where the display's own rhythm already holds each frame back, nothing is left to sleep.
            due = due + FrameTime < now ? now + FrameTime : due + FrameTime;
            // If the last due time was 100 ms and this frame began at 105, the next is due at
            // 116.7, and what drawing left of that is slept away. Had it begun at 150, the due
            // time would be 166.7, so lost frames are not made up in a rush.
            if (due - _clock.Elapsed is { TotalMilliseconds: > 1 } rest)
                SDL_DelayNS((ulong)rest.TotalNanoseconds);
        }
    }

    /// <summary>Takes the window's events, steps the game and draws it.</summary>
    public void Frame(float seconds)
    {
        // A covered or resized window needs its picture again even in the background, where
        // drawing otherwise stops.
        var exposed = false;
        for (SDL_Event next; SDL_PollEvent(&next);)
        {
            exposed |= next.Type is SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED;
            Handle(next);
        }
        // Compared only once the queue is empty, so focus lost and regained within one batch does
        // not pause the sound.
        if (App.InBackground != (_minimized || _unfocused))
        {
            App.InBackground = !App.InBackground;
            _speaker?.Pause(App.InBackground);
        }
        Loop.Step(seconds);
        if (!App.InBackground || exposed)
        {
            _window.Draw();
            Drawn?.Invoke();
        }
        // Runs for undrawn frames too, since a scene can change while nothing is being drawn.
        _window.AfterFrame();
    }

    public void Dispose()
    {
        // The window goes last because its Dispose calls SDL_Quit, while the speaker still has an
        // SDL stream to destroy.
        foreach (var signal in _signals)
            signal.Dispose();
        _speaker?.Dispose();
        Loop.Dispose();
        _window.Dispose();
    }

    private static void Stop(PosixSignalContext signal)
    {
        // Cancelling the default action keeps the process alive long enough for Run to end in the
        // ordinary way. The handler runs on another thread, so it only queues an event, which also
        // wakes a loop waiting in the background.
        signal.Cancel = true;
        var quit = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_QUIT };
        SDL_PushEvent(&quit);
    }

    private static string PreferredLocale()
    {
        // SDL hands over the whole list as one block, so the names are copied into a string before
        // the single free. Language "de" with country "AT" gives "de-AT"; a missing or empty list
        // gives "en".
        var locales = SDL_GetPreferredLocales(null);
        if (locales == null)
            return "en";
        var name = locales[0] == null ? "en" : $"{PtrToStringUTF8(locales[0]->language)}-{PtrToStringUTF8(locales[0]->country)}";
        SDL_free(locales);
        return name;
    }

    /// <summary>
    /// Holding Escape gives one Back, because its repeats fall through to null, while a held
    /// Backspace or arrow goes on repeating. Letters give null here and arrive as text input
    /// instead.
    /// </summary>
    private static KeyCode? Translate(SDL_KeyboardEvent press) => press.key switch
    {
        SDL_Keycode.SDLK_ESCAPE when !press.repeat => KeyCode.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => KeyCode.Enter,
        SDL_Keycode.SDLK_BACKSPACE => KeyCode.Backspace,
        SDL_Keycode.SDLK_DELETE => KeyCode.Delete,
        SDL_Keycode.SDLK_LEFT => KeyCode.Left,
        SDL_Keycode.SDLK_RIGHT => KeyCode.Right,
        SDL_Keycode.SDLK_HOME => KeyCode.Home,
        SDL_Keycode.SDLK_END => KeyCode.End,
        _ => null,
    };

    private void Handle(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED or SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                _minimized = next.Type == SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                _unfocused = next.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST;
                break;
            // Drops input while the game is in the background. It must stay below the quit and
            // window cases, or the events that bring the game back would be dropped too.
            case var _ when _minimized || _unfocused:
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                InputQueue.Move(_window.ToPicture(next.motion.x, next.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // A press on the bars around the picture is ignored, but a release is passed on
                // from anywhere, so a drag that ends on the bars still ends.
                if (_window.ToPicture(next.button.x, next.button.y) is var pixel && GameWindow.Picture.Contains(pixel))
                    InputQueue.Press(pixel);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                InputQueue.Release(_window.ToPicture(next.button.x, next.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                InputQueue.Wheel(_window.ToPicture(next.wheel.mouse_x, next.wheel.mouse_y), next.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN when Translate(next.key) is { } key:
                InputQueue.Key(key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                InputQueue.Type(next.text.GetText() ?? "");
                break;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                InputQueue.Compose(next.edit.GetText() ?? "");
                break;
        }
    }
}
