/*
 * Cuts the later paths out of the first on a whole-number grid and answers queries about what is
 * left. The constructor settles contours, edges and bounds, on which the point tests and draws
 * rest. Convex pieces are built at the first read and kept: the contours are triangulated, or
 * sliced into strips if Covers rejects the triangles, and the triangles are then merged.
 */
using Clipper2Lib;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.PolygonManipulation;
using Vector2 = System.Numerics.Vector2;

namespace Quelmora.Engine.Physics;

/// <summary>The area inside a first path and outside all the others.</summary>
public sealed class Region
{
    /// <summary>The clipper counts in whole numbers; this many make one unit.</summary>
    private const float Grid = 10000;

    private readonly Paths64 _contours;

    public Region(IReadOnlyList<Vector2[]> paths)
    {
        // ToGrid gives all paths the same winding, so holes that overlap stay cut out; under
        // NonZero, opposite windings would cancel to 0 there.
        _contours = Clipper.Difference([.. paths.Take(1).Select(ToGrid)], [.. paths.Skip(1).Select(ToGrid)], FillRule.NonZero);
        Contours = [.. _contours.Select(FromGrid)];
        Edges = [.. Contours.SelectMany(contour => contour.Select((point, i) => (point, contour[(i + 1) % contour.Length])))];
        // With nothing left, the single point (0, 0) stands in, as Aggregate throws on an empty
        // sequence.
        var points = Contours.SelectMany(contour => contour).DefaultIfEmpty().ToList();
        Bounds = new Rect(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>The outer and inner edges, as closed paths.</summary>
    public Vector2[][] Contours { get; }

    public (Vector2 From, Vector2 To)[] Edges { get; }

    public Rect Bounds { get; }

    /// <summary>Convex polygons that together cover the region exactly.</summary>
    public Vector2[][] ConvexPieces => field ??= Decompose();

    public bool Contains(Vector2 point)
    {
        var inside = false;
        foreach (var (from, to) in Edges)
        {
            // Each edge to the right of the point flips the answer. Horizontal edges fail the
            // first test, so the division never meets zero.
            if (from.Y > point.Y != to.Y > point.Y && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y)))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>A point drawn evenly from the region; the middle of its bounds when a few draws in a row all miss it.</summary>
    public Vector2 PointInside(Random random)
    {
        for (var draw = 0; draw < 32; draw++)
        {
            var point = Bounds.Min + Bounds.Size * new Vector2(random.NextSingle(), random.NextSingle());
            if (Contains(point))
                return point;
        }
        // This may lie outside the region, as in the hole of a ring.
        return Bounds.Center;
    }

    private static Path64 ToGrid(Vector2[] points)
    {
        Path64 path = [.. points.Select(point => new Point64(point.X * Grid, point.Y * Grid))];
        if (!Clipper.IsPositive(path))
            path.Reverse();
        return path;
    }

    private static Vector2[] FromGrid(Path64 path) => [.. path.Select(point => new Vector2(point.X, point.Y) / Grid)];

    private Vector2[][] Decompose()
    {
        if (_contours.Count == 0)
            return [];
        // The query is deferred, so no strips are computed when the triangulation replaces it.
        var triangles = Trapezoids().SelectMany(quad => new Vector2[][] { [quad[0], quad[1], quad[2]], [quad[0], quad[2], quad[3]] });
        if (Clipper.Triangulate(_contours, out var exact) == TriangulateResult.success && Covers(exact))
            triangles = exact.Select(FromGrid);

        // A strip that narrows to a point yields a triangle without area, dropped here. The list
        // keeps the winding set next, which a repeated query would lose.
        var solid = triangles.Select(triangle => new Vertices(triangle.Select(point => point.ToAether())))
            .Where(triangle => triangle.GetArea() > 1e-6f).ToList();
        solid.ForEach(triangle => triangle.ForceCounterClockWise());
        return [.. SimpleCombiner.PolygonizeTriangles(solid, int.MaxValue, 0.001f).Select(piece => piece.Select(point => point.ToNumerics()).ToArray())];
    }

    /// <summary>
    /// Holes wind against outlines, so the contours' area is net of them. A 1 by 1 square has 1e8
    /// grid units, and the triangles may miss fewer than 1e4.
    /// </summary>
    private bool Covers(Paths64 triangles) =>
        Math.Abs(triangles.Sum(triangle => Math.Abs(Clipper.Area(triangle))) / Clipper.Area(_contours) - 1) < 1e-4;

    /// <summary>Horizontal strips: more and thinner pieces than a triangulation gives, but they exist for contours that defeat one.</summary>
    private IEnumerable<Vector2[]> Trapezoids()
    {
        var levels = Edges.Select(edge => edge.From.Y).Distinct().Order().ToList();
        foreach (var (low, high) in levels.Zip(levels.Skip(1)))
        {
            // No vertex lies between neighbouring levels, so the chosen edges span the whole
            // strip. Adding both X values orders even edges that share an end.
            var sides = Edges.Where(edge => Math.Min(edge.From.Y, edge.To.Y) <= low && Math.Max(edge.From.Y, edge.To.Y) >= high)
                .Select(edge => (Low: At(edge, low), High: At(edge, high))).OrderBy(side => side.Low.X + side.High.X);
            // With a hole in the strip, sides 0 and 1 bound one solid part, 2 and 3 the other.
            foreach (var pair in sides.Chunk(2))
                yield return [pair[0].Low, pair[1].Low, pair[1].High, pair[0].High];
        }

        static Vector2 At((Vector2 From, Vector2 To) edge, float y) =>
            new(float.Lerp(edge.From.X, edge.To.X, (y - edge.From.Y) / (edge.To.Y - edge.From.Y)), y);
    }
}
