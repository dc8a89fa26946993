/*
 * Draws animals and plants by laying bars and template pieces into a Sketch, mostly at offsets
 * from the middle of its frame. List ties each drawing method to a name and its needed templates,
 * and Family.All joins it to the other lists. Designer.Make calls the chosen method with a fresh
 * sketch on each attempt, then adds straps and has the parts composed into a level. The methods
 * keep no state of their own: proportions come from the sketch's random draws, and extra parts
 * mostly depend on its Size.
 */
using static Quelmora.Tools.Levels.Sketch;

namespace Quelmora.Tools.Levels;

/// <summary>Animals and plants.</summary>
internal static class Creatures
{
    /// <summary>
    /// The second entry names templates that the drawing needs to be itself; an optional one, such
    /// as roundSmall in Fish, is asked for through Allows instead.
    /// </summary>
    public static readonly Family[] List =
    [
        new("fish", ["triangle"], Fish),
        new("butterfly", ["triangle"], Butterfly),
        new("cat", ["round", "triangle"], Cat),
        new("flower", ["round"], Flower),
        new("bird", ["triangle"], Bird),
        new("spider", ["round"], Spider),
        new("crab", ["c"], Crab),
        new("heart", ["round", "triangle"], Heart),
        new("snail", ["ring"], Snail),
        new("owl", ["special_A", "round"], Owl),
    ];

    private static void Fish(Sketch s)
    {
        // All heights below hang on m, so this one draw moves the fish as a whole.
        var m = s.Frame.Middle + s.Range(-1, 1);
        // Half the length of the middle bar. At 3 that bar runs from -3 to 3, and the two beside
        // it from -2.4 to 2.2.
        var length = s.Range(2.6f, 3.4f);
        s.Bar(At(-length, m), At(length, m), 2);
        s.Bar(At(-length + 0.6f, m + 1.7f), At(length - 0.8f, m + 1.7f), 1);
        s.Bar(At(-length + 0.6f, m - 1.7f), At(length - 0.8f, m - 1.7f), 1);
        s.Piece("triangle", At(length + 0.4f, m), 90, [0, 1]);
        // This bar and the next start at the ends of the outer bars and meet in one point 0.9
        // beyond the middle bar; at length 3 that is x = -3.9.
        s.Bar(At(-length + 0.6f, m + 1.7f), At(-length - 0.9f, m));
        s.Bar(At(-length + 0.6f, m - 1.7f), At(-length - 0.9f, m));
        if (s.Size > 6)
            s.Piece("triangle", At(0, m + 3.6f), 0, [0, 1]);
        if (s.Size > 7)
            s.Piece("triangle", At(0, m - 3.6f), 180, [0, 1]);
        if (s.Size > 8 && s.Allows("roundSmall"))
            s.Piece("roundSmall", At(-length + 1.6f, m + 0.85f), 0, [0]);
    }

    private static void Butterfly(Sketch s)
    {
        var m = s.Frame.Middle;
        s.Bar(At(0, m - 3.4f), At(0, m + 2.4f), 2);
        s.Both(() =>
        {
            s.Piece("triangle", At(-2.3f, m + 1.5f), -90, [0, 1, 2]);
            s.Piece("triangle", At(-2.0f, m - 2.1f), -120, [0, 1]);
            // Starts at the body bar's upper end, so a change to that height has to be made in
            // both places.
            if (s.Size > 5)
                s.Bar(At(0, m + 2.4f), At(-1.4f, m + 4.2f));
            if (s.Size > 7 && s.Allows("roundSmall"))
                s.Piece("roundSmall", At(-3.5f, m + 3.6f));
            if (s.Size > 9)
                s.Bar(At(0, m - 0.5f), At(-3.6f, m - 0.2f));
        });
    }

    private static void Cat(Sketch s)
    {
        var m = s.Frame.Middle + 0.5f;
        // The coin is tossed only when a ring is allowed. The choice also switches the index list,
        // as the two templates are given different ones.
        var r = s.Allows("ring") && s.Chance(0.5);
        s.Piece(r ? "ring" : "round", At(0, m), 0, r ? [2, 6] : [2, 3]);
        s.Both(() => s.Piece("triangle", At(-2.1f, m + 2.9f), 20, [0, 1]));
        // This bar and the next fan out from the same point on each side.
        s.Both(() => s.Bar(At(-1.6f, m - 2.4f), At(-4f, m - 1.8f)));
        s.Both(() => s.Bar(At(-1.6f, m - 2.4f), At(-3.8f, m - 3.6f)));
        if (s.Size > 6)
            s.Piece(s.Allows("special_A") ? "special_A" : "square", At(0, m - 4.1f), 0, [0, 1]);
    }

    private static void Flower(Sketch s)
    {
        var f = s.Frame;
        var center = At(0, f.Middle + s.Range(1, 2.2f));
        // Size 7 gives five petals; sizes below 5 still give three, and sizes above 10 stop at
        // eight.
        var petals = Math.Clamp(s.Size - 2, 3, 8);
        // More petals need a wider circle: five at 2.7 stand about 3.2 apart, eight at 3 about
        // 2.3. Past five, the smaller template is used where allowed.
        var radius = petals > 5 ? 3 : 2.7f;
        s.Bar(At(0, f.Bottom + 0.8f), At(0, center.Y - 1.8f), 2);
        for (var i = 0; i < petals; i++)
        {
            // The float literal keeps the spacing even for counts that do not divide 360; seven
            // petals are about 51.4 degrees apart.
            var angle = 90 + 360f * i / petals;
            var at = Polar(center, radius, angle);
            // Turning by angle - 90 leaves the first petal upright and turns the rest with their
            // place, so the two holes of a large petal lie across its radius.
            s.Add(new Part(petals > 5 && s.Allows("roundSmall") ? "roundSmall" : "round", petals > 5 && s.Allows("roundSmall") ? new(2, 2) : new(3.2f, 3.2f),
                at, angle - 90, 1, petals > 5 && s.Allows("roundSmall") ? [Vector2.Zero] : [new(-0.85f, 0), new(0.85f, 0)]));
        }
        s.Piece(s.Allows("roundSmall") ? "roundSmall" : "round", center, 0, s.Allows("roundSmall") ? [0] : [0, 1]);
        if (s.Size > 6)
            s.Both(() => s.Bar(At(0, f.Bottom + 2.2f), At(-2.4f, f.Bottom + 3.6f)));
    }

