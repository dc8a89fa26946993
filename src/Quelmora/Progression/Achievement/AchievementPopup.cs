/*
 * Shows daily goals or lifetime achievements in one list, whose rows are taken from a pool and
 * returned to it on each change of tab. A tab handler sets the static flag, arranges the view and
 * badges, and then has the list filled: old rows are cleared, entries sorted, rows filled and
 * wired, and the layout done last. The order of the child nodes decides where rows stand, so
 * anything that reorders them must call Relayout afterwards. Opening the popup starts on the daily
 * tab and also opens a chest that is still owed.
 */
using Quelmora.AchievementConfig;

namespace Quelmora;

/// <summary>
/// The daily goals and the lifetime achievements, as two tabs over one list. A claim pays its coins in the frame it is made; the
/// fifth daily claim fills the bar and opens the chest.
/// </summary>
[Template("Prefabs/Popup/Achievement")]
public sealed partial class AchievementPopup : Popup
{
    /// <summary>The daily tab is shown.</summary>
    public static bool daily;

    /// <summary>
    /// The rows in use by the current tab. Claims look up a row's index here, so a row must be
    /// added before its buttons can be clicked.
    /// </summary>
    public List<AchievementItem> achievementItems = [];

    /// <summary>Rows of finished achievements; the list keeps them in order by itself, so nothing fills this.</summary>
    public List<AchievementItem> completeItems = [];

    /// <summary>
    /// The next midnight, taken when the daily tab is opened; OnTiktok counts down to it.
    /// </summary>
    public DateTime dailyTimer;

    /// <summary>
    /// Switched-off rows, shared by both tabs. They remain children of the list's content, which is
    /// why Relayout skips inactive nodes.
    /// </summary>
    private readonly Stack<AchievementItem> achievementPoor = [];

    private static AchievementManager Manager => AchievementManager.Instance;

    [ResetOnBoot]
    private static void Reset() => daily = false;

    public override void Show() => FadeIn();

    public override void Hide()
    {
        FadeOut();
        EventManager.TriggerEvent(EventKey.Other.AchievementPopupHide);
    }

    protected override void OnPopupShow()
    {
        OnDailyClick();
        boxRt.KillTweens();
        // The endless bobbing may have been stopped anywhere, so it starts again from a fixed
        // place: Y goes from -10 to 10 in 5 seconds and back.
        boxRt.Position = new Vector2(325, -10);
        boxRt.MoveYTo(10, 5).Eased(Ease.InOutSine).Forever(LoopType.Yoyo);
        // Must come before the check for an owed chest below, which may show this panel again.
        drPanel.Node.SetActive(false);
        EventManager.StartListening(EventKey.Common.Tiktok, OnTiktok);

        // A chest that was earned but not opened, because the popup or the game closed while the last star flew, opens now.
        if (Manager.IsDailyChestOwed)
            drPanel.Show(boxRt.WorldPosition);
    }

    protected override void OnPopupHide()
    {
        boxRt.KillTweens();
        // Pairs with the listener added in OnPopupShow; without this, each reopening would add
        // another.
        EventManager.StopListening(EventKey.Common.Tiktok, OnTiktok);
    }

    public void OnBackClick()
    {
        if (!ShareClass.CloseInput)
            Hide();
    }

    public override void OnESCBtnClick()
    {
        // The reward panel lies on top, so it gets the key first and the popup stays open beneath
        // it.
        if (drPanel.Node.ActiveSelf)
            drPanel.OnESCClick();
        else if (!ShareClass.CloseInput)
            Hide();
    }

    public void OnDailyClick()
    {
        // Set before InitDaily, because the rows read it to decide whether to show their star.
        daily = true;
        dailyReward.SetActive(true);
        viewRt.Stretched(top: DailyTop);
        list.Content.Y = 0;
        achievementTab.Chosen(false);
        dailyTab.Chosen(true);
        // The open tab needs no badge, since its claims are in view; only the other tab's waiting
        // rewards are counted.
        dailyFlag.Node.Parent!.SetActive(false);
        ShowBadge(achievementFlag, Manager.GetAchievementCanReviceCount());
        dailyTimer = Clock.Today.AddDays(1);
        OnTiktok();
        InitDaily();
    }

    public void OnAchievementClick()
    {
        daily = false;
        dailyReward.SetActive(false);
        // Without the banner the list takes the whole body again.
        viewRt.Stretched();
        list.Content.Y = 0;
        achievementTab.Chosen(true);
        dailyTab.Chosen(false);
        achievementFlag.Node.Parent!.SetActive(false);
        ShowBadge(dailyFlag, Manager.GetDailyCanReviceCount());
        InitAchivement();
    }

    /// <summary>The chest at the end of the bar is a picture, not a button: the fifth claim opens it.</summary>
    public void OnBoxClick()
    {
        if (Manager.IsDailyChestOwed)
            drPanel.Show(boxRt.WorldPosition);
    }

    /// <summary>The time to midnight, which stops at zero.</summary>
    public void OnTiktok() => dailyTimerText.Value = dailyTimer > Clock.Now ? Tool.CountDownString(dailyTimer) : "00:00:00";

