/*
 * Checks the two daily gifts, the wheel with its free spin and three ad spins, and the sign-in
 * with its cycle of seven cells. The tests press the popups' buttons and compare the balances in
 * GameData before and after. A reward is paid when the spin or sign-in happens; the Claim button
 * then offers an ad that pays the same amount again. AdWatched repeats the finish announcement to
 * show that this doubling happens only once. Many steps wait for ShareClass.CloseInput to clear,
 * because the popups block input while they animate.
 */
namespace Quelmora.Tests;

public class WheelAndSigninTests : GameTest
{
    /// <summary>What the ad service announces once a rewarded ad has been watched to the end; tests send it again to try a second payment.</summary>
    private static void AdWatched(RewardType type)
    {
        // The type must be set before the event, which carries no type of its own: listeners read
        // AdManager.rewardType to see whose ad has finished.
        AdManager.rewardType = type;
        EventManager.TriggerEvent(EventKey.AD.RewardFinish);
    }

    /// <summary>
    /// Even slots of the wheel hold coins and odd ones a prop: slot 6 reads the coins, slot 3 reads
    /// the prop with number 3 / 2 = 1.
    /// </summary>
    private static int Owned(int slot) => slot % 2 == 0 ? GameData.Coin : GameData.PropCount((PropType)(slot / 2));

    [Fact]
    public void FourSpinsADayPayTheirTablesStopOnThePaidSlotAndDoubleOnce()
    {
        StartAtHome();
        Player.WaitForAds();
        Player.Open(PopupType.Wheel);
        Player.Wait(1);
        // The first spin needs no ad, so this list is read at spin - 1, while the doubling ads
        // below cover all four spins and are read at spin.
        RewardType[] spinAds = [RewardType.GoldenSpin, RewardType.DiamondSpin, RewardType.SupremeSpin];
        RewardType[] doubles = [RewardType.FreeSpinRewrad, RewardType.GoldenSpinReward, RewardType.DiamondSpinReward, RewardType.SupremeSpinReward];
        for (var spin = 0; spin < WheelPopup.SpinsPerDay; spin++)
        {
            // All eight balances are noted, since the slot that will be paid is known only after
            // the spin.
            var before = Enumerable.Range(0, 8).Select(Owned).ToArray();
            if (spin == 0)
            {
                Player.ClickWhenReady("Spin");
            }
            else
            {
                Player.ClickWhenReady("AdSpin");
                Player.WatchAd();
                Assert.Equal(spinAds[spin - 1], AdManager.rewardType);
            }
            Player.WaitUntil(() => Player.CanClick("Claim") && !ShareClass.CloseInput);
            var slot = Prefs.GetInt(WheelPopup.WheelRewardSaveKey);
            var amount = WheelPopup.GetRewardCount(spin, slot);
            Assert.Equal(before[slot] + amount, Owned(slot));
            // Each of the eight slots covers 45 degrees, so a wheel at -135 fits slot 3. The
            // remainder keeps the sign in C#, hence the added 360 and second remainder: an angle
            // of -360 with slot 3 gives -225, then 135, and fails.
            Assert.Equal(0, ((WheelAngle() + 45 * slot) % 360 + 360) % 360, 0.01);
            Assert.Contains($"x{amount}", Player.Texts);

            Player.Click("Claim");
            Player.WatchAd();
            // WatchAd has already paid the doubling, so this second announcement must add nothing:
            // the total is twice the amount, not three times.
            AdWatched(doubles[spin]);
            Assert.Equal(before[slot] + 2 * amount, Owned(slot));
            Player.WaitUntil(() => !Player.CanClick("Claim") && !ShareClass.CloseInput);
            Player.Wait(3.5);
            Assert.Equal(spin + 1, WheelPopup.level);
        }

        Assert.Contains(LanguageService.Get("Spins used up"), Player.Texts);
        Assert.False(Player.CanClick("AdSpin") || Player.CanClick("Spin"));
        Assert.Equal((1, 1, 1, 1), (GameData.record.regularWheelCount, GameData.record.goldenWheelCount,
            GameData.record.diamondWheelCount, GameData.record.supremeWheelCount));
    }

    [Fact]
    public void ASecondPressWhileTheResultClosesUpgradesTheWheelOnce()
    {
        StartAtHome();
        Player.Open(PopupType.Wheel);
        Player.Wait(1);
        Player.ClickWhenReady("Spin");
        Player.WaitUntil(() => Player.CanClick("Continue") && !ShareClass.CloseInput);
        // Recording starts after the spin, so only sounds from the closing onwards are counted.
        var sounds = RecordSounds();
        Player.Click("Continue");
        // One frame separates the two presses, which puts Back in the middle of the closing.
        Player.Host.Step();
        Player.Back();
        Player.Wait(4);
        Assert.Single(sounds, SoundKey.wheelUpgradle);
        Assert.True(Player.CanClick("AdSpin") && !ShareClass.CloseInput);
    }

