/*
 * Runs the main menu while it is enabled. OnEnable brings labels, badges and background in line
 * with the saved data, plays the entrance, subscribes to events and schedules the greeting popup;
 * OnDisable drops the same subscriptions. The refresh methods double as event handlers, so the
 * first view and later changes take one path. Click handlers only open a popup or hand over to
 * ShareClass. The static firstEnter outlives the instance, which is how a later visit knows that
 * it is not the first.
 */
namespace Quelmora;

/// <summary>The hub between the two puzzles and everything around them.</summary>
public sealed partial class Home : SceneCtrl
{
    /// <summary>The popups that Home opens most, made before the player asks for them.</summary>
    private static readonly PopupType[] Preloaded =
    [
        PopupType.Setting, PopupType.Achievement, PopupType.Store, PopupType.Wheel, PopupType.Level, PopupType.Language,
        PopupType.Theme, PopupType.Calendar,
    ];

    /// <summary>True until the first entrance of the run has played; that one leaves the logo alone.</summary>
    public static bool firstEnter = true;

    protected override void OnEnable()
    {
        // Read afresh on each enable only, so a banner height that changes while Home is open is
        // not followed here.
        bottomBtn.Y = AdManager.Instance.BannerHeight;
        // The handlers are called by hand first because events report only later changes; without
        // this the elements would keep their old content until the next event.
        OnLanguageChange();
        OnBackgroundChange();
        OnAchievementPopupHide();
        dailyFlag.SetActive(GameData.IsNewDay);
        ShowDailyGameFlag();
        // The comparison is with the text that nameof yields, so renaming the symbol Game changes
        // what is matched here.
        var fromGame = SceneManager.last == nameof(Game);
        if (fromGame)
            AdManager.Instance.TryShowInterstitial();
        EnterAnim();
        EventManager.StartListening(EventKey.Data.LanguageChange, OnLanguageChange);
        EventManager.StartListening(EventKey.Data.BackgroundChange, OnBackgroundChange);
        EventManager.StartListening(EventKey.Other.AchievementPopupHide, OnAchievementPopupHide);
        EventManager.StartListening(EventKey.Data.SignIn, OnSignIn);
        ScheduleEntryPopup(fromGame ? 0.4f : 0);
    }

    /// <summary>
    /// Mirrors the subscriptions in OnEnable one for one. A listener added there needs its
    /// counterpart here, or the event would still reach a disabled Home.
    /// </summary>
    protected override void OnDisable()
    {
        EventManager.StopListening(EventKey.Data.LanguageChange, OnLanguageChange);
        EventManager.StopListening(EventKey.Data.BackgroundChange, OnBackgroundChange);
        EventManager.StopListening(EventKey.Other.AchievementPopupHide, OnAchievementPopupHide);
        EventManager.StopListening(EventKey.Data.SignIn, OnSignIn);
    }

    public override void OnESCBtnClick() => PopupManager.Instance.Show(PopupType.Exit);

    public void OnPlayClick() => ShareClass.GoGame();

    public void OnDailyClick() => ShareClass.GoDaily();

    public void OnAchievementClick() => PopupManager.Instance.Show(PopupType.Achievement);

    public void OnSettingBtnClick() => PopupManager.Instance.Show(PopupType.Setting);

    public void OnStoreClick() => PopupManager.Instance.Show(PopupType.Store);

    public void OnWheelClick() => PopupManager.Instance.Show(PopupType.Wheel);

    public void OnLevelClick() => PopupManager.Instance.Show(PopupType.Level);

    public void OnThemeClick() => PopupManager.Instance.Show(PopupType.Theme);

    public void OnSigninClick() => PopupManager.Instance.Show(PopupType.Signin);

    public void OnRankClick() => PopupManager.Instance.Show(PopupType.Rank);

    public void OnRankGameClick() => PopupManager.Instance.Show(PopupType.RankGame);

    public void OnRankClearClick() => PopupManager.Instance.Show(PopupType.RankClear);

    public void OnProfileClick() => PopupManager.Instance.Show(PopupType.Profile);

