/*
 * Builds the "check" command, which plays two roles. Normally Check tests the content and texts,
 * has the gallery screens played, and hands the gathered Problems to Report, which prints them and
 * sets the exit code. With several languages and jobs, PlayInProcesses starts this same program
 * once for each language with the hidden option, and PlayFor answers there in tab-parted lines
 * that are read back into the same Problems. Those arguments and lines are a protocol, so both
 * ends must change together.
 */
using System.CommandLine;
using System.Diagnostics;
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
            HelpName = string.Join('|', Enum.GetNames<Category>()),
            AllowMultipleArgumentsPerToken = true,
        };
        var languages = new Option<LanguageType[]>("--language")
        {
            Description = "The languages to play the screens in; every language that has texts if not given.",
            HelpName = "XX",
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
        var jobs = new Option<int>("--jobs") { Description = "How many languages are played at once, each in a process of its own.", DefaultValueFactory = _ => 4 };
        // Nullable, so that leaving it out differs from naming the language whose value is zero.
        // PlayInProcesses passes it.
        var screensOf = new Option<LanguageType?>("--screens-of") { Hidden = true };

        var command = new Command("check", "Lists every missing asset, key, placeholder and glyph, and every text too big for its box.")
        {
            enforce, languages, sizes, only, assets, jobs, screensOf,
        };
        command.SetAction(given =>
        {
            // A size that cannot be read becomes null, and one such size stops the command before
            // any work, with 2 to tell it from the 1 of a failed check.
            var chosenSizes = given.GetValue(sizes)!.Select(PixelSize.Parse).ToList();
            if (chosenSizes.Contains(null))
            {
                Console.Error.WriteLine("A size is written like 540x960.");
                return 2;
            }
            // The pattern may match anywhere in a name, and the empty one used by default matches
            // them all.
            var shots = Shot.All.Where(shot => Regex.IsMatch(shot.Name, given.GetValue(only) ?? "")).ToList();
            var basis = new PlayOptions { AssetFolder = Path.GetFullPath(given.GetValue(assets) ?? AssetLibrary.FindFolder()) };
            // The child's role ends here, so content and texts are not checked again for each
            // language.
            if (given.GetValue(screensOf) is { } language)
                return PlayFor(language, basis, chosenSizes.Select(size => size!.Value), shots);

            // An option that is not given may arrive as an empty array, which is turned into null
            // here to mean every language with texts.
            var problems = Check(basis, given.GetValue(languages) is { Length: > 0 } chosen ? chosen : null,
                chosenSizes.Select(size => size!.Value), shots, given.GetValue(jobs));
            return Report(problems, given.GetValue(enforce) is { Length: > 0 } kinds ? kinds : Enum.GetValues<Category>());
        });
        return command;
    }

    /// <param name="basis">The content and the other options that every screen is played with.</param>
    /// <param name="languages">The languages to play the screens in; without them, every one that has texts.</param>
    /// <param name="jobs">More than one plays the languages in processes of their own, that many at a time.</param>
    public static Problems Check(PlayOptions basis, IEnumerable<LanguageType>? languages, IEnumerable<PixelSize> sizes, IReadOnlyList<Shot> shots,
        int jobs = 1)
    {
        var problems = new Problems();
        List<LanguageType> translated;
        // This player serves the content and text checks, and is disposed before the screens are
        // played.
        using (var player = new Player(basis))
        {
            Log.Guard(() =>
            {
                ContentCheck.Run(problems);
                TextCheck.Run(problems);
            });
            // Only the first line is kept, which leaves out any stack trace.
            foreach (var error in player.TakeErrors())
                problems.Add(Category.Loading, "content", error.Split('\n')[0]);
            // The enum's value is the index into LanguageNames, so the two must keep the same
            // order. The list is filled at once, while the player is still open.
            translated = [.. Enum.GetValues<LanguageType>().Where(language =>
                AssetLibrary.Texts($"Localization/{LanguageService.Instance.LanguageNames.ElementAtOrDefault((int)language)}/").Any())];
        }

        // Languages that were asked for are played even if they have no texts.
        var playIn = languages?.ToList() ?? translated;
        if (jobs <= 1 || playIn.Count <= 1)
            ScreenCheck.Run(problems, basis, shots, playIn, sizes);
        else
            PlayInProcesses(problems, basis, shots, playIn, [.. sizes], jobs);
        return problems;
    }

    /// <summary>The screens of one language, for the process that asked: a problem a line, its parts parted by tabs.</summary>
    private static int PlayFor(LanguageType language, PlayOptions basis, IEnumerable<PixelSize> sizes, IReadOnlyList<Shot> shots)
    {
        var problems = new Problems();
        ScreenCheck.Run(problems, basis, shots, [language], sizes);
        // The reader splits into three parts at most, so the last may hold a tab but the place may
        // not, and none may hold a line break.
        foreach (var problem in problems.All)
            Console.WriteLine($"{problem.Category}\t{problem.Where}\t{problem.What}");
        Console.WriteLine($"Played\t{problems.ScreensPlayed}");
        // Zero even when problems were found, because the parent takes any other code to mean that
        // the screens could not be played.
        return 0;
    }

    private static void PlayInProcesses(Problems problems, PlayOptions basis, IReadOnlyList<Shot> shots, List<LanguageType> languages,
        List<PixelSize> sizes, int jobs)
    {
        // Escaped and anchored, so that the child's --only picks these shots and no others: "A.b"
        // and "C" become ^(A\.b|C)$.
        var names = $"^({string.Join('|', shots.Select(shot => Regex.Escape(shot.Name)))})$";
        // Each language writes only its own slot, so no lock is needed and the results keep the
        // languages' order whichever process ends first.
        var found = new string[languages.Count][];
        // Each turn blocks until its process ends, so this limit also bounds how many processes
        // run at once.
        Parallel.For(0, languages.Count, new ParallelOptions { MaxDegreeOfParallelism = jobs }, index =>
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
            // When the dotnet host runs the tool, the process path is the host's, which needs the
            // assembly as its first argument.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
                start.ArgumentList.Add(typeof(CheckTool).Assembly.Location);
            // --size comes last because it takes several values, which the next loop adds in the
            // form that PixelSize.Parse reads.
            foreach (var argument in (string[])["check", "--screens-of", languages[index].ToString(), "--assets", basis.AssetFolder, "--only", names, "--size"])
                start.ArgumentList.Add(argument);
            foreach (var size in sizes)
                start.ArgumentList.Add($"{size.Width}x{size.Height}");

            using var process = Process.Start(start)!;
            // Drained alongside the output; otherwise a child that filled the error pipe would
            // wait on this process while it waited for the next line.
            var errors = process.StandardError.ReadToEndAsync();
            var lines = new List<string>();
            while (process.StandardOutput.ReadLine() is { } line)
                lines.Add(line);
            process.WaitForExit();
            // A failed process becomes a problem line of the same form, so the loop below treats
            // it like the rest. Lines read before the failure are kept.
            if (process.ExitCode != 0)
                lines.Add($"{Category.Screens}\t{languages[index]}\tits screens could not be played: {errors.Result.Trim().Split('\n')[0]}");
            found[index] = [.. lines];
        });
        // Merged on one thread after all processes have ended, since they share one Problems.
        foreach (var line in found.SelectMany(lines => lines))
        {
            // "Played" and its count make two parts, so they never fit this three-part pattern. A
            // line that fits neither is passed over.
            if (line.Split('\t', 3) is [var category, var where, var what] && Enum.TryParse<Category>(category, out var kind))
                problems.Add(kind, where, what);
            else if (line.Split('\t') is ["Played", var count])
                problems.ScreensPlayed += int.Parse(count, System.Globalization.CultureInfo.InvariantCulture);
        }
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
        Console.WriteLine($"{problems.ScreensPlayed} screens were played and looked at.");
        // Categories that are not enforced were printed above but do not count here, so the exit
        // code can be 0 with problems listed.
        var failing = problems.All.Count(problem => enforced.Contains(problem.Category));
        Console.WriteLine(failing == 0 ? "The content is sound." : $"{failing} problem(s) fail the check.");
        return failing == 0 ? 0 : 1;
    }
}
