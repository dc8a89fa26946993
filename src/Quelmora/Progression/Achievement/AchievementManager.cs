using Quelmora.AchievementConfig;

namespace Quelmora;

/// <summary>
/// The lifetime achievements and the five daily goals: their stages, the claims, and how many rewards wait. Progress comes only
/// from counters of the player data; the popup pays the coins.
/// </summary>
public sealed class AchievementManager : Singleton<AchievementManager>
{
    public const int DailyGoalCount = 5;

    /// <summary>Set once the day's chest has been paid; the new-day reset deletes it.</summary>
    public const string DailyChestKey = "DailyChestSaveKey";

    private List<AchievementEntityD>? dailyGoals;

    public AchievementManager()
    {
        achievementDatabase = AchievementDatabase.Read(Saved.Record<AchievementDatabase>(GameData.AchievementDatabaseSaveKey,
            stored => stored.completeCount != null));
        foreach (var (id, count) in achievementDatabase.completeCount)
            achievements.Add(GetTaskChildType(id, count)!);
        dailyRecord = Saved.Record<List<AchievementID>>(GameData.DailyRecordSaveKey) ?? [];
    }

    /// <summary>One per kind, in kind order until the popup sorts it.</summary>
    public List<AchievementEntity> achievements { get; set; } = [];

    public AchievementDatabase achievementDatabase { get; set; }

    /// <summary>The daily goals claimed since the last roll, in claim order.</summary>
    public List<AchievementID> dailyRecord { get; }

    /// <summary>All five goals are claimed and their chest has not been paid yet.</summary>
    public bool IsDailyChestOwed => dailyRecord.Count >= DailyGoalCount && !Prefs.HasKey(DailyChestKey);

    public static AchievementEntity? GetTaskChildType(AchievementID id, int completeCount) => id switch
    {
        AchievementID.Level => new LevelAchievement(id, completeCount),
        >= AchievementID.Bomb and <= AchievementID.Undo => new PropAchievement(id, completeCount),
        AchievementID.SkinBG or AchievementID.SkinBolt => new CollectAchievement(id, completeCount),
        AchievementID.LogInto => new ActionAchievement(id, completeCount),
        >= AchievementID.Regular and <= AchievementID.Supreme => new WheelAchievement(id, completeCount),
        AchievementID.DailyGame => new DailyGameAchievement(id, completeCount),
        AchievementID.DailyGameMonth => new DailyGameMonthAchievement(id, completeCount),
        _ => null,
    };

    public int CompleteCount(AchievementID id) => achievementDatabase.completeCount.GetValueOrDefault(id);

    /// <summary>Claims the current stage of a lifetime achievement; true when a further stage exists.</summary>
    public bool Recevie(AchievementEntity ae)
    {
        ae.CancelRegister();
        var count = achievementDatabase.completeCount[ae.id] = CompleteCount(ae.id) + 1;
        Saved.SetRecord(GameData.AchievementDatabaseSaveKey, achievementDatabase);
        return ae.Next(count);
    }

    /// <summary>Records the claim of a daily goal. A goal already claimed today is not recorded again.</summary>
    public bool RecevieDaily(AchievementEntity ae)
    {
        if (dailyRecord.Contains(ae.id))
            return false;
        ae.CancelRegister();
        dailyRecord.Add(ae.id);
        Saved.SetRecord(GameData.DailyRecordSaveKey, dailyRecord);
        return true;
    }

    /// <summary>Rolls and stores today's five goals: always one of levels, never one kind twice.</summary>
    public void SetDailyGoals()
    {
        var pool = new List<AchievementEntityD>
        {
            new WheelAchievementD(AchievementID.Golden),
            new WheelAchievementD(AchievementID.Diamond),
            new WheelAchievementD(AchievementID.Supreme),
            new PropAchievementD(AchievementID.Bomb),
            new PropAchievementD(AchievementID.Time),
            new PropAchievementD(AchievementID.Undo),
            new PropAchievementD(AchievementID.Screwdriver),
        };
        if (!GameData.IsAllBGSkinUnlock)
            pool.Add(new CollectAchievementD(AchievementID.SkinBG));
        if (!GameData.IsAllBlotSkinUnlock)
            pool.Add(new CollectAchievementD(AchievementID.SkinBolt));

        var goals = new List<AchievementEntityD> { new LevelAchievementD(AchievementID.Level) };
        if (GameData.Level > 26 && Chance.Value >= 0.3f)
            goals.Add(new DailyGameAchievementD(AchievementID.DailyGame));
        while (goals.Count < DailyGoalCount)
        {
            var i = Chance.Range(0, pool.Count);
            goals.Add(pool[i]);
            pool[i] = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }
        Saved.SetRecord(GameData.DailyAchievementSaveKey, goals);
    }

    /// <summary>Today's goals, loaded once in a run.</summary>
    public List<AchievementEntityD> GetDailyGoals()
    {
        if (!Prefs.HasKey(GameData.DailyAchievementSaveKey))
            SetDailyGoals();
        return dailyGoals ??= [.. (Saved.Record<List<AchievementEntityD>>(GameData.DailyAchievementSaveKey) ?? []).Select(Typed)];
    }

    public int GetAchievementCanReviceCount() =>
        achievements.Count(ae => ae.Progress >= ae.target && ae.Next(CompleteCount(ae.id)));

    public int GetDailyCanReviceCount() => GetDailyGoals().Count(goal => !dailyRecord.Contains(goal.id) && goal.Progress >= goal.target);

    public int GetCanReviceCount(out bool daily)
    {
        var dailyCount = GetDailyCanReviceCount();
        daily = dailyCount > 0;
        return GetAchievementCanReviceCount() + dailyCount;
    }

    /// <summary>The kind's description with its target, in the current language.</summary>
    public static string GetDes(AchievementID id, int target) => DescriptionKey(id) is { } key
        ? LanguageService.Instance.GetStringByKey(key, target)
        : "NOT FOUND";

    public static string? DescriptionKey(AchievementID id) => id switch
    {
        AchievementID.Level => "Complete {0} levels",
        AchievementID.Bomb => "Use {0} Bombs",
        AchievementID.Time => "Use {0} Times",
        AchievementID.Screwdriver => "Use {0} Screwdriver",
        AchievementID.Undo => "Use {0} Undos",
        AchievementID.SkinBG => "Collect {0} Backgrounds",
        AchievementID.SkinBolt => "Collect {0} Bolts",
        AchievementID.LogInto => "Log into the game for {0} days.",
        AchievementID.Regular => "Use regular spin {0} times",
        AchievementID.Golden => "Use golden spin {0} times",
        AchievementID.Diamond => "Use diamond spin {0} times",
        AchievementID.Supreme => "Use supreme spin {0} times",
        AchievementID.DailyGame => "Complete {0} Daily Challenges",
        AchievementID.DailyGameMonth => "Complete {0} full month of Daily Challenges",
        _ => null,
    };

    private static AchievementEntityD Typed(AchievementEntityD stored) => (int)stored.id switch
    {
        0 => new LevelAchievementD(stored),
        >= 1 and <= 4 => new PropAchievementD(stored),
        5 or 6 => new CollectAchievementD(stored),
        >= 9 and <= 11 => new WheelAchievementD(stored),
        12 => new DailyGameAchievementD(stored),
        _ => stored,
    };
}
