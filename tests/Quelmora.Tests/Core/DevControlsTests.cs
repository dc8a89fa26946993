namespace Quelmora.Tests;

public class DevControlsTests : GameTest
{
    private static readonly string[] HomeControls = ["HoleTest", "RankTest", "UnlockAll", "RankGame", "RankClear"];

    private static PlayOptions Test => Fresh.Returning(8) with { Game = new GameOptions { TestControls = true } };

    [Fact]
    public void APlayersRunHasNoDevelopmentControls()
    {
        StartAtHome(Fresh.Returning(8)).Wait(2);
        Assert.DoesNotContain(Player.Buttons.Select(button => button.Node.Name), HomeControls.Contains);
        Player.Open(PopupType.Setting);
        Assert.False(Player.CanClick("TestMode"));
        Player.PlayLevel(7);
        Assert.False(Player.CanClick("Skip"));
    }

    [Fact]
    public void ATestRunShowsThemWhileTestModeIsOnAndTheyWork()
    {
        StartAtHome(Test).Wait(2);
        Assert.All(HomeControls, name => Assert.True(Player.CanClick(name), name));

        Player.Click("RankTest");
        Player.Click("RankTest");
        Assert.Equal((1, 1), (Prefs.GetInt(Strategy.TestLeaderboard), Strategy.leaderboardMode));
        Assert.Contains("Rank FinalPage", Player.Texts);
        Player.Click("UnlockAll");
        Assert.True(GameData.IsAllBGSkinUnlock && GameData.IsAllBlotSkinUnlock);
        Player.Click("RankGame");
        Player.WaitForPopup(PopupType.RankGame);
        Player.Back();
        Player.Wait(0.5);

        Player.Open(PopupType.Setting);
        Player.Click("TestMode");
        Assert.False(ShareClass.isTest);
        Player.Back();
        Player.Wait(0.5);
        Assert.All(HomeControls, name => Assert.False(Player.CanClick(name), name));
        Player.Open(PopupType.Setting);
        Player.Click("TestMode");
        Player.Back();

        Player.PlayLevel(8);
        Player.ClickWhenReady("Skip");
        Player.Wait(0.5);
        Assert.Equal((9, 9), (GameData.Level, GameManagerBase.level));
    }
}
