/*
 * Builds the "daily" branch of the command line: each subcommand's action reads its parsed options
 * and hands them to a static method of the class that does the work. The number that method
 * returns becomes the exit code. Verify and careless share the same option objects for workers,
 * ids and in-process play, so a change to one of these reaches both. DailyWorkers starts this tool
 * again with "levels daily", a command name, "--in-process" and "--ids", so renaming any of these
 * here breaks its child processes.
 */
using System.CommandLine;

namespace Quelmora.Tools.Levels.Daily;

/// <summary>"levels daily": makes, draws, measures and proves the daily challenge's levels.</summary>
internal static class DailyLevelsTool
{
    /// <summary>The "daily" branch of the levels command.</summary>
    public static Command Describe()
    {
        var only = new Option<int[]>("--only") { Description = "Makes only these level ids again (0 to 142), keeping the rest.", AllowMultipleArgumentsPerToken = true };
        var salt = new Option<int>("--salt") { Description = "Draws other levels than the usual ones, for replacing a few." };
        var generate = new Command("generate", "Makes the daily levels, proves each one on paper and measures it.") { only, salt };
        generate.SetAction(given => DailyGenerator.Run(given.GetValue(only) ?? [], given.GetValue(salt)));

        var folder = new Argument<string>("DIR") { Description = "Where the sheets go." };
        var sheet = new Command("sheet", "Draws every daily level as the game draws it, one sheet a band.") { folder };
        sheet.SetAction(given => DailySheets.Draw(given.GetRequiredValue(folder)));

        // Four processors give 4 workers and sixteen give 6; DailyWorkers.Fan raises a number
        // below 1 to 1.
        var workers = new Option<int>("--workers") { Description = "Games played at once, each in a process of its own.", DefaultValueFactory = _ => Math.Min(6, Environment.ProcessorCount) };
        var ids = new Option<int[]>("--ids") { Description = "Plays only these level ids.", AllowMultipleArgumentsPerToken = true };
        // With the two default paces each level is replayed twice, once at each.
        var pace = new Option<double[]>("--pace") { Description = "Seconds a tap.", DefaultValueFactory = _ => [DailyDesigner.Quick, DailyDesigner.Slow], AllowMultipleArgumentsPerToken = true };
        // DailyWorkers.Fan passes this to each process it starts; without it a child running
        // verify would share out its levels again instead of playing them.
        var alone = new Option<bool>("--in-process") { Description = "Plays in this process, one game after another.", Hidden = true };
        var verify = new Command("verify", "Replays the stored solution of every daily level in the real game, headless, through taps.") { workers, ids, pace, alone };
        // With no ids given the list is empty, which DailyVerifier.Run takes as all the levels.
        verify.SetAction(given => DailyVerifier.Run(given.GetValue(workers), given.GetValue(ids) ?? [], given.GetValue(pace)!, given.GetValue(alone)));

        var runs = new Option<int>("--runs") { Description = "Games a level.", DefaultValueFactory = _ => 20 };
        var write = new Option<bool>("--write") { Description = "Stores the rates with the levels' proofs." };
        var careless = new Command("careless", "Plays every daily level in the real game as a careless player and counts the wins, by band.") { workers, ids, runs, alone, write };
        careless.SetAction(given => DailyCareless.Run(given.GetValue(workers), given.GetValue(ids) ?? [], given.GetValue(runs), given.GetValue(alone), given.GetValue(write)));

        var report = new Command("report", "Measures the daily levels as they lie: screws, solution time and the careless player's win rate, by band.");
        report.SetAction(_ => DailyGenerator.Report());

        return new Command("daily", "The daily challenge's levels.") { generate, sheet, verify, careless, report };
    }
}
