using Newtonsoft.Json;

namespace Quelmora;

/// <summary>
/// The daily challenge's plan for the current month: the level of each stage of each day, the days cleared, the chests opened, and
/// the day to be played next. Kept under "CalendarConfigNew".
/// </summary>
public sealed class CalendarDataNew
{
    public const string SaveKey = "CalendarConfigNew";
    public const int LevelCount = 143, StagesPerDay = 3;

    private static CalendarDataNew? _instance;
    private int _currentIndex = -1;
    private Config? _config;

    private CalendarDataNew()
    {
        Today = Clock.Today;
        days = DateTime.DaysInMonth(Today.Year, Today.Month);
        firstday = (int)new DateTime(Today.Year, Today.Month, 1).DayOfWeek;
        SetThisMonthIndex();
    }

    public static CalendarDataNew Instance => _instance ??= new CalendarDataNew();

    public DateTime Today { get; }

    public int days { get; }

    public int firstday { get; }

    public int CurrentIndex
    {
        get
        {
            if (_currentIndex == -1)
                _currentIndex = Today.Day - 1;
            return _currentIndex;
        }
        set => _currentIndex = value;
    }

    public Config config => _config ??= Load();

    public MonthConfig monthConfig => config.thisMonth;

    /// <summary>Whether today's challenge is done, by the live date.</summary>
    public bool IsCompleteToday => GetPlayed().ElementAtOrDefault(Clock.Today.Day - 1) && IsThisMonth(Clock.Today);

    /// <summary>
    /// Starts the plan afresh when the month has turned since it was made, so that a game left open over the turn of a month
    /// books today's challenge on this month's record. The way into the challenge and the calendar call it.
    /// </summary>
    public static CalendarDataNew Renew()
    {
        if (_instance != null && !_instance.IsThisMonth(Clock.Today))
            _instance = null;
        return Instance;
    }

    public bool[] GetPlayed() => config.thisMonth.Levelsplayed;

    public void SaveData() => Prefs.SetString(SaveKey, Json.Write(config));

    public int PlayedCount => GetPlayed().Count(static played => played);

    private bool IsThisMonth(DateTime day) => (Today.Year, Today.Month) == (day.Year, day.Month);

    private void SetThisMonthIndex()
    {
        var played = GetPlayed();
        var today = Math.Min(Today.Day - 1, played.Length - 1);
        CurrentIndex = today;
        for (var i = today; i >= 0; i--)
        {
            if (!played[i])
            {
                CurrentIndex = i;
                return;
            }
        }
    }

    private Config Load()
    {
        Config? stored = null;
        if (Prefs.HasKey(SaveKey))
        {
            try
            {
                stored = Json.Read<Config>(Prefs.GetString(SaveKey));
            }
            catch (JsonException failure)
            {
                Log.Warning("The month plan could not be read and starts afresh: " + failure.Message);
            }
        }
        var config = stored;
        if (config?.thisMonth?.cdate == null || config.thisMonth.Levelsplayed == null)
        {
            config = new Config(Today);
            CalendarPanelNew.NeedToGetReward = false;
        }
        else if (config.thisMonth.cdate.month != Today.Month || config.thisMonth.cdate.year != Today.Year
            || config.thisMonth.Levelsplayed.Length != days)
        {
            config.thisMonth = new MonthConfig(Today);
            CalendarPanelNew.NeedToGetReward = false;
        }
        config.thisMonth.date = stored?.thisMonth?.cdate != null
            ? config.thisMonth.cdate.ToDateTime()
            : DateTime.SpecifyKind(Today, DateTimeKind.Local);
        if (config.thisMonth.level is not { } level || level.Count != StagesPerDay * days || level.Distinct().Count() != level.Count)
            config.thisMonth.level = SetDailyLevel(days);
        _config = config;
        SaveData();
        return config;
    }

    /// <summary>Draws the month's levels: each stage of a day from its own third of what is left of the pool.</summary>
    private static List<int> SetDailyLevel(int dayCount)
    {
        var pool = Enumerable.Range(0, LevelCount).ToList();
        var level = new List<int>();
        for (var i = 0; i < StagesPerDay * dayCount; i++)
        {
            var a = pool.Count / 3 - 1;
            var s = i % 3;
            var k = Chance.Range(s * a, (s + 1) * a);
            level.Add(pool[k]);
            pool[k] = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }
        return level;
    }

    [ResetOnBoot]
    private static void Reset() => _instance = null;

    public sealed class Config
    {
        public MonthConfig thisMonth;

        public Config(DateTime date) => thisMonth = new MonthConfig(date);

        [JsonConstructor]
        public Config() => thisMonth = null!;
    }

    public sealed class MonthConfig
    {
        public bool recevied;
        public DateTime date;
        public CDate cdate;
        public bool[] Levelsplayed;
        public List<int> level = null!;
        public int ChestCount;

        public MonthConfig(DateTime date)
        {
            cdate = new CDate(date);
            Levelsplayed = new bool[DateTime.DaysInMonth(date.Year, date.Month)];
        }

        [JsonConstructor]
        private MonthConfig()
        {
            cdate = null!;
            Levelsplayed = null!;
        }

        /// <summary>Every day from the first through today is cleared.</summary>
        public bool Full()
        {
            var today = Clock.Today.Day;
            return Levelsplayed.Length >= today && Levelsplayed.Take(today).All(static played => played);
        }
    }
}
