/*
 * Checks the weekly rival board: what a win earns, how rivals grow, when missed hours are caught
 * up and which rows the popup shows. Rank.UpdatedHours tells how many hours of the week RankDatas
 * already reflects, so tests move the clock or restart the game and compare it. Several tests
 * replace RankDatas and PlayerRankScore after StartAtHome to get a board with known places.
 * Opening a board can itself trigger a catch-up, so a test that needs fixed rivals has to set
 * UpdatedHours as well.
 */
using System.Diagnostics;

namespace Quelmora.Tests;

public class RankTests : GameTest
{
    private static RankManager Rank => RankManager.Instance;

    /// <summary>
    /// The gap to the player decides, not the rival's own score: 1000 ahead, only 45 of the 100
    /// points are added, while at 2100 against 2000 the gap is 100 and all of them count.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 100, 1045)]
    [InlineData(2000, 2100, 100, 2200)]
    [InlineData(0, 100, 100, 200)]
    public void ARivalFarAheadOfThePlayerGrowsSlower(int player, int best, int add, int expected) =>
        Assert.Equal(expected, RankManager.Damped(best, add, player));

    [Fact]
    public void AWinEarnsPointsOnceAWeekAndLessAfterAFailure()
    {
        StartAtHome();
        // The sums are written out by part. A clean win has 10 and 40, a failure before it turns
        // the 10 into 0, and a used prop turns the 40 into 30; the last part depends on the
        // seconds left.
        Assert.Equal(10 + 40 + 14, RankManager.ScoreWin(3, usedProp: false, secondsLeft: 170));
        Assert.Equal(0, RankManager.ScoreWin(3, usedProp: false, secondsLeft: 170));
        RankManager.SetThisLevelFalse(4);
        // The failure is reported twice on purpose: level 4 may stand in RankFailedLevels only
        // once.
        RankManager.SetThisLevelFalse(4);
        Assert.Equal(0 + 30 + 15, RankManager.ScoreWin(4, usedProp: true, secondsLeft: 200));
        Assert.Equal([4], RankManager.RankFailedLevels);
        Assert.Equal([3, 4], RankManager.RankHasPlayedLevel);
    }

    /// <summary>
    /// The rivals stand at 400, 500 and 900. 500 + 401 = 901 passes the top one; 100 + 300 = 400
    /// only draws level with the lowest and is no climb; 100 + 400 = 500 goes past it.
    /// </summary>
    [Theory]
    [InlineData(500, 401, true)]
    [InlineData(100, 300, false)]
    [InlineData(100, 400, true)]
    public void APlayerClimbsOnlyByPassingARivalAndTiesCountForThePlayer(int score, int points, bool climbs)
    {
        StartAtHome();
        Rank.RankDatas = [new(0, 0, "a", 400), new(0, 0, "b", 900), new(0, 0, "c", 500)];
        Rank.PlayerRankScore = score;
        Assert.Equal(climbs, Rank.WillPlayerRankUp(points));

        Rank.RankDatas = [];
        Assert.False(Rank.WillPlayerRankUp(points));
    }

    [Fact]
    public void TheFirstStartOfAWeekFillsTheBoardAndShortGapsWaitForTheRun()
    {
        Start(Fresh.Returning() with { Now = new DateTime(2026, 3, 2, 0, 30, 0) }).WaitForScene(ShareKey.Home);
        var first = Rank.RankDatas;
        Assert.InRange(first.Count, 8, 17);
        Assert.All(first, rival => Assert.InRange(rival.best, 30, 244));
        // The hour under way counts as a whole one: half an hour into Monday gives 1, and 7.5 and
        // 17.5 hours give the 8 and 18 expected below.
        Assert.Equal((1, "03/09/2026 00:00:00"), (Rank.UpdatedHours, Prefs.GetString(RankManager.NextMondayKey)));

        Player.Restart(TimeSpan.FromHours(7));
        Player.WaitForScene(ShareKey.Home);
        // A gap of seven hours is not worked off during start-up, so the count and the rivals are
        // still those of the first run.
        Assert.Equal((1, first.Count), (Rank.UpdatedHours, Rank.RankDatas.Count));

        // The first board of the run catches up the hours that the start-up left.
        Player.Open(PopupType.Rank);
        Assert.Equal(8, Rank.UpdatedHours);
        Assert.True(Rank.RankDatas.Count > first.Count);

        Player.Restart(TimeSpan.FromHours(10));
        Player.WaitForScene(ShareKey.Home);
        // After ten more hours, start-up itself catches up, without a board being opened.
        Assert.Equal(18, Rank.UpdatedHours);
    }

