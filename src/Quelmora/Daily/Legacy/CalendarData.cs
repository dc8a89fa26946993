/*
 * Keeps two months of daily stars, levels and reward flags as one JSON value in Prefs. ThisMonth
 * and LastMonth choose the month on view, and the grid figures, the star array and the chosen day
 * then all refer to that month. The configuration loads on first use: Load reads the stored value,
 * moves the months on when the calendar month has changed, deals out levels and saves at once.
 * Callers get the live star array, so a change to it lasts only once SaveData has run.
 */
using Newtonsoft.Json;

namespace Quelmora;

/// <summary>
/// The older calendar of the daily challenge: zero to three stars for each day of this month and the last, a classic level for each
/// day, and one reward for a month full of stars. Kept under "CalendarConfig".
/// </summary>
public sealed class CalendarData : Singleton<CalendarData>
{
    public const string SaveKey = "CalendarConfig", RecordKey = "RecordSaveKey";

    /// <summary>
    /// Zero-based day within the viewed month; -1 means no day is chosen, and the getter then works
    /// one out.
    /// </summary>
    private int CurrentIndexField = -1;
    private Config? _config;

    /// <summary>
    /// ThisMonth reads config, so creating the singleton already loads and saves the calendar.
    /// GameData.levels must be filled by then, because Load deals levels from it.
    /// </summary>
    public CalendarData() => ThisMonth();

    /// <summary>
    /// The reference day of the viewed month, not always the real date: after LastMonth it lies one
    /// month back, and AddMonths shortens it where needed, so 31 March gives the last day of
    /// February.
    /// </summary>
    public DateTime Today { get; private set; }

    public int days { get; private set; }

    public int firstday { get; private set; }

    /// <summary>True while the current month is viewed.</summary>
    public bool thisORlast { get; private set; } = true;

    public int CurrentIndex
    {
        get
        {
            if (CurrentIndexField == -1)
            {
                if (thisORlast)
                    return Today.Day - 1;
                SetLastMonthIndex();
            }
            return CurrentIndexField;
        }
        set => CurrentIndexField = value;
    }

    public Config config => _config ??= Load();

    public MonthConfig monthConfig => thisORlast ? config.thisMonth : config.lastMonth;

    public int[] GetStar() => monthConfig.star;

    /// <summary>
    /// Reads this month's stars by the clock, so the answer does not depend on which month is
    /// viewed.
    /// </summary>
    public bool IsCompleteToday => config.thisMonth.star[Clock.Today.Day - 1] > 0;

    public int TodayInt => Today.Year * 10000 + Today.Month * 100 + Today.Day;

    /// <summary>
    /// Packs the chosen day as year, month and day digits; the index counts from zero, so index 4
    /// in March ends in 0305.
    /// </summary>
    public int SelectDayToInt() => monthConfig.date.Year * 10000 + monthConfig.date.Month * 100 + CurrentIndex + 1;

    public void ThisMonth()
    {
        // The order matters: SetThisMonthIndex reads the Today that SetMonth has just stored.
        thisORlast = true;
        SetMonth(Clock.Today);
        SetThisMonthIndex();
    }

    public void LastMonth()
    {
        thisORlast = false;
        SetMonth(Clock.Today.AddMonths(-1));
        SetLastMonthIndex();
    }

    public void SetCurrentIndex()
    {
        if (thisORlast)
            SetThisMonthIndex();
        else
            SetLastMonthIndex();
    }

    /// <summary>Stores the stars of the chosen day and counts it; answers the stars it had before, and whether they rose.</summary>
    public (int Before, bool Rose) LevelCompleted(int starLevel)
    {
        // This is the array inside config, so the write below changes what SaveData stores. The
        // old value has to be read first, as it decides the full-month count and the answer.
        var stars = GetStar();
        var before = stars[CurrentIndex];
        stars[CurrentIndex] = starLevel;
        SaveData();
        var record = GameData.record;
        record.dailyCount++;
        if (starLevel == 3)
            record.tsDailyCount++;
        // Counts a month once, on the play that fills its last empty day. With 29 of 30 days
        // starred, taking the last from 0 to 2 counts; replaying it later does not, since before
        // is then 2.
        if (before == 0 && monthConfig.Full)
            record.fullDailyCount++;
        Saved.SetRecord(RecordKey, record);
        return (before, starLevel > before);
    }

    /// <summary>Marks the month's full-star reward as taken. Answers false when it was taken already.</summary>
    public bool Recevie()
    {
        // The flag belongs to the viewed month, so each of the two months has its own reward.
        if (monthConfig.recevied)
            return false;
        monthConfig.recevied = true;
        SaveData();
        return true;
    }

    public void SaveData() => Prefs.SetString(SaveKey, Json.Write(config));

    private void SetMonth(DateTime day)
    {
        Today = day;
        days = DateTime.DaysInMonth(day.Year, day.Month);
        // DayOfWeek starts with Sunday as 0, so a month that begins on a Wednesday gives 3, the
        // number of blank cells before day one.
        firstday = (int)new DateTime(day.Year, day.Month, 1).DayOfWeek;
    }

