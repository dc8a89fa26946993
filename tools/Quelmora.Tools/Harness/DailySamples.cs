namespace Quelmora.Tools;

/// <summary>
/// Small hand-made daily stages that each show a few things plainly, for the gallery and the tests. Handed in, one takes the place
/// of the shipped level of its id until the game boots again.
/// </summary>
public static class DailySamples
{
    private static string Folder => Path.Combine(Path.GetDirectoryName(AssetLibrary.FindFolder())!, "tools", "Quelmora.Tools", "Harness", "DailySamples");

    public static DailyLevelData Read(int id) => Json.Read<DailyLevelData>(File.ReadAllText(Path.Combine(Folder, $"{id}.json")));

    public static void Use(int id) => DailyLevelDataSaveAndLoad.Given[id] = Read(id);
}
