/*
 * Builds the game's sound effects in code, from the sounds of Instruments and the mixing methods
 * of Wave. All joins the tables Classic and Daily and puts the asset folder before each name; a
 * table row pairs a name and a level with a recipe. The recipe is handed over as a delegate and
 * does its work only when the caller invokes Make, so listing the effects renders nothing. Recipes
 * layer sounds with With, giving a start in seconds and a gain. Those that use Random give it a
 * fixed seed, so they draw the same numbers each time.
 */
using static Quelmora.Tools.Sound.Instruments;

namespace Quelmora.Tools.Sound;

/// <summary>One effect: the asset it is written to, how loud it sits beside the others, and its recipe.</summary>
/// <param name="Level">Decibels against the common loudness: frequent little sounds sit a little under it.</param>
internal sealed record Effect(string Path, double Level, Func<Wave> Make);

/// <summary>The recipes of the game's effects. A name that two folders share is one recipe, so that it sounds the same in both.</summary>
internal static class Effects
{
    public static IEnumerable<Effect> All()
    {
        foreach (var (name, level, make) in Classic())
            yield return new Effect("AudioClip/" + name, level, make);
        foreach (var (name, level, make) in Daily())
            yield return new Effect("DailyGame/AudioClip/" + name, level, make);
    }

    /// <summary>
    /// The names come from SoundKey where it has one, so a renamed key moves its effect along; the
    /// chain, the rope and the numbered cheers are spelled out.
    /// </summary>
    private static IEnumerable<(string, double, Func<Wave>)> Classic()
    {
        yield return (SoundKey.play, 0, Play);
        yield return (SoundKey.click, -4, Click);
        yield return (SoundKey.coindone, -2, CoinDone);
        yield return (SoundKey.popup, -4, Popup);
        yield return (SoundKey.wheelSpin, -3, WheelSpin);
        yield return (SoundKey.blockComplete, -2, BlockComplete);
        yield return (SoundKey.allComplete, 0, AllComplete);
        yield return (SoundKey.getReward, 0, GetReward);
        yield return (SoundKey.wheelUpgradle, 0, WheelUpgrade);
        yield return (SoundKey.levelClear, 0, LevelClear);
        yield return (SoundKey.failure, -1, Failure);
        yield return (SoundKey.undo, -2, Undo);
        yield return (SoundKey.time, -1, Time);
        yield return (SoundKey.screwdriver, -1, Screwdriver);
        yield return (SoundKey.bomb, 0, Bomb);
        yield return (SoundKey.boltUp, -3, BoltUp);
        yield return (SoundKey.boltDown, -3, BoltDown);
        yield return (SoundKey.keyGet, -1, KeyGet);
        yield return (SoundKey.keyUnlock, -1, KeyUnlock);
        yield return (SoundKey.blockBlock, -6, BlockBlock);
        yield return (SoundKey.blockScrew, -6, BlockScrew);
        yield return (SoundKey.spike, 0, Spike);
        yield return (SoundKey.hard, 0, Hard);
        yield return (SoundKey.tiktok, -5, TikTok);
        yield return ("chainBreak", -1, ChainBreak);
        yield return ("ropeSnap", -2, RopeSnap);
        string[] cheers = [SoundKey.encourage0, SoundKey.encourage1, SoundKey.encourage2, SoundKey.encourage3, SoundKey.encourage4, SoundKey.encourage5];
        // Seven cheers go out under numbered names, but SoundKey lists only six, so the guard
        // below keeps the last step from reading past the array.
        for (var step = 0; step <= 6; step++)
        {
            // The lambdas run after the loop has moved on and would all see the loop's single
            // variable, at 7 by the end. A copy made in the body keeps each step's own number.
            var rise = step;
            yield return ($"encourage{step}", 0, () => Cheer(rise));
            if (step < cheers.Length)
                yield return (cheers[step], 0, () => Cheer(rise));
        }
    }

