/*
 * Plays the daily mode from the way in at Home to the result popups and back, through taps and
 * button clicks. A day has three stages, numbered 0 to 2 by DailyGameMaster.NowIndex, while
 * CalendarDataNew holds the month's levels and the selected day. The tests wait until the board
 * has its boxes and input is open before they touch it, because scene changes and stage openings
 * take time. Besides the full day they cover losing, restarting, leaving early, a missing level,
 * the turn of the month and the layout of the result popups.
 */
namespace Quelmora.Tests;

public sealed class DailyDayTests : GameTest
{
    /// <summary>
    /// The start shared by most tests here; those that need another size or cleared days derive
    /// their own options from it.
    /// </summary>
    private static readonly PlayOptions Unlocked = Fresh.Returning(30).WithDailyPlan([0, 1, 2]);

    [Fact]
    public void AWholeDayIsPlayedThroughTapsAndPaidOnce()
    {
        var player = StartAtHome(Unlocked);
        var coins = GameData.Coin;
        ShareClass.GoDaily();
        player.WaitForScene(ShareKey.Daily);
        Assert.True(GameData.IsTodayDailyGame);
        var heard = RecordSounds();

        // Each stage has its own time: 90, 120 and 150 seconds.
        foreach (var (stage, seconds) in ((int, int)[])[(0, 90), (1, 120), (2, 150)])
        {
            // The stage number is part of the condition because the board of the stage before
            // could otherwise pass for the new one.
            player.WaitUntil(() => Player.Daily is { isShowUI: false, ScrewBoxes.Count: > 0 } && DailyGameMaster.NowIndex == stage && !ShareClass.CloseInput);
            player.WaitUntil(() => Player.Daily!.clock.Node.IsActive, what: "the clock in view");
            player.Wait(2);
            // Two seconds have gone by and the clock must still show the full time: it may not run
            // down before play begins.
            Assert.Equal(seconds, (int)Player.Daily!.clock.nowTime);
            DailySolver.PlayStage(player);
        }

        player.WaitForPopup(PopupType.DailyClear);
        // The filter also lets encourage5 through, so hearing it even once would break the
        // expected pair, as would a repeat or the reverse order.
        Assert.Equal([DailyGameMaster.DayCheer, SoundKey.allComplete],
            heard.Where(name => name is DailyGameMaster.DayCheer or SoundKey.allComplete or SoundKey.encourage5));
        player.DismissAd();
        // The day's reward is already on the balance before Claim is clicked; the video then adds
        // the same amount once more.
        Assert.Equal(coins + DailyClearPopup.Reward, GameData.Coin);
        player.ClickWhenReady("Claim");
        player.WatchAd();

        // A second announcement of the same reward pays nothing more.
        EventManager.TriggerEvent(EventKey.AD.RewardFinish);
        player.WaitForScene(ShareKey.Home);
        Assert.Equal(coins + 2 * DailyClearPopup.Reward, GameData.Coin);
        // The list of played days counts from zero, so the 4th is found at index 3.
        Assert.True(CalendarDataNew.Instance.GetPlayed()[Unlocked.Now.Day - 1]);
        Assert.Equal(1, GameData.DailyLevel);

        // Today is done: the way in now leads to the calendar, where today is marked and can be replayed.
        ShareClass.GoDaily();
        player.WaitForPopup(PopupType.Calendar);
        var calendar = (CalendarPopup)PopupManager.Instance.CurrentPopup!;
        player.Tap(Player.PixelOf(calendar.cp.dateList[Unlocked.Now.Day - 1].btn));
        player.Click("Replay");
        player.WaitForScene(ShareKey.Daily);
        // A replay begins with the first stage again, not with the last one played.
        Assert.Equal(0, DailyGameMaster.NowIndex);
    }

