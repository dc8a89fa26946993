using SkiaSharp;

namespace Quelmora;

/// <summary>
/// Draws a plank from its own collision outline, cut holes included, so that it is seen exactly where it collides and what lies
/// behind shows through its holes. Thickness comes from a lip and a soft shadow cast downwards in the world.
/// </summary>
/// <remarks>
/// Paths with blurs and clips are slow to fill every frame, above all where the processor draws for the graphics card, so the
/// plank is painted once into three pictures at the density it is shown at: its face, its silhouette for the lip and its blurred
/// silhouette for the shadow. While the plank turns, each frame places them, the lip and shadow offset so that light comes from
/// above. Once it has held its angle for a few frames, the three are laid into one picture, which is then placed alone: most of
/// the shadow and lip lie under the face, and filling them there again every frame was most of the board's drawing.
/// </remarks>
public sealed class PlankGraphic : Graphic
{
    private const float FaceMargin = 0.1f, LipMargin = 0.03f, ShadowBlur = 0.07f;

    /// <summary>The shadow's margin around the outline: three widths of its blur, past which nothing of it is left to see.</summary>
    private const float ShadowMargin = 3 * ShadowBlur + 0.01f;

    /// <summary>Frames for which the plank must hold its angle before its pictures are laid into one.</summary>
    private const int Steady = 20;

    /// <summary>Pixels by which the lip and shadow may stray from where the whole picture has them before it is painted again.</summary>
    private const float Stray = 0.1f;

    /// <summary>Planks whose pictures are laid into one in a frame at most, so that a board coming to rest does not do all at once.</summary>
    private const int JoinsPerFrame = 2;

    private static (long Frame, int Count) _joins;

    private static readonly Vector2 ShadowOffset = new(0.05f, -0.13f), LipOffset = new(0, -0.085f);