    /// <summary>
    /// Names here are literal and must match the daily game's assets. Where a recipe also serves
    /// Classic, its level is repeated by hand, so a change of loudness has to be made in both
    /// tables.
    /// </summary>
    private static IEnumerable<(string, double, Func<Wave>)> Daily()
    {
        yield return ("click", -4, Click);
        yield return ("TgClick", -4, ToggleClick);
        yield return ("WheelSpin", -3, WheelSpin);
        yield return ("getReward", 0, GetReward);
        yield return ("GetAward", 0, GetAward);
        yield return ("boltUp", -3, BoltUp);
        yield return ("boltDown", -3, BoltDown);
        yield return ("ScrewBoxClose", -1, ScrewBoxClose);
        yield return ("allComplete", 0, AllComplete);
        yield return ("failure", -1, Failure);
        yield return ("coinGet", -2, CoinGet);
        yield return ("time", -1, Time);
        yield return ("tiktok", -5, TikTok);
        yield return ("clockAlarm", -1, ClockAlarm);
        yield return ("keyUnlock", -1, KeyUnlock);
        yield return ("bomb", 0, Bomb);
        yield return ("hard", 0, Hard);
        yield return ("NewFeature", 0, NewFeature);
        yield return ("GlassBreak", -1, GlassBreak);
        yield return ("Switch", -3, Switch);
    }

    // Buttons and popups.

    private static Wave Click() => Blip(1500, 900, 0.05).With(Tick(3200, 11, 0.006), gain: 0.35).Gain(0.8).Room(0.2, 0.08, 0.1);

    private static Wave ToggleClick() => Tick(1800, 21, 0.01).With(Blip(1100, 1500, 0.05), 0.035, 0.8).Room(0.2, 0.08, 0.1);

    private static Wave Play() => Blip(500, 1050, 0.08)
        .With(Marimba(Hz(84), 0.25), 0.04, 0.7).With(Marimba(Hz(88), 0.25), 0.1, 0.6).With(Marimba(Hz(91), 0.35), 0.16, 0.6)
        .Room(0.4, 0.15, 0.4);

    /// <summary>
    /// The pitch climbs from 380 to 820 Hz in the first 0.06 s, passing 600 at 0.03 s, and Math.Min
    /// holds it there for the rest.
    /// </summary>
    private static Wave Popup() => Wave.Sine(0.14, t => 380 + 440 * Math.Min(t / 0.06, 1)).Hit(0.006, 0.04).With(Whoosh(0.16, 700, 2600, 31, 1.5), gain: 0.25).Room(0.3, 0.1, 0.2);

    private static Wave Switch() => Tick(2600, 41, 0.008).With(Wood(520, 42, 0.5), gain: 0.6).With(Tick(3600, 43, 0.006), 0.045, 0.8);

    // Screws, planks and props.

    private static Wave BoltUp() => Ratchet([0.045, 0.04, 0.034, 0.028], 2600, 3600, 51)
        .With(Blip(520, 980, 0.09), 0.15, 0.45).Room(0.25, 0.1, 0.2);

    /// <summary>
    /// The reverse of BoltUp: the four steps lengthen instead of shortening, and the pitch goes
    /// down. The steps add up to 0.151, so the knock at 0.16 follows the last of them.
    /// </summary>
    private static Wave BoltDown() => Ratchet([0.028, 0.033, 0.04, 0.05], 3400, 2400, 61)
        .With(Wood(300, 62).With(Steel(900, 0.2, 0.03), gain: 0.25), 0.16, 1.1).Room(0.25, 0.1, 0.2);

    /// <summary>
    /// Half a sine wave takes the motor from 150 Hz up to 240 at 0.275 s and back to 150 at the
    /// end. The twelve ratchet steps add up to 0.384 and start at 0.04, which leaves the closing
    /// blip at 0.47 on its own.
    /// </summary>
    private static Wave Screwdriver() => Wave.Saw(0.55, t => 150 + 90 * Math.Sin(Math.PI * Math.Min(t / 0.55, 1))).LowPass(700).Swell(0.05, 0.35, 0.15).Gain(0.3)
        .With(Ratchet([.. Enumerable.Repeat(0.032, 12)], 3000, 3600, 71), 0.04)
        .With(Blip(600, 1100, 0.1), 0.47, 0.5).Room(0.3, 0.12, 0.25);

    private static Wave BlockBlock() => Wood(240, 81).With(Wood(370, 82, 0.6), 0.004, 0.5).Room(0.3, 0.08, 0.15);

    private static Wave BlockScrew() => Wood(420, 91, 0.6).With(Steel(1250, 0.25, 0.05), 0.001, 0.45).Room(0.3, 0.08, 0.15);

