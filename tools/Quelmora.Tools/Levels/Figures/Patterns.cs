/*
 * Draws geometric figures, many of them in loops that work out counts, angles and spacing from the
 * sketch's Size and frame. List holds the families that Family.All offers, while Showcase builds a
 * family on request for one named shape and is not in the list. Either way Designer.Make reaches
 * the drawing through Family.Draw and goes on with the parts left in the sketch. Extra pieces are
 * often held back until Size exceeds the number of parts already laid, so a change to a loop's
 * count affects those conditions too.
 */
using static Quelmora.Tools.Levels.Sketch;

namespace Quelmora.Tools.Levels;

/// <summary>Figures of pure geometry.</summary>
internal static class Patterns
{
    public static readonly Family[] List =
    [
        new("star", [], Star),
        new("lattice", [], Lattice),
        new("wheel", ["ring"], Wheel),
        new("snowflake", [], Snowflake),
        new("diamond", [], Diamond),
        new("pinwheel", [], Pinwheel),
        new("zigzag", [], Zigzag),
        new("mosaic", ["plus"], Mosaic),
        new("chevrons", [], Chevrons),
        new("frame", ["square"], PictureFrame),
        new("steps", ["l"], Steps),
        new("letters", ["e", "c"], Letters),
        new("domes", ["d"], Domes),
        new("cogs", ["plusplus"], Cogs),
    ];

    /// <summary>A new shape shown on its own, held up by a frame of bars, for the level that brings it in.</summary>
    public static Family Showcase(string shape) => new($"showcase-{shape}", [shape], s =>
    {
        var m = s.Frame.Middle;
        // Four of the shapes are laid on their side. The anchors are chosen with the sketch's own
        // random source, so they can differ from one attempt to the next.
        s.Piece(shape, At(0, m + 1.2f), shape is "e" or "c" or "d" or "l" ? 90 : 0, Anchors.Choose(shape, s.Random));
        s.Bar(At(-3, m - 3.6f), At(3, m - 3.6f), 1);
        s.Both(() => s.Bar(At(-3, m - 3.6f), At(-3.4f, m + 2.4f), 2));
        if (s.Size > 4)
            s.Both(() => s.Bar(At(-3, m - 3.6f), At(-1.2f, m - 1.0f)));
    });

    private static void Star(Sketch s)
    {
        var center = At(0, s.Frame.Middle + s.Range(-0.5f, 0.8f));
        var points = s.Pick(5, 6, 4);
        // Grows with the frame's scale, but by no more than a tenth.
        var reach = s.Range(3.2f, 4f) * MathF.Min(s.Frame.S, 1.1f);
        var inner = reach * s.Range(0.38f, 0.5f);
        for (var i = 0; i < points; i++)
        {
            // With five points the first tip is at 90 degrees and its inner corners at 54 and 126.
            // The next tip, at 162, uses 126 again, so the outline closes.
            var angle = 90 + 360f * i / points;
            var tip = Polar(center, reach, angle);
            s.Bar(Polar(center, inner, angle - 180f / points), tip);
            s.Bar(Polar(center, inner, angle + 180f / points), tip);
        }
        // The outline has already used two bars for each point, so a five-pointed star gets its
        // centre from Size 11 on.
        if (s.Size > points * 2 && s.Allows("round"))
            s.Piece("round", center, 0, [0, 1]);
    }

