/*
 * Plays the game against a simulated phone, Phone, whose ad network shows, refuses or breaks ads
 * as SdkBehaviour tells it. Requests go through AdManager, and the tests look at the ad on screen,
 * the pause state, the queued reports and the log. Ads need time to load, to allow closing and to
 * earn a reward, so the waits are part of what is tested. Work handed to the phone's UI thread
 * must be drained with Phone.RunDry before its effect is read.
 */
using Quelmora.Device.Utility;
using Java = Quelmora.Device.Utility;

namespace Quelmora.Tests;

public class AdTests : GameTest
{
    /// <summary>
    /// Log lines of the current test, filled by Remember from the constructor until Dispose.
    /// </summary>
    private readonly List<string> _log = [];

    public AdTests() => Log.Written += Remember;

    private static FullScreenAd? Shown => Phone.Network.Showing;

    private static string[] Queued => [.. ReportManager.Waiting.Select(report => report.ToString())];

    /// <summary>
    /// Without the unsubscribe, the log event would keep this instance alive and go on filling its
    /// list after the test.
    /// </summary>
    public override void Dispose()
    {
        Log.Written -= Remember;
        base.Dispose();
    }

    [Fact]
    public void InterstitialsWaitForTheFifthLevelAndThirtySecondsAndPauseTheGame()
    {
        StartAtHome(Fresh.Returning(3));
        // A rewarded ad is ready by now, so the missing interstitial below cannot be put down to a
        // network that has not started.
        Player.WaitUntil(() => Phone.Network.Configuration != null && AdManager.Instance.IsRewardLoaded());
        AdManager.Instance.TryShowInterstitial();
        Player.Wait(1);
        Assert.Null(Shown);
        // The absent report shows that the request is dropped before readiness is even looked at.
        Assert.DoesNotContain(Queued, report => report.StartsWith("FullAdsIsReady", StringComparison.Ordinal));

        GameData.Level = 4;
        var ticks = 0;
        EventManager.StartListening(EventKey.Common.Tiktok, () => ticks++);
        AdManager.interType = InterType.NormalComplete;
        AdManager.Instance.TryShowInterstitial();
        Player.Wait(0.1);
        Assert.Equal(AdFormat.Interstitial, Shown?.Format);
        Assert.True(App.IsPaused);
        Assert.Equal("interstitial", (string?)Newtonsoft.Json.Linq.JObject.Parse(new Driver(Player).Answer("look"))["ad"]);
        Player.Wait(1.5);
        // After about 1.6 seconds the ad cannot be closed yet; 0.6 seconds later it can, and Back
        // closes it just as the button would.
        Assert.False(Player.CanClick("CloseAd"));
        Player.Wait(0.6);
        Player.Back();
        Player.Wait(0.1);

        Assert.Equal((null, false, PauseType.None, 1), (Shown, App.IsPaused, AdManager.pauseType, GameData.CompleteAdDisplayCount));
        // The ad was up for more than two seconds, so at most one tick shows that the game's clock
        // stood still under it.
        Assert.InRange(ticks, 0, 1);
        Assert.Equal(["FullAdsIsReady:state:yes", "FullAdsShow", "FullAdsByLevel:group0:4", "FullAds:Type:NormalComplete"],
            Queued.Where(report => report.StartsWith("FullAds", StringComparison.Ordinal)));

        // The spacing counts from the show that the SDK reported, with the seconds that the store keeps.
        foreach (var (ago, shows) in ((int, bool)[])[(29, false), (30, true)])
        {
            // Waiting for a loaded ad leaves the spacing as the only reason for nothing to show:
            // 29 seconds are too few and 30 are enough.
            Player.WaitUntil(() => AdManager.Instance.configclient!.IsInterstitialLoaded(0));
            AdManager.LastShowInterstitalTime = Clock.Now.AddSeconds(-ago);
            AdManager.Instance.TryShowInterstitial();
            Player.Wait(0.1);
            Assert.Equal(shows, Shown != null);
        }
        Player.Wait(2.1);
        Player.Click("CloseAd");
    }

