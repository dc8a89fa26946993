using System.Diagnostics;
using System.Globalization;

namespace Quelmora.Tools.Levels;

/// <summary>
/// The careless player in the real game: every two seconds it taps a random screw that pins a plank, then a random hole that would
/// take it. It checks the win rates that the levels were measured to on the model.
/// </summary>
public static class InGameCareless
{
    /// <summary>Seconds a move, as on the model, whose careless player has half the clock's seconds in moves.</summary>
    public const double Beat = 2;

    public static int Run(int workers, int[] numbers, int runs, bool inProcess)
    {
        if (inProcess)
        {
            foreach (var number in numbers)
            {
                var (won, spoilt, spoiltWon) = Wins(number - 1, runs);
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{number} {won} {spoilt} {spoiltWon}"));
            }
            return 0;
        }
        var wins = new SortedDictionary<int, (int Won, int Spoilt, int SpoiltWon)>();
        var shares = numbers.Index().GroupBy(pair => pair.Index % Math.Max(1, workers), pair => pair.Item).ToList();
        var gate = new Lock();
        Parallel.ForEach(shares, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, shares.Count) }, share =>
        {
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var argument in (string[])["levels", "careless", "--in-process", "--runs", runs.ToString(CultureInfo.InvariantCulture), .. share.Select(number => number.ToString(CultureInfo.InvariantCulture))])
                start.ArgumentList.Add(argument);
            using var process = Process.Start(start)!;
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            while (process.StandardOutput.ReadLine() is { } line)
            {
                if (line.Split(' ') is [var first, .. var rest] && int.TryParse(first, out var number) && rest.Length == 3
                    && rest.Select(text => int.TryParse(text, out var value) ? value : -1).ToArray() is [>= 0 and var won, >= 0 and var spoilt, >= 0 and var spoiltWon])
                {
                    lock (gate)
                        wins[number] = (won, spoilt, spoiltWon);
                }
            }
            process.WaitForExit();
        });
        using var host = new HeadlessHost(new RunOptions(), new PlayOptions().Now);
        var files = Catalogue.Files();
        foreach (var (number, (won, spoilt, spoiltWon)) in wins)
        {
            var board = new Board(Catalogue.Read(Catalogue.LevelPath(files[number - 1])));
            var model = Careless.WinRate(board, new Plan(number).Clock, 1000, number);
            // A game in which a plank vanished is counted apart: that plank was taken for fallen.
            var sound = runs - spoilt == 0 ? "-" : ((won - spoiltWon) / (double)(runs - spoilt)).ToString("P0", CultureInfo.InvariantCulture);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"Level {number}: careless {won / (double)runs:P0} in the game, {sound} of the {runs - spoilt} games in which no plank vanished, {model:P0} on the model"));
        }
        return wins.Count == numbers.Length ? 0 : 1;
    }

    /// <summary>Games won out of so many, each with its own chance, and of them the games in which a plank left the board without
    /// falling (its pose no number), which tell nothing about the level. Every lost game is told on the error output.</summary>
    public static (int Won, int Spoilt, int SpoiltWon) Wins(int index, int runs)
    {
        var (won, spoilt, spoiltWon) = (0, 0, 0);
        for (var run = 0; run < runs; run++)
        {
            var game = Measure(index, new Random(index * 1000 + run));
            won += game.Won ? 1 : 0;
            spoilt += game.Vanished > 0 ? 1 : 0;
            spoiltWon += game.Won && game.Vanished > 0 ? 1 : 0;
            if (!game.Won)
                Console.Error.WriteLine($"Level {index + 1} lost: {game.Lost}");
        }
        return (won, spoilt, spoiltWon);
    }

    /// <summary>One careless game through taps, until it is won, the clock runs out or no move is left.</summary>
    public static bool Play(int index, Random chance) => Measure(index, chance).Won;

    /// <summary>A careless game: whether it was won, how a lost one ended and how its planks left were held, and how many planks
    /// left the board with a pose that is no number.</summary>
    public readonly record struct Game(bool Won, string Lost, int Vanished);

    public static Game Measure(int index, Random chance)
    {
        using var player = new Player(new PlayOptions().Returning(index).WithAds(AdMode.None));
        player.WaitForScene(ShareKey.Home);
        player.PlayLevel(index);
        var game = Player.Board!;
        var board = game.baseGP;
        var holes = board.holes;
        bool Won() => GameManagerBase.completeCount >= game.target;
        for (var move = 0; move < new Plan(index + 1).Clock / Beat && !game.gameover && !Won(); move++)
        {
            var pinning = Enumerable.Range(0, holes.Count)
                .Where(i => holes[i].hasScrew && board.blocks.Exists(block => block.Node.IsActive && block.holes.Contains(holes[i]))).ToList();
            var open = Enumerable.Range(0, holes.Count)
                .Where(i => !holes[i].hasScrew && !holes[i].hasRewardLock && !board.ScrewInCheck(holes[i])).ToList();
            if (pinning.Count == 0 || open.Count == 0)
            {
                // Nothing to do now; a plank still on its way may yet open a hole.
                player.Wait(Beat);
                continue;
            }
            player.TapHole(pinning[chance.Next(pinning.Count)]);
            player.Wait(0.25);
            player.TapHole(open[chance.Next(open.Count)]);
            player.Wait(Beat - 0.25);
        }
        if (!game.gameover)
            player.Wait(4);
        var left = board.blocks.Where(block => block.Node.IsActive).ToList();
        var lost = $"{(game.gameover ? "out of time" : "out of moves")}, {left.Count} planks left: {left.Count(block => block.holes.Count >= 2)} held, " +
            $"{left.Count(block => block.holes.Count == 1)} hanging, {left.Count(block => block.holes.Count == 0)} lying on something";
        return new(Won(), lost, board.blocks.Count(block => !float.IsFinite(block.Node.WorldPosition.X) || !float.IsFinite(block.Node.WorldPosition.Y)));
    }
}