    private static void Lattice(Sketch s)
    {
        var f = s.Frame;
        var n = Math.Clamp(s.Size / 2, 2, 5);
        // Columns are 2.2 wide unless the frame is too narrow to hold n of them.
        var step = MathF.Min(2 * f.Right / n, 2.2f);
        var height = MathF.Min(step * n * 1.2f, 2 * f.HalfHeight - 2);
        var (x0, x1) = (-step * n / 2, step * n / 2);
        var (y0, y1) = (f.Middle - height / 2, f.Middle + height / 2);
        for (var i = 0; i <= n; i++)
        {
            var x = x0 + i * step;
            // Uprights stand at every second column line: n = 4 gives three, at i = 0, 2 and 4.
            if (i % 2 == 0)
                s.Bar(At(x, y0), At(x, y1), n > 3 ? 1 : 0);
        }
        // The diagonals go up and down in turn, each starting where the last one ended; at even
        // lines they meet the foot of an upright.
        for (var i = 0; i < n; i++)
            s.Bar(At(x0 + i * step, i % 2 == 0 ? y0 : y1), At(x0 + (i + 1) * step, i % 2 == 0 ? y1 : y0));
        if (s.Size > n * 2)
            s.Bar(At(x0, (y0 + y1) / 2), At(x1, (y0 + y1) / 2), 1);
    }

    private static void Wheel(Sketch s)
    {
        var center = At(0, s.Frame.Middle + s.Range(-0.5f, 1));
        var spokes = s.Pick(4, 6, 8);
        var reach = s.Range(4.0f, 4.4f) * MathF.Min(s.Frame.S, 1.05f);
        // The ring's index list has to go with the spoke angles: even indices for four spokes, odd
        // ones otherwise.
        s.Piece("ring", center, 0, spokes == 4 ? [0, 2, 4, 6] : [1, 3, 5, 7]);
        for (var i = 0; i < spokes; i++)
        {
            // Four spokes start at 0 degrees and eight at 45. Six replace this angle with their
            // own, from 90 in steps of 60.
            var angle = (spokes == 4 ? 0 : 45) + 360f * i / spokes;
            if (spokes == 6)
                angle = 90 + 60 * i;
            s.Bar(Polar(center, 1.99f, angle), Polar(center, reach, angle));
        }
        // The ring and its spokes make spokes + 1 parts, so with four spokes the centre comes in
        // from Size 6.
        if (s.Size > spokes + 1)
            s.Piece(s.Allows("roundSmall") ? "roundSmall" : "ring", center, 0, [0]);
    }

    private static void Snowflake(Sketch s)
    {
        var center = At(0, s.Frame.Middle);
        var reach = s.Range(3.4f, 4.2f) * MathF.Min(s.Frame.S, 1.1f);
        var arms = s.Pick(3, 2);
        for (var i = 0; i < arms; i++)
        {
            // Each bar runs right through the centre, so the arms share 180 degrees rather than
            // 360: three lie at 90, 150 and 210.
            var angle = 90 + 180f * i / arms;
            s.BarAt(Polar(center, reach, angle), Polar(center, reach, angle + 180), 0, 0.5f, 1);
        }
        if (s.Size > arms + 1)
        {
            for (var i = 0; i < arms * 2; i++)
            {
                var angle = 90 + 90f * i / arms;
                var at = Polar(center, reach * 0.68f, angle);
                // A crossbar 2.4 long, centred on its point and square to the direction from the
                // centre.
                s.Bar(Polar(at, 1.2f, angle + 90), Polar(at, 1.2f, angle - 90));
            }
        }
    }

    private static void Diamond(Sketch s)
    {
        var center = At(0, s.Frame.Middle + s.Range(-0.5f, 0.5f));
        var (w, h) = (s.Range(2.8f, 3.8f), s.Range(3.6f, 5f) * MathF.Min(s.Frame.S, 1.15f));
        var top = center + new Vector2(0, h);
        var bottom = center - new Vector2(0, h);
        s.Both(() => s.Bar(center - new Vector2(w, 0), top));
        s.Both(() => s.Bar(center - new Vector2(w, 0), bottom));
        s.Bar(center - new Vector2(w, 0), center + new Vector2(w, 0), 1);
        // Joins the midpoints of the upper and lower edges. The minus before h / 2 turns into a
        // plus: with w = 3 and h = 4 it runs from (-1.5, 2) to (-1.5, -2) off the centre.
        if (s.Size > 5)
            s.Both(() => s.Bar(center - new Vector2(w / 2, -h / 2), center - new Vector2(w / 2, h / 2)));
        if (s.Size > 7 && s.Allows("square"))
            s.Piece("square", center, 45, [0, 1]);
    }