    [Fact]
    public void ARewardReachesOnlyTheFeatureThatAskedAndOnlyWhenWatchedToTheEnd()
    {
        StartAtHome();
        var granted = new List<RewardType>();
        var buttons = PopupManager.Instance.Root.Child("Features").Stretched();
        foreach (var (index, type) in ((RewardType[])[RewardType.Undo, RewardType.Bomb]).Index())
        {
            buttons.AdButton($"{type}Ad", "Free", 400, 160, () => AdManager.Instance.OnAdBtnClick(type)).At(0, -300 * index);
            // Both listeners hear each finish event and tell their own by rewardType, which is how
            // a reward could reach the wrong feature.
            EventManager.StartListening(EventKey.AD.RewardFinish, () =>
            {
                if (AdManager.rewardType == type)
                    granted.Add(type);
            });
        }

        // No ad has loaded this early, so the press must end in a message and not in a request
        // that stays open.
        Player.Click("UndoAd");
        Assert.Null(Shown);
        Assert.Contains("No ads available", Player.Texts);

        // The reward is earned after 5 seconds. Closing at 2 leaves "Reward in 3 s" on screen and
        // must pay nothing.
        foreach (var (type, watched) in ((RewardType, double)[])[(RewardType.Undo, 5.1), (RewardType.Bomb, 2), (RewardType.Bomb, 5.1)])
        {
            Player.WaitForAds();
            Player.Click($"{type}Ad");
            Assert.Equal(AdFormat.Rewarded, Shown?.Format);
            Player.Wait(watched);
            Assert.Contains(watched > 5 ? "Reward earned!" : $"Reward in {5 - (int)watched} s", Player.Texts.Where(text => text.StartsWith("Rew")));
            Player.Click("CloseAd");
            Player.Wait(0.1);
        }
        Player.WaitForAds();
        Player.Click("UndoAd");
        Player.WatchAd();

        // Four ads were opened and three rewards granted: the Bomb ad that was closed early is
        // missing here and in the reports, yet the display count below includes it.
        Assert.Equal([RewardType.Undo, RewardType.Bomb, RewardType.Undo], granted);
        Assert.Equal(["VideoAds:Type:Undo", "VideoAds:Type:Bomb", "VideoAds:Type:Undo"],
            Queued.Where(report => report.StartsWith("VideoAds:", StringComparison.Ordinal)));
        Assert.Equal(4, GameData.CompleteAdDisplayCount);
    }

    [Fact]
    public void AReturnAfterAMinuteShowsTheCoverAndThenAnInterstitial()
    {
        StartAtHome(Fresh.Returning(1));
        Player.WaitUntil(() => AdManager.Instance.configclient!.IsInterstitialLoaded(0));

        Player.Away(59);
        Player.Wait(0.5);
        Assert.Null(Stage.Find<AdCover>());

        Player.Away(61);
        Player.Wait(0.1);
        Assert.NotNull(Stage.Find<AdCover>());
        // Leaving again while the cover is up must not restart it: it still has to be gone about
        // two seconds after it appeared.
        Player.Away(120);
        Player.Wait(1.95);
        Assert.Null(Stage.Find<AdCover>());
        Assert.Equal((AdFormat.Interstitial, InterType.FB_Ground), (Shown?.Format, AdManager.interType));
        Player.Wait(2);
        Player.Click("CloseAd");

        // Closing the ad, the store page and a player who has not been asked to rate bring no ad of their own.
        ApplicationManager.JumpToGoogle();
        Player.Away(120);
        Prefs.DeleteKey(ShareKey.Rated);
        Player.Away(120);
        Player.Wait(2.5);
        Assert.Equal((null, PauseType.None), (Shown, AdManager.pauseType));
        Assert.Equal(["https://store.example.com/apps/solquarren"], Player.Host.Opened);
    }

