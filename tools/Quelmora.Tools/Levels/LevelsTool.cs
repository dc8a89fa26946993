/*
 * Builds the "levels" command tree and wires its subcommands to the classes that do the work.
 * Describe only declares options and handlers; a handler runs later, once its command line is
 * parsed, and reads values through the same option objects that were given to its command. Most
 * handlers just pass those values on, but replay holds its own logic: it searches on the model,
 * then has the moves played by Verifier. State.Wary is static and shared with the model, so
 * generate and replay set it before they start any search.
 */
using System.CommandLine;

namespace Quelmora.Tools.Levels;

internal sealed class LevelsTool : ITool
{
    /// <summary>
    /// Option and argument objects double as keys: a handler's GetValue finds what was typed only
    /// if the same object is also listed in its command's braces. Two objects may share a name, as
    /// the two "--only" options do, as long as they sit on different commands.
    /// </summary>
    public Command Describe()
    {
        var seed = CommonOptions.Seed();
        var only = new Option<int[]>("--only") { Description = "Makes only these level numbers again (1 to 500), keeping the rest.", AllowMultipleArgumentsPerToken = true };
        var wary = new Option<bool>("--wary") { Description = "Trusts no plank to slide off a screw that it lands on." };
        var figure = new Option<string?>("--family") { Description = "Draws the levels made again with --only as this family." };
        var generate = new Command("generate", "Makes the levels from a seed, proves each one winnable and measures it.") { seed, only, wary, figure };
        generate.SetAction(given =>
        {
            // Set before Generator.Run, because the setting is static and reaches the model by no
            // parameter. Without --wary it becomes false.
            State.Wary = given.GetValue(wary);
            return Generator.Run(given.GetValue(seed), given.GetValue(only) ?? [], given.GetValue(figure));
        });

        var folder = new Argument<string>("DIR") { Description = "Where the sheets go." };
        var sheet = new Command("sheet", "Draws every level as the game draws it, fifty to a sheet.") { folder };
        sheet.SetAction(given => Sheets.Draw(given.GetRequiredValue(folder)));

        // The default is capped by the machine: 4 processors give 4 workers, 16 give 8.
        var workers = new Option<int>("--workers") { Description = "Games played at once, each in a process of its own.", DefaultValueFactory = _ => Math.Min(8, Environment.ProcessorCount) };
        var part = new Option<string?>("--part") { Description = "Plays only every Nth level from the Kth on.", HelpName = "K/N" };
        // Shared by verify and replay. One "--pace 1 1.5 2" gives three paces, and typed values
        // replace the default pair instead of adding to it.
        var pace = new Option<double[]>("--pace") { Description = "Seconds a move.", DefaultValueFactory = _ => [1.2, 2.0], AllowMultipleArgumentsPerToken = true };
        var played = new Option<int[]>("--only") { Description = "Plays only these level numbers (1 to 500).", AllowMultipleArgumentsPerToken = true };
        var verify = new Command("verify", "Replays the stored solution of every level in the real game, headless, through taps.") { workers, part, pace, played };
        verify.SetAction(given => Verifier.Run(given.GetValue(workers), given.GetValue(part), given.GetValue(pace)!, given.GetValue(played)));

        var report = new Command("report", "Measures the levels as they lie: planks, moves, time and the careless player's win rate.") { seed };
        report.SetAction(given => Generator.Report(given.GetValue(seed)));

        // Shared by trial, measure and sketches. It counts from 1, unlike replay's INDEX, which
        // counts from 0.
        var number = new Argument<int>("NUMBER") { Description = "The level's number, 1 to 500." };
        var family = new Option<string?>("--family") { Description = "Only this family." };
        var explain = new Option<bool>("--explain") { Description = "Takes the first draft without a way through apart, move by move." };
        var trial = new Command("trial", "Drafts every family for one level and counts what became of the drafts.") { number, family, explain };
        trial.SetAction(given => Trial.Run(given.GetValue(number), given.GetValue(family), given.GetValue(explain)));

        var measure = new Command("measure", "Measures one level as it lies: whether it stands still, a way through and the careless win rate.") { number, explain };
        measure.SetAction(given => Trial.Measure(given.GetValue(number), given.GetValue(explain)));

        var numbers = new Argument<int[]>("NUMBER") { Description = "The levels' numbers, 1 to 500; levels 1 to 10 when none is given.", Arity = ArgumentArity.ZeroOrMore };
        var runs = new Option<int>("--runs") { Description = "Games a level.", DefaultValueFactory = _ => 20 };
        // Hidden only keeps the option out of the help text; it still parses when it is given.
        var alone = new Option<bool>("--in-process") { Description = "Plays in this process, one game after another.", Hidden = true };
        var careless = new Command("careless", "Plays levels in the real game as a careless player, through taps, and counts the wins.") { numbers, workers, runs, alone };
        // The list pattern matches an array with at least one element, so a null or empty one
        // falls through to levels 1 to 10, while "careless 7 12" plays just those two.
        careless.SetAction(given => InGameCareless.Run(given.GetValue(workers), given.GetValue(numbers) is [_, ..] chosen ? chosen : [.. Enumerable.Range(1, 10)],
            given.GetValue(runs), given.GetValue(alone)));

        var file = new Argument<string>("FILE") { Description = "The PNG file to write." };
        // Arguments are bound by their order in the braces, so the number comes first: "sketches
        // 42 out.png".
        var sketches = new Command("sketches", "Draws every family's figure for one level, before any check.") { number, file };
        sketches.SetAction(given => Preview.Families(given.GetValue(number), given.GetRequiredValue(file)));

        var index = new Argument<int>("INDEX") { Description = "The level's index, from 0." };
        var replay = new Command("replay", "Looks for a way through one level on the model that the real game confirms at every pace.") { index, pace };
        // Exits with 0 as soon as one way wins at every pace, and with 1 when neither the model's
        // ways nor Verifier.Discover gives such a way.
        replay.SetAction(given =>
        {
            // The host lives through the model's search and its replays, and is disposed before
            // Discover is called below.
            using (new HeadlessHost(new RunOptions(), new PlayOptions().Now))
            {
                var level = Catalogue.Read(Catalogue.LevelPath(Catalogue.Files()[given.GetValue(index)]));
                // The first way, trusting planks to slide off screws or not, that wins at every pace.
                foreach (var wary in new[] { false, true })
                {
                    // Must precede the search: Ways is lazy, so its beams run inside the loop
                    // below, under whatever value stands then. Nothing here resets it, so the
                    // fallback after this block starts from true, the last value tried.
                    State.Wary = wary;
                    // Up to six ways come out, for beam widths 1 to 32. A confirmed way ends the
                    // loop before the wider and slower beams are run.
                    foreach (var moves in Solver.Ways(new Board(level)))
                    {
                        // ToList plays each pace once and keeps the results; left lazy, the
                        // printing and the check below would each play the games again. It also
                        // means that a loss at the first pace still shows how the others went.
                        var results = given.GetValue(pace)!.Select(speed => Verifier.Replay(given.GetValue(index), moves, speed)).ToList();
                        Console.WriteLine($"{string.Join(' ', moves)}: {string.Join(", ", results.Select(result => result.Won ? "won" : result.Detail))}");
                        if (results.All(result => result.Won))
                            return 0;
                    }
                }
            }
            if (Verifier.Discover(given.GetValue(index)) is { } found)
            {
                var results = given.GetValue(pace)!.Select(speed => Verifier.Replay(given.GetValue(index), found, speed)).ToList();
                Console.WriteLine($"{string.Join(' ', found)}: {string.Join(", ", results.Select(result => result.Won ? "won" : result.Detail))}");
                return results.All(result => result.Won) ? 0 : 1;
            }
            return 1;
        });

        // A command built above can be run only if it is listed here.
        return new Command("levels", "Makes, draws and proves the classic levels, and with \"daily\" the daily challenge's.")
        {
            generate, sheet, verify, report, trial, measure, careless, sketches, replay, Daily.DailyLevelsTool.Describe(),
        };
    }
}