    private static void Pinwheel(Sketch s)
    {
        var center = At(0, s.Frame.Middle);
        var blades = s.Pick(4, 4, 3);
        var reach = s.Range(3.2f, 4.0f);
        for (var i = 0; i < blades; i++)
        {
            var angle = 90 + 360f * i / blades;
            // Blades begin 1.3 out, which leaves room for the centre piece.
            var root = Polar(center, 1.3f, angle);
            s.Bar(root, Polar(center, reach, angle));
            // Folds back from the tip, always to the same side: at reach 3.6 the blade at 90
            // degrees bends to 2.7 out at 140.
            s.Bar(Polar(center, reach, angle), Polar(center, reach * 0.75f, angle + 50));
        }
        if (s.Size > blades * 2)
            s.Piece(s.Allows("plus") ? "plus" : "square", center, 45, [0, 1]);
    }

    private static void Zigzag(Sketch s)
    {
        var f = s.Frame;
        var turns = Math.Clamp(s.Size, 3, 8);
        // Allows 1.6 of height for each stroke until the frame runs out, after which the strokes
        // get flatter.
        var height = MathF.Min(2 * f.HalfHeight - 1.6f, turns * 1.6f);
        var w = s.Range(2.4f, 3.6f);
        for (var i = 0; i < turns; i++)
        {
            // The end height of one stroke is the start height of the next, and the sides swap
            // with i, so the line never breaks.
            var y = f.Middle - height / 2 + height * i / turns;
            var y2 = f.Middle - height / 2 + height * (i + 1) / turns;
            s.Bar(At(i % 2 == 0 ? -w : w, y), At(i % 2 == 0 ? w : -w, y2));
        }
        // Closes the foot, starting where the first stroke starts.
        s.Bar(At(-w, f.Middle - height / 2), At(w, f.Middle - height / 2));
    }

