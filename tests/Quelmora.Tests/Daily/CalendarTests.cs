/*
 * Opens the calendar on a fixed date and checks the coins it pays out and takes. Days count from
 * zero in CurrentIndex and dateList, so the 12th is index 11, and with days 1 to 10 cleared the
 * 11th is the one past day still to play. One test collects the chest and doubles it through the
 * ad event; the other tries to buy that past day with one coin too few and with the exact price.
 */
namespace Quelmora.Tests;

public sealed class CalendarTests : GameTest
{
    /// <summary>Thursday the 12th, with the first ten days of the month cleared.</summary>
    private static readonly PlayOptions TenDays =
        (Fresh with { Now = new DateTime(2026, 3, 12, 10, 0, 0) }).Returning(30).WithDailyPlan([0, 1, 2], Enumerable.Range(1, 10));

    [Fact]
    public void TheTenthDayPaysItsChestOnceAndTheAdDoublesItOnce()
    {
        // The stored 1 marks a reward as waiting; opening the calendar books its 300 coins at once
        // and clears the mark.
        var player = StartAtHome(TenDays.With(CalendarPanelNew.RewardKey, 1));
        var coins = GameData.Coin;
        player.Open(PopupType.Calendar);
        Assert.Equal(coins + 300, GameData.Coin);
        Assert.Equal(1, CalendarDataNew.Instance.config.thisMonth.ChestCount);
        Assert.False(CalendarPanelNew.NeedToGetReward);
        player.WaitUntil(() => player.Texts.Contains("x300"));

        AdManager.rewardType = RewardType.CalendarReward;
        EventManager.TriggerEvent(EventKey.AD.RewardFinish);
        // Raised twice with no wait between: the chest's 300 and one doubling make 600, and a
        // second doubling would make 900.
        EventManager.TriggerEvent(EventKey.AD.RewardFinish);
        player.WaitUntil(() => player.Popups.Length == 0, what: "the calendar closed");
        Assert.Equal(coins + 600, GameData.Coin);
        Assert.False(ShareClass.CloseInput);
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    public void APastDayCostsFiftyCoins(int coins, bool plays)
    {
        var player = StartAtHome(TenDays.With("Coin", coins));
        player.Open(PopupType.Calendar);
        var calendar = (CalendarPopup)PopupManager.Instance.CurrentPopup!;
        Assert.Equal(11, CalendarDataNew.Instance.CurrentIndex);
        Assert.True(player.CanClick("Play"));

        // Index 12 is the 13th, still to come, so the tap must not move the selection off today.
        player.Tap(Player.PixelOf(calendar.cp.dateList[12].btn));
        Assert.Equal(11, CalendarDataNew.Instance.CurrentIndex);
        player.Tap(Player.PixelOf(calendar.cp.dateList[3].btn));
        Assert.True(player.CanClick("Replay"));
        // Index 10 is the 11th, past and not cleared, so it is offered for coins, where the
        // cleared 4th offered a replay.
        player.Tap(Player.PixelOf(calendar.cp.dateList[10].btn));
        player.Wait(0.1);
        player.Click("CoinPlay");
        player.Wait(0.2);
        Assert.Equal(plays ? 0 : coins, GameData.Coin);
        // With 50 coins a scene change is under way after 0.2 s; with 49 nothing is taken and none
        // begins.
        Assert.Equal(plays, Stage.Find<SceneChange>() != null);
        if (plays)
        {
            player.WaitUntil(() => player.Scene == ShareKey.Daily);
            Assert.Equal((10, 0), (CalendarDataNew.Instance.CurrentIndex, DailyGameMaster.NowIndex));
        }
        else
        {
            Assert.Contains(LanguageService.Get("Not enough coins"), player.Texts);
        }
    }
}
