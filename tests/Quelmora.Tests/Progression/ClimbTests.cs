/*
 * Follows the points of a win from RankManager.ScoreWin, which leaves them pending in
 * PlayerWinScore, to PlayerRankScore, where they are banked. ShowClearPopup returns the popup it
 * chose, and the tests reach three outcomes: the RankGame board, the RankClear popup and the plain
 * NormalClear. PlaceBelowTheBoard has to run before ShowClearPopup, because it sets both the
 * player's score and the pending win.
 */
namespace Quelmora.Tests;

public class ClimbTests : GameTest
{
    /// <summary>A Thursday evening, when the week's board is well filled.</summary>
    private static readonly PlayOptions Thursday = (Fresh with { Now = new DateTime(2026, 3, 5, 18, 0, 0) }).Returning(20);

    private static RankManager Rank => RankManager.Instance;

    private int _nextLevels;

    /// <summary>Puts the player just below a rival, so that a win of 64 points passes it and a few more.</summary>
    private int PlaceBelowTheBoard()
    {
        var board = RankManager.Sorted(Rank.RankDatas);
        // Index 30 needs at least 31 rivals, hence the start late in the week. One point below
        // that rival guarantees that the win passes somebody.
        var score = board[30].best - 1;
        Rank.PlayerRankScore = score;
        // This check also does work: the call leaves the 64 points pending for ShowClearPopup.
        Assert.Equal(64, RankManager.ScoreWin(GameData.Level - 1, usedProp: false, secondsLeft: 170));
        // Rivals above the old score minus those above the new one. With a score of 300 and rivals
        // at 301, 364 and 365, that is 3 - 1 = 2, so a rival level with the new total counts as
        // passed.
        return board.Count(rival => rival.best > score) - board.Count(rival => rival.best > score + 64);
    }

    [Fact]
    public void AWinThatPassesRivalsClimbsOnTheGamePageBoardAndThenShowsTheNormalClear()
    {
        StartAtHome(Thursday);
        var places = PlaceBelowTheBoard();
        var score = Rank.PlayerRankScore;
        Assert.True(places > 0);

        Assert.Equal(PopupType.RankGame, RankManager.ShowClearPopup());
        Assert.True(ShareClass.CloseInput);
        // The board is fetched while RankGame is open, since NormalClear is on top by the time its
        // rows are checked.
        var board = Stage.Find<RankGamePopup>()!.Board;
        Player.WaitUntil(() => Player.Popups.LastOrDefault() == "NormalClear", limit: 10);

        Assert.Equal((score + 64, 0, true), (Rank.PlayerRankScore, RankManager.PlayerWinScore, RankManager.RankPlayerUp));
        var above = Rank.RankDatas.Count(rival => rival.best > score + 64);
        // The rows may start further down than first place. If the first row has rank 20 and the
        // player is at index 5, then 5 + 20 - 1 = 24 rivals stand above, and the row must read 25.
        Assert.Equal(above, board.items.IndexOf(board.playerItem!) + board.items[0].Rank - 1);
        Assert.Contains(board.playerItem!.Node.GetAll<Text>(), text => text.Value == $"{above + 1}");
        Assert.False(ShareClass.CloseInput);
    }

    [Fact]
    public void TheResultPageGroupClimbsOnTheClearPopupAndGoesOnToTheNextLevel()
    {
        StartAtHome(Thursday.With(Strategy.TestLeaderboard, 1));
        // ResetLevel is counted to prove that Next asks for the following level exactly once.
        EventManager.StartListening(EventKey.Game.ResetLevel, () => _nextLevels++);
        var places = PlaceBelowTheBoard();
        var score = Rank.PlayerRankScore;

        Assert.Equal(PopupType.RankClear, RankManager.ShowClearPopup());
        Player.ClickWhenReady("Next");
        Assert.Equal((score + 64, 1), (Rank.PlayerRankScore, _nextLevels));
        Assert.True(places == 0 || RankManager.RankPlayerUp);
        Assert.Contains($"{score + 64}", Player.Texts);
    }

    [Fact]
    public void LeavingTheClearPopupBeforeTheClimbBanksThePointsOnce()
    {
        StartAtHome(Thursday.With(Strategy.TestLeaderboard, 1));
        PlaceBelowTheBoard();
        var score = Rank.PlayerRankScore;

        RankManager.ShowClearPopup();
        // A tenth of a second is too short for the climb, so the points must be banked by the
        // closing itself.
        Player.Wait(0.1);
        Player.Back();
        Player.Wait(2);
        Assert.Equal((score + 64, 0), (Rank.PlayerRankScore, RankManager.PlayerWinScore));

        // Nothing is pending any more, so opening and closing the popup again must add 0.
        Player.Open(PopupType.RankClear);
        Player.Back();
        Player.Wait(1);
        Assert.Equal(score + 64, Rank.PlayerRankScore);
    }

    [Fact]
    public void OutsideTheTestGroupsEarlyWinsWaitAndLaterOnesBankWithoutAClimb()
    {
        StartAtHome(Fresh.Returning(8));
        RankManager.ScoreWin(7, usedProp: false, secondsLeft: 0);
        Assert.Equal(PopupType.NormalClear, RankManager.ShowClearPopup());
        // The 50 points stay pending and the rank score stays at 0: this early win is kept back,
        // not lost.
        Assert.Equal((0, 50), (Rank.PlayerRankScore, RankManager.PlayerWinScore));

        GameData.Level = 30;
        Rank.PlayerRankScore = 0;
        // The only rival is at 5000, out of reach of a 40-point win, so there is no climb to show
        // and the points go straight to the score.
        Rank.RankDatas = [new(0, 0, "far ahead", 5000)];
        RankManager.ScoreWin(29, usedProp: true, secondsLeft: 0);
        Assert.Equal(PopupType.NormalClear, RankManager.ShowClearPopup());
        Assert.Equal((40, 0), (Rank.PlayerRankScore, RankManager.PlayerWinScore));
    }

    [Fact]
    public void TheGamePageBoardOpenedByHandShowsNoClimbAndLeavesPendingPointsAlone()
    {
        StartAtHome(Thursday);
        RankManager.PlayerWinScore = 30;
        Player.Open(PopupType.RankGame);
        Assert.True(Player.CanClick("NameChange"));
        // The dimmed margin under the board is the empty spot that the toast points to.
        Player.Tap(new Vector2(Screen.Size.Width / 2f, Screen.Size.Height - 60));
        Player.Wait(0.5);

        Assert.Empty(Player.Popups);
        // Opening the board without ShowClearPopup must not use up the 30 pending points.
        Assert.Equal((0, 30, false), (Rank.PlayerRankScore, RankManager.PlayerWinScore, RankManager.RankPlayerUp));
    }
}
