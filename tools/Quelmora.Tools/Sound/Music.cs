using static Quelmora.Tools.Sound.Instruments;

namespace Quelmora.Tools.Sound;

/// <summary>
/// The workshop's tune: 24 bars in C at 90 beats a minute, 64 s that come round without a seam. A marimba sings the tune over a
/// plucked accompaniment, a soft pad and a round bass, with a shaker keeping time.
/// </summary>
internal static class Music
{
    public const double Tempo = 90, Beat = 60 / Tempo, Bar = 4 * Beat;

    private static readonly int[] C = [48, 60, 64, 67], Am = [45, 57, 60, 64], F = [41, 57, 60, 65], G = [43, 55, 59, 62], Em = [40, 55, 59, 64];

    /// <summary>The chord of each bar, as its notes from the bass up.</summary>
    private static readonly int[][] Chords =
    [
        C, Am, F, G, C, Am, F, C, // the tune, stated
        F, G, Em, Am, F, G, Am, G, // the middle, which climbs
        C, Am, F, G, F, G, C, G, // the tune again, turning back to its start
    ];

    /// <summary>Bar, beat, length in beats and note of each note of the tune.</summary>
    private static readonly (int Bar, double Beat, double Length, int Note)[] Tune =
    [
        (0, 0, 1, 76), (0, 1, 1, 79), (0, 2, 1.5, 84), (0, 3.5, 0.5, 83),
        (1, 0, 2, 81), (1, 2, 1, 76), (1, 3, 1, 79),
        (2, 0, 1, 77), (2, 1, 1, 81), (2, 2, 1, 84), (2, 3, 1, 81),
        (3, 0, 3, 79), (3, 3, 1, 74),
        (4, 0, 1, 76), (4, 1, 1, 79), (4, 2, 1, 84), (4, 3, 1, 86),
        (5, 0, 2, 88), (5, 2, 1, 84), (5, 3, 1, 81),
        (6, 0, 1, 81), (6, 1, 1, 79), (6, 2, 1, 77), (6, 3, 1, 74),
        (7, 0, 3, 72),
        (8, 0, 1.5, 81), (8, 1.5, 0.5, 79), (8, 2, 1, 77), (8, 3, 1, 81),
        (9, 0, 1.5, 83), (9, 1.5, 0.5, 81), (9, 2, 2, 79),
        (10, 0, 1, 79), (10, 1, 1, 83), (10, 2, 1.5, 88), (10, 3.5, 0.5, 86),
        (11, 0, 3, 84), (11, 3, 1, 81),
        (12, 0, 1, 77), (12, 1, 1, 81), (12, 2, 1, 84), (12, 3, 1, 89),
        (13, 0, 1, 88), (13, 1, 1, 86), (13, 2, 1, 83), (13, 3, 1, 79),
        (14, 0, 1.5, 81), (14, 1.5, 0.5, 83), (14, 2, 2, 84),
        (15, 0, 2, 83), (15, 2, 2, 86),
        (16, 0, 1.5, 88), (16, 1.5, 0.5, 86), (16, 2, 1, 84), (16, 3, 1, 79),
        (17, 0, 1, 81), (17, 1, 1, 84), (17, 2, 2, 88),
        (18, 0, 1, 86), (18, 1, 1, 84), (18, 2, 1, 81), (18, 3, 1, 77),
        (19, 0, 2, 79), (19, 2, 1, 83), (19, 3, 1, 86),
        (20, 0, 1, 84), (20, 1, 1, 81), (20, 2, 1, 77), (20, 3, 1, 81),
        (21, 0, 1, 83), (21, 1, 1, 79), (21, 2, 1, 74), (21, 3, 1, 79),
        (22, 0, 1, 76), (22, 1, 1, 79), (22, 2, 2, 84),
        (23, 0, 2, 86), (23, 2, 1, 83), (23, 3, 1, 79),
    ];

    public static double Seconds => Chords.Length * Bar;

    public static Track Compose()
    {
        var dry = new Track(Seconds);
        foreach (var (bar, beat, length, note) in Tune)
        {
            var at = bar * Bar + beat * Beat;
            var singing = Marimba(Hz(note), 0.32 + 0.18 * length).With(Wave.Sine(length * Beat + 0.3, Hz(note)).Swell(0.04, length * Beat * 0.6, 0.35), gain: 0.12);
            dry.Add(singing, at, 0.5, pan: 0.1);
        }
        foreach (var (bar, chord) in Chords.Index())
        {
            var start = bar * Bar;
            Accompany(dry, start, chord, bar);
            Pad(dry, start, chord);
            Bass(dry, start, chord, bar);
            Shaker(dry, start, bar);
        }
        return dry.Reverberated(0.6, 0.9);
    }

    /// <summary>A plucked chord broken in eighths, rising and falling; in the middle only on the beats, to let the tune climb.</summary>
    private static void Accompany(Track track, double start, int[] chord, int bar)
    {
        int[] order = [1, 2, 3, 2, 1, 2, 3, 2];
        var middle = bar is >= 8 and < 16;
        foreach (var (eighth, voice) in order.Index().Where(step => !middle || step.Index % 2 == 0))
        {
            var note = chord[voice] + (eighth is 2 or 6 && bar % 2 == 1 ? 12 : 0);
            var gain = eighth % 2 == 0 ? 0.16 : 0.11;
            track.Add(Pluck(Hz(note), 1.2, 1000 + bar * 8 + eighth, 0.35), start + eighth * Beat / 2, gain, pan: -0.45);
        }
    }

    /// <summary>A soft held chord, two slightly detuned voices a side, fading into the next bar.</summary>
    private static void Pad(Track track, double start, int[] chord)
    {
        foreach (var note in chord.Skip(1))
        {
            foreach (var (detune, pan) in new[] { (0.9965, -0.7), (1.0035, 0.7) })
            {
                var voice = Wave.Saw(Bar + 0.8, _ => Hz(note) * detune, 12).LowPass(900).Swell(0.6, Bar - 0.6, 0.8);
                track.Add(voice, start, 0.035, pan);
            }
        }
    }

    /// <summary>A round bass on the root and the fifth.</summary>
    private static void Bass(Track track, double start, int[] chord, int bar)
    {
        var root = chord[0];
        (double Beat, int Note)[] notes = bar % 4 == 3 ? [(0, root), (2, root + 7), (3, root + 12)] : [(0, root), (2, root + 7)];
        foreach (var (beat, note) in notes)
        {
            var hertz = Hz(note - 12 * (note > 52 ? 1 : 0));
            var tone = Wave.Sine(Beat * 2.2, hertz).With(Wave.Sine(Beat * 2.2, hertz * 2), gain: 0.2).Warm(1.3).Hit(0.012, 0.9);
            track.Add(tone, start + beat * Beat, 0.32);
        }
    }

    /// <summary>A brushed shaker on the off-beats, leaning on the second and fourth.</summary>
    private static void Shaker(Track track, double start, int bar)
    {
        for (var eighth = 0; eighth < 8; eighth++)
        {
            var gain = eighth % 2 == 1 ? eighth is 3 or 7 ? 0.05 : 0.035 : 0.015;
            track.Add(Wave.Noise(0.06, 2000 + bar * 8 + eighth).HighPass(6500).Hit(0.008, 0.018), start + eighth * Beat / 2, gain, pan: 0.5);
        }
    }
}
