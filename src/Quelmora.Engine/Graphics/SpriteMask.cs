using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>
/// A hole in the sprite renderers that ask for it and whose order lies above the back order, up to the front order. The hole is
/// round, or the opaque area of a sprite placed on the mask's node as a sprite renderer would place it.
/// </summary>
public sealed class SpriteMask : Component
{
    private static readonly Dictionary<float, SKPath> Circles = [];
    private static readonly Dictionary<float, SKColorFilter> Cutoffs = [];

    private readonly float _radius;
    private Vector2? _size;

    /// <summary>A round hole.</summary>
    public SpriteMask(float radius) => _radius = radius;

    /// <summary>A hole in the shape of <see cref="Sprite"/>; none while it is not set.</summary>
    public SpriteMask()
    {
    }

    public int FrontOrder { get; set; }

    public int BackOrder { get; set; }

    /// <summary>If set, only renderers on or under this node are cut.</summary>
    public Node? Scope { get; set; }

    /// <summary>Gives the hole this sprite's shape, in place of a circle.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The sprite's own size unless set, as for a sprite renderer.</summary>
    public Vector2 Size
    {
        get => _size ?? (Sprite?.Size ?? default) / Sprite.UnitsPerWorldUnit;
        set => _size = value;
    }

    /// <summary>Pixels of the sprite at least this opaque belong to the hole; the rest do not.</summary>
    public float AlphaCutoff { get; set; } = 0.2f;

    internal bool IsShaped => Sprite != null;

    internal Rect LocalBounds => Sprite is { } sprite
        ? new Rect(-sprite.Pivot * Size, (Vector2.One - sprite.Pivot) * Size)
        : Rect.Around(Vector2.Zero, new Vector2(2 * _radius));

    internal Rect Bounds => LocalBounds.Transform(Node.ToWorld);

    internal SKPath Shape
    {
        get
        {
            if (Circles.TryGetValue(_radius, out var circle))
                return circle;
            using var builder = new SKPathBuilder();
            builder.AddCircle(0, 0, _radius, SKPathDirection.Clockwise);
            return Circles[_radius] = builder.Detach();
        }
    }

    /// <summary>
    /// Turns a sprite's alpha into the hole's: nothing below the cutoff, all of it a little above, with a short ramp between
    /// so that the hole's rim stays smooth.
    /// </summary>
    internal SKColorFilter Cutoff
    {
        get
        {
            var cutoff = Math.Clamp(AlphaCutoff, 0, 1);
            if (Cutoffs.TryGetValue(cutoff, out var filter))
                return filter;
            var (alpha, same) = (new byte[256], new byte[256]);
            for (var i = 0; i < alpha.Length; i++)
                (alpha[i], same[i]) = ((byte)Math.Round(255 * Math.Clamp((i / 255f - cutoff) / 0.12f + 0.5f, 0, 1)), (byte)i);
            return Cutoffs[cutoff] = SKColorFilter.CreateTable(alpha, same, same, same);
        }
    }

    internal bool Reaches(Node node) => Scope == null || node.IsUnder(Scope);

    /// <summary>Whether the mask cuts a renderer of that order, on that node, covering that part of the world.</summary>
    internal bool Cuts(int order, Node node, Rect bounds) =>
        order > BackOrder && order <= FrontOrder && (IsShaped || _radius > 0) && Reaches(node) && Bounds.Overlaps(bounds);
}
