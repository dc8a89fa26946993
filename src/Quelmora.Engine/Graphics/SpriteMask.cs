using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>A round hole in the sprite renderers that ask for it and whose order lies above the back order, up to the front order.</summary>
public sealed class SpriteMask(float radius) : Component
{
    private static readonly Dictionary<float, SKPath> Circles = [];

    public int FrontOrder { get; set; }

    public int BackOrder { get; set; }

    /// <summary>If set, only renderers on or under this node are cut.</summary>
    public Node? Scope { get; set; }

    internal Rect Bounds => Rect.Around(Vector2.Zero, new Vector2(2 * radius)).Transform(Node.ToWorld);

    internal SKPath Shape
    {
        get
        {
            if (Circles.TryGetValue(radius, out var circle))
                return circle;
            using var builder = new SKPathBuilder();
            builder.AddCircle(0, 0, radius, SKPathDirection.Clockwise);
            return Circles[radius] = builder.Detach();
        }
    }

    internal bool Reaches(Node node) => Scope == null || node.IsUnder(Scope);
}
