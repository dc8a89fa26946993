/*
 * Keeps the player's coins, props, progress, choices and switches in the preference store, with
 * defaults for keys that were never written. Setters that other code may need to follow write
 * first and then raise an event through EventManager. Init prepares a run: it marks a first start,
 * lets DailyUpdate clear what belonged to an earlier day, and begins counting plays. The little
 * that is cached in memory is dropped by Reset, so that it is read from the store again.
 */
namespace Quelmora;

/// <summary>The player's data. Each property is one key of the preference store, read and written straight through.</summary>
public sealed partial class GameData : Singleton<GameData>
{
    /// <summary>
    /// The text under this key is timeString as it was at the last claim, which IsNewDay compares.
    /// </summary>
    public const string DailySignInTime = "Daily_Sign_In_Time";
    public const string Language = "Language";
    public const string DailyRecordSaveKey = "DailyRecordSaveKey";
    public const string AchievementDatabaseSaveKey = "AchievementDatabaseSaveKey";
    public const string DailyAchievementSaveKey = "DailyAchievementSaveKey";

    /// <summary>
    /// Holds the day of the last reset, so that DailyUpdate does its work once a day.
    /// </summary>
    private const string DailyUpdateKey = "DailyUpdateKey";

    /// <summary>
    /// The value -1 means that the count has not been read from the store yet.
    /// </summary>
    private static int _adDisplayCount = -1;

    /// <summary>Never stored below zero.</summary>
    public static int Coin
    {
        get => Prefs.GetInt("Coin", 200);
        set
        {
            Prefs.SetInt("Coin", Math.Max(value, 0));
            EventManager.TriggerEvent(EventKey.Data.CoinChange, value);
        }
    }

    /// <summary>
    /// Reads as 2 until a count is stored. Writes to the four prop counts go through SetProp, so
    /// each one also raises PropCountChange with the prop's type.
    /// </summary>
    public static int Undo { get => Prefs.GetInt("UndoCount", 2); set => SetProp("UndoCount", value, PropType.Undo); }

    public static int Time { get => Prefs.GetInt("TimeCount", 2); set => SetProp("TimeCount", value, PropType.Time); }

    public static int Screwdriver { get => Prefs.GetInt("ScrewdriverCount", 1); set => SetProp("ScrewdriverCount", value, PropType.Screwdriver); }

    public static int Bomb { get => Prefs.GetInt("BombCount", 1); set => SetProp("BombCount", value, PropType.Bomb); }

    /// <summary>
    /// Unlike the prop counts, the four use counts are written without an event.
    /// </summary>
    public static int UndoUseCount { get => Prefs.GetInt("UndoUseCount"); set => Prefs.SetInt("UndoUseCount", value); }

    public static int TimeUseCount { get => Prefs.GetInt("TimeUseCount"); set => Prefs.SetInt("TimeUseCount", value); }

    public static int ScrewdriverUseCount { get => Prefs.GetInt("ScrewdriverUseCount"); set => Prefs.SetInt("ScrewdriverUseCount", value); }

    public static int BombUseCount { get => Prefs.GetInt("BombUseCount"); set => Prefs.SetInt("BombUseCount", value); }

    /// <summary>The index of the newest classic level, which is also the number of levels won.</summary>
    public static int Level { get => Prefs.GetInt("Level"); set => Prefs.SetInt("Level", value); }

    /// <summary>Daily challenges won.</summary>
    public static int DailyLevel { get => Prefs.GetInt("DailyLevel"); set => Prefs.SetInt("DailyLevel", value); }

    /// <summary>Months whose calendar was completed.</summary>
    public static int DailyLevelMonthCount { get => Prefs.GetInt("DailyLevelMonthCount"); set => Prefs.SetInt("DailyLevelMonthCount", value); }

    /// <summary>Daily-goal chests opened.</summary>
    public static int DailyFullCompeled { get => Prefs.GetInt("DailyFullCompeled"); set => Prefs.SetInt("DailyFullCompeled", value); }

    /// <summary>Sign-in rewards claimed so far.</summary>
    public static int SigninDay { get => Prefs.GetInt("Signin_Day"); set => Prefs.SetInt("Signin_Day", value); }

