using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>What a graphic draws with. Rectangles are given in its node's coordinates, y pointing up.</summary>
public sealed class Painter
{
    /// <summary>Pictures and sizes shown that are remembered at most, however long frames go on painting only what changed.</summary>
    private const int Remembered = 4096;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private HashSet<(uint Image, int Size)> _shown = [], _shownBefore = [];
    private readonly SKPaint _imagePaint = new();
    private readonly SKPaint _erasePaint = new() { BlendMode = SKBlendMode.DstOut };
    private readonly SKPaint _layerPaint = new();
    private readonly SKPaint _shapePaint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private Graphic _graphic = null!;
    private Matrix3x2 _toPixels;
    private Matrix3x2 _view;
    private float _opacity;
    private float _restScale;
    private float _scale;

    /// <summary>For shapes of a graphic's own. It is set to the node's coordinates, but with y pointing down.</summary>
    public SKCanvas Canvas { get; private set; } = null!;

    /// <summary>
    /// Pixels per unit to rasterise at: the scale of a node at rest, doubled as often as the node is enlarged, so that a pulse or a
    /// pop-in does not make new pixels every frame. A node kept far smaller than its rest, such as an effect on the board that is
    /// measured in canvas units, is halved as often as it is shrunk, never below the pixels it covers.
    /// </summary>
    public float Density
    {
        get
        {
            var ratio = _scale / _restScale;
            return ratio < 1f / 16
                ? _restScale * float.Exp2(Math.Max(MathF.Ceiling(MathF.Log2(ratio)), -16))
                : _restScale * float.Exp2(Math.Clamp(MathF.Ceiling(MathF.Log2(ratio / 1.3f)), 0, 3));
        }
    }

    /// <summary>How strongly the groups above the graphic let it show, from 0 to 1.</summary>
    public float Opacity => _opacity;

    /// <summary>Counts the pictures that the renderer has begun, so that work can be spread over them.</summary>
    public long Frame { get; internal set; }

    /// <summary>Whether every frame is drawn, as in a window, rather than a picture now and then.</summary>
    internal bool EveryFrame { get; set; }

    internal List<SpriteMask> Masks { get; } = [];

    /// <summary>The sprite-shaped masks that cut the graphic being drawn.</summary>
    internal List<SpriteMask> ShapedMasks { get; } = [];

    /// <summary>A rectangle of the node as <see cref="Canvas"/> counts it.</summary>
    public static SKRect ToSkia(Rect rect) => new(rect.Min.X, -rect.Max.Y, rect.Max.X, -rect.Min.Y);

    /// <summary>Draws from now on in other coordinates than the node's.</summary>
    public void Place(Matrix3x2 toWorld)
    {
        _toPixels = FlipY * toWorld * _view;
        _scale = MathF.Sqrt(Math.Max(new Vector2(_toPixels.M11, _toPixels.M12).LengthSquared(),
            new Vector2(_toPixels.M21, _toPixels.M22).LengthSquared()));
        Canvas.SetMatrix(ToSkia(_toPixels));
    }

    /// <summary>The shared paint for shapes, as a fill or as a stroke of some width, faded with the graphic's groups.</summary>
    public SKPaint Paint(Color color, float strokeWidth = 0)
    {
        _shapePaint.Color = color.WithAlpha(color.A * _opacity).ToSkia();
        _shapePaint.IsStroke = strokeWidth > 0;
        _shapePaint.StrokeWidth = strokeWidth;
        _shapePaint.BlendMode = _graphic.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return _shapePaint;
    }

    /// <summary>Stretches a whole sprite over a rectangle.</summary>
    public void DrawSprite(Sprite sprite, Rect into, Color tint)
    {
        var stretch = Vector2.Abs(into.Size) / sprite.Size;
        DrawSprite(sprite, into, tint, Math.Max(stretch.X, stretch.Y));
    }

    /// <summary>The same with pixels made for a given size, in units of the node per unit of the sprite, whatever the rectangle's is.</summary>
    public void DrawSprite(Sprite sprite, Rect into, Color tint, float unit)
    {
        if (unit > 0 && RasterCache.Get(sprite, Density * unit) is { } image)
            DrawImage(image, ToSkia(into), tint);
    }

    /// <summary>Stretches the middle of a sprite; its edges are drawn at <paramref name="unit"/> times their own size.</summary>
    public void DrawSliced(Sprite sprite, Rect into, Color tint, float unit)
    {
        var slices = sprite.Slices;

        // A picture cut in one direction only keeps its proportions, and edges that do not fit shrink together.
        if (slices.Top + slices.Bottom == 0)
            unit = into.Height / sprite.Size.Y;
        else if (slices.Left + slices.Right == 0)
            unit = into.Width / sprite.Size.X;
        if (unit <= 0 || into.Width <= 0 || into.Height <= 0 || RasterCache.Get(sprite, Density * unit) is not { } image)
            return;

        var perUnit = new Vector2(image.Width, image.Height) / sprite.Size;
        var middle = SKRectI.Round(new SKRect(slices.Left * perUnit.X, slices.Top * perUnit.Y,
            image.Width - slices.Right * perUnit.X, image.Height - slices.Bottom * perUnit.Y));
        var pixel = new Vector2(unit) / perUnit;
        var area = ToSkia(new Rect(into.Min / pixel, into.Max / pixel));
        Canvas.Save();
        Canvas.Scale(pixel.X, pixel.Y);
        if (_graphic.Material == null)
            Canvas.DrawImageNinePatch(image, middle, area, SKFilterMode.Linear, ImagePaint(tint));
        else
            DrawPatchesWithMaterial(image, middle, area, tint);
        Canvas.Restore();
    }

