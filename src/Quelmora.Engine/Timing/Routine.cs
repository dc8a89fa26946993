/*
 * Drives coroutines from one static list. Start runs a routine up to its first wait; after that
 * ResumeDue continues those whose wait is over, and ResumeAtEndOfFrame those that asked for the
 * end of the frame. Ended routines leave the list just there or in Reset, so the loops by index
 * stay valid while steps start or stop routines.
 */
namespace Quelmora.Engine.Timing;

/// <summary>A sequence of steps with waits between them. It stops when its owner's node is deactivated or destroyed.</summary>
public sealed class Routine
{
    /// <summary>Sixty frames of 1/60 s must count as one second, whatever the rounding.</summary>
    private const double Tolerance = 1e-5;

    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private readonly Component _owner;
    private readonly int _activation;
    private Wait _wait;
    private double _dueTime;
    private long _waitingSince;
    private bool _stopped;

    private Routine(Component owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _activation = owner.Node.Activation;
        _steps.Push(steps);
    }

    public bool IsRunning => !_stopped && _owner.IsAlive && _owner.Node.IsActive && _owner.Node.Activation == _activation;

    public void Stop() => _stopped = true;

    internal static Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        Running.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void StopAll(Component owner)
    {
        // The |= keeps a routine that has already stopped from being revived when its owner is
        // another one.
        foreach (var routine in Running)
            routine._stopped |= routine._owner == owner;
    }

    internal static void ResumeDue()
    {
        // Count is read anew on each turn because a step may start a routine, and adding to the
        // list would break a foreach.
        for (var i = 0; i < Running.Count; i++)
            Log.Guard(Running[i], static routine => routine.ResumeIfDue());
    }

    internal static void ResumeAtEndOfFrame()
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i]._wait.IsEndOfFrame)
                Running[i].Resume();
        }
        Running.RemoveAll(static routine => routine.ReleaseIfEnded());
    }

    internal static void Reset()
    {
        foreach (var routine in Running)
        {
            routine.Stop();
            routine.ReleaseIfEnded();
        }
        Running.Clear();
    }

    private void ResumeIfDue()
    {
        // A wait begun in this frame is not tested until a later one, so even a wait of zero
        // seconds takes a frame.
        if (!IsRunning || _wait.IsEndOfFrame || _waitingSince == Clock.Frame)
            return;
        var due = _wait.Subject switch
        {
            Tween tween => !tween.IsActive,
            Routine other => !other.IsRunning,
            Func<bool> condition => condition(),
            _ => Clock.Time + Tolerance >= _dueTime,
        };
        if (due)
            Resume();
    }

    private void Resume()
    {
        try
        {
            // Goes on until a step yields a real wait, so nested steps begin, and outer ones
            // continue, without losing a frame.
            while (IsRunning)
            {
                var steps = _steps.Peek();
                if (!steps.MoveNext())
                {
                    _steps.Pop().Dispose();
                    _stopped |= _steps.Count == 0;
                }
                else if (steps.Current.Subject is IEnumerator<Wait> inner)
                {
                    _steps.Push(inner);
                }
                else
                {
                    _wait = steps.Current;
                    _waitingSince = Clock.Frame;
                    _dueTime = Clock.Time + _wait.Duration;
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Error(exception);
        }
    }

    /// <summary>Lets the <c>finally</c> blocks of a routine that was cut short run.</summary>
    private bool ReleaseIfEnded()
    {
        if (IsRunning)
            return false;
        // Makes the end final: once its steps are disposed, the routine must not count as running
        // again.
        Stop();
        // The innermost steps come off first, so their finally blocks run before those of the
        // steps around them.
        while (_steps.TryPop(out var steps))
            Log.Guard(steps, static unfinished => unfinished.Dispose());
        return true;
    }
}
