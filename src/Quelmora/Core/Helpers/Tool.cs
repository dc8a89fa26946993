namespace Quelmora;

/// <summary>Small helpers for time, numbers and random draws.</summary>
public static partial class Tool
{
    /// <summary>The two squashes of <see cref="Jelly"/>.</summary>
    public static readonly Vector2 horizontal = new(1.05f, 0.95f), vertical = new(0.95f, 1.05f);

    /// <summary>The time left as hours, minutes and seconds, such as 26:03:04.</summary>
    public static string CountDownString(DateTime dateTime) => CountDownString(dateTime, out _);

    /// <param name="update">Whether the moment has come.</param>
    public static string CountDownString(DateTime dateTime, out bool update)
    {
        var span = dateTime - Clock.Now;
        update = span.TotalSeconds <= 0;
        return $"{span.Days * 24 + span.Hours:D2}:{span.Minutes:D2}:{span.Seconds:D2}";
    }

    public static DateTime CT2DT(CTime time) => time.ToDateTime();

    /// <summary>The date stored under a key, or now.</summary>
    public static DateTime GetStringTime(string key) => Saved.Date(key) ?? Clock.Now;

    public static bool SameDay(DateTime dt) => dt.Date == Clock.Today;

    /// <summary>Maps <paramref name="t"/> from the range a to b onto the range c to d, without clamping.</summary>
    public static float Remap(float a, float b, float c, float d, float t) => (d - c) * ((t - a) / (b - a)) + c;

    public static float RemapLimit(float a, float b, float c, float d, float t) =>
        Math.Clamp(Remap(a, b, c, d, t), Math.Min(c, d), Math.Max(c, d));

    public static float OffsetRandom(float x, float min, float max)
    {
        var value = x + Chance.Range(-0.3f, 0.3f);
        return value < min ? min : Math.Min(value, max);
    }

    /// <summary>Deals a total into shares of at least one each.</summary>
    public static List<int> Distribution(int total, int copies)
    {
        var shares = Enumerable.Repeat(1, copies).ToList();
        for (var dealt = copies; dealt < total; dealt++)
            shares[Chance.Range(0, copies)]++;
        return shares;
    }

    public static string RandomString(int min, int max) =>
        string.Concat(Enumerable.Range(0, Chance.Range(min, max)).Select(_ => (char)Chance.Range('a', 'z' + 1)));

    /// <summary>A standard normal value, by the polar method.</summary>
    public static float NextGaussian()
    {
        while (true)
        {
            var (u, v) = (2 * Chance.Value - 1, 2 * Chance.Value - 1);
            if (u * u + v * v is > 0 and < 1 and var s)
                return u * MathF.Sqrt(-2 * MathF.Log(s) / s);
        }
    }

    public static float NextGaussian(float mean, float standard_deviation) => NextGaussian() * standard_deviation + mean;

    public static T RandomEnum<T>() where T : struct, Enum => Enum.GetValues<T>().GetRandom();

    /// <summary>Wobbles a node for ever, or plays the wobble again that the slot already holds.</summary>
    public static void Jelly(Node transform, ref Sequence? sequence)
    {
        sequence ??= Tweens.Sequence(transform)
            .Append(transform.ScaleTo(horizontal, 0.1f))
            .Append(transform.ScaleTo(vertical, 0.25f))
            .Append(transform.ScaleTo(horizontal, 0.075f))
            .Append(transform.ScaleTo(vertical, 0.25f))
            .Append(transform.ScaleTo(horizontal, 0.075f))
            .Append(transform.ScaleTo(1, 0.075f))
            .AppendInterval(1)
            .Forever();
        sequence.Play();
    }
}
