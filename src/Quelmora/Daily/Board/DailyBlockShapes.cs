/*
 * Holds one polygon per block id, all built once when the class is first used and then looked up.
 * Build lists the shapes, and a shape's place in that list is its id. The helpers below it make
 * plain polygons in world units, and Soft files the corners of those that need it. The points may
 * run either way round, so code that needs an outward side has to find the direction itself, as
 * BlockArt.Edge does.
 */
namespace Quelmora;

/// <summary>
/// The outlines of the daily blocks by id, in world units about the block's centre. The collider and the picture are both made
/// from the same outline, so that what looks covered is covered.
/// </summary>
public static class DailyBlockShapes
{
    private static readonly Dictionary<int, Vector2[]> Outlines = Build();

    public static IEnumerable<int> Ids => Outlines.Keys;

    public static bool Has(int id) => Outlines.ContainsKey(id);

    /// <summary>
    /// Throws for an id that Has denies, and hands out the stored array itself, so callers must not
    /// change it.
    /// </summary>
    public static Vector2[] Outline(int id) => Outlines[id];

    private static Dictionary<int, Vector2[]> Build()
    {
        // The order is the id, from 0 for the first capsule to 22 for the tall box. Level records
        // name blocks by these numbers, so add new shapes at the end: inserting or removing one
        // would change the shape of every later id.
        var shapes = new Func<Vector2[]>[]
        {
            () => Capsule(2.4f, 0.64f),
            () => Capsule(3.2f, 0.64f),
            () => Capsule(4.2f, 0.64f),
            () => Capsule(1.6f, 0.64f),
            () => Soft(Box(1.3f, 1.3f)),
            () => Soft(Box(1.9f, 1.9f)),
            () => Regular(28, 0.85f, 0),
            () => Soft(Regular(3, 1.05f, 90)),
            () => Soft([new(-0.9f, 0.9f), new(-0.25f, 0.9f), new(-0.25f, -0.25f), new(0.9f, -0.25f), new(0.9f, -0.9f), new(-0.9f, -0.9f)]),
            () => Soft([new(-1.2f, 0.75f), new(1.2f, 0.75f), new(1.2f, 0.12f), new(0.32f, 0.12f), new(0.32f, -0.9f), new(-0.32f, -0.9f),
                new(-0.32f, 0.12f), new(-1.2f, 0.12f)]),
            () => Soft(Plus(1.0f, 0.32f)),
            () => Soft(Regular(6, 0.95f, 0)),
            () => Soft(Regular(8, 1.0f, 22.5f)),
            () => Soft(Regular(4, 1.0f, 90)),
            () => Soft([new(-1.0f, 0.8f), new(-0.4f, 0.8f), new(-0.4f, -0.2f), new(0.4f, -0.2f), new(0.4f, 0.8f), new(1.0f, 0.8f),
                new(1.0f, -0.8f), new(-1.0f, -0.8f)]),
            () => Soft([new(-1.2f, 0.8f), new(0.35f, 0.8f), new(0.35f, 0.25f), new(1.2f, 0.25f), new(1.2f, -0.8f), new(-0.35f, -0.8f),
                new(-0.35f, -0.25f), new(-1.2f, -0.25f)]),
            () => Arch(1.1f),
            () => Soft(Box(2.6f, 1.2f)),
            () => Soft(Regular(5, 1.0f, 90)),
            () => Soft(Star(5, 1.1f, 0.5f)),
            () => Soft([new(-1.3f, -0.6f), new(1.3f, -0.6f), new(0.8f, 0.6f), new(-0.8f, 0.6f)]),
            () => Soft([new(-1.4f, -0.55f), new(0.7f, -0.55f), new(1.4f, 0.55f), new(-0.7f, 0.55f)]),
            () => Soft(Box(0.64f, 2.6f)),
        };
        return shapes.Index().ToDictionary(shape => shape.Index, shape => shape.Item());
    }

    private static Vector2[] Box(float width, float height) =>
        [new(-width / 2, -height / 2), new(width / 2, -height / 2), new(width / 2, height / 2), new(-width / 2, height / 2)];

    private static Vector2[] Capsule(float length, float width)
    {
        // The length includes both round ends: 2.4 by 0.64 gives r = 0.32 and half = 0.88, and 2 *
        // (0.88 + 0.32) is 2.4 again. Each end is a half circle of 13 points, 15 degrees apart.
        var (r, half) = (width / 2, (length - width) / 2);
        var right = Enumerable.Range(0, 13).Select(i => new Vector2(half, 0) + Angle.Direction(-90 + 15 * i) * r);
        var left = Enumerable.Range(0, 13).Select(i => new Vector2(-half, 0) + Angle.Direction(90 + 15 * i) * r);
        return [.. right, .. left];
    }

    /// <summary>
    /// The turn is the angle of the first corner in degrees: 90 stands a triangle on its base, and
    /// 22.5 gives the octagon a flat top.
    /// </summary>
    private static Vector2[] Regular(int corners, float radius, float turn) =>
        [.. Enumerable.Range(0, corners).Select(i => Angle.Direction(turn + 360f * i / corners) * radius)];

    /// <summary>
    /// Even corners lie on the outer radius and odd ones on the inner; five points make ten
    /// corners, 36 degrees apart.
    /// </summary>
    private static Vector2[] Star(int points, float outer, float inner) =>
        [.. Enumerable.Range(0, points * 2).Select(i => Angle.Direction(90 + 180f * i / points) * (i % 2 == 0 ? outer : inner))];

    private static Vector2[] Plus(float arm, float half) =>
        [new(-half, arm), new(half, arm), new(half, half), new(arm, half), new(arm, -half), new(half, -half), new(half, -arm),
            new(-half, -arm), new(-half, -half), new(-arm, -half), new(-arm, half), new(-half, half)];

    private static Vector2[] Arch(float radius)
    {
        // A half circle in 10-degree steps, lowered by 0.35 so that radius 1.1 spans -0.75 to 0.75
        // in height once the two base corners are added.
        var top = Enumerable.Range(0, 19).Select(i => Angle.Direction(180f * i / 18) * radius + new Vector2(0, -0.35f));
        return Soft([.. top, new Vector2(-radius, -0.75f), new Vector2(radius, -0.75f)]);
    }

    /// <summary>Rounds every corner by cutting it twice, as a glazier would file it.</summary>
    private static Vector2[] Soft(Vector2[] points)
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var next = new List<Vector2>();
            for (var i = 0; i < points.Length; i++)
            {
                var (a, b) = (points[i], points[(i + 1) % points.Length]);
                // Cuts 0.08 units off each end of an edge, as a fraction of its length: an edge of
                // 1.3 gives about 0.062. Short edges stop at a quarter, so the two cuts never
                // meet, and the 0.01 floor avoids a division by zero. Each pass doubles the
                // points, so a box ends with 16.
                var cut = Math.Min(0.08f / Math.Max(Vector2.Distance(a, b), 0.01f), 0.25f);
                next.Add(Vector2.Lerp(a, b, cut));
                next.Add(Vector2.Lerp(a, b, 1 - cut));
            }
            points = [.. next];
        }
        return points;
    }
}
