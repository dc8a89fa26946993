/*
 * Holds two parallel tables keyed by template name: the spots where a screw can go, and the sets
 * of spot indices that hold the template. A caller draws a set with Choose and looks its indices
 * up in the array from Of, so the order of a template's spots must not change without its sets.
 * Spots are in the template's own coordinates before ScaleOf is applied. Margins checks the spots
 * against the scaled outline, using Inside for the distance to the edge.
 */
namespace Quelmora.Tools.Levels;

/// <summary>Where each made template can take a screw, and how it looks in a mirror.</summary>
public static class Anchors
{
    /// <summary>
    /// The mirror line that maps a template onto itself: Vertical swaps left and right, Horizontal
    /// swaps top and bottom.
    /// </summary>
    public enum Axis { Vertical, Horizontal, None }

    /// <summary>
    /// A spot's position in its array is the number that Sets refers to. For the ring, spot i lies
    /// at i × 45 degrees, so the set [0, 4] is two opposite screws.
    /// </summary>
    private static readonly Dictionary<string, Vector2[]> Spots = new()
    {
        ["rectangle"] = [new(0, 1.4f), new(0, -1.4f), new(0, 0)],
        ["square"] = [new(-0.7f, 0.7f), new(0.7f, -0.7f), new(0.7f, 0.7f), new(-0.7f, -0.7f)],
        ["round"] = [new(0, 0.85f), new(0, -0.85f), new(-0.85f, 0), new(0.85f, 0)],
        ["roundSmall"] = [new(0, 0)],
        ["ring"] = [.. Enumerable.Range(0, 8).Select(i => 1.372f * Turn(i * 45))],
        ["triangle"] = [new(-0.75f, -0.78f), new(0.75f, -0.78f), new(0, 0.55f)],
        ["plus"] = [new(-1.4f, 0), new(1.4f, 0), new(0, 1.4f), new(0, -1.4f), new(0, 0)],
        ["plusplus"] = [new(-2.1f, 0), new(2.1f, 0), new(-1.4f, 1.4f), new(1.4f, 1.4f), new(-1.4f, -1.4f), new(1.4f, -1.4f), new(0, 0)],
        ["e"] = [new(-0.85f, 1.85f), new(-0.85f, -1.85f), new(0.85f, 1.85f), new(0.85f, -1.85f), new(0.85f, 0), new(-0.85f, 0)],
        ["t"] = [new(-1.4f, 1.4f), new(1.4f, 1.4f), new(0, -1.4f), new(0, 1.4f), new(0, 0)],
        ["c"] = [new(1.1f, 1.4f), new(1.1f, -1.4f), new(-1.1f, 0), new(-1.1f, 1.4f), new(-1.1f, -1.4f)],
        ["d"] = [new(-0.9f, 1.35f), new(-0.9f, -1.35f), new(0.55f, 0)],
        ["l"] = [new(-0.7f, 1.4f), new(0.7f, -1.4f), new(-0.7f, -1.4f), new(-0.7f, 0)],
        ["special_A"] = [new(-1.4f, -0.75f), new(1.4f, -0.75f), new(0, 1.0f), new(-1.4f, 0.9f), new(1.4f, 0.9f)],
        ["raised1"] = [new(-2.1f, -0.5f), new(2.1f, -0.5f), new(0, 0.3f)],
        ["raised2"] = [new(-1.6f, 0.2f), new(1.6f, 0.2f), new(0, -0.5f)],
    };

    /// <summary>Pairs or triples of spots that hold the template well, by template; the first entries are the usual ones.</summary>
    private static readonly Dictionary<string, int[][]> Sets = new()
    {
        ["rectangle"] = [[0, 1], [0, 1, 2]],
        ["square"] = [[0, 1], [2, 3], [0, 1, 2, 3]],
        ["round"] = [[0, 1], [2, 3], [0, 2, 3]],
        ["roundSmall"] = [[0]],
        ["ring"] = [[0, 4], [2, 6], [1, 5], [0, 2, 4, 6], [1, 3, 5, 7]],
        ["triangle"] = [[0, 1], [0, 1, 2], [0, 2], [1, 2]],
        ["plus"] = [[0, 1], [2, 3], [0, 1, 3], [0, 1, 2, 3]],
        ["plusplus"] = [[0, 1], [2, 5], [3, 4], [2, 3, 4, 5]],
        ["e"] = [[0, 3], [1, 2], [0, 1, 4]],
        ["t"] = [[0, 1], [0, 1, 2], [2, 3]],
        ["c"] = [[0, 1], [3, 4], [0, 1, 2]],
        ["d"] = [[0, 1], [0, 1, 2]],
        ["l"] = [[0, 1], [0, 1, 2]],
        ["special_A"] = [[0, 1], [0, 1, 2], [3, 4]],
        ["raised1"] = [[0, 1], [0, 1, 2]],
        ["raised2"] = [[0, 1], [0, 1, 2]],
    };

    /// <summary>
    /// Returns the table's own array, so a caller must not write to it; an unknown name throws.
    /// </summary>
    public static Vector2[] Of(string name) => Spots[name];

    public static IEnumerable<string> Made => Spots.Keys;

    /// <summary>A ring is drawn larger, so that its band takes a screw.</summary>
    public static float ScaleOf(string name) => name == BlockShapes.Ring ? 1.45f : 1;

    public static int[] Choose(string name, Random random)
    {
        var sets = Sets[name];
        // The second draw can pick the first set again, so with two sets the first comes up 0.6 +
        // 0.4 / 2 = 80% of the time.
        return random.NextDouble() < 0.6 ? sets[0] : sets[random.Next(sets.Length)];
    }

    /// <summary>
    /// A name not listed here counts as Vertical, so a new template without left-right symmetry
    /// needs its own case.
    /// </summary>
    public static Axis Symmetry(string name) => name switch
    {
        "e" or "c" or "d" => Axis.Horizontal,
        "l" => Axis.None,
        _ => Axis.Vertical,
    };

    /// <summary>How far each spot's cut hole keeps from the template's edge, for checking the table.</summary>
    public static IEnumerable<(string Name, int Spot, float Margin)> Margins() => Spots.SelectMany(entry =>
    {
        var scale = ScaleOf(entry.Key);
        var region = Region.Of(entry.Key, BlockShapes.SizeOf(entry.Key, default), Vector2.Zero, 0, new(scale, scale));
        // An edge distance of 0.7 gives a margin of 0.12; a negative margin means the spot is
        // closer than 0.58 to an edge, or outside.
        return entry.Value.Select((spot, i) => (entry.Key, i, Inside(region, spot * scale) - 0.58f));
    });

    /// <summary>The distance from a point inside the outline to its nearest edge, negative outside.</summary>
    public static float Inside(Region region, Vector2 point)
    {
        if (!region.Contains(point))
            return -region.Distance(point);
        var best = float.MaxValue;
        foreach (var path in region.Paths)
        {
            for (var i = 0; i < path.Length; i++)
            {
                // The modulo joins the last point to the first, closing the outline.
                var (a, b) = (path[i], path[(i + 1) % path.Length]);
                var along = b - a;
                // The clamp keeps the nearest point on the edge itself: for (0.5, 0.3) and an edge
                // from (0, 0) to (2, 0), t is 1 / 4 and the distance 0.3.
                var t = Math.Clamp(Vector2.Dot(point - a, along) / along.LengthSquared(), 0, 1);
                best = MathF.Min(best, Vector2.Distance(point, a + t * along));
            }
        }
        return best;
    }

    private static Vector2 Turn(float degrees) => new(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
}
