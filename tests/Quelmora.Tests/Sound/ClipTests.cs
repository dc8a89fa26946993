/*
 * Measures the .ogg files in the asset folder and holds their figures to limits. Clips finds the
 * files on disk, so a new effect is tested without being listed here, and Measure turns a clip's
 * path back into a file name. The music has limits of its own, one of them relative to the
 * effects.
 */
using Quelmora.Tools.Sound;

namespace Quelmora.Tests.Sound;

/// <summary>What a listen on a laptop can miss: clipping, clicks at the ends, and clips much louder or softer than the rest.</summary>
public class ClipTests
{
    public static TheoryData<string> Effects => [.. Clips().Where(path => path != SoundTool.MusicPath)];

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectIsCleanAndAsLoudAsTheOthers(string path)
    {
        var figures = Measure(path);

        Assert.True(figures.Peak < Figures.ClipLevel, $"{path} clips: {figures}");
        Assert.True(figures.Edge < 0.01, $"{path} clicks at an end: {figures}");
        Assert.InRange(figures.Loudness, -23, -12);
    }

    [Fact]
    public void TheMusicIsAMinuteLongLoopWithoutASeamWellUnderTheEffects()
    {
        var music = Measure(SoundTool.MusicPath);
        var effects = Effects.Select(row => Measure(row.Data).Loudness).Order().ToList();

        Assert.True(music.Seconds >= 60, $"{music}");
        Assert.True(music.Peak < Figures.ClipLevel, $"{music}");
        Assert.True(music.Seam < 1, $"The loop jumps where it comes round: {music}");
        // The middle of the sorted loudness figures stands for the effects: were it -18, the music
        // would have to lie below -24.
        Assert.True(music.Loudness < effects[effects.Count / 2] - 6, $"The music is as loud as the effects: {music}");
    }

    private static Figures Measure(string path) => SoundTool.Measure(Path.Combine(AssetLibrary.FindFolder(), path + ".ogg"));

    private static IEnumerable<string> Clips()
    {
        var assets = AssetLibrary.FindFolder();
        // Paths lose their extension and get forward slashes, so that they compare equal to
        // SoundTool.MusicPath on Windows too: "AudioClip\popup.ogg" becomes "AudioClip/popup".
        return Directory.EnumerateFiles(assets, "*.ogg", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(assets, file)[..^".ogg".Length].Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
    }
}