    private static void Mosaic(Sketch s)
    {
        var f = s.Frame;
        var cols = f.S > 1.1f ? 3 : 2;
        var rows = Math.Clamp(s.Size / cols, 2, 3);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                // Centres the columns on zero, 3.6 apart: two stand at -1.8 and 1.8, three at
                // -3.6, 0 and 3.6. The float divisor keeps the half for even counts.
                var x = (c - (cols - 1) / 2f) * 3.6f;
                var y = f.Middle + (r - (rows - 1) / 2f) * 3.6f;
                // A chequerboard: even cells hold an upright plus, odd ones a square turned by 45
                // degrees, or a turned plus while squares are not allowed.
                s.Piece((r + c) % 2 == 0 ? "plus" : s.Allows("square") ? "square" : "plus", At(x, y), (r + c) % 2 == 0 ? 0 : 45, [0, 1]);
            }
        }
        // Lies 2 below the centres of the lowest row, from the first column to the last.
        if (s.Size > rows * cols)
            s.Bar(At(-(cols - 1) * 1.8f, f.Middle - rows * 1.8f - 0.2f), At((cols - 1) * 1.8f, f.Middle - rows * 1.8f - 0.2f), cols - 1);
    }

    private static void Chevrons(Sketch s)
    {
        var f = s.Frame;
        // Halved because each chevron takes a bar on either side.
        var count = Math.Clamp(s.Size / 2, 2, 5);
        var gap = MathF.Min(2.2f, (2 * f.HalfHeight - 3) / count);
        var w = s.Range(2.6f, 3.6f);
        // The sign decides whether all the chevrons point up or down.
        var rise = s.Range(1.4f, 2.2f) * (s.Chance(0.5) ? 1 : -1);
        for (var i = 0; i < count; i++)
        {
            // Taking off half the rise centres the stack whichever way it points: three with gap 2
            // and rise 1.6 reach from 2.8 below the middle to 2.8 above it.
            var y = f.Middle - (count - 1) * gap / 2 + i * gap - rise / 2;
            s.Both(() => s.Bar(At(-w, y), At(0, y + rise)));
        }
    }

    private static void PictureFrame(Sketch s)
    {
        var f = s.Frame;
        var (w, h) = (s.Range(2.8f, 3.6f), s.Range(3.2f, 4.6f));
        var m = f.Middle;
        s.Bar(At(-w, m + h), At(w, m + h), 1);
        s.Bar(At(-w, m - h), At(w, m - h), 1);
        s.Both(() => s.Bar(At(-w, m - h), At(-w, m + h), 1));
        s.Piece("square", At(0, m), s.Pick(0f, 45f), [0, 1]);
        // Fills the upper corners first; the lower ones wait for a larger size.
        if (s.Size > 6)
            s.Both(() => s.Piece("square", At(-w / 2 - 0.4f, m + h / 2 + 0.3f), 0, [0, 1]));
        if (s.Size > 8)
            s.Both(() => s.Piece(s.Allows("roundSmall") ? "roundSmall" : "square", At(-w / 2 - 0.4f, m - h / 2 - 0.3f), 0, s.Allows("roundSmall") ? [0] : [0, 1]));
    }

    private static void Steps(Sketch s)
    {
        var f = s.Frame;
        var count = Math.Clamp(s.Size / 2, 2, 3);
        for (var i = 0; i < count; i++)
        {
            var y = f.Middle - 3.2f + i * 3.2f;
            // Each higher step stands 0.3 further out.
            s.Both(() => s.Piece("l", At(-1.6f - i * 0.3f, y), 0, [0, 1]));
        }
        s.Bar(At(-3, f.Middle - 5.2f), At(3, f.Middle - 5.2f), 1);
        // As count itself grows with Size, this bar first appears at Size 8, where three steps and
        // the base make seven parts.
        if (s.Size > count * 2 + 1)
            s.Bar(At(0, f.Middle - 3.8f), At(0, f.Middle + 3.4f), 2);
    }

    private static void Letters(Sketch s)
    {
        var m = s.Frame.Middle;
        s.Both(() => s.Piece("e", At(-2.2f, m + 2.4f), 0, [0, 1, 4]));
        s.Both(() => s.Piece("c", At(-2.2f, m - 2.6f), 0, [0, 1]));
        // The letters already make four parts, so the middle bar waits for a fifth.
        if (s.Size > 4)
            s.Bar(At(0, m - 4.4f), At(0, m + 4.2f), 3);
    }

    private static void Domes(Sketch s)
    {
        var m = s.Frame.Middle;
        s.Both(() => s.Piece("d", At(-2.1f, m + 1.8f), 0, [0, 1, 2]));
        s.Both(() => s.Piece("d", At(-2.1f, m - 2.8f), 0, [0, 1]));
        // A base for the domes, laid once the four of them leave room in the size.
        if (s.Size > 4)
            s.Bar(At(-3.4f, m - 5f), At(3.4f, m - 5f), 2);
    }

    private static void Cogs(Sketch s)
    {
        var m = s.Frame.Middle;
        s.Piece("plusplus", At(0, m + 2.6f), 0, [2, 3, 4, 5]);
        s.Piece("plusplus", At(0, m - 2.6f), 0, [0, 1]);
        // The two cogs come first, the side bars from Size 3, and the lowest piece only after
        // those four parts.
        if (s.Size > 2)
            s.Both(() => s.Bar(At(-3.9f, m - 4.8f), At(-3.9f, m + 4.6f), 1));
        if (s.Size > 4 && s.Allows("raised2"))
            s.Piece("raised2", At(0, m - 5.3f), 0, [0, 1]);
    }
}
