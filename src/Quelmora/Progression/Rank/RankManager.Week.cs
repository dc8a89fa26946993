namespace Quelmora;

// The week runs from Monday 00:00 to the next Monday 00:00, local time, and its keys are cleared when it runs out.
public sealed partial class RankManager
{
    public const string NextMondayKey = "NextMonday";
    public const string RankFailedLevelsKey = "RankFailedLevels";
    public const string RankHasPlayedLevelKey = "RankHasPlayedLevel";
    public const string HasPlayedLevelsKey = "HasPlayedLevels";
    public const string RankPlayerUpKey = "RankPlayerUp";

    /// <summary>Levels failed, reset or left this week.</summary>
    public static List<int> RankFailedLevels => ReadLevels(RankFailedLevelsKey);

    /// <summary>Levels that have already earned points this week.</summary>
    public static List<int> RankHasPlayedLevel => ReadLevels(RankHasPlayedLevelKey);

    public static List<int> HasPlayedLevels => ReadLevels(HasPlayedLevelsKey);

    /// <summary>The player's row moved up in a leaderboard since the rivals last grew.</summary>
    public static bool RankPlayerUp
    {
        get => Prefs.GetInt(RankPlayerUpKey) == 1;
        set => Prefs.SetInt(RankPlayerUpKey, value ? 1 : 0);
    }

    /// <summary>Renews the week when the stored one has run out; true when it had.</summary>
    public static bool TryUpdateWeekData()
    {
        if (!Prefs.HasKey(NextMondayKey))
        {
            Saved.SetDate(NextMondayKey, GetNextMonday());
            ReFresh();
        }
        if (Saved.Date(NextMondayKey) is not { } end)
        {
            // An unreadable week is set aside by the reader; a fresh one starts now.
            Saved.SetDate(NextMondayKey, GetNextMonday());
            ReFresh();
            return false;
        }
        if (Clock.Now <= end)
            return false;
        Saved.SetDate(NextMondayKey, GetNextMonday());
        ReFresh();
        return true;
    }

    /// <summary>The next Monday 00:00 strictly after today.</summary>
    public static DateTime GetNextMonday()
    {
        var days = (8 - (int)Clock.Today.DayOfWeek) % 7;
        return Clock.Today.AddDays(days == 0 ? 7 : days);
    }

    /// <summary>Forgets the week: the board, the player's score and the level lists.</summary>
    public static void ReFresh()
    {
        foreach (var key in (string[])[HasPlayedLevelsKey, RankDatasKey, UpdatedHoursKey, PlayerRankScoreKey, RankFailedLevelsKey, RankHasPlayedLevelKey])
            Prefs.DeleteKey(key);
    }

    /// <summary>Marks a level as failed, reset or left this week, so that winning it later earns less.</summary>
    public static void SetThisLevelFalse(int level) => AddLevel(RankFailedLevelsKey, level);

    public static bool IsThisLevelFalse(int level) => RankFailedLevels.Contains(level);

    public static bool IsThislevelPlayed(int level) => RankHasPlayedLevel.Contains(level);

    public static void SetHasPlayedLevel(int level) => AddLevel(RankHasPlayedLevelKey, level);

    public static void SetHasPlayedLevels(int index) => AddLevel(HasPlayedLevelsKey, index);

    /// <summary>The hour of the week: 1 in Monday's first hour, 168 in Sunday's last.</summary>
    private static int GetHoursAfterThisMonday() => (int)(Clock.Now - GetNextMonday().AddDays(-7)).TotalHours + 1;

    private static void AddLevel(string key, int level)
    {
        var levels = ReadLevels(key);
        if (levels.Contains(level))
            return;
        levels.Add(level);
        Prefs.SetString(key, Json.Write(levels));
    }

    private static List<int> ReadLevels(string key)
    {
        if (!Prefs.HasKey(key))
            Prefs.SetString(key, "[]");
        return Saved.Record<List<int>>(key) ?? [];
    }
}
