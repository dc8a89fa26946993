/*
 * Draws vehicles, buildings and a robot as bars and template pieces laid into a Sketch. Family.All
 * takes in List, and Designer.Make runs a listed method through Family.Draw before it straps and
 * composes the parts. Rocket, Windmill and Crane measure from the frame's top and bottom, so they
 * stretch with it, while the others keep fixed heights around its middle. Bars that join repeat
 * the same coordinates, so moving one end means moving its partners too.
 */
using static Quelmora.Tools.Levels.Sketch;

namespace Quelmora.Tools.Levels;

/// <summary>Things that go.</summary>
internal static class Machines
{
    public static readonly Family[] List =
    [
        new("rocket", ["triangle"], Rocket),
        new("windmill", [], Windmill),
        new("car", ["raised1", "round"], Car),
        new("ship", ["triangle"], Ship),
        new("robot", ["square"], Robot),
        new("train", ["rectangle", "roundSmall"], Train),
        new("crane", ["t"], Crane),
        new("truck", ["raised2", "roundSmall"], Truck),
    ];

    private static void Rocket(Sketch s)
    {
        var f = s.Frame;
        var w = s.Range(1.1f, 1.5f);
        // Both ends are drawn as margins from the frame, so the hull's length follows the frame's
        // height; a hull longer than 6 passes 2 instead of 1 to its side bars.
        var (bottom, top) = (f.Bottom + s.Range(1.6f, 2.4f), f.Top - s.Range(3.2f, 3.8f));
        s.Both(() => s.Bar(At(-w, bottom), At(-w, top), (top - bottom) > 6 ? 2 : 1));
        s.Bar(At(-w, top), At(w, top));
        s.Piece("triangle", At(0, top + 1.9f), 0, [0, 1]);
        // Leaves the side 1.6 above its foot and ends 0.8 below it, 1.8 further out.
        s.Both(() => s.Bar(At(-w, bottom + 1.6f), At(-w - 1.8f, bottom - 0.8f)));
        if (s.Size > 5 && s.Allows("round"))
            s.Piece("round", At(0, (top + bottom) / 2 + 1), 0, [0, 1]);
        if (s.Size > 7)
            s.Bar(At(-w, bottom), At(w, bottom));
    }

    private static void Windmill(Sketch s)
    {
        var f = s.Frame;
        // The tower's top, the sails and the cap are all placed from this one point.
        var hub = At(0, f.Top - s.Range(3.8f, 4.6f));
        s.Both(() => s.Bar(At(-2, f.Bottom + 1), At(-0.7f, hub.Y - 1.3f), 1));
        s.Bar(At(-0.7f, hub.Y - 1.3f), At(0.7f, hub.Y - 1.3f));
        // One draw turns all four sails together: a spin of 20 puts them at 65, 155, 245 and 335
        // degrees.
        var spin = s.Range(0, 30);
        // Each sail runs from 1.3 to 3.8 off the hub, which leaves the centre free for the cap.
        for (var i = 0; i < 4; i++)
            s.Bar(Polar(hub, 1.3f, 45 + spin + 90 * i), Polar(hub, 3.8f, 45 + spin + 90 * i));
        if (s.Size > 6 && s.Allows("roundSmall"))
            s.Piece("roundSmall", hub, 0, [0]);
        if (s.Size > 8)
            s.Bar(At(-2.8f, f.Bottom + 1), At(2.8f, f.Bottom + 1), 1);
    }

    private static void Car(Sketch s)
    {
        var m = s.Frame.Middle;
        s.Bar(At(-3.4f, m - 1), At(3.4f, m - 1), 2);
        s.Piece("raised1", At(0, m + 0.9f), 0, [0, 1, 2]);
        s.Both(() => s.Piece("round", At(-2.2f, m - 3.2f), 0, [0, 1]));
        // Rises from the ends of the long bar.
        if (s.Size > 5)
            s.Both(() => s.Bar(At(-3.4f, m - 1), At(-2.6f, m + 2.6f)));
        if (s.Size > 7)
            s.Bar(At(-1.3f, m + 3.8f), At(1.3f, m + 3.8f));
    }

