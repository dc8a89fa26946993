/*
 * Builds tweens that change a node's place, size, scale or rotation. Plain ones pass a getter, a
 * setter and an end value to Tweens.To. Paths, punches and shakes have no single end value, so
 * they give the tween a Course, which works out the value from the start and the progress. Punches
 * and shakes first lay out a list of offsets through Fading, and Swing then plays it from one
 * offset to the next.
 */
namespace Quelmora.Engine.Tweening;

/// <summary>Tweens of a node's pose. Plain moves act on <see cref="Node.Position"/>, the offset from the anchor.</summary>
public static class NodeTweens
{
    public static ValueTween MoveTo(this Node node, Vector2 to, float seconds) =>
        Tweens.To(node, () => node.Position, value => node.Position = value, to, seconds);

    public static ValueTween MoveXTo(this Node node, float to, float seconds) =>
        Tweens.To(node, () => node.X, value => node.X = value, to, seconds);

    public static ValueTween MoveYTo(this Node node, float to, float seconds) =>
        Tweens.To(node, () => node.Y, value => node.Y = value, to, seconds);

    public static ValueTween MoveWorldTo(this Node node, Vector2 to, float seconds) =>
        Tweens.To(node, () => node.WorldPosition, value => node.WorldPosition = value, to, seconds);

    /// <summary>
    /// Reads the position again at each write and replaces X alone, so a tween of Y can run at the
    /// same time without either undoing the other.
    /// </summary>
    public static ValueTween MoveWorldXTo(this Node node, float to, float seconds) =>
        Tweens.To(node, () => node.WorldPosition.X, value => node.WorldPosition = node.WorldPosition with { X = value }, to, seconds);

    public static ValueTween MoveWorldYTo(this Node node, float to, float seconds) =>
        Tweens.To(node, () => node.WorldPosition.Y, value => node.WorldPosition = node.WorldPosition with { Y = value }, to, seconds);

    public static ValueTween ScaleTo(this Node node, float to, float seconds) => node.ScaleTo(new Vector2(to), seconds);

    public static ValueTween ScaleTo(this Node node, Vector2 to, float seconds) =>
        Tweens.To(node, () => node.Scale, value => node.Scale = value, to, seconds);

    public static ValueTween ResizeTo(this Node node, Vector2 to, float seconds) =>
        Tweens.To(node, () => node.Size, value => node.Size = value, to, seconds);

    /// <summary>Turns to an angle by the shortest way.</summary>
    public static ValueTween RotateTo(this Node node, float degrees, float seconds) =>
        Tweens.To(node, () => degrees - Angle.Between(node.Rotation, degrees), value => node.Rotation = value, degrees, seconds);

    /// <summary>Turns by an angle, which may be several full turns.</summary>
    public static ValueTween RotateBy(this Node node, float degrees, float seconds) =>
        Tweens.To(node, () => node.Rotation, value => node.Rotation = value, degrees, seconds).Relative();

    /// <summary>Travels from where the node is through the given world points, at even speed before easing.</summary>
    public static ValueTween MoveAlong(this Node node, IReadOnlyList<Vector2> path, float seconds) =>
        new(node, () => node.WorldPosition.AsVector4(), value => node.WorldPosition = value.AsVector2(), default, seconds)
        {
            Course = (start, progress) => PointOn(start.AsVector2(), path, progress).AsVector4(),
        };