    private static Wave BlockComplete() => Whoosh(0.22, 500, 2200, 101, 1.4).Gain(0.35)
        .With(Marimba(Hz(79), 0.3), 0.06).With(Marimba(Hz(84), 0.4), 0.14, 0.9).Room(0.4, 0.15, 0.4);

    /// <summary>
    /// The power makes the pitch fall by equal ratios: 1000 Hz at the start, about 592 halfway and
    /// 350 at the end. The knock at 0.3 s meets the end of the slide.
    /// </summary>
    private static Wave Undo() => Wave.Sine(0.32, t => 1000 * Math.Pow(0.35, t / 0.32)).Swell(0.02, 0.2, 0.1).Gain(0.5)
        .With(Whoosh(0.3, 3000, 600, 111, 1.3), gain: 0.4).With(Wood(600, 112, 0.5), 0.3, 0.6).Room(0.3, 0.12, 0.25);

    /// <summary>
    /// Three ticks come 0.14 s apart, and the bell takes the fourth beat at 0.42 s. Moving one
    /// means moving the others to keep the rhythm.
    /// </summary>
    private static Wave Time() => Tick(2200, 121).With(Tick(1650, 122), 0.14).With(Tick(2200, 123), 0.28)
        .With(Bell(Hz(96), 0.5), 0.42, 0.9).With(Bell(Hz(103), 0.4), 0.5, 0.4).With(Shimmer(0.5, 124), 0.42, 0.08).Room(0.5, 0.2, 0.6);

    private static Wave TikTok() => Tick(1900, 131, 0.02).With(Wood(950, 132, 0.3), gain: 0.6);

    private static Wave Bomb()
    {
        // The sweep starts at 3700 Hz and sinks towards 200; after 0.12 s it is near 1490.
        var rumble = Wave.Noise(1.4, 141).Sweep(t => 200 + 3500 * Math.Exp(-t / 0.12), 0.8).Hit(0.003, 0.35);
        // The squared index widens the gaps, so the crackle thins out: the first ticks start at
        // 0.05, 0.054 and 0.066 s, the last at 0.726. The remainder scatters the pitches, as the
        // eighth tick has 3110 and the ninth falls back to 1640.
        var crackle = Run(Enumerable.Range(0, 14).Select(i => (0.05 + i * i * 0.004, Tick(1500 + i * 230 % 1700, 142 + i, 0.008))), 0.3);
        return Thump(110, 38, 0.9).Gain(1.4).With(rumble).With(crackle, 0.02).Warm(2).Room(0.7, 0.25, 0.8);
    }

    /// <summary>
    /// The remainder keeps the five jingles from climbing evenly: their pitches are 2600, 2970,
    /// 3340, 2810 and 3180.
    /// </summary>
    private static Wave KeyGet() => Run(Enumerable.Range(0, 5).Select(i => (i * 0.03, Steel(2600 + i * 370 % 900, 0.3, 0.04))), 0.45)
        .With(Bell(Hz(88), 0.35), 0.12).With(Bell(Hz(95), 0.5), 0.22).With(Shimmer(0.4, 151), 0.15, 0.1).Room(0.5, 0.2, 0.5);

    private static Wave KeyUnlock() => Steel(700, 0.25, 0.04).With(Tick(2400, 161), gain: 0.7)
        .With(Steel(520, 0.3, 0.05).With(Wood(260, 162), gain: 0.8), 0.14)
        .With(Bell(Hz(91), 0.4), 0.3, 0.7).With(Bell(Hz(96), 0.5), 0.38, 0.6).Room(0.5, 0.18, 0.5);

    // Coins and rewards.

    private static Wave CoinDone() => Coin(Hz(95), 0.06).With(Coin(Hz(100), 0.3), 0.07).Room(0.4, 0.15, 0.3);

    private static Wave CoinGet() => Coin(Hz(98), 0.22).Room(0.4, 0.15, 0.3);

    /// <summary>
    /// Six bells start 0.055 s apart, the last at 0.275, so the coin at 0.33 falls exactly on the
    /// next step.
    /// </summary>
    private static Wave GetReward() => Run([.. new[] { 84, 88, 91, 96, 100, 103 }.Select((note, i) => (i * 0.055, Bell(Hz(note), 0.45)))], 0.55)
        .With(Shimmer(0.9, 171), 0.05, 0.12).With(Coin(Hz(100), 0.3), 0.33, 0.5).Room(0.6, 0.22, 0.7);

