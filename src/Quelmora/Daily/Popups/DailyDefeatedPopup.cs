namespace Quelmora;

/// <summary>The popup of a lost daily stage: the same stage again, or Home.</summary>
[Template("Prefabs/Popup/" + nameof(PopupType.DailyDefeated))]
public sealed partial class DailyDefeatedPopup : DefeatedPopup
{
    private Routine? _entrance;

    public override void OnRetryClick()
    {
        if (!Node.ActiveSelf || DailyGameMaster.instance.OrNull() is not { } master || master.isShowUI is false)
            return;
        Hide();
        master.InitLevel(DailyGameMaster.LevelIdOf(DailyGameMaster.NowIndex));
    }


    /// <summary>After the shared entrance the retry button comes in and asks to be pressed, and the way Home follows.</summary>
    public override IEnumerator<Wait> EnterAnim()
    {
        ShareClass.CloseInput = true;
        sheet.KillTweens();
        sheet.SetScale(0);
        sheet.ScaleTo(1, 0.3f).After(0.45f).Eased(Ease.OutBack);
        try
        {
            yield return Wait.For(base.EnterAnim());
            animRts[8].ScaleTo(1, 0.5f).Eased(Ease.InCubic);
            yield return Wait.Seconds(0.5f);
        }
        finally
        {
            ShareClass.CloseInput = false;
        }
        animRts[8].Pulse();
        yield return Wait.Seconds(0.75f);
        animRts[9].ScaleTo(1, 0.5f);
    }

    protected override void OnPopupShow()
    {
        AdManager.interType = InterType.DailyDefeated;
        AdManager.Instance.TryShowInterstitial();
        _entrance?.Stop();
        _entrance = StartRoutine(EnterAnim());
    }

    protected override void OnPopupHide()
    {
        _entrance?.Stop();
        ShareClass.CloseInput = false;
    }
}
