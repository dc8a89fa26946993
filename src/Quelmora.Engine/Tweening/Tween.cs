namespace Quelmora.Engine.Tweening;

public enum LoopType { Restart, Yoyo, Incremental }

/// <summary>A change over time. It plays from the moment it is made, outlives deactivation and dies with its target.</summary>
public abstract class Tween
{
    /// <summary>Eighteen frames of 1/60 s must complete a tween of 0.3 s, whatever the rounding.</summary>
    internal const double Tolerance = 1e-5;

    private double _elapsed;
    private bool _begun;
    private bool _completed;
    private bool _killed;

    protected Tween(IMortal target, float duration)
    {
        Target = target;
        Duration = Math.Max(duration, 0);
        Tweens.Add(this);
    }

    public IMortal Target { get; }

    /// <summary>The length of one loop, in seconds.</summary>
    public float Duration { get; protected set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !_killed && !_completed && Target.IsAlive && (Owner?.IsActive ?? true);

    public bool IsPaused { get; private set; }

    internal Sequence? Owner { get; set; }

    internal float Delay { get; set; }

    /// <summary>How often it plays; negative for ever.</summary>
    internal int LoopCount { get; set; } = 1;

    internal LoopType LoopType { get; set; }

    internal Ease Ease { get; set; } = Ease.OutQuad;

    internal Curve? Curve { get; set; }

    internal Action? Started { get; set; }

    internal Action? Updated { get; set; }

    internal Action? Completed { get; set; }

    internal Action? Killed { get; set; }

    /// <summary>The length of all loops, without the delay.</summary>
    internal double Length => LoopCount < 0 ? double.PositiveInfinity : (double)Duration * LoopCount;

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Stops the tween where it is or, if asked to and it has an end, at that end with its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete && IsActive && LoopCount >= 0)
            Seek(Length);
        if (_killed)
            return;
        _killed = true;
        if (Target.IsAlive)
            Log.Guard(Killed);
    }

    internal void Advance(float seconds)
    {
        if (!IsActive || IsPaused)
            return;
        _elapsed += seconds;
        if (_elapsed + Tolerance >= Delay)
            Seek(Math.Max(_elapsed - Delay, 0));
        if (_completed)
            Kill();
    }

    /// <summary>Plays forward to a time after the delay.</summary>
    internal void Seek(double time)
    {
        if (_completed || _killed || !Target.IsAlive)
            return;
        if (!_begun)
        {
            _begun = true;
            Begin();
            Log.Guard(Started);
            if (_killed || !Target.IsAlive)
                return;
        }
        var ends = Show(time);
        Log.Guard(Updated);
        if (!ends || _killed)
            return;
        _completed = true;
        Log.Guard(Completed);
    }

    /// <summary>Takes a tween inside a looping sequence back to an earlier time, from which it can play again.</summary>
    internal void SeekBack(double time)
    {
        if (!_begun || _killed || !Target.IsAlive)
            return;
        _completed = false;
        ShowEarlier(Math.Max(time, 0));
    }

    /// <summary>Lets a tween inside an incremental sequence play again from wherever its target now is.</summary>
    internal void Forget() => _begun = _completed = false;

    /// <summary>Reads the start value, just before the first update.</summary>
    protected virtual void Begin() { }

    /// <summary>Shows the state at a time within one loop.</summary>
    protected abstract void Show(int loop, float time);

    protected virtual void ShowEarlier(double time) => Show(time);

    protected bool RunsBackward(int loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    private bool Show(double time)
    {
        var ends = time + Tolerance >= Length;
        if (ends || Duration == 0)
        {
            Show(Math.Max(LoopCount - 1, 0), Duration);
            return ends;
        }
        var loop = (int)(time / Duration);
        Show(loop, (float)(time - (double)loop * Duration));
        return false;
    }
}
