/*
 * Holds a text's glyphs as coloured quads that effects may change, then paints the glyphs'
 * outlines into an image. Text.Remake fills a mesh, passes it through each MeshEffect on the node
 * and only then hands Rasterize to background work, so an effect must not touch the mesh once
 * ModifyMesh has returned. Vertices have y pointing up and the canvas has it pointing down, so
 * positions are flipped when stored and again when drawn.
 */
using SkiaSharp;

namespace Quelmora.Engine.Ui;

/// <summary>A corner of a glyph's quad, y pointing up. <paramref name="Glyph"/> says which glyph the quad shows.</summary>
public record struct UiVertex(Vector2 Position, Color Color, int Glyph);

/// <summary>Changes the mesh of the text on its node whenever that is rebuilt.</summary>
public abstract class MeshEffect : Component
{
    public abstract void ModifyMesh(TextMesh vh);

    protected override void OnEnable() => SetDirty();

    protected override void OnDisable() => SetDirty();

    /// <summary>
    /// An effect's own settings are not among the values Text compares before redrawing, so a
    /// subclass must call this when one changes.
    /// </summary>
    protected void SetDirty() => Node?.Get<Text>()?.SetMeshDirty();
}

/// <summary>A text as a stream of triangles, six vertices a glyph: top left, top right, bottom right twice, bottom left, top left.</summary>
public sealed class TextMesh
{
    private const int Stride = 6;

    private readonly List<UiVertex> _stream = [];
    private readonly List<SKPath> _outlines = [];
    private readonly float _scale;

    public TextMesh() { }

    internal TextMesh(IEnumerable<Glyph> glyphs, float scale, Color color)
    {
        _scale = scale;
        // Spaces and other empty outlines get no quad, so a vertex's Glyph is an index into
        // _outlines, not a character position.
        foreach (var glyph in glyphs.Where(glyph => !glyph.Outline.IsEmpty))
        {
            var box = glyph.Outline.Bounds;
            ReadOnlySpan<Vector2> corners =
                [new(box.Left, box.Top), new(box.Right, box.Top), new(box.Right, box.Bottom), new(box.Left, box.Bottom)];
            foreach (var corner in (ReadOnlySpan<int>)[0, 1, 2, 2, 3, 0])
                _stream.Add(new UiVertex((glyph.At + corners[corner] * scale) * new Vector2(1, -1), glyph.Color ?? color, _outlines.Count));
            _outlines.Add(glyph.Outline);
        }
    }

    /// <summary>Replaces the contents of the list by the mesh.</summary>
    public void GetTriangleStream(List<UiVertex> into)
    {
        into.Clear();
        into.AddRange(_stream);
    }

    /// <summary>
    /// Leaves _outlines alone, so vertices read earlier can be altered and added back, even more
    /// than once, with their Glyph still valid.
    /// </summary>
    public void Clear() => _stream.Clear();

    public void AddTriangleStream(List<UiVertex> vertices) => _stream.AddRange(vertices);

    /// <summary>The pixels and the area that they cover, y pointing down; null for an empty text.</summary>
    internal (SKImage Image, SKRect Area)? Rasterize(TextStyle style, float density)
    {
        if (_stream.Count < Stride)
            return null;
        var points = _stream.Select(vertex => vertex.Position).ToList();
        // Font.Size * _scale is the shown font size: at 48, with an outline of 0.1, a lip of 0.05
        // and density 2, the margin is 7.2 + 1 = 8.2.
        var margin = (style.OutlineWidth + style.Lip) * Font.Size * _scale + 2 / density;
        var area = Painter.ToSkia(new Rect(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max)).Inflate(margin));
        var (width, height) = ((int)MathF.Ceiling(area.Width * density), (int)MathF.Ceiling(area.Height * density));

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Scale(density);
        canvas.Translate(-area.Left, -area.Top);
        // All outlines go down before any fill, or a letter's outline would cover its neighbour's
        // face.
        if (style.OutlineWidth > 0)
            DrawOutlines(canvas, style);
        using var fill = new SKPaint { IsAntialias = true };
        EachGlyph(canvas, (outline, first) => Fill(canvas, outline, first, fill));
        // The area is recomputed from whole pixels so the image is not stretched: a width of 100.3
        // at density 2 takes 201 pixels and covers 100.5.
        return (surface.Snapshot(), SKRect.Create(area.Left, area.Top, width / density, height / density));
    }

    private void DrawOutlines(SKCanvas canvas, TextStyle style)
    {
        // A stroke is centred on its path, so it is twice the wanted width; the fill later covers
        // the inner half.
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = style.Outline.ToSkia(),
            Style = SKPaintStyle.StrokeAndFill,
            StrokeJoin = SKStrokeJoin.Round,
            StrokeWidth = 2 * style.OutlineWidth * Font.Size,
        };
        EachGlyph(canvas, (outline, _) =>
        {
            canvas.DrawPath(outline, paint);
            canvas.Translate(0, style.Lip * Font.Size);
            if (style.Lip > 0)
                canvas.DrawPath(outline, paint);
        });
    }

    private void Fill(SKCanvas canvas, SKPath outline, int first, SKPaint paint)
    {
        var colors = _stream.GetRange(first, Stride).Select(vertex => vertex.Color.ToSkia()).ToArray();
        if (colors.All(color => color == colors[0]))
        {
            paint.Color = colors[0];
            canvas.DrawPath(outline, paint);
            return;
        }
        // Mixed colours become a gradient clipped to the letter, on a box one unit larger so that
        // soft edges stay covered. White replaces the previous glyph's colour, which would tint
        // the gradient; the Restore in EachGlyph lifts the clip.
        var box = SKRect.Inflate(outline.Bounds, 1, 1);
        SKPoint topLeft = new(box.Left, box.Top), bottomRight = new(box.Right, box.Bottom);
        paint.Color = SKColors.White;
        canvas.ClipPath(outline, antialias: true);
        canvas.DrawVertices(SKVertexMode.Triangles,
            [topLeft, new(box.Right, box.Top), bottomRight, bottomRight, new(box.Left, box.Bottom), topLeft], colors, paint);
    }

    /// <summary>Calls back for each quad with the canvas set to the coordinates of its glyph's outline.</summary>
    private void EachGlyph(SKCanvas canvas, Action<SKPath, int> draw)
    {
        for (var first = 0; first + Stride <= _stream.Count; first += Stride)
        {
            // Only the first vertex places the glyph, so stretching a quad does not resize its
            // letter. With At (10, 20), bounds starting at (2, -30) and scale 0.5 it is (11, -5),
            // and the transforms below bring the glyph's origin back to (10, 20).
            var (topLeft, _, glyph) = _stream[first];
            var outline = _outlines[glyph];
            canvas.Save();
            canvas.Translate(topLeft.X, -topLeft.Y);
            canvas.Scale(_scale);
            canvas.Translate(-outline.Bounds.Left, -outline.Bounds.Top);
            draw(outline, first);
            canvas.Restore();
        }
    }
}
