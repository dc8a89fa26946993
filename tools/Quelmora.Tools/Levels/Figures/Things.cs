/*
 * Lists figures by name, each with the shapes it needs and the method that draws it onto a Sketch.
 * A drawing method reads the sketch's Frame, chooses measures within set limits, then places bars
 * and shaped pieces at points counted from the frame's edges or middle. Size decides how much is
 * drawn, through thresholds that add details or a clamped count of rungs, floors or posts. The
 * methods share no state and do not call one another.
 */
using static Quelmora.Tools.Levels.Sketch;

namespace Quelmora.Tools.Levels;

/// <summary>Buildings and objects.</summary>
internal static class Things
{
    /// <summary>
    /// The middle value holds the shapes a plan must allow before Generator's Assign offers the
    /// figure for a level. The castle names rectangle there and places it without asking Allows,
    /// but asks before adding its square or triangle.
    /// </summary>
    public static readonly Family[] List =
    [
        new("house", [], House),
        new("ladder", [], Ladder),
        new("tree", [], Tree),
        new("bridge", [], Bridge),
        new("castle", ["rectangle"], Castle),
        new("tower", [], Tower),
        new("fence", [], Fence),
        new("table", [], Table),
        new("tent", ["triangle"], Tent),
        new("gate", [], Gate),
        new("lamp", ["roundSmall"], Lamp),
        new("hourglass", ["triangle"], Hourglass),
        new("anchor", ["t"], Anchor),
        new("crown", ["triangle"], Crown),
        new("mushroom", ["special_A"], Mushroom),
    ];

    private static void House(Sketch s)
    {
        var f = s.Frame;
        var w = s.Range(1.6f, 2.8f) * f.S;
        var (y0, y1) = (f.Middle - s.Range(2.6f, 4f), f.Middle + s.Range(0.2f, 1.4f));
        // The roof's rise is limited so that the peak stays 1 below the frame's top: with y1 4
        // below the top, the limit is min(3.2, 3) = 3.
        var peak = y1 + s.Range(1.8f, Math.Min(3.2f, f.Top - y1 - 1));
        s.Bar(At(-w, y0), At(w, y0), s.Size > 6 ? 1 : 0);
        s.Both(() => s.Bar(At(-w, y0), At(-w, y1)));
        s.Bar(At(-w, y1), At(w, y1), s.Size > 8 ? 1 : 0);
        s.Both(() => s.Bar(At(-w - 0.5f, y1 - 0.4f), At(0, peak)));
        if (s.Size > 4 && s.Allows("rectangle"))
            s.Piece("rectangle", At(0, y0 + 2.3f), 0, [0, 1]);
        if (s.Size > 6 && s.Allows("square"))
            s.Both(() => s.Piece("square", At(-w / 2 - 0.3f, (y0 + y1) / 2 + 0.9f), 0, [0, 1]));
        if (s.Size > 10)
            s.BarAt(At(w * 0.55f, peak - 1.2f), At(w * 0.55f, peak + 0.6f), 0.35f, 1);
    }

    private static void Ladder(Sketch s)
    {
        var f = s.Frame;
        var w = s.Range(1.1f, 2.2f) * f.S;
        // Two of the bars that Size asks for go to the rails, so Size 6 gives 4 rungs. The minimum
        // of 2 also keeps the divisor rungs - 1 above zero.
        var rungs = Math.Clamp(s.Size - 2, 2, 9);
        var gap = s.Range(1.5f, 2.1f);
        var height = Math.Min(gap * (rungs - 1), 2 * f.HalfHeight - 2);
        // Worked out again because the height may have been cut: 9 rungs 2 apart want 16, but a
        // HalfHeight of 6 leaves 10, so the gap becomes 1.25.
        gap = height / (rungs - 1);
        var bottom = f.Middle - height / 2;
        var lean = s.Chance(0.4) ? s.Range(-0.4f, 0.4f) : 0;
        for (var i = 0; i < rungs; i++)
            s.Bar(At(-w + lean * i, bottom + i * gap), At(w + lean * i, bottom + i * gap));
        // Above five rungs each rail is two bars that meet at rung split. With 9 rungs split is 4:
        // the lower bar passes rungs 1 to 3 and the upper one rungs 5 to 7, and the last argument
        // is that count, 3, for both.
        var split = rungs > 5 ? rungs / 2 : rungs - 1;
        s.Bar(At(-w, bottom), At(-w + lean * split, bottom + split * gap), split - 1);
        s.Bar(At(w, bottom), At(w + lean * split, bottom + split * gap), split - 1);
        if (split < rungs - 1)
        {
            s.Bar(At(-w + lean * split, bottom + split * gap), At(-w + lean * (rungs - 1), bottom + (rungs - 1) * gap), rungs - split - 2);
            s.Bar(At(w + lean * split, bottom + split * gap), At(w + lean * (rungs - 1), bottom + (rungs - 1) * gap), rungs - split - 2);
        }
    }

