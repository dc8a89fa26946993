namespace Quelmora;

/// <summary>
/// The level-clear popup of the players who see the leaderboard on the result page: the board and the climb of the win, then the
/// skin bars, the unlock panel and the way on to the next level of the normal clear popup.
/// </summary>
[Template("Prefabs/Popup/RankClear")]
public sealed partial class RankClearPopup : NormalClearPopup
{
    /// <summary>The climb of this showing has banked the win's points.</summary>
    private bool banked;

    protected override void OnPopupShow()
    {
        board.ScrollView.Enabled = false;
        AdManager.interType = InterType.NormalComplete;
        AdManager.Instance.TryShowInterstitial();
        btnText.Value = NextCaption(GameManagerBase.level);
        ListenForClaim();
        board.GetScoreDatas();
        RankManager.Instance.UpdateDataByTime();
        board.StartCountdown();
        levelBtn.KillTweens(complete: true);
        levelBtn.SetScale(0);
        banked = false;
        _entrance?.Stop();
        _entrance = StartRoutine(EnterAnim());
    }

    protected override void OnPopupHide()
    {
        base.OnPopupHide();
        board.StopCountdown();

        // Leaving before the climb began must not cost the win its points.
        if (!banked)
            RankManager.BankWinScore();
    }

    public override void Recover() => board.UpdateTopPlaysView();

    public override IEnumerator<Wait> EnterAnim()
    {
        var (theme, screwTrack) = PrepareBars();
        levelBtn.SetScale(0);
        shelf.KillTweens();
        shelf.Alpha = 0;
        yield return Wait.Seconds(0.2f);

        SoundManager.Instance.PlayOneShot(SoundKey.levelClear);
        confetti.StartBurst();
        banked = true;
        yield return Wait.For(board.DoPlayerMove());

        shelf.FadeTo(1, 0.5f);
        SlideInBars();
        if (newest)
        {
            yield return Wait.Seconds(1.5f);
            FillBars(theme, screwTrack);
            yield return Wait.Seconds(0.5f);
        }
        levelBtn.ScaleTo(1, 0.5f).Eased(Ease.InCubic);
        yield return Wait.Seconds(0.5f);
        levelBtn.Pulse();
    }
}
