namespace Quelmora.AchievementConfig;

/// <summary>How many stages of each achievement have been claimed.</summary>
public sealed class AchievementDatabase
{
    public Dictionary<AchievementID, int> completeCount = Enum.GetValues<AchievementID>().ToDictionary(id => id, _ => 0);

    /// <summary>A stored database over a new one: members missing from the text count 0, and all stay in member order.</summary>
    public static AchievementDatabase Read(AchievementDatabase? stored)
    {
        var database = new AchievementDatabase();
        foreach (var (id, count) in stored?.completeCount ?? [])
        {
            if (database.completeCount.ContainsKey(id))
                database.completeCount[id] = count;
        }
        return database;
    }
}