    [Fact]
    public void ALostStageIsRetriedAtItsOwnTimeAndRestartKeepsTheStage()
    {
        var player = StartAtHome(Unlocked);
        ShareClass.GoDaily();
        player.WaitForScene(ShareKey.Daily);
        DailySolver.PlayStage(player);
        // The stage number alone is not enough: taps have to wait until the opening is over and
        // the banner has gone.
        player.WaitUntil(() => DailyGameMaster.NowIndex == 1 && Player.Daily is { isShowUI: false } && !Player.Daily.nsBanner.Node.ActiveSelf);

        // Tapping fast while the stage runs and restarting mid-flight loses nothing and ends no stage.
        var master = Player.Daily!;
        // ToList fixes the three screws before the first tap, since a tap changes what Tappable
        // answers while a lazy query would still be running.
        foreach (var screw in master.screwList.Where(DailySolver.Tappable).Take(3).ToList())
            player.Tap(screw);
        player.Click("Restart");
        player.Wait(0.1);
        Assert.Equal(1, DailyGameMaster.NowIndex);
        // Restart gives the stage its full time, every screw and the starting number of holes
        // back, on the same master object.
        Assert.Equal(120, (int)master.clock.nowTime);
        Assert.All(master.screwList, static screw => Assert.False(screw.isScrewOut));
        Assert.Equal(DailyHole.StartHoles, master.Hole.Holes.Count);

        // Shortens the wait for a loss by time: the tap comes with 2 seconds left, and the
        // Continue popup follows when they run out.
        master.clock.nowTime = 2;
        player.Tap(master.screwList.First(DailySolver.Tappable));
        player.WaitForPopup(PopupType.Continue);
        // A continued stage gets its own full time back, not the classic board's 180 s.
        Assert.Contains("Watch a video to refill the clock", player.Texts);
        Assert.DoesNotContain(player.Texts, static text => text.Contains("180"));
        // Closing the offer instead of watching the video turns it into a defeat, with the clock
        // at zero.
        player.Click("Close");
        player.WaitForPopup(PopupType.DailyDefeated);
        Assert.Equal(0, (int)master.clock.nowTime);
        player.DismissAd();
        player.ClickWhenReady("Retry");
        player.Wait(0.5);
        Assert.Equal(1, DailyGameMaster.NowIndex);
        // Retry stays on the second stage and refills its own 120 seconds, rather than starting
        // the day over.
        Assert.Equal(120, (int)master.clock.nowTime);
        Assert.Empty(player.Popups);

        // Leaving while screws and boxes are in flight ends cleanly.
        foreach (var screw in master.screwList.Where(DailySolver.Tappable).Take(4).ToList())
            player.Tap(screw);
        SceneManager.LoadScene(ShareKey.Home);
        player.WaitForScene(ShareKey.Home);
        Assert.Null(Player.Daily);
    }

    [Fact]
    public void ABrokenLevelSendsThePlayerHomeWithAWord()
    {
        var player = StartAtHome(Unlocked);
        var log = new List<string>();
        Log.Written += (_, line) => log.Add(line);
        // Level ids run from 0 to LevelCount - 1, so this is the first id without a level.
        DailyGameMaster.TryLevel = CalendarDataNew.LevelCount;
        SceneManager.LoadScene(ShareKey.Daily);
        player.WaitUntil(() => player.Scene == ShareKey.Daily);
        // The message must be seen before the scene changes to Home, so the two are awaited in
        // this order.
        player.WaitUntil(() => player.Texts.Contains(LanguageService.Get("DailyLevelBroken")));
        player.WaitForScene(ShareKey.Home);
        Assert.False(GameData.IsTodayDailyGame);
        Assert.Contains(log, static line => line.Contains($"DailyLevel/{CalendarDataNew.LevelCount}") && line.Contains("missing"));
    }

    [Fact]
    public void TheMonthPlanIsDrawnOnceAndRenewedWhenTheMonthTurnsWhileTheGameIsOpen()
    {
        var player = StartAtHome(Fresh.Returning(30) with { Now = new DateTime(2026, 2, 28, 23, 0, 0) });
        var february = CalendarDataNew.Instance.config.thisMonth.level;
        // Three stages for each of February's 28 days make 84, and Distinct shows that no level
        // comes twice in the month.
        Assert.Equal(84, february.Count);
        Assert.Equal(84, february.Distinct().Count());
        Assert.All(february, static id => Assert.InRange(id, 0, CalendarDataNew.LevelCount - 1));

        // The clock moves while the game stays open, so the new month has to be noticed by GoDaily
        // and not by a start.
        player.Host.Now = new DateTime(2026, 3, 1, 9, 0, 0);
        ShareClass.GoDaily();
        var plan = CalendarDataNew.Instance;
        // The selected day goes back to index 0, the 1st; 31 days of three stages then give the 93
        // levels below.
        Assert.Equal((3, 31, 0), (plan.config.thisMonth.cdate.month, plan.days, plan.CurrentIndex));
        Assert.Equal(93, plan.config.thisMonth.level.Distinct().Count());
    }

