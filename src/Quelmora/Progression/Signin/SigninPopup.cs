/*
 * Runs the sign-in from opening to payment. OnPopupShow works out today's cell from the stored day
 * count and marks the cells before it as received; a press on Sign or on that cell then leads to
 * Sign, which records the day, draws the random gifts, shows the reward panel and pays. If an ad
 * finishes while the panel is open, OnRewardFinish pays the same prize again and closes the popup.
 * The index and the random fields must keep their values between the two payments.
 */
namespace Quelmora;

/// <summary>
/// The seven-day sign-in. Once a calendar day the next cell of the cycle can be claimed; a missed day skips nothing. The reward
/// panel offers an ad that pays the claim once more.
/// </summary>
[Template("Prefabs/Popup/Signin")]
public sealed partial class SigninPopup : Popup
{
    /// <summary>The popup has been shown in this run.</summary>
    public static bool opened;

    /// <summary>
    /// Set on show when the day is unclaimed and cleared by Sign, so a second press cannot claim
    /// again.
    /// </summary>
    public bool canReceive;

    /// <summary>Today's cell, 0 to 6, or 7 when the whole cycle shows as received.</summary>
    public int index;

    /// <summary>
    /// The seventh cell's gift: randomReward is a coin amount, while the other two hold prop kinds,
    /// each paid as one piece. They are kept so that the ad pays the same gift again.
    /// </summary>
    public int randomReward, randomReward1, randomReward2;

    /// <summary>Today's claim has been paid a second time.</summary>
    private bool doubled;

    /// <summary>The reward of each cell: a kind (0 coins, 1 undo, 2 time, 3 screwdriver, 4 bomb) and its amount.</summary>
    private static readonly (int Kind, int Count)[] Rewards = [(0, 50), (0, 80), (1, 2), (2, 2), (3, 1), (4, 1)];

    [ResetOnBoot]
    private static void Reset() => opened = false;

    /// <summary>Shows the popup on the first Home of a run whose day has not been claimed yet.</summary>
    public static bool Open()
    {
        // The flag is set in OnPopupShow, so a showing started elsewhere also uses up this run's
        // automatic one.
        if (opened || !GameData.IsNewDay)
            return false;
        PopupManager.Instance.Show(PopupType.Signin);
        return true;
    }

    public override void Show()
    {
        Activate();
        popup.SetScale(0);
        Opening(popup.ScaleTo(1, ShareClass.PopupDuration).Eased(Ease.OutBack));
        canvasGroup.FadeTo(1, ShareClass.PopupDuration).Eased(Ease.OutSine);
    }

    public override void Hide()
    {
        // An opening tween still running would fight the closing one over the same scale.
        KillOwnTweens();
        popup.KillTweens();
        canvasGroup.FadeTo(0, ShareClass.PopupDuration);
        Closing(popup.ScaleTo(0, ShareClass.PopupDuration));
    }

    public override void OnESCBtnClick()
    {
        // With the reward panel up, ESC counts as Continue, so the coin update is sent and the
        // input lock is respected.
        if (rewardPanel.go.ActiveSelf)
            OnContinueClick();
        else
            Hide();
    }

    protected override void OnPopupShow()
    {
        opened = true;
        rewardPanel.go.SetActive(false);
        var newDay = GameData.IsNewDay;
        // SigninDay counts claims. With 3 claims and a new day, cells 0 to 2 show as received and
        // cell 3 is offered. With 7 claims and no new day the remainder is 0, which would show an
        // empty week, so index becomes 7 and all seven are marked; the next day it is 0 again and
        // a new cycle starts.
        index = GameData.SigninDay % 7;
        if (!newDay && index == 0 && GameData.SigninDay > 0)
            index = 7;
        // Clears the marks of an earlier showing before this one's are set.
        foreach (var item in items)
        {
            item.mask.SetActive(false);
            item.frame.SetActive(false);
        }
        for (var i = 0; i < index; i++)
            items[i].Received();
        receiveBtnMask.SetActive(!newDay);
        canReceive = newDay;
        // index is 7 only when the day is not new, so this lookup stays within the seven cells.
        if (newDay)
            items[index].Select();
        EventManager.StartListening(EventKey.AD.RewardFinish, OnRewardFinish);
    }

    protected override void OnPopupHide() => EventManager.StopListening(EventKey.AD.RewardFinish, OnRewardFinish);

    public void OnSignClick()
    {
        if (canReceive)
            Sign();
    }

    public void OnSigninItemClick(int cell)
    {
        if (canReceive && cell == index)
            Sign();
    }

    public void OnClaimClick()
    {
        // Only asks for the ad; the second payment waits for the finish event in OnRewardFinish.
        if (!doubled)
            AdManager.Instance.OnAdBtnClick(RewardType.SigninDouble);
    }

    public void OnContinueClick()
    {
        // The input lock is on while the doubled count is animated; that sequence releases it and
        // then calls this method itself.
        if (ShareClass.CloseInput)
            return;
        EventManager.TriggerEvent(EventKey.Data.CoinChange, GameData.Coin);
        Hide();
    }

