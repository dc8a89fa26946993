namespace Quelmora;

/// <summary>Smooth paths for things that fly.</summary>
public static class GUIBezierPathTool
{
    /// <summary>How far a control point follows its anchor.</summary>
    private const float kCtrlPointToLine = 1;

    /// <summary>How far a control point moves from the blend point towards the middle of its span.</summary>
    private const float kCtrlPointToNearPoint = 1;

    /// <summary>A path through all the points: the first, then <paramref name="segmentCnt"/> samples of each span.</summary>
    public static Vector2[] bezierPathForPoints(Vector2[] points, int segmentCnt)
    {
        List<Vector2> path = [points[0]];
        foreach (var (i, (first, second)) in CalculateControlPointsForAllAnchorPoints(points).Index())
        {
            for (var j = 1; j <= segmentCnt; j++)
                path.Add(CalculateCubicBezierPoint((float)j / segmentCnt, points[i], first, second, points[i + 1]));
        }
        return [.. path];
    }

    public static Vector2[] bezierPathForTwoPointWithControlPoint(Vector2 pointA, Vector2 control, Vector2 pointB, int segmentCnt) =>
        [pointA, .. Enumerable.Range(1, segmentCnt).Select(j => CalculateQuadraticBezierPoint((float)j / segmentCnt, pointA, control, pointB))];

    /// <summary>Fills the list with eleven points of the curve from A to D with the control points B and C.</summary>
    public static void GetBezierCurve(Vector2 A, Vector2 B, Vector2 C, Vector2 D, List<Vector2> allRopeSections)
    {
        allRopeSections.Clear();
        for (var t = 0f; t <= 1; t += 0.1f)
            allRopeSections.Add(DeCasteljausAlgorithm(A, B, C, D, t));
        allRopeSections.Add(D);
    }

    private static Vector2 CalculateQuadraticBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2) =>
        (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * p2;

    private static Vector2 CalculateCubicBezierPoint(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    private static Vector2 DeCasteljausAlgorithm(Vector2 A, Vector2 B, Vector2 C, Vector2 D, float t)
    {
        var (q1, q2, q3) = (Vector2.Lerp(A, B, t), Vector2.Lerp(B, C, t), Vector2.Lerp(C, D, t));
        return Vector2.Lerp(Vector2.Lerp(q1, q2, t), Vector2.Lerp(q2, q3, t), t);
    }

    /// <summary>The two inner control points of each span. Those at the path's ends are the ends themselves.</summary>
    private static IEnumerable<(Vector2, Vector2)> CalculateControlPointsForAllAnchorPoints(Vector2[] anchors)
    {
        for (var i = 0; i < anchors.Length - 1; i++)
        {
            var middle = (anchors[i] + anchors[i + 1]) / 2;
            yield return (i == 0 ? anchors[i] : CalculateControlerPointsForPosition(anchors, i, middle),
                i == anchors.Length - 2 ? anchors[i + 1] : CalculateControlerPointsForPosition(anchors, i + 1, middle));
        }
    }

    private static Vector2 CalculateControlerPointsForPosition(Vector2[] anchors, int index, Vector2 middle)
    {
        var blend = CalculateBiPointForVector(anchors[index], anchors[index + 1], anchors[index - 1]);
        return (anchors[index] - blend) * kCtrlPointToLine + blend + (middle - blend) * kCtrlPointToNearPoint;
    }

    /// <summary>The point between the middles of an anchor's two spans that divides them as their lengths do.</summary>
    private static Vector2 CalculateBiPointForVector(Vector2 anchor, Vector2 next, Vector2 previous)
    {
        var (ahead, behind) = (Vector2.Distance(anchor, next), Vector2.Distance(anchor, previous));
        return ahead + behind == 0 ? anchor : Vector2.Lerp((anchor + next) / 2, (anchor + previous) / 2, ahead / (ahead + behind));
    }
}
