namespace Quelmora;

/// <summary>
/// The result of a won classic level: the next level's button, and the two skin bars, which a newest win advances and which may
/// offer the skin just reached for a rewarded ad.
/// </summary>
[Template("Prefabs/Popup/NormalClear")]
public partial class NormalClearPopup : ClearPopup
{
    /// <summary>The level just won was the player's newest.</summary>
    public static bool newest;

    public SkinBar screwBar = null!, themeBar = null!;
    public CanvasGroup unlockSkin = null!;
    public Image skinIcon = null!, skinLight = null!;
    public Node continueRt = null!;

    /// <summary>The unlock panel offers a screw skin rather than a background.</summary>
    public bool screw;

    public int unlockIndex;

    protected Routine? _entrance;
    private bool _claimed;

    public CanvasGroup screwCG => screwBar.cg;

    public CanvasGroup themeCG => themeBar.cg;

    public static string NextCaption(int nextLevel) =>
        GameData.Level >= ShareClass.MaxLevel ? LanguageService.Get("Return") : $"{LanguageService.Get("Level")} {nextLevel + 1}";

    public void OnLevelClick()
    {
        ReportManager.PlayerFirstPathNode(GameData.Level - 1, "Next");
        Hide();
        if (GameData.Level >= ShareClass.MaxLevel)
            SceneManager.LoadScene(ShareKey.Home);
        else
            EventManager.TriggerEvent(EventKey.Game.ResetLevel);
    }

    public override void OnESCBtnClick()
    {
        if (unlockSkin.Node.ActiveSelf)
            OnContinueClick();
        else
            OnLevelClick();
    }

    public void OnClaimClick() => AdManager.Instance.OnAdBtnClick(RewardType.ClearClaim);

    public void OnContinueClick()
    {
        unlockSkin.KillTweens();
        unlockSkin.FadeTo(0, 0.15f).OnComplete(() =>
        {
            ShareClass.CloseInput = false;
            unlockSkin.Node.SetActive(false);
        });
    }

    public void Unlock()
    {
        _claimed = false;
        skinLight.Color = Color.White;
        skinIcon.Node.Position = new Vector2(0, 300);
        skinIcon.Node.SetScale(1);
        unlockSkin.Node.SetActive(true);
        unlockSkin.Alpha = 0;
        unlockSkin.FadeTo(1, 0.5f);
        continueRt.SetScale(0);
        continueRt.ScaleTo(1, 0.3f).After(2);
    }

    public override IEnumerator<Wait> EnterAnim()
    {
        var (theme, screwTrack) = PrepareBars();
        yield return Wait.For(base.EnterAnim());

        animRts[14].MoveYTo(400, 0.5f).Eased(Ease.InCubic);
        yield return Wait.Seconds(0.2f);

        SlideInBars();
        if (!newest)
        {
            yield return Wait.For(ShowNextButton());
            yield break;
        }
        yield return Wait.Seconds(1.5f);
        FillBars(theme, screwTrack);
        yield return Wait.Seconds(0.5f);
        yield return Wait.For(ShowNextButton());
    }

    /// <summary>The unlock panel hidden, both bars shown as they stood before the win, and a newest win counted on both.</summary>
    protected (SkinTrack Theme, SkinTrack Screw) PrepareBars()
    {
        unlockSkin.Node.SetActive(false);
        themeCG.Alpha = screwCG.Alpha = 0;
        var (theme, screwTrack) = (SkinTrack.Theme, SkinTrack.ScrewSkin);
        themeBar.Show(theme);
        screwBar.Show(screwTrack);
        if (newest)
        {
            theme.Advance();
            screwTrack.Advance();
        }
        return (theme, screwTrack);
    }

    protected void SlideInBars()
    {
        SlideIn(screwCG, 200, 0);
        SlideIn(themeCG, 0, 0.25f);
    }

    /// <summary>Each bar that is not yet complete fills by the win, and may open the unlock panel.</summary>
    protected void FillBars(SkinTrack theme, SkinTrack screwTrack)
    {
        if (!theme.Complete)
            StartRoutine(Fill(themeBar, theme));
        if (!screwTrack.Complete)
            StartRoutine(Fill(screwBar, screwTrack));
    }

    protected override void OnPopupShow()
    {
        AdManager.interType = InterType.NormalComplete;
        AdManager.Instance.TryShowInterstitial();
        btnText.Value = NextCaption(GameManagerBase.level);
        _entrance?.Stop();
        _entrance = StartRoutine(EnterAnim());
        ListenForClaim();
    }

    protected override void OnPopupHide() => EventManager.StopListening(EventKey.AD.RewardFinish, OnRewardFinish);

    protected void ListenForClaim() => EventManager.StartListening(EventKey.AD.RewardFinish, OnRewardFinish);

    /// <summary>A block slides in from a height of its card while it fades in.</summary>
    private static void SlideIn(CanvasGroup block, float fromY, float delay)
    {
        var place = block.Node.Position;
        block.Node.Position = place with { Y = place.Y + fromY };
        block.Node.MoveYTo(place.Y, 1).Eased(Ease.InQuad).After(delay);
        block.FadeTo(1, 1).Eased(Ease.InQuad).After(delay);
    }

    private IEnumerator<Wait> Fill(SkinBar bar, SkinTrack track)
    {
        bar.progress.FillTo(track.Target, 0.5f);
        bar.Glow.FadeTo(1, 0.5f).OnComplete(() => bar.Glow.FadeTo(0, 0.15f));
        yield return Wait.Seconds(0.5f);
        bar.progressText.Value = $"{track.Counter + 1}/{track.End}";
        if (!track.Reaches)
            yield break;
        yield return Wait.Seconds(0.25f);
        bar.mask.SetActive(true);
        (screw, unlockIndex) = (track.Screw, track.Band + 1);
        skinIcon.Sprite = track.Picture(unlockIndex);
        Unlock();
    }

    /// <summary>The claimed skin is granted once, however often the claim is answered while its icon flies.</summary>
    private void OnRewardFinish()
    {
        if (AdManager.rewardType != RewardType.ClearClaim || _claimed || !unlockSkin.Node.ActiveSelf)
            return;
        _claimed = true;
        if (screw)
        {
            GameData.UnlockScrew(unlockIndex);
            GameData.ScrewIndex = unlockIndex;
        }
        else
        {
            GameData.UnlockBG(unlockIndex);
            GameData.BGIndex = unlockIndex;
        }
        ShareClass.CloseInput = true;
        skinLight.FadeTo(0, 0.3f);
        skinIcon.Node.MoveYTo(-275, 1).Eased(Ease.InBack).OnComplete(OnContinueClick);
        skinIcon.Node.ScaleTo(0, 1).Eased(Ease.InQuint);
    }
}
