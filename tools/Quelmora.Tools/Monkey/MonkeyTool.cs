/*
 * Runs the monkey once from each milestone and reports what it finds. Describe turns the command
 * line into PlayOptions for Run, which plays a Monkey for its share of the time and, after a
 * fault, replays the recorded script in a second one to see whether the fault comes back. The exit
 * code is 1 if any milestone had a fault.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Quelmora.Tools;

internal sealed class MonkeyTool : ITool
{
    public Command Describe()
    {
        var minutes = new Option<double>("--minutes") { Description = "Game time to play, shared among the stages of progress.", DefaultValueFactory = _ => 2 };
        var assets = new Option<string>("--assets") { Description = "Plays with a changed copy of the content.", HelpName = "DIR" };
        var show = new Option<bool>("--show") { Description = "Prints each stage's whole script, faulty or not." };
        var (seed, size) = (CommonOptions.Seed(), CommonOptions.Size());
        var command = new Command("monkey", "Plays at random from several stages of progress, and prints a drive script that repeats any fault found.")
        {
            seed, minutes, size, assets, show,
        };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(minutes),
            new PlayOptions { Size = given.GetValue(size), AssetFolder = given.GetValue(assets) ?? AssetLibrary.FindFolder() }, given.GetValue(show)));
        return command;
    }

    /// <summary>
    /// Seed 10, for example, starts 5 days on, as 370 % 365 is 5, and 6 hours later, as 10 % 7 * 2
    /// is 6.
    /// </summary>
    private static int Run(int seed, double minutes, PlayOptions options, bool show)
    {
        // Each seed plays from its own day, so that weeks, months and sign-in days differ between seeds.
        var day = options.Now.AddDays(seed * 37 % 365).AddHours(seed % 7 * 2);
        var faults = 0;
        foreach (var milestone in Milestone.All)
        {
            var clock = Stopwatch.StartNew();
            var start = options with { Seed = seed, Now = day };
            string? fault;
            string[] script;
            // The block disposes this monkey before the replay creates another, since both use the
            // same static game state.
            using (var monkey = new Monkey(milestone, start))
            {
                // Four milestones share 2 minutes as 30 s each.
                fault = monkey.Play(minutes * 60 / Milestone.All.Length);
                script = [.. monkey.Script];
                Console.WriteLine($"Seed {seed}, {milestone.Name}: {monkey.Played:0} s of game time in {script.Length} commands, "
                    + $"{clock.Elapsed.TotalSeconds:0.0} s: {fault ?? "clean"}.");
                if (show)
                    Console.WriteLine($"Seen: {monkey.Seen}.{(fault == null ? $"\n{monkey.Repeat()}" : "")}");
                if (fault == null)
                    continue;
                faults++;
                // The printed command names no asset folder, so other content has to be mentioned
                // beside it.
                var content = options.AssetFolder == AssetLibrary.FindFolder() ? "" : $" (it played with the content in {options.AssetFolder})";
                Console.WriteLine($"To repeat it{content}:\n{monkey.Repeat()}");
            }
            // The same milestone and options are needed here, because the script holds only
            // commands and not the state they started from.
            using var again = new Monkey(milestone, start);
            var repeated = again.Replay(script);
            Console.WriteLine(repeated == fault ? "The script repeats it.\n" : $"The script, played again, ends in: {repeated ?? "no fault"}.\n");
        }
        return faults == 0 ? 0 : 1;
    }
}
