/*
 * Checks that development controls are absent from a player's run and work in a test run. The Test
 * options turn them on through GameOptions, and the TestMode button in the settings then hides or
 * shows them while the game runs. The main test clicks through them in one session, so each step
 * starts from the state the last one left.
 */
namespace Quelmora.Tests;

public class DevControlsTests : GameTest
{
    private static readonly string[] HomeControls = ["HoleTest", "RankTest", "UnlockAll", "RankGame", "RankClear"];

    private static PlayOptions Test => Fresh.Returning(8) with { Game = new GameOptions { TestControls = true } };

    [Fact]
    public void APlayersRunHasNoDevelopmentControls()
    {
        StartAtHome(Fresh.Returning(8)).Wait(2);
        // Searches all buttons by node name, so a control that is present but cannot be clicked
        // fails the test as well.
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
        // From an unset group the first click selects 0 and the second selects 1.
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

        // A jump goes to a level by its number; one that names no level leaves the progress as it is. The field keeps what was
        // typed, so the second entry reads "012".
        foreach (var (typed, expected) in new[] { ("0", 9), ("12", 11) })
        {
            // Typed numbers count from one and indexes from zero: 0 would mean index -1 and
            // changes nothing, while 12 leads to index 11.
            Player.ClickWhenReady("Jump");
            Player.Type(typed);
            Player.Click("Go");
            Player.Wait(0.5);
            Assert.Equal((expected, expected), (GameData.Level, GameManagerBase.level));
        }
    }
}
