namespace Quelmora;

/// <summary>The controller of the scene "Daily": it dresses the scene, and serves the pause and restart buttons and the back key.</summary>
public sealed partial class Daily : SceneCtrl
{
    public Node BG => _bg.Node;

    public Node propItems => _propItems;

    public override void OnESCBtnClick() => OnPauseClick();

    /// <summary>Opens the settings, which hold the stage clock while they are open.</summary>
    public void OnPauseClick() => PopupManager.Instance.Show(PopupType.Setting);

    /// <summary>The same stage from its start, with its full time and six holes.</summary>
    public void OnResetClick()
    {
        if (ShareClass.CloseInput || DailyGameMaster.instance.OrNull() is not { } master)
            return;
        if (master.useHammerBtn)
            master.UnUseHammer();
        master.InitLevel(DailyGameMaster.LevelIdOf(DailyGameMaster.NowIndex));
    }

    protected override void OnEnable()
    {
        _bg.Sprite = Art.GameBackground();
        _propItems.Y = AdManager.Instance.BannerHeight;
    }
}