    /// <summary>Pays the reward of today's cell.</summary>
    public void GetReward()
    {
        // The seventh cell has no entry in Rewards, hence its own branch. It needs the fields that
        // Sign draws, and index must be 0 to 6.
        if (index == 6)
        {
            GameData.AddCoinData(randomReward);
            GameData.AddProp(PropOf(randomReward1), 1);
            GameData.AddProp(PropOf(randomReward2), 1);
        }
        else
        {
            var (kind, amount) = Rewards[index];
            if (kind == 0)
                GameData.AddCoinData(amount);
            else
                GameData.AddProp(PropOf(kind), amount);
        }
    }

    public int GetRewardCount() => index == 6 ? randomReward : Rewards[index].Count;

    public Sprite? GetRewardIcon() => Icon(index == 6 ? 0 : Rewards[index].Kind);

    /// <summary>
    /// Kinds start at 1 for props because 0 means coins: kind 1 becomes prop value 0, kind 4 value
    /// 3. Kind 0 must be handled before calling this.
    /// </summary>
    private static PropType PropOf(int kind) => (PropType)(kind - 1);

    private static Sprite? Icon(int kind) => kind == 0 ? Art.Coins(3) : Art.Prop(PropOf(kind));

    private void Sign()
    {
        // Stores the claim, while index keeps pointing at the cell just claimed; the payments and
        // the labels still need it.
        GameData.Sigin();
        items[index].Received();
        canReceive = false;
        doubled = false;
        receiveBtnMask.SetActive(true);
        randomReward = 10 * Chance.Range(18, 36);
        rewardPanel.reward1.rt.SetActive(index == 6);
        rewardPanel.reward2.rt.SetActive(index == 6);
        if (index == 6)
        {
            randomReward1 = Chance.Range(1, 3);
            randomReward2 = Chance.Range(3, 5);
            foreach (var (slot, kind) in (ReadOnlySpan<(Reward, int)>)[(rewardPanel.reward1, randomReward1), (rewardPanel.reward2, randomReward2)])
            {
                slot.icon.Sprite = Icon(kind);
                slot.count.Value = "x1";
                Grow(slot);
            }
        }
        SoundManager.Instance.PlayOneShot(SoundKey.getReward);

        // Resets what the last showing and its tweens left behind before the new ones start.
        rewardPanel.go.SetActive(true);
        rewardPanel.cg.Alpha = 1;
        rewardPanel.bg.Color = rewardPanel.bg.Color.WithAlpha(0);
        rewardPanel.bg.FadeTo(0.8f, 0.3f);
        rewardPanel.claimBtn.KillTweens();
        rewardPanel.claimBtn.SetScale(0);
        rewardPanel.continueBtn.SetScale(0);
        rewardPanel.canvasGroup.Alpha = 0;
        rewardPanel.reward.icon.Sprite = GetRewardIcon();
        rewardPanel.reward.count.Value = $"x{GetRewardCount()}";
        Grow(rewardPanel.reward);

        rewardPanel.canvasGroup.FadeTo(1, 1);
        rewardPanel.claimBtn.ScaleTo(1, 0.5f);
        // The pulse waits until the button has finished growing, as both change its scale.
        // Continue comes in later, after 2 seconds.
        rewardPanel.claimBtn.Pulse().After(0.5f);
        rewardPanel.continueBtn.ScaleTo(1, 0.3f).After(2);
        // Pays at once, without waiting for the tweens, so leaving the panel early loses nothing.
        // It has to follow the random draws above.
        GetReward();

        static void Grow(Reward slot)
        {
            slot.rt.SetScale(0);
            slot.rt.ScaleTo(2.5f, 0.5f);
            (slot.count.Alpha, slot.count.Node.Scale) = (1, Vector2.One);
            slot.light.KillTweens();
            slot.light.Spin(360, 5);
        }
    }

    private void OnRewardFinish()
    {
        // The finish event is shared by all ads, so the type is checked; the open panel shows that
        // there is a claim to double.
        if (AdManager.rewardType != RewardType.SigninDouble || doubled || !rewardPanel.go.ActiveSelf)
            return;
        doubled = true;
        ShareClass.CloseInput = true;
        GetReward();
        EventManager.TriggerEvent(EventKey.Data.CoinChange, GameData.Coin);

        var main = rewardPanel.reward.count;
        var extras = index == 6 ? [rewardPanel.reward1.count, rewardPanel.reward2.count] : Array.Empty<Text>();
        // The counts grow and fade out together, the text is swapped while unseen, then they
        // shrink back: 50 coins go from x50 to x100.
        var sequence = Tweens.Sequence(main).Append(main.Node.ScaleTo(2, 0.25f)).Join(main.FadeTo(0, 0.25f));
        foreach (var extra in extras)
            sequence.Join(extra.Node.ScaleTo(2, 0.25f)).Join(extra.FadeTo(0, 0.25f));
        sequence.AppendCallback(() =>
        {
            main.Value = $"x{2 * GetRewardCount()}";
            foreach (var extra in extras)
                extra.Value = "x2";
        });
        sequence.Append(main.Node.ScaleTo(1, 0.3f)).Join(main.FadeTo(1, 0.2f));
        foreach (var extra in extras)
            sequence.Join(extra.Node.ScaleTo(1, 0.25f)).Join(extra.FadeTo(1, 0.2f));
        // The lock must be released first, since OnContinueClick returns at once while it is on.
        sequence.AppendInterval(0.3f).AppendCallback(() =>
        {
            ShareClass.CloseInput = false;
            OnContinueClick();
        });
    }
}
