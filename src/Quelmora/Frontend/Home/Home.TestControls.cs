namespace Quelmora;

// Development controls of Home: the A/B test groups of this installation, every skin at once, and the two leaderboards that a
// classic win opens.
public sealed partial class Home
{
    private void AddTestControls(Node hud)
    {
        if (DevControls.Strip(hud, "TestControls", 1000, 110) is not { } strip)
            return;
        strip.At(Anchor.Top, 0, -262);
        DevControls.Button(strip, "HoleTest", -335, 320, "").Node.Add<StrategyHoleBtn>();
        DevControls.Button(strip, "RankTest", 0, 320, "").Node.Add<StrategyRankBtn>();
        DevControls.Button(strip, "UnlockAll", 335, 320, "Unlock all", OnUnlockAllClick);

        var boards = DevControls.Strip(hud, "BoardControls", 660, 110)!.At(Anchor.Top, 0, -1160);
        DevControls.Button(boards, "RankGame", -165, 310, "Rank game", OnRankGameClick);
        DevControls.Button(boards, "RankClear", 165, 310, "Rank clear", OnRankClearClick);
    }
}
