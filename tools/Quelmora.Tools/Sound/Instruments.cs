namespace Quelmora.Tools.Sound;

/// <summary>The workshop's sound makers: wood, steel, bells and breath, each a short recipe over <see cref="Wave"/>.</summary>
internal static class Instruments
{
    /// <summary>The pitch of a MIDI note number: 60 is middle C, 69 the A of 440 Hz.</summary>
    public static double Hz(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>A hard, tiny tick: a pawl catching a tooth, a clock's escapement.</summary>
    public static Wave Tick(double hertz, int seed, double decay = 0.012) =>
        Wave.Noise(0.004, seed).BandPass(hertz, 2.5).Gain(2.5)
            .With(Wave.Struck(0.08, hertz, (1, 0.6, decay), (1.63, 0.3, decay * 0.6), (2.9, 0.15, decay * 0.4)));

    /// <summary>A ratchet: clicks of steel on steel, at the given gaps, gliding in pitch.</summary>
    public static Wave Ratchet(double[] gaps, double from, double to, int seed)
    {
        var wave = Wave.Silence(0.01);
        var at = 0.0;
        for (var i = 0; i <= gaps.Length; i++)
        {
            var pitch = from + (to - from) * i / Math.Max(gaps.Length, 1);
            wave = wave.With(Tick(pitch, seed + i).With(Tick(pitch * 0.5, seed + 50 + i, 0.02), gain: 0.5), at, 0.8 + 0.2 * ((i * 7919 + seed) % 5) / 4.0);
            if (i < gaps.Length)
                at += gaps[i];
        }
        return wave;
    }

    /// <summary>A knock on a plank: a few low body modes and the scratch of the blow.</summary>
    public static Wave Wood(double hertz, int seed, double ring = 1) =>
        Wave.Struck(0.3, hertz, (1, 1, 0.05 * ring), (2.31, 0.45, 0.025 * ring), (3.95, 0.25, 0.012 * ring), (6.1, 0.1, 0.006))
            .With(Wave.Noise(0.012, seed).BandPass(hertz * 3, 1.2).Hit(0.0005, 0.003), gain: 0.6)
            .Warm(1.5);

    /// <summary>Struck steel: inharmonic partials that ring for a while.</summary>
    public static Wave Steel(double hertz, double seconds, double decay) =>
        Wave.Struck(seconds, hertz, (1, 1, decay), (2.32, 0.5, decay * 0.7), (4.25, 0.3, decay * 0.45), (6.63, 0.15, decay * 0.3))
            .Hit(0.0008, seconds);

    /// <summary>A glockenspiel bar.</summary>
    public static Wave Bell(double hertz, double decay = 0.6) =>
        Wave.Struck(decay * 4, hertz, (1, 1, decay), (2.76, 0.32, decay * 0.45), (5.4, 0.14, decay * 0.22), (8.93, 0.06, decay * 0.12))
            .Hit(0.001, decay * 4);

    /// <summary>A marimba bar: a warm fundamental with a quick bright knock.</summary>
    public static Wave Marimba(double hertz, double decay = 0.4) =>
        Wave.Struck(decay * 3, hertz, (1, 1, decay), (3.93, 0.22, decay * 0.18), (9.2, 0.06, decay * 0.05))
            .Hit(0.002, decay * 3);

    /// <summary>A coin: a bright ring with a short tinkle above it.</summary>
    public static Wave Coin(double hertz, double decay = 0.25) =>
        Wave.Struck(decay * 3, hertz, (1, 1, decay), (1.51, 0.35, decay * 0.8), (2.72, 0.25, decay * 0.5), (4.08, 0.12, decay * 0.3))
            .Hit(0.0005, decay * 3);

    /// <summary>A plucked string, by a seeded Karplus-Strong loop.</summary>
    public static Wave Pluck(double hertz, double seconds, int seed, double brightness = 0.5)
    {
        var random = new Random(seed);
        var period = (int)Math.Round(Wave.Rate / hertz);
        var line = Enumerable.Range(0, period).Select(_ => (float)(random.NextDouble() * 2 - 1)).ToArray();
        var samples = new float[Wave.At(seconds)];
        var blend = (float)(0.5 + 0.49 * brightness);
        for (var i = 0; i < samples.Length; i++)
        {
            var current = line[i % period];
            var next = line[(i + 1) % period];
            samples[i] = current;
            line[i % period] = 0.996f * (blend * current + (1 - blend) * next);
        }
        return new Wave(samples).LowPass(hertz * 6).Hit(0.002, seconds);
    }

    /// <summary>A brass-like tone: a sawtooth whose filter opens with the blow.</summary>
    public static Wave Brass(double hertz, double seconds, double bright = 1, double bend = 0)
    {
        var saw = Wave.Saw(seconds, t => hertz * (1 + bend * Math.Min(t / seconds, 1)) * (1 + 0.004 * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(t * 3, 1)));
        return saw.Sweep(t => hertz * (1.5 + bright * 5 * Math.Exp(-t / 0.15) + bright * 1.5), 0.9)
            .Swell(0.02, Math.Max(seconds - 0.14, 0), 0.12);
    }

    /// <summary>A sung vowel: a buzzing throat through the mouth's three resonances, with vibrato.</summary>
    public static Wave Voice(double seconds, Func<double, double> hertz, Func<double, (double F1, double F2, double F3)> vowel)
    {
        var throat = Wave.Saw(seconds, t => hertz(t) * (1 + 0.012 * Math.Sin(2 * Math.PI * 5.2 * t + hertz(0))), 40);
        return throat.Sweep(t => vowel(t).F1, 3, bandPass: true).Gain(1.5)
            .With(throat.Sweep(t => vowel(t).F2, 4, bandPass: true), gain: 1)
            .With(throat.Sweep(t => vowel(t).F3, 5, bandPass: true), gain: 0.5);
    }

    /// <summary>Air moving: noise through a gliding band.</summary>
    public static Wave Whoosh(double seconds, double from, double to, int seed, double q = 1.2) =>
        Wave.Noise(seconds, seed).Sweep(t => from * Math.Pow(to / from, t / seconds), q, bandPass: true)
            .Sweep(t => from * Math.Pow(to / from, t / seconds), q, bandPass: true).Gain(2)
            .Shaped(t => Math.Sin(Math.PI * Math.Min(t / seconds, 1)));

    /// <summary>A low blow with a falling pitch: a drum, a landing.</summary>
    public static Wave Thump(double from, double to, double seconds) =>
        Wave.Sine(seconds, t => to + (from - to) * Math.Exp(-t / 0.04)).Hit(0.002, seconds / 3);

    /// <summary>A quick round bubble of a sound: the sine that buttons and popups share.</summary>
    public static Wave Blip(double from, double to, double seconds) =>
        Wave.Sine(seconds, t => from + (to - from) * Math.Min(t / (seconds * 0.4), 1)).Hit(0.002, seconds / 3);

    /// <summary>A crash of a cymbal: bright noise with a ring in it, dying away in its own time.</summary>
    public static Wave Cymbal(double decay, int seed) =>
        Wave.Noise(decay * 7, seed).HighPass(4000).Peak(7500, 1.5, 6).Hit(0.003, decay)
            .With(Steel(3300, decay * 7, decay * 0.8), gain: 0.15);

    /// <summary>A short shimmer of high noise, the glitter over a reward.</summary>
    public static Wave Shimmer(double seconds, int seed) =>
        Wave.Noise(seconds, seed).HighPass(6000).Shaped(t => Math.Sin(Math.PI * t / seconds) * (0.6 + 0.4 * Math.Sin(2 * Math.PI * 11 * t)));

    /// <summary>Notes one after another, each from its own start.</summary>
    public static Wave Run(IEnumerable<(double At, Wave Note)> notes, double gain = 1) =>
        notes.Aggregate(Wave.Silence(0.01), (wave, note) => wave.With(note.Note, note.At, gain));

    /// <summary>The vowels of a cheer, as formant frequencies.</summary>
    public static readonly (double, double, double) Ah = (800, 1200, 2600), Eh = (550, 1770, 2500), Ee = (300, 2300, 3000), Oh = (450, 800, 2600);

    public static (double, double, double) Glide((double, double, double) from, (double, double, double) to, double amount) => (
        from.Item1 + (to.Item1 - from.Item1) * amount, from.Item2 + (to.Item2 - from.Item2) * amount, from.Item3 + (to.Item3 - from.Item3) * amount);
}
