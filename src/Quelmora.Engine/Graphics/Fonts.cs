using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Quelmora.Engine.Graphics;

/// <summary>The chain of fonts that texts are set in: each character takes the first font that has it.</summary>
public static class Fonts
{
    private static string[] _paths = [];
    private static Lazy<Font>[] _chain = [];

    /// <summary>Sets the chain from asset paths. A font is opened only when a character needs it.</summary>
    public static void Use(params string[] paths)
    {
        if (paths.SequenceEqual(_paths))
            return;
        _paths = paths;
        _chain = [.. paths.Select(path => new Lazy<Font>(() => new Font(AssetLibrary.Locate(path + ".ttf"))))];
    }

    public static bool Covers(int codePoint) => Find(codePoint) != null;

    internal static Font For(int codePoint) => Find(codePoint) ?? _chain[0].Value;

    private static Font? Find(int codePoint)
    {
        foreach (var font in _chain)
        {
            if (font.Value.Has(codePoint))
                return font.Value;
        }
        return null;
    }
}

/// <summary>One font file. All of its measures are for a size of <see cref="Size"/>.</summary>
internal sealed class Font
{
    public const float Size = 100;

    private readonly SKFont _font;
    private readonly SKShaper _shaper;
    private readonly Dictionary<ushort, SKPath> _outlines = [];
    private readonly Dictionary<string, SKShaper.Result> _shaped = [];

    public Font(string file)
    {
        var typeface = SKTypeface.FromFile(file) ?? throw new InvalidDataException($"{file} is not a font.");
        _font = new SKFont(typeface, Size) { Hinting = SKFontHinting.None, Subpixel = true };
        _shaper = new SKShaper(typeface);
    }

    public bool Has(int codePoint) => _font.ContainsGlyph(codePoint);

    public SKPath Outline(ushort glyph) =>
        _outlines.TryGetValue(glyph, out var path) ? path : _outlines[glyph] = _font.GetGlyphPath(glyph) ?? new SKPath();

    public SKShaper.Result Shape(string run)
    {
        if (_shaped.TryGetValue(run, out var result))
            return result;
        if (_shaped.Count > 4096)
            _shaped.Clear();
        return _shaped[run] = _shaper.Shape(run, _font);
    }
}
