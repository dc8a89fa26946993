/*
 * Checks the Home screen by clicking its buttons and reading its nodes, from a chosen number of
 * won levels. StartAtHome returns when the scene is reached, and most tests then wait two more
 * seconds before they touch anything. Popups are observed through Player.Popups, and scene changes
 * through Player.Scene, so a test can tell an opened popup from a left screen.
 */
namespace Quelmora.Tests;

public class HomeTests : GameTest
{
    private static Home Home => (Home)SceneManager.sc!;

    /// <summary>
    /// The first value counts won levels, so the label is one higher: 23 won shows "Level 24"
    /// without a badge, and 24 won shows "Level 25" with it. At 500 won the label stays at 500,
    /// since there is no further level.
    /// </summary>
    [Theory]
    [InlineData(0, "Level 1", false)]
    [InlineData(23, "Level 24", false)]
    [InlineData(24, "Level 25", true)]
    [InlineData(499, "Level 500", true)]
    [InlineData(500, "Level 500", true)]
    public void ThePlayButtonNamesTheNewestLevelAndTheDailyBadgeWaitsForItsUnlock(int level, string label, bool badge)
    {
        StartAtHome(Fresh.Returning(level)).Wait(2);
        Assert.Equal(label, Player.LabelOf(Button("Play")));
        Assert.Equal(badge, Stage.Root.Find("Home/Hud/Bottom/Daily/Badge")!.IsActive);
    }

    [Fact]
    public void TheSigninBadgeShowsUntilTodayIsClaimed()
    {
        // The last claim is dated one day before the fresh start's 2:3:2026, so today is still
        // unclaimed.
        StartAtHome(Fresh.Returning(3).With(GameData.DailySignInTime, "1:3:2026")).Wait(2);
        var badge = Stage.Root.Find("Home/Hud/Right/Signin/Badge")!;
        Assert.True(badge.IsActive);
        GameData.Sigin();
        Assert.False(badge.IsActive);
    }

    [Fact]
    public void PlayStartsTheNewestLevelUntilAllAreWonAndThenOpensTheMap()
    {
        StartAtHome().Wait(2);
        Player.Click("Play");
        Player.WaitForScene(ShareKey.Game);

        StartAtHome(Fresh.Returning(ShareClass.MaxLevel)).Wait(2);
        Player.Click("Play");
        Player.WaitForPopup(PopupType.Level);
        Assert.Equal(ShareKey.Home, Player.Scene);
    }

    [Fact]
    public void TheDailyButtonSaysWhenTheChallengeOpens()
    {
        StartAtHome().Wait(2);
        Player.Click("Daily");
        Player.Wait(0.3);
        Assert.Contains("Unlocks when you reach level 25", Player.Texts);
        Assert.Equal(ShareKey.Home, Player.Scene);
    }

    [Fact]
    public void TheBackKeyAsksBeforeQuittingAndAsksAgainAfterAnAnswer()
    {
        StartAtHome().Wait(2);
        Player.Back();
        Player.WaitForPopup(PopupType.Exit);
        // Back closes the question as well as opening it, and neither way of answering may stop
        // the next Back from asking.
        Player.Back();
        Player.Wait(0.5);
        Assert.Empty(Player.Popups);

        Player.Back();
        Player.WaitForPopup(PopupType.Exit);
        Player.Click("Stay");
        Player.Wait(0.5);
        Assert.Empty(Player.Popups);
    }

    [Fact]
    public void TheRateRequestGreetsOnceAtLevelFive()
    {
        var options = Fresh.Returning(5);
        // Dropping the Rated preference leaves a player who has not been asked; dismissing the
        // popup without rating must still count after the restart.
        StartAtHome(options with { Preferences = options.Preferences.Remove(ShareKey.Rated) });
        Player.WaitForPopup(PopupType.Rate);
        Player.Back();

        Player.Restart();
        Player.WaitForScene(ShareKey.Home);
        Player.Wait(1);
        Assert.Empty(Player.Popups);
    }

    [Fact]
    public void EachIllustratedButtonOpensItsPopup()
    {
        StartAtHome().Wait(2);
        foreach (var (button, popup) in (ReadOnlySpan<(string, PopupType)>)[
            ("Setting", PopupType.Setting), ("Theme", PopupType.Theme), ("Level", PopupType.Level), ("Profile", PopupType.Profile)])
        {
            Player.Click(button);
            Player.WaitForPopup(popup);
            Player.Back();
            Player.Wait(0.5);
        }
        Assert.Empty(Player.Popups);
    }

    [Fact]
    public void TheLogoWaitsOutTheFirstEntranceOfARunOnly()
    {
        StartAtHome();
        var logo = Stage.Root.Find("Home/Hud/Logo")!;
        Assert.Equal(0.82f, logo.Scale.X);

        SceneManager.LoadScene(ShareKey.Game);
        Player.WaitForScene(ShareKey.Game);
        SceneManager.LoadScene(ShareKey.Home);
        Player.WaitUntil(() => Player.Scene == ShareKey.Home);
        // The wait is short on purpose: the logo must be caught while still growing, under 0.5,
        // whereas the first entrance began at 0.82.
        Player.Wait(0.1);
        Assert.True(Stage.Root.Find("Home/Hud/Logo")!.Scale.X < 0.5f);
        Assert.Equal(nameof(Game), SceneManager.last);
    }

    private PointerTarget Button(string name) => Player.Buttons.First(button => button.Node.Name == name);
}
