/*
 * Keeps the player's coins, hearts, items, switches and daily counters under string keys in Prefs,
 * with dates stored as text. Hearts do not refill on a timer: UpdateHeartRecover works out what is
 * due from the stored time whenever it is called, and ConsumeHeart and HasHeart call it before
 * they judge the count. UpdateDaily likewise resets the daily counters only when called. Coin and
 * item setters write first and then raise their static events, so listeners read the new value.
 */
using System.Globalization;

namespace Quelmora;

/// <summary>
/// The daily framework's own small store over the preference store. Every property reads and writes the store at once; booleans are
/// the integers 1 and 0. Apart from the sound gate nothing on the daily road reads it, and nothing writes it.
/// </summary>
public sealed class DataModule : GameModule
{
    public const int MaxHearts = 5, HeartSeconds = 900;
    /// <summary>
    /// Reading needs exactly this format, so a change to it makes dates that are already stored
    /// fail to parse.
    /// </summary>
    private const string DateFormat = "MM/dd/yyyy HH:mm:ss", PlayerNameKey = "PlayerName";

    public static event Action? OnCoinChanged;

    public static event Action? OnPropNumChanged;

    /// <summary>
    /// An event can be raised only from inside its class; this lets other code announce a coin
    /// change without writing the count or CoinChangeDelta.
    /// </summary>
    internal static void RaiseCoinChanged() => OnCoinChanged?.Invoke();

    public int CoinChangeDelta { get; private set; }

    public List<int>? HardLevels { get; set; }

    public List<int>? NewFeatureLevels { get; set; }

    public List<int>? TipsLevels { get; set; }

    public int CoinNum
    {
        get => Prefs.GetInt("CoinNum", 100);
        set
        {
            // Must come before the write, because CoinNum reads the store: going from 100 to 150
            // gives 50, but after the write it would give 0.
            CoinChangeDelta = value - CoinNum;
            Prefs.SetInt("CoinNum", value);
            OnCoinChanged?.Invoke();
        }
    }

    public int HeartNum { get => Prefs.GetInt("HeartNum", MaxHearts); set => Prefs.SetInt("HeartNum", value); }

    public DateTime InfiniteHeartTime
    {
        // With nothing stored, the end lies one second in the past, so IsInfiniteHeart is false.
        get => ReadDate("InfiniteHeart") ?? Clock.Now.AddSeconds(-1);
        set => WriteDate("InfiniteHeart", value);
    }

    public bool IsInfiniteHeart => Clock.Now < InfiniteHeartTime;

    public int Item1Num { get => Prefs.GetInt("Item1Num"); set => SetItem("Item1Num", value); }

    public int Item2Num { get => Prefs.GetInt("Item2Num"); set => SetItem("Item2Num", value); }

    public int Item3Num { get => Prefs.GetInt("Item3Num"); set => SetItem("Item3Num", value); }

    public DateTime DailyUpdateDay
    {
        // Throws before the first UpdateDaily has stored a day, which is why that method uses
        // ReadDate instead.
        get => ReadDate("DailyUpdateDay") ?? throw new InvalidOperationException("DailyUpdateDay is not stored.");
        set => WriteDate("DailyUpdateDay", value);
    }

    public int RollNum { get => Prefs.GetInt("RollNum"); set => Prefs.SetInt("RollNum", value); }

    public int IsSigned { get => Prefs.GetInt("IsSigned"); set => Prefs.SetInt("IsSigned", value); }

    public int IsPackClicked { get => Prefs.GetInt("IsPackClicked"); set => Prefs.SetInt("IsPackClicked", value); }

    public int IsShopClicked { get => Prefs.GetInt("IsShopClicked"); set => Prefs.SetInt("IsShopClicked", value); }

    public int HeadIndex { get => Prefs.GetInt("HeadIndex", 1); set => Prefs.SetInt("HeadIndex", value); }

    /// <summary>The same key as the player's name; an absent one reads as a new draw each time, and is not stored.</summary>
    public string PlayerName
    {
        get => Prefs.HasKey(PlayerNameKey) ? Prefs.GetString(PlayerNameKey) : $"Player{Chance.Range(100000, 999999)}";
        set => Prefs.SetString(PlayerNameKey, value);
    }

    public bool IsMusic { get => GetBool("IsMusic"); set => SetBool("IsMusic", value); }

    public bool IsSound { get => GetBool("IsSound"); set => SetBool("IsSound", value); }

    public bool IsVibrate { get => GetBool("IsVibrate"); set => SetBool("IsVibrate", value); }

    public bool IsFirstEnter
    {
        // Reading changes the store: the first read sets the key and returns true, and later reads
        // return false while the key exists. One caller can therefore use up the answer for
        // another.
        get
        {
            if (Prefs.HasKey(ShareKey.FirstEnterGame))
                return false;
            Prefs.SetInt(ShareKey.FirstEnterGame, 1);
            return true;
        }
    }

    public int LevelIndex { get => Prefs.GetInt("LevelIndex", 1); set => Prefs.SetInt("LevelIndex", value); }

    public int RealLevelPlayed { get => Prefs.GetInt("RealLevelPlayed"); set => Prefs.SetInt("RealLevelPlayed", value); }

