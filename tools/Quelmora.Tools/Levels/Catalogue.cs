using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Quelmora.Tools.Levels;

/// <summary>The level files, the two order tables, the older mode's boards and the stored solutions, as they lie in the tree.</summary>
public static class Catalogue
{
    public const int Count = 500;

    /// <summary>Levels 1 to 10 and the two tutorial boards are made only when asked for by name (the first four are drawn by hand,
    /// 5 to 10 were made with <c>--only</c> and lie after the made ones); the rest are made here.</summary>
    public const int HandMade = 10;

    /// <summary>The older daily mode's boards after the two tutorial boards, named to follow them in the folder.</summary>
    public const int OlderBoards = 62;

    public static string Assets => AssetLibrary.FindFolder();

    /// <summary>The stored solutions, one line per level: its file, its figure, then its moves as hole numbers.</summary>
    public static string SolutionFile => Path.Combine(Assets, "..", "tools", "Quelmora.Tools", "Levels", "Solutions.txt");

    public static string LevelPath(int file) => Path.Combine(Assets, "Level", $"Level_{file}.json");

    public static string OlderName(int index) => $"Legacy_{index:00}";

    public static string OlderPath(int index) => Path.Combine(Assets, GameData.ClassicRecordFolder, OlderName(index) + ".json");

    /// <summary>Writes a board as the development tools write every level: indented, members in their order, no type names.</summary>
    public static string Write(LevelData level)
    {
        var token = JToken.Parse(Json.Write(level));
        using var text = new StringWriter { NewLine = "\n" };
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented, Indentation = 1, IndentChar = ' ' })
            token.WriteTo(writer);
        return text + "\n";
    }

    public static void Save(string path, LevelData level)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, Write(level));
    }

    /// <summary>The third line is the one in force; the first two hold the same order so that every mode plays the same levels.</summary>
    public static void SaveTables(IReadOnlyList<int> files, string digits)
    {
        var order = string.Join(',', files);
        File.WriteAllText(Path.Combine(Assets, "LevelTest", "LevelOrder.txt"), $"{order}\n{order}\n{order}");
        File.WriteAllText(Path.Combine(Assets, "LevelTest", "DifficultyOrder.txt"), $"{digits}\n{digits}\n{digits}");
    }

    /// <summary>The files of the level sequence, by level index.</summary>
    public static int[] Files() => [.. Table(GameManager.LevelTestProxy.LevelOrder).Split(',').Select(int.Parse)];

    public static string Digits() => Table(GameManager.LevelTestProxy.DifficultyOrder);

    private static string Table(string name) => File.ReadAllText(Path.Combine(Assets, name + ".txt")).Split('\n')[2];

    public sealed record Entry(string Figure, List<Move> Moves);

    public static void SaveSolutions(IEnumerable<(string Name, Entry Entry)> solutions) =>
        File.WriteAllText(SolutionFile, string.Concat(solutions.Select(entry =>
            $"{entry.Name} {entry.Entry.Figure} {string.Join(' ', entry.Entry.Moves)}\n")));

    public static Dictionary<string, Entry> Entries() => File.Exists(SolutionFile)
        ? File.ReadAllLines(SolutionFile).Where(line => line.Length > 0).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToDictionary(parts => parts[0], parts => parts.Length > 1 && !parts[1].Contains('>')
                ? new Entry(parts[1], [.. parts.Skip(2).Select(Move.Parse)])
                : new Entry("", [.. parts.Skip(1).Select(Move.Parse)]))
        : [];

    public static Dictionary<string, List<Move>> Solutions() => Entries().ToDictionary(entry => entry.Key, entry => entry.Value.Moves);

    public static LevelData Read(string path) => Json.Read<LevelData>(File.ReadAllText(path));
}