    /// <summary>A shortcut for development: every skin owned and every track at its end.</summary>
    public void OnUnlockAllClick()
    {
        GameData.UnlockAll();
        // The last entry of each unlock table is the end of its track, so the shortcut follows
        // when a table grows.
        GameData.ThemeUnlockLevel = ShareClass.SkinBGUnlockLevel[^1];
        GameData.ScrewUnlockLevel = ShareClass.SkinScrewUnlockLevel[^1];
        GameData.BoardUnlockLevel = ShareClass.SkinBoardUnlockLevel[^1];
    }

    /// <summary>
    /// GameData.Level counts from 0 and the label from 1. The clamp matters after the last level:
    /// with Level equal to MaxLevel the label stays at MaxLevel instead of showing one more.
    /// </summary>
    public void OnLanguageChange() =>
        levelText.Value = string.Format("{0} {1}", LanguageService.Get("Level"), Math.Clamp(GameData.Level + 1, 1, ShareClass.MaxLevel));

    public void OnBackgroundChange() => BG.Sprite = Art.Background();

    /// <summary>
    /// Switches the parent of the text, so that the whole badge goes and not just its number. At a
    /// count of 0 the old number stays in the hidden text.
    /// </summary>
    public void OnAchievementPopupHide()
    {
        var count = AchievementManager.Instance.GetCanReviceCount(out _);
        achievementFlag.Node.Parent!.SetActive(count > 0);
        if (count > 0)
            achievementFlag.Value = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnSignIn() => dailyFlag.SetActive(false);

    [ResetOnBoot]
    private static void Reset() => firstEnter = true;

    private void ShowDailyGameFlag()
    {
        // The badge needs an unplayed daily challenge and a level that has reached
        // DailyUnlockLevel. If that were 5, Level 4 would hide it and Level 5 would show it.
        var shown = !CalendarDataNew.Instance.IsCompleteToday && GameData.Level > ShareClass.DailyUnlockLevel - 1;
        dailyGameFlag.SetActive(shown);
        if (shown)
            Tweens.Sequence(dailyGameFlag).AppendInterval(4).Append(dailyGameFlag.PunchRotation(15, 0.6f, vibrato: 7)).Forever();
    }

    /// <summary>Every tween comes from an offset to where the layout put the element.</summary>
    private void EnterAnim()
    {
        // The tweens below end where the element stands when they are made. Running ones are
        // completed first, since a quick return to Home would otherwise take a half-moved position
        // as the resting place.
        foreach (var element in animRt)
            element.KillTweens(complete: true);
        if (firstEnter)
            firstEnter = false;
        else
            animRt[0].ScaleTo(0, 0.75f).From();
        // The numbers are positions in animRt, so reordering that array moves these effects to
        // other elements.
        animRt[11].MoveYTo(-270, 0.5f).From().After(0.5f);
        var play = animRt[5];
        // The button waits out the slides (0.5 s delay plus 0.5 s run), then grows for 0.2 s. The
        // endless pulse starts on completion because both tweens drive the scale.
        play.ScaleTo(0, 0.2f).From().After(1).OnComplete(() => play.ScaleTo(1.05f, 1).Forever(LoopType.Yoyo));
        foreach (var (index, x) in (ReadOnlySpan<(int, float)>)[(6, 260), (7, 150), (8, 260), (10, 150), (12, 260), (13, -210)])
            animRt[index].MoveXTo(x, 0.5f).From().After(0.5f);
        animRt[9].MoveYTo(100, 0.5f).From().After(0.5f);
    }

    /// <summary>At most one popup greets the player: a calendar chest, else today's sign-in, else the one request for a rating.</summary>
    private void ScheduleEntryPopup(float delay)
    {
        foreach (var type in Preloaded)
            PopupManager.Instance.Preload(type);
        LevelReaders.WarmOnce();
        CallAfter(delay, () =>
        {
            // The conditions are read when the delay ends, not when the popup is scheduled.
            // SigninPopup.Open reports whether it opened, and only a false lets the rating request
            // have its turn.
            if (CalendarPanelNew.NeedToGetReward)
                PopupManager.Instance.Show(PopupType.Calendar);
            else if (!SigninPopup.Open())
                RatePopup.Open();
        });
    }
}
