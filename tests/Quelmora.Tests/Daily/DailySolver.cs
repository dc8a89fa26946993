/*
 * Plays a daily stage to its win by taps alone. On each turn PlayStage asks Pick for a screw, Pick
 * sifts the master's list through Tappable, and a short wait follows so that the next choice reads
 * the board as it then stands.
 */
namespace Quelmora.Tests;

/// <summary>Plays a daily stage as a careful player would: bombs first, then what fits the front box, else into the hole row.</summary>
internal static class DailySolver
{
    public static void PlayStage(Player player)
    {
        var stage = DailyGameMaster.NowIndex;
        // A win moves NowIndex on and a defeat raises a popup, and either ends the loop. 300 turns
        // of 0.25 seconds cap it at 75 seconds.
        for (var taps = 0; taps < 300 && DailyGameMaster.NowIndex == stage && player.Popups.Length == 0; taps++)
        {
            if (Pick(Player.Daily!) is { } screw)
                player.Tap(screw);
            player.Wait(0.25);
        }
        Assert.True(DailyGameMaster.NowIndex == stage + 1, $"Stage {stage + 1} was not won; popups: {string.Join(", ", player.Popups)}.");
    }

    public static bool Tappable(DailyScrew screw) => !screw.isScrewOut && !GameUtils.IsObjectOver(screw.Node) && screw switch
    {
        IceScrew ice => !ice.isFreezed,
        OnOffScrew onOff => onOff.isOn,
        KeyScrew key => key.CanKeyClick,
        ChainScrew { IsMainChain: true } main => main.UnlockChainNum >= main.TotalChainNum,
        _ => true,
    };

    private static DailyScrew? Pick(DailyGameMaster master)
    {
        var free = master.screwList.Where(Tappable).ToList();
        var holes = master.Hole.GetAvaiableNum;
        var front = master.ScrewBoxes.FirstOrDefault();
        if (free.OfType<BombScrew>().FirstOrDefault(static bomb => bomb.StepToBomb <= 3) is { } bomb && holes > 1)
            return bomb;
        if (free.Find(screw => front != null && front.CanScrewIn(screw) && (screw is not RopeScrew || holes >= 2)) is { } fit)
            return fit;
        // Two holes stay in reserve: with 3 free a misfit may go in, with 2 the turn only waits.
        return holes > 2 ? free.Find(static screw => screw is not RopeScrew) : null;
    }
}
