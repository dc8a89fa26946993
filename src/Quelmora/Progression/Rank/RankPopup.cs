namespace Quelmora;

/// <summary>Home's leaderboard: the board, centred on the player's row, which cannot be dragged.</summary>
[Template("Prefabs/Popup/Rank")]
public sealed partial class RankPopup : Popup
{
    protected override void OnPopupShow()
    {
        board.GetScoreDatas();
        RankManager.Instance.UpdateDataByTime();
        board.StartCountdown();
    }

    protected override void OnPopupHide() => board.StopCountdown();

    public override void Recover() => board.UpdateTopPlaysView();

    /// <summary>For trying the climb out: a win of 100 points, banked without the climb.</summary>
    public void TESTMOVE5()
    {
        RankManager.PlayerWinScore = 100;
        board.GetScoreDatas();
        _ = board.DoPlayerMove();
    }

    /// <summary>For trying the climb out: the player's row six places down.</summary>
    public void TESTMOVEREDUCE5() => StartRoutine(board.MovePlayer(-6));
}