    private static void Bird(Sketch s)
    {
        var m = s.Frame.Middle;
        var span = s.Range(3.2f, 3.9f);
        var lift = s.Range(0.8f, 2.2f);
        s.Both(() => s.Bar(At(0, m), At(-span, m + lift), 1));
        // Starts from the same tip as the wing bar above; span and lift are drawn once so that the
        // two meet.
        s.Both(() => s.Bar(At(-span, m + lift), At(-span + 1.6f, m + lift - 2.2f)));
        s.Piece("triangle", At(0, m - 1.9f), 180, [0, 1]);
        if (s.Size > 5)
            s.Piece(s.Allows("roundSmall") ? "roundSmall" : "triangle", At(0, m + 2.0f), 0, s.Allows("roundSmall") ? [0] : [0, 1]);
        if (s.Size > 7)
            s.Both(() => s.Piece("triangle", At(-1.5f, m - 4.3f), 200, [0, 1]));
    }

    private static void Spider(Sketch s)
    {
        var m = s.Frame.Middle;
        s.Piece("round", At(0, m), 0, [0, 1, 2, 3]);
        // Legs for one side: Size 6 gives three, with at least two and at most four.
        var legs = Math.Clamp(s.Size / 2, 2, 4);
        s.Both(() =>
        {
            for (var i = 0; i < legs; i++)
            {
                var y = m + 1.8f - i * 1.3f;
                var knee = At(-2.8f, y + 1.2f - i * 0.4f);
                // Hips by i are at m + 0.85, m, m - 0.85 and m again, so the second and fourth
                // legs share a height.
                s.Bar(At(-0.85f, m + (i < 2 ? 0.85f : -0.85f) * (i % 2 == 0 ? 1 : 0)), knee);
                s.Bar(knee, At(-4.1f, y - 1.6f - i * 0.3f));
            }
        });
    }

    private static void Crab(Sketch s)
    {
        var m = s.Frame.Middle;
        s.Bar(At(-2.4f, m), At(2.4f, m), 2);
        s.Bar(At(-1.6f, m - 1.5f), At(1.6f, m - 1.5f), 1);
        // The angle comes to 90 degrees. Add takes a finished Part, so size and holes are spelled
        // out here in the shape's own coordinates.
        s.Both(() => s.Add(new Part("c", new(3.6f, 4.2f), At(-2.7f, m + 3.1f), -90 + 180, 1, [new(1.1f, 1.4f), new(1.1f, -1.4f)])));
        s.Both(() => s.Bar(At(-2.4f, m), At(-3.9f, m - 2.6f)));
        if (s.Size > 6)
            s.Both(() => s.Bar(At(-1.6f, m - 1.5f), At(-2.6f, m - 4.2f)));
    }

    private static void Heart(Sketch s)
    {
        var m = s.Frame.Middle + 1;
        s.Both(() => s.Piece("round", At(-1.55f, m + 0.8f), 0, [2, 3]));
        s.Piece("triangle", At(0, m - 2.2f), 180, [0, 1, 2]);
        // Ends on the centre line, where the left and right sides meet below the triangle.
        s.Both(() => s.Bar(At(-3.2f, m - 0.2f), At(0, m - 4.4f)));
        if (s.Size > 5)
            s.Bar(At(-2.4f, m + 3.2f), At(2.4f, m + 3.2f), 1);
    }

    private static void Snail(Sketch s)
    {
        var m = s.Frame.Middle;
        s.Piece("ring", At(0, m + 0.9f), 0, [0, 2, 4, 6]);
        s.Bar(At(-3.6f, m - 2.6f), At(3.6f, m - 2.6f), 2);
        // Stands on the end of the base bar, sharing its end point.
        s.Both(() => s.Bar(At(-3.6f, m - 2.6f), At(-3.2f, m + 2.6f)));
        if (s.Size > 4 && s.Allows("roundSmall"))
            s.Both(() => s.Piece("roundSmall", At(-3.2f, m + 4.2f)));
        if (s.Size > 6)
            s.Piece("roundSmall", At(0, m + 0.9f), 0, [0]);
    }

    private static void Owl(Sketch s)
    {
        var m = s.Frame.Middle;
        s.Piece("special_A", At(0, m - 1.6f), 180, [0, 1, 2]);
        s.Both(() => s.Piece("round", At(-1.6f, m + 1.9f), 0, [2, 3]));
        // Sits between the two round pieces, 0.9 below their centres.
        s.Piece("triangle", At(0, m + 1.0f), 180, [0, 1]);
        s.Bar(At(-3.2f, m - 4.2f), At(3.2f, m - 4.2f), 1);
        if (s.Size > 5)
            s.Both(() => s.Piece("triangle", At(-2.3f, m + 4.3f), 30, [0, 1]));
    }
}
