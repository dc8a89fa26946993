using System.CommandLine;
using System.Diagnostics;

namespace Quelmora.Tools;

internal sealed class MonkeyTool : ITool
{
    public Command Describe()
    {
        var minutes = new Option<double>("--minutes") { Description = "Game time to play, shared among the stages of progress.", DefaultValueFactory = _ => 2 };
        var show = new Option<bool>("--show") { Description = "Prints each stage's whole script, faulty or not." };
        var (seed, size) = (CommonOptions.Seed(), CommonOptions.Size());
        var command = new Command("monkey", "Plays at random from several stages of progress, and prints a drive script that repeats any fault found.")
        {
            seed, minutes, size, show,
        };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(minutes), given.GetValue(size), given.GetValue(show)));
        return command;
    }

    private static int Run(int seed, double minutes, PixelSize size, bool show)
    {
        // Each seed plays from its own day, so that weeks, months and sign-in days differ between seeds.
        var start = new PlayOptions().Now.AddDays(seed * 37 % 365).AddHours(seed % 7 * 2);
        var faults = 0;
        foreach (var milestone in Milestone.All)
        {
            var clock = Stopwatch.StartNew();
            using var monkey = new Monkey(milestone, new PlayOptions { Seed = seed, Now = start, Size = size });
            var fault = monkey.Play(minutes * 60 / Milestone.All.Length);
            Console.WriteLine($"Seed {seed}, {milestone.Name}: {monkey.Played:0} s of game time in {monkey.Script.Count} commands, "
                + $"{clock.Elapsed.TotalSeconds:0.0} s: {fault ?? "clean"}.");
            if (show && fault == null)
                Console.WriteLine(monkey.Repeat());
            if (fault == null)
                continue;
            faults++;
            Console.WriteLine($"To repeat it:\n{monkey.Repeat()}\n");
        }
        return faults == 0 ? 0 : 1;
    }
}