    private static readonly SKMaskFilter Soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, ShadowBlur);

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private Region? _drawn;
    private PlankLook? _drawnLook;
    private float _density;
    private Stamp? _shadow, _lip, _face, _whole;
    private Vector2 _steadyAt, _wholeShadowAt, _wholeLipAt;
    private int _steadyFrames;

    public PlankLook Look { get; set; } = PlankLook.All[0];

    public PolygonCollider Outline { get; set; } = null!;

    /// <summary>Radii of the cut holes by their centres, in the plank's coordinates.</summary>
    public List<(Vector2 Center, Vector2 Radius)> Cuts { get; } = [];

    /// <summary>The outline, and as far beyond it as the shadow reaches, cast below whichever way the plank has turned.</summary>
    protected override Rect LocalBounds => Outline?.Region.Bounds.Inflate(ShadowMargin + ShadowOffset.Length() / ShortestScale) ?? default;

    private float ShortestScale => Math.Max(Math.Min(Math.Abs(Node.WorldScale.X), Math.Abs(Node.WorldScale.Y)), 0.01f);

    protected override void Draw(Painter painter)
    {
        var region = Outline.Region;
        if (region.Contours.Length == 0)
            return;
        var density = painter.Density;
        if (region != _drawn || Look != _drawnLook || density != _density)
            Paint(region, density);

        var (shadowAt, lipAt) = (Offset(ShadowOffset), Offset(LipOffset));
        if (Near(shadowAt, _steadyAt))
            _steadyFrames++;
        else
            (_steadyAt, _steadyFrames) = (shadowAt, 0);

        // A fading plank shows its shadow through its face, so only one at full strength is drawn whole.
        var solid = Color.A >= 1 && painter.Opacity >= 1;
        var joined = _whole != null && Near(shadowAt, _wholeShadowAt) && Near(lipAt, _wholeLipAt);
        if (solid && !joined && _steadyFrames >= Steady)
            joined = Join(painter.Frame, shadowAt, lipAt);
        if (solid && joined)
        {
            _whole!.Draw(painter, Vector2.Zero, Color.White);
            return;
        }
        _shadow!.Draw(painter, shadowAt, Color.Black.WithAlpha(0.3f * Color.A));
        _lip!.Draw(painter, lipAt, Look.Edge.WithAlpha(Look.Edge.A * Color.A));
        _face!.Draw(painter, Vector2.Zero, Color.White.WithAlpha(Color.A));
    }

    /// <summary>Whether two offsets in the plank's canvas are the same to within a fraction of a pixel.</summary>
    private bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) * _density <= Stray;

    /// <summary>
    /// Lays the shadow, the lip and the face, as they are placed at this angle, into one picture on the face's own pixels, so that
    /// the face is copied as it is; the shadow and the lip are filled from the outline where they fall. Laying them is slower than
    /// placing them, so only a few planks do it in a frame, and the rest wait for the next.
    /// </summary>
    private bool Join(long frame, Vector2 shadowAt, Vector2 lipAt)
    {
        if (_joins.Frame != frame)
            _joins = (frame, 0);
        if (_joins.Count >= JoinsPerFrame)
            return false;
        _joins.Count++;
        _whole?.Dispose();
        var (shadow, lip) = (_shadow!.Area, _lip!.Area);
        shadow.Offset(shadowAt.X, shadowAt.Y);
        lip.Offset(lipAt.X, lipAt.Y);
        _whole = _face!.Around(SKRect.Union(SKRect.Union(shadow, lip), _face.Area), canvas =>
        {
            using var path = ToPath(_drawn!);
            path.Offset(shadowAt.X, shadowAt.Y);
            using (var soft = Pen(Color.Black.WithAlpha(0.3f).ToSkia()))
            {
                soft.MaskFilter = Soft;
                canvas.DrawPath(path, soft);
            }
            path.Offset(lipAt.X - shadowAt.X, lipAt.Y - shadowAt.Y);
            using var edge = Pen(Look.Edge.ToSkia());
            canvas.DrawPath(path, edge);
        });
        (_wholeShadowAt, _wholeLipAt) = (shadowAt, lipAt);
        return true;
    }

    protected override void OnDestroy() => Forget();

    [ResetOnBoot]
    private static void Reset() => _joins = default;

    private void Paint(Region region, float density)
    {
        Forget();
        (_drawn, _drawnLook, _density) = (region, Look, density);
        using var path = ToPath(region);
        var bounds = path.Bounds;
        _shadow = Stamp.Make(bounds, ShadowMargin, density, SKColorType.Alpha8, canvas =>
        {
            using var paint = Pen(SKColors.Black);
            paint.MaskFilter = Soft;
            canvas.DrawPath(path, paint);
        });
        _lip = Stamp.Make(bounds, LipMargin, density, SKColorType.Alpha8, canvas =>
        {
            using var paint = Pen(SKColors.Black);
            canvas.DrawPath(path, paint);
        });
        _face = Stamp.Make(bounds, FaceMargin, density, SKColorType.Rgba8888, canvas => PaintFace(canvas, path));
    }

    private void PaintFace(SKCanvas canvas, SKPath path)
    {
        var bounds = path.Bounds;
        using (var fill = Pen(SKColors.White))
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [Look.Light.ToSkia(), Look.Base.ToSkia(), Color.Lerp(Look.Base, Look.Edge, 0.25f).ToSkia()], [0, 0.55f, 1], SKShaderTileMode.Clamp))
        {
            fill.Shader = shader;
            canvas.DrawPath(path, fill);
        }

        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        if (Look.Metal)
            Sheen(canvas, bounds);
        else
            Grain(canvas, bounds);
        using (var rim = Pen(Look.Edge.WithAlpha(0.55f).ToSkia(), 0.09f))
        {
            foreach (var (center, radius) in Cuts)
                canvas.DrawOval(center.X, -center.Y + 0.02f, radius.X, radius.Y, rim);
        }
        canvas.Translate(0, 0.045f);
        using (var shine = Pen(Color.White.WithAlpha(0.45f).ToSkia(), 0.035f))
            canvas.DrawPath(path, shine);
        canvas.Restore();
        using var edge = Pen(Look.Edge.ToSkia(), 0.055f);
        canvas.DrawPath(path, edge);
    }

    private void Forget()
    {
        _shadow?.Dispose();
        _lip?.Dispose();
        _face?.Dispose();
        _whole?.Dispose();
        (_shadow, _lip, _face, _whole, _drawn) = (null, null, null, null, null);
    }

    private static SKPaint Pen(SKColor color, float strokeWidth = 0) => new()
    {
        Color = color,
        IsAntialias = true,
        IsStroke = strokeWidth > 0,
        StrokeWidth = strokeWidth,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static SKPath ToPath(Region region)
    {
        using var builder = new SKPathBuilder();
        foreach (var contour in region.Contours)
            builder.AddPoly([.. contour.Select(point => new SKPoint(point.X, -point.Y))], true);
        var path = builder.Detach();
        path.FillType = SKPathFillType.EvenOdd;
        return path;
    }

    /// <summary>A world offset as the plank's canvas counts it, so that light comes from above however the plank has turned.</summary>
    private Vector2 Offset(Vector2 world)
    {
        var local = world.Rotated(-Node.WorldRotation) / Node.WorldScale;
        return new Vector2(local.X, -local.Y);
    }

    /// <summary>Faint wavy strokes along the plank.</summary>
    private void Grain(SKCanvas canvas, SKRect bounds)
    {
        using var paint = Pen(Look.Edge.WithAlpha(0.2f).ToSkia(), 0.03f);
        using var builder = new SKPathBuilder();
        var seed = Look.Base.GetHashCode() & 7;
        for (var y = bounds.Top + 0.22f + seed * 0.03f; y < bounds.Bottom - 0.1f; y += 0.36f)
        {
            builder.MoveTo(bounds.Left, y);
            for (var x = bounds.Left; x < bounds.Right; x += 0.9f)
                builder.QuadTo(x + 0.45f, y + (((int)(x * 3 + y * 7) & 1) == 0 ? 0.07f : -0.07f), x + 0.9f, y);
        }
        using var grain = builder.Detach();
        canvas.DrawPath(grain, paint);
    }

    /// <summary>A band of light across brushed metal.</summary>
    private static void Sheen(SKCanvas canvas, SKRect bounds)
    {
        using var lines = Pen(Color.White.WithAlpha(0.16f).ToSkia(), 0.02f);
        for (var y = bounds.Top + 0.12f; y < bounds.Bottom; y += 0.14f)
            canvas.DrawLine(bounds.Left, y, bounds.Right, y, lines);
        using var band = Pen(Color.White.WithAlpha(0.28f).ToSkia());
        var (x, height) = (bounds.MidX - bounds.Height * 0.3f, bounds.Height);
        using var builder = new SKPathBuilder();
        builder.AddPoly([new(x, bounds.Top), new(x + 0.5f, bounds.Top), new(x + 0.5f - height * 0.5f, bounds.Bottom), new(x - height * 0.5f, bounds.Bottom)], true);
        using var sheen = builder.Detach();
        canvas.DrawPath(sheen, band);
    }

    /// <summary>A part of the plank painted once, with the rectangle of the plank's canvas that it covers.</summary>
    private sealed class Stamp(SKImage image, SKRect area) : IDisposable
    {
        public SKRect Area => area;

        public static Stamp Make(SKRect bounds, float margin, float density, SKColorType type, Action<SKCanvas> paint)
        {
            var area = SKRect.Inflate(bounds, margin, margin);
            var info = new SKImageInfo(Math.Max(1, (int)MathF.Ceiling(area.Width * density)), Math.Max(1, (int)MathF.Ceiling(area.Height * density)),
                type, SKAlphaType.Premul);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(info.Width / area.Width, info.Height / area.Height);
            canvas.Translate(-area.Left, -area.Top);
            paint(canvas);
            return new Stamp(surface.Snapshot(), area);
        }

        /// <summary>Places the picture, moved in the plank's canvas; a silhouette takes the colour, a face only its alpha.</summary>
        public void Draw(Painter painter, Vector2 offset, Color color)
        {
            var into = area;
            into.Offset(offset.X, offset.Y);
            painter.Canvas.DrawImage(image, into, Smooth, painter.Paint(color));
        }

        /// <summary>
        /// A picture on this one's pixels that reaches over at least the given rectangle: what the painting puts under this one,
        /// then this one copied pixel for pixel on top.
        /// </summary>
        public Stamp Around(SKRect reach, Action<SKCanvas> under)
        {
            var pixel = new Vector2(area.Width / image.Width, area.Height / image.Height);
            var (left, top) = ((int)MathF.Ceiling((area.Left - reach.Left) / pixel.X), (int)MathF.Ceiling((area.Top - reach.Top) / pixel.Y));
            var (right, bottom) = ((int)MathF.Ceiling((reach.Right - area.Right) / pixel.X), (int)MathF.Ceiling((reach.Bottom - area.Bottom) / pixel.Y));
            (left, top, right, bottom) = (Math.Max(0, left), Math.Max(0, top), Math.Max(0, right), Math.Max(0, bottom));
            var info = new SKImageInfo(image.Width + left + right, image.Height + top + bottom, SKColorType.Rgba8888, SKAlphaType.Premul);
            var whole = new SKRect(area.Left - left * pixel.X, area.Top - top * pixel.Y, area.Right + right * pixel.X, area.Bottom + bottom * pixel.Y);
            using var surface = SKSurface.Create(info);
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Save();
            canvas.Scale(1 / pixel.X, 1 / pixel.Y);
            canvas.Translate(-whole.Left, -whole.Top);
            under(canvas);
            canvas.Restore();
            canvas.DrawImage(image, left, top, new SKSamplingOptions(SKFilterMode.Nearest), null);
            return new Stamp(surface.Snapshot(), whole);
        }

        public void Dispose() => image.Dispose();
    }
}