    [Fact]
    public void AnSdkThatFailsOrNeverAnswersCostsTheAdsButNeverTheGame()
    {
        // With null for both delays, neither the configuration nor the mediation ever reports
        // back, so start-up has to go on by its timeouts.
        Phone.Rehearse(new SdkBehaviour { ConfigUpdateAfter = null, MediationReadyAfter = null });
        Start(Fresh.Returning(5)).WaitForScene(ShareKey.Home);
        Assert.Equal(ConfigUtilityClient.TestDevices, Phone.Network.TestDevices);
        var config = """
            {"ad":{"banner":{"type":"priority","ad":[{"type":"maxwrap","id":"e73c1f9a06d5b842","valid":30},
            {"type":"google","id":"house-pub-6051729340817265/7140956328","valid":30}]},
            "inter":{"type":"priority","ad":[{"type":"max","id":"b16e4d07a9f2c53e"}]},"_rewarded":{"type":"priority","ad":
            [{"type":"max","id":"5a90d2e7c4b1f368"},{"type":"google","id":"house-pub-6051729340817265/5829031467"}]}}}
            """;
        // The raw string is wrapped for reading, so its line ends are removed before the
        // comparison with the single line that was sent.
        Assert.Equal(config.ReplaceLineEndings(""), Phone.Network.Configuration);
        Player.Wait(3.2);
        Assert.Contains("timeout for wait config update", _log);
        // The two timeouts run one after the other: after 3.2 seconds only the first has been
        // logged, and the final one follows within the next 3.
        Assert.DoesNotContain("final timeout for wait initialAdManager", _log);
        Player.Wait(3);
        Assert.Contains("final timeout for wait initialAdManager", _log);
        Player.Wait(1);
        // Banner and interstitial still work after both timeouts, so giving up the wait does not
        // switch ads off.
        Assert.NotNull(Stage.Find<AdBanner>());
        AdManager.Instance.TryShowInterstitial();
        Player.Wait(0.1);
        Assert.NotNull(Shown);
        Player.Wait(2.1);
        Player.Click("CloseAd");

        // A call that breaks on the UI thread leaves the objects made before it; one that breaks on the main thread, none.
        foreach (var (failing, errors, banner, rewarded) in ((string, int, bool, bool)[])
            [("onCreate", 2, false, true), ("initialize", 2, true, true), ("isRewardAdLoaded", 0, true, false)])
        {
            // Each failing call gets a fresh start of the game, since the ad objects are made
            // during start-up.
            Phone.Rehearse(new SdkBehaviour { Failing = new HashSet<string> { failing } });
            Start(Fresh.Returning(5)).WaitForScene(ShareKey.Home);
            Player.Wait(6.5);
            // The errors are taken out and counted because they are expected. A failing
            // isRewardAdLoaded logs none and just makes rewarded ads count as not loaded.
            Assert.Equal(errors, Player.TakeErrors().Length);
            Assert.Equal((banner, rewarded), (Stage.Find<AdBanner>() != null, AdManager.Instance.IsRewardLoaded()));
            Player.Click("Play");
            Player.WaitForScene(ShareKey.Game);
        }
    }

    [Fact]
    public void WithoutAdsTheGamePlaysOnAndAsksNoOne()
    {
        StartAtHome(Fresh.Returning(5).WithAds(AdMode.None));
        Player.Wait(2);
        Assert.IsType<DummyConfigUtilityClient>(AdManager.Instance.configclient);
        AdManager.Instance.TryShowInterstitial();
        AdManager.Instance.OnAdBtnClick(RewardType.ContinueGame);
        Player.Wait(0.5);
        // The reward type is noted even though no ad can be shown, so its value alone does not
        // prove that an ad ran.
        Assert.Equal((null, null, RewardType.ContinueGame), (Shown, Stage.Find<AdBanner>(), AdManager.rewardType));
        Assert.Contains("No ads available", Player.Texts);
        // The client still suggests a height of 150; the manager has to ignore it, as the check of
        // BannerHeight shows.
        Assert.Equal(150, AdManager.Instance.configclient!.getSuggestBannerAdHeight());

        // No banner ever shows, so no room is kept for one.
        Assert.Equal(0, AdManager.Instance.BannerHeight);
        Player.Click("Play");
        Player.WaitForScene(ShareKey.Game);
    }

