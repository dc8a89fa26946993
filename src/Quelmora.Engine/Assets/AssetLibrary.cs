namespace Quelmora.Engine.Assets;

public sealed record TextAsset(string Name, string Text);

/// <summary>The files of the asset folder, by path without extension. Pictures are loaded once and shared.</summary>
public static class AssetLibrary
{
    private static readonly string[] TextExtensions = [".json", ".txt"];
    private static readonly Dictionary<string, Sprite?> Sprites = [];
    private static readonly SortedSet<string> Absent = new(StringComparer.Ordinal);
    private static string _folder = "";

    /// <summary>Every path that was asked for in this process and not found.</summary>
    public static IReadOnlyCollection<string> Missing => Absent;

    /// <summary>The "assets" folder beside the program or, when it runs from a source tree, above it.</summary>
    public static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "assets")))
                return Path.Combine(folder.FullName, "assets");
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>The full name of a file or folder in the library, whether or not it exists.</summary>
    /// <exception cref="ArgumentException">The path leads out of the asset folder.</exception>
    public static string Locate(string path)
    {
        var full = Path.GetFullPath(Path.Combine(_folder, path));
        return full.StartsWith(_folder, StringComparison.Ordinal)
            ? full
            : throw new ArgumentException($"\"{path}\" leads out of the asset folder.", nameof(path));
    }

    /// <summary>The text of a ".json" or ".txt" asset, or null.</summary>
    public static string? Text(string path) => Find(path, TextExtensions) is { } file ? File.ReadAllText(file) : null;

    /// <summary>Every text asset directly in a folder, in the order of their names.</summary>
    public static IEnumerable<TextAsset> Texts(string folder, string pattern = "*") => Directory.Exists(Locate(folder))
        ? Directory.EnumerateFiles(Locate(folder), pattern)
            .Where(file => TextExtensions.Contains(Path.GetExtension(file)))
            .Order(StringComparer.Ordinal)
            .Select(file => new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file)))
        : [];

    public static AudioClip? Clip(string path) => Find(path, ".ogg") is { } file ? new AudioClip(path, file) : null;

    /// <summary>A new material with the effect of a ".sksl" asset.</summary>
    public static Material Material(string path) => new(Effect.Load(path, File.ReadAllText(Locate(path + ".sksl"))));

    /// <summary>An ".svg" asset, or a recolouring that its folder's palettes name. A missing one is logged and draws nothing.</summary>
    public static Sprite? Sprite(string path)
    {
        var sprite = TrySprite(path);
        if (sprite == null)
        {
            Absent.Add(path);
            Log.Error($"There is no picture \"{path}\".");
        }
        return sprite;
    }

    public static bool HasSprite(string path) => TrySprite(path) != null;

    internal static void Open(string folder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
        if (full != _folder)
            Sprites.Clear();
        _folder = full;
    }

    private static Sprite? TrySprite(string path)
    {
        if (Sprites.TryGetValue(path, out var sprite))
            return sprite;
        var file = Locate(path + ".svg");
        var svg = File.Exists(file) ? File.ReadAllText(file) : Palettes.Recolor(file);
        return Sprites[path] = svg == null ? null : Graphics.Sprite.FromSvg(path, svg);
    }

    private static string? Find(string path, params string[] extensions)
    {
        var file = extensions.Select(extension => Locate(path + extension)).FirstOrDefault(File.Exists);
        if (file == null)
            Absent.Add(path);
        return file;
    }
}
