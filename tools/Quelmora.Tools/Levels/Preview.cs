/*
 * Draws boards with SkiaSharp straight from plank outlines, without the game's own rendering. The
 * first Draw does the painting: backboard, then planks from the lowest layer up, then holes. The
 * second turns a stored level into that input, and Families uses the first to put one sketch of
 * each family on a contact sheet, captioned with the reason that Composer gives. The bitmaps
 * returned by Draw belong to the caller, who must dispose them.
 */
using SkiaSharp;

namespace Quelmora.Tools.Levels;

/// <summary>A plain drawing of a board from its outlines, for looking at figures before the game draws them.</summary>
public static class Preview
{
    private static readonly SKColor[] Layers =
        [new(0xE0, 0x8A, 0x3C), new(0x4F, 0xA3, 0xE0), new(0x7C, 0xC5, 0x4B), new(0xE0, 0x5A, 0x7A), new(0xB0, 0x7C, 0xE0), new(0xE0, 0xC0, 0x3C), new(0x3C, 0xC0, 0xB0), new(0x90, 0x90, 0x90)];

    public static SKBitmap Draw(IEnumerable<(Region Region, int Layer)> planks, IEnumerable<(Vector2 At, bool Screw)> holes, Frame frame, int width = 300)
    {
        var height = width * 16 / 9;
        var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x3A, 0x2E, 0x28));
        // Pixels to a board unit, with CameraSize as half the height in view: a width of 300 gives
        // a height of 533, and at camera size 9.6 that is 533 / 19.2, about 27.8 pixels.
        var scale = height / (2 * frame.CameraSize);
        // Board y grows upward and bitmap y downward, hence the minus; the board's origin lands in
        // the middle of the picture.
        SKPoint Pixel(Vector2 point) => new(width / 2f + point.X * scale, height / 2f - point.Y * scale);
        using var board = new SKPaint { Color = new SKColor(0xF0, 0xCC, 0x90), IsAntialias = true };
        // The backboard reaches slightly past the room that Frame allows figures: 0.05 at the
        // sides and 0.075 at top and bottom, times S.
        var (corner, far) = (Pixel(new(-4.65f * frame.S, 6.675f * frame.S)), Pixel(new(4.65f * frame.S, -5.675f * frame.S)));
        canvas.DrawRect(new SKRect(corner.X, corner.Y, far.X, far.Y), board);
        // The sort is stable, so planks of one layer keep the order they came in.
        foreach (var (region, layer) in planks.OrderBy(plank => plank.Layer))
        {
            // Even-odd filling leaves a ring's opening empty whichever way its inner path winds.
            using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
            foreach (var outline in region.Paths)
                builder.AddPoly([.. outline.Select(Pixel)], true);
            using var path = builder.Detach();
            using var fill = new SKPaint { Color = Layers[layer % Layers.Length].WithAlpha(220), IsAntialias = true };
            using var edge = new SKPaint { Color = SKColors.Black.WithAlpha(120), IsStroke = true, StrokeWidth = 1, IsAntialias = true };
            canvas.DrawPath(path, fill);
            canvas.DrawPath(path, edge);
        }
        // Drawn after the planks, so a hole shows even where a plank covers it.
        foreach (var (at, screw) in holes)
        {
            using var paint = new SKPaint { Color = screw ? new SKColor(0xD8, 0xDE, 0xE8) : new SKColor(0x20, 0x14, 0x10), IsAntialias = true };
            canvas.DrawCircle(Pixel(at), 0.36f * scale, paint);
        }
        return bitmap;
    }

    public static SKBitmap Draw(LevelData level)
    {
        var board = new Board(level);
        // StartScrews is a bit mask over hole indices: bit i set means that hole i starts with a
        // screw.
        return Draw(board.Planks.Select(plank => (plank.Region, plank.Layer)),
            board.Holes.Select((at, i) => (at, (board.StartScrews & Board.Bit(i)) != 0)), new Frame(level.cameraSize));
    }

    /// <summary>Every family drawn once at this level's size, as sketched, before any check.</summary>
    public static int Families(int number, string file)
    {
        using var host = new HeadlessHost(new RunOptions(), new PlayOptions().Now);
        var plan = new Plan(number);
        var frame = new Frame(plan.CameraSize);
        using var sheet = new ContactSheet(8, 220);
        foreach (var family in Family.All)
        {
            // A fresh generator from the level number for each family keeps a drawing repeatable
            // and independent of the families before it. The last argument allows every shape,
            // even those the plan has not brought in yet.
            var sketch = new Sketch(frame, new Random(number), plan.Planks, _ => true);
            family.Draw(sketch);
            var parts = Composer.Snap(Composer.Fit(sketch.Parts, frame));
            var holes = parts.SelectMany(part => part.WorldHoles).ToList();
            // A hole too near another but not the same one is drawn empty, to be seen.
            var regions = parts.Select(part => part.Region).ToList();
            // Distance is 0 inside a plank, so this catches holes that lie outside a plank but
            // within 0.47 of its edge.
            bool Grazed(Vector2 at) => regions.Any(region => region.Distance(at) is > 0 and < 0.47f);
            // Planks that share a hole list it once each, so spots up to 0.05 apart count as one
            // hole. Two holes 0.8 apart are both drawn empty; at 1.25 or more they do not disturb
            // each other.
            using var picture = Draw(parts.Select((part, i) => (part.Region, i % 8)),
                holes.Select(at => (at, !holes.Any(other => Vector2.Distance(other, at) is > 0.05f and < 1.25f) && !Grazed(at))), frame);
            // Compose gets the raw parts, not the fitted ones drawn above, and only its reason is
            // used, so a rejected figure is still shown.
            var reason = Composer.Compose(family.Name, sketch.Parts, plan, frame, new Random(1)).Reason;
            sheet.Add($"{family.Name} {reason}", picture);
        }
        sheet.Save(file);
        return 0;
    }
}
