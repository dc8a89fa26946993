namespace Quelmora;

/// <summary>A scene of its own for the calendar. The game opens the calendar as a popup, so nothing loads this scene.</summary>
[Template("Scenes/" + ShareKey.Calendar)]
public sealed class Calendar : SceneCtrl
{
    private readonly Image BG;

    public Calendar(Node root)
    {
        BG = root.Backdrop();
        root.Hud().IconButton("Home", Tone.Blue, "Home", OnESCBtnClick).At(Anchor.TopLeft, 110, -130);
        root.Overlays();
    }

    public void OnAchievementClick() => PopupManager.Instance.Show(PopupType.Achievement);

    public override void OnESCBtnClick() => SceneManager.LoadScene(ShareKey.Home);

    protected override void OnEnable() => BG.Sprite = Art.Background();
}