    /// <summary>After the free spin the next wheel comes in, and its level is written in the player's language all along.</summary>
    [Fact]
    public void TheNextWheelComesInWithItsLevelInThePlayersLanguage()
    {
        StartAtHome(Fresh.Returning(3).With(GameData.Language, (int)LanguageType.RU));
        Player.Open(PopupType.Wheel);
        Player.ClickWhenReady("Spin");
        Player.ClickWhenReady("Continue");
        var level = LanguageService.Get("Level");
        // If the translation were the English word itself, the check in the loop would mean
        // nothing.
        Assert.NotEqual("Level", level);
        // The texts are read frame by frame for up to 240 frames, or 4 seconds, so an English
        // label that shows only briefly is caught too.
        for (var frame = 0; frame < 4 * 60 && !Player.CanClick("AdSpin"); frame++)
        {
            Assert.DoesNotContain(Player.Texts, text => text.StartsWith("Level ", StringComparison.Ordinal));
            Player.Wait(1 / 60.0);
        }
        Assert.Contains($"{level} 2", Player.Texts);
    }

    /// <summary>The reward of a sign-in or a spin lies on a panel of its own, which hides the popup behind it.</summary>
    [Theory]
    [InlineData(PopupType.Signin, "Sign")]
    [InlineData(PopupType.Wheel, "Spin")]
    public void ARewardLiesOnItsOwnPanel(PopupType type, string take)
    {
        // Home greets with the sign-in on a day that has not had one; the wheel is opened from Home.
        if (type == PopupType.Signin)
            StartAtHome(Fresh.Returning(3).With(GameData.DailySignInTime, "1:3:2026").With("Signin_Day", 1));
        else
            StartAtHome().Open(type);
        Player.WaitForPopup(type);
        Player.ClickWhenReady(take);
        Player.WaitUntil(() => Player.CanClick("Continue"));
        Player.Wait(1);
        // The reward may sit in whichever popup is on top, so the last open one is searched, not
        // one of a fixed type.
        var scope = PopupManager.Instance.OpenPopups[^1].Node.Find("RewardPanel")!;
        ClassicResultPanelTests.AssertLiesOn(Player, scope, scope.Find("Content/Body")!);
    }

    private static float WheelAngle() =>
        Stage.Find<WheelPopup>()!.Node.Find("WheelPanel/Wheel")!.Rotation;

    [Fact]
    public void TheSignInPaysTheNextCellOnceADayAndDoublesOnce()
    {
        // One cell is already taken, so the second is next, and it pays 80.
        StartAtHome(Fresh.Returning(3).With(GameData.DailySignInTime, "1:3:2026").With("Signin_Day", 1));
        Player.WaitForAds();
        // Home greets the player with the day's sign-in.
        Player.WaitForPopup(PopupType.Signin);
        var coins = GameData.Coin;

        Player.Click("Sign");
        Assert.Equal((coins + 80, 2, false), (GameData.Coin, GameData.SigninDay, GameData.IsNewDay));
        Player.Wait(2.5);
        Player.Click("Claim");
        Player.WatchAd();
        AdWatched(RewardType.SigninDouble);
        // The sign-in and its doubling make 2 * 80 = 160; the repeated announcement adds nothing.
        Assert.Equal(coins + 160, GameData.Coin);
        Player.WaitUntil(() => Player.Popups.Length == 0);
        Player.Wait(0.4);

        Assert.False(SigninPopup.Open());
        Player.Open(PopupType.Signin);
        Assert.False(Player.CanClick("Sign"));
        // Pressing the following day's cell must not move the count on once today's sign-in is
        // done.
        Player.Click("Day3");
        Assert.Equal(2, GameData.SigninDay);
    }

    [Fact]
    public void TheSeventhDayPaysCoinsAndTwoPropsAndStartsTheCycleAgain()
    {
        StartAtHome(Fresh.Returning(3).With(GameData.DailySignInTime, "1:3:2026").With("Signin_Day", 6));
        Player.Open(PopupType.Signin);
        var (coins, undo, time, screwdriver, bomb) = (GameData.Coin, GameData.Undo, GameData.Time, GameData.Screwdriver, GameData.Bomb);
        Player.Click("Day7");

        var popup = Stage.Find<SigninPopup>()!;
        Assert.InRange(GameData.Coin - coins, 180, 350);
        Assert.Equal(popup.randomReward, GameData.Coin - coins);
        // Undo and Time form one pair, Screwdriver and Bomb the other, and the day gives one prop
        // from each. The sums hold whichever was drawn.
        Assert.Equal(1, GameData.Undo - undo + GameData.Time - time);
        Assert.Equal(1, GameData.Screwdriver - screwdriver + GameData.Bomb - bomb);

        Player.Restart(TimeSpan.FromDays(1));
        Player.WaitForScene(ShareKey.Home);
        Player.Open(PopupType.Signin);
        Player.Click("Sign");
        // The count runs on to 8 and is not reset; the cycle shows in the payment, 50 coins for
        // the eighth sign-in.
        Assert.Equal(8, GameData.SigninDay);
        Assert.Equal(coins + popup.randomReward + 50, GameData.Coin);
    }

    /// <summary>Each language puts the day's number where its own wording wants it.</summary>
    [Theory]
    [InlineData("en-US", "Day 3")]
    [InlineData("ja-JP", "3日目")]
    [InlineData("ko-KR", "3일차")]
    [InlineData("hu-HU", "3. nap")]
    public void TheSignInDaysAreNumberedInEachLanguagesOwnWords(string locale, string third)
    {
        StartAtHome(Fresh.Returning(3) with { Locale = locale });
        Player.Open(PopupType.Signin);
        Assert.Contains(third, Player.Texts);
    }
}
