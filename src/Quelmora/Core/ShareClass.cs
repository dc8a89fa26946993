namespace Quelmora;

/// <summary>Game-wide constants, the input lock, and the ways into the two puzzles.</summary>
public static class ShareClass
{
    public const int MaxLevel = 500;
    public const int SkinBGCount = 20, SkinBoltCount = 11, SkinBoardCount = 8;
    public const int AvatarCount = 19, FrameCount = 16;

    /// <summary>Seconds on the classic clock.</summary>
    public const int LimitTime = 180, LimitTimeHard = 240;

    public const float PopupDuration = 0.3f, ViewDuration = 0.3f;
    public const float DefaultMaskAlpha = 0.8f;

    /// <summary>The value of <see cref="GameData.Level"/> from which the daily challenge is open.</summary>
    public const int DailyUnlockLevel = 24;

    /// <summary>Entry i is the value of the kind's track counter from which skin i can be claimed.</summary>
    public static readonly IReadOnlyList<int>
        SkinBGUnlockLevel = [0, 8, 23, 38, 54, 70, 87, 104, 122, 140, 159, 178, 198, 218, 239, 260, 282, 304, 327, 350],
        SkinScrewUnlockLevel = [0, 13, 28, 43, 59, 75, 92, 109, 127, 145, 164],
        SkinBoardUnlockLevel = [0, 33, 38, 53, 69, 85, 102, 119];

    /// <summary>The push that keeps a loose plank from balancing.</summary>
    public static readonly Vector2 LeftForce = new(-0.02f, 0), RightForce = new(0.02f, 0);

    public static readonly Color transparency = new(1, 1, 1, 0);

    public static bool isTest;

    /// <summary>While set, the back key, the boards and many buttons ignore the player.</summary>
    public static bool CloseInput;

    /// <summary>The size of the UI canvas, in canvas units.</summary>
    public static Vector2 screenSize = CanvasScaler.Reference;

    /// <summary>The opacity to which the popup mask fades at the next show.</summary>
    public static float BlackMaskAlpha = DefaultMaskAlpha;

    public static bool IsAndroid => Phone.IsPresent;

    /// <summary>Plays the newest classic level or, once all are won, opens the map.</summary>
    public static void GoGame()
    {
        if (GameData.Level >= MaxLevel)
        {
            PopupManager.Instance.Show(PopupType.Level);
            return;
        }
        GameManagerBase.level = GameData.Level;
        SceneManager.LoadScene(ShareKey.Game);
    }

    /// <summary>Plays today's challenge or, if that was already entered or a chest waits, opens the calendar.</summary>
    public static void GoDaily()
    {
        if (GameData.Level < DailyUnlockLevel)
            GameTip.Send("Unlocked when your reach level 25", 3);
        else if (CalendarPanelNew.NeedToGetReward || GameData.IsTodayDailyGame)
            PopupManager.Instance.Show(PopupType.Calendar);
        else
        {
            DailyGameMaster.NowIndex = 0;
            CalendarDataNew.Renew().CurrentIndex = Clock.Today.Day - 1;
            SceneManager.LoadScene(ShareKey.Daily);
        }
    }

    [ResetOnBoot]
    private static void Reset() => (isTest, CloseInput, screenSize, BlackMaskAlpha) = (DevControls.Built, false, CanvasScaler.Reference, DefaultMaskAlpha);
}