    /// <summary>
    /// The remainder is taken before the multiplication, so the coins cycle through notes 93, 96
    /// and 99. The last one starts at 0.42 s, just ahead of the bell at 0.5.
    /// </summary>
    private static Wave GetAward() => Run(Enumerable.Range(0, 8).Select(i => (i * 0.06, Coin(Hz(93 + i % 3 * 3), 0.12))), 0.5)
        .With(Bell(Hz(96), 0.6), 0.5, 0.6).With(Shimmer(0.8, 181), 0.1, 0.1).Room(0.6, 0.2, 0.6);

    private static Wave WheelSpin()
    {
        // The wheel turns ten times and a little, easing in and out over 6.7 s; each of its eight pegs knocks the pointer.
        const double seconds = 6.7, degrees = 3600 + 170;
        var knocks = new List<(double, Wave)>();
        // Eight pegs stand 45 degrees apart, so the first knock comes after an eighth of a turn,
        // at about 0.47 s because the wheel starts slowly.
        var next = 45.0;
        // Looking at every eighth sample is enough: at its fastest the wheel needs about 0.05 s
        // from peg to peg, so one step cannot pass two of them. The 3770 degrees give 83 knocks.
        for (var i = 0; i < Wave.At(seconds); i += 8)
        {
            var t = (double)i / Wave.Rate;
            if (degrees * (1 - Math.Cos(Math.PI * t / seconds)) / 2 < next)
                continue;
            // The count is read before the knock is added, so the pitch cycles through 2300, 2440
            // and 2580 from the first knock on.
            knocks.Add((t, Tick(2300 + 140 * (knocks.Count % 3), 190 + knocks.Count % 7, 0.012).With(Wood(700, 200, 0.3), gain: 0.5)));
            next += 45;
        }
        return Run(knocks, 0.8).Room(0.3, 0.1, 0.2);
    }

    private static Wave WheelUpgrade()
    {
        // The saw rises to twice its starting frequency over its 1.2 s, while the filter sweep
        // opens from 300 to 3300 Hz.
        var lift = Wave.Saw(1.2, t => Hz(60) * Math.Pow(2, t / 1.2)).Sweep(t => 300 + 3000 * t / 1.2, 1.2).Swell(0.6, 0.4, 0.2).Gain(0.3);
        return lift.With(Run([.. new[] { 72, 76, 79, 84, 88, 91, 96 }.Select((note, i) => (0.2 + i * 0.11, Bell(Hz(note), 0.5)))], 0.5))
            .With(Shimmer(0.8, 211), 0.7, 0.15).With(Coin(Hz(96), 0.5), 1.0, 0.4).Room(0.6, 0.25, 0.8);
    }

    private static Wave NewFeature()
    {
        // The short silence is only a seed for the fold. It relies on With lengthening the wave to
        // hold what is laid over it, as do the other folds that start this way.
        var pad = new[] { 67, 72, 76, 79 }.Aggregate(Wave.Silence(0.01), (wave, note) =>
            wave.With(Wave.Saw(1.4, _ => Hz(note) * 1.003).LowPass(1600).Swell(0.5, 0.5, 0.4), gain: 0.12));
        return pad.With(Run([.. new[] { 79, 84, 88, 91, 96, 100 }.Select((note, i) => (0.3 + i * 0.07, Bell(Hz(note), 0.5)))], 0.5))
            .With(Shimmer(1.2, 221), 0.2, 0.15).Room(0.7, 0.3, 0.8);
    }

    // Wins, losses and the moments between.

    private static Wave AllComplete() => Run([.. new[] { 72, 76, 79, 84 }.Select((note, i) => (i * 0.09, Marimba(Hz(note), 0.35).With(Bell(Hz(note + 12), 0.4), gain: 0.4)))], 0.7)
        .With(Brass(Hz(72), 0.9).With(Brass(Hz(76), 0.9), gain: 0.8).With(Brass(Hz(79), 0.9), gain: 0.8), 0.36, 0.22)
        .With(Shimmer(1.0, 231), 0.3, 0.12).Room(0.6, 0.25, 0.8);

