namespace Quelmora;

// Writers for building levels by hand: they turn the board on screen back into a level file. The game itself never calls them.
public static partial class DailyLevelDataSaveAndLoad
{
    public const string TestFile = "/Resources/Level/TEST.json";
    public const string EditorFolder = "/LevelEditorData/DailyLevelData/";

    /// <summary>Where the writers put their files: the game's data folder.</summary>
    public static string DataFolder => App.Options?.DataFolder ?? Path.Combine(Path.GetTempPath(), "Quelmora");

    /// <summary>Writes the blocks under the stage controller to "Resources/Level/TEST.json" in the data folder.</summary>
    public static void SaveDailyLevelData()
    {
        var data = new DailyLevelData();
        if (DailyGameMaster.instance.OrNull() is { } master)
            data.Blocks = [.. master.blockParent.GetAll<DailyBlock>().Select(block => BlockOf(block, editor: false))];
        var file = DataFolder + TestFile;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, new DailyEngineStyleJsonSerializer().Serialize(data));
    }

    /// <summary>Fills the blocks and single screws of <paramref name="editorData"/> from the editor's board and writes it.</summary>
    public static void SaveDailyLevelDataInEditor(string path, DailyLevelData editorData)
    {
        var file = EditorFile(path);
        if (Stage.Root.Find("Contain") is { } contain)
        {
            editorData.Blocks = [.. contain.GetAll<DailyBlock>().Select(block => BlockOf(block, editor: true))];
            editorData.SingleScrews = contain.Find("SingleScrew") is { } singles
                ? [.. singles.GetAll<DailyScrew>().Where(screw => screw.OwnerBlock == null).Select(screw => ScrewOf(screw, editor: true))]
                : [];
        }
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, new DailyEngineStyleJsonSerializer().Serialize(editorData));
    }

    public static DailyLevelData LoadDailyLevelDataInEditor(string path) => Json.Read<DailyLevelData>(File.ReadAllText(EditorFile(path)));

    /// <summary>The editor's file of a name. A name that would lead out of the editor's folder is refused.</summary>
    public static string EditorFile(string path)
    {
        var folder = Path.GetFullPath(DataFolder + EditorFolder);
        var file = Path.GetFullPath(Path.Combine(folder, path + ".json"));
        if (string.IsNullOrWhiteSpace(path) || Path.IsPathRooted(path) || !file.StartsWith(folder, StringComparison.Ordinal))
            throw new ArgumentException($"\"{path}\" is not a level name inside the editor's folder.", nameof(path));
        return file;
    }

    private static Data.Block BlockOf(DailyBlock block, bool editor)
    {
        var node = block.Node;
        var record = new Data.Block
        {
            Pos = node.WorldPosition,
            Rotaion = new Vector3(0, 0, Turn(node.WorldRotation)),
            // A block of layer L lies on physics layer L + 6.
            Layer = node.Layer - 6,
            Color = block.Color,
            Screws = [.. node.GetAll<DailyScrew>().Where(screw => screw.OwnerBlock == block).Select(screw => ScrewOf(screw, editor))],
        };
        if (editor)
            record.ID = IdOf(block.sr.Sprite);
        return record;
    }

    private static Data.Screw ScrewOf(DailyScrew screw, bool editor)
    {
        var record = new Data.Screw { Pos = screw.Holder.LocalPosition, Color = screw.color, Type = screw.type };
        if (editor)
            record.HoleType = screw.holeType;
        switch (screw)
        {
            case RopeScrew rope:
                record.Rope = new Data.Rope { PairId = rope.PairId };
                break;
            case ChainScrew chain:
                record.Chain = new Data.Chain { PairId = chain.PairId, IsMainChain = chain.IsMainChain };
                break;
            case OnOffScrew onOff:
                record.OnOff = new Data.OnOff { IsOn = onOff.isOn };
                break;
            case KeyScrew key:
                record.Key = new Data.Key { PairId = key.PairId, IsKey = key.Iskey };
                break;
            case BombScrew bomb:
                record.Bomb = new Data.Bomb { StepToBomb = bomb.StepToBomb };
                break;
        }
        return record;
    }

    /// <summary>A block picture is named "…/{id}_{colour}".</summary>
    private static int IdOf(Sprite? sprite) =>
        sprite != null && int.TryParse(Path.GetFileName(sprite.Name).Split('_')[0], out var id) ? id : 0;

    private static float Turn(float degrees) => (degrees % 360 + 360) % 360;
}