    /// <summary>
    /// Indexes are checked when read, not when written. If there were 5 avatars, a stored 7 or -1
    /// would read as 0, so the result can be used as a list position as long as one avatar exists.
    /// </summary>
    public static int AvatarIndex { get => GetIndex("AvatarIndex", ShareClass.AvatarCount); set => Prefs.SetInt("AvatarIndex", value); }

    public static int FrameIndex { get => GetIndex("FrameIndex", ShareClass.FrameCount); set => Prefs.SetInt("FrameIndex", value); }

    /// <summary>
    /// The three switches are on until the player turns them off, because a missing key reads as 1.
    /// </summary>
    public static bool Sound { get => GetSwitch("Sound"); set => SetSwitch("Sound", value); }

    public static bool Music { get => GetSwitch("Music"); set => SetSwitch("Music", value); }

    public static bool Vibration { get => GetSwitch("Vibration"); set => SetSwitch("Vibration", value); }

    /// <summary>How often the game has been started.</summary>
    public static int SplashTime { get => Prefs.GetInt("Splash_Time"); set => Prefs.SetInt("Splash_Time", value); }

    /// <summary>
    /// The stored key says BG where the property says Theme. Changing the key would lose the value
    /// that players already have.
    /// </summary>
    public static int ThemeUnlockLevel { get => Prefs.GetInt("BGUnlockLevel"); set => Prefs.SetInt("BGUnlockLevel", value); }

    public static int ScrewUnlockLevel { get => Prefs.GetInt("ScrewUnlockLevel"); set => Prefs.SetInt("ScrewUnlockLevel", value); }

    public static int BoardUnlockLevel { get => Prefs.GetInt("BoardUnlockLevel"); set => Prefs.SetInt("BoardUnlockLevel", value); }

    public static int BGIndex
    {
        get => GetIndex("BGIndex", ShareClass.SkinBGCount);
        set
        {
            Prefs.SetInt("BGIndex", value);
            // Raised after the write, so that a listener reading BGIndex gets the new choice.
            EventManager.TriggerEvent(EventKey.Data.BackgroundChange);
        }
    }

    public static int ScrewIndex { get => GetIndex("ScrewIndex", ShareClass.SkinBoltCount); set => Prefs.SetInt("ScrewIndex", value); }

    public static int BoardIndex { get => GetIndex("BoardIndex", ShareClass.SkinBoardCount); set => Prefs.SetInt("BoardIndex", value); }

    /// <summary>Levels set up since the last attribution milestone.</summary>
    public static int CompleteLevelCount { get => Prefs.GetInt("Complete_Level_Count"); set => Prefs.SetInt("Complete_Level_Count", value); }

    /// <summary>Full-screen ads shown since the last attribution milestone.</summary>
    public static int CompleteAdDisplayCount
    {
        // This property alone keeps a copy in memory. The first read fills it, and the setter
        // skips the store when the value is unchanged.
        get => _adDisplayCount == -1 ? _adDisplayCount = Prefs.GetInt("Complete_AdDisplay_Count") : _adDisplayCount;
        set
        {
            if (value != _adDisplayCount)
                Prefs.SetInt("Complete_AdDisplay_Count", _adDisplayCount = value);
        }
    }

    public static int InterCount { get => Prefs.GetInt("InterCount"); set => Prefs.SetInt("InterCount", value); }

    public static int RewardCount { get => Prefs.GetInt("RewardCount"); set => Prefs.SetInt("RewardCount", value); }

    /// <summary>Today's daily challenge has been entered.</summary>
    public static bool IsTodayDailyGame
    {
        // The presence of the key is the flag, and the number stored under it is not looked at.
        // That is why false deletes the key instead of writing 0.
        get => Prefs.HasKey("IsTodayDailyGame");
        set
        {
            if (value)
                Prefs.SetInt("IsTodayDailyGame", 1);
            else
                Prefs.DeleteKey("IsTodayDailyGame");
        }
    }

    /// <summary>
    /// Day, month and year without leading zeros. The text is stored and compared as it stands, so
    /// another format would make a reward claimed today look unclaimed.
    /// </summary>
    public static string timeString => $"{Clock.Today.Day}:{Clock.Today.Month}:{Clock.Today.Year}";

