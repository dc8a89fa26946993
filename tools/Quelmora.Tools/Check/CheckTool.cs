using System.CommandLine;
using System.Text.RegularExpressions;

namespace Quelmora.Tools.Check;

/// <summary>Sends all content through the game's loaders and plays every gallery screen, and lists every problem at once.</summary>
internal sealed class CheckTool : ITool
{
    public Command Describe()
    {
        var enforce = new Option<Category[]>("--enforce")
        {
            Description = "Only problems of these kinds fail the check; the others are listed all the same. All kinds if not given.",
            AllowMultipleArgumentsPerToken = true,
        };
        var languages = new Option<LanguageType[]>("--language")
        {
            Description = "The languages to play the screens in; every language that has texts if not given.",
            AllowMultipleArgumentsPerToken = true,
        };
        var sizes = new Option<string[]>("--size")
        {
            Description = "The window sizes to play the screens at.",
            HelpName = "WxH",
            AllowMultipleArgumentsPerToken = true,
            DefaultValueFactory = _ => ["540x960", "540x1170"],
        };
        var only = new Option<string>("--only") { Description = "Only the gallery screens whose names match.", HelpName = "REGEX" };
        var assets = new Option<string>("--assets") { Description = "The asset folder to check; the game's own if not given.", HelpName = "DIR" };

        var command = new Command("check", "Lists every missing asset, key, placeholder and glyph, and every text too big for its box.")
        {
            enforce, languages, sizes, only, assets,
        };
        command.SetAction(given =>
        {
            var chosenSizes = given.GetValue(sizes)!.Select(PixelSize.Parse).ToList();
            if (chosenSizes.Contains(null))
            {
                Console.Error.WriteLine("A size is written like 540x960.");
                return 2;
            }
            var enforced = given.GetValue(enforce) is { Length: > 0 } kinds ? kinds : Enum.GetValues<Category>();
            var shots = Shot.All.Where(shot => Regex.IsMatch(shot.Name, given.GetValue(only) ?? "")).ToList();
            var basis = new PlayOptions { AssetFolder = Path.GetFullPath(given.GetValue(assets) ?? AssetLibrary.FindFolder()) };
            var problems = Check(basis, given.GetValue(languages) is { Length: > 0 } chosen ? chosen : null, chosenSizes.Select(size => size!.Value), shots);
            return Report(problems, enforced);
        });
        return command;
    }

    /// <param name="basis">The content and the other options that every screen is played with.</param>
    /// <param name="languages">The languages to play the screens in; without them, every one that has texts.</param>
    public static Problems Check(PlayOptions basis, IEnumerable<LanguageType>? languages, IEnumerable<PixelSize> sizes, IReadOnlyList<Shot> shots)
    {
        var problems = new Problems();
        List<LanguageType> translated;
        using (var player = new Player(basis))
        {
            Log.Guard(() =>
            {
                ContentCheck.Run(problems);
                TextCheck.Run(problems);
            });
            foreach (var error in player.TakeErrors())
                problems.Add(Category.Loading, "content", error.Split('\n')[0]);
            translated = [.. Enum.GetValues<LanguageType>().Where(language =>
                AssetLibrary.Texts($"Localization/{LanguageService.Instance.LanguageNames.ElementAtOrDefault((int)language)}/").Any())];
        }
        ScreenCheck.Run(problems, basis, shots, languages ?? translated, sizes);
        return problems;
    }

    private static int Report(Problems problems, Category[] enforced)
    {
        foreach (var category in Enum.GetValues<Category>())
        {
            var found = problems.Of(category).ToList();
            var note = enforced.Contains(category) ? "" : " (listed, not enforced)";
            Console.WriteLine($"{category}: {(found.Count == 0 ? "none" : found.Count.ToString())}{note}");
            foreach (var problem in found)
                Console.WriteLine($"  {problem}");
        }
        var failing = problems.All.Count(problem => enforced.Contains(problem.Category));
        Console.WriteLine(failing == 0 ? "The content is sound." : $"{failing} problem(s) fail the check.");
        return failing == 0 ? 0 : 1;
    }
}