    private static Wave LevelClear()
    {
        // The gain of 0.3 applies to each note, so a chord of four comes out fuller than one of
        // three.
        Wave Chord(double seconds, params int[] notes) => notes.Aggregate(Wave.Silence(0.01), (wave, note) => wave.With(Brass(Hz(note), seconds), gain: 0.3));
        return Chord(0.14, 67, 72, 76).With(Chord(0.14, 67, 72, 76), 0.16).With(Chord(1.1, 72, 76, 79, 84), 0.32)
            .With(Run([.. new[] { 88, 91, 96, 100 }.Select((note, i) => (0.4 + i * 0.06, Bell(Hz(note), 0.5)))], 0.35))
            .With(Cymbal(0.35, 241), 0.32, 0.1).Room(0.6, 0.25, 0.9);
    }

    /// <summary>
    /// Four notes step down, and the last is held. Its loudness swings between 0.65 and 1.35 four
    /// times a second, which makes the wobble.
    /// </summary>
    private static Wave Failure() => Brass(Hz(67), 0.32, 0.5).Then(Brass(Hz(66), 0.32, 0.5), 0.04).Then(Brass(Hz(65), 0.32, 0.5), 0.04)
        .Then(Brass(Hz(64), 0.9, 0.5, bend: -0.03).Shaped(t => 1 + 0.35 * Math.Sin(2 * Math.PI * 4 * t)), 0.04).LowPass(2200).Gain(0.7)
        .Room(0.5, 0.2, 0.6);

    private static Wave Spike()
    {
        var stab = new[] { 48, 55, 60, 63 }.Aggregate(Wave.Silence(0.01), (wave, note) => wave.With(Brass(Hz(note), 0.9, 1.4), gain: 0.25));
        return Thump(120, 45, 0.8).Gain(1.2).With(stab).With(Cymbal(0.3, 251), 0, 0.16)
            .Warm(1.5).Room(0.7, 0.3, 0.9);
    }

    private static Wave Hard()
    {
        // The swell fades in over 0.5 s and is laid in at 0.1, so it is full at 0.6, close to the
        // cymbal at 0.56, which falls where a third thump would.
        var swell = Brass(Hz(42), 1.3, 0.8).With(Brass(Hz(48), 1.3, 0.8)).Shaped(t => Math.Min(t / 0.5, 1)).Gain(0.35);
        return Thump(90, 40, 0.7).Gain(1.3).With(Thump(90, 40, 0.7).Gain(1.3), 0.28).With(Whoosh(1.0, 300, 3000, 261, 1.5), 0.2, 0.4)
            .With(swell, 0.1).With(Cymbal(0.3, 262), 0.56, 0.14).Warm(1.5).Room(0.7, 0.3, 0.9);
    }

    private static Wave ClockAlarm()
    {
        var ring = Wave.Silence(0.01);
        // Two pitches alternate sixteen times a second. The divisor is a double because integer
        // division would put the first sixteen strokes all at zero.
        for (var i = 0; i < 22; i++)
            ring = ring.With(Steel(i % 2 == 0 ? 2100 : 2350, 0.2, 0.06), i / 16.0, 0.5);
        // Full loudness lasts until 1.2 s and fades to nothing at 1.5. The last stroke starts at
        // 1.3125 s, so a tail can outlast the fade, and Math.Max stops the gain from turning
        // negative there.
        return ring.Shaped(t => t < 1.2 ? 1 : Math.Max(0, 1 - (t - 1.2) / 0.3)).Room(0.4, 0.15, 0.4);
    }

    private static Wave ScrewBoxClose() => Wood(200, 271).With(Wood(330, 272, 0.7), 0.005, 0.6).With(Tick(2600, 273), 0.09, 0.6)
        .With(Marimba(Hz(84), 0.25), 0.14, 0.45).With(Marimba(Hz(91), 0.3), 0.2, 0.4).Room(0.4, 0.12, 0.3);

