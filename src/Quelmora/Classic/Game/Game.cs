/*
 * Answers the scene's own buttons and keeps its background up to date. The buttons that open
 * popups do nothing while ShareClass.CloseInput is set, as it is during the win sequence.
 * Listening lasts from OnEnable to OnDisable.
 */
namespace Quelmora;

/// <summary>The controller of the Game scene: the background, the pause and leaderboard buttons and the back key.</summary>
[Template("Scenes/" + ShareKey.Game)]
public sealed partial class Game : SceneCtrl
{
    public Image BG = null!;
    public Node panel = null!;

    public override void OnESCBtnClick() => PopupManager.Instance.Show(PopupType.Setting);

    public void OnPauseClick()
    {
        if (!ShareClass.CloseInput)
            PopupManager.Instance.Show(PopupType.Setting);
    }

    public void OnRankingClick()
    {
        if (ShareClass.CloseInput)
            return;
        PopupManager.Instance.Show(PopupType.RankGame);
        GameTip.Send("clickBlankClose", 1.5f);
    }

    protected override void OnEnable()
    {
        EventManager.StartListening(EventKey.Data.BackgroundChange, OnBackgroundChange);
        // A change made while the scene was disabled raised no call here, so the sprite is read
        // afresh.
        OnBackgroundChange();
        // Lifts the panel's lower edge by the height of the ad banner.
        panel.OffsetMin = panel.OffsetMin with { Y = AdManager.Instance.BannerHeight };
    }

    protected override void OnDisable() => EventManager.StopListening(EventKey.Data.BackgroundChange, OnBackgroundChange);

    private void OnBackgroundChange() => BG.Sprite = Art.GameBackground();
}
