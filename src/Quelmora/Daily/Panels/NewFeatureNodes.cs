namespace Quelmora;

/// <summary>The daily levels at which a new feature is shown, without the three at which an item is given instead.</summary>
public static class NewFeatureNodes
{
    public const string PicturePath = "DailyGame/Game/UnlockFeature/Feature";

    public static readonly int[] GiftLevels = [5, 10, 15];

    /// <summary>A list that nothing fills holds no level.</summary>
    public static List<int> Levels() => [.. (GameEntry.Data.NewFeatureLevels ?? []).Where(level => !GiftLevels.Contains(level))];

    public static Sprite? Picture(int k) => AssetLibrary.HasSprite(PicturePath + k) ? AssetLibrary.Sprite(PicturePath + k) : null;
}