    [Fact]
    public void TheSwitchedOffNativeAndAppOpenAdsStillWorkAgainstTheStandIn()
    {
        StartAtHome();
        Player.Wait(2);
        Assert.False(AdManager.Instance.configclient!.IsNativeAdLoaded());

        var answers = new List<bool>();
        var open = new GoogleOpenAds();
        // Asked before fetchAd, the answer is no. After 0.6 seconds of loading, the question and
        // the showing both answer yes, which gives the three values in order.
        AdManager.Instance.StartRoutine(open.isAdAvailable(answers.Add));
        open.fetchAd();
        Player.Wait(0.6);
        AdManager.Instance.StartRoutine(open.isAdAvailable(answers.Add));
        AdManager.Instance.StartRoutine(open.showAdIfAvailable(answers.Add));
        Player.Wait(0.1);
        Assert.Equal([false, true, true], answers);
        Assert.Equal(AdFormat.Interstitial, Shown?.Format);
        Player.Wait(2.1);
        Player.Click("CloseAd");

        var loader = Java.AdManager.Class.getUniNativeAd("native");
        loader.load(new UniNativeAdListener());
        Player.Wait(0.6);
        var ad = Assert.IsType<HouseNativeAd>(loader.getFirstValidAd());
        var layout = PopupManager.Instance.Root.Child("Native").Sized(600, 700).Add<UniNativeAdObject>();
        layout.headline = layout.Node.Text("", Ink.Dark, 50).Sized(500, 80).At(0, 250);
        layout.mediaView = layout.Node.Child("Media").Sized(500, 400);
        layout.callToActionButton = layout.Node.Button("Cta", Tone.Go, 300, 120).Labelled("Play").At(0, -280);
        // A bare UniNativeAd refuses the ad; the layout's LoadResourceAndShowAd is the route that
        // succeeds here.
        Assert.Throws<InvalidOperationException>(() => new UniNativeAd().LoadAd(ad));

        layout.LoadResourceAndShowAd(ad);
        layout.nativeAd!.SetViewVisible(false);
        // Showing and hiding are queued for the UI thread, so the view's state can be read only
        // after the queue has run empty.
        Phone.RunDry();
        Assert.Equal((ad.getAdHeadline(), "Ad", "Play"), (layout.headline.Value, layout.nativeAd.SponsoredTranslation, layout.nativeAd.CallToAction));
        // Only the first word of each call is compared: the root view has to be registered before
        // the parts that lie in it.
        Assert.Equal(["root", "media", "icon", "cta", "headline"], ad.Calls.Select(call => call.Split(' ')[0]));
        // Hiding keeps the ad alive; it is destroyed only by the Dispose that follows.
        Assert.Equal((Java.View.INVISIBLE, false), (ad.View!.Visibility, ad.Destroyed));

        layout.nativeAd.Dispose();
        Phone.RunDry();
        // After Dispose the view has left its parent, and the properties answer with an empty text
        // or null instead of throwing.
        Assert.Equal((true, null, "", null), (ad.Destroyed, ad.View.getParent(), layout.nativeAd.Body, layout.nativeAd.Container));

        // The client asks the very ad that it handed out to reload, on the UI thread.
        AdManager.Instance.configclient!.ReloadNativeAd(ad);
        Phone.RunDry();
        Assert.Equal("reload", ad.Calls[^1]);

        // The badge opens web pages only, and keeps its picture when the download fails.
        var badge = layout.Node.Child("Choices").Add(new AdChoices { image = new Image(), imageUrl = "https://example.com/badge.png" });
        foreach (var link in (string[])["javascript:alert(1)", "file:///etc/passwd", "https://example.com/choices"])
        {
            badge.linkURL = link;
            badge.AdChoicesTapped();
        }
        badge.StartRoutine(badge.LoadAdChoicesImage());
        Player.Wait(0.5);
        // The sprite is still null, as it was before the failed download, and the web address is
        // the last page opened.
        Assert.Equal((null, "https://example.com/choices"), (badge.image!.Sprite, Player.Host.Opened[^1]));

        // A question that fails on the Java side is answered no, rather than never.
        Phone.Rehearse(new SdkBehaviour { Failing = new HashSet<string> { "isAdAvailable" } });
        StartAtHome();
        // A new object is made after the restart, because the earlier one belongs to the run
        // before it.
        open = new GoogleOpenAds();
        open.fetchAd();
        Player.Wait(0.6);
        // The answers of the first part are cleared, so the single false can only come from the
        // failing question.
        answers.Clear();
        AdManager.Instance.StartRoutine(open.isAdAvailable(answers.Add));
        Player.Wait(0.1);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void ANativeAdsRectangleIsMeasuredInTheViewsPixelsFromTheTopLeft()
    {
        StartAtHome(Fresh.Returning(3) with { Size = new PixelSize(1080, 1920) });
        var canvas = Canvas.CreateRoot(Stage.Root, "Measure", 0);
        // Halves go to the even number, so a left edge of 10.5 becomes 10 and one of 11.5 becomes
        // 12.
        foreach (var (left, x) in ((float, float)[])[(10.5f, 10), (11.5f, 12)])
        {
            var node = canvas.Child("Rect").Sized(99.9f, 50.3f).Pivoted(Anchor.BottomLeft).At(Anchor.BottomLeft, left, 20.2f);
            Player.Wait(0.1);
            var rect = UniNativeAdBase.GetSceneObjectRect(node, null);
            // The node is placed from the bottom but y counts from the top: 1920 - (20.2 + 50.3) =
            // 1849.5, expected as 1849. The size 99.9 by 50.3 becomes 100 by 50.
            Assert.Equal((x, 1849, 100, 50), (rect.x, rect.y, rect.width, rect.height));
            // Android's rectangle holds edges instead of a size: right is 10 + 100 = 110 and
            // bottom is 1849 + 50 = 1899.
            if (left == 10.5f)
                Assert.Equal(new Java.AndroidRect(10, 1849, 110, 1899), rect.ToAndroid());
        }
        // A missing node gives the zero rectangle, so callers need not check for null first.
        Assert.Equal(ScreenRect.zero, UniNativeAdBase.GetSceneObjectRect(null, null));
    }

    private void Remember(LogLevel level, string text)
    {
        // The lock keeps the plain list intact when lines are logged from more than one thread.
        lock (_log)
            _log.Add(text);
    }
}