    private static void Ship(Sketch s)
    {
        // Lowered because the mast reaches 6.4 above m while the hull goes only 1.6 below it.
        var m = s.Frame.Middle - 1.5f;
        var w = s.Range(3.2f, 4f);
        s.Bar(At(-w, m), At(w, m), 2);
        s.Bar(At(-w + 1, m - 1.6f), At(w - 1, m - 1.6f), 1);
        s.Bar(At(0, m), At(0, m + 6.4f), 3);
        s.Piece("triangle", At(-1.8f, m + 3), -90, [0, 1]);
        if (s.Size > 4)
            s.Piece("triangle", At(1.6f, m + 4.4f), -90, [0, 1]);
        // Closes the hull by joining the ends of its two bars: with w at 3.6, from (-3.6, m) to
        // (-2.6, m - 1.6).
        if (s.Size > 6)
            s.Both(() => s.Bar(At(-w, m), At(-w + 1, m - 1.6f)));
    }

    private static void Robot(Sketch s)
    {
        var m = s.Frame.Middle;
        s.Piece("square", At(0, m + 3.2f), 0, [0, 1]);
        s.Bar(At(-1.6f, m + 1.2f), At(1.6f, m + 1.2f), 1);
        // Together with the bars above and below it closes the body; the arms start from the same
        // upper corners.
        s.Both(() => s.Bar(At(-1.6f, m + 1.2f), At(-1.6f, m - 2.2f)));
        s.Bar(At(-1.6f, m - 2.2f), At(1.6f, m - 2.2f), 1);
        s.Both(() => s.Bar(At(-1.6f, m + 1.2f), At(-3.6f, m - 1.4f)));
        if (s.Size > 6)
            s.Both(() => s.Bar(At(-1.0f, m - 2.2f), At(-1.6f, m - 5f)));
        if (s.Size > 8 && s.Allows("roundSmall"))
            s.Both(() => s.Piece("roundSmall", At(-3.9f, m - 3.0f)));
    }

    private static void Train(Sketch s)
    {
        var m = s.Frame.Middle;
        s.Bar(At(-3.8f, m - 1.4f), At(3.8f, m - 1.4f), 3);
        s.Piece("rectangle", At(-2.4f, m + 1.2f), 0, [0, 1]);
        s.Piece("rectangle", At(2.4f, m + 1.2f), 0, [0, 1]);
        // A slanted link across the gap between the two wagons.
        s.Bar(At(-0.7f, m + 0.6f), At(0.7f, m + 2.4f));
        s.Both(() => s.Piece("roundSmall", At(-2.8f, m - 3.0f)));
        if (s.Size > 5)
            s.Both(() => s.Piece("roundSmall", At(-0.9f, m - 3.0f)));
        // Laid outside Both, so it stays on the left wagon's side.
        if (s.Size > 7)
            s.Bar(At(-3.2f, m + 3.9f), At(-1.6f, m + 3.9f));
    }

    private static void Crane(Sketch s)
    {
        var f = s.Frame;
        s.Piece("t", At(0, f.Top - 2.4f), 0, [0, 1, 2]);
        s.Bar(At(0, f.Top - 3.8f), At(0, f.Bottom + 1.2f), 3);
        s.Bar(At(-3, f.Bottom + 1.2f), At(3, f.Bottom + 1.2f), 1);
        s.Both(() => s.Bar(At(-1.4f, f.Top - 1), At(-3.8f, f.Top - 4.2f)));
        if (s.Size > 5)
            s.Both(() => s.Bar(At(0, f.Bottom + 3.6f), At(-2.6f, f.Bottom + 1.2f)));
    }

    private static void Truck(Sketch s)
    {
        var m = s.Frame.Middle;
        s.Piece("raised2", At(0, m - 1.2f), 0, [0, 1, 2]);
        s.Bar(At(-3.2f, m + 1.4f), At(3.2f, m + 1.4f), 1);
        s.Both(() => s.Piece("roundSmall", At(-2.6f, m - 3.4f)));
        // Hangs from the ends of the upper bar, leaning outwards by 0.6.
        s.Both(() => s.Bar(At(-3.2f, m + 1.4f), At(-3.8f, m - 1.6f)));
        if (s.Size > 5)
            s.Piece(s.Allows("rectangle") ? "rectangle" : "square", At(0, m + 3.6f), 90, [0, 1]);
    }
}
