/*
 * Follows reports from ReportManager's queue to where they end up: the events file, the phone's
 * recorded event lines, or nowhere when the service is missing. Waiting holds what has not been
 * sent, and Player.Wait lets game time pass so that the queue can drain. The last test looks
 * instead at the links and pages that the game asks the host to open.
 */
using Newtonsoft.Json.Linq;

namespace Quelmora.Tests;

public class ReportTests : GameTest
{
    private static string[] Queued => [.. ReportManager.Waiting.Select(report => report.ToString())];

    [Fact]
    public void EventsLeaveOneASecondInOrderForAFileOnThisMachine()
    {
        var folder = Directory.CreateTempSubdirectory("quelmora-test-");
        try
        {
            StartAtHome(Fresh.Returning(3) with { DataFolder = folder.FullName });
            Player.Wait(10);
            // The start queues reports of its own. They have to be gone before the lines are
            // counted, or they would mix with the three below.
            Assert.Empty(ReportManager.Waiting);
            var file = Path.Combine(folder.FullName, "events.jsonl");
            var before = File.ReadAllLines(file).Length;

            ReportManager.RateStar(4);
            ReportManager.OnUseProp("Bomb");
            // Level 0 is what makes the failure come out as "group0:0".
            GameData.Level = 0;
            ReportManager.LevelFail();
            // Three reports at one a second give 1, 2 and 3 new lines; the fourth second adds
            // none, so nothing is sent twice.
            var counts = Enumerable.Range(0, 4).Select(_ =>
            {
                Player.Wait(1);
                return File.ReadAllLines(file).Length - before;
            });
            Assert.Equal([1, 2, 3, 3], counts);

            var sent = File.ReadAllLines(file).Select(JObject.Parse).Select(line => $"{line["event"]}:{line["parameter"]}:{line["value"]}");
            Assert.Equal(["RateStar:star:4", "Props:Type:Bomb", "LevelFailed:group0:0"], sent.TakeLast(3));
            Assert.Contains("NetworkUseable:state:off", sent);
        }
        finally
        {
            Start(Fresh);
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void AnAnalyticsServiceThatIsNotAvailableSendsNothingAndTheGameGoesOn()
    {
        // The behaviour is set before the start so that the game meets the missing service while
        // starting up.
        Phone.Rehearse(new Device.Utility.SdkBehaviour { AnalyticsStatus = "missing" });
        StartAtHome();
        Player.Wait(5);
        Assert.Equal(["The analytics service cannot be used: missing"], Player.TakeErrors());
        Assert.Empty(Phone.Events.Lines);
        // The reports stay in the queue instead of being dropped.
        Assert.NotEmpty(ReportManager.Waiting);
    }

    [Fact]
    public void AMilestoneIsSentOnceAndOnlyForRealPlay()
    {
        StartAtHome();
        Player.Wait(10);
        // Each row gives a level, the levels and ads counted so far, and the reports expected.
        // Level 30 with 13 and 2 passes, while 60 with 26 and 4 has too few levels and 150 with 81
        // and 11 too few ads. Level 31 is no milestone, so nothing is queued.
        foreach (var (level, starts, ads, outcome) in ((int, int, int, string)[])
        [
            (30, 13, 2, "AdjustStatus:levelcomplete30:yes"),
            (30, 13, 2, "AdjustStatus:levelcomplete30:yes"),
            (60, 26, 4, "AdjustStatus:levelcomplete60:no MaybeCheat:levelcomplete60:levelsnotenough"),
            (150, 81, 11, "AdjustStatus:levelcomplete150:no MaybeCheat:levelcomplete150:adsnotenough"),
            (250, 89, 12, "AdjustStatus:levelcomplete250:no MaybeCheat:levelcomplete250:bothnotenough"),
            (31, 50, 50, ""),
        ])
        {
            (GameData.Level, GameData.CompleteLevelCount, GameData.CompleteAdDisplayCount) = (level, starts, ads);
            ReportManager.AdjustReport();
            Assert.Equal(outcome, string.Join(' ', Queued));
            // A milestone sets both counts back to zero whether it passes or not; level 31 leaves
            // them at 50.
            Assert.Equal(level == 31 ? (50, 50) : (0, 0), (GameData.CompleteLevelCount, GameData.CompleteAdDisplayCount));
            // Up to two reports were queued, and at one a second they are gone before the next row
            // reads Queued.
            Player.Wait(3);
        }

        var attributed = Phone.Events.Lines.Select(JObject.Parse).Where(line => (string?)line["service"] == "attribution");
        // Level 30 passed twice above, yet the attribution service got a single event.
        Assert.Equal(["61dqsa"], attributed.Select(line => (string?)line["event"]));
        // The passed milestone is remembered as 1; the refused one leaves no entry, hence null.
        Assert.Equal([1, null], ((string[])["ADjust_Level_Complete_30", "ADjust_Level_Complete_60"]).Select(Prefs.Get));
    }

    [Fact]
    public void TheGamesWaysOutOpenOnlyWhatTheyShouldWithEverythingEncoded()
    {
        StartAtHome();
        ApplicationManager.Instance.SendEmail();
        ApplicationManager.PrivacyPolicy();
        Assert.Equal(PauseType.PrivacyPolicy, AdManager.pauseType);
        Assert.Equal("0", new TookitManager().ShowPolicy());
        TookitManager.ContactWithImage("no/such/file.png", [], "Hello", "Text");
        var attachment = Path.Combine(AssetLibrary.Locate("Ads"), "Reel.svg");
        TookitManager.SendFileTo("me@example.com?bcc=all@example.com", "Feedback", "Bugs & more", "Line one\nLine two", attachment);
        Assert.Equal(("0", false), (new TookitManager().Share(), new TookitManager().LuncherFromNortification()));

        var opened = Player.Host.Opened;
        // The four are the support mail, the privacy page twice and the mail from SendFileTo. The
        // missing image, Share and LuncherFromNortification opened nothing.
        Assert.Equal(4, opened.Count);
        Assert.StartsWith("mailto:support@example.com?subject=Game%20Support%20%28Quelmora%29&body=%0D%0A", opened[0]);
        Assert.Contains("Please%20don%27t%20delete%20the%20important%20info%20below%21", opened[0]);
        Assert.All(opened.Skip(1).Take(2), page => Assert.Matches("^file:///.*/privacy.html$", page));
        // In the recipient all but the last @ is encoded, along with ? and =, so the text after
        // the question mark cannot become a bcc field. The line feed in the body turns into
        // %0D%0A.
        Assert.Equal("mailto:me%40example.com%3Fbcc%3Dall@example.com?subject=Bugs%20%26%20more&body=Line%20one%0D%0ALine%20two", opened[3]);
        Assert.Contains("Quelmora keeps everything it knows", File.ReadAllText(new Uri(opened[1]).LocalPath));
    }
}
