/*
 * Spreads level numbers past the last real one over existing levels by arithmetic alone, and tells
 * from the stored progress whether real levels remain.
 */
namespace Quelmora;

/// <summary>Maps level numbers beyond the last level back into the range of real ones.</summary>
public static class FakeLevelTransform
{
    public static int BaseLevel = 300;

    public static int TransformBigLevel(int bigLevel)
    {
        const int max = ConstantData.MaxLevel;
        if (bigLevel <= max)
        {
            Log.Error("bigLevel Should Bigger than maxLevel");
            return 150;
        }
        const int span = max - 160;
        var r = (bigLevel - max + 5) % span;
        // Swapping tens and units parts neighbouring levels. If MaxLevel were 300, span would be
        // 140: level 301 has r = 6 and maps to 234, 302 to 248.
        return r / 10 + r % 10 * (span / 10) + 150;
    }

    public static bool IsLevelIndexTureLevel(int index) =>
        index + GameEntry.Data.RealLevelPlayed - GameEntry.Data.LevelIndex < ConstantData.MaxLevel;

    public static bool IsNowTureLevel() => ConstantData.MaxLevel == BaseLevel
        ? GameEntry.Data.LevelIndex <= BaseLevel
        : GameEntry.Data.RealLevelPlayed < ConstantData.MaxLevel;

    [ResetOnBoot]
    private static void Reset() => BaseLevel = 300;
}
