using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using Vector2 = System.Numerics.Vector2;

namespace Quelmora.Engine.Physics;

/// <summary>An outline with holes: path 0 is the outline and every further path is cut out of it, even where that cuts it in two.</summary>
public sealed class PolygonCollider(params IEnumerable<Vector2[]> paths) : Collider
{
    private const float SmallestPiece = 1e-4f;

    private readonly List<Vector2[]> _paths = [.. paths];
    private Region? _region;

    public IReadOnlyList<Vector2[]> Paths => _paths;

    /// <summary>What is left of the outline, in the node's coordinates.</summary>
    public Region Region => _region ??= new Region(_paths);

    /// <summary>Replaces a path, or adds one if the index is the next free one.</summary>
    public void SetPath(int index, Vector2[] points)
    {
        if (index == _paths.Count)
            _paths.Add(points);
        else
            _paths[index] = points;
        _region = null;
        ShapeChanged();
    }

    public override bool Touches(Vector2 point, float distance = 0)
    {
        var toWorld = Node.ToWorld;
        if (toWorld.GetDeterminant() == 0 || !Region.Bounds.Transform(toWorld).Inflate(distance).Contains(point))
            return false;
        if (Region.Contains(Node.WorldToLocal(point)))
            return true;
        foreach (var (from, to) in Region.Edges)
        {
            if (DistanceToSegment(point, Vector2.Transform(from, toWorld), Vector2.Transform(to, toWorld)) < distance)
                return true;
        }
        return false;
    }

    public override bool Crosses(Vector2 from, Vector2 to)
    {
        var (a, b) = (Node.WorldToLocal(from), Node.WorldToLocal(to));
        return Touches(from) || Region.Edges.Any(edge =>
            Side(a, b, edge.From) != Side(a, b, edge.To) && Side(edge.From, edge.To, a) != Side(edge.From, edge.To, b));

        static bool Side(Vector2 start, Vector2 end, Vector2 point) => Vector2.Cross(end - start, point - start) > 0;
    }

    internal override IEnumerable<Shape> CreateShapes(Vector2 scale) => Region.ConvexPieces
        .Select(piece => new Vertices(piece.Select(point => (point * scale).ToAether())))
        .Where(vertices => vertices.GetArea() > SmallestPiece)
        .Select(vertices => new PolygonShape(vertices, Density));
}
