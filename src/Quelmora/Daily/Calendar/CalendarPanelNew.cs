/*
 * Runs the month's day grid, its play buttons and the opening of an earned chest. On each show the
 * popup calls Refresh, UpdateGrid and UpdateView in that order, so the cells fit the current plan
 * before a day is selected. Selecting a cell raises DateItemNew.OnItemSelected, which leads back
 * to UpdateButtonStatus and UpdateDateItem. A reward pending in NeedToGetReward makes UpdateView
 * start CheckShowReward, which pays, plays the chest and leaves the reward panel open for
 * OnClaimClick or OnContinueClick. ShareClass.CloseInput holds off day, play and back clicks
 * meanwhile.
 */
namespace Quelmora;

/// <summary>
/// The month of the daily challenge: a grid of days to pick from, the buttons to play the chosen one, and the three chests for
/// 10 days, 20 days and the whole month.
/// </summary>
public sealed partial class CalendarPanelNew : Component
{
    public const string RewardKey = "NeedToGetReward";
    public const float spacingX = 120, spacingY = 98;
    public const int PastDayPrice = 50;

    private static readonly int[] ChestCoins = [300, 600, 900];

    public readonly List<DateItemNew> dateList = [];
    public readonly string[] monthStr =
        ["January", "February", "March", "April", "May", "June", "July", "August", "September", "October", "November", "December"];

    public CalendarPopup cp = null!;
    public CalendarDataNew data = null!;
    /// <summary>
    /// GetReward sets this to 0, 1 or 2, so it must run before the chest, the coin text or
    /// GetRewardCount is taken from it.
    /// </summary>
    public int rewardIndex;

    public static bool NeedToGetReward
    {
        get => Prefs.GetInt(RewardKey) == 1;
        set => Prefs.SetInt(RewardKey, value ? 1 : 0);
    }

    private static CalendarDataNew.MonthConfig Month => CalendarDataNew.Instance.config.thisMonth;

    /// <summary>
    /// The chest count makes each step count once: 10 played days with no chest opened gives true,
    /// but 10 with one opened gives false.
    /// </summary>
    public static bool IsGetReward(int playedCount) =>
        (playedCount == 10 && Month.ChestCount == 0) || (playedCount == 20 && Month.ChestCount == 1)
        || (playedCount == CalendarDataNew.Instance.days && Month.ChestCount == 2);

    public void UpdateGrid()
    {
        data.SaveData();
        var played = data.GetPlayed();
        foreach (var item in dateList)
            item.UpdateView(item.index, played.ElementAtOrDefault(item.index));
        if (data.config.thisMonth.Full())
        {
            btnText.Require<LanguageText>().Key = "Return";
            return;
        }
        btnText.Require<LanguageText>().Key = "Play";
        // Looks backwards from the current day for one not yet played. With index 4 current and 4
        // and 3 played, index 2 is selected and becomes current. If all of them are played,
        // nothing is selected.
        for (var i = Math.Min(data.CurrentIndex, dateList.Count - 1); i >= 0; i--)
        {
            if (!played[i])
            {
                data.CurrentIndex = i;
                dateList[i].SetSelect(true);
                return;
            }
        }
    }

    public void UpdateView()
    {
        // Must come before the routine, which raises ChestCount: the chest about to open has to be
        // still visible and lit.
        UpdateRewardInfo();
        monthText.Value = LanguageService.Get(monthStr[data.Today.Month - 1]);
        rewardPanel.go.SetActive(false);
        // The cast avoids whole-number division: 12 of 30 days gives 0.4, not 0.
        process.FillAmount = Math.Clamp(data.PlayedCount, 0, data.days) / (float)data.days;
        if (NeedToGetReward)
            StartRoutine(CheckShowReward());
    }

    /// <summary>
    /// The day counts from zero, hence Today.Day - 1. On the 15th, index 14 offers normal play if
    /// unplayed, index 9 offers the advert or coin buttons, and a played day offers replay.
    /// </summary>
    public void UpdateButtonStatus(int day)
    {
        var played = data.GetPlayed()[day];
        rePlayBtn.SetActive(played);
        normalBtn.SetActive(!played && day == data.Today.Day - 1);
        buyBtn.SetActive(!played && day != data.Today.Day - 1);
    }

    public void UpdateDateItem(int day)
    {
        var played = data.GetPlayed();
        foreach (var item in dateList)
            item.UpdateView(item.index, played[item.index]);
    }

    public void OnPlayClick()
    {
        if (ShareClass.CloseInput)
            return;
        // UpdateGrid has labelled the button "Return" in a full month, so it closes the calendar
        // instead of starting a day.
        if (data.config.thisMonth.Full())
            cp.OnBackClick();
        else
            cp.EnterDaily();
    }

