namespace Quelmora.Tools;

/// <summary>What a player must never lose, and the counts that must never go below zero, as the store holds them now.</summary>
public sealed record Progress(int Level, int DailyLevel, IReadOnlyDictionary<string, int> Counts, IReadOnlyDictionary<string, int[]> Owned)
{
    /// <summary>The stored counts of coins and props.</summary>
    public static readonly string[] CountKeys = ["Coin", "UndoCount", "TimeCount", "ScrewdriverCount", "BombCount"];

    public static Progress Now() => new(GameData.Level, GameData.DailyLevel,
        CountKeys.ToDictionary(key => key, key => Prefs.Get(key) is int count ? count : 0),
        new Dictionary<string, int[]>
        {
            ["backgrounds"] = [.. GameData.skin.bg],
            ["screw skins"] = [.. GameData.skin.bolt],
            ["boards"] = [.. GameData.skin.board],
            ["avatars"] = [.. GameData.Profile.Avatar],
            ["frames"] = [.. GameData.Profile.Frame],
        });

    /// <summary>What is wrong with this state, which follows an earlier one, or null when nothing is.</summary>
    public string? Fault(Progress earlier)
    {
        if (Counts.FirstOrDefault(count => count.Value < 0) is { Key: not null } negative)
            return $"{negative.Key} is {negative.Value}";
        if (Level < earlier.Level)
            return $"Level went down from {earlier.Level} to {Level}";
        if (DailyLevel < earlier.DailyLevel)
            return $"DailyLevel went down from {earlier.DailyLevel} to {DailyLevel}";
        foreach (var (kind, owned) in earlier.Owned)
        {
            if (owned.Except(Owned[kind]).ToArray() is [_, ..] lost)
                return $"owned {kind} disappeared: {string.Join(", ", lost)}";
        }
        return null;
    }
}
