using NWaves.Filters.BiQuad;

namespace Quelmora.Tools.Sound;

/// <summary>What a clip measures, as the game decodes it: the things that a quick listen can miss.</summary>
/// <param name="Peak">The highest sample, in dB below full scale.</param>
/// <param name="Loudness">
/// The loudest tenth of a second, as RMS in dB below full scale after the ear's weighting (a rise of 4 dB above 1.7 kHz, a fall
/// below 40 Hz), so that a deep thump and a bright ping of the same figure sound about as loud.
/// </param>
/// <param name="Average">The RMS of the whole clip, weighted in the same way.</param>
/// <param name="Edge">The largest of the first and last few samples, as a fraction of full scale: a click when high.</param>
/// <param name="Seam">For a loop, the jump from its last sample back to its first, against its usual step.</param>
public sealed record Figures(double Seconds, double Peak, double Loudness, double Average, double Edge, double Seam)
{
    public const double ClipLevel = -0.3;

    private const int Window = Mixer.SampleRate / 10;

    /// <summary>Measures left and right samples in turn at the mixer's rate.</summary>
    public static Figures Of(short[] stereo)
    {
        var frames = stereo.Length / 2;
        var mono = new double[frames];
        var weighted = new double[frames];
        var (shelf, low) = (new HighShelfFilter(1700.0 / Mixer.SampleRate, 0.707, 4), new HighPassFilter(40.0 / Mixer.SampleRate, 0.5));
        for (var i = 0; i < frames; i++)
        {
            mono[i] = (stereo[2 * i] + stereo[2 * i + 1]) / 2.0 / short.MaxValue;
            weighted[i] = low.Process(shelf.Process((float)mono[i]));
        }

        var peak = stereo.Length == 0 ? 0 : stereo.Max(sample => Math.Abs((int)sample)) / (double)short.MaxValue;
        var loudest = 0.0;
        var sum = 0.0;
        var running = 0.0;
        for (var i = 0; i < frames; i++)
        {
            running += weighted[i] * weighted[i];
            sum += weighted[i] * weighted[i];
            if (i >= Window)
                running -= weighted[i - Window] * weighted[i - Window];
            loudest = Math.Max(loudest, running / Math.Min(i + 1, Window));
        }
        var edgeSpan = Math.Min(frames, 4);
        var edge = Enumerable.Range(0, edgeSpan).Select(i => Math.Max(Math.Abs(mono[i]), Math.Abs(mono[frames - 1 - i]))).DefaultIfEmpty().Max();
        return new Figures((double)frames / Mixer.SampleRate, Decibels(peak), Decibels(Math.Sqrt(loudest)),
            Decibels(Math.Sqrt(sum / Math.Max(frames, 1))), edge, SeamOf(mono));
    }

    public static double Decibels(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));

    public override string ToString() =>
        $"{Seconds,6:0.00} s  peak {Peak,6:0.0} dB  loudest {Loudness,6:0.0} dB  average {Average,6:0.0} dB  ends {Edge,6:0.0000}";

    /// <summary>The step from the last sample to the first, in units of the 99th percentile of all steps.</summary>
    private static double SeamOf(double[] mono)
    {
        if (mono.Length < 2)
            return 0;
        var steps = new double[mono.Length - 1];
        for (var i = 1; i < mono.Length; i++)
            steps[i - 1] = Math.Abs(mono[i] - mono[i - 1]);
        Array.Sort(steps);
        var usual = Math.Max(steps[(int)(steps.Length * 0.99)], 1e-6);
        return Math.Abs(mono[0] - mono[^1]) / usual;
    }
}
