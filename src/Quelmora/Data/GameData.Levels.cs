namespace Quelmora;

public sealed partial class GameData
{
    /// <summary>The folder of the classic records beside the daily level files, which are named by number.</summary>
    public const string ClassicRecordFolder = "DailyLevel";

    private static List<LevelData>? _levels;

    /// <summary>The classic records of the "DailyLevel" folder, the two tutorial boards first. A record that is refused is left out.</summary>
    public static List<LevelData> levels => _levels ??= [.. AssetLibrary.Texts(ClassicRecordFolder)
        .Where(asset => !int.TryParse(asset.Name, out _))
        .Select(asset => LevelFile.Load($"{ClassicRecordFolder}/{asset.Name}", asset.Text))
        .OfType<LevelData>()];

    /// <summary>Advances after a classic win: the newest level when that was the one won; the level being played always.</summary>
    public static void LevelAdd()
    {
        NormalClearPopup.newest = GameManagerBase.level == Level;
        if (NormalClearPopup.newest)
        {
            Level++;
            Prefs.DeleteKey("NormalLevelData");
            ReportManager.AdjustReport();
            ReportManager.LevelPass();
        }
        GameManagerBase.level++;
    }

    [ResetOnBoot]
    private static void ResetLevels() => _levels = null;
}
