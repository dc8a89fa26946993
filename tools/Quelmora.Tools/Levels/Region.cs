/*
 * Holds a plank's outline as closed polygons and answers geometric questions about it:
 * containment, distance, nearness, area and centroid. Of places a template's local paths on the
 * board by scaling, turning and then moving them; Moved and Turned give new regions and leave the
 * old one as it was. The first path is the outer edge and later ones are openings, an order that
 * the bounds, Contains, Centroid and Area rely on. Near builds on Distance and Crosses, and
 * Distance on Contains.
 */
namespace Quelmora.Tools.Levels;

/// <summary>A plank's outline in board coordinates: an outer path and, for a ring, the inner edge.</summary>
public sealed class Region
{
    /// <summary>
    /// Needs a first path with at least one point. Openings lie within the outer edge, so that path
    /// alone gives the bounds. They are computed once and the arrays are kept, not copied, so
    /// points must not be changed afterwards.
    /// </summary>
    public Region(Vector2[][] paths)
    {
        Paths = paths;
        var all = paths[0];
        Min = new(all.Min(point => point.X), all.Min(point => point.Y));
        Max = new(all.Max(point => point.X), all.Max(point => point.Y));
    }

    public Vector2[][] Paths { get; }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>The outline of a plank record, placed on the board.</summary>
    public static Region Of(Config.Block block) => Of(block.name, block.size, block.pos, block.rot, new(block.scale.X, block.scale.Y));

    public static Region Of(string name, Vector2 size, Vector2 pos, float rot, Vector2 scale)
    {
        var paths = BlockShapes.PathsOf(name, size);
        return new([.. paths.Select(path => path.Select(point => Place(point, pos, rot, scale)).ToArray())]);
    }

    /// <summary>A plank-local point on the board.</summary>
    public static Vector2 Place(Vector2 local, Vector2 pos, float rot, Vector2 scale) => pos + Turn(local * scale, rot);

    /// <summary>A board point in a plank's own units.</summary>
    public static Vector2 Local(Vector2 world, Vector2 pos, float rot, Vector2 scale) => Turn(world - pos, -rot) / scale;

    /// <summary>
    /// Turns counterclockwise with y upward: (1, 0) by 90 degrees becomes (0, 1).
    /// </summary>
    public static Vector2 Turn(Vector2 vector, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return new(vector.X * cos - vector.Y * sin, vector.X * sin + vector.Y * cos);
    }

    public Region Moved(Vector2 offset) => new([.. Paths.Select(path => path.Select(point => point + offset).ToArray())]);

    public Region Turned(Vector2 pivot, float degrees) =>
        new([.. Paths.Select(path => path.Select(point => pivot + Turn(point - pivot, degrees)).ToArray())]);

    public bool Contains(Vector2 point)
    {
        // The bounds are a cheap way to turn down far points before the edges are walked.
        if (point.X < Min.X || point.X > Max.X || point.Y < Min.Y || point.Y > Max.Y || !Inside(Paths[0], point))
            return false;
        // A point within an opening is outside the plank, as in the middle of a ring.
        for (var i = 1; i < Paths.Length; i++)
        {
            if (Inside(Paths[i], point))
                return false;
        }
        return true;
    }

    /// <summary>0 inside, else the distance to the nearest edge.</summary>
    public float Distance(Vector2 point)
    {
        if (Contains(point))
            return 0;
        var best = float.MaxValue;
        // Inner paths count too: from the middle of a ring the nearest edge is that of its
        // opening.
        foreach (var path in Paths)
        {
            for (var i = 0; i < path.Length; i++)
                best = MathF.Min(best, SegmentDistance(point, path[i], path[(i + 1) % path.Length]));
        }
        return best;
    }

