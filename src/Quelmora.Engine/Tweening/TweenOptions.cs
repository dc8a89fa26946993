namespace Quelmora.Engine.Tweening;

/// <summary>The words that follow a tween: <c>node.ScaleTo(1, 0.3f).Eased(Ease.OutBack).After(0.2f).OnComplete(Done)</c>.</summary>
public static class TweenOptions
{
    public static ValueTween Eased(this ValueTween tween, Ease ease)
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Eases along a curve whose time runs from 0 to 1.</summary>
    public static ValueTween Eased(this ValueTween tween, Curve curve)
    {
        tween.Curve = curve;
        return tween;
    }

    /// <summary>Waits before the first loop. The start value is read when the wait is over.</summary>
    public static T After<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Plays that many times in all (there and back is two); -1 is for ever.</summary>
    public static T Loops<T>(this T tween, int count, LoopType type = LoopType.Restart) where T : Tween
    {
        (tween.LoopCount, tween.LoopType) = (count == 0 ? 1 : count, type);
        return tween;
    }

    public static T Forever<T>(this T tween, LoopType type = LoopType.Restart) where T : Tween => tween.Loops(-1, type);

    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.Started += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.Updated += callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.Completed += callback;
        return tween;
    }

    /// <summary>Called when the tween ends, by completing or by being killed, while its target lives.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.Killed += callback;
        return tween;
    }
}
