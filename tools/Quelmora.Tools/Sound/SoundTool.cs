/*
 * Builds the sound command, whose Write makes the sounds and then reports on them. Effects are
 * synthesised and saved in parallel, the music after them; a second, sequential pass reads the
 * files back from disk, so the figures and pictures show what the encoder left, in a steady order.
 * Save checks a file's length as soon as it is written and throws if it is off, which ends the run
 * before that report.
 */
using System.CommandLine;
using System.Text.RegularExpressions;

namespace Quelmora.Tools.Sound;

/// <summary>Synthesises every sound of the game into the asset folder and prints what each measures as the game decodes it.</summary>
internal sealed class SoundTool : ITool
{
    /// <summary>Where the music is written, and which the music source plays.</summary>
    public const string MusicPath = "AudioClip/" + SoundKey.BGM;

    public Command Describe()
    {
        var folder = new Argument<string?>("DIR") { Description = "The asset folder to write into; the game's own if not given.", Arity = ArgumentArity.ZeroOrOne };
        var only = new Option<string>("--only") { Description = "Only the sounds whose paths match.", HelpName = "REGEX" };
        var sheet = new Option<string>("--sheet") { Description = "Also draws every sound, as it decodes, on one picture.", HelpName = "FILE" };
        var command = new Command("sound", "Synthesises the music and every effect as Ogg Vorbis files, and measures them.") { folder, only, sheet };
        command.SetAction(given => Write(given.GetValue(folder) ?? AssetLibrary.FindFolder(), given.GetValue(only) ?? "", given.GetValue(sheet)));
        return command;
    }

    private static int Write(string folder, string only, string? sheetFile)
    {
        // An empty pattern matches every path, so leaving out --only selects everything.
        var effects = Effects.All().Where(effect => Regex.IsMatch(effect.Path, only)).ToList();
        Parallel.ForEach(effects, effect =>
        {
            // Two equal channels cost the encoder next to nothing, and it codes them better than one.
            var mono = Mastering.Effect(effect.Make(), effect.Level);
            Save(folder, effect.Path, [mono, mono], loops: false);
        });
        if (Regex.IsMatch(MusicPath, only))
            Save(folder, MusicPath, Mastering.Music(Music.Compose()), loops: true);

        using var sheet = new ContactSheet(columns: 5, cellWidth: 300);
        // The effects are already filtered; the pattern is tested again for the music path, which
        // is appended whether or not it was written.
        foreach (var path in effects.Select(effect => effect.Path).Append(MusicPath).Where(path => Regex.IsMatch(path, only)))
        {
            var file = Path.Combine(folder, path + ".ogg");
            var samples = new AudioClip(path, file).Decode();
            var figures = Figures.Of(samples);
            Console.WriteLine($"{path,-34} {figures}{(path == MusicPath ? $"  seam {figures.Seam:0.00}" : "")}");
            if (sheetFile != null)
            {
                // The range throws if the music decodes to fewer values than this.
                using var picture = SoundSheet.Draw(path == MusicPath ? samples[..(Mixer.SampleRate * 16)] : samples);
                // The label is what follows the last slash, "b" for "a/b"; without a slash
                // LastIndexOf gives -1 and the whole path is kept.
                sheet.Add(path == MusicPath ? $"{SoundKey.BGM} (first 16 s)" : path[(path.LastIndexOf('/') + 1)..], picture);
            }
        }
        if (sheetFile != null)
            sheet.Save(sheetFile);
        return 0;
    }

    /// <summary>Decodes a file as the game does, and measures it.</summary>
    public static Figures Measure(string file) => Figures.Of(new AudioClip(Path.GetFileNameWithoutExtension(file), file).Decode());

    private static void Save(string folder, string path, float[][] channels, bool loops)
    {
        var file = Path.Combine(folder, path + ".ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, OggFile.Encode(channels, OggFile.BestQuality, loops));
        var decoded = Measure(file).Seconds;
        // Seconds times the rate may miss a whole number slightly, hence the margin of one: 1000
        // samples pass as 999 to 1001 and fail at 1002. The file is already on disk when this
        // throws.
        if (Math.Abs(decoded * Mixer.SampleRate - channels[0].Length) > 1)
            throw new InvalidDataException($"{path} decodes to {decoded:0.000} s, not {(double)channels[0].Length / Mixer.SampleRate:0.000} s.");
    }
}