    private static void Tree(Sketch s)
    {
        var f = s.Frame;
        var tiers = Math.Clamp(s.Size / 3, 1, 4);
        var trunkTop = f.Middle - 1;
        s.Bar(At(0, f.Bottom + 1), At(0, trunkTop), 1);
        var y = trunkTop - 0.4f;
        for (var i = 0; i < tiers; i++)
        {
            var w = (3.6f - i * 0.6f) * MathF.Min(f.S, 1.15f);
            var h = s.Range(1.6f, 2.4f);
            s.Bar(At(-w, y), At(w, y), w > 2.6f ? 1 : 0);
            s.Both(() => s.Bar(At(-w, y), At(0, y + h)));
            // The next tier starts at 55 to 80 percent of this one's height, so tiers overlap. The
            // lambda above captures the variable y itself, so it has to run before y is raised
            // here.
            y += h * s.Range(0.55f, 0.8f);
        }
        if (s.Size > 6 && s.Allows("roundSmall"))
            s.Both(() => s.Piece("roundSmall", At(-1.6f, trunkTop - 0.9f)));
        if (s.Allows("triangle") && s.Size > 4)
            s.Piece("triangle", At(0, MathF.Min(y + 1.6f, f.Top - 2f)), 0, [0, 1]);
    }

    private static void Bridge(Sketch s)
    {
        var f = s.Frame;
        var w = s.Range(3.2f, 4f) * f.S;
        var deck = f.Middle + s.Range(-1, 1.5f);
        var spans = Math.Clamp(s.Size / 3, 1, 3);
        s.Bar(At(-w, deck), At(w, deck), 2 * spans - 1 > 0 ? Math.Min(2 * spans - 1, 3) : 0);
        // Below Size 6 the deck's count is 1 and the step is w, which puts -w + step at the
        // centre. From Size 6 the count is 3 and the step w / 2, so the braces start halfway along
        // each side.
        var step = 2 * w / (Math.Min(2 * spans - 1, 3) + 1);
        s.Both(() => s.Bar(At(-w, deck), At(-w, deck - s.Range(2.5f, 3.6f))));
        if (s.Size > 3)
            s.Both(() => s.Bar(At(-w + step, deck), At(-w, deck + 2)));
        if (s.Size > 5)
            s.Both(() => s.Bar(At(-w + step, deck), At(0, deck + 2.6f)));
        if (s.Size > 7 && s.Allows("special_A"))
            s.Piece("special_A", At(0, deck - 2.3f), 0, [3, 4]);
        if (s.Size > 9)
            s.Both(() => s.Bar(At(-w + step, deck), At(-w + step, deck - 3)));
    }

    private static void Castle(Sketch s)
    {
        var f = s.Frame;
        var w = s.Range(2.6f, 3.4f) * f.S;
        var ground = f.Bottom + s.Range(1.2f, 2.2f);
        var wall = ground + s.Range(3.2f, 4.2f);
        s.Both(() => s.Piece("rectangle", At(-w, ground + 2.1f), 0, [0, 1]));
        // Stands 3.4 above the first rectangle. The square further up is placed from wall instead,
        // so it lies 1.3 to 2.3 above this one, depending on the wall height drawn.
        s.Both(() => s.Piece("rectangle", At(-w, ground + 2.1f + 3.4f), 0, [0, 1]));
        s.Bar(At(-w + 1.4f, wall), At(w - 1.4f, wall), 1);
        s.Bar(At(-w + 1.4f, ground + 0.7f), At(w - 1.4f, ground + 0.7f));
        if (s.Size > 5 && s.Allows("special_A"))
            s.Piece("special_A", At(0, ground + 2.6f), 0, null);
        if (s.Size > 7 && s.Allows("square"))
            s.Both(() => s.Piece("square", At(-w, wall + 3.6f), 45, [0, 1]));
        if (s.Size > 9 && s.Allows("triangle"))
            s.Piece("triangle", At(0, wall + 2.2f), 0, null);
    }

