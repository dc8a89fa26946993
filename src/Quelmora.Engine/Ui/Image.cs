using SkiaSharp;

namespace Quelmora.Engine.Ui;

/// <summary>How a picture takes up a rectangle of another shape. One with slices is always stretched in its middle.</summary>
public enum ImageFit { Stretch, Contain, Cover }

/// <summary>The side from which a partly filled picture grows; or, for a ring or a dial, round from its top.</summary>
public enum FillOrigin { Left, Right, Bottom, Top, Clockwise, CounterClockwise }

/// <summary>A picture over its node's rectangle. It lets the pointer through; a <see cref="PointerTarget"/> stops it.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>Without a sprite, a solid image fills its rectangle with its colour; any other draws nothing.</summary>
    public bool Solid { get; set; }

    public ImageFit Fit { get; set; }

    /// <summary>Scales the edges of a sprite that is sliced in both directions.</summary>
    public float SliceScale { get; set; } = 1;

    public float FillAmount { get; set; } = 1;

    public FillOrigin FillOrigin { get; set; }

    public void SetNativeSize() => Node.Size = Sprite?.Size ?? default;

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount <= 0)
            return;
        var rect = Node.Rect;
        var clips = FillAmount < 1 || Fit == ImageFit.Cover;
        if (clips)
        {
            painter.Canvas.Save();
            if (FillOrigin is FillOrigin.Clockwise or FillOrigin.CounterClockwise && FillAmount < 1)
                ClipToSector(painter.Canvas, rect);
            else
                painter.Canvas.ClipRect(Painter.ToSkia(Filled(rect)), SKClipOperation.Intersect, antialias: FillAmount < 1);
        }

        if (Sprite is { } sprite && sprite.Slices != default)
            painter.DrawSliced(sprite, rect, Color, SliceScale);
        else if (Sprite != null)
            painter.DrawSprite(Sprite, Fitted(rect, Sprite.Size), Color);
        else if (Solid)
            painter.Canvas.DrawRect(Painter.ToSkia(rect), painter.Paint(Color));

        if (clips)
            painter.Canvas.Restore();
    }

    protected internal override int? Appearance =>
        Material == null ? HashCode.Combine(Sprite, Solid, Fit, SliceScale, FillAmount, FillOrigin, Additive) : null;

    protected internal override bool Covers(Rect pixels, Matrix3x2 toPixels)
    {
        if (FillAmount < 1 || Color.A < 1 || Additive || Material != null || (Sprite == null ? !Solid : Fit == ImageFit.Contain && Sprite.Slices == default))
            return false;
        if (Sprite != null && !RasterCache.IsOpaque(Sprite))
            return false;

        // A stretched, covering or sliced picture fills its rectangle, and an upright one that holds the area hides it.
        var matrix = Node.ToWorld * toPixels;
        if (matrix.M12 != 0 || matrix.M21 != 0)
            return false;
        var drawn = Node.Rect.Transform(matrix);
        return drawn.Min.X <= pixels.Min.X && drawn.Min.Y <= pixels.Min.Y && drawn.Max.X >= pixels.Max.X && drawn.Max.Y >= pixels.Max.Y;
    }

    /// <summary>Keeps the share of a full turn about the middle that the fill amount says, beginning straight up.</summary>
    private void ClipToSector(SKCanvas canvas, Rect rect)
    {
        var sweep = 360 * FillAmount * (FillOrigin == FillOrigin.Clockwise ? 1 : -1);
        using var builder = new SKPathBuilder();
        var middle = Painter.ToSkia(rect);
        builder.MoveTo(middle.MidX, middle.MidY);
        builder.ArcTo(Painter.ToSkia(Rect.Around(rect.Center, rect.Size * 1.5f)), -90, sweep, forceMoveTo: false);
        builder.Close();
        using var sector = builder.Detach();
        canvas.ClipPath(sector, SKClipOperation.Intersect, antialias: true);
    }

    private Rect Fitted(Rect rect, Vector2 size)
    {
        var room = rect.Size / size;
        return Fit switch
        {
            ImageFit.Contain => Rect.Around(rect.Center, size * Math.Min(room.X, room.Y)),
            ImageFit.Cover => Rect.Around(rect.Center, size * Math.Max(room.X, room.Y)),
            _ => rect,
        };
    }

    private Rect Filled(Rect rect)
    {
        var empty = rect.Size * (1 - Math.Min(FillAmount, 1));
        return FillOrigin switch
        {
            FillOrigin.Left => rect with { Max = rect.Max - empty * Vector2.UnitX },
            FillOrigin.Right => rect with { Min = rect.Min + empty * Vector2.UnitX },
            FillOrigin.Bottom => rect with { Max = rect.Max - empty * Vector2.UnitY },
            _ => rect with { Min = rect.Min + empty * Vector2.UnitY },
        };
    }
}
