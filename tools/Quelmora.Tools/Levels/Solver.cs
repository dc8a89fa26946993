using System.Numerics;

namespace Quelmora.Tools.Levels;

/// <summary>Finds a short way to clear a board that never lets a plank meet anything on its way, and never trusts a hole that
/// something has just swept through.</summary>
public static class Solver
{
    public static bool Trace;

    /// <summary>Every way the search finds, from the narrowest beam to the widest.</summary>
    public static IEnumerable<List<Move>> Ways(Board board, int limit = 70)
    {
        foreach (var width in new[] { 1, 2, 4, 8, 16, 32 })
        {
            if (Beam(board, width, limit) is { } moves)
                yield return moves;
        }
    }

    public static List<Move>? Solve(Board board, int limit = 70)
    {
        foreach (var width in new[] { 1, 8 })
        {
            if (Beam(board, width, limit) is { } moves)
                return moves;
        }
        return null;
    }

    /// <summary>Replays moves on the model; null when a move is not allowed or something jams.</summary>
    public static State? Replay(Board board, IEnumerable<Move> moves)
    {
        var state = board.Start();
        state.Settle();
        foreach (var (from, to, _) in moves)
        {
            if ((state.Screws & Board.Bit(from)) == 0 || (state.Open(careful: true) & Board.Bit(to)) == 0)
                return null;
            state.Move(from, to);
            if (state.Jammed)
                return null;
        }
        return state;
    }

    private static List<Move>? Beam(Board board, int width, int limit)
    {
        var start = board.Start();
        start.Settle();
        if (start.Jammed)
            return null;
        var beam = new List<(State State, List<Move> Moves)> { (start, []) };
        var seen = new HashSet<string> { start.Key };
        var (best, since) = (start.Left, 0);
        for (var depth = 0; depth < limit && since < 14; depth++, since++)
        {
            var next = new List<(State State, List<Move> Moves, float Score)>();
            foreach (var (state, moves) in beam)
            {
                var open = state.Open(careful: true);
                // A screw that pins nothing is worth moving only when it is in the way of a plank.
                var sources = state.Pinning() | state.InTheWay();
                // A free hole that pins no plank again is the usual choice; of the others only a few are tried.
                var repins = 0;
                var targets = Board.Bits(open).Where(to => state.PinnedBy(to) == 0 || repins++ < 2).ToList();
                foreach (var from in Board.Bits(sources))
                {
                    foreach (var to in targets)
                    {
                        var child = state.Copy();
                        child.Move(from, to);
                        if (child.Jammed || !seen.Add(child.Key))
                            continue;
                        var wait = (state.Recent & Board.Bit(to)) != 0;
                        List<Move> path = [.. moves, new(from, to, wait)];
                        if (child.Won)
                            return path;
                        next.Add((child, path, Score(board, child) + (wait ? 0.5f : 0)));
                    }
                }
            }
            if (next.Count == 0)
            {
                if (Trace)
                {
                    var (last, path) = beam[0];
                    Console.WriteLine($"stuck after {string.Join(' ', path)}: screws {string.Join(',', Board.Bits(last.Screws))} poses {string.Join(',', last.Poses)} fallen {last.Fallen:x} open {string.Join(',', Board.Bits(last.Open(true)))} pinning {string.Join(',', Board.Bits(last.Pinning()))}");
                    foreach (var from in Board.Bits(last.Pinning()))
                    {
                        foreach (var to in Board.Bits(last.Open(true)))
                        {
                            var child = last.Copy();
                            child.Move(from, to);
                            Console.WriteLine($"   {from}>{to} jammed {child.Jammed} seen {seen.Contains(child.Key)} poses {string.Join(',', child.Poses)}");
                        }
                    }
                }
                return null;
            }
            beam = [.. next.OrderBy(entry => entry.Score).Take(width).Select(entry => (entry.State, entry.Moves))];
            if (beam.Min(entry => entry.State.Left) < best)
                (best, since) = (beam.Min(entry => entry.State.Left), 0);
        }
        return null;
    }

    /// <summary>Lower is nearer the end: planks left weigh most, then the screws that still pin them.</summary>
    private static float Score(Board board, State state)
    {
        var score = 0f;
        foreach (var plank in board.Planks)
        {
            if ((state.Fallen & Board.Bit(plank.Index)) != 0)
                continue;
            var pose = state.Poses[plank.Index];
            score += 3 + (pose >= 0 ? 1 : BitOperations.PopCount(state.Screws & plank.Cut));
        }
        // Free holes are worth keeping.
        return score - 0.2f * BitOperations.PopCount(state.Open(careful: true));
    }
}

/// <summary>One move of a solution; a waiting move lets the board come to rest first.</summary>
public readonly record struct Move(int From, int To, bool Wait)
{
    public override string ToString() => $"{From}>{To}{(Wait ? "~" : "")}";

    public static Move Parse(string text) =>
        text.TrimEnd('~').Split('>') is [var from, var to] ? new(int.Parse(from), int.Parse(to), text.EndsWith('~')) : throw new FormatException(text);
}

/// <summary>A player who taps a random screw that pins something and moves it to a random free hole.</summary>
public static class Careless
{
    /// <summary>The share of games won within the moves that the clock allows at two seconds a move.</summary>
    public static float WinRate(Board board, int clock, int games, int seed, Action<string>? lost = null)
    {
        var random = new Random(seed);
        var budget = clock / 2;
        var won = 0;
        for (var game = 0; game < games; game++)
        {
            var state = board.Start(random);
            state.Settle();
            for (var move = 0; move < budget && !state.Won; move++)
            {
                var screws = Board.Bits(state.Pinning()).ToArray();
                var holes = Board.Bits(state.Open(careful: false)).ToArray();
                if (screws.Length == 0 || holes.Length == 0)
                {
                    lost?.Invoke($"no move after {move}: {screws.Length} screws, {holes.Length} holes, {state.Left} left, poses {string.Join(',', state.Poses)}");
                    break;
                }
                state.Move(screws[random.Next(screws.Length)], holes[random.Next(holes.Length)]);
            }
            if (!state.Won && lost != null && BitOperations.PopCount(state.Pinning()) > 0)
                lost($"out of moves, {state.Left} left, poses {string.Join(',', state.Poses)}");
            won += state.Won ? 1 : 0;
        }
        return (float)won / games;
    }
}
