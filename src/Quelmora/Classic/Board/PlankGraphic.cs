using SkiaSharp;

namespace Quelmora;

/// <summary>
/// Draws a plank from its own collision outline, cut holes included, so that it is seen exactly where it collides and what lies
/// behind shows through its holes. Thickness comes from a lip and a soft shadow cast downwards in the world.
/// </summary>
public sealed class PlankGraphic : Graphic
{
    private static readonly Vector2 ShadowOffset = new(0.05f, -0.13f), LipOffset = new(0, -0.085f);

    private static readonly SKMaskFilter Soft = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 0.07f);

    private Region? _drawn;
    private SKPath? _path;

    public PlankLook Look { get; set; } = PlankLook.All[0];

    public PolygonCollider Outline { get; set; } = null!;

    /// <summary>Radii of the cut holes by their centres, in the plank's coordinates.</summary>
    public List<(Vector2 Center, Vector2 Radius)> Cuts { get; } = [];

    protected override Rect LocalBounds => Outline?.Region.Bounds.Inflate(0.3f) ?? default;

    protected override void Draw(Painter painter)
    {
        var region = Outline.Region;
        if (region.Contours.Length == 0)
            return;
        if (region != _drawn)
            (_drawn, _path) = (region, ToPath(region));
        var (canvas, path) = (painter.Canvas, _path!);

        Fill(painter, path, Offset(ShadowOffset), Color.Black.WithAlpha(0.3f), Soft);
        Fill(painter, path, Offset(LipOffset), Look.Edge);

        var bounds = path.Bounds;
        var paint = painter.Paint(Color.White.WithAlpha(Color.A));
        using (var shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [Look.Light.ToSkia(), Look.Base.ToSkia(), Color.Lerp(Look.Base, Look.Edge, 0.25f).ToSkia()], [0, 0.55f, 1], SKShaderTileMode.Clamp))
        {
            paint.Shader = shader;
            canvas.DrawPath(path, paint);
            paint.Shader = null;
        }

        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        if (Look.Metal)
            Sheen(painter, bounds);
        else
            Grain(painter, bounds);
        foreach (var (center, radius) in Cuts)
        {
            var rim = painter.Paint(Look.Edge.WithAlpha(0.55f * Color.A), 0.09f);
            canvas.DrawOval(center.X, -center.Y + 0.02f, radius.X, radius.Y, rim);
        }
        canvas.Translate(0, 0.045f);
        canvas.DrawPath(path, painter.Paint(Color.White.WithAlpha(0.45f * Color.A), 0.035f));
        canvas.Restore();
        canvas.DrawPath(path, painter.Paint(Look.Edge.WithAlpha(Color.A), 0.055f));
    }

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

    private void Fill(Painter painter, SKPath path, Vector2 offset, Color color, SKMaskFilter? blur = null)
    {
        var paint = painter.Paint(color.WithAlpha(color.A * Color.A));
        paint.MaskFilter = blur;
        painter.Canvas.Save();
        painter.Canvas.Translate(offset.X, offset.Y);
        painter.Canvas.DrawPath(path, paint);
        painter.Canvas.Restore();
        paint.MaskFilter = null;
    }

    /// <summary>Faint wavy strokes along the plank.</summary>
    private void Grain(Painter painter, SKRect bounds)
    {
        var paint = painter.Paint(Look.Edge.WithAlpha(0.2f * Color.A), 0.03f);
        using var builder = new SKPathBuilder();
        var seed = Look.Base.GetHashCode() & 7;
        for (var y = bounds.Top + 0.22f + seed * 0.03f; y < bounds.Bottom - 0.1f; y += 0.36f)
        {
            builder.MoveTo(bounds.Left, y);
            for (var x = bounds.Left; x < bounds.Right; x += 0.9f)
                builder.QuadTo(x + 0.45f, y + (((int)(x * 3 + y * 7) & 1) == 0 ? 0.07f : -0.07f), x + 0.9f, y);
        }
        using var grain = builder.Detach();
        painter.Canvas.DrawPath(grain, paint);
    }

    /// <summary>A band of light across brushed metal.</summary>
    private void Sheen(Painter painter, SKRect bounds)
    {
        var lines = painter.Paint(Color.White.WithAlpha(0.16f * Color.A), 0.02f);
        for (var y = bounds.Top + 0.12f; y < bounds.Bottom; y += 0.14f)
            painter.Canvas.DrawLine(bounds.Left, y, bounds.Right, y, lines);
        var band = painter.Paint(Color.White.WithAlpha(0.28f * Color.A));
        var (x, height) = (bounds.MidX - bounds.Height * 0.3f, bounds.Height);
        using var builder = new SKPathBuilder();
        builder.AddPoly([new(x, bounds.Top), new(x + 0.5f, bounds.Top), new(x + 0.5f - height * 0.5f, bounds.Bottom), new(x - height * 0.5f, bounds.Bottom)], true);
        using var sheen = builder.Detach();
        painter.Canvas.DrawPath(sheen, band);
    }
}
