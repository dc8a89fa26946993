using System.Text.RegularExpressions;

namespace Quelmora.Engine.Assets;

/// <summary>
/// Pictures that differ only in colour are one drawing and rows in the folder's "palettes.json". The row named like the drawing
/// lists its own colours, and each other row the colours that replace them:
/// <c>{ "Green": { "Green": "#9BE84A #24700F", "Red": "#FF8A70 #921E1E" } }</c>.
/// </summary>
public static partial class Palettes
{
    public const string FileName = "palettes.json";

    /// <summary>The names of the recoloured pictures in a folder.</summary>
    public static IEnumerable<string> Variants(string folder) =>
        Read(folder).SelectMany(family => family.Value.Keys.Where(name => name != family.Key));

    /// <summary>The SVG text of a picture that has no file of its own, or null if no palette names it.</summary>
    internal static string? Recolor(string file)
    {
        var (folder, name) = (Path.GetDirectoryName(file)!, Path.GetFileNameWithoutExtension(file));
        foreach (var (drawing, rows) in Read(folder))
        {
            if (!rows.TryGetValue(name, out var row))
                continue;
            var swaps = rows[drawing].Split(' ').Zip(row.Split(' ')).ToDictionary(StringComparer.OrdinalIgnoreCase);
            var svg = File.ReadAllText(Path.Combine(folder, drawing + ".svg"));
            return HexColor().Replace(svg, color => swaps.GetValueOrDefault(color.Value, color.Value));
        }
        return null;
    }

    private static Dictionary<string, Dictionary<string, string>> Read(string folder)
    {
        var file = Path.Combine(folder, FileName);
        return File.Exists(file) ? Json.Read<Dictionary<string, Dictionary<string, string>>>(File.ReadAllText(file)) : [];
    }

    [GeneratedRegex("#[0-9A-Fa-f]{6}")]
    private static partial Regex HexColor();
}
