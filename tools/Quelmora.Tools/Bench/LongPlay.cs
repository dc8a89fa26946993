using System.Diagnostics;
using Quelmora.Tools.Levels;

namespace Quelmora.Tools.Bench;

/// <summary>Plays one level after another in one run, by their stored solutions, and notes the memory after each.</summary>
internal static class LongPlay
{
    /// <summary>The memory in use after each level, in bytes: the whole process, and the managed heap after a collection.</summary>
    public sealed record Sample(int Levels, long Process, long Managed);

    /// <summary>The levels whose solution did not win them; the run goes on to the next all the same.</summary>
    public static int Unwon { get; private set; }

    public static List<Sample> Run(Bench bench, int levels, Action<Sample> noted)
    {
        var files = Catalogue.Files();
        var solutions = Catalogue.Solutions();
        var samples = new List<Sample>();
        // Drawn now and then, so that the window's own memory takes part without the run taking an hour.
        bench.Meter.DrawEvery = 20;
        using var player = bench.Start(new PlayOptions().Returning(10));
        player.WaitForScene(ShareKey.Home);
        for (var played = 0; played < levels; played++)
        {
            // The hand-made levels at the start are skipped, so that every level played is one a returning player meets.
            var index = 10 + played % (Catalogue.Count - 10);
            if (Player.Ad != null)
                player.DismissAd();
            player.PlayLevel(index);
            Scenes.PlayMoves(player, solutions.GetValueOrDefault($"Level_{files[index]}") ?? [], 0.6, 120);
            var game = Player.Board!;
            try
            {
                player.WaitUntil(() => game.gameover || GameManagerBase.completeCount >= game.target, limit: 40, what: "every plank fallen");
            }
            catch (PlayException)
            {
                Unwon++;
            }
            player.Wait(2.5);
            bench.Check(player);
            if (played % 10 != 9 && played != 0)
                continue;
            // What only waits for a finalizer is not counted as kept.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            var managed = GC.GetTotalMemory(forceFullCollection: true);
            using var process = Process.GetCurrentProcess();
            var sample = new Sample(played + 1, process.WorkingSet64, managed);
            samples.Add(sample);
            noted(sample);
        }
        bench.Meter.DrawEvery = 1;
        return samples;
    }
}