    /// <summary>
    /// At the narrowest and the tallest screens, the day's result popups stand on a panel that lies in view above the banner and
    /// holds every button they offer; and the buttons work from there.
    /// </summary>
    [Theory]
    [InlineData(540, 960, PopupType.DailyClear, false, "Continue")]
    [InlineData(540, 1170, PopupType.DailyClear, false, "Continue")]
    [InlineData(540, 960, PopupType.DailyClear, true, "Continue")]
    [InlineData(540, 960, PopupType.DailyDefeated, false, "Retry")]
    [InlineData(540, 1170, PopupType.DailyDefeated, false, "Retry")]
    public void TheResultPopupsHoldTheirButtonsOnAPanelInView(int width, int height, PopupType type, bool replayed, string button)
    {
        var options = replayed ? Unlocked.WithDailyPlan([0, 1, 2], [Unlocked.Now.Day]) : Unlocked;
        var player = StartAtHome(options with { Size = new PixelSize(width, height) });
        // Today is already cleared: the stage is opened as a replay from the calendar would open it.
        if (replayed)
        {
            player.PlayDaily(0);
            // Today's index, which the options list as cleared; the popup must then report a
            // replay.
            CalendarDataNew.Instance.CurrentIndex = options.Now.Day - 1;
        }
        else
        {
            ShareClass.GoDaily();
        }
        player.WaitForScene(ShareKey.Daily);
        player.WaitUntil(() => Player.Daily is { isShowUI: false, ScrewBoxes.Count: > 0 } && !ShareClass.CloseInput);
        var master = Player.Daily!;
        if (type == PopupType.DailyClear)
        {
            // Index 2 is the last stage, so WinGame ends the day and brings DailyClear instead of
            // another stage.
            DailyGameMaster.NowIndex = 2;
            master.WinGame();
        }
        else
        {
            master.LoseGame(LoseReason.normal);
        }
        player.WaitForPopup(type);
        player.DismissAd();
        // The buttons are read just once below, so the popup gets time to come to rest first.
        player.Wait(6);

        var popup = PopupManager.Instance.CurrentPopup!;
        // For DailyDefeated the pattern cannot match, which agrees with replayed being false in
        // those rows.
        Assert.Equal(replayed, popup is DailyClearPopup { isRePlay: true });
        var body = Pixels(popup.Node.Find("Body")!.WorldRect);
        // The banner's height is given in the canvas's reference units; height / Reference.Y turns
        // it into pixels of this screen.
        var banner = height * AdManager.Instance.BannerHeight / CanvasScaler.Reference.Y;
        Assert.True(body is { Min.X: >= 0, Min.Y: >= 0 } && body.Max.X <= width && body.Max.Y <= height - banner, $"the panel lies at {body}");
        var offered = player.Buttons.Where(target => target.Node.IsUnder(popup.Node)).ToList();
        Assert.Contains(offered, target => target.Node.Name == button);
        foreach (var target in offered)
        {
            var place = Pixels(target.Node.WorldRect);
            Assert.True(place.Min.X >= body.Min.X && place.Max.X <= body.Max.X && place.Min.Y >= body.Min.Y && place.Max.Y <= body.Max.Y,
                $"{target.Node.Name} at {place} is not on the panel at {body}");
        }

        player.Click(button);
        // After a win the button leads Home; after a defeat the same board must be running again
        // with no popup over it.
        if (type == PopupType.DailyClear)
            player.WaitForScene(ShareKey.Home);
        else
            player.WaitUntil(() => player.Popups.Length == 0 && master is { isShowUI: false, gameOver: false });
    }

    private static Rect Pixels(Rect world)
    {
        // World y grows upwards and pixel y downwards, so the corners swap in height. Corners at
        // (10, 80) and (50, 20) become a rectangle from (10, 20) to (50, 80), which keeps Min
        // below Max for the comparisons above.
        var (a, b) = (Camera.Main.WorldToPixel(world.Min), Camera.Main.WorldToPixel(world.Max));
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
