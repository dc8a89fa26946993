/*
 * Puts boards for one level through the solver and a careless player's games, and prints the
 * findings. Run draws sixty drafts for each family that fits the plan and tallies the first test
 * that each draft fails. Measure takes the stored level instead and returns 1 when the solver
 * finds no way through. Both get the clock from a Plan built on the level number, and both can end
 * in Explain, which lists the opening moves and then solves once more with the solver's trace on.
 */
namespace Quelmora.Tools.Levels;

/// <summary>Draws every family for one level and says what became of the drafts: a quick look while designing a family.</summary>
public static class Trial
{
    /// <summary>With <paramref name="explain"/>, the first draft left without a way through is taken apart move by move.</summary>
    public static int Run(int number, string? only, bool explain = false)
    {
        using var host = new HeadlessHost(new RunOptions(), new PlayOptions().Now);
        var plan = new Plan(number);
        Console.WriteLine($"Level {number}: {plan.Planks} planks, {plan.Layers} layers, band {plan.Band}, shape {plan.NewShape}");
        var families = plan.NewShape == null ? Family.All : [.. Family.All, Patterns.Showcase(plan.NewShape)];
        foreach (var family in families.Where(family => (only == null || family.Name == only) && family.Needs.All(plan.Allows)))
        {
            var reasons = new Dictionary<string, int>();
            // Seeded afresh for each family, so its sequence starts the same whether the family
            // runs alone or after others. Within a family the sixty drafts share one sequence, so
            // a draft depends on what the earlier ones drew.
            var random = new Random(number);
            var frame = new Frame(plan.CameraSize);
            for (var i = 0; i < 60; i++)
            {
                var sketch = new Sketch(frame, random, plan.Planks, plan.Allows);
                family.Draw(sketch);
                var composed = Composer.Compose(family.Name, sketch.Parts, plan, frame, random);
                var reason = composed.Reason;
                if (composed.Ok)
                {
                    var board = new Board(composed.Level);
                    // The first test that fails names the draft, so the solver and the hundred
                    // careless games only get boards that passed the two tests before them.
                    reason = !Designer.Teaches(plan, composed.Level) ? "teaches the wrong thing"
                        : !Designer.StandsStill(board) ? "moves at the start"
                        : Solver.Solve(board, plan.Clock / 3) is { } moves ? $"ok ({Careless.WinRate(board, plan.Clock, 100, i):0.0})" : "no solution";
                    // With the win rate left in, successes would scatter over many keys; cut to
                    // the bare word they count as one.
                    if (reason.StartsWith("ok"))
                        reason = "ok";
                    // Ends the whole run: this family's tally is not printed and the families
                    // after it are not drawn.
                    if (reason == "no solution" && explain)
                    {
                        Explain(board);
                        return 0;
                    }
                }
                reasons[reason] = reasons.GetValueOrDefault(reason) + 1;
            }
            Console.WriteLine($"  {family.Name,-10} {string.Join(", ", reasons.OrderByDescending(entry => entry.Value).Select(entry => $"{entry.Key} {entry.Value}"))}");
        }
        return 0;
    }

    /// <summary>Measures one level as it lies, for drawing levels by hand: whether it stands still, a way through and the careless
    /// player's win rate; with <paramref name="explain"/> the board's start, move by move.</summary>
    public static int Measure(int number, bool explain)
    {
        using var host = new HeadlessHost(new RunOptions(), new PlayOptions().Now);
        var plan = new Plan(number);
        // Level numbers count from 1, the list of files from 0.
        var board = new Board(Catalogue.Read(Catalogue.LevelPath(Catalogue.Files()[number - 1])));
        var moves = Solver.Solve(board, plan.Clock / 3);
        Console.WriteLine($"Level {number}: {board.Planks.Length} planks, stands still {Designer.StandsStill(board)}, resting {Designer.Resting(board)}, " +
            $"careless {Careless.WinRate(board, plan.Clock, 1000, number):0%}, way {(moves == null ? "none" : string.Join(' ', moves))}");
        if (explain)
        {
            Careless.WinRate(board, plan.Clock, 40, number, Console.WriteLine);
            Explain(board);
        }
        return moves == null ? 1 : 0;
    }

    private static void Explain(Board board)
    {
        var state = board.Start();
        state.Settle();
        Console.WriteLine($"start: jammed {state.Jammed}, poses {string.Join(',', state.Poses)}, open {string.Join(',', Board.Bits(state.Open(true)))}, pinning {string.Join(',', Board.Bits(state.Pinning()))}");
        foreach (var plank in board.Planks)
            Console.WriteLine($"  plank {plank.Index} layer {plank.Layer} cut {string.Join(',', Board.Bits(plank.Cut))} covers {string.Join(',', Board.Bits(plank.Home.Covers))} fallhits {string.Join(',', plank.Home.FallHits.Select(hit => $"{hit.Hole}@{hit.Drop}"))}");
        foreach (var from in Board.Bits(state.Pinning()))
        {
            foreach (var to in Board.Bits(state.Open(true)))
            {
                // Each move is tried on its own copy of the settled start. A copy does not take
                // over Jammed, so the flag printed below comes from the settling after this move
                // alone.
                var child = state.Copy();
                child.Move(from, to);
                Console.WriteLine($"  {from}>{to}: jammed {child.Jammed} poses {string.Join(',', child.Poses)} fallen {child.Fallen:x}");
            }
        }
        // The flag is static and would stay on for later solves, so it is cleared again
        // afterwards.
        Solver.Trace = true;
        Solver.Solve(board);
        Solver.Trace = false;
    }
}
