/*
 * Damages a copy of the game's assets in several ways and expects one run of CheckTool to report
 * each fault under its category and place. The constructor makes the copy and Dispose deletes it;
 * xUnit creates the class anew for each test, so no damage reaches another test or the real
 * assets. A second test looks at the clip names that CodeLiterals finds in the code.
 */
using Newtonsoft.Json.Linq;
using Quelmora.Tools.Check;

namespace Quelmora.Tests;

public sealed class CheckTests : IDisposable
{
    private readonly DirectoryInfo _assets = Directory.CreateTempSubdirectory("quelmora-assets-");

    public CheckTests()
    {
        var source = AssetLibrary.FindFolder();
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(_assets.FullName, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    [Fact]
    public void OneRunListsEveryKindOfFault()
    {
        File.Delete(At("AudioClip/tiktok.ogg"));
        File.WriteAllText(At("Sprites/Broken.svg"), """<svg xmlns="http://www.w3.org/2000/svg"><rect width="9" height="9"/></svg>""");
        // Each edit brings about one kind of fault: a lacking key, a placeholder that English does
        // not have, a character for the Glyphs check, and a text of 420 characters that cannot
        // fit.
        var german = JObject.Parse(File.ReadAllText(At("Localization/English/Common.json")));
        german.Remove("Claim");
        german["Level"] = "Stufe {0}";
        german["Free"] = "Gratis 🧰";
        german["Continue"] = string.Concat(Enumerable.Repeat("Weiterspielen ", 30));
        // German is English but for the damaged file, so that only its faults are found.
        Directory.CreateDirectory(At("Localization/German"));
        // This copy overwrites, so it must come before the damaged Common.json is written, or the
        // English file would replace it.
        foreach (var file in Directory.EnumerateFiles(At("Localization/English")))
            File.Copy(file, At("Localization/German/" + Path.GetFileName(file)), overwrite: true);
        File.WriteAllText(At("Localization/German/Common.json"), german.ToString());
        var dailyGerman = JObject.Parse(File.ReadAllText(At("DailyGame/Language/German.json")));
        dailyGerman.Remove("StageOf");
        File.WriteAllText(At("DailyGame/Language/German.json"), dailyGerman.ToString());

        // One language, one small screen size and one shot keep the run short and the expected
        // list exact.
        var problems = CheckTool.Check(new PlayOptions { AssetFolder = _assets.FullName }, [LanguageType.DE], [new PixelSize(540, 960)],
            [Shot.All.Single(shot => shot.Name == "kit")]);

        // Templates and Keys problems are left out of the exact list; Keys is looked at separately
        // below. Distinct folds several problems of one category at one place into one line.
        string[] enforced = [.. problems.All.Where(problem => problem.Category is not (Category.Templates or Category.Keys))
            .Select(problem => $"{problem.Category} {problem.Where}").Distinct().Order(StringComparer.Ordinal)];
        // A fault can show up twice: the character in "Free" is reported for the language file and
        // again for the screen that draws it.
        Assert.Equal(["Glyphs Localization/German/Common.json", "Glyphs kit (DE, 540x960)", "Loading Sprites/Broken.svg",
            "Missing AudioClip/tiktok", "Missing kit (DE, 540x960)", "Overflow kit (DE, 540x960)"], enforced);
        Assert.Contains(problems.Of(Category.Overflow), problem => problem.What.StartsWith("\"Weiterspielen", StringComparison.Ordinal));
        // Claim was removed, and "Level" gained a {0} that the English text lacks.
        Assert.Equal(["lacks 1 key(s): Claim", "\"Level\" has the placeholders {0}, not none"],
            problems.Of(Category.Keys).Where(problem => problem.Where.EndsWith("German/Common.json", StringComparison.Ordinal)).Select(problem => problem.What));
        Assert.Contains(problems.Of(Category.Keys), problem => problem is { Where: "DailyGame/Language/German.json", What: "lacks 1 key(s): StageOf" });
    }

    [Fact]
    public void TheClipsThatCodePlaysByNameAreFoundInItsInstructions()
    {
        var played = CodeLiterals.PlayedClips.ToList();

        Assert.Contains("AudioClip/" + SoundKey.popup, played);
        Assert.Contains("AudioClip/" + SoundKey.click, played);
    }

    public void Dispose() => _assets.Delete(recursive: true);

    private string At(string path) => Path.Combine(_assets.FullName, path);
}