    public static ValueTween PunchScale(this Node node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Swing(node, () => node.Scale, value => node.Scale = value, Punch(punch, seconds, vibrato, elasticity), seconds);

    public static ValueTween PunchPosition(this Node node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
        Swing(node, () => node.Position, value => node.Position = value, Punch(punch, seconds, vibrato, elasticity), seconds);

    /// <summary>
    /// Swing works on vectors, so the angle is put into both components and X alone is read back.
    /// </summary>
    public static ValueTween PunchRotation(this Node node, float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
        Swing(node, () => new Vector2(node.Rotation), value => node.Rotation = value.X,
            Punch(new Vector2(degrees), seconds, vibrato, elasticity), seconds);

    /// <summary>Shakes to and fro, fading out; each swing strays from the straight way back by up to the randomness, in degrees.</summary>
    public static ValueTween ShakePosition(this Node node, Vector2 strength, float seconds, int vibrato = 10, float randomness = 90) =>
        Swing(node, () => node.Position, value => node.Position = value, Shaking(strength, seconds, vibrato, randomness), seconds);

    /// <summary>Shakes the size to and fro, fading out, as <see cref="ShakePosition"/> shakes the place.</summary>
    public static ValueTween ShakeScale(this Node node, Vector2 strength, float seconds, int vibrato = 10, float randomness = 90) =>
        Swing(node, () => node.Scale, value => node.Scale = value, Shaking(strength, seconds, vibrato, randomness), seconds);

    /// <summary>Turns to and fro by up to the strength, fading out.</summary>
    public static ValueTween ShakeRotation(this Node node, float degrees, float seconds, int vibrato = 10, float randomness = 90) =>
        Swing(node, () => new Vector2(node.Rotation), value => node.Rotation = value.X,
            Shaking(new Vector2(degrees, 0), seconds, vibrato, randomness).Select(swing => new Vector2(swing.X)).ToArray(), seconds);

    private static Vector2[] Shaking(Vector2 strength, float seconds, int vibrato, float randomness)
    {
        // The random draws happen here, when the tween is made, and not while it plays, so the
        // same progress gives the same offset again.
        var angle = Chance.Decor.NextSingle() * 360;
        // Each swing turns by 180 degrees give or take the randomness: 0 keeps to one line, 90
        // turns by 90 to 270. The lambda changes angle, so it must run once per swing and in
        // order, as Fading does.
        return Fading(seconds, vibrato, _ => strength * Angle.Direction(angle += 180 + (Chance.Decor.NextSingle() * 2 - 1) * randomness));
    }

    /// <summary>
    /// Even swings go out and odd ones go back past rest, scaled by elasticity; at 0 they stop at
    /// rest. A punch of 10 with elasticity 0.5 and five legs gives 10, -4, 6, -2.
    /// </summary>
    private static Vector2[] Punch(Vector2 punch, float seconds, int vibrato, float elasticity) =>
        Fading(seconds, vibrato, i => i % 2 == 0 ? punch : -punch * Math.Clamp(elasticity, 0, 1));

    /// <summary>The turning points of a motion with <paramref name="vibrato"/> swings a second, from rest to rest.</summary>
    private static Vector2[] Fading(float seconds, int vibrato, Func<int, Vector2> swing)
    {
        // Counts the legs between turning points: 10 a second for 0.5 s makes 5. At least 2 are
        // needed to go out and come back.
        var count = Math.Max((int)(vibrato * seconds), 2);
        // For 5 legs the swings are scaled by 1, 0.8, 0.6 and 0.4. The vector is multiplied first
        // because (count - i) / count alone is whole-number division and would give 0 after the
        // first swing.
        return [Vector2.Zero, .. Enumerable.Range(0, count - 1).Select(i => swing(i) * (count - i) / count), Vector2.Zero];
    }

    private static ValueTween Swing(Node node, Func<Vector2> get, Action<Vector2> set, Vector2[] offsets, float seconds) =>
        new(node, () => get().AsVector4(), value => set(value.AsVector2()), default, seconds)
        {
            // Each leg is eased by itself in Course, so easing the whole as well would distort the
            // rhythm.
            Ease = Ease.Linear,
            Course = (start, progress) =>
            {
                var along = Math.Clamp(progress, 0, 1) * (offsets.Length - 1);
                // At progress 1 along equals the last index; the limit keeps i + 1 in range and
                // lands on the last offset, zero, so the motion ends at its start.
                var i = Math.Min((int)along, offsets.Length - 2);
                return start + Vector2.Lerp(offsets[i], offsets[i + 1], Ease.OutQuad.At(along - i)).AsVector4();
            },
        };

    /// <summary>
    /// Walks the legs until the distance is used up. From (0, 0) through (3, 0) and (3, 4) the
    /// length is 7; progress 0.5 leaves 3.5, the first leg takes 3, and 0.5 of the second gives (3,
    /// 0.5).
    /// </summary>
    private static Vector2 PointOn(Vector2 start, IReadOnlyList<Vector2> path, float progress)
    {
        var length = 0f;
        for (var i = 0; i < path.Count; i++)
            length += Vector2.Distance(i == 0 ? start : path[i - 1], path[i]);

        var left = length * progress;
        for (var i = 0; i < path.Count; i++)
        {
            var leg = Vector2.Distance(start, path[i]);
            // An empty leg is skipped, as it would divide by zero. From progress 1 on the loop
            // runs through to the last point, so neither rounding nor an easing that overshoots
            // can miss it.
            if (left < leg && leg > 0 && progress < 1)
                return Vector2.Lerp(start, path[i], left / leg);
            (start, left) = (path[i], left - leg);
        }
        return start;
    }
}
