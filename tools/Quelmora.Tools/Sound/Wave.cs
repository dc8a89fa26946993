using NWaves.Filters.Base;
using NWaves.Filters.BiQuad;

namespace Quelmora.Tools.Sound;

/// <summary>A mono sound at the mixer's rate, built up from oscillators, noise and filters. Every step answers a new wave.</summary>
internal sealed class Wave(float[] samples)
{
    public const int Rate = Mixer.SampleRate;

    public float[] Samples { get; } = samples;

    public int Length => Samples.Length;

    public double Seconds => (double)Length / Rate;

    public static int At(double seconds) => (int)Math.Round(seconds * Rate);

    public static Wave Silence(double seconds) => new(new float[At(seconds)]);

    /// <summary>A sine whose pitch may glide; the phase is carried through the glide, so it never jumps.</summary>
    public static Wave Sine(double seconds, Func<double, double> hertz, double phase = 0)
    {
        var samples = new float[At(seconds)];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)Math.Sin(phase);
            phase += 2 * Math.PI * hertz((double)i / Rate) / Rate;
        }
        return new Wave(samples);
    }

    public static Wave Sine(double seconds, double hertz) => Sine(seconds, _ => hertz);

    /// <summary>A struck body: partials at ratios of the pitch, each with its own level and decay time.</summary>
    public static Wave Struck(double seconds, double hertz, params (double Ratio, double Level, double Decay)[] partials)
    {
        var samples = new float[At(seconds)];
        foreach (var (ratio, level, decay) in partials)
        {
            var step = 2 * Math.PI * hertz * ratio / Rate;
            if (hertz * ratio >= Rate / 2.2)
                continue;
            for (var i = 0; i < samples.Length; i++)
                samples[i] += (float)(level * Math.Sin(step * i) * Math.Exp(-i / (decay * Rate)));
        }
        return new Wave(samples);
    }

    /// <summary>A band-limited sawtooth, summed from its harmonics, with a gliding pitch.</summary>
    public static Wave Saw(double seconds, Func<double, double> hertz, int harmonics = 24)
    {
        var samples = new float[At(seconds)];
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var pitch = hertz((double)i / Rate);
            var sum = 0.0;
            for (var k = 1; k <= harmonics && k * pitch < Rate / 2.2; k++)
                sum += Math.Sin(k * phase) / k;
            samples[i] = (float)(sum * 0.6);
            phase += 2 * Math.PI * pitch / Rate;
        }
        return new Wave(samples);
    }

    /// <summary>White noise from its own seed, so that every run writes the same file.</summary>
    public static Wave Noise(double seconds, int seed)
    {
        var random = new Random(seed);
        var samples = new float[At(seconds)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (float)(random.NextDouble() * 2 - 1);
        return new Wave(samples);
    }

    /// <summary>Multiplies by a level that is a function of time in seconds.</summary>
    public Wave Shaped(Func<double, double> level) => Map((value, i) => value * (float)level((double)i / Rate));

    /// <summary>A quick rise and then an exponential fall, which the last tenth of the wave brings down to nothing.</summary>
    public Wave Hit(double attack, double decay) =>
        Shaped(t => (t < attack ? t / attack : 1) * Math.Exp(-Math.Max(t - attack, 0) / decay) * Math.Min(1, (Seconds - t) / (0.1 * Seconds)));

    /// <summary>Rises, holds and falls in straight lines.</summary>
    public Wave Swell(double rise, double hold, double fall) =>
        Shaped(t => t < rise ? t / rise : t < rise + hold ? 1 : Math.Max(0, 1 - (t - rise - hold) / fall));

    public Wave Gain(double gain) => Map((value, _) => value * (float)gain);

    /// <summary>Soft saturation, for warmth.</summary>
    public Wave Warm(double drive) => Map((value, _) => (float)(Math.Tanh(value * drive) / Math.Tanh(drive)));

    public Wave LowPass(double hertz, double q = 0.707) => Filter(new LowPassFilter(hertz / Rate, q));

    public Wave HighPass(double hertz, double q = 0.707) => Filter(new HighPassFilter(hertz / Rate, q));

    public Wave BandPass(double hertz, double q) => Filter(new BandPassFilter(hertz / Rate, q));

    public Wave Peak(double hertz, double q, double decibels) => Filter(new PeakFilter(hertz / Rate, q, decibels));

    /// <summary>A filter whose frequency follows a function of time, reset every few samples.</summary>
    public Wave Sweep(Func<double, double> hertz, double q, bool bandPass = false)
    {
        var output = new float[Length];
        const int block = 64;
        LowPassFilter? low = null;
        BandPassFilter? band = null;
        for (var start = 0; start < Length; start += block)
        {
            var f = Math.Clamp(hertz((double)start / Rate), 20, Rate / 2.3) / Rate;
            IOnlineFilter filter = bandPass ? Tuned(ref band, () => new BandPassFilter(f, q), b => b.Change(f, q))
                : Tuned(ref low, () => new LowPassFilter(f, q), l => l.Change(f, q));
            for (var i = start; i < Math.Min(start + block, Length); i++)
                output[i] = filter.Process(Samples[i]);
        }
        return new Wave(output);
    }

    /// <summary>Another wave laid over this one from a time on; the result is as long as both need.</summary>
    public Wave With(Wave other, double at = 0, double gain = 1)
    {
        var offset = At(at);
        var samples = new float[Math.Max(Length, offset + other.Length)];
        Samples.CopyTo(samples, 0);
        for (var i = 0; i < other.Length; i++)
            samples[offset + i] += other.Samples[i] * (float)gain;
        return new Wave(samples);
    }

    /// <summary>This wave followed by another.</summary>
    public Wave Then(Wave other, double gap = 0) => With(other, Seconds + gap);

    public Wave Padded(double seconds) => With(Silence(seconds), Seconds);

    /// <summary>A small room around the sound.</summary>
    public Wave Room(double size = 0.5, double wet = 0.2, double tail = 0.6) =>
        new(Reverb.Mono(Padded(tail).Samples, size, wet));

    private Wave Filter(IOnlineFilter filter) => Map((value, _) => filter.Process(value));

    private Wave Map(Func<float, int, float> map)
    {
        var samples = new float[Length];
        for (var i = 0; i < Length; i++)
            samples[i] = map(Samples[i], i);
        return new Wave(samples);
    }

    private static T Tuned<T>(ref T? filter, Func<T> create, Action<T> change) where T : class
    {
        if (filter == null)
            filter = create();
        else
            change(filter);
        return filter;
    }
}
