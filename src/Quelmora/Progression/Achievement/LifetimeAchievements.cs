/*
 * Works out the goal and the pay of each stage of the lifetime achievements from the number of
 * stages already completed. A constructor or Next passes that count to the target and reward
 * formulas, and Progress reads the matching counter to compare with the target. Early stages of
 * several ladders come from a table, and a linear formula carries them on. Next returns false when
 * a stage does not exist, which only the level and skin ladders can report.
 */
namespace Quelmora.AchievementConfig;

// The ladders of the lifetime achievements. Each constructor sets its stage without asking whether it exists; Next adds the end test.

public sealed class LevelAchievement : AchievementEntity
{
    private static readonly int[] Early = [10, 20, 35, 55, 80, 110, 145, 185, 230];

    public LevelAchievement(AchievementID id, int completeCount) : base(id) => (target, reward) = (GetTarget(completeCount), GetReward(completeCount));

    /// <summary>
    /// An id that belongs to another kind of achievement reads as 0.
    /// </summary>
    public override int Progress => id == AchievementID.Level ? Counter(id) : 0;

    /// <summary>
    /// The formula takes up where the table stops: a count of 9 gives 50 * 9 - 170 = 280, one step
    /// of 50 above the last entry, 230.
    /// </summary>
    public static int GetTarget(int completeCount) => Pick(Early, completeCount, c => 50 * c - 170);

    public static int GetReward(int completeCount) => SmallReward(completeCount);

    public override bool Next(int completeCount)
    {
        target = GetTarget(completeCount);
        // The ladder ends when its goal lies beyond the last level. By then target has already
        // changed, while reward keeps its former value.
        if (target > ShareClass.MaxLevel)
            return false;
        reward = GetReward(completeCount);
        return true;
    }

    public override void OnGoClick() => GoPlay();
}

/// <summary>
/// Counts the uses of one kind of prop, with no last stage: targets run 5, 10, 15 and so on, and
/// the reward stays at 15.
/// </summary>
public sealed class PropAchievement : AchievementEntity
{
    public PropAchievement(AchievementID id, int completeCount) : base(id) => (target, reward) = (GetTarget(completeCount), 15);

    public override int Progress => id is AchievementID.Bomb or AchievementID.Time or AchievementID.Screwdriver or AchievementID.Undo ? Counter(id) : 0;

    public static int GetTarget(int completeCount) => 5 * completeCount + 5;

    public override bool Next(int completeCount)
    {
        (target, reward) = (GetTarget(completeCount), 15);
        return true;
    }

    public override void OnGoClick() => GoPlay();
}

public sealed class CollectAchievement : AchievementEntity
{
    public CollectAchievement(AchievementID id, int completeCount) : base(id) => (target, reward) = (GetTarget(completeCount), GetReward(completeCount));

    /// <summary>The free skin that every player owns does not count.</summary>
    public override int Progress => id is AchievementID.SkinBG or AchievementID.SkinBolt ? Counter(id) - 1 : 0;

    /// <summary>
    /// Targets run 1, 3, 5 and then 8, 11, 14: the step grows from two to three at a count of 3,
    /// where 3 * 3 - 1 = 8.
    /// </summary>
    public static int GetTarget(int completeCount) => completeCount <= 2 ? 2 * completeCount + 1 : 3 * completeCount - 1;

    public static int GetReward(int completeCount) => LargeReward(completeCount);

    public override bool Next(int completeCount)
    {
        target = GetTarget(completeCount);
        // Both tests leave the free skin out, as Progress does, and agree for whole numbers. With
        // nine skins a target of 8 can still be reached, but 11 cannot.
        var exists = id == AchievementID.SkinBolt ? target <= ShareClass.SkinBoltCount - 1 : target < ShareClass.SkinBGCount;
        if (exists)
            reward = GetReward(completeCount);
        return exists;
    }

    public override void OnGoClick() => GoPopup(PopupType.Theme);
}

public sealed class ActionAchievement : AchievementEntity
{
    private static readonly int[] Early = [1, 3, 5, 7, 10, 15];

    public ActionAchievement(AchievementID id, int completeCount) : base(id) => (target, reward) = (GetTarget(completeCount), GetReward(completeCount));

    public override int Progress => id == AchievementID.LogInto ? Counter(id) : 0;

    /// <summary>
    /// Past the table's 15 the formula gives 20 at a count of 6, then 30, 40 and so on.
    /// </summary>
    public int GetTarget(int completeCount) => Pick(Early, completeCount, c => 10 * c - 40);

    public int GetReward(int completeCount) => SmallReward(completeCount);

    public override bool Next(int completeCount)
    {
        (target, reward) = (GetTarget(completeCount), GetReward(completeCount));
        return true;
    }

    public override void OnGoClick() => GoPopup(PopupType.Signin);
}

public sealed class WheelAchievement : AchievementEntity
{
    private static readonly int[] Early = [2, 5, 8, 12, 15];

    public WheelAchievement(AchievementID id, int completeCount) : base(id) => (target, reward) = (GetTarget(completeCount), GetReward(completeCount));

    /// <summary>
    /// The range test relies on the wheel ids standing together in the enum, from Regular to
    /// Supreme; an id put between them would count as a wheel.
    /// </summary>
    public override int Progress => id is >= AchievementID.Regular and <= AchievementID.Supreme ? Counter(id) : 0;

    /// <summary>
    /// A count of 5, the first past the table, gives 20, so the ladder goes on from 15 in fives.
    /// </summary>
    public static int GetTarget(int completeCount) => Pick(Early, completeCount, c => 5 * c - 5);

    public static int GetReward(int completeCount) => LargeReward(completeCount);

    public override bool Next(int completeCount)
    {
        (target, reward) = (GetTarget(completeCount), GetReward(completeCount));
        return true;
    }

    public override void OnGoClick() => GoPopup(PopupType.Wheel);
}

public sealed class DailyGameAchievement : AchievementEntity
{
    private static readonly int[] Early = [1, 2, 5, 10, 15, 20];

    public DailyGameAchievement(AchievementID id, int completeCount) : base(id) => (target, reward) = (GetTarget(completeCount), GetReward(completeCount));

    public override int Progress => id == AchievementID.DailyGame ? Counter(id) : 0;

    /// <summary>
    /// Same formula as the wheel's, but the table has one entry more: it ends at 20, and a count of
    /// 6 gives 25.
    /// </summary>
    public static int GetTarget(int completeCount) => Pick(Early, completeCount, c => 5 * c - 5);

    public static int GetReward(int completeCount) => SmallReward(completeCount);

    public override bool Next(int completeCount)
    {
        (target, reward) = (GetTarget(completeCount), GetReward(completeCount));
        return true;
    }

    public override void OnGoClick() => GoDaily();
}

public sealed class DailyGameMonthAchievement : AchievementEntity
{
    public DailyGameMonthAchievement(AchievementID id, int completeCount) : base(id) => (target, reward) = (GetTarget(completeCount), GetReward(completeCount));

    public override int Progress => id == AchievementID.DailyGameMonth ? Counter(id) : 0;

    /// <summary>
    /// Each stage asks for one more than the last, starting from 1, and the pay stays at 30.
    /// </summary>
    public static int GetTarget(int completeCount) => completeCount + 1;

    public static int GetReward(int completeCount) => 30;

    public override bool Next(int completeCount)
    {
        (target, reward) = (GetTarget(completeCount), GetReward(completeCount));
        return true;
    }

    public override void OnGoClick() => GoDaily();
}