    /// <summary>Today's sign-in is still unclaimed.</summary>
    public static bool IsNewDay => Prefs.GetString(DailySignInTime) != timeString;

    /// <summary>
    /// The sum is made in long so that it cannot wrap: 2147483000 + 1000 is held at 2147483647. A
    /// negative value spends coins, and 30 - 50 ends at 0.
    /// </summary>
    public static void AddCoinData(int value) => Coin = (int)Math.Clamp((long)Coin + value, 0, int.MaxValue);

    /// <summary>How many of a prop the player owns.</summary>
    public static int PropCount(PropType type) => type switch
    {
        PropType.Undo => Undo,
        PropType.Time => Time,
        PropType.Screwdriver => Screwdriver,
        PropType.Bomb => Bomb,
        _ => 0,
    };

    /// <summary>
    /// Each += reads the count and calls its setter, so the store and the event are both served.
    /// The discard only lets the switch stand as a statement, and a type that is not listed changes
    /// nothing.
    /// </summary>
    public static void AddProp(PropType type, int amount) => _ = type switch
    {
        PropType.Undo => Undo += amount,
        PropType.Time => Time += amount,
        PropType.Screwdriver => Screwdriver += amount,
        PropType.Bomb => Bomb += amount,
        _ => 0,
    };

    /// <summary>Records today's sign-in claim.</summary>
    public static void Sigin()
    {
        SigninDay++;
        Prefs.SetString(DailySignInTime, timeString);
        // Raised last, so that listeners find the higher SigninDay and IsNewDay already false.
        EventManager.TriggerEvent(EventKey.Data.SignIn);
    }

    /// <summary>The new-day reset. It runs at start-up only, so a run that stays open over midnight keeps yesterday's goals.</summary>
    public static void DailyUpdate()
    {
        // A missing or unreadable date comes back as null and therefore leads to a reset.
        if (Saved.Date(DailyUpdateKey) is { } last && Tool.SameDay(last))
            return;
        Saved.SetDate(DailyUpdateKey, Clock.Today);
        IsTodayDailyGame = false;
        // The old day's record and chest state go before SetDailyGoals is called, so the new goals
        // do not start beside yesterday's progress.
        Prefs.DeleteKey(DailyRecordSaveKey);
        Prefs.DeleteKey(AchievementManager.DailyChestKey);
        WheelPopup.level = 0;
        AchievementManager.Instance.SetDailyGoals();
    }

    public void Init()
    {
        // Only the first start stores the date 48 hours ahead; later starts find the key and leave
        // that date as it was.
        if (!Prefs.HasKey(ShareKey.FirstEnterGame))
        {
            Prefs.SetInt(ShareKey.FirstEnterGame, 1);
            Saved.SetDate("NewbiePack", Clock.Now.AddHours(48));
        }
        DailyUpdate();
        // From here on, each GamePlay event adds one to CompleteLevelCount through OnGamePlay.
        EventManager.StartListening(EventKey.Data.GamePlay, OnGamePlay);
    }

    private static void OnGamePlay() => CompleteLevelCount++;

    /// <summary>
    /// Clears the cached records along with the ad count. A new static cache of stored data needs
    /// the same treatment, or it would outlive the boot.
    /// </summary>
    [ResetOnBoot]
    private static void Reset() => (_adDisplayCount, _profile, _skin, _record) = (-1, null, null, null);

    private static void SetProp(string key, int count, PropType type)
    {
        // The store is written before the event, so a listener that reads the count sees the new
        // one. No lower limit is applied here.
        Prefs.SetInt(key, count);
        EventManager.TriggerEvent(EventKey.Data.PropCountChange, type);
    }

    /// <summary>
    /// Only 1 counts as on; any other stored number reads as off.
    /// </summary>
    private static bool GetSwitch(string key) => Prefs.GetInt(key, 1) == 1;

    private static void SetSwitch(string key, bool on) => Prefs.SetInt(key, on ? 1 : 0);

    /// <summary>A stored choice that does not exist reads as the first one.</summary>
    private static int GetIndex(string key, int count) => Prefs.GetInt(key) is var index && index >= 0 && index < count ? index : 0;
}
