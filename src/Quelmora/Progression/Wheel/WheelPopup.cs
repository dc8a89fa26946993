/*
 * Controls the day's spins and their payment. A press on the free button, or a finished spin ad,
 * leads to Spin, which raises level, draws and saves the slot, pays, and starts the animations.
 * The result panel then offers Claim, whose ad leads to Double, or Continue, which upgrades the
 * wheel or shows that the spins are used up. Both ad kinds come back through OnRewardFinish.
 * ShareClass.CloseInput is the lock that keeps presses out while something is moving, and whoever
 * takes it must see it released.
 */
namespace Quelmora;

/// <summary>
/// The lucky wheel: four spins a day, the first free and the others for an ad. A spin pays at once; the wheel then turns to the
/// slot it paid, and an ad on the result can pay the prize once more. After each spin but the last the wheel is upgraded.
/// </summary>
[Template("Prefabs/Popup/Wheel")]
public sealed partial class WheelPopup : Popup
{
    public const string WheelLevelSaveKey = "WheelLevelSaveKey";
    public const string WheelRewardSaveKey = "WheelRewardSaveKey";

    public const int SpinsPerDay = 4;

    /// <summary>
    /// -1 means not yet read from Prefs; afterwards it mirrors the saved value.
    /// </summary>
    private static int _level = -1;

    /// <summary>
    /// True from the start of the turn until shortly after the wheel stops; SpinLightAnim loops on
    /// it.
    /// </summary>
    private bool spining;

    /// <summary>The prize on the result panel has been paid a second time.</summary>
    private bool doubled;

    /// <summary>The result panel is fading out; a second press on its way out would upgrade the wheel twice.</summary>
    private bool closingResult;

    /// <summary>Spins used today, 0 to 4.</summary>
    public static int level
    {
        get => _level == -1 ? _level = Prefs.GetInt(WheelLevelSaveKey) : _level;
        set => Prefs.SetInt(WheelLevelSaveKey, _level = value);
    }

    /// <summary>The slot of the last spin, which also sets the wheel's resting angle.</summary>
    private static int reward { get => Prefs.GetInt(WheelRewardSaveKey); set => Prefs.SetInt(WheelRewardSaveKey, value); }

    /// <summary>
    /// The wheel, 0 to 3, for the next spin. After the fourth spin level is 4, and the clamp keeps
    /// the last wheel on show.
    /// </summary>
    private static int Shown => Math.Clamp(level, 0, 3);

    [ResetOnBoot]
    private static void Reset() => _level = -1;

    public override void Show()
    {
        FadeIn();
        foreach (var (part, delay) in (ReadOnlySpan<(Node, float)>)[(wheelPanel, 0.3f), (titleRt, 0.5f), (freeBtn, 0.6f), (backRt, 0.7f), (coinRt, 0.7f)])
            Grow(part, delay);
        // A pulse left running would fight the growth over the same scale.
        adBtn.KillTweens();
        Grow(adBtn, 0.6f).OnComplete(() =>
        {
            // The button grows even when it is inactive, so the pulse is started only if it is in
            // use.
            if (adBtn.ActiveSelf)
                adBtn.Pulse();
        });

        static ValueTween Grow(Node part, float delay)
        {
            part.SetScale(0);
            return part.ScaleTo(1, 0.5f).Eased(Ease.OutBack).After(delay);
        }
    }

    public override void Hide() => FadeOut();

    public override void OnESCBtnClick()
    {
        // OnContinueClick checks the lock itself, so only the plain close needs the test here.
        if (rewardPanel.ActiveSelf)
            OnContinueClick();
        else if (!ShareClass.CloseInput)
            Hide();
    }

    protected override void OnPopupShow()
    {
        EventManager.StartListening(EventKey.AD.RewardFinish, OnRewardFinish);
        EventManager.StartListening<int>(EventKey.Data.CoinChange, ShowCoins);
        ShowCoins(GameData.Coin);
        ShowLevel(Shown);
        // Level 0 shows the free spin, 1 to 3 the ad button, 4 the tip.
        freeBtn.SetActive(level == 0);
        adBtn.SetActive(level is >= 1 and <= 3);
        if (!adBtn.ActiveSelf)
            adBtn.KillTweens();
        tip.SetActive(level >= SpinsPerDay);
        // Continue shrinks the tip to 0 before growing it, so a fresh showing starts from full
        // size.
        tip.SetScale(1);
        pointerLight.KillTweens();
        pointerLight.Color = ShareClass.transparency;
        wheelBlack.Color = Color.Clear;
        wheelMask.Node.SetActive(false);
        // Puts the last won slot back under the pointer: slot 3 rests at -135.
        wheelRt.Rotation = -45 * reward;
        rewardPanel.SetActive(false);
        closingResult = false;
        for (var i = 14; i < lamps.Length; i++)
            lamps[i].SetActive(level >= 2);
        InitReward();
    }

    protected override void OnPopupHide()
    {
        EventManager.StopListening(EventKey.AD.RewardFinish, OnRewardFinish);
        EventManager.StopListening<int>(EventKey.Data.CoinChange, ShowCoins);
    }

    public void OnSpinClick()
    {
        if (ShareClass.CloseInput || level != 0)
            return;
        freeBtn.ScaleTo(0, 0.3f).Eased(Ease.InBack);
        Spin();
    }

