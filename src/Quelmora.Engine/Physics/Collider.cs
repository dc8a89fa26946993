using nkast.Aether.Physics2D.Collision.Shapes;

namespace Quelmora.Engine.Physics;

/// <summary>A shape that queries find where its node is drawn. On a node with a <see cref="Body"/> it also collides.</summary>
public abstract class Collider : Component
{
    public float Friction { get; init; } = 0.4f;

    public float Bounciness { get; init; }

    public float Density { get; init; } = 1;

    /// <summary>Reports what enters it and lets it pass.</summary>
    public bool IsTrigger { get; init; }

    /// <summary>Whether the shape comes within a distance of a point of the world.</summary>
    public abstract bool Touches(Vector2 point, float distance = 0);

    /// <summary>Whether the shape meets a stretch between two points of the world.</summary>
    public abstract bool Crosses(Vector2 from, Vector2 to);

    internal abstract IEnumerable<Shape> CreateShapes(Vector2 scale);

    protected static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share = along == Vector2.Zero ? 0 : Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, from + along * share);
    }

    protected override void OnEnable()
    {
        PhysicsWorld.Colliders.Add(this);
        ShapeChanged();
    }

    protected override void OnDisable()
    {
        PhysicsWorld.Colliders.Remove(this);
        ShapeChanged();
    }

    protected void ShapeChanged() => Node?.Get<Body>()?.InvalidateShapes();
}

public sealed class CircleCollider(float radius) : Collider
{
    public override bool Touches(Vector2 point, float distance = 0) =>
        Vector2.Distance(point, Node.WorldPosition) <= RadiusAt(Node.WorldScale) + distance;

    public override bool Crosses(Vector2 from, Vector2 to) => DistanceToSegment(Node.WorldPosition, from, to) <= RadiusAt(Node.WorldScale);

    internal override IEnumerable<Shape> CreateShapes(Vector2 scale) => [new CircleShape(RadiusAt(scale), Density)];

    private float RadiusAt(Vector2 scale) => radius * Math.Max(Math.Abs(scale.X), Math.Abs(scale.Y));
}
