namespace Quelmora;

public static class BezierCurve
{
    /// <summary>Points along a quadratic curve, the first at its start and the last at its end.</summary>
    public static Vector3[] QuardaticBezier(Vector3 start, Vector3 mid, Vector3 end, int segments)
    {
        var points = new Vector3[segments];
        for (var i = 0; i < segments; i++)
        {
            var t = segments == 1 ? 0 : i / (float)(segments - 1);
            points[i] = Vector3.Lerp(Vector3.Lerp(start, mid, t), Vector3.Lerp(mid, end, t), t);
        }
        return points;
    }
}