    public bool IsNewFeatureShow { get => GetBool("DailyNewFeatureShow"); set => SetBool("DailyNewFeatureShow", value); }

    public int ActiveDays { get => Prefs.GetInt("ActiveDays"); set => Prefs.SetInt("ActiveDays", value); }

    public int InterTimes { get => Prefs.GetInt("InterTimes"); set => Prefs.SetInt("InterTimes", value); }

    public int RewardTimes { get => Prefs.GetInt("RewardTimes"); set => Prefs.SetInt("RewardTimes", value); }

    public int Item1UseTimes { get => Prefs.GetInt("Item1UseTimes"); set => Prefs.SetInt("Item1UseTimes", value); }

    public int Item2UseTimes { get => Prefs.GetInt("Item2UseTimes"); set => Prefs.SetInt("Item2UseTimes", value); }

    public int Item3UseTimes { get => Prefs.GetInt("Item3UseTimes"); set => Prefs.SetInt("Item3UseTimes", value); }

    public override void Init() { }

    public override void Update() { }

    /// <summary>Every write is committed with its frame already.</summary>
    public override void Shutdown() { }

    public void UpdateDaily()
    {
        // The stored moment is the next midnight. A call on Monday at 10:00 stores Tuesday 00:00,
        // and the first call after that resets the counters. Days without a call are not made up
        // for: ActiveDays grows by one however long the gap.
        if (ReadDate("DailyUpdateDay") is { } next && Clock.Now <= next)
            return;
        DailyUpdateDay = Clock.Today.AddDays(1);
        (RollNum, IsSigned, IsShopClicked, IsPackClicked) = (0, 0, 0, 0);
        ActiveDays++;
    }

    public void AddInfiniteHeartTime(int minutes)
    {
        // Time still running is extended, not replaced: 10 minutes left plus 30 gives 40. Time
        // that has run out counts from now.
        var end = ReadDate("InfiniteHeart") is { } stored && stored > Clock.Now ? stored : Clock.Now;
        InfiniteHeartTime = end.AddMinutes(minutes);
    }

    /// <summary>Seconds until the next heart; −1 when they are full, −2 while lives are unlimited.</summary>
    public int UpdateHeartRecover()
    {
        if (IsInfiniteHeart)
            return -2;
        if (HeartNum == MaxHearts)
            return -1;
        var last = ReadDate("LastGetTime") ?? Clock.Now;
        // A stored time in the future, as after the clock is set back, empties the hearts and
        // starts a new wait from now.
        if (last > Clock.Now)
        {
            HeartNum = 0;
            last = Clock.Now;
            WriteDate("LastGetTime", last);
        }
        // After 2000 seconds, rest is 200 and two hearts are due. The stored time moves to 200
        // seconds ago, so the part of the wait already served still counts and 700 seconds remain.
        var elapsed = (int)(Clock.Now - last).TotalSeconds;
        var rest = elapsed % HeartSeconds;
        if (elapsed >= HeartSeconds)
        {
            WriteDate("LastGetTime", Clock.Now.AddSeconds(-rest));
            HeartNum += elapsed / HeartSeconds;
        }
        if (HeartNum < MaxHearts)
            return HeartSeconds - rest;
        // Several hearts due at once can pass the limit: 4 plus 3 gives 7, which is cut to 5.
        HeartNum = MaxHearts;
        return -1;
    }

    public void AddOneHeart() => HeartNum++;

    /// <summary>
    /// Returns false only when no heart is left; unlimited time returns true and takes none.
    /// </summary>
    public bool ConsumeHeart()
    {
        UpdateHeartRecover();
        if (IsInfiniteHeart)
            return true;
        if (HeartNum == 0)
            return false;
        // The stored time is not kept up to date while the hearts are full. Without a fresh start
        // here, an old time would give the spent heart back at once. Below the limit, the wait
        // already running goes on.
        if (HeartNum >= MaxHearts)
            WriteDate("LastGetTime", Clock.Now);
        HeartNum--;
        UpdateHeartRecover();
        return true;
    }

    /// <summary>
    /// Not a plain read: hearts that have fallen due are written to the store first.
    /// </summary>
    public bool HasHeart()
    {
        UpdateHeartRecover();
        return HeartNum > 0 || IsInfiniteHeart;
    }

    /// <summary>
    /// A key that was never written reads as true, so the switches start on.
    /// </summary>
    private static bool GetBool(string key) => Prefs.GetInt(key, 1) == 1;

    private static void SetBool(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);

    private static void SetItem(string key, int value)
    {
        Prefs.SetInt(key, value);
        OnPropNumChanged?.Invoke();
    }

    /// <summary>
    /// Null means that the key is absent; text in another format throws.
    /// </summary>
    private static DateTime? ReadDate(string key) => Prefs.HasKey(key)
        ? DateTime.ParseExact(Prefs.GetString(key), DateFormat, CultureInfo.InvariantCulture)
        : null;

    private static void WriteDate(string key, DateTime value) => Prefs.SetString(key, value.ToString(DateFormat, CultureInfo.InvariantCulture));

    /// <summary>
    /// The events are static and outlive any one module, so their listeners have to be dropped
    /// separately.
    /// </summary>
    [ResetOnBoot]
    private static void Reset() => (OnCoinChanged, OnPropNumChanged) = (null, null);
}
