using SkiaSharp;

namespace Quelmora.Engine.Ui;

/// <summary>
/// A text that wraps and shrinks to fit its node's rectangle. It is turned into pixels once and again when it changes, off the
/// main thread as sprites are; until the new pixels are there, the old ones show.
/// </summary>
public sealed class Text : Graphic
{
    private (string Value, bool RichText) _shapedFor;
    private (ShapedText?, Vector2, float, float, bool) _laidOutFor;
    private (TextLayout?, Rect, Vector2, Color, TextStyle, float) _drawnFor;
    private ShapedText? _shaped;
    private TextLayout? _layout;
    private (SKImage Image, SKRect Area)? _pixels;
    private Task<(SKImage Image, SKRect Area)?>? _making;
    private int _meshChanges;

    public string Value { get; set; } = "";

    /// <summary>Whether colour tags are read. Off, the text is shown exactly as it is.</summary>
    public bool RichText { get; set; }

    public float FontSize { get; set; } = 48;

    /// <summary>The text shrinks no further than this; without one, to half its size.</summary>
    public float? MinFontSize { get; set; }

    public bool Wraps { get; set; } = true;

    /// <summary>Where the text stands in its rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    public TextStyle Style { get; set; }

    /// <summary>The text does not fit its rectangle even at the smallest size.</summary>
    public bool Overflows => Layout.Overflows;

    /// <summary>The size at which the text is shown.</summary>
    public float FittedFontSize => Layout.FontSize;

    /// <summary>The extent of the text as it is shown.</summary>
    public Vector2 FittedSize => Layout.Size;

    /// <summary>The width at full size, without wrapping.</summary>
    public float PreferredWidth => Measure(float.PositiveInfinity).X;

    protected override Rect LocalBounds => Node.Rect.Inflate(FontSize);

    private ShapedText Shaped
    {
        get
        {
            if (_shaped == null || _shapedFor != (Value, RichText))
                (_shaped, _shapedFor) = (new ShapedText(Value, RichText), (Value, RichText));
            return _shaped;
        }
    }

    private TextLayout Layout
    {
        get
        {
            var smallest = Math.Min(MinFontSize ?? FontSize / 2, FontSize);
            var wanted = (Shaped, Node.Size, FontSize, smallest, Wraps);
            if (_layout == null || _laidOutFor != wanted)
                (_layout, _laidOutFor) = (new TextLayout(Shaped, Node.Size, FontSize, smallest, Wraps), wanted);
            return _layout;
        }
    }

    protected internal override int? Appearance => Material == null
        ? HashCode.Combine(Value, RichText, FontSize, MinFontSize, Wraps, Align, Style, HashCode.Combine(Additive, _meshChanges))
        : null;

    /// <summary>The height at full size, wrapped at a width.</summary>
    public float PreferredHeight(float width) => Measure(width).Y;

    /// <summary>Makes the text run through its mesh effects again.</summary>
    public void SetMeshDirty() => (_drawnFor, _meshChanges) = (default, _meshChanges + 1);

    protected override void OnDisable()
    {
        _pixels?.Image.Dispose();
        _pixels = null;
        Abandon();
        SetMeshDirty();
    }

    protected internal override void Draw(Painter painter)
    {
        var wanted = (Layout, Node.Rect, Align, Color.WithAlpha(1), Style, painter.Density);
        if (_drawnFor != wanted)
        {
            _drawnFor = wanted;
            Remake(painter.Density);
        }
        if (_making != null && RasterCache.Await(_making))
        {
            _pixels?.Image.Dispose();
            (_pixels, _making) = (_making.Result, null);
        }
        else if (_making != null)
            RasterCache.Stale = true;
        if (_pixels is var (image, area))
            painter.DrawImage(image, area, Color.White.WithAlpha(Alpha), snap: true);
    }

    /// <summary>
    /// Starts new pixels for the text as it now stands. Apart from drawing, so that a frame in which nothing changed makes no
    /// closure for the work.
    /// </summary>
    private void Remake(float density)
    {
        var mesh = new TextMesh(Layout.Place(Node.Rect, Align), Layout.Scale, Color.WithAlpha(1));
        foreach (var effect in Node.Components.OfType<MeshEffect>())
            effect.ModifyMesh(mesh);
        var style = Style;
        Abandon();
        _making = RasterCache.Make(() => Rasterize(mesh, style, density));
    }

    private (SKImage, SKRect)? Rasterize(TextMesh mesh, TextStyle style, float density)
    {
        try
        {
            return mesh.Rasterize(style, density);
        }
        catch (Exception exception)
        {
            Log.Error($"The text \"{Value}\" cannot be drawn: {exception}");
            return null;
        }
    }

    /// <summary>Pixels still being made for an older state are let go once they are done.</summary>
    private void Abandon()
    {
        _making?.ContinueWith(static work => work.Result?.Image.Dispose(), TaskScheduler.Default);
        _making = null;
    }

    private Vector2 Measure(float width) =>
        new TextLayout(Shaped, new Vector2(width, float.PositiveInfinity), FontSize, FontSize, wraps: true).Size;
}

/// <summary>An outline around the letters and a lip of the same colour below them, both as fractions of the font size.</summary>
public readonly record struct TextStyle(Color Outline, float OutlineWidth, float Lip = 0);
