namespace Quelmora.Tests;

public class ResumeTests : GameTest
{
    /// <summary>Back from a long absence while the splash is up, the resume ad waits, and Home's popups open as ever.</summary>
    [Fact]
    public void ComingBackDuringTheSplashLeavesHomesPopupsWhole()
    {
        var driver = new Driver(Start(Fresh.Returning(4).With(GameData.DailySignInTime, "1:1:2026")));
        foreach (var line in (string[])["restart 0.1", "restart 1000", "wait 1.1", "away 93", "away 33518"])
            driver.Answer(line);
        Player.WaitForPopup(PopupType.Signin);
        Assert.Equal(ShareKey.Home, Player.Scene);
    }
}
