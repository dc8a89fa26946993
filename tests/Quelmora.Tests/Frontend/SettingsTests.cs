/*
 * Covers the settings popup and those reached from it or beside it: support mail, rating and
 * language. Most tests open a popup directly with Player.Open, click inside it, and check what was
 * stored, announced or handed to the host. Player.Host.Opened collects the pages and mails that
 * would leave the game, so no browser or mail program is needed. Ratings are read back from the
 * phone's event log.
 */
using Newtonsoft.Json.Linq;

namespace Quelmora.Tests;

public class SettingsTests : GameTest
{
    [Fact]
    public void HomeOffersThePrivacyPageAndAGameOffersTheWayHome()
    {
        StartAtHome().Wait(2);
        Player.Click("Setting");
        Player.WaitForPopup(PopupType.Setting);
        // The same popup serves both scenes, and which buttons can be clicked depends on the scene
        // beneath it.
        Assert.Equal((true, false), (Player.CanClick("Privacy"), Player.CanClick("Resume")));
        Player.Click("Privacy");
        Assert.Equal("privacy.html", Path.GetFileName(Assert.Single(Player.Host.Opened)));

        SceneManager.LoadScene(ShareKey.Game);
        Player.WaitForScene(ShareKey.Game);
        Player.Open(PopupType.Setting);
        Assert.Equal((false, true), (Player.CanClick("Privacy"), Player.CanClick("Resume")));
        Player.Click("Home");
        Player.WaitForScene(ShareKey.Home);
    }

    [Fact]
    public void SwitchesWriteThroughAndOnlyMusicIsAnnounced()
    {
        StartAtHome().Wait(2);
        var announced = 0;
        EventManager.StartListening(EventKey.Data.SettingChange, () => announced++);
        Player.Open(PopupType.Setting);
        Player.Click("Music");
        Player.Click("Sound");
        Player.Click("Vibration");
        // Three switches were clicked but the listener ran once, for Music; turning it back on
        // later makes two.
        Assert.Equal((false, false, false, 1), (GameData.Music, GameData.Sound, GameData.Vibration, announced));

        Player.Back();
        Player.Wait(0.5);
        Player.Open(PopupType.Setting);
        Player.Click("Music");
        Assert.Equal((true, 2), (GameData.Music, announced));
    }

    [Fact]
    public void TheSupportMailCarriesItsSubjectAndBodyEncoded()
    {
        StartAtHome(Fresh.Returning(0)).Wait(2);
        Player.Open(PopupType.Setting);
        Player.Click("Contact");

        var mail = Assert.Single(Player.Host.Opened);
        Assert.StartsWith("mailto:support@example.com?subject=Feedback%20-%20Quelmora%20Puzzle&body=", mail);
        // The 6 skips "&body=" itself, so that only the encoded text is decoded.
        var body = Uri.UnescapeDataString(mail[(mail.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.StartsWith(string.Concat(Enumerable.Repeat(Environment.NewLine, 10)) + "Please don't delete the important info below!", body);
        Assert.EndsWith("Info:0-200-0-0-0-0-0-0-0-0-0-0", body);
        // Encoded spaces are %20, so a raw space would mean that some part was left unencoded.
        Assert.DoesNotContain(' ', mail);
    }

    /// <summary>
    /// Without a star the popup stays and nothing is reported; three stars close it and are
    /// reported; five also open the store.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("Star3", 0)]
    [InlineData("Star5", 1)]
    public void ARatingNeedsAStarAndOnlyFiveLeadToTheStore(string? star, int opened)
    {
        StartAtHome().Wait(2);
        Player.Open(PopupType.Rate);
        if (star != null)
            Player.Click(star);
        Player.Click("Rate");
        // A repeated click without a star must be refused just like the first.
        if (star == null)
            Player.Click("Rate");
        Player.Wait(0.6);

        Assert.Equal(star == null ? ["Rate"] : [], Player.Popups);
        Assert.Equal(opened, Player.Host.Opened.Count);
        // Reports are sent in the background, so the log is complete only when none is waiting.
        Player.WaitUntil(() => !ReportManager.Waiting.Any());
        var rated = Phone.Events.Lines.Select(JObject.Parse).Where(line => (string?)line["event"] == "RateStar").Select(line => (string?)line["value"]);
        // The last character of the button's name is the reported value, so "Star5" gives "5".
        Assert.Equal(star == null ? [] : [star[^1..]], rated);
    }

    [Fact]
    public void TheLanguageListTicksOneRowAndTheBackKeyKeepsTheOldLanguage()
    {
        StartAtHome().Wait(2);
        Player.Open(PopupType.Setting);
        Player.Click("Language");
        Player.WaitForPopup(PopupType.Language);
        Player.Click("FR");
        // Each tick sits two levels below its row, and the row is named after its language code.
        var ticks = Stage.FindAll<Image>().Where(image => image.IsRunning && image.Node.Name == "Check").Select(image => image.Node.Parent!.Parent!.Name);
        Assert.Equal("FR", Assert.Single(ticks));

        Player.Back();
        Player.Wait(0.5);
        // Clicking a row only marks it; leaving by Back drops the choice and closes just the top
        // popup.
        Assert.Equal(LanguageType.EN, LanguageService.Instance.CurrentLanguage);
        Assert.Equal(["Setting"], Player.Popups);
    }
}
