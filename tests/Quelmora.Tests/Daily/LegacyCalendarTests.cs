/*
 * Checks the calendar that keeps stars per day and the older daily mode that counts moves into
 * stars. The calendar tests pin the clock to one day, write star arrays in CalendarData directly
 * and then ask it to choose a day, pay a reward or turn the month. The mode tests set the static
 * level, load the scene themselves and make moves on tutorial boards. The daily record, the
 * panel's step and the text on screen must agree after a move or an undo.
 */
namespace Quelmora.Tests;

/// <summary>The older calendar and the older daily mode that reads it.</summary>
public sealed class LegacyCalendarTests : GameTest
{
    private static readonly DateTime March12 = new(2026, 3, 12, 10, 0, 0);

    [Fact]
    public void AMonthFullOfStarsPaysItsRewardOnce()
    {
        var player = StartAtHome(Fresh.Returning(30) with { Now = March12 });
        var data = CalendarData.Instance;
        // The stars are filled before the panel exists, because the panel pays for a full month on
        // its own as it opens.
        Array.Fill(data.config.thisMonth.star, 3);
        var coins = GameData.Coin;
        var canvas = Canvas.CreateRoot(Stage.Root, "Legacy", DrawOrder.Popups);
        var panel = Templates.Create<CalendarPanel>(CalendarPanel.PrefabPath, canvas);
        player.Wait(3);
        Assert.Equal(coins + CalendarPanel.FullStarCoins, GameData.Coin);
        Assert.True(data.config.thisMonth.recevied);
        Assert.Contains("Return", player.Texts);

        // The month is already marked as paid, so asking again adds no coins.
        panel.OnFullStarClick();
        player.Wait(3);
        Assert.Equal(coins + CalendarPanel.FullStarCoins, GameData.Coin);
        Assert.Contains("\"recevied\":true", Prefs.GetString(CalendarData.SaveKey));
    }

    [Fact]
    public void DaysAreChosenByTheirStarsAndTheMonthsTurnOver()
    {
        var player = StartAtHome(Fresh.Returning(30) with { Now = March12 });
        var data = CalendarData.Instance;
        // The index is the day less one: 12 March, today, is 11. Today gets 3 stars, the 11th 2,
        // the 10th 1, and the days before have none.
        var stars = data.config.thisMonth.star;
        (stars[11], stars[10], stars[9]) = (3, 2, 1);
        data.ThisMonth();
        // The latest day without a star wins, the 9th, ahead of later days that have some but not
        // three.
        Assert.Equal(8, data.CurrentIndex);
        Array.Fill(stars, 3, 0, 9);
        data.ThisMonth();
        // With no empty day left, the choice falls on the latest day below three stars: the 11th
        // with 2, not the 10th with 1.
        Assert.Equal(10, data.CurrentIndex);
        stars[9] = 0;
        data.ThisMonth();
        Assert.Equal(9, data.CurrentIndex);
        Assert.Equal(20260310, data.SelectDayToInt());
        // The 10th rises from 0 to 2 stars. The call returns the count before and whether it rose.
        var (before, rose) = data.LevelCompleted(2);
        Assert.Equal((0, true), (before, rose));
        Assert.Equal(1, GameData.record.dailyCount);

        // The previous month's first day without a star is its choice; its days never share a level with this month's.
        data.LastMonth();
        // February 2026 has 28 days, and with no stars in it the first day is chosen, not the last
        // as in the current month.
        Assert.Equal((0, 28), (data.CurrentIndex, data.days));
        var levels = data.config.lastMonth.level!.Concat(data.config.thisMonth.level!).ToList();
        Assert.Equal(levels.Count, levels.Distinct().Count());
        Assert.All(levels, level => Assert.InRange(level, 0, GameData.levels.Count - 1));

        // A month later this month is the last one, kept with its stars.
        player.Restart(TimeSpan.FromDays(31));
        player.WaitForScene(ShareKey.Home);
        var later = CalendarData.Instance;
        Assert.Equal((3, 2), (later.config.lastMonth.star[11], later.config.lastMonth.star[9]));
        Assert.All(later.config.thisMonth.star, star => Assert.Equal(0, star));
    }

    [Fact]
    public void TheOlderDailyModeCountsMovesIntoStarsAndEndsInTheDailyClear()
    {
        var player = StartAtHome(Fresh.Returning(30) with { Now = March12 });
        // The level is static and read by the scene as it starts, so it is set before the load.
        GameManagerBase.level = 0;
        SceneManager.LoadScene(OlderDaily.SceneName);
        player.WaitUntil(() => Player.Board is DailyGameManager, what: "on the older daily board");
        player.Wait(1.2);
        var manager = (DailyGameManager)Player.Board!;
        Assert.Equal(20260312, manager.dRecord.date);
        Assert.Contains("Moves: <color=#F3C195>0</color>", player.Texts);

        var panel = manager.dp;
        // With the three-star limit at 1, up to 1 move keeps three stars, 2 moves give two, and 4
        // give one. The bar falls by a third with each move and is empty at 4.
        panel.threeStar = 1;
        panel.Init(GameManagerBase.levelData);
        foreach (var (moves, stars, fill) in ((int, int, float)[])[(0, 3, 1), (1, 3, 0.6666f), (2, 2, 0.3333f), (4, 1, 0)])
        {
            panel.SetStep(moves);
            Assert.Equal((stars, fill), (panel.GetStarLevel(moves), panel.progress.FillAmount));
        }
        // The loop left the panel at 4 moves. Back at 0, the real move below brings it to 1.
        panel.SetStep(0);

        // The first tutorial board: one plank on one screw.
        player.Move(0, 1);
        Assert.Equal((1, 1), (manager.dRecord.moves, panel.step));
        Assert.Contains("Moves: <color=#F3C195>1</color>", player.Texts);
        player.WaitForPopup(PopupType.DailyClear);
        // Clearing the board deletes the saved record.
        Assert.False(Prefs.HasKey(DailyGameManager.RecordKey));
    }

    [Fact]
    public void AnUndoInTheOlderDailyModeGivesTheMoveBack()
    {
        var player = StartAtHome(Fresh.Returning(30) with { Now = March12 });
        GameManagerBase.level = 1;
        SceneManager.LoadScene(OlderDaily.SceneName);
        player.WaitUntil(() => Player.Board is DailyGameManager, what: "on the older daily board");
        player.Wait(1.2);
        var manager = (DailyGameManager)Player.Board!;

        // The second tutorial board: two crossed planks on four screws.
        player.Move(0, 4);
        Assert.Equal(1, manager.dRecord.moves);
        player.Click(nameof(PropType.Undo));
        // The first use of a prop explains it first.
        player.WaitForPopup(PopupType.PropToast);
        player.Click("OK");
        player.Wait(0.5);
        // The undo takes the move out of both the record and the panel, and the screw is back in
        // hole 0.
        Assert.Equal((0, 0), (manager.dRecord.moves, manager.dp.step));
        Assert.True(manager.dp.holes[0].hasScrew);
    }
}
