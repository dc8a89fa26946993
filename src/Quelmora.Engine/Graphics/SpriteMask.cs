using SkiaSharp;

namespace Quelmora.Engine.Graphics;

/// <summary>
/// A hole, round or in the shape of an outline, in the sprite renderers that ask for it and whose order lies above the back order,
/// up to the front order.
/// </summary>
public sealed class SpriteMask : Component
{
    private static readonly Dictionary<float, SKPath> Circles = [];

    private readonly float _radius;
    private readonly SKPath? _outline;
    private readonly Rect _outlineBounds;

    public SpriteMask(float radius) => _radius = radius;

    /// <summary>A hole in the shape of a closed outline, in the node's own units.</summary>
    public SpriteMask(IReadOnlyList<Vector2> outline)
    {
        using var builder = new SKPathBuilder();
        // The canvas runs downward where the node runs upward.
        builder.AddPoly([.. outline.Select(static point => new SKPoint(point.X, -point.Y))], close: true);
        _outline = builder.Detach();
        _outlineBounds = outline.Count == 0
            ? default
            : new Rect(outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
    }

    public int FrontOrder { get; set; }

    public int BackOrder { get; set; }

    /// <summary>If set, only renderers on or under this node are cut.</summary>
    public Node? Scope { get; set; }

    internal Rect Bounds => (_outline == null ? Rect.Around(Vector2.Zero, new Vector2(2 * _radius)) : _outlineBounds).Transform(Node.ToWorld);

    internal SKPath Shape
    {
        get
        {
            if (_outline != null)
                return _outline;
            if (Circles.TryGetValue(_radius, out var circle))
                return circle;
            using var builder = new SKPathBuilder();
            builder.AddCircle(0, 0, _radius, SKPathDirection.Clockwise);
            return Circles[_radius] = builder.Detach();
        }
    }

    internal bool Reaches(Node node) => Scope == null || node.IsUnder(Scope);
}
