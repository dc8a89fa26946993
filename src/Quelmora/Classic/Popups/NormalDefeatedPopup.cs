/*
 * Shows a level lost on time. Each showing tries an interstitial and restarts the entrance, which
 * holds input closed until the retry button has grown; hiding stops the entrance and reopens
 * input.
 */
namespace Quelmora;

/// <summary>The end of a classic level lost on time: the skin bars as they stand, and a retry or the way Home.</summary>
[Template("Prefabs/Popup/NormalDefeated")]
public sealed partial class NormalDefeatedPopup : DefeatedPopup
{
    public SkinBar themeBar = null!, screwBar = null!;

    private Routine? _entrance;

    public override void OnRetryClick()
    {
        Hide();
        EventManager.TriggerEvent(EventKey.Game.ResetLevel);
    }


    public override IEnumerator<Wait> EnterAnim()
    {
        ShareClass.CloseInput = true;
        themeBar.cg.Alpha = screwBar.cg.Alpha = 0;
        // The bars are only read here, with no Advance, so a loss leaves both unlock counters as
        // they were.
        themeBar.Show(SkinTrack.Theme);
        screwBar.Show(SkinTrack.ScrewSkin);
        yield return Wait.For(base.EnterAnim());

        foreach (var bar in new[] { themeBar, screwBar })
        {
            var place = bar.cg.Node.Position;
            bar.cg.Node.MoveYTo(place.Y, 1).Eased(Ease.InQuad).After(0.25f);
            bar.cg.FadeTo(1, 1).Eased(Ease.InQuad).After(0.25f);
        }
        yield return Wait.Seconds(0.5f);
        animRts[8].ScaleTo(1, 0.5f).Eased(Ease.InCubic);
        // Waits out the retry button's growth, so that input reopens and the pulse starts at full
        // size; Home follows 1.5 s later.
        yield return Wait.Seconds(0.5f);
        ShareClass.CloseInput = false;
        animRts[8].Pulse();
        yield return Wait.Seconds(1.5f);
        animRts[9].ScaleTo(1, 0.5f);
    }

    protected override void OnPopupShow()
    {
        RankManager.SetThisLevelFalse(GameManagerBase.level);
        AdManager.interType = InterType.NormalDefeated;
        AdManager.Instance.TryShowInterstitial();
        _entrance?.Stop();
        _entrance = StartRoutine(EnterAnim());
    }

    protected override void OnPopupHide()
    {
        // The entrance may be cut short before it reopens input, and the static flag would then
        // stay set after the popup has gone.
        _entrance?.Stop();
        ShareClass.CloseInput = false;
    }
}
