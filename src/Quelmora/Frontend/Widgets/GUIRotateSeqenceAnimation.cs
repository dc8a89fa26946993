namespace Quelmora;

public enum RotateMode { Shortest, Beyond360, AddInWorld, AddInLocal }

/// <summary>One turn of a chain: to an angle or by one, eased by the curve if it has one.</summary>
public sealed record GUIRotate(float rotateValue, float duration, RotateMode rotateMode = RotateMode.Shortest)
{
    public Curve? curve { get; init; }

    public Ease ease { get; init; } = Ease.OutQuad;

    public bool useEase => curve == null;

    public ValueTween Turn(Node node)
    {
        var tween = rotateMode switch
        {
            RotateMode.Shortest => node.RotateTo(rotateValue, duration),
            RotateMode.Beyond360 => Tweens.To(node, () => node.Rotation, value => node.Rotation = value, rotateValue, duration),
            _ => node.RotateBy(rotateValue, duration),
        };
        return useEase ? tween.Eased(ease) : tween.Eased(curve!);
    }
}

/// <summary>Plays a chain of turns on its node while it is enabled.</summary>
public sealed class GUIRotateSeqenceAnimation(params GUIRotate[] allSequence) : Component
{
    private Sequence? sq;
    private Routine? _waiting;

    public bool PlayOnEnable { get; init; }

    public bool PlayOnStart { get; init; } = true;

    /// <summary>One more turn after the chain has completed.</summary>
    public GUIRotate? completeSequence { get; init; }

    public bool finishToCompleteRotate => completeSequence != null;

    /// <summary>Stands the node upright again when the chain is switched off.</summary>
    public bool startFromZero { get; init; }

    public float delay { get; init; }

    public bool isLoop { get; init; }

    /// <summary>The pause between loops.</summary>
    public float interval { get; init; }

    public int loops { get; init; } = -1;

    public LoopType loopType { get; init; }

    public void Play()
    {
        sq = Tweens.Sequence(this);
        foreach (var step in allSequence)
            sq.Append(step.Turn(Node));
        if (isLoop)
            sq.AppendInterval(interval).Loops(loops, loopType);
        if (finishToCompleteRotate)
            sq.OnComplete(() => completeSequence!.Turn(Node));
    }

    public void Stop(Action stopAction) => sq?.OnKill(stopAction).Kill(complete: true);

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            _waiting = CallAfter(delay, Play);
    }

    protected override void OnStart()
    {
        if (!PlayOnEnable && PlayOnStart)
            _waiting = CallAfter(delay, Play);
    }

    protected override void OnDisable()
    {
        _waiting?.Stop();
        sq?.Kill();
        if (startFromZero)
            Node.Rotation = 0;
    }
}