    /// <summary>Enters the chosen day at once, whatever it is.</summary>
    public void EnterDailyGame() => cp.EnterDaily();

    public void OnRePlayClick()
    {
        if (!ShareClass.CloseInput)
            cp.EnterDaily();
    }

    public void OnAdPlayClick()
    {
        if (!ShareClass.CloseInput)
            AdManager.Instance.OnAdBtnClick(RewardType.CalendarPlay);
    }

    public void OnCoinPlayClick()
    {
        if (ShareClass.CloseInput)
            return;
        if (GameData.Coin < PastDayPrice)
        {
            GameTip.Send("Not enough coins", 3);
            PopupManager.Instance.Show(PopupType.Store);
            return;
        }
        GameData.Coin -= PastDayPrice;
        cp.EnterDaily();
    }

    public void OnClaimClick()
    {
        if (_doubled || _closing)
            return;
        ShareClass.CloseInput = false;
        AdManager.Instance.OnAdBtnClick(RewardType.CalendarReward);
    }

    public void OnContinueClick()
    {
        // The player may press Continue while the doubling sequence, which ends by calling this
        // method, is still running.
        if (_closing)
            return;
        _closing = true;
        ShareClass.CloseInput = false;
        EventManager.TriggerEvent(EventKey.Data.CoinChange, GameData.Coin);
        rewardPanel.reward.ScaleTo(0, 0.2f);
        rewardPanel.cg.FadeTo(0, 0.2f).OnComplete(() =>
        {
            rewardPanel.go.SetActive(false);
            cp.PopHide();
        });
    }

    public void OnRewardFinish()
    {
        // One event serves both adverts, so the reward type decides whether it starts a day or
        // doubles a chest.
        if (AdManager.rewardType == RewardType.CalendarPlay && cp.Node.ActiveSelf)
        {
            cp.EnterDaily();
            return;
        }
        if (AdManager.rewardType != RewardType.CalendarReward || !rewardPanel.go.ActiveSelf || _doubled)
            return;
        _doubled = true;
        rewardPanel.claimBtn.Require<Button>().Interactable = false;
        // The played count has not changed, so this pays the same chest again. For index 1 that is
        // 600 + 600, shown as x1200.
        GetReward();
        EventManager.TriggerEvent(EventKey.Data.CoinChange, GameData.Coin);
        var count = rewardPanel.count;
        ShareClass.CloseInput = true;
        // The number is swapped while it is faded out, so the change itself is not seen.
        Tweens.Sequence(count.Node)
            .Append(count.Node.ScaleTo(2, 0.25f)).Join(count.FadeTo(0, 0.25f))
            .AppendCallback(() => count.Value = $"x{2 * ChestCoins[rewardIndex]}")
            .Append(count.Node.ScaleTo(1, 0.3f)).Join(count.FadeTo(1, 0.2f))
            .AppendInterval(0.3f)
            .AppendCallback(() =>
            {
                ShareClass.CloseInput = false;
                OnContinueClick();
            });
    }

    /// <summary>Pays the chest that the count of played days has earned.</summary>
    public void GetReward()
    {
        // Only the exact counts pay; with any other count no coins are added and rewardIndex keeps
        // its value.
        var n = data.PlayedCount;
        if (n == 20)
            Pay(1);
        else if (n == 10)
            Pay(0);
        if (n == data.days)
            Pay(2);

        void Pay(int index)
        {
            rewardIndex = index;
            GameData.AddCoinData(ChestCoins[index]);
        }
    }

    public int GetRewardCount() => ChestCoins[rewardIndex];

    /// <summary>Takes up the month plan afresh when the month has turned since the grid was built.</summary>
    public void Refresh()
    {
        if (CalendarDataNew.Renew() == data)
            return;
        // Another plan may have a different length and first weekday, so the cells are rebuilt,
        // not just redrawn.
        data = CalendarDataNew.Instance;
        BuildGrid();
    }

    /// <summary>Development: earns a chest.</summary>
    public void TESTWINFORMGAME() => NeedToGetReward = true;

    protected override void OnCreate()
    {
        // The event is static and outlives the panel, so OnDestroy has to remove both handlers.
        DateItemNew.OnItemSelected += UpdateButtonStatus;
        DateItemNew.OnItemSelected += UpdateDateItem;
        data = CalendarDataNew.Instance;
        buyBtn.SetActive(false);
        BuildGrid();
    }

    protected override void OnEnable() => mask.Node.SetActive(false);

    protected override void OnDestroy()
    {
        DateItemNew.OnItemSelected -= UpdateButtonStatus;
        DateItemNew.OnItemSelected -= UpdateDateItem;
    }