    /// <summary>Whether the two outlines come closer than the margin (or overlap).</summary>
    public bool Near(Region other, float margin)
    {
        // Boxes further apart than the margin on either axis settle the matter without looking at
        // edges.
        if (Min.X - margin > other.Max.X || other.Min.X - margin > Max.X || Min.Y - margin > other.Max.Y || other.Min.Y - margin > Max.Y)
            return false;
        // Two outlines that do not cross come closest at a corner of one of them, so corners are
        // measured against the other region in both directions.
        foreach (var point in Paths.SelectMany(path => path))
        {
            if (other.Distance(point) < margin)
                return true;
        }
        foreach (var point in other.Paths.SelectMany(path => path))
        {
            if (Distance(point) < margin)
                return true;
        }
        // Two bars laid as a plus overlap with no corner near the other; only their crossing edges
        // show it.
        return Crosses(other);
    }

    /// <summary>
    /// Area-weighted centre, with openings subtracted. For a square from (0, 0) to (2, 2) the area
    /// is 4 and the sum (4, 4), which gives (1, 1).
    /// </summary>
    public Vector2 Centroid()
    {
        var (area, sum) = (0f, Vector2.Zero);
        foreach (var (index, path) in Paths.Index())
        {
            var sign = index == 0 ? 1 : -1;
            for (var i = 0; i < path.Length; i++)
            {
                var (a, b) = (path[i], path[(i + 1) % path.Length]);
                var cross = a.X * b.Y - b.X * a.Y;
                // Multiplying by the sign of the path's own area cancels its winding, so only the
                // leading sign decides whether the path adds or subtracts.
                area += sign * cross * 0.5f * MathF.Sign(PathArea(path));
                sum += sign * (a + b) * cross / 6 * MathF.Sign(PathArea(path));
            }
        }
        // An outline with almost no area would divide by nearly zero, so the middle of its bounds
        // stands in.
        return MathF.Abs(area) < 1e-4f ? (Min + Max) / 2 : sum / area;
    }

    /// <summary>
    /// A 4 by 4 outline with a 2 by 2 opening gives 16 - 4 = 12, whichever way the paths wind.
    /// </summary>
    public float Area() => MathF.Abs(PathArea(Paths[0])) - Paths.Skip(1).Sum(path => MathF.Abs(PathArea(path)));

    /// <summary>
    /// Shoelace formula; the result is positive for a counterclockwise path and negative for a
    /// clockwise one.
    /// </summary>
    private static float PathArea(Vector2[] path)
    {
        var area = 0f;
        for (var i = 0; i < path.Length; i++)
            area += path[i].X * path[(i + 1) % path.Length].Y - path[(i + 1) % path.Length].X * path[i].Y;
        return area / 2;
    }

    private bool Crosses(Region other)
    {
        foreach (var path in Paths)
        {
            for (var i = 0; i < path.Length; i++)
            {
                var (a, b) = (path[i], path[(i + 1) % path.Length]);
                foreach (var others in other.Paths)
                {
                    for (var j = 0; j < others.Length; j++)
                    {
                        if (SegmentsCross(a, b, others[j], others[(j + 1) % others.Length]))
                            return true;
                    }
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Counts the edges to the right of the point; an odd count means inside. The index j trails i
    /// by one and starts at the last point, which closes the path.
    /// </summary>
    private static bool Inside(Vector2[] path, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = path.Length - 1; i < path.Length; j = i++)
        {
            // The uneven comparison counts a corner level with the point once, not twice, and
            // skips horizontal edges, so the division never meets a zero height.
            if ((path[i].Y > point.Y) != (path[j].Y > point.Y)
                && point.X < (path[j].X - path[i].X) * (point.Y - path[i].Y) / (path[j].Y - path[i].Y) + path[i].X)
                inside = !inside;
        }
        return inside;
    }

    private static float SegmentDistance(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        // Clamping keeps the nearest spot on the segment: for (0, 0) to (4, 0) and the point (6,
        // 0), 1.5 becomes 1 and the distance 2. An edge of almost no length counts as its first
        // point.
        var t = along.LengthSquared() < 1e-9f ? 0 : Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1);
        return Vector2.Distance(point, a + t * along);
    }

    private static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        var (d1, d2, d3, d4) = (Side(c, d, a), Side(c, d, b), Side(a, b, c), Side(a, b, d));
        // Each segment's ends must lie strictly on opposite sides of the other. Segments that
        // merely touch or run along one line do not cross; Near finds those by distance.
        return ((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0));
    }
}
