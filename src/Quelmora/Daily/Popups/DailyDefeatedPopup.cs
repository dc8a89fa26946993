namespace Quelmora;

/// <summary>The popup of a lost daily stage: the same stage again, or Home.</summary>
[Template("Prefabs/Popup/" + nameof(PopupType.DailyDefeated))]
public sealed class DailyDefeatedPopup : Popup
{
    private readonly Node _retry, _home, _picture;

    public DailyDefeatedPopup(Node root)
    {
        var panel = root.Dialog(860, 940, "DailyFailed", null, Tone.Red).At(0, 40);
        var well = panel.Well(600, 360).At(0, 150);
        well.Rays(420).Tinted(Color.Hex(0xFFB38A).WithAlpha(0.6f));
        _picture = well.Image(AssetLibrary.Sprite("DailyGame/Game/Broken")).At(0, 0).Node;
        panel.Label("DailyFailedTip", Ink.Dark, 44).Sized(740, 110).At(0, -110);
        _retry = panel.Button("Retry", Tone.Go, 480, 170, OnRetryClick).Labelled("Retry").At(80, -270).Node;
        _home = panel.IconButton("Home", Tone.Blue, "Home", OnHomeClick, 150).At(-270, -265).Node;
    }

    public void OnRetryClick()
    {
        if (!Node.ActiveSelf || DailyGameMaster.instance.OrNull() is not { } master || master.isShowUI is false)
            return;
        Hide();
        master.InitLevel(DailyGameMaster.LevelIdOf(DailyGameMaster.NowIndex));
    }

    public override void OnESCBtnClick() => OnRetryClick();

    public void OnHomeClick()
    {
        Hide();
        SceneManager.LoadScene(ShareKey.Home);
    }

    protected override void OnPopupShow()
    {
        AdManager.interType = InterType.DailyDefeated;
        AdManager.Instance.TryShowInterstitial();
        GameEntry.Sound.PlayEffect(DailySoundKey.failure);
        StartRoutine(EnterAnim());
    }

    private IEnumerator<Wait> EnterAnim()
    {
        ShareClass.CloseInput = true;
        try
        {
            _retry.KillTweens();
            _retry.SetScale(0);
            _home.SetScale(0);
            _picture.KillTweens();
            _picture.Rotation = -8;
            _picture.RotateTo(8, 0.6f).Eased(Ease.InOutSine).Forever(LoopType.Yoyo);
            yield return Wait.Seconds(ShareClass.PopupDuration);
            _retry.ScaleTo(1, 0.5f).Eased(Ease.InCubic);
            yield return Wait.Seconds(0.5f);
        }
        finally
        {
            ShareClass.CloseInput = false;
        }
        _retry.Pulse();
        yield return Wait.Seconds(0.25f);
        _home.ScaleTo(1, 0.5f);
    }
}
