using Newtonsoft.Json;

namespace Quelmora.AchievementConfig;

/// <summary>One stage of an achievement: how far its counter must have gone, and the coins that claiming it pays.</summary>
public class AchievementEntity
{
    [JsonProperty(Order = 2)]
    public AchievementID id;

    [JsonProperty(Order = 3)]
    public int target;

    [JsonProperty(Order = 4)]
    public int reward;

    public AchievementEntity()
    {
    }

    protected AchievementEntity(AchievementID id)
    {
        this.id = id;
        Register();
    }

    [JsonProperty(Order = 5)]
    public virtual int Progress => 0;

    /// <summary>Takes the player to where the progress is made.</summary>
    public virtual void OnGoClick()
    {
    }

    /// <summary>Sets the target and reward of a 0-based stage, and answers whether that stage exists.</summary>
    public virtual bool Next(int completeCount) => false;

    public virtual void Register()
    {
    }

    public virtual void CancelRegister()
    {
    }

    /// <summary>The player-data counter that an achievement of this kind follows.</summary>
    public static int Counter(AchievementID id) => id switch
    {
        AchievementID.Level => GameData.Level,
        AchievementID.Bomb => GameData.BombUseCount,
        AchievementID.Time => GameData.TimeUseCount,
        AchievementID.Screwdriver => GameData.ScrewdriverUseCount,
        AchievementID.Undo => GameData.UndoUseCount,
        AchievementID.SkinBG => GameData.skin.bg.Count,
        AchievementID.SkinBolt => GameData.skin.bolt.Count,
        AchievementID.LogInto => GameData.SigninDay,
        AchievementID.Regular => GameData.record.regularWheelCount,
        AchievementID.Golden => GameData.record.goldenWheelCount,
        AchievementID.Diamond => GameData.record.diamondWheelCount,
        AchievementID.Supreme => GameData.record.supremeWheelCount,
        AchievementID.DailyGame => GameData.DailyLevel,
        AchievementID.DailyGameMonth => GameData.DailyLevelMonthCount,
        _ => 0,
    };

    /// <summary>10, 15, then 20 coins.</summary>
    protected static int SmallReward(int c) => Math.Clamp(5 * c + 10, 10, 20);

    /// <summary>20, 25, then 30 coins.</summary>
    protected static int LargeReward(int c) => Math.Clamp(5 * c + 20, 20, 30);

    protected static int Pick(int[] early, int c, Func<int, int> later) => c < early.Length ? early[Math.Max(c, 0)] : later(c);

    protected static void GoPlay() => ShareClass.GoGame();

    protected static void GoPopup(PopupType type) => PopupManager.Instance.Show(type);

    protected static void GoDaily() => ShareClass.GoDaily();
}

/// <summary>A daily goal: progress counts from the counter's value at the roll.</summary>
public class AchievementEntityD : AchievementEntity
{
    public const int DailyReward = 15;

    /// <summary>The counter's value when the goal was rolled.</summary>
    [JsonProperty(Order = 1)]
    public int record;

    public AchievementEntityD()
    {
    }

    protected AchievementEntityD(AchievementID id, int target) : base(id)
    {
        record = Counter(id);
        this.target = target;
        reward = DailyReward;
    }

    protected AchievementEntityD(AchievementEntityD stored) : base(stored.id) =>
        (target, reward, record) = (stored.target, stored.reward, stored.record);

    public override int Progress => Counter(id) - record;
}