    private static void Tower(Sketch s)
    {
        var f = s.Frame;
        var floors = Math.Clamp(s.Size, 3, 12);
        var gap = MathF.Min(1.6f, (2 * f.HalfHeight - 1.5f) / floors);
        // The lower limit wins over the fit: 12 floors with a HalfHeight of 6 would be 0.875 apart
        // but are set 1.3 apart. The loop therefore also stops 0.8 below the top, which can leave
        // fewer floors than asked.
        gap = MathF.Max(gap, 1.3f);
        var y = f.Bottom + 0.9f;
        for (var i = 0; i < floors && y < f.Top - 0.8f; i++, y += gap)
        {
            var w = (i % 2 == 0 ? s.Range(2.4f, 3.2f) : s.Range(1.2f, 2.2f)) * MathF.Min(f.S, 1.2f);
            var shift = (i % 3 - 1) * s.Range(0, 0.8f);
            s.Bar(At(-w + shift, y), At(w + shift, y), w > 2.6f && s.Chance(0.5) ? 1 : 0);
        }
    }

    private static void Fence(Sketch s)
    {
        var f = s.Frame;
        var posts = Math.Clamp(s.Size / 2 + 1, 2, 6);
        // Half the width is held to 1.6 per gap, so posts stand at most 3.2 apart; three posts
        // then lie at -3.2, 0 and 3.2. The minimum of two posts keeps the divisor posts - 1 above
        // zero.
        var w = MathF.Min(3.6f * f.S, 1.6f * (posts - 1));
        var (low, high) = (f.Middle - s.Range(1.2f, 2), f.Middle + s.Range(0.6f, 1.8f));
        for (var i = 0; i < posts; i++)
        {
            var x = -w + 2 * w * i / (posts - 1);
            s.Bar(At(x, low - 1.6f), At(x, high + 1.2f), 0);
        }
        s.Bar(At(-w, low), At(w, low), posts - 2);
        s.Bar(At(-w, high), At(w, high), posts - 2);
        if (s.Size > 6)
            s.Both(() => s.Bar(At(-w, low), At(-w + 2 * w / (posts - 1), high)));
    }

    private static void Table(Sketch s)
    {
        var f = s.Frame;
        var w = s.Range(2.4f, 3.6f) * f.S;
        var top = f.Middle + s.Range(-0.5f, 1);
        s.Bar(At(-w, top), At(w, top), 1);
        // The legs lean outwards, from 0.6 inside the edge to 0.2 at the foot, and end near the
        // frame's bottom whatever height the top was given.
        s.Both(() => s.Bar(At(-w + 0.6f, top - 0.1f), At(-w + 0.2f, f.Bottom + 1.2f)));
        if (s.Size > 3)
            s.Bar(At(-w + 0.45f, top - 2.8f), At(w - 0.45f, top - 2.8f));
        if (s.Size > 5 && s.Allows("round"))
            s.Piece("round", At(0, top + 2.2f), 0, null);
        if (s.Size > 7 && s.Allows("roundSmall"))
            s.Both(() => s.Piece("roundSmall", At(-w + 1.2f, top + 1.6f)));
        if (s.Size > 9 && s.Allows("rectangle"))
            s.Both(() => s.Piece("rectangle", At(-w + 1.1f, top - 4.4f), 90, [0, 1]));
    }

    private static void Tent(Sketch s)
    {
        var f = s.Frame;
        // Turns the triangular number rows * (rows + 1) / 2 around: Size 10 gives sqrt(20) = 4.47,
        // cut to 4 rows, which hold 10 triangles.
        var rows = Math.Clamp((int)MathF.Sqrt(s.Size * 2), 2, 4);
        var width = 4.2f;
        var bottom = f.Middle - rows * 1.7f;
        for (var r = 0; r < rows; r++)
        {
            var count = rows - r;
            for (var i = 0; i < count; i++)
                s.Piece("triangle", At((i - (count - 1) / 2f) * width, bottom + r * 3.4f), 0, r % 2 == 0 ? [0, 1] : [0, 1, 2]);
        }
        // Sizes up to 4 have 2 rows and sizes 5 to 7 have 3, and none of them passes this test.
        // With 4 rows the limit is 11, so the ground bar comes from Size 12.
        if (s.Size > rows * (rows + 1) / 2 + 1)
            s.Bar(At(-(rows - 1) * width / 2 - 0.75f, bottom - 0.78f), At((rows - 1) * width / 2 + 0.75f, bottom - 0.78f), rows - 1);
    }

    private static void Gate(Sketch s)
    {
        var f = s.Frame;
        var w = s.Range(2, 3.2f) * f.S;
        var top = f.Middle + s.Range(1.5f, 3);
        s.Both(() => s.Bar(At(-w, f.Bottom + 1), At(-w, top - 1.6f)));
        s.Bar(At(-w - 1, top), At(w + 1, top), 2);
        s.Bar(At(-w, top - 1.6f), At(w, top - 1.6f), 1);
        if (s.Size > 4)
            s.Both(() => s.Bar(At(-w, top - 1.6f), At(-w - 1, top)));
        if (s.Size > 6 && s.Allows("rectangle"))
            s.Piece("rectangle", At(0, top - 3.9f), 0, [0, 1]);
    }

