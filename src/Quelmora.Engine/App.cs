using System.Collections.Concurrent;

namespace Quelmora.Engine;

/// <summary>The running application, as the game sees it.</summary>
public static class App
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static bool _inBackground;

    public static IHost Host { get; private set; } = null!;

    public static RunOptions Options { get; private set; } = null!;

    /// <summary>Counts the runs of this process, so that a cache can tell when it belongs to an earlier one.</summary>
    public static int RunNumber { get; private set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>Game time stands still: the app is in the background or under a <see cref="Cover"/>.</summary>
    public static bool IsPaused { get; private set; }

    /// <summary>Set by the host. No frame runs in the background.</summary>
    public static bool InBackground
    {
        get => _inBackground;
        set
        {
            _inBackground = value;
            UpdatePause();
        }
    }

    /// <summary>
    /// A canvas that stands in front of the whole game and pauses it. While it is set, only its own components take input and
    /// update, by <see cref="Clock.RealDeltaTime"/>; tweens, routines and physics wait.
    /// </summary>
    public static Node? Cover
    {
        get;
        set
        {
            field = value;
            UpdatePause();
        }
    }

    /// <summary>Runs an action on the main thread at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void Reset(IHost host, RunOptions options)
    {
        (Host, Options) = (host, options);
        RunNumber++;
        QuitRequested = IsPaused = _inBackground = false;
        Cover = null;
        Posted.Clear();
    }

    internal static void RunPosted()
    {
        for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
            Log.Guard(action);
    }

    private static void UpdatePause()
    {
        var paused = _inBackground || Cover != null;
        if (paused == IsPaused)
            return;
        IsPaused = paused;
        Pointer.Cancel();
        Mixer.Paused = paused;
        foreach (var component in Stage.FindAll<Component>())
            component.NotifyPause(paused);
        Prefs.Commit();
    }
}
