namespace Quelmora.Engine.Timing;

/// <summary>What a routine yields: the thing it waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(float seconds = 0, object? subject = null, bool endOfFrame = false) =>
        (Duration, Subject, IsEndOfFrame) = (seconds, subject, endOfFrame);

    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until everything else in this frame has run.</summary>
    public static Wait EndOfFrame => new(endOfFrame: true);

    internal float Duration { get; }

    internal object? Subject { get; }

    internal bool IsEndOfFrame { get; }

    /// <summary>That much game time, and at least one frame.</summary>
    public static Wait Seconds(float seconds) => new(seconds);

    /// <summary>Until the tween has completed or was killed.</summary>
    public static Wait For(Tween tween) => new(subject: tween);

    /// <summary>Until another running routine has ended.</summary>
    public static Wait For(Routine routine) => new(subject: routine);

    /// <summary>Runs other steps as part of this routine, beginning at once.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(subject: steps);

    /// <summary>Until the condition holds, tested once a frame from the next one on.</summary>
    public static Wait Until(Func<bool> condition) => new(subject: condition);
}