    private void BuildGrid()
    {
        foreach (var item in dateList)
            item.Node.Destroy();
        dateList.Clear();
        for (var i = 0; i < data.days; i++)
        {
            var item = DateItemNew.Create(dateRoot, i);
            // Column is the remainder and row the whole quotient by 7. With firstday 3, index 0
            // lands at (360, 0) and index 4 at (0, -98), the start of the second row.
            item.Node.Position = new Vector2((i + data.firstday) % 7 * spacingX, -((i + data.firstday) / 7) * spacingY);
            // The loop variable is shared by all the closures, so each listener needs its own
            // copy.
            var day = i;
            item.btn.RemoveListeners();
            item.btn.AddListener(() =>
            {
                SoundManager.Instance.PlayOneShot(SoundKey.click);
                OnDateItemClick(day);
            });
            dateList.Add(item);
        }
    }

    private void OnDateItemClick(int day)
    {
        if (dateList[day].IsFuture || ShareClass.CloseInput)
            return;
        // An index outside the list gives null here, and then there is no old selection to clear.
        dateList.ElementAtOrDefault(data.CurrentIndex)?.SetSelect(false);
        data.CurrentIndex = day;
        dateList[day].SetSelect(true);
    }

    private void UpdateRewardInfo()
    {
        mask.Node.SetActive(false);
        var opened = Month.ChestCount;
        for (var i = 0; i < chests.Length; i++)
            chests[i].Node.SetActive(i >= opened);
        // With all three chests opened, ChestCount is 3 and chests[opened] would be out of range.
        if (opened <= 2)
        {
            if (NeedToGetReward)
                chests[opened].DoLight();
            rewardProcess.Value = data.PlayedCount == data.days ? LanguageService.Get("Completed") : $"{data.PlayedCount}/{data.days}";
            chests[2].Node.Find("Index")?.GetInChildren<Text>()?.Value = data.days.ToString();
            var width = process.Node.Parent!.Size.X;
            // Puts the chest where the fill will reach on day 10: for a width of 700 and 30 days,
            // about 233.
            chests[0].Node.X = width * 10 / data.days;
            chests[1].Node.X = width * 20 / data.days;
            chests[2].Node.X = width;
        }
    }

    private IEnumerator<Wait> CheckShowReward()
    {
        // Paying, clearing the flag, raising ChestCount and saving all happen before the first
        // wait, so leaving during the animation does not leave the same reward pending. Input
        // stays closed until Claim or Continue opens it again.
        ShareClass.CloseInput = true;
        GetReward();
        NeedToGetReward = false;
        Month.ChestCount++;
        data.SaveData();
        (_doubled, _closing) = (false, false);
        rewardPanel.claimBtn.Require<Button>().Interactable = true;
        yield return Wait.Seconds(0.7f);
        mask.Node.SetActive(true);
        mask.Color = Color.Black.WithAlpha(0);
        mask.FadeTo(0.8f, 0.3f);
        var chest = chests[rewardIndex];
        // Under the mask the chest is hidden together with it once the animation ends; keeping the
        // world pose stops it from jumping.
        chest.Node.SetParent(mask.Node, keepWorldPose: true);
        yield return Wait.For(chest.DoChestAnimate(rewardPanel.icon.WorldPosition));
        mask.Node.SetActive(false);
        NeedToGetReward = false;
        var panel = rewardPanel;
        panel.go.SetActive(true);
        panel.cg.Alpha = 1;
        panel.bg.Color = Color.Black.WithAlpha(0.8f);
        panel.light.KillTweens();
        panel.light.Spin(360, 5);
        // Ends the pulse left from an earlier showing, which would otherwise work against the new
        // scaling.
        panel.claimBtn.KillTweens();
        panel.claimBtn.SetScale(0);
        panel.continueBtn.SetScale(0);
        panel.rewardCG.Alpha = 0;
        panel.reward.SetScale(0);
        panel.reward.ScaleTo(2.5f, 0.5f);
        panel.count.Value = $"x{ChestCoins[rewardIndex]}";
        yield return Wait.Seconds(0.5f);
        panel.rewardCG.FadeTo(1, 1);
        panel.claimBtn.ScaleTo(1, 0.5f);
        yield return Wait.Seconds(0.5f);
        panel.claimBtn.Pulse();
        yield return Wait.Seconds(1.5f);
        // Continue appears 2.5 seconds after the panel opens, two seconds later than the claim
        // button.
        panel.continueBtn.ScaleTo(1, 0.3f);
    }

    /// <summary>
    /// Holds the nodes of the reward screen; its fields are null until BuildRewardPanel has run.
    /// </summary>
    public sealed class RewardPanel
    {
        public Node go = null!;
        public CanvasGroup cg = null!;
        public Image bg = null!;
        public Node reward = null!;
        public Node light = null!;
        public Node icon = null!;
        public Text count = null!;
        public CanvasGroup rewardCG = null!;
        public Node claimBtn = null!;
        public Node continueBtn = null!;
    }
}
