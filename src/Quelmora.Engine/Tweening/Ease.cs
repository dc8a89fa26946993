/*
 * Turns linear progress into eased progress: At splits an Ease by its number into family and
 * variant, and In holds the formula of the family.
 */
namespace Quelmora.Engine.Tweening;

/// <summary>
/// At calculates with these numbers, so Linear must stay 0 and a new family must add its three
/// variants in the same order.
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>How far along an eased motion is at <paramref name="t"/> in [0, 1].</summary>
    public static float At(this Ease ease, float t)
    {
        // Keeps the ends exact; the formula of InExpo would give about 0.001 at 0.
        if (ease == Ease.Linear || t <= 0 || t >= 1)
            return t;

        // Each family is listed as in, out, in-out, and the last two are mirror images of the first.
        var variant = ((int)ease - 1) % 3;
        // InOutCubic is 9, so variant is 2 and family is 7, InCubic; t = 0.75 then gives 1 - 0.125
        // / 2 = 0.9375.
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) => family switch
    {
        Ease.InSine => 1 - float.CosPi(t / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => float.Exp2(10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.InElastic => float.Exp2(10 * (t - 1)) * float.CosPi((t - 1) / 0.15f),
        _ => 1 - Bounce(1 - t),
    };

    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        // Each arc is a parabola with its lowest point at top, and the heights make neighbours
        // meet at 1: at x = 2, 0.25 + 0.75 equals 0.0625 + 0.9375.
        var (top, height) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - top) * (x - top) + height;
    }
}
