namespace Quelmora;

/// <summary>
/// The board that slides in from the right: during a level as a plain board, and after a win that moves the player up, where it
/// plays the climb and hands over to the normal clear popup.
/// </summary>
[Template("Prefabs/Popup/RankGame")]
public sealed partial class RankGamePopup : Popup
{
    private const float SlideFrom = 750;

    /// <summary>The popup was opened for a win, whose points it must bank however it is left.</summary>
    private bool forWin;

    public override void Show()
    {
        Activate();
        Node.X = SlideFrom;
        Opening(Node.MoveXTo(0, ShareClass.PopupDuration));
        canvasGroup.FadeTo(1, ShareClass.PopupDuration).Eased(Ease.OutSine);
    }

    public override void Hide()
    {
        KillOwnTweens();
        canvasGroup.FadeTo(0, ShareClass.PopupDuration);
        Closing(Node.MoveXTo(SlideFrom, ShareClass.PopupDuration));
    }

    protected override void OnPopupShow()
    {
        board.GetScoreDatas();
        RankManager.Instance.UpdateDataByTime();
        board.StartCountdown();
    }

    protected override void OnPopupHide()
    {
        board.StopCountdown();
        if (forWin)
            RankManager.BankWinScore();
        forWin = false;
    }

    public override void Recover() => board.UpdateTopPlaysView();

    public void OnClickHide()
    {
        if (!ShareClass.CloseInput)
            Hide();
    }

    /// <summary>Plays the climb of the win, then opens the normal clear popup. It runs on the popup manager, which outlives the hide.</summary>
    public void DoWinAnimate()
    {
        forWin = true;
        ShareClass.CloseInput = true;
        PopupManager.Instance.StartRoutine(WinAnimate());
    }

    public void TESTMOVE5()
    {
        RankManager.PlayerWinScore = 100;
        board.GetScoreDatas();
        _ = board.DoPlayerMove();
    }

    public void TESTMOVEREDUCE5() => PopupManager.Instance.Show(PopupType.RankGame);

    private IEnumerator<Wait> WinAnimate()
    {
        yield return Wait.Seconds(0.45f);
        yield return Wait.For(board.DoPlayerMove());
        yield return Wait.Seconds(1);
        ShareClass.CloseInput = false;
        Hide();
        yield return Wait.Seconds(0.33f);
        PopupManager.Instance.Show(PopupType.NormalClear);
    }
}
