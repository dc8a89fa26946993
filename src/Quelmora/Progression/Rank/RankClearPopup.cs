namespace Quelmora;

/// <summary>
/// The level-clear popup of the players who see the leaderboard on the result page: the board, the climb of the win, and the way
/// on to the next level.
/// </summary>
[Template("Prefabs/Popup/RankClear")]
public sealed partial class RankClearPopup : Popup
{
    /// <summary>The climb of this showing has banked the win's points.</summary>
    private bool banked;

    protected override void OnPopupShow()
    {
        board.ScrollView.Enabled = false;
        AdManager.interType = InterType.NormalComplete;
        AdManager.Instance.TryShowInterstitial();
        btnText.Value = GameData.Level >= ShareClass.MaxLevel
            ? LanguageService.Get("Return")
            : $"{LanguageService.Get("Level")} {GameData.Level + 1}";
        board.GetScoreDatas();
        RankManager.Instance.UpdateDataByTime();
        board.StartCountdown();
        levelBtn.KillTweens(complete: true);
        levelBtn.SetScale(0);
        banked = false;
        StartRoutine(EnterAnim());
    }

    protected override void OnPopupHide()
    {
        board.StopCountdown();

        // Leaving before the climb began must not cost the win its points.
        if (!banked)
            RankManager.BankWinScore();
    }

    public override void Recover() => board.UpdateTopPlaysView();

    /// <summary>The back key goes on to the next level at once, also during the climb.</summary>
    public override void OnESCBtnClick() => OnLevelClick();

    /// <summary>The next level, or Home once the last level is won.</summary>
    public void OnLevelClick()
    {
        Hide();
        if (GameData.Level >= ShareClass.MaxLevel)
            SceneManager.LoadScene(ShareKey.Home);
        else
            EventManager.TriggerEvent(EventKey.Game.ResetLevel);
    }

    private IEnumerator<Wait> EnterAnim()
    {
        yield return Wait.Seconds(0.2f);
        SoundManager.Instance.PlayOneShot(SoundKey.levelClear);
        confetti.StartBurst();
        banked = true;
        yield return Wait.For(board.DoPlayerMove());
        yield return Wait.For(levelBtn.ScaleTo(1, 0.5f).Eased(Ease.InCubic));
        levelBtn.Pulse();
    }
}