    [Fact]
    public void AWholeWeekOfNineHundredAndNinetyNineRivalsCatchesUpQuickly()
    {
        StartAtHome();
        Rank.RankDatas = [.. Enumerable.Range(0, RankManager.MaxRivals).Select(i => new RankData(i % 19, i % 16, $"rival{i}", 30 + i))];
        // Zero hours done, with the clock in the last hour of Sunday, makes the catch-up run
        // through all 7 * 24 = 168 hours at once.
        Rank.UpdatedHours = 0;
        Player.Host.Now = new DateTime(2026, 3, 8, 23, 30, 0);

        var watch = Stopwatch.StartNew();
        Rank.UpdateDataAtSplash();
        watch.Stop();

        // The time is only written to the test output; no limit is asserted, so a slow machine
        // cannot fail the test.
        TestContext.Current.TestOutputHelper?.WriteLine($"A week's catch-up of 999 rivals took {watch.Elapsed.TotalMilliseconds:F1} ms.");
        var board = Rank.RankDatas;
        Assert.Equal((168, RankManager.MaxRivals), (Rank.UpdatedHours, board.Count));
        Assert.All(board, rival => Assert.InRange(rival.best, 30, RankManager.MaxBest));
    }

    [Fact]
    public void TheBoardCentresThePlayerAndTheHomeBoardCannotBeDragged()
    {
        StartAtHome((Fresh with { Now = new DateTime(2026, 3, 5, 18, 0, 0) }).Returning(3));
        Rank.PlayerRankScore = 0;
        var popup = (RankPopup)PopupManager.Instance.Show(PopupType.Rank);
        Player.WaitForPopup(PopupType.Rank);
        var board = popup.Board;

        var count = Rank.RankDatas.Count;
        // With a score of 0 the player comes after every rival, so the index equals the number of
        // rivals.
        Assert.Equal(count, board.playerDataIndex);
        Assert.Equal(Math.Min(count, 16), board.items.Count);
        Assert.Contains("-", Player.Texts);
        Assert.False(board.ScrollView.Enabled);
        // From Thursday 18:00 to Monday 00:00 is 3 days and 6 hours; the clock has moved on a
        // little since the start, which leaves 5 full hours.
        Assert.Contains(LanguageService.Get("{0}D {1}H", 3, 5), Player.Texts);
        Assert.Equal(["Close", "NameChange"], Player.Buttons.Select(button => button.Node.Name).Order());
    }

    [Fact]
    public void ABoardShownAgainShowsTheBoardAsItNowStandsAndNoRowOfTheLastShowing()
    {
        StartAtHome();
        // Marking the whole week as done keeps a catch-up from changing the rivals set below when
        // the board opens.
        Rank.UpdatedHours = 168;
        Rank.RankDatas = [.. Enumerable.Range(0, 20).Select(i => new RankData(0, 0, $"old{i}", 300 - 10 * i))];
        Rank.PlayerRankScore = 0;
        Player.Open(PopupType.Rank);
        var board = ((RankPopup)PopupManager.Instance.CurrentPopup!).Board;
        Assert.Equal((16, 15), (board.items.Count, board.items.IndexOf(board.playerItem!)));
        Player.Back();
        Player.Wait(1);

        Rank.RankDatas = [.. ((int[])[100, 500, 300, 200, 400]).Select(best => new RankData(0, 0, $"new{best}", best))];
        Rank.PlayerRankScore = 450;
        Player.Open(PopupType.Rank);

        // The name is the last but one text of a row, so a change to the row's layout has to be
        // matched here.
        string[] Names(IEnumerable<Component> rows) => [.. rows.Select(row => row.Node.GetAll<Text>()[^2].Value)];
        var me = GameData.PlayerName;
        Assert.Equal(["new500", me, "new400", "new300", "new200", "new100"], Names(board.items));
        // The first showing had 16 rows and this one has 6. Comparing the rows in the node tree
        // with the list catches old rows that stayed behind.
        Assert.True(board.Node.GetAll<RankItem>().ToHashSet().SetEquals(board.items));
        Assert.Equal([1, 2, 3, 4, 5, 6], board.items.Select(row => row.Rank));
        Assert.Equal((board.items[1], 450), (board.playerItem, board.playerItem!.Best));
        Assert.Equal(["new500", me, "new400"], Names(board.TopPlayers));
        Assert.Equal(["Close", "NameChange"], Player.Buttons.Select(button => button.Node.Name).Order());
    }
}
