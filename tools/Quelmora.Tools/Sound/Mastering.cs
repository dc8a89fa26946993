namespace Quelmora.Tools.Sound;

/// <summary>Brings every clip to one loudness, under full scale, with quiet ends.</summary>
internal static class Mastering
{
    /// <summary>The loudest tenth of a second of an effect, in dB below full scale.</summary>
    public const double EffectLoudness = -15;

    /// <summary>The music's average, well under the effects so that they always read over it.</summary>
    public const double MusicAverage = -29;

    /// <summary>Peaks stay this far under full scale, leaving room for what the encoder adds.</summary>
    private const double Ceiling = -2;

    public static float[] Effect(Wave wave, double level)
    {
        // A breath of silence first, where the encoder's ringing before a sharp attack can die away.
        var samples = Trimmed(Wave.Silence(0.008).Then(wave).Samples);
        var fadeIn = Math.Min(Wave.At(0.003), samples.Length / 4);
        var fadeOut = Math.Min(Wave.At(0.03), samples.Length / 3);
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= (float)i / fadeIn;
        for (var i = 0; i < fadeOut; i++)
            samples[^(i + 1)] *= (float)Math.Pow((double)i / fadeOut, 2);

        var loudest = Figures.Of(Stereo(samples)).Loudness;
        return Scaled(samples, EffectLoudness + level - loudest);
    }

    public static float[][] Music(Track track)
    {
        var mono = track.Left.Zip(track.Right, (left, right) => (left + right) / 2).ToArray();
        var average = Figures.Of(Stereo(mono)).Average;
        var change = MusicAverage - average;
        return [Scaled(track.Left, change), Scaled(track.Right, change)];
    }

    /// <summary>Left and right samples in turn, as the game's mixer holds them.</summary>
    public static short[] Stereo(float[] mono) =>
        [.. mono.SelectMany(sample => Enumerable.Repeat((short)Math.Clamp(sample * short.MaxValue, short.MinValue, short.MaxValue), 2))];

    /// <summary>Changes the level by some decibels, and no further than the ceiling allows.</summary>
    private static float[] Scaled(float[] samples, double decibels)
    {
        var peak = samples.Max(Math.Abs);
        var gain = Math.Min(Math.Pow(10, decibels / 20), Math.Pow(10, Ceiling / 20) / Math.Max(peak, 1e-6));
        return [.. samples.Select(sample => sample * (float)gain)];
    }

    /// <summary>Drops the silent tail, which the room around a sound leaves, once it falls 60 dB under the peak.</summary>
    private static float[] Trimmed(float[] samples)
    {
        var floor = samples.Max(Math.Abs) * 0.001f;
        var end = samples.Length;
        while (end > 1 && Math.Abs(samples[end - 1]) < floor)
            end--;
        return samples[..Math.Min(samples.Length, end + Wave.At(0.01))];
    }
}
