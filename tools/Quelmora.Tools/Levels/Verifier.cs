/*
 * Checks stored solutions by replaying them, and can also find a solution by playing. Run without
 * a part is the parent: it starts this same program once per worker, reads the workers' output and
 * sums it up. Run with a part is such a worker: Play takes its share of the levels, Replay plays
 * each one in a fresh Player, and the outcome goes to standard output as one line of text. Result
 * writes that line and parses it back, so both directions must change together. Discover stands
 * apart and plays a level by rule, returning its moves.
 */
using System.Diagnostics;
using System.Globalization;
using Spectre.Console;

namespace Quelmora.Tools.Levels;

/// <summary>
/// Plays the stored solution of every level in the real game, headless, through taps on its holes, at two paces: a move waits
/// only until its hole is clear, or, where the solution says so, until the board is still. The game keeps its state in
/// statics, so the levels are shared out among processes, each playing one game at a time.
/// </summary>
public static class Verifier
{
    /// <summary>Within this share of its clock a level must be won.</summary>
    public const double ClockShare = 0.7;

    /// <summary>
    /// Tells result lines from anything else that a worker prints. The closing space belongs to it,
    /// as Parse cuts off exactly this length.
    /// </summary>
    private const string Mark = "VERIFIED ";

    public static int Run(int workers, string? part, double[] paces, int[]? only = null)
    {
        // An empty list means the same as none: all levels.
        int[] numbers = only is [_, ..] ? only : [.. Enumerable.Range(1, Catalogue.Count)];
        // A worker leaves here, before the code that starts processes, so workers do not start
        // workers of their own.
        if (part != null)
            return Play(part, paces, numbers);
        var started = Stopwatch.StartNew();
        var results = new List<Result>();
        AnsiConsole.Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn()).Start(context =>
        {
            var task = context.AddTask("Levels played", maxValue: numbers.Length * paces.Length);
            var chosen = only is [_, ..] ? $" --only {string.Join(' ', only)}" : "";
            // Paces are written in the invariant culture, so that 0.5 does not become 0,5 on some
            // machines. The chosen levels go along too, because each worker deals out the list by
            // position and all of them must hold the same list.
            var processes = Enumerable.Range(0, workers).Select(k => Start($"levels verify --part {k}/{workers} --pace {string.Join(' ', paces.Select(pace => pace.ToString(CultureInfo.InvariantCulture)))}{chosen}")).ToList();
            var readers = processes.Select(process => Task.Run(() =>
            {
                // Gives null once the worker has closed its output, which ends the loop.
                while (process.StandardOutput.ReadLine() is { } line)
                {
                    if (Result.Parse(line) is not { } result)
                        continue;
                    // There is one reader task per worker, and a List must not be added to from
                    // several threads at once.
                    lock (results)
                        results.Add(result);
                    task.Increment(1);
                }
                process.WaitForExit();
            })).ToArray();
            Task.WaitAll(readers);
        });
        var failed = results.Where(result => !result.Won).OrderBy(result => result.Index).ToList();
        foreach (var result in failed)
            Console.Error.WriteLine($"Level {result.Index + 1} at {result.Pace} s a move: {result.Detail}");
        // Workers' exit codes are not looked at; a worker that dies midway shows up here, as plays
        // without a result line.
        var missing = numbers.Length * paces.Length - results.Count;
        Console.WriteLine($"{results.Count - failed.Count} of {numbers.Length * paces.Length} plays won in {started.Elapsed:mm\\:ss}" +
            (missing > 0 ? $"; {missing} not played" : "") + ".");
        foreach (var pace in paces)
        {
            // The pace has been through text and back, but the default format of a double restores
            // the same value, so plain equality works.
            var won = results.Where(result => result.Won && result.Pace == pace).ToList();
            if (won.Count == 0)
                continue;
            Console.WriteLine($"At {pace} s a move the solutions take {won.Average(result => result.Share):0%} of the clock on average, {won.Max(result => result.Share):0%} at most.");
            // Indexes 0 to 99 fall into group 0, printed as levels 1-100. The share times the
            // level's own clock turns back into time before averaging.
            foreach (var hundred in won.GroupBy(result => result.Index / 100).OrderBy(group => group.Key))
                Console.WriteLine($"  levels {hundred.Key * 100 + 1}-{hundred.Key * 100 + 100}: {hundred.Average(result => result.Share * new Plan(result.Index + 1).Clock):0} s on the clock");
        }
        return failed.Count == 0 && missing == 0 ? 0 : 1;
    }

    /// <summary>
    /// Runs this program again with other arguments. Under the dotnet host the process path is the
    /// host itself, so the assembly has to come first among the arguments.
    /// </summary>
    private static Process Start(string arguments)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
            info = new ProcessStartInfo(Environment.ProcessPath!, $"\"{typeof(Verifier).Assembly.Location}\" {arguments}") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        var process = Process.Start(info)!;
        // The error output is read and dropped: left unread, a full pipe would block the worker.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>One worker: every Nth level from the Kth on, each at every pace.</summary>
    private static int Play(string part, double[] paces, int[] numbers)
    {
        // K counts from 0 and is matched against the position in the list, not the level number.
        // With levels 5, 8 and 9, part 0/2 plays 5 and 9, and part 1/2 plays 8.
        var (k, n) = part.Split('/') is [var first, var second] ? (int.Parse(first), int.Parse(second)) : throw new ArgumentException("A part is written K/N.");
        var solutions = Catalogue.Solutions();
        var files = Catalogue.Files();
        foreach (var index in numbers.Select(number => number - 1).Where((_, i) => i % n == k))
        {
            var name = $"Level_{files[index]}";
            foreach (var pace in paces)
            {
                // A level without a solution still gives a result, so it counts as failed and not
                // as missing.
                var result = solutions.TryGetValue(name, out var moves)
                    ? Replay(index, moves, pace)
                    : new Result(index, pace, false, 0, "it has no stored solution");
                Console.WriteLine(result);
                Console.Out.Flush();
            }
        }
        return 0;
    }

    /// <summary>Boots the game on the level and plays the moves through taps on the holes.</summary>
    public static Result Replay(int index, IReadOnlyList<Move> moves, double pace)
    {
        // With the game's own ads, so that the board is played under the banner that players see.
        var options = new PlayOptions().Returning(index);
        using var player = new Player(options);
        try
        {
            player.WaitForScene(ShareKey.Home);
            player.PlayLevel(index);
            var game = Player.Board!;
            var clock = GameManagerBase.countDown;
            var before = Poses(game);
            player.Wait(1);
            // The stored moves assume a board at rest, so within the first second no plank may
            // shift by more than 0.02 or turn by more than 0.5.
            if (Poses(game).Zip(before).Any(pair => Vector2.Distance(pair.First.At, pair.Second.At) > 0.02f || MathF.Abs(pair.First.Turn - pair.Second.Turn) > 0.5f))
                return new(index, pace, false, 0, "a plank moved before the first move");
            foreach (var (number, move) in moves.Index())
            {
                if (move.Wait)
                    player.WaitUntil(() => Still(game), limit: 6, what: "the board at rest");
                var holes = game.baseGP.holes;
                if (!holes[move.From].hasScrew)
                    return new(index, pace, false, 0, $"move {number + 1}: hole {move.From} has no screw");
                player.TapHole(move.From);
                player.Wait(0.25);
                var waited = 0.25;
                // Steps the game until the target hole is free, counting 1/60 s a step. After 8 s
                // the tap is made all the same, and the check behind it reports the failure.
                for (; (holes[move.To].hasScrew || game.baseGP.ScrewInCheck(holes[move.To])) && waited < 8; waited += 1 / 60.0)
                    player.Host.Step();
                player.TapHole(move.To);
                player.Host.Step();
                if (!holes[move.To].hasScrew)
                    return new(index, pace, false, 0, $"move {number + 1}: the screw did not go into hole {move.To}");
                // The wait for the hole counts towards the pace. At a pace of 1, thirty steps make
                // 0.75 s waited and leave 0.25 s; a longer wait than the pace leaves none.
                player.Wait(Math.Max(0, pace - waited));
                // A won game also sets gameover, so only too few completed planks mean a loss.
                if (game.gameover && GameManagerBase.completeCount < game.target)
                    return new(index, pace, false, 0, $"move {number + 1}: the clock ran out");
            }
            player.WaitUntil(() => game.gameover || GameManagerBase.completeCount >= game.target, limit: 40, what: "every plank fallen");
            // The first level counts as using no time, so it cannot fail on its share. Elsewhere,
            // 80 left of 200 gives 0.6 and passes, while 50 left gives 0.75 and fails.
            var used = index == 0 ? 0 : (double)(clock - GameManagerBase.countDown) / clock;
            var errors = player.TakeErrors();
            if (errors.Length > 0)
                return new(index, pace, false, used, $"the game logged: {errors[0]}");
            return used <= ClockShare ? new(index, pace, true, used, "") : new(index, pace, false, used, $"it took {used:0%} of the clock");
        }
        catch (PlayException failure)
        {
            // Only the text before the first full stop is kept, which keeps the detail short.
            return new(index, pace, false, 0, failure.Message.Split('.')[0]);
        }
    }

    /// <summary>Plays a level in the real game by a plain rule and notes its moves: the frontmost plank with the fewest pins loses
    /// a screw to the free hole that the fewest planks have a cut hole at; a loose plank resting on screws loses one of them.</summary>
    public static List<Move>? Discover(int index)
    {
        // Returns null when no move is left or the game is not won within 60 moves.
        using var player = new Player(new PlayOptions().Returning(index).WithAds(AdMode.None));
        player.WaitForScene(ShareKey.Home);
        player.PlayLevel(index);
        var game = Player.Board!;
        var board = game.baseGP;
        var holes = board.holes;
        var moves = new List<Move>();
        while (!game.gameover && moves.Count < 60)
        {
            var free = Enumerable.Range(0, holes.Count).Where(i => !holes[i].hasScrew && !holes[i].hasRewardLock && !board.ScrewInCheck(holes[i])).ToList();
            // One entry for each pair of hole and plank, highest layer first and then fewest
            // holes; only the first entry is used.
            var pins = Enumerable.Range(0, holes.Count)
                .SelectMany(i => board.blocks.Where(block => block.Node.IsActive && block.holes.Contains(holes[i])).Select(block => (Hole: i, Block: block)))
                .OrderByDescending(pin => pin.Block.layer).ThenBy(pin => pin.Block.holes.Count).Select(pin => pin.Hole).ToList();
            if (pins.Count == 0)
            {
                pins = [.. Enumerable.Range(0, holes.Count).Where(i => holes[i].hasScrew
                    && board.blocks.Exists(block => block.Node.IsActive && block.pc2d.Touches(holes[i].Node.WorldPosition, 0.5f)))];
            }
            if (free.Count == 0 || pins.Count == 0)
                return null;
            // The sort is stable, so among equal holes the lowest index wins.
            var to = free.OrderBy(i => board.blocks.Count(block => block.Node.IsActive && block.IsHole(holes[i].Node.WorldPosition))).First();
            // Noted with the wait set, since the move is made here on a still board as well.
            moves.Add(new(pins[0], to, true));
            player.WaitUntil(() => Still(game), limit: 6, what: "the board at rest");
            player.Move(pins[0], to, settle: 2.5);
        }
        return game.gameover && GameManagerBase.completeCount >= game.target ? moves : null;
    }

    private static List<(Vector2 At, float Turn)> Poses(GameManagerBase game) =>
        [.. game.baseGP.blocks.Where(block => block.Node.IsActive).Select(block => (block.Node.WorldPosition, block.Node.WorldRotation))];

    /// <summary>
    /// Sleeping planks count as still, and with none awake the answer is true. An awake plank at or
    /// below the bottom line keeps the board from being still, however slow it is.
    /// </summary>
    private static bool Still(GameManagerBase game) => game.baseGP.blocks.Where(block => block.Node.IsActive && block.rb2d.IsAwake)
        .All(block => block.rb2d.Velocity.Length() < 0.05f && MathF.Abs(block.rb2d.AngularVelocity) < 3 && block.Node.WorldPosition.Y > GamePanelBase.bottomY);

    public sealed record Result(int Index, double Pace, bool Won, double Share, string Detail)
    {
        /// <summary>
        /// Gives, for example, "VERIFIED 4 1.5 0 0.700 it took 70% of the clock". The share is
        /// rounded, so the verdict travels as its own field: 0.7004 reads as 0.700 but stays lost.
        /// </summary>
        public override string ToString() => FormattableString.Invariant($"{Mark}{Index} {Pace} {(Won ? 1 : 0)} {Share:0.000} {Detail}");

        public static Result? Parse(string line)
        {
            if (!line.StartsWith(Mark, StringComparison.Ordinal))
                return null;
            // At most five pieces, so the spaces inside the detail survive.
            var parts = line[Mark.Length..].Split(' ', 5);
            return new(int.Parse(parts[0]), double.Parse(parts[1], CultureInfo.InvariantCulture), parts[2] == "1",
                double.Parse(parts[3], CultureInfo.InvariantCulture), parts.Length > 4 ? parts[4] : "");
        }
    }
}
