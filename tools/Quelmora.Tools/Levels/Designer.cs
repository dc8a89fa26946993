using System.Numerics;

namespace Quelmora.Tools.Levels;

/// <summary>A level that the designer accepted, with its proof and its measures.</summary>
public sealed record Design(int Number, string Figure, LevelData Level, List<Move> Solution, float Careless, string Signature)
{
    public int Planks => Level.blocks.Count;
}

/// <summary>Draws figures of one family until one makes a level that its plan asks for, solved and measured.</summary>
public static class Designer
{
    public const int Games = 100;

    public static Design? Make(Plan plan, Family family, int seed, Func<string, bool> unique, int attempts = 70)
    {
        var random = new Random(seed);
        var frame = new Frame(plan.CameraSize);
        Design? nearest = null;
        var miss = float.MaxValue;
        var push = 0;
        var extra = 0;
        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var tuned = plan with { Push = push, ExtraFree = extra };
            var sketch = new Sketch(frame, random, tuned.Planks, tuned.Allows);
            family.Draw(sketch);
            Straps(sketch, tuned.Planks);
            var composed = Composer.Compose(family.Name, sketch.Parts, tuned, frame, random);
            if (!composed.Ok || !Teaches(tuned, composed.Level) || composed.Level.blocks.Count < Math.Min(plan.Planks, MinimumPlanks(plan)))
                continue;
            var level = composed.Level;
            var board = new Board(level);
            if (!StandsStill(board))
                continue;
            var solution = Solver.Solve(board, plan.Clock / 3);
            if (solution == null)
            {
                extra = Math.Min(2, extra + 1);
                continue;
            }
            var signature = Signature(level);
            if (!unique(signature))
                continue;
            var careless = Careless.WinRate(board, plan.Clock, Games, seed + attempt);
            var (low, high) = plan.Band;
            var design = new Design(plan.Number, family.Name, level, solution, careless, signature);
            if (careless >= low && careless <= high)
                return design;
            var off = careless < low ? low - careless : careless - high;
            if (off < miss)
                (nearest, miss) = (design, off);
            push = Math.Clamp(push + (careless > high ? 1 : -1), -4, 8);
        }
        return nearest;
    }

    /// <summary>From level 31 on a figure that its checks have left with only a few planks is too thin to keep, and from level 251 on
    /// one of fewer than eight.</summary>
    public static int MinimumPlanks(Plan plan) => plan.Large ? 20 : plan.Number > 250 ? 8 : plan.Number > 30 ? 5 : 2;

    /// <summary>Whether the level brings in what its plan says, and nothing it should not have yet.</summary>
    public static bool Teaches(Plan plan, LevelData level)
    {
        if (plan.NewShape is { } shape && level.blocks.All(block => block.name != shape))
            return false;
        if (plan.Number >= Plan.SharedScrews && plan.Number < Plan.ThirdLayer + 2 && level.blocks.Max(block => block.layer) == 0)
            return false;
        if (plan.Bomb != level.blocks.Any(block => block.bomb != null))
            return false;
        var resting = Resting(new Board(level));
        return plan.RestingAllowed ? plan.Number != Plan.Resting || resting : !resting;
    }

    /// <summary>Whether a plank, set free at the start, would land on another plank's screw.</summary>
    public static bool Resting(Board board) => board.Planks.Any(plank =>
        plank.Home.FallHits.Any(hit => (board.StartScrews & Board.Bit(hit.Hole)) != 0));

    /// <summary>Nothing moves before the first move, but a plank pinned at its middle may turn on its screw.</summary>
    public static bool StandsStill(Board board)
    {
        var state = board.Start();
        state.Settle();
        return !state.Jammed && state.Fallen == 0 && board.Planks.All(plank => state.Poses[plank.Index] switch
        {
            State.AtHome => true,
            var key and >= 0 => Vector2.Distance(board.Holes[Board.PivotOf(key)], plank.Region.Centroid()) < 0.08f,
            _ => false,
        });
    }

    /// <summary>The same figure mirrored, shifted or in other colours gives the same text.</summary>
    public static string Signature(LevelData level)
    {
        var centre = level.blocks.Aggregate(Vector2.Zero, (sum, block) => sum + block.pos) / level.blocks.Count;
        string Text(bool mirror) => string.Join(';', level.blocks.Select(block =>
        {
            var at = block.pos - centre;
            var rot = ((mirror ? -block.rot : block.rot) % 180 + 180) % 180;
            return $"{block.name}:{block.size.X:0.0}:{(mirror ? -at.X : at.X):0.0}:{at.Y:0.0}:{rot:0}";
        }).Order());
        var (one, other) = (Text(false), Text(true));
        return string.CompareOrdinal(one, other) < 0 ? one : other;
    }

    /// <summary>Bars laid over the figure from one of its holes to another, to reach the size the plan asks for.</summary>
    private static void Straps(Sketch sketch, int size)
    {
        for (var tries = 0; tries < 150 && sketch.Parts.Count < size - 1; tries++)
        {
            var holes = sketch.Parts.SelectMany(part => part.WorldHoles).ToList();
            var a = holes[sketch.Random.Next(holes.Count)];
            // Half of the straps cross the figure to the mirror image of their first hole.
            var b = sketch.Chance(0.5) ? a with { X = -a.X } : holes[sketch.Random.Next(holes.Count)];
            var length = Vector2.Distance(a, b);
            if (length < 2.6f || length > 7.5f || a.X > 0.05f)
                continue;
            var strap = new Part(BlockShapes.Rect, new(length + 2 * Sketch.Inset, Sketch.Thickness), (a + b) / 2,
                MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180 / MathF.PI, 1, [new(-length / 2, 0), new(length / 2, 0)]);
            var region = strap.Region;
            if (holes.Any(hole => Vector2.Distance(hole, a) > 0.05f && Vector2.Distance(hole, b) > 0.05f && region.Distance(hole) < 0.7f))
                continue;
            sketch.Both(() => sketch.Add(strap));
        }
    }
}
