/*
 * Checks what a win does to the player's standing on the weekly board and where the game goes
 * next. The strategy value selects the group, which decides whether the climb has a popup of its
 * own or shares the clear popup. Tests set or read the score through Rank, win level index 1 with
 * WinLevelTwo, then follow the popups to the next level. Points wait in PlayerWinScore until they
 * are paid into PlayerRankScore, so both are checked together.
 */
namespace Quelmora.Tests;

public class ClassicWinTests : GameTest
{
    /// <summary>A Thursday evening, when the week's board is well filled, with the day's sign-in done.</summary>
    private static readonly PlayOptions Thursday =
        (Fresh with { Now = new DateTime(2026, 3, 5, 18, 0, 0) }).Returning(20).With(GameData.DailySignInTime, "5:3:2026");

    private static RankManager Rank => RankManager.Instance;

    /// <summary>Wins the second level by its four moves.</summary>
    private void WinLevelTwo()
    {
        Player.Move(3, 0, settle: 2.5);
        Player.Move(4, 1, settle: 1);
        Player.Move(5, 2, settle: 2.5);
        Player.Move(6, 3, settle: 1);
    }

    /// <summary>The game-page group climbs on its own board before the normal clear popup; the result-page group on the clear popup.</summary>
    [Theory]
    [InlineData(0, PopupType.RankGame, PopupType.NormalClear, "Level 3")]
    [InlineData(1, PopupType.RankClear, PopupType.RankClear, "Next")]
    public void AWinIsScoredOnTheWeeklyBoardClimbsAndGoesOnToTheNextLevel(int group, PopupType climb, PopupType clear, string next)
    {
        StartAtHome(Thursday.With(Strategy.TestLeaderboard, group));
        // Starting one point below the rival at index 30 ensures that a win overtakes somebody.
        var score = Rank.PlayerRankScore = RankManager.Sorted(Rank.RankDatas)[30].best - 1;
        var rivalsAbove = Rank.RankDatas.Count(rival => rival.best > score);
        RankManager.SetThisLevelFalse(1);
        // Recording has to start before the win, or the encouraging sound would be missed.
        var heard = RecordSounds();

        Player.PlayLevel(1);
        WinLevelTwo();
        Player.WaitForPopup(climb);
        Assert.Contains("encourage1", heard);
        // Each 12 seconds left earn a point, up to 15: 180 seconds give the full 15 and a total of
        // 55, while 100 seconds give 8 and a total of 48.
        var points = 10 + 30 + Math.Min(15, GameManagerBase.countDown / 12);
        Player.WaitForPopup(clear);
        Player.DismissAd();
        Player.ClickWhenReady(next);
        // The waiting points drop to 0 once they have been paid into the score.
        Assert.Equal((score + points, 0, true), (Rank.PlayerRankScore, RankManager.PlayerWinScore, RankManager.RankPlayerUp));
        Assert.True(Rank.RankDatas.Count(rival => rival.best > score + points) < rivalsAbove);
        Assert.Equal([1], RankManager.RankHasPlayedLevel);

        Player.WaitUntil(() => Player.Popups.Length == 0 && !ShareClass.CloseInput);
        Assert.Equal((ShareKey.Game, 2), (Player.Scene, GameManagerBase.level));
        Assert.Contains("Level 3", Player.Texts);
    }

    [Fact]
    public void AReplayThisWeekEarnsNothingAndALevelResetOrLeftIsMarkedFailed()
    {
        StartAtHome(Thursday.With(Strategy.TestLeaderboard, 1));
        var score = Rank.PlayerRankScore;
        Player.PlayLevel(1);
        WinLevelTwo();
        Player.WaitForPopup(PopupType.RankClear);
        Player.DismissAd();
        Player.ClickWhenReady("Next");
        Player.WaitUntil(() => Player.Popups.Length == 0 && !ShareClass.CloseInput);
        var first = Rank.PlayerRankScore - score;
        Assert.InRange(first, 50, 65);

        Player.Click("Reset");
        // Next had moved on to level index 2, so that is the level the reset marks.
        Assert.Equal([2], RankManager.RankFailedLevels);
        Player.PlayLevel(1);
        WinLevelTwo();
        Player.WaitForPopup(PopupType.RankClear);
        Player.DismissAd();
        Player.ClickWhenReady("Next");
        // Level index 1 has already paid out, so the second win leaves both the score and the
        // waiting points unchanged.
        Assert.Equal((score + first, 0), (Rank.PlayerRankScore, RankManager.PlayerWinScore));

        Player.PlayLevel(3);
        Player.ClickWhenReady("Pause");
        Player.ClickWhenReady("Home");
        Player.WaitForScene(ShareKey.Home);
        // Going home in the middle of a level marks it too, and index 2 is not listed twice.
        Assert.Equal([2, 3], RankManager.RankFailedLevels);
    }
}