    private void SetThisMonthIndex()
    {
        var stars = config.thisMonth.star;
        // Held within the array in case the stored month has fewer entries than today's day
        // number.
        var today = Math.Min(Today.Day - 1, stars.Length - 1);
        CurrentIndexField = today;
        if (stars[today] < 3)
            return;
        // Today has three stars, so look back from yesterday, first for a day without stars, then
        // for one below three. With 3, 0, 2, 3 and today last, the first pass skips the 2 and
        // picks index 1. If neither pass finds a day, today stays chosen.
        foreach (var limit in (int[])[1, 3])
        {
            for (var i = today - 1; i >= 0; i--)
            {
                if (stars[i] < limit)
                {
                    CurrentIndexField = i;
                    return;
                }
            }
        }
    }

    private void SetLastMonthIndex()
    {
        var stars = config.lastMonth.star;
        // Last month is searched from its first day on: the first day without stars, else the
        // first below three, else the last day.
        var day = Array.IndexOf(stars, 0);
        if (day < 0)
            day = Array.FindIndex(stars, static star => star < 3);
        CurrentIndexField = day < 0 ? stars.Length - 1 : day;
    }

    private Config Load()
    {
        var today = Clock.Today;
        var previous = today.AddMonths(-1);
        Config? stored = null;
        if (Prefs.HasKey(SaveKey))
        {
            try
            {
                stored = Json.Read<Config>(Prefs.GetString(SaveKey));
            }
            catch (JsonException failure)
            {
                Log.Warning("The older calendar could not be read and starts afresh: " + failure.Message);
            }
        }
        Config config;
        // A missing value, unreadable JSON, or a month without a valid date or stars all end in
        // the else branch with two blank months.
        if (stored?.thisMonth?.cdate is { } kept && kept.IsValid && stored.thisMonth.star != null)
        {
            config = stored;
            if ((kept.year, kept.month) != (today.Year, today.Month))
            {
                // A calendar saved in May and opened in June keeps May as last month, with its
                // stars, levels and reward flag. Opened in July, it drops May and gets a blank
                // June.
                config.lastMonth = (kept.year, kept.month) == (previous.Year, previous.Month) ? stored.thisMonth : MonthConfig.For(previous);
                config.thisMonth = MonthConfig.For(today);
                config.lastMonth.date = config.lastMonth.cdate.ToDateTime();
                config.thisMonth.date = config.thisMonth.cdate.ToDateTime();
            }
            config.lastMonth ??= MonthConfig.For(previous);
        }
        else
        {
            config = new Config { thisMonth = MonthConfig.For(today), lastMonth = MonthConfig.For(previous) };
            config.thisMonth.date = Clock.Today;
        }
        SetDailyLevel(config);
        // Must be set before SaveData, which reads config; with the field still null that would
        // call Load again without end.
        _config = config;
        SaveData();
        return config;
    }

    /// <summary>Gives each month without levels one classic level a day, none used twice over the two months.</summary>
    private static void SetDailyLevel(Config config)
    {
        var used = (config.lastMonth.level ?? []).Concat(config.thisMonth.level ?? []).ToHashSet();
        var pool = Enumerable.Range(0, GameData.levels.Count).Where(index => !used.Contains(index)).ToList();
        // Last month draws first, so if the pool runs out it is this month that gets the shorter
        // list.
        foreach (var month in (MonthConfig[])[config.lastMonth, config.thisMonth])
        {
            if (month.level != null)
                continue;
            month.level = [];
            for (var day = 0; day < month.star.Length && pool.Count > 0; day++)
            {
                // Takes a random entry, moves the last one into its place and shortens the list,
                // so nothing is drawn twice. From 4, 7, 9 with k = 0, level 4 is dealt and 9, 7
                // remain.
                var k = Chance.Range(0, pool.Count);
                month.level.Add(pool[k]);
                pool[k] = pool[^1];
                pool.RemoveAt(pool.Count - 1);
            }
        }
    }

    public sealed class Config
    {
        public MonthConfig thisMonth = null!;
        public MonthConfig lastMonth = null!;
    }

    public sealed class MonthConfig
    {
        public bool recevied;
        public DateTime date;
        public CDate cdate = null!;
        public int[] star = [];
        /// <summary>
        /// Null means that no levels were dealt yet; SetDailyLevel leaves any list alone, even an
        /// empty one.
        /// </summary>
        public List<int>? level;

        /// <summary>Every day has at least one star.</summary>
        [JsonIgnore]
        public bool Full => star.Length > 0 && star.All(static day => day > 0);

        public static MonthConfig For(DateTime day) => new()
        {
            date = day.Date,
            cdate = new CDate(day),
            star = new int[DateTime.DaysInMonth(day.Year, day.Month)],
        };
    }
}