    private static void Lamp(Sketch s)
    {
        var f = s.Frame;
        var head = f.Top - s.Range(2.4f, 3.2f);
        s.Bar(At(0, f.Bottom + 1.6f), At(0, head - 1.6f), 2);
        s.Bar(At(-2.2f, f.Bottom + 0.8f), At(2.2f, f.Bottom + 0.8f));
        s.Both(() => s.Bar(At(-2.6f, head - 0.8f), At(0, head - 1.6f)));
        // The large head is only a preference; the fallback can rely on roundSmall because the
        // figure's needs name it.
        s.Piece(s.Allows("round") ? "round" : "roundSmall", At(0, head), 0, null);
        s.Both(() => s.Piece("roundSmall", At(-2.6f, head - 2.3f)));
        if (s.Size > 6)
            s.Both(() => s.Bar(At(-2.6f, head - 0.8f), At(-1.2f, head + 1.1f)));
    }

    private static void Hourglass(Sketch s)
    {
        var f = s.Frame;
        var w = s.Range(2.6f, 3.4f);
        var h = s.Range(3.4f, 4.4f);
        var m = f.Middle;
        s.Bar(At(-w, m - h), At(w, m - h), 1);
        s.Bar(At(-w, m + h), At(w, m + h), 1);
        s.Piece("triangle", At(0, m - h + 2.2f), 0, [0, 1]);
        // Both triangles sit 2.2 inwards from their bars, this one turned half round. The least h
        // of 3.4 keeps their centres 2.4 apart.
        s.Piece("triangle", At(0, m + h - 2.2f), 180, [0, 1]);
        s.Both(() => s.Bar(At(-w, m - h), At(-w, m + h), 1));
        if (s.Size > 6)
            s.Both(() => s.Bar(At(-w, m), At(-w + 1.8f, m)));
    }

    private static void Anchor(Sketch s)
    {
        var f = s.Frame;
        var m = f.Middle;
        s.Piece("t", At(0, m + 2.4f), 0, [0, 1, 2]);
        s.Bar(At(0, m + 1), At(0, m - 3.4f), 1);
        s.Both(() => s.Bar(At(0, m - 3.4f), At(-2.6f, m - 1.6f)));
        if (s.Allows("ring"))
            s.Piece("ring", At(0, f.Top - 2.6f), 0, null);
        if (s.Size > 5 && s.Allows("triangle"))
            s.Both(() => s.Piece("triangle", At(-3, m - 0.6f), 0, [0, 1]));
    }

    private static void Crown(Sketch s)
    {
        var f = s.Frame;
        var w = s.Range(3, 3.8f) * MathF.Min(f.S, 1.1f);
        var band = f.Middle - s.Range(0.5f, 1.5f);
        s.Bar(At(-w, band), At(w, band), 2);
        s.Bar(At(-w, band - 1.6f), At(w, band - 1.6f), 1);
        s.Piece("triangle", At(0, band + 2.1f), 0, [0, 1, 2]);
        // The side triangles stand 0.8 inside the band's ends; the small round pieces added at
        // larger sizes share their x and lie 2.4 higher.
        s.Both(() => s.Piece("triangle", At(-w + 0.8f, band + 1.9f), 0, [0, 1]));
        if (s.Allows("roundSmall") && s.Size > 5)
            s.Both(() => s.Piece("roundSmall", At(-w + 0.8f, band + 4.3f)));
        if (s.Size > 7)
            s.Both(() => s.Bar(At(-w, band - 1.6f), At(-w, band)));
    }

    private static void Mushroom(Sketch s)
    {
        var f = s.Frame;
        // No measure comes from Range here: the offsets from the middle are fixed, so within this
        // method only Size and the allowed shapes vary what is placed.
        var m = f.Middle;
        s.Piece("special_A", At(0, m + 1.6f), 0, [0, 1, 2]);
        s.Piece("rectangle", At(0, m - 2.4f), 0, [0, 1]);
        s.Bar(At(-2.4f, m - 4.2f), At(2.4f, m - 4.2f));
        if (s.Size > 3)
            s.Both(() => s.Piece("special_A", At(-3.1f, m - 1.6f), 0, [3, 4], 0));
        if (s.Size > 5 && s.Allows("roundSmall"))
            s.Both(() => s.Piece("roundSmall", At(-1.3f, m + 4.2f)));
    }
}