    /// <summary>A link gives with a clank, and the loose chain jingles after it.</summary>
    private static Wave ChainBreak()
    {
        var random = new Random(331);
        // Each link sounds a little late by chance and softer than the one before, from a gain of
        // 0.6 down to 0.24 for the seventh.
        var jingle = Run(Enumerable.Range(0, 7).Select(i => (0.06 + i * 0.045 + random.NextDouble() * 0.02,
            Steel(2400 + random.NextDouble() * 1600, 0.12, 0.03).Gain(0.6 - i * 0.06))), 0.2);
        return Steel(1700, 0.3, 0.06).With(Steel(2500, 0.25, 0.05), 0.004, 0.7).With(Tick(4200, 332, 0.006), 0, 0.8)
            .With(jingle).Room(0.3, 0.1, 0.25);
    }

    /// <summary>A taut rope parts: a sharp crack of fibres, the free ends whipping away.</summary>
    private static Wave RopeSnap() => Wave.Noise(0.12, 341).BandPass(1800, 1.2).Hit(0.001, 0.035)
        .With(Whoosh(0.2, 2600, 500, 342, 1.5), 0.01, 0.5).With(Thump(170, 80, 0.15).Gain(0.5), 0.015).Room(0.3, 0.1, 0.2);

    private static Wave GlassBreak()
    {
        var random = new Random(281);
        // Squaring the draw crowds the shards towards the start: a draw of 0.5 gives 0.0875 s
        // rather than 0.175. Each shard takes its start, pitch and decay from the generator in
        // that order, so an extra draw changes all that follow.
        var shards = Run(Enumerable.Range(0, 26).Select(i => (Math.Pow(random.NextDouble(), 2) * 0.35,
            Wave.Struck(0.5, 2200 + random.NextDouble() * 5800, (1, 1, 0.04 + random.NextDouble() * 0.08), (2.7, 0.3, 0.03)).Hit(0.0005, 0.5))), 0.18);
        return Wave.Noise(0.4, 282).HighPass(2500).Hit(0.001, 0.06).With(shards).With(Thump(200, 90, 0.2).Gain(0.6)).Room(0.5, 0.2, 0.4);
    }

    /// <summary>A crowd's "yay" over a run of bells; each step of a winning streak climbs higher and cheers longer.</summary>
    private static Wave Cheer(int step)
    {
        var random = new Random(300 + step);
        var seconds = 1.0 + 0.08 * step;
        var crowd = Wave.Silence(0.01);
        // Voices grow from 8 to 14 over the steps. Every third one sings at half its frequency,
        // and the two starting vowels alternate.
        for (var v = 0; v < 8 + step; v++)
        {
            var pitch = Hz(57 + random.Next(0, 14)) * (v % 3 == 0 ? 0.5 : 1);
            var start = random.NextDouble() * 0.12;
            var vowel = v % 2 == 0 ? Eh : Ah;
            // Each voice rises by a quarter in the first 0.25 s, then from 0.5 s sinks by 8% of
            // that per second. The vowel reaches Ee after two thirds of the length and stays
            // there.
            var voice = Voice(seconds, t => pitch * (1 + 0.25 * Math.Min(t / 0.25, 1)) * (1 - 0.08 * Math.Max(t - 0.5, 0)),
                t => Glide(vowel, Ee, Math.Min(t / seconds * 1.5, 1))).Swell(0.08, seconds * 0.45, seconds * 0.4);
            crowd = crowd.With(voice, start, 0.3);
        }
        // Integer division adds a bell at every other step: steps 0 to 6 take 3, 4, 4, 5, 5, 6 and
        // 6 notes, while the base note rises by one each time.
        var notes = new[] { 0, 4, 7, 12, 16, 19, 24 }.Take(3 + (step + 1) / 2).Select((note, i) => (0.04 + i * 0.07, Bell(Hz(79 + step + note), 0.45)));
        // The claps draw from the same generator after the voices, so a change to the voices
        // shifts them too. They start between 0.15 s and 0.05 s before the cheer's nominal end.
        var claps = Run(Enumerable.Range(0, 10 + 3 * step).Select(i => (0.15 + random.NextDouble() * (seconds - 0.2),
            Wave.Noise(0.03, 310 + i).BandPass(1400 + random.Next(0, 900), 1.5).Hit(0.001, 0.008))), 0.3);
        return crowd.LowPass(5000).With(Run(notes, 0.3)).With(claps).With(Shimmer(0.8, 320 + step), 0.1, 0.08).Room(0.6, 0.25, 0.7);
    }
}
