/*
 * Joins the keys with cubic Hermite pieces, taking each inner slope from the two neighbouring
 * keys; at least one key is needed.
 */
namespace Quelmora.Engine.Tweening;

/// <summary>A smooth curve through keys in rising time. It is flat at its ends and wherever it turns round.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public float At(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > keys[i].Time)
                continue;
            // Above zero even if two keys share a time, since a time past the first of them is
            // past the second too.
            var span = keys[i].Time - keys[i - 1].Time;
            var t = (time - keys[i - 1].Time) / span;
            return float.Lerp(keys[i - 1].Value, keys[i].Value, t * t * (3 - 2 * t))
                + span * t * (1 - t) * (Slope(i - 1) * (1 - t) - Slope(i) * t);
        }
        return keys[^1].Value;
    }

    private float Slope(int i)
    {
        if (i == 0 || i == keys.Length - 1 || (keys[i].Value - keys[i - 1].Value) * (keys[i + 1].Value - keys[i].Value) <= 0)
            return 0;
        // Keys (0, 0), (1, 1), (2, 4) give the middle one a slope of 4 / 2 = 2.
        return (keys[i + 1].Value - keys[i - 1].Value) / (keys[i + 1].Time - keys[i - 1].Time);
    }
}
