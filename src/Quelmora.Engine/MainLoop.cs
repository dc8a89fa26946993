namespace Quelmora.Engine;

/// <summary>One run of the engine. The host creates it, steps it once a frame and disposes of it.</summary>
public sealed class MainLoop : IDisposable
{
    /// <summary>A longer frame counts as this long, so that a stall does not make the game jump.</summary>
    private const float LongestFrame = 0.1f;

    private readonly PreferenceStore _store;

    /// <exception cref="StoreInUseException">Another process runs on the same data folder.</exception>
    public MainLoop(IHost host, RunOptions options)
    {
        _store = new PreferenceStore(options.DataFolder);
        Prefs.Store = _store;
        App.Reset(host, options);
        AssetLibrary.Open(options.AssetFolder);
        Clock.Reset();
        Chance.Reset(options.Seed);
        Screen.Reset(options.Size);
        Scheduler.Reset();
        Routine.Reset();
        Tweens.Reset();
        PhysicsWorld.Reset();
        InputQueue.Reset();
        Mixer.Reset();
        Stage.Reset();
    }

    /// <summary>Raised before each frame, for the layers that live beside the game.</summary>
    public event Action? BeforeFrame;

    /// <summary>Raised when the run has ended, before the saved state is closed.</summary>
    public event Action? Ended;

    public void Step(float seconds)
    {
        if (App.InBackground)
            return;
        RasterCache.BeginStep();
        Log.Guard(BeforeFrame);
        App.RunPosted();
        Clock.Advance(Math.Min(seconds, LongestFrame), App.IsPaused);
        if (!App.IsPaused)
            Stage.ActivatePendingScene();
        Scheduler.StartNewcomers();
        var cover = App.Cover;
        InputQueue.Dispatch();
        if (cover != null)
            Scheduler.UpdateUnder(cover);
        else
            StepGame();
        Stage.FinishDestruction();
        Prefs.Commit();
    }

    public void Dispose()
    {
        foreach (var component in Stage.FindAll<Component>())
            component.NotifyQuit();
        Stage.Clear();
        Routine.Reset();
        Log.Guard(Ended);
        _store.Dispose();
    }

    private static void StepGame()
    {
        PhysicsWorld.Advance(Clock.DeltaTime);
        Scheduler.Run(Phase.Update);
        Routine.ResumeDue();
        Tweens.Advance(Clock.DeltaTime);
        Scheduler.Run(Phase.LateUpdate);
        Routine.ResumeAtEndOfFrame();
        Scheduler.StartNewcomers();
    }
}
