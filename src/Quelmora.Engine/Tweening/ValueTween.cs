namespace Quelmora.Engine.Tweening;

/// <summary>A tween of up to four numbers: a position, a scale, an angle, a colour.</summary>
public sealed class ValueTween : Tween
{
    private readonly Func<Vector4> _get;
    private readonly Action<Vector4> _set;
    private Vector4 _start;
    private Vector4 _end;
    private Vector4 _goal;
    private bool _relative;
    private bool _startFixed;

    internal ValueTween(IMortal target, Func<Vector4> get, Action<Vector4> set, Vector4 goal, float duration) : base(target, duration) =>
        (_get, _set, _goal) = (get, set, goal);

    /// <summary>Replaces the straight line: the value for a start value and an eased progress.</summary>
    internal Func<Vector4, float, Vector4>? Course { get; init; }

    /// <summary>Counts the given value from the start value.</summary>
    public ValueTween Relative()
    {
        _relative = true;
        return this;
    }

    /// <summary>Turns the tween round: the target jumps to the given value at once and comes back to the one it has now.</summary>
    public ValueTween From()
    {
        var current = _get();
        _start = _relative ? current + _goal : _goal;
        (_goal, _relative, _startFixed) = (current, false, true);
        _set(_start);
        return this;
    }

    protected override void Begin()
    {
        if (!_startFixed)
            _start = _get();
        _end = _relative ? _start + _goal : _goal;
    }

    protected override void Show(int loop, float time)
    {
        var linear = Duration > 0 ? time / Duration : 1;
        if (RunsBackward(loop))
            linear = 1 - linear;
        var progress = Curve?.At(linear) ?? Ease.At(linear);
        if (LoopType == LoopType.Incremental)
            progress += loop;
        _set(Course?.Invoke(_start, progress) ?? Vector4.Lerp(_start, _end, progress));
    }
}
