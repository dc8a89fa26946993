namespace Quelmora;

/// <summary>
/// The popup after the third stage of a day: it books the day in the month plan, may earn a calendar chest, pays 20 coins on the
/// day's first clear (40 with a rewarded ad), and goes Home.
/// </summary>
[Template("Prefabs/Popup/" + nameof(PopupType.DailyClear))]
public sealed partial class DailyClearPopup : Popup
{
    public const int Reward = 20;

    public bool isRePlay;

    private bool _doubled;
    private bool _leaving;

    public void GetReward()
    {
        GameData.Coin += Reward;
        EventManager.TriggerEvent(EventKey.Anim.FlyCoinAnim, new Dictionary<string, object> { ["coin"] = Reward });
    }

    public void OnClaimClick()
    {
        if (_doubled || ShareClass.CloseInput)
            return;
        AdManager.Instance.OnAdBtnClick(RewardType.DailyChallengeReward);
    }

    public void OnRewardFinish()
    {
        if (AdManager.rewardType != RewardType.DailyChallengeReward || SceneManager.sc is not Daily || _doubled || isRePlay)
            return;
        _doubled = true;
        claimButton.Interactable = false;
        ShareClass.CloseInput = true;
        GetReward();
        var count = rewards[0].countText;
        Tweens.Sequence(count.Node)
            .Append(count.Node.ScaleTo(2, 0.25f)).Join(count.FadeTo(0, 0.25f))
            .AppendCallback(() => count.Value = "x" + 2 * Reward)
            .Append(count.Node.ScaleTo(1, 0.3f)).Join(count.FadeTo(1, 0.2f))
            .AppendCallback(() => ShareClass.CloseInput = false);
        InvokeManager.Add(GoHome, 0.6f);
    }

    public void OnContinueClick() => GoHome();

    public override void OnESCBtnClick() => GoHome();

    /// <summary>Like every clear popup, each showing counts a finished game after which an interstitial could come.</summary>
    protected override void OnEnable() => AdManager.Instance.GameCountAfterAds();

    protected override void OnPopupShow()
    {
        var plan = CalendarDataNew.Instance;
        var played = plan.GetPlayed();
        var d = Math.Clamp(plan.CurrentIndex, 0, played.Length - 1);
        var before = played.Count(static day => day);
        if (before == played.Length - 1 && !played[d])
            GameData.DailyLevelMonthCount++;
        if (played[d])
            isRePlay = true;
        played[d] = true;
        plan.SaveData();
        if (CalendarPanelNew.IsGetReward(plan.PlayedCount))
            CalendarPanelNew.NeedToGetReward = true;
        GameData.DailyLevel++;
        AdManager.interType = InterType.DailyComplete;
        AdManager.Instance.TryShowInterstitial();
        if (isRePlay)
        {
            StartRoutine(EnterWithoutReward());
        }
        else
        {
            GetReward();
            StartRoutine(EnterAnim());
        }
        EventManager.StartListening(EventKey.AD.RewardFinish, OnRewardFinish);
    }

    protected override void OnPopupHide()
    {
        EventManager.StopListening(EventKey.AD.RewardFinish, OnRewardFinish);
        ShareClass.CloseInput = false;
    }

    protected override void OnDestroy() => OnPopupHide();

    private void GoHome()
    {
        if (_leaving)
            return;
        _leaving = true;
        InvokeManager.Remove(GoHome);
        OnPopupHide();
        PopupManager.Instance.Hide(this);
        SceneManager.LoadScene(ShareKey.Home);
    }
}
