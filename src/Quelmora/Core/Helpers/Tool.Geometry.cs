namespace Quelmora;

public static partial class Tool
{
    /// <summary>The distance from a point to a segment, or the largest float if the foot of the perpendicular misses the segment.</summary>
    public static float ProjectFunc(Vector3 p1, Vector3 p2, Vector3 target)
    {
        var axis = p2 - p1;
        var foot = axis.LengthSquared() < float.Epsilon ? p1 : p1 + axis * (Vector3.Dot(axis, target - p1) / axis.LengthSquared());
        var outside = Vector3.Distance(foot, p1) > axis.Length() || Vector3.Distance(foot, p2) > axis.Length();
        return outside ? float.MaxValue : Vector3.Distance(target, foot);
    }

    /// <summary>Edges count as inside; a degenerate triangle contains nothing.</summary>
    public static bool PointInTriangle(float x1, float y1, float x2, float y2, float x3, float y3, float x, float y)
    {
        var divisor = (x1 - x3) * (y2 - y3) + (x3 - x2) * (y1 - y3);
        var beta = ((y3 - y1) * (x - x3) + (x1 - x3) * (y - y3)) / divisor;
        var alpha = ((y2 - y3) * (x - x3) + (x3 - x2) * (y - y3)) / divisor;
        return beta is >= 0 and <= 1 && alpha is >= 0 and <= 1 && 1 - alpha - beta is >= 0 and <= 1;
    }

    public static bool PointInTriangle(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p) =>
        PointInTriangle(p1.X, p1.Y, p2.X, p2.Y, p3.X, p3.Y, p.X, p.Y);

    public static float Cross(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4) => Vector2.Cross(p2 - p1, p4 - p3);

    /// <summary>Twice the signed area, positive for a counter-clockwise triangle.</summary>
    public static float Area(Vector2 p1, Vector2 p2, Vector2 p3) => Cross(p1, p2, p1, p3);

    public static float fArea(Vector2 p1, Vector2 p2, Vector2 p3) => Math.Abs(Area(p1, p2, p3));

    /// <summary>Where two endless lines cross in the plane; false for parallel ones.</summary>
    public static bool GetLineIntersection(Vector3 line1Start, Vector3 line1End, Vector3 line2Start, Vector3 line2End, out Vector3 Inter)
    {
        Vector2 first = (line1Start - line1End).AsVector2(), second = (line2Start - line2End).AsVector2();
        var divisor = Vector2.Cross(first, second);
        Inter = Vector3.Zero;
        if (IsAboutZero(divisor))
            return false;
        var a = Vector2.Cross(line1Start.AsVector2(), line1End.AsVector2());
        var b = Vector2.Cross(line2Start.AsVector2(), line2End.AsVector2());
        Inter = new Vector3((a * second - first * b) / divisor, 0);
        return true;
    }

    internal static bool IsAboutZero(float value) => Math.Abs(value) < 8 * float.Epsilon;
}
