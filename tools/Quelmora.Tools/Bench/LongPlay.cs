using System.Diagnostics;
using Quelmora.Tools.Levels;

namespace Quelmora.Tools.Bench;

/// <summary>Plays one level after another in one run, by their stored solutions, and notes the memory after each.</summary>
internal static class LongPlay
{
    /// <summary>The memory in use after each level, in bytes: the whole process, and the managed heap after a collection.</summary>
    public sealed record Sample(int Levels, long Process, long Managed);

    public static List<Sample> Run(Bench bench, int levels, Action<Sample> noted)
    {
        var files = Catalogue.Files();
        var solutions = Catalogue.Solutions();
        var samples = new List<Sample>();
        using var player = bench.Start(new PlayOptions().Returning(10));
        player.WaitForScene(ShareKey.Home);
        for (var played = 0; played < levels; played++)
        {
            // The hand-made levels at the start are skipped, so that every level played is one a returning player meets.
            var index = 10 + played % (Catalogue.Count - 10);
            player.PlayLevel(index);
            Scenes.PlayMoves(player, solutions.GetValueOrDefault($"Level_{files[index]}") ?? [], 0.6, 120);
            var game = Player.Board!;
            player.WaitUntil(() => game.gameover || GameManagerBase.completeCount >= game.target, limit: 40, what: "every plank fallen");
            player.Wait(2.5);
            bench.Check(player);
            if (played % 10 != 9 && played != 0)
                continue;
            var managed = GC.GetTotalMemory(forceFullCollection: true);
            using var process = Process.GetCurrentProcess();
            var sample = new Sample(played + 1, process.WorkingSet64, managed);
            samples.Add(sample);
            noted(sample);
        }
        return samples;
    }
}
