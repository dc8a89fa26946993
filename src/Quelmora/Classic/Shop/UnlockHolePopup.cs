/*
 * Asks for a rewarded ad and closes itself once that reward arrives, listening for it only between
 * OnPopupShow and OnPopupHide.
 */
namespace Quelmora;

/// <summary>The offer to open a reward-locked hole by watching an ad; the game controller opens the hole when the reward comes.</summary>
[Template("Prefabs/Popup/UnlockHole")]
public sealed class UnlockHolePopup : Popup
{
    public UnlockHolePopup(Node root)
    {
        var panel = root.Dialog(880, 960, "Unlock Hole", Hide, Tone.Gold);
        panel.Rays(520).At(0, 150).Node.Spin(360, 14);
        panel.Image(Art.Get("Sprites/Board/Hole")).Sized(240).At(0, 150);
        panel.Image(Art.Get("Sprites/Element/RewardLock")).Sized(280).At(0, 160);
        panel.Label("Watch a video to open this hole", Ink.Dark, 48).Sized(740, 140).At(0, -110);
        panel.AdButton("Free", "Free", 440, 160, OnFreeClick).At(0, -310);
    }

    public void OnFreeClick() => AdManager.Instance.OnAdBtnClick(RewardType.UnlockHole);

    protected override void OnPopupShow() => EventManager.StartListening(EventKey.AD.RewardFinish, OnRewardFinish);

    /// <summary>
    /// Must mirror the subscription in OnPopupShow; otherwise each showing would add another
    /// handler, and a hidden popup would still react.
    /// </summary>
    protected override void OnPopupHide() => EventManager.StopListening(EventKey.AD.RewardFinish, OnRewardFinish);

    private void OnRewardFinish()
    {
        // RewardFinish has no payload and also announces prop rewards, so the type is read from
        // AdManager and other rewards leave the popup open.
        if (AdManager.rewardType == RewardType.UnlockHole)
            Hide();
    }
}
