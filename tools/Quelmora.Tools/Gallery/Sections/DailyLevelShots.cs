using Quelmora.Tools.Levels.Daily;

namespace Quelmora.Tools;

/// <summary>Shipped daily levels: a first meeting with a special screw, and hard ones played part of the way by their solutions.</summary>
internal sealed class DailyLevelShots : IGallerySection
{
    public IEnumerable<Shot> Shots =>
    [
        Level("daily-level-first-chain", 26, 0),
        Level("daily-level-middle", 72, 0.4),
        Level("daily-level-hard-midway", 130, 0.45),
        Level("daily-level-last", 142, 0),
    ];

    /// <summary>A level after the given share of its solution, played at the slow pace.</summary>
    private static Shot Level(string name, int id, double share) => Shot.FromHome(name, 30, player =>
    {
        player.PlayDaily(id);
        player.Wait(0.5);
        var screws = Player.Daily!.screwList.ToList();
        var solution = DailyBook.ReadProofs()[id].Solution;
        foreach (var entry in solution.Take((int)(solution.Length * share)))
        {
            if (entry >= 0)
                player.Tap(screws[entry]);
            player.Wait(DailyDesigner.Slow);
        }
        player.Wait(0.4);
    }, options => options.WithDailyPlan([0, 1, 2]));
}
