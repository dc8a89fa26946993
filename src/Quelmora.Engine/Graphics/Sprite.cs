using System.Globalization;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Quelmora.Engine.Graphics;

/// <summary>The parts of a picture that keep their size when it is stretched.</summary>
public readonly record struct Slices(float Left, float Top, float Right, float Bottom);

/// <summary>
/// A drawing, turned into pixels on demand at the size at which it is shown. Its units are canvas units, and
/// <see cref="UnitsPerWorldUnit"/> of them make one unit of the world.
/// </summary>
public sealed class Sprite
{
    public const float UnitsPerWorldUnit = 100;

    /// <summary>The SVG library keeps shared state while it reads.</summary>
    private static readonly Lock Parsing = new();

    private readonly Action<SKCanvas> _draw;

    /// <param name="draw">Draws with the origin at the top left and y pointing down. It may run on any thread.</param>
    public Sprite(string name, Vector2 size, Action<SKCanvas> draw) => (Name, Size, _draw) = (name, size, draw);

    public string Name { get; }

    public Vector2 Size { get; }

    public Slices Slices { get; init; }

    /// <summary>The point that sits on a sprite renderer's node, as a fraction from the lower left.</summary>
    public Vector2 Pivot { get; init; } = new(0.5f);

    /// <summary>
    /// The root element gives the size in <c>width</c> and <c>height</c>, and may give <c>data-slices="left top right bottom"</c>
    /// and <c>data-pivot="x y"</c>. Nothing else is read until the picture is first drawn.
    /// </summary>
    public static Sprite FromSvg(string name, string svg)
    {
        using var root = XmlReader.Create(new StringReader(svg));
        root.MoveToContent();
        if (Numbers("width") is not [var width] || Numbers("height") is not [var height])
            throw new InvalidDataException($"The picture \"{name}\" does not give its width and height.");

        var document = new Lazy<SKSvg>(() =>
        {
            lock (Parsing)
                return SKSvg.CreateFromSvg(svg);
        });
        return new Sprite(name, new Vector2(width, height), canvas => canvas.DrawPicture(document.Value.Picture))
        {
            Slices = Numbers("data-slices") is [var left, var top, var right, var bottom] ? new(left, top, right, bottom) : default,
            Pivot = Numbers("data-pivot") is [var x, var y] ? new Vector2(x, y) : new Vector2(0.5f),
        };

        float[] Numbers(string attribute) =>
            [.. root.GetAttribute(attribute)?.Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture)) ?? []];
    }

    /// <summary>Draws into a rectangle of any canvas, as vectors.</summary>
    public void Draw(SKCanvas canvas, SKRect into)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(into.Left, into.Top);
        canvas.Scale(into.Width / Size.X, into.Height / Size.Y);
        _draw(canvas);
    }

    public SKBitmap Rasterize(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Draw(canvas, new SKRect(0, 0, width, height));
        return bitmap;
    }

    public override string ToString() => Name;
}