    public void InitDaily()
    {
        Clear();
        var record = Manager.dailyRecord;
        var goals = Manager.GetDailyGoals().ToList();
        // Against an open goal, a claimed one compares as greater and so goes below it.
        var sorted = goals.Order(Comparer<AchievementEntityD>.Create((a, b) =>
            record.Contains(a.id) ? 1 : record.Contains(b.id) ? -1 : (int)(MathF.Round(Fraction(b) - Fraction(a), MidpointRounding.ToEven) * 1000))).ToList();
        foreach (var (i, goal) in sorted.Index())
        {
            var row = GetAchievementItem(list.Content);
            achievementItems.Add(row);
            row.InitDaily(goal, record.Contains(goal.id));
            Wire(row.GoButton, () =>
            {
                // The popup starts to close before the goal leads the player elsewhere.
                Hide();
                goal.OnGoClick();
            });
            Wire(row.ClaimButton, () => RecevieDaily(row, goal));
        }
        Relayout();
        var claimed = record.Count;
        // Each claim is a fifth: 3 claims fill 0.6 and read 60/100.
        dailyProgress.FillAmount = claimed / 5f;
        dailyProgressText.Value = $"{claimed * 20}/100";
    }

    public void InitAchivement()
    {
        Clear();
        var achievements = Manager.achievements;
        // The furthest along comes first: with a at 0.5 and b at 0.8 the result is 300, which puts
        // b ahead. Differences that round to 0 leave the two in their previous order.
        var sorted = achievements.Order(Comparer<AchievementEntity>.Create((a, b) =>
            (int)MathF.Round((Fraction(b) - Fraction(a)) * 1000, MidpointRounding.ToEven))).ToList();
        // The manager's own list is refilled in the new order. The sorted copy has to be complete
        // before this, or it would be read from an emptied list.
        achievements.Clear();
        achievements.AddRange(sorted);
        var finished = new List<AchievementItem>();
        foreach (var entity in achievements)
        {
            var row = GetAchievementItem(list.Content);
            achievementItems.Add(row);
            var count = Manager.CompleteCount(entity.id);
            // Next does two jobs: it loads the target and reward of the first unclaimed stage,
            // which Init then shows, and it answers false when no stage is left.
            if (!entity.Next(count))
            {
                row.InitComplete(entity, count);
                finished.Add(row);
                continue;
            }
            row.Init(entity);
            Wire(row.GoButton, () =>
            {
                SoundManager.Instance.PlayOneShot(SoundKey.click);
                Hide();
                entity.OnGoClick();
            });
            Wire(row.ClaimButton, () =>
            {
                SoundManager.Instance.PlayOneShot(SoundKey.click);
                StartRoutine(RecevieAchievement(row, entity));
            });
        }
        // Moves finished rows behind the others in child order, which Relayout then follows.
        foreach (var row in finished)
            row.Node.BringToFront();
        Relayout();
    }

    /// <summary>A row from the pool, or a new one.</summary>
    public AchievementItem GetAchievementItem(Node parent)
    {
        if (achievementPoor.TryPop(out var row))
        {
            row.Node.SetActive(true);
            // A reused row still has its old place among the children; this puts rows in the order
            // in which they are asked for.
            row.Node.BringToFront();
            return row;
        }
        return AchievementItem.Create(parent);
    }

    public void Clear()
    {
        foreach (var row in achievementItems)
            Clear(row);
        achievementItems.Clear();
    }

    public void Clear(AchievementItem ai)
    {
        ai.GoButton.RemoveListeners();
        ai.ClaimButton.RemoveListeners();
        // Jumps running tweens to their end, so a row cleared in the middle of shrinking or
        // sliding does not enter the pool half scaled or out of place.
        ai.Inner.KillTweens(complete: true);
        ai.Node.SetActive(false);
        achievementPoor.Push(ai);
    }

    /// <summary>
    /// Not clamped, so 12 of 10 gives 1.2 and sorts ahead of a goal just reached. A target of 0
    /// gives 0.
    /// </summary>
    private static float Fraction(AchievementEntity entity) => entity.target > 0 ? (float)entity.Progress / entity.target : 0;

    private static void Wire(Button button, Action click)
    {
        // Keeps one action per button; otherwise a click would also run the action of an earlier
        // wiring.
        button.RemoveListeners();
        button.AddListener(click);
    }

    private static void ShowBadge(Text badge, int count)
    {
        badge.Node.Parent!.SetActive(count > 0);
        badge.Value = $"{count}";
    }

    /// <summary>Places the shown rows top down in their drawing order.</summary>
    private void Relayout()
    {
        var shown = list.Content.Children.Where(child => child.ActiveSelf).ToList();
        // Rows are placed by their centres, 280 apart below a margin of 10: -150, -430, -710 and
        // so on.
        for (var i = 0; i < shown.Count; i++)
            shown[i].Y = -AchievementItem.Height / 2 - 10 - AchievementItem.Height * i;
        // The extra 20 is the margin above and below: 5 rows need 1420.
        list.SetContentHeight(shown.Count * AchievementItem.Height + 20);
    }
}
