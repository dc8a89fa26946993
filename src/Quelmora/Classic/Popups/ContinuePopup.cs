namespace Quelmora;

/// <summary>Offered when the clock runs out and a rewarded ad is ready: the ad buys more time, closing ends the level.</summary>
[Template("Prefabs/Popup/Continue")]
public sealed partial class ContinuePopup : Popup
{
    public Node clock = null!;
    public Node continueBtn = null!;
    public Sequence? sq;

    /// <summary>The classic board gains a fixed 180 s; a daily stage gets its own full time back, so its offer names no number.</summary>
    private const string ClassicOffer = "Watch a video to get 180 more seconds";
    private const string DailyOffer = "Watch a video to refill the clock";
    private readonly LanguageText offer;

    /// <summary>Shows the offer when an ad is ready, and answers whether it did.</summary>
    public static bool Open()
    {
        var ready = AdManager.Instance.IsRewardLoaded();
        if (ready)
            PopupManager.Instance.Show(PopupType.Continue);
        return ready;
    }

    public void OnContinueClick() => AdManager.Instance.OnAdBtnClick(RewardType.ContinueGame);

    public void OnCloseClick()
    {
        Hide();
        EventManager.TriggerEvent(EventKey.Game.ContinueGame, false);
    }

    public override void OnESCBtnClick() => OnCloseClick();

    protected override void OnPopupShow()
    {
        EventManager.StartListening(EventKey.AD.RewardFinish, OnRewardFinish);
        offer.Key = Stage.SceneName == ShareKey.Daily ? DailyOffer : ClassicOffer;
        clock.Rotation = 0;
        continueBtn.SetScale(0.8f);
        sq = Tweens.Sequence(this).AppendInterval(4).Append(clock.PunchRotation(20, 1, 7, 1)).Forever();
        continueBtn.ScaleTo(0.86f, 0.8f).Forever(LoopType.Yoyo);
    }

    protected override void OnPopupHide()
    {
        EventManager.StopListening(EventKey.AD.RewardFinish, OnRewardFinish);
        sq?.Kill(complete: true);
        continueBtn.KillTweens(complete: true);
    }

    private void OnRewardFinish()
    {
        if (AdManager.rewardType != RewardType.ContinueGame)
            return;
        Hide();
        EventManager.TriggerEvent(EventKey.Game.ContinueGame, true);
    }
}