    public void OnADSpinClick()
    {
        // SpinAd gives null at levels 0 and 4, when no ad spin is due, and the pattern then fails.
        if (!ShareClass.CloseInput && SpinAd(level) is { } type)
            AdManager.Instance.OnAdBtnClick(type);
    }

    public void OnClaimClick()
    {
        // level already counts the finished spin, so 1 here means the free spin's prize.
        if (!ShareClass.CloseInput && !doubled && !closingResult && DoubleAd(level) is { } type)
            AdManager.Instance.OnAdBtnClick(type);
    }

    public void OnContinueClick()
    {
        if (ShareClass.CloseInput || closingResult)
            return;
        closingResult = true;
        EventManager.TriggerEvent(EventKey.Data.CoinChange, GameData.Coin);
        // After the last spin the shade and the light stay, as no further wheel follows.
        if (level <= 3)
        {
            wheelBlack.Color = Color.Clear;
            pointerLight.Color = ShareClass.transparency;
        }
        reward_.ScaleTo(0, 0.2f);
        // The panel is switched off only after its fade; until then closingResult turns away
        // further presses.
        panelGroup.FadeTo(0, 0.2f).OnComplete(() =>
        {
            closingResult = false;
            rewardPanel.SetActive(false);
            if (level != SpinsPerDay)
            {
                StartRoutine(Upgradle());
                return;
            }
            flowLight.Node.SetActive(false);
            wheelMask.Node.SetActive(false);
            tip.SetActive(true);
            tip.SetScale(0);
            tip.ScaleTo(1, 0.3f);
        });
    }

    public void OnBackClick()
    {
        if (!ShareClass.CloseInput)
            Hide();
    }

    private void OnRewardFinish()
    {
        // At level 1 two ads are possible: GoldenSpin starts the second spin, and the doubling
        // type repeats the first prize. The panel's state must fit the type as well, so a finish
        // that comes at the wrong moment pays nothing.
        var type = AdManager.rewardType;
        if (type == SpinAd(level) && !spining && !rewardPanel.ActiveSelf)
        {
            adBtn.KillTweens();
            adBtn.ScaleTo(0, 0.3f).Eased(Ease.InBack);
            Spin();
        }
        else if (type == DoubleAd(level) && rewardPanel.ActiveSelf && !doubled)
        {
            Double();
        }
    }

    private void Spin()
    {
        // Held until SpinAnim shows the result.
        ShareClass.CloseInput = true;
        GameData.Spin(level);
        // Raised before the draw, because SlotFor counts spins from 1 and GetReward pays row level
        // - 1.
        level++;
        EventManager.TriggerEvent(EventKey.Other.WheelSpin);
        // Saved at once, and it sets both the prize and the stopping angle. On the first spin a
        // draw of 0.27 passes 0.10 and 0.25 and falls under 0.30, so slot 2 wins.
        reward = SlotFor(level, Chance.Value);
        doubled = false;
        // Paid before the wheel turns, so an interrupted animation does not cost the prize.
        GetReward();
        StartRoutine(SpinAnim());
        StartRoutine(SpinLightAnim());
    }

    private void GetReward() => Pay(level - 1, reward);

    private void Double()
    {
        // Set before paying, so a repeated finish event is not paid again.
        doubled = true;
        ShareClass.CloseInput = true;
        GetReward();
        EventManager.TriggerEvent(EventKey.Data.CoinChange, GameData.Coin);
        var amount = GetRewardCount(level - 1, reward);
        // The text changes while it is faded out: slot 4 of the second spin goes from x150 to
        // x300.
        Tweens.Sequence(count)
            .Append(count.Node.ScaleTo(2, 0.25f)).Join(count.FadeTo(0, 0.25f))
            .AppendCallback(() => count.Value = $"x{amount * 2}")
            .Append(count.Node.ScaleTo(1, 0.3f)).Join(count.FadeTo(1, 0.2f))
            .AppendInterval(0.3f)
            .AppendCallback(() =>
            {
                // Released first, or OnContinueClick would return without closing the panel.
                ShareClass.CloseInput = false;
                OnContinueClick();
            });
    }

    /// <summary>The slot icons and amounts of the next spin.</summary>
    private void InitReward()
    {
        for (var slot = 0; slot < icons.Length; slot++)
        {
            icons[slot].Sprite = SlotSprite(slot);
            // Uses the row of the coming spin, so calling this before the result is closed would
            // show amounts that differ from the prize just won.
            counts[slot].Value = $"x{GetRewardCount(Shown, slot)}";
        }
    }

    private void ShowLevel(int shown)
    {
        bg.Sprite = RankArt.Get($"Wheel{shown}");
        spin.Sprite = RankArt.Get($"Hub{shown}");
        pointer.Sprite = RankArt.Get($"Pointer{shown}");
        // Four wheels, a quarter of the bar each: wheel 0 fills 0.25, wheel 3 fills it whole.
        levelBar.FillAmount = (shown + 1) * 0.25f;
        levelText.Value = $"{LanguageService.Get("Level")} {shown + 1}";
    }

    private void ShowCoins(int coins) => coinText.Value = $"{coins}";
}
