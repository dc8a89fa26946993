namespace Quelmora;

/// <summary>Plane geometry of circles, segments and triangles. Angles are in radians.</summary>
public static class CircleUtils
{
    public static float getPointDistance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    public static Vector2 ratioPoint(Vector2 startPoint, Vector2 endPoint, float ratio) => startPoint + (endPoint - startPoint) * ratio;

    public static Vector2 rotatePoint(Vector2 point, Vector2 center, float angle)
    {
        var (d, (sin, cos)) = (point - center, MathF.SinCos(angle));
        return center + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos);
    }

    /// <summary>The angle at a, from the lengths of a triangle's sides.</summary>
    public static float getAngle(float ab, float ac, float bc) => MathF.Acos((ab * ab + ac * ac - bc * bc) / (2 * ab * ac));

    /// <summary>The foot of the perpendicular from b onto the line through a and c.</summary>
    public static Vector2 getVerticalPoint(float ab, float ac, float bc, Vector2 a, Vector2 c) =>
        ratioPoint(a, c, MathF.Cos(getAngle(ab, ac, bc)) * ab / ac);

    public static Vector2 getVerticalPoint(Vector2 a, Vector2 b, Vector2 c) =>
        getVerticalPoint(getPointDistance(a, b), getPointDistance(a, c), getPointDistance(b, c), a, c);

    /// <summary>Where the tangents from a point outside a circle touch it.</summary>
    public static bool CircleTangents_2(Vector3 center, float r, Vector3 p, out Vector3 tanPosA, out Vector3 tanPosB)
    {
        var (v, d) = (p - center, Vector3.Distance(p, center));
        tanPosA = tanPosB = Vector3.Zero;
        if (d <= r)
            return false;
        var along = new Vector3(v.X, v.Y, 0) * (r * r / (d * d));
        var across = new Vector3(-v.Y, v.X, 0) * (r * MathF.Sqrt(d * d - r * r) / (d * d));
        (tanPosA, tanPosB) = (center + along + across, center + along - across);
        return true;
    }

    /// <summary>The touching points of the two outer common tangents, 0 with 2 and 1 with 3; null if one circle lies in the other.</summary>
    public static Vector3[]? getCircleTangentPointOut(Vector2 c1, float r1, Vector2 c2, float r2)
    {
        var d = getPointDistance(c1, c2);
        if (d <= Math.Abs(r1 - r2))
            return null;
        var theta = MathF.Acos(Math.Abs(r1 - r2) / d);
        var first = r1 >= r2 ? theta : MathF.PI - theta;
        var points = Spread(ratioPoint(c1, c2, r1 / d), c1, first).Concat(Spread(ratioPoint(c1, c2, (d - r2) / d), c2, first - MathF.PI));
        return [.. points.Select(point => new Vector3(point, 0))];
    }

    /// <summary>
    /// The touching points of the two inner common tangents, 0 with 3 and 1 with 2, then their crossing and each circle's point
    /// that faces it; null if the circles meet.
    /// </summary>
    public static Vector2[]? getCircleTangentPointIn(Vector2 c1, float r1, Vector2 c2, float r2)
    {
        var d = getPointDistance(c1, c2);
        if (d <= r1 + r2)
            return null;
        var (facing1, facing2) = (ratioPoint(c1, c2, r1 / d), ratioPoint(c2, c1, r2 / d));
        var alpha = MathF.Acos((r1 + r2) / d);
        return [.. Spread(facing1, c1, alpha), .. Spread(facing2, c2, -alpha), (c1 * r2 + c2 * r1) / (r1 + r2), facing1, facing2];
    }

    public static bool IsPointInTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 p)
    {
        var e = Tool.IsAboutZero(c.Y - a.Y) ? 0.0001f : c.Y - a.Y;
        var w1 = ((c.X - a.X) * (a.Y - p.Y) + (p.X - a.X) * e) / ((b.X - a.X) * e - (b.Y - a.Y) * (c.X - a.X));
        var w2 = ((double)(p.Y - a.Y) - (double)(b.Y - a.Y) * w1) / e;
        return w1 >= 0 && w2 >= 0 && w1 + w2 <= 1;
    }

    /// <summary>Whether a circle reaches a segment at a perpendicular foot inside the segment.</summary>
    public static bool IntersectionPoint(Vector3 startPoint, Vector3 endPoint, Vector3 circleCenter, float circleRadius) =>
        startPoint != endPoint && Tool.ProjectFunc(startPoint, endPoint, circleCenter) <= circleRadius;

    public static bool IsCircleInTriangle(Vector3 center, float radius, Vector3 a, Vector3 b, Vector3 c) =>
        IsPointInTriangle(a, b, c, center)
        || IntersectionPoint(a, b, center, radius) || IntersectionPoint(c, b, center, radius) || IntersectionPoint(a, c, center, radius);

    /// <summary>The part of a segment that lies inside a circle; false if there is none.</summary>
    public static bool IntersectionPoint(
        Vector2 startPoint, Vector2 endPoint, Vector2 circleCenter, float circleRadius, out Vector2 p1, out Vector2 p2)
    {
        var length = getPointDistance(startPoint, endPoint);
        var direction = length > 0.00001f ? (endPoint - startPoint) / length : Vector2.Zero;
        var along = Vector2.Dot(circleCenter - startPoint, direction);
        var height = getPointDistance(startPoint + direction * along, circleCenter);
        p1 = p2 = Vector2.Zero;
        if (height > circleRadius)
            return false;

        var half = MathF.Sqrt(circleRadius * circleRadius - height * height);
        var (enters, leaves) = (along - half, along + half);
        if (leaves < 0 || enters > length)
            return false;
        p1 = enters < 0 ? startPoint : startPoint + direction * enters;
        p2 = leaves > length ? endPoint : startPoint + direction * leaves;
        return p1.LengthSquared() >= 1e-10f || p2.LengthSquared() >= 1e-10f;
    }

    /// <summary>Where two circles of one radius cross or touch.</summary>
    public static bool CalculateIntersection(Vector2 c0, Vector2 c1, float r, out Vector2 inter1, out Vector2 inter2)
    {
        var d = getPointDistance(c0, c1);
        var middle = (c0 + c1) / 2;
        inter1 = inter2 = middle;
        if (Math.Abs((double)d - 2 * r) < 0.00001)
            return true;
        inter1 = inter2 = Vector2.Zero;
        if (d > 2 * r || d <= 0)
            return false;
        var across = new Vector2(c1.Y - c0.Y, c0.X - c1.X) * (MathF.Sqrt(r * r - d * d / 4) / d);
        (inter1, inter2) = (middle + across, middle - across);
        return true;
    }

    private static Vector2[] Spread(Vector2 point, Vector2 center, float angle) =>
        [rotatePoint(point, center, angle), rotatePoint(point, center, -angle)];
}
