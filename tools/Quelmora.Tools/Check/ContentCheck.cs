using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using SkiaSharp;

namespace Quelmora.Tools.Check;

/// <summary>
/// Every file of the asset folder through the loader that the game uses for it, and every path that the game names in its code, in
/// its sound keys and in its popup types, against what is there.
/// </summary>
internal static partial class ContentCheck
{
    /// <summary>The first parts of the paths by which the game asks for its content.</summary>
    private static readonly string[] Roots =
        ["AudioClip", "DailyGame", "DailyLevel", "Fonts", "Fx", "Level", "LevelTest", "Localization", "Material", "Prefabs", "Sprites", "Ui"];

    private static readonly string[] FileExtensions = [".svg", ".ogg", ".json", ".txt", ".sksl", ".ttf"];

    public static void Run(Problems problems)
    {
        LoadEveryFile(problems);
        foreach (var path in NamedInCode().Concat(Catalogued()).Concat(CodeLiterals.PlayedClips).Distinct().Order(StringComparer.Ordinal))
        {
            if (IsTemplate(path) || CodeLiterals.ListedFolders.Contains(path))
                continue;
            if (IsTemplatePath(path))
                problems.Add(Category.Templates, path, "no template is registered there");
            else if (!Exists(path) && !BeginsAName(path))
                problems.Add(Category.Missing, path, "no such asset");
        }
    }

    public static bool Exists(string path) => FileExtensions.Any(extension => File.Exists(AssetLibrary.Locate(path + extension)))
        || Directory.Exists(AssetLibrary.Locate(path)) || AssetLibrary.HasSprite(path);

    private static bool IsTemplatePath(string path) =>
        path.StartsWith("Prefabs/", StringComparison.Ordinal) || path.Contains("/Prefabs/", StringComparison.Ordinal);

    /// <summary>A template, or the start of the paths of a family of them, such as "…/Block_" of "…/Block_3".</summary>
    private static bool IsTemplate(string path) => Templates.Paths.Any(known => known.StartsWith(path, StringComparison.Ordinal));

    /// <summary>Whether a literal is the first part of names that code completes, such as "Sprites/Items/Coins" of "Coins2".</summary>
    private static bool BeginsAName(string path)
    {
        var folder = AssetLibrary.Locate(Path.GetDirectoryName(path) ?? "");
        var start = Path.GetFileName(path);
        return Directory.Exists(folder) && (Directory.EnumerateFileSystemEntries(folder, start + "*").Any()
            || Palettes.Variants(folder).Any(name => name.StartsWith(start, StringComparison.Ordinal)));
    }

    /// <summary>The clips that the game plays by name, and the templates of its popups.</summary>
    private static IEnumerable<string> Catalogued()
    {
        foreach (var field in typeof(SoundKey).GetFields())
            yield return "AudioClip/" + field.GetValue(null);
        for (var step = 0; step <= 6; step++)
            yield return $"AudioClip/encourage{step}";
        if (typeof(SoundKey).Assembly.GetTypes().FirstOrDefault(type => type is { Name: "DailySoundKey", IsEnum: true }) is { } daily)
        {
            foreach (var name in Enum.GetNames(daily))
                yield return "DailyGame/AudioClip/" + name;
        }
        // Three kinds are numbered but never shown, so they have no popup of their own.
        foreach (var type in Enum.GetValues<PopupType>().Except([PopupType.Test, PopupType.DailyReward, PopupType.End]))
            yield return $"Prefabs/Popup/{type}";
    }

    /// <summary>The whole asset paths written as literals in the game's code; those put together at run time the screens find.</summary>
    private static IEnumerable<string> NamedInCode()
    {
        using var file = File.OpenRead(typeof(SoundKey).Assembly.Location);
        using var image = new PEReader(file);
        var metadata = image.GetMetadataReader();
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil)
        {
            var text = metadata.GetUserString(handle);
            if (AssetPath().IsMatch(text) && Roots.Contains(text[..text.IndexOf('/')]))
                yield return text;
            handle = metadata.GetNextHandle(handle);
        }
    }

    private static void LoadEveryFile(Problems problems)
    {
        var root = AssetLibrary.Locate("");
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var path = Path.GetRelativePath(root, file).Replace('\\', '/');
            var asset = path[..^Path.GetExtension(path).Length];
            try
            {
                switch (Path.GetExtension(path))
                {
                    case ".svg":
                        Draw(problems, asset);
                        foreach (var variant in VariantsBeside(file, asset))
                            Draw(problems, variant);
                        break;
                    case ".ogg":
                        if (new AudioClip(asset, file).Decode().Length == 0)
                            problems.Add(Category.Loading, path, "holds no sound");
                        break;
                    case ".json":
                        JToken.Parse(File.ReadAllText(file));
                        break;
                    case ".sksl":
                        AssetLibrary.Material(asset);
                        break;
                    case ".ttf":
                        using (var typeface = SKTypeface.FromFile(file))
                        {
                            if (typeface == null)
                                problems.Add(Category.Loading, path, "is not a font");
                        }
                        break;
                }
            }
            catch (Exception exception)
            {
                problems.Add(Category.Loading, path, exception.Message);
            }
        }
    }

    /// <summary>The recolourings whose drawing is this file, once each.</summary>
    private static IEnumerable<string> VariantsBeside(string file, string asset)
    {
        var folder = asset.Contains('/') ? asset[..asset.LastIndexOf('/')] : "";
        var palettes = Path.Combine(Path.GetDirectoryName(file)!, Palettes.FileName);
        if (!File.Exists(palettes))
            return [];
        var rows = JObject.Parse(File.ReadAllText(palettes))[Path.GetFileNameWithoutExtension(file)] as JObject;
        return rows?.Properties().Select(row => row.Name).Where(name => name != Path.GetFileNameWithoutExtension(file))
            .Select(name => $"{folder}/{name}") ?? [];
    }

    /// <summary>Draws a picture small, which reads all of it, and looks for any ink.</summary>
    private static void Draw(Problems problems, string asset)
    {
        var sprite = AssetLibrary.Sprite(asset);
        if (sprite == null)
        {
            problems.Add(Category.Loading, asset, "cannot be read as a picture");
            return;
        }
        var scale = 128 / Math.Max(sprite.Size.X, sprite.Size.Y);
        using var picture = new SKBitmap(Math.Max(1, (int)(sprite.Size.X * scale)), Math.Max(1, (int)(sprite.Size.Y * scale)));
        using (var canvas = new SKCanvas(picture))
            sprite.Draw(canvas, SKRect.Create(picture.Width, picture.Height));
        if (picture.Pixels.All(pixel => pixel.Alpha == 0))
            problems.Add(Category.Loading, asset, "draws nothing");
    }

    [GeneratedRegex(@"^[A-Za-z]+/[A-Za-z0-9_\-/]*[A-Za-z0-9_\-]$")]
    private static partial Regex AssetPath();
}