    /// <summary>Draws ready pixels; with <paramref name="snap"/>, an upright picture at its own size lands on whole pixels.</summary>
    public void DrawImage(SKImage image, SKRect into, Color tint, bool snap = false)
    {
        var ratio = _scale * Math.Abs(into.Width) / image.Width;
        if (snap && _toPixels.M12 == 0 && Math.Abs(ratio - 1) < 0.002f)
        {
            var corner = Vector2.Transform(new Vector2(into.Left, into.Top), _toPixels);
            var shift = (Vector2.Round(corner) - corner) / _scale;
            into.Offset(shift.X, shift.Y);
        }
        if (_graphic.Material == null)
            Canvas.DrawImage(image, into, ratio < 0.6f && HeldStill(image, ratio) ? Reduced : Smooth, ImagePaint(tint));
        else
            DrawWithMaterial(image, new SKRect(0, 0, image.Width, image.Height), into, tint);
    }

    /// <summary>Draws from now on into a layer of the graphic's own, which is laid onto the picture as the graphic would be.</summary>
    internal void OpenLayer(Rect bounds)
    {
        _layerPaint.BlendMode = _graphic.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        Canvas.SaveLayer(ToSkia(bounds), _layerPaint);
    }

    /// <summary>Erases the opaque area of each sprite-shaped mask from what the graphic drew into its layer.</summary>
    internal void EraseShapedMasks()
    {
        var graphic = _graphic.Node.ToWorld;
        foreach (var mask in ShapedMasks)
        {
            var (sprite, into) = (mask.Sprite!, mask.LocalBounds);
            Place(mask.Node.ToWorld);
            var stretch = Vector2.Abs(into.Size) / sprite.Size;
            if (RasterCache.Get(sprite, Density * Math.Max(stretch.X, stretch.Y)) is not { } image)
                continue;
            _erasePaint.ColorFilter = mask.Cutoff;
            Canvas.DrawImage(image, ToSkia(into), Smooth, _erasePaint);
        }
        Place(graphic);
    }

    internal static SKMatrix ToSkia(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>
    /// Begins a frame. A frame that painted only where something changed still showed the rest as it was before, so what was
    /// shown before it counts as shown in it too.
    /// </summary>
    internal void BeginFrame(bool lastKeptTheRest)
    {
        if (lastKeptTheRest && _shownBefore.Count + _shown.Count < Remembered)
            _shownBefore.UnionWith(_shown);
        else
            (_shownBefore, _shown) = (_shown, _shownBefore);
        _shown.Clear();
    }

    /// <summary>Draws from now on onto a canvas through a view.</summary>
    internal void DrawOnto(SKCanvas canvas, Matrix3x2 view) => (Canvas, _view) = (canvas, view);

    internal void Begin(Graphic graphic, float opacity, float restScale)
    {
        (_graphic, _opacity, _restScale) = (graphic, opacity, restScale);
        Place(graphic.Node.ToWorld);
    }

    /// <summary>
    /// Whether a reduced picture was drawn at about this size in the frame before. Mip levels are made for pictures that stay
    /// small, not for every size that a pop-in or a pop-out passes through; a picture drawn only now and then is always still.
    /// </summary>
    private bool HeldStill(SKImage image, float ratio)
    {
        if (!EveryFrame)
            return true;
        var shown = (image.UniqueId, (int)MathF.Round(MathF.Log2(ratio) * 64));
        _shown.Add(shown);
        return _shownBefore.Contains(shown);
    }

    private SKPaint ImagePaint(Color tint)
    {
        var color = tint.WithAlpha(tint.A * _opacity).ToSkia();
        _imagePaint.Color = SKColors.White.WithAlpha(color.Alpha);
        _imagePaint.ColorFilter = Tint(color.WithAlpha(255));
        _imagePaint.BlendMode = _graphic.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return _imagePaint;
    }

    private SKColorFilter? Tint(SKColor color)
    {
        if (color == SKColors.White)
            return null;
        if (_tints.TryGetValue(color, out var filter))
            return filter;
        if (_tints.Count > 512)
            _tints.Clear();
        return _tints[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }

    private void DrawPatchesWithMaterial(SKImage image, SKRectI middle, SKRect area, Color tint)
    {
        ReadOnlySpan<float> fromX = [0, middle.Left, middle.Right, image.Width], fromY = [0, middle.Top, middle.Bottom, image.Height];
        ReadOnlySpan<float> toX = [area.Left, area.Left + middle.Left, area.Right - image.Width + middle.Right, area.Right];
        ReadOnlySpan<float> toY = [area.Top, area.Top + middle.Top, area.Bottom - image.Height + middle.Bottom, area.Bottom];
        for (var i = 0; i < 9; i++)
        {
            var (y, x) = Math.DivRem(i, 3);
            var from = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
            if (from is { Width: > 0, Height: > 0 })
                DrawWithMaterial(image, from, new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]), tint);
        }
    }

    private void DrawWithMaterial(SKImage image, SKRect from, SKRect into, Color tint)
    {
        var paint = ImagePaint(tint);
        paint.Shader = _graphic.Material!.ShaderFor(image);
        var uv = new SKRect(from.Left / image.Width, from.Top / image.Height, from.Right / image.Width, from.Bottom / image.Height);
        Canvas.Save();
        Canvas.Translate(into.Left, into.Top);
        Canvas.Scale(into.Width / uv.Width, into.Height / uv.Height);
        Canvas.Translate(-uv.Left, -uv.Top);
        Canvas.DrawRect(uv, paint);
        Canvas.Restore();
        paint.Shader = null;
    }
}
