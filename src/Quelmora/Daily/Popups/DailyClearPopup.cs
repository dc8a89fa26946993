/*
 * Settles a finished day and shows its reward. OnPopupShow marks the day as played, pays a first
 * clear and starts one of two entrances, with or without a reward. A claim click only asks for an
 * ad; the second payment follows in OnRewardFinish when the reward event arrives. Continue, the
 * back key and the finished double payment all lead to GoHome, which cleans up and loads the Home
 * scene.
 */
namespace Quelmora;

/// <summary>
/// The popup after the third stage of a day: it books the day in the month plan, may earn a calendar chest, pays 20 coins on the
/// day's first clear (40 with a rewarded ad), and goes Home.
/// </summary>
[Template("Prefabs/Popup/" + nameof(PopupType.DailyClear))]
public sealed partial class DailyClearPopup : ClearPopup
{
    public const int Reward = 20;

    private const float CaptionY = -230;

    public bool isRePlay;

    /// <summary>
    /// Set at the first double payment and not reset in this class, so one popup doubles its reward
    /// at most once.
    /// </summary>
    private bool _doubled;
    private bool _leaving;
    private Routine? _entrance;

    /// <summary>
    /// Pays one portion of 20. A first clear calls it once, and a finished ad calls it again, which
    /// makes 40.
    /// </summary>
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
        // The event carries no sign here of which ad ended, so the reward type, the scene and this
        // popup's own state are checked before paying.
        if (AdManager.rewardType != RewardType.DailyChallengeReward || SceneManager.sc is not Daily || _doubled || isRePlay)
            return;
        // Set before the payment, so a repeated event is turned away by the check above.
        _doubled = true;
        claimButton.Interactable = false;
        // Input stays closed while the count changes; the last callback of the sequence opens it
        // again, and OnPopupHide does so too if the popup goes first.
        ShareClass.CloseInput = true;
        GetReward();
        var count = rewards[0].countText;
        Tweens.Sequence(count.Node)
            .Append(count.Node.ScaleTo(2, 0.25f)).Join(count.FadeTo(0, 0.25f))
            .AppendCallback(() => count.Value = "x" + 2 * Reward)
            .Append(count.Node.ScaleTo(1, 0.3f)).Join(count.FadeTo(1, 0.2f))
            .AppendCallback(() => ShareClass.CloseInput = false);
        // The sequence above takes 0.25 + 0.3 = 0.55 s, so the new count is fully shown just
        // before the popup leaves.
        InvokeManager.Add(GoHome, 0.6f);
    }

    public void OnContinueClick() => GoHome();

    public override void OnESCBtnClick() => GoHome();

    protected override void OnPopupShow()
    {
        var plan = CalendarDataNew.Instance;
        var played = plan.GetPlayed();
        // Keeps the index inside the month. The month needs at least one day, since Math.Clamp
        // throws when its upper bound is below its lower one.
        var d = Math.Clamp(plan.CurrentIndex, 0, played.Length - 1);
        var before = played.Count(static day => day);
        // Counted before today is marked: in a month of 30 days, 29 played days and an open
        // current day mean that this clear completes the month.
        if (before == played.Length - 1 && !played[d])
            GameData.DailyLevelMonthCount++;
        // Must be read before the day is marked below, or a first clear would look like a replay
        // and pay nothing.
        if (played[d])
            isRePlay = true;
        played[d] = true;
        plan.SaveData();
        if (CalendarPanelNew.IsGetReward(plan.PlayedCount))
            CalendarPanelNew.NeedToGetReward = true;
        GameData.DailyLevel++;
        AdManager.interType = InterType.DailyComplete;
        AdManager.Instance.TryShowInterstitial();
        if (!isRePlay)
            GetReward();
        // Two entrances running at once would move the same nodes.
        _entrance?.Stop();
        _entrance = StartRoutine(isRePlay ? EnterWithoutReward() : EnterAnim());
        EventManager.StartListening(EventKey.AD.RewardFinish, OnRewardFinish);
    }

    protected override void OnPopupHide()
    {
        // Reached from GoHome and OnDestroy as well as on hiding, so these steps must bear being
        // repeated.
        _entrance?.Stop();
        EventManager.StopListening(EventKey.AD.RewardFinish, OnRewardFinish);
        ShareClass.CloseInput = false;
    }

    protected override void OnDestroy() => OnPopupHide();

    private void GoHome()
    {
        // A button, the back key and the delayed call can all arrive here; only the first one
        // loads the scene.
        if (_leaving)
            return;
        _leaving = true;
        // Drops the delayed call left by OnRewardFinish when the player leaves before its 0.6 s
        // are over.
        InvokeManager.Remove(GoHome);
        OnPopupHide();
        PopupManager.Instance.Hide(this);
        SceneManager.LoadScene(ShareKey.Home);
    }

    /// <summary>The day's reward: after the shared entrance the claim button comes in, the tile bounces up, the coins gleam and
    /// shine out, and the way Home follows.</summary>
    public override IEnumerator<Wait> EnterAnim()
    {
        var tile = Prepare(claim: true);
        animRts[12].SetActive(true);
        claimButton.Interactable = true;
        yield return Wait.For(base.EnterAnim());

        RiseOntoBody();
        animRts[12].ScaleTo(1, 0.5f).Eased(Ease.InCubic);
        yield return Wait.Seconds(0.5f);

        animRts[12].Pulse();
        reward.SetActive(true);
        RevealCaption();
        tile.rt.ScaleTo(new Vector2(1.5f), 0.75f).Eased(Ease.OutBounce);
        yield return Wait.Seconds(0.05f);

        // The value runs from the -1 set in Prepare to 1.5 within 1.5 s; the star burst starts 0.4
        // s into that run.
        rewardIconMaterial.FloatTo("_Value", 1.5f, 1.5f);
        yield return Wait.Seconds(0.4f);

        tile.Play();
        yield return Wait.Seconds(2);

        // The continue button starts to grow 0.5 + 0.05 + 0.4 + 2 = 2.95 s after the header begins
        // to rise, which leaves the claim button alone until then.
        animRts[15].ScaleTo(1, 0.3f);
    }

    /// <summary>A replayed day pays nothing: the tile shows its claimed mark, and only the way Home is offered.</summary>
    private IEnumerator<Wait> EnterWithoutReward()
    {
        var tile = Prepare(claim: false);
        animRts[12].SetActive(false);
        RevealCaption();
        tile.rt.ScaleTo(new Vector2(1.5f), 0.75f).Eased(Ease.OutBounce);
        yield return Wait.For(base.EnterAnim());

        RiseOntoBody();
        // Covers the sheet's 0.2 s delay and 0.4 s growth, so the reward appears on a fully opened
        // panel.
        yield return Wait.Seconds(0.6f);

        reward.SetActive(true);
        animRts[16].SetActive(true);
        animRts[16].ScaleTo(1, 0.3f);
    }

    /// <summary>The header rises to the top of the panel, which opens beneath it for the reward.</summary>
    private void RiseOntoBody()
    {
        animRts[14].MoveYTo(400, 0.5f).Eased(Ease.InCubic);
        sheet.ScaleTo(1, 0.4f).After(0.2f).Eased(Ease.OutBack);
    }

    /// <summary>
    /// Puts the parts into their starting state for either entrance and returns the tile. Tweens on
    /// a node are killed before its scale is set, as a running one would overwrite the new value.
    /// </summary>
    private DailyClearReward Prepare(bool claim)
    {
        reward.SetActive(false);
        sheet.KillTweens();
        sheet.SetScale(0);
        rewardIconMaterial.SetFloat("_Value", -1);
        animRts[15].KillTweens();
        animRts[15].SetScale(0);
        animRts[16].KillTweens();
        animRts[16].SetScale(0);
        animRts[16].SetActive(false);
        rewardTextCG.Alpha = 0;
        var tile = rewards[0];
        if (claim)
            tile.Claim();
        else
            tile.Claimed();
        // Goes back to x20, because a doubled reward leaves x40 in the text.
        tile.countText.Value = "x" + Reward;
        tile.rt.KillTweens();
        // Stretched upwards, so that the bounce to 1.5 on both axes shows as a squash in height.
        tile.rt.Scale = new Vector2(1.5f, 2);
        tile.light.KillTweens();
        tile.light.Spin(-360, 20);
        return tile;
    }

    private void RevealCaption()
    {
        rewardTextCG.FadeTo(1, 0.5f);
        rewardTextCG.Node.KillTweens();
        // Starts 50 below its resting place, at -280, and rises to -230.
        rewardTextCG.Node.Y = CaptionY - 50;
        rewardTextCG.Node.MoveYTo(CaptionY, 0.6f);
    }
}
