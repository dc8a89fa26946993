/*
 * Checks what a start and a scene change leave behind: the splash progress and the scene after it,
 * the values stored on a first start, the input lock, the clock ticks, the drawn leaderboard group
 * and the addresses handed to the host. Where a value has to last, Player.Restart starts the game
 * again and the value is read once more.
 */
namespace Quelmora.Tests;

public class StartupTests : GameTest
{
    [Fact]
    public void TheFirstStartGoesIntoTheGameAndLaterOnesHome()
    {
        Start(Fresh);
        var shown = new List<string>();
        while (Player.Scene == ShareKey.Splash)
        {
            // Cuts the words in front and the percent sign behind, so "Loading...42%" gives "42".
            // Single also fails if no text, or more than one, ends in a percent sign.
            shown.Add(Player.Texts.Single(text => text.EndsWith('%'))["Loading...".Length..^1]);
            // The loop has no other wait, so this call is what moves the game on, and the key must
            // not end the splash early.
            Player.Back();
        }

        Assert.Equal("2 4 6 8 9 11 13 15 17 19 21 23 25 27 29 32 34 36 38 40 42 44 46 48 50 52 54 56 58 59 61 67 73 79 85 91 97 100",
            string.Join(' ', shown.Distinct()));
        Assert.Equal((ShareKey.Game, true, null), (Player.Scene, Splash.FirstIn, SceneManager.last));
        Assert.Equal([1, 1f, "03/04/2026 10:00:00", "03/02/2026 00:00:00"],
            ((string[])["FirstInstall", "InstallVersion", "NewbiePack", "DailyUpdateKey"]).Select(Prefs.Get));

        Player.Restart();
        Player.WaitForScene(ShareKey.Home);
        Assert.Equal((false, 2), (Splash.FirstIn, GameData.SplashTime));
    }

    [Fact]
    public void ASceneChangeClosesInputWhileTheClockTicksOn()
    {
        StartAtHome(Fresh.Returning(3) with { Size = new PixelSize(540, 1170) });
        // The width is scaled to 1080, here by 2, so 1170 becomes 2340.
        Assert.Equal(new Vector2(1080, 2340), ShareClass.screenSize);
        var (ticks, delayed) = (0, 0);
        EventManager.StartListening(EventKey.Common.Tiktok, () => ticks++);
        InvokeManager.Add(Count, 2);
        // The same method is added twice, yet delayed must end at 1: one method has one pending
        // call.
        InvokeManager.Add(Count, 3);

        SceneManager.LoadScene(ShareKey.Game);
        // Pressed while the scene change holds the input closed, so no popup may open.
        Player.Back();
        Assert.True(ShareClass.CloseInput);
        Assert.Empty(Player.Popups);
        Player.Wait(5);

        Assert.Equal((ShareKey.Game, "Home", false, 5, 1), (Player.Scene, SceneManager.last, ShareClass.CloseInput, ticks, delayed));

        void Count() => delayed++;
    }

    [Fact]
    public void InstallationsFallIntoAllThreeLeaderboardGroupsAndStayThere()
    {
        // Sixteen fixed seeds make the draw repeatable and are enough to meet all three groups.
        var groups = Enumerable.Range(0, 16).Select(seed =>
        {
            Start(Fresh with { Seed = seed });
            var drawn = Strategy.leaderboardMode;
            Player.Restart();
            Assert.Equal(drawn, Strategy.leaderboardMode);
            return drawn;
        });
        Assert.Equal([-1, 0, 1], groups.Distinct().Order());
    }

    [Fact]
    public void OnlySafeAddressesAreOpened()
    {
        Start(Fresh);
        foreach (var address in (string[])["file:///etc/passwd", "calc.exe", "javascript:alert(1)", "../settings.json", "https://example.com/"])
            Phone.OpenUrl(address);
        Assert.Equal(["https://example.com/"], Player.Host.Opened);
    }
}
