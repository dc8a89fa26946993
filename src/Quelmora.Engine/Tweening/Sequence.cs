/*
 * Plays child tweens by seeking them to their place on a shared time line. Insert, which the
 * adding methods lead to, keeps the entries sorted by start and lengthens Duration. Show moves
 * forward through loops, and ShowEarlier goes back.
 */
namespace Quelmora.Engine.Tweening;

/// <summary>
/// Tweens and callbacks on one time line. A tween is set up before it is added; from then on it belongs to the sequence and is
/// killed with that, not through its own target.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _entries = [];
    private float _lastStart;
    private int _loop;

    internal Sequence(IMortal target) : base(target, 0) { }

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastStart = Duration, tween);

    /// <summary>Plays together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(Moment(callback));

    public Sequence InsertCallback(float time, Action callback) => Insert(time, Moment(callback));

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.LoopCount < 0)
            throw new ArgumentException("An endless tween has no place on a time line.", nameof(tween));
        // The tween's own delay becomes part of its start: inserted at 1 with a delay of 0.5, it
        // starts at 1.5.
        var start = time + tween.Delay;
        tween.Owner = this;
        // Goes behind entries with the same start, so these run in the order they were added.
        _entries.Insert(_entries.FindLastIndex(entry => entry.Start <= start) + 1, (start, tween));
        Duration = Math.Max(Duration, start + (float)tween.Length);
        return this;
    }

    protected override void Show(int loop, float time)
    {
        // Loops that a long frame skipped are played to their end one by one, so their callbacks
        // are not lost.
        for (; _loop < loop; _loop++)
        {
            ShowWithin(_loop, Duration);
            if (LoopType == LoopType.Restart)
                Rewind(0);
            else if (LoopType == LoopType.Incremental)
                _entries.ForEach(static entry => entry.Tween.Forget());
        }
        ShowWithin(loop, time);
    }

    protected override void ShowEarlier(double time)
    {
        _loop = 0;
        Rewind(time);
    }

    private ValueTween Moment(Action callback) => Tweens.Delay(Target, 0, callback);

    private void ShowWithin(int loop, float time)
    {
        if (RunsBackward(loop))
        {
            // A backward loop mirrors the time: 1 s into a 3 s sequence shows the point at 2 s.
            Rewind(Duration - time);
            return;
        }
        foreach (var (start, tween) in _entries)
        {
            // The entries are sorted, so the first one still to come ends the pass. A callback may
            // also have killed the sequence.
            if (start > time + Tolerance || !IsActive)
                break;
            tween.Seek(time >= Duration ? tween.Length : Math.Max(time - start, 0));
        }
    }

    private void Rewind(double time)
    {
        // Runs from last to first, so that where two tweens change the same value, the earlier one
        // has the final say.
        for (var i = _entries.Count - 1; i >= 0; i--)
        {
            var (start, tween) = _entries[i];
            if (start + tween.Length >= time)
                tween.SeekBack(time - start);
        }
    }
}
