using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>A picture on the board, measured in world units.</summary>
public sealed class SpriteRenderer : Graphic
{
    private Vector2? _size;

    public Sprite? Sprite { get; set; }

    /// <summary>The sprite's own size unless set. A sprite with slices is stretched in its middle.</summary>
    public Vector2 Size
    {
        get => _size ?? (Sprite?.Size ?? default) / Sprite.UnitsPerWorldUnit;
        set => _size = value;
    }

    /// <summary>Whether the sprite masks whose range takes in this renderer's order cut holes into it.</summary>
    public bool CutByMasks { get; set; }

    protected override Rect LocalBounds => Sprite == null ? default : new Rect(-Sprite.Pivot * Size, (Vector2.One - Sprite.Pivot) * Size);

    protected internal override int? Appearance => Material == null && !CutByMasks ? HashCode.Combine(Sprite, Size, Additive) : null;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite == null)
            return;
        var level = painter.Canvas.Save();
        var shaped = CutByMasks && CutHoles(painter);
        if (Sprite.Slices == default)
            painter.DrawSprite(Sprite, LocalBounds, Color);
        else
            painter.DrawSliced(Sprite, LocalBounds, Color, 1 / Sprite.UnitsPerWorldUnit);
        if (shaped)
            painter.EraseShapedMasks();
        painter.Canvas.RestoreToCount(level);
    }

    /// <summary>
    /// Round holes are clipped away before drawing. Holes shaped like a sprite need the picture in a layer of its own, from which
    /// they are erased afterwards; this opens that layer and tells whether it did.
    /// </summary>
    private bool CutHoles(Painter painter)
    {
        var (order, bounds) = (Order ?? 0, Bounds);
        painter.ShapedMasks.Clear();
        foreach (var mask in painter.Masks)
        {
            if (!mask.Cuts(order, Node, bounds))
                continue;
            if (mask.IsShaped)
            {
                painter.ShapedMasks.Add(mask);
                continue;
            }
            painter.Place(mask.Node.ToWorld);
            painter.Canvas.ClipPath(mask.Shape, SKClipOperation.Difference, antialias: true);
        }
        painter.Place(Node.ToWorld);
        if (painter.ShapedMasks.Count == 0)
            return false;
        painter.OpenLayer(LocalBounds.Inflate(0.02f * Math.Max(Size.X, Size.Y)));
        return true;
    }
}
