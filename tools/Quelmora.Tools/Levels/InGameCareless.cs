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
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{number} {Wins(number - 1, runs)}"));
            return 0;
        }
        var wins = new SortedDictionary<int, int>();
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
                if (line.Split(' ') is [var first, var second] && int.TryParse(first, out var number) && int.TryParse(second, out var won))
                {
                    lock (gate)
                        wins[number] = won;
                }
            }
            process.WaitForExit();
        });
        using var host = new HeadlessHost(new RunOptions(), new PlayOptions().Now);
        var files = Catalogue.Files();
        foreach (var (number, won) in wins)
        {
            var board = new Board(Catalogue.Read(Catalogue.LevelPath(files[number - 1])));
            var model = Careless.WinRate(board, new Plan(number).Clock, 1000, number);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Level {number}: careless {won / (double)runs:P0} in the game, {model:P0} on the model"));
        }
        return wins.Count == numbers.Length ? 0 : 1;
    }

    /// <summary>Games won out of so many, each with its own chance.</summary>
    public static int Wins(int index, int runs)
    {
        var won = 0;
        for (var run = 0; run < runs; run++)
            won += Play(index, new Random(index * 1000 + run)) ? 1 : 0;
        return won;
    }

    /// <summary>One careless game through taps, until it is won, the clock runs out or no move is left.</summary>
    public static bool Play(int index, Random chance)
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
        return Won();
    }
}
