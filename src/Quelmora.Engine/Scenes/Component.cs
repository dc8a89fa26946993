namespace Quelmora.Engine.Scenes;

/// <summary>Behaviour that sits on a node. A failure in one of its callbacks is logged and the frame goes on.</summary>
public abstract class Component : IMortal, IOnNode
{
    private bool _created;
    private bool _started;
    private bool _removed;
    private Action? _cleanUp;

    /// <summary>The node that carries the component; not yet set while its constructor runs.</summary>
    public Node Node { get; private set; } = null!;

    public bool IsAlive => !_removed && (Node?.IsAlive ?? true);

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on an active node.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>The phases whose lists hold this component.</summary>
    internal Phase Listed { get; set; }

    /// <summary>Runs the first step at once. On an inactive node nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(this, steps);

    /// <summary>Calls an action after a delay, unless the node is deactivated first.</summary>
    public Routine CallAfter(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopRoutines() => Routine.StopAll(this);

    /// <summary>Registers something to undo when the component is destroyed.</summary>
    public void WhenDestroyed(Action action) => _cleanUp += action;

    /// <summary>Destroys this component alone; the node stays.</summary>
    public void Remove()
    {
        if (!IsAlive)
            return;
        _removed = true;
        Node.Remove(this);
        Refresh();
        Stage.DestroyLater([this]);
    }

    internal void AttachTo(Node node)
    {
        Node = node;
        Refresh();
    }

    internal void Refresh()
    {
        if (Node == null)
            return;
        if (!_created && IsAlive && Node.IsActive)
        {
            _created = true;
            Log.Guard(this, static self => self.OnCreate());
        }
        var running = IsAlive && Node.IsActive && Enabled;
        if (running == IsRunning)
            return;
        IsRunning = running;
        if (running)
        {
            Scheduler.Enlist(this, isNew: !_started);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void StartOnce()
    {
        if (_started || !IsRunning)
            return;
        _started = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal void Run(Phase phase)
    {
        StartOnce();
        if (!IsRunning)
            return;
        try
        {
            if (phase == Phase.Update)
                Update();
            else if (phase == Phase.FixedUpdate)
                FixedUpdate();
            else
                LateUpdate();
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    internal void NotifyPause(bool paused) => Log.Guard(paused, OnPause);

    internal void NotifyQuit() => Log.Guard(OnQuit);

    internal void NotifyDestroyed()
    {
        if (_created)
            Log.Guard(OnDestroy);
        Log.Guard(_cleanUp);
    }

    /// <summary>Once, when the node is first active.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before each physics step.</summary>
    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    /// <summary>After the frame's updates, routines and tweens.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>At the end of the frame in which a created component was destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The app went to the background or under a cover (true), or came back (false).</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }
}
