namespace Quelmora;

// Development controls of Home: the A/B test groups of this installation, and every skin at once.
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
    }
}
