using System.Collections.Concurrent;
using Clipper2Lib;

namespace Quelmora;

/// <summary>
/// The plank templates: the outline of each, in the plank's own units. "rect" is cut from its record's size; every other one has
/// an outline of its own, drawn at its own size. Path 0 is the outline; a ring's path 1 is its inner edge.
/// </summary>
public static class BlockShapes
{
    public const string Rect = "rect", Ring = "ring";

    /// <summary>Depth layers, each with a colour of its own.</summary>
    public const int LayerCount = 8;

    /// <summary>Round corners of the made outlines.</summary>
    private const double Corner = 0.3;

    private const double Arm = 1.4;

    private static readonly Dictionary<string, (Vector2 Size, Func<Vector2[][]> Paths)> Made = new()
    {
        ["rectangle"] = (new(1.4f, 4.2f), () => Rounded(Box(0, 0, 1.4, 4.2))),
        ["square"] = (new(2.8f, 2.8f), () => Rounded(Box(0, 0, 2.8, 2.8))),
        ["round"] = (new(3.2f, 3.2f), () => [Circle(1.6f)]),
        ["roundSmall"] = (new(2f, 2f), () => [Circle(1f)]),
        [Ring] = (new(4.2f, 4.2f), () => [Circle(2.1f), Circle(0.7f)]),
        ["triangle"] = (new(4f, 3.5f), () => Rounded(new PathsD { new PathD { new(-2, -1.5), new(2, -1.5), new(0, 2) } })),
        ["plus"] = (new(4.2f, 4.2f), () => Rounded(Box(0, 0, 4.2, Arm), Box(0, 0, Arm, 4.2))),
        ["plusplus"] = (new(5.6f, 4.2f), () => Rounded(Box(0, 0, 5.6, Arm), Box(-1.4, 0, Arm, 4.2), Box(1.4, 0, Arm, 4.2))),
        ["e"] = (new(3f, 5f), () => Rounded(Box(-0.85, 0, 1.3, 5), Box(0, 1.85, 3, 1.3), Box(0, 0, 3, 1.3), Box(0, -1.85, 3, 1.3))),
        ["t"] = (new(4.2f, 4.2f), () => Rounded(Box(0, 1.4, 4.2, Arm), Box(0, -0.35, Arm, 3.5))),
        ["c"] = (new(3.6f, 4.2f), () => Rounded(Box(-1.1, 0, Arm, 4.2), Box(0, 1.4, 3.6, Arm), Box(0, -1.4, 3.6, Arm))),
        ["d"] = (new(3.2f, 4.2f), () => Rounded(Clipper.Intersect(Union(Box(-1.05, 0, 1.1, 4.2), Disc(2.1, -0.5, 0)), Box(0, 0, 3.2, 4.2), FillRule.NonZero))),
        ["l"] = (new(2.8f, 4.2f), () => Rounded(Box(-0.7, 0, Arm, 4.2), Box(0, -1.4, 2.8, Arm))),
        ["special_A"] = (new(4.2f, 3.6f), () => Rounded(Clipper.Difference(Box(0, 0, 4.2, 3.6), Disc(1.1, 0, -1.8), FillRule.NonZero))),
        ["raised1"] = (new(5.6f, 2.4f), () => Rounded(Box(0, -0.5, 5.6, Arm), Box(0, 0.5, 2.2, 1.4))),
        ["raised2"] = (new(5.6f, 2.4f), () => Rounded(Box(0, -0.5, 5.6, Arm), Box(-1.6, 0.5, 1.6, 1.4), Box(1.6, 0.5, 1.6, 1.4))),
    };

    private static readonly ConcurrentDictionary<string, Vector2[][]> Outlines = [];

    /// <summary>Every template's name, "rect" first.</summary>
    public static IEnumerable<string> Names => Made.Keys.Prepend(Rect);

    public static bool Has(string name) => name == Rect || Made.ContainsKey(name);

    /// <summary>The size at which a made template is drawn; a rect is drawn at its record's.</summary>
    public static Vector2 SizeOf(string name, Vector2 recordSize) => Made.TryGetValue(name, out var made) ? made.Size : recordSize;

    /// <summary>The template's own paths; for a rect, the outline of that size with its corners cut.</summary>
    public static Vector2[][] PathsOf(string name, Vector2 size)
    {
        if (name == Rect)
            return [RectOutline(size)];
        var paths = Outlines.GetOrAdd(name, made => Made[made].Paths());
        return [.. paths.Select(path => (Vector2[])path.Clone())];
    }

    /// <summary>The eight points of a rect of that size.</summary>
    public static Vector2[] RectOutline(Vector2 size)
    {
        var (w, h) = (size.X / 2, size.Y / 2);
        return [new(-w + 0.08f, h), new(-w, h - 0.08f), new(-w, -h + 0.11f), new(-w + 0.11f, -h + 0.03f),
            new(w - 0.11f, -h + 0.03f), new(w, -h + 0.11f), new(w, h - 0.08f), new(w - 0.08f, h)];
    }

    private static PathsD Box(double x, double y, double width, double height) =>
        [[new(x - width / 2, y - height / 2), new(x + width / 2, y - height / 2), new(x + width / 2, y + height / 2), new(x - width / 2, y + height / 2)]];

    private static Vector2[] Circle(float radius, Vector2 center = default) =>
        [.. Enumerable.Range(0, 48).Select(i => center + radius * Angle.Direction(i * 7.5f))];

    private static PathsD Disc(double radius, double x, double y) =>
        [[.. Enumerable.Range(0, 48).Select(i => new PointD(x + radius * Math.Cos(i * Math.PI / 24), y + radius * Math.Sin(i * Math.PI / 24)))]];

    private static PathsD Union(params PathsD[] parts) => Clipper.Union([.. parts.SelectMany(part => part)], FillRule.NonZero);

    /// <summary>The union of the parts, with every corner rounded.</summary>
    private static Vector2[][] Rounded(params PathsD[] parts)
    {
        var shrunk = Clipper.InflatePaths(Union(parts), -Corner, JoinType.Round, EndType.Polygon);
        var outline = Clipper.InflatePaths(shrunk, Corner, JoinType.Round, EndType.Polygon);
        return [.. outline.OrderByDescending(path => Math.Abs(Clipper.Area(path))).Take(1)
            .Select(path => path.Select(point => new Vector2((float)point.x, (float)point.y)).ToArray())];
    }
}
