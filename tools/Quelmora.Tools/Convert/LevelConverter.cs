using Newtonsoft.Json;

namespace Quelmora.Tools;

/// <summary>A level of a foreign set could not be converted.</summary>
public sealed class ConvertException(string set, int level, string reason)
    : Exception($"{set}, level {level}: {reason}");

/// <summary>Where the foreign sets are read from and the converted levels are written to.</summary>
/// <param name="From">The folder that holds the foreign sets, by the paths under which they are asked for.</param>
/// <param name="To">The data folder, under which each set gets its "Resources/NewLevelNN" folder.</param>
public sealed record ConvertFolders(string From, string To)
{
    private static readonly string[] Extensions = ["", ".txt", ".json"];

    /// <summary>The text of a foreign file by its path without extension, or null.</summary>
    public string? Read(string path) =>
        Extensions.Select(extension => Path.Combine(From, path + extension)).FirstOrDefault(File.Exists) is { } file ? File.ReadAllText(file) : null;
}

/// <summary>
/// Turns one foreign level set into classic level files, level by level. It stops at the first level it cannot convert: the
/// files of the levels before it stay, and no half-written file is left.
/// </summary>
public abstract class LevelConverter
{
    /// <summary>Set by the convert command before it runs a converter.</summary>
    public static ConvertFolders Folders { get; set; } = new(AssetLibrary.FindFolder(), AssetLibrary.FindFolder());

    /// <summary>The set's name, such as "Level17".</summary>
    protected string Set => GetType().Name;

    public abstract void Transition();

    /// <summary>Converts the levels of a set whose every level is a file of its own.</summary>
    protected void TransitionFiles(int count, string inputName, Func<string, LevelData> convert, bool logNumbers)
    {
        for (var number = 1; number <= count; number++)
        {
            if (logNumbers)
                Log.Info(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
            var path = string.Format(System.Globalization.CultureInfo.InvariantCulture, inputName, number);
            Write(number, Convert(number, Folders.Read(path) ?? throw new ConvertException(Set, number, $"there is no file \"{path}\"."), convert));
        }
    }

    protected LevelData Convert(int number, string text, Func<string, LevelData> convert)
    {
        try
        {
            return convert(text);
        }
        catch (Exception failure) when (failure is JsonException or FormatException)
        {
            throw new ConvertException(Set, number, failure.Message);
        }
    }

    /// <summary>Writes a level beside its set's other levels, through a temporary file so that a failure leaves no half of it.</summary>
    protected void Write(int number, LevelData level)
    {
        var file = Path.Combine(Folders.To, "Resources", "New" + Set, $"Level_{number}.json");
        var text = new EngineStyleJsonSerializer().Serialize(level);
        try
        {
            File.WriteAllText(file + ".part", text);
            File.Move(file + ".part", file, overwrite: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            File.Delete(file + ".part");
            throw new ConvertException(Set, number, failure.Message);
        }
    }

    /// <summary>A foreign record as the game's reader sees it: members by name, vectors as x, y and z.</summary>
    protected static T Read<T>(string text) => Json.Read<T>(text);

    protected static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    protected static Config.Block Plank(Vector2 pos, float rot, Vector3 scale, int layer) =>
        new() { pos = pos, rot = rot, scale = scale, layer = layer };
}

/// <summary>Holds one converter of each foreign format.</summary>
public sealed class LevelTransition
{
    public readonly Level0 level0 = new();
    public readonly Level13 level13 = new();
    public readonly Level17 level17 = new();
    public readonly Level34 level34 = new();
    public readonly Level43 level43 = new();
    public readonly Level52 level52 = new();

    /// <summary>The set that is being worked on.</summary>
    public void Transition() => level17.Transition();

    /// <summary>The converter of a set by its name, or null.</summary>
    public LevelConverter? Find(string set) =>
        ((LevelConverter[])[level0, level13, level17, level34, level43, level52]).FirstOrDefault(converter => converter.GetType().Name == set);
}
