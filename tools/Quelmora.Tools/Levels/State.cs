using System.Numerics;

namespace Quelmora.Tools.Levels;

/// <summary>A board part-way through: where the screws are, which planks hang or have fallen, and what is still moving.</summary>
public sealed class State
{
    /// <summary>A plank's pose: at home, stuck at home on something in its way, or hanging from that hole.</summary>
    public const int AtHome = -1, Stuck = -2;

    private readonly Board _board;

    private readonly bool _wary;

    /// <summary>The careless player's chance, on whose board a plank that lands on screws or on a plank may slide off.</summary>
    private readonly Random? _chance;

    /// <summary>Planks that landed on something and stayed there, until what holds them goes.</summary>
    private ulong _caught;

    internal State(Board board, bool wary, Random? chance = null)
    {
        _board = board;
        _wary = wary;
        _chance = chance;
        Screws = board.StartScrews;
        Poses = [.. board.Planks.Select(_ => AtHome)];
    }

    private State(State other)
    {
        _board = other._board;
        _wary = other._wary;
        _chance = other._chance;
        _caught = other._caught;
        Screws = other.Screws;
        Fallen = other.Fallen;
        Bombs = other.Bombs;
        Poses = [.. other.Poses];
        Recent = other.Recent;
        Moving = other.Moving;
    }

    /// <summary>Trusts no plank to slide off a screw it lands on, nor to lean where the model says on what stops its swing: for
    /// the levels that the real game showed otherwise.</summary>
    public static bool Wary { get; set; }

    /// <summary>How often a plank that lands across screws or on another plank slides off in the game, pushed from the middle:
    /// the chance at which careless games on the model won as often as in the game.</summary>
    public const double Slides = 0.9;

    public ulong Screws { get; private set; }

    public ulong Fallen { get; private set; }

    /// <summary>Bombs that have gone off.</summary>
    public ulong Bombs { get; private set; }

    public int[] Poses { get; }

    /// <summary>The holes that something swept through in the last move, and in the one before it.</summary>
    public ulong Recent { get; private set; }

    public ulong Moving { get; private set; }

    /// <summary>Something moved into a screw or a plank on its way, and will not do what the board expects.</summary>
    public bool Jammed { get; private set; }

    public bool Won => Fallen == (_board.Planks.Length == 64 ? ulong.MaxValue : Board.Bit(_board.Planks.Length) - 1);

    public int Left => _board.Planks.Length - BitOperations.PopCount(Fallen);

    public State Copy() => new(this);

    public string Key => $"{Screws:x}/{Fallen:x}/{string.Join(',', Poses)}";

    /// <summary>Holes that hold a screw which pins a plank.</summary>
    public ulong Pinning()
    {
        var mask = 0UL;
        foreach (var plank in _board.Planks)
        {
            if ((Fallen & Board.Bit(plank.Index)) != 0)
                continue;
            mask |= Poses[plank.Index] >= 0 ? Board.Bit(Board.PivotOf(Poses[plank.Index])) : plank.Cut;
        }
        return mask & Screws;
    }

    /// <summary>Screws that a plank still on the board would meet on its way down or in its swing.</summary>
    public ulong InTheWay()
    {
        var mask = 0UL;
        foreach (var plank in _board.Planks)
        {
            if ((Fallen & Board.Bit(plank.Index)) != 0)
                continue;
            var pose = PoseOf(plank);
            foreach (var hit in pose.FallHits)
                mask |= Board.Bit(hit.Hole);
            if (Poses[plank.Index] >= 0)
            {
                var swing = _board.HangingFrom(plank, Board.PivotOf(Poses[plank.Index]));
                for (var step = 0; step <= swing.RestStep; step++)
                    mask |= swing.SwingHits[step];
            }
        }
        return mask & Screws;
    }

    /// <summary>Free holes that a screw may go into. Careful: not near a hanging plank. A careful move into a hole that something
    /// has just swept waits until the board is still (see <see cref="Recent"/>).</summary>
    public ulong Open(bool careful)
    {
        var blocked = Screws | _board.Locked;
        foreach (var plank in _board.Planks)
        {
            if ((Fallen & Board.Bit(plank.Index)) != 0)
                continue;
            var pose = PoseOf(plank);
            blocked |= careful ? pose.SafeCovers : pose.Covers;
        }
        var all = _board.Holes.Length == 64 ? ulong.MaxValue : Board.Bit(_board.Holes.Length) - 1;
        return all & ~blocked;
    }

    /// <summary>Moves a screw and lets the board settle. Strict: a jam is noted, and the plank is left where it was.</summary>
    public void Move(int from, int to)
    {
        Screws = (Screws & ~Board.Bit(from)) | Board.Bit(to);
        Recent = Moving;
        Moving = 0;
        Settle();
        Recent |= Moving;
    }

    /// <summary>The planks that a screw there would pin now.</summary>
    public ulong PinnedBy(int hole)
    {
        var mask = 0UL;
        foreach (var plank in _board.Planks)
        {
            if ((Fallen & Board.Bit(plank.Index)) == 0 && Poses[plank.Index] < 0 && (plank.Cut & Board.Bit(hole)) != 0)
                mask |= Board.Bit(plank.Index);
        }
        return mask;
    }

    public void Settle()
    {
        for (var changed = true; changed;)
        {
            changed = false;
            foreach (var plank in _board.Planks)
            {
                if ((Fallen & Board.Bit(plank.Index)) == 0)
                    changed |= Step(plank);
            }
        }
    }

    private bool Step(Board.Plank plank)
    {
        var key = Poses[plank.Index];
        if (key >= 0)
        {
            var pivot = Board.PivotOf(key);
            if ((Screws & Board.Bit(pivot)) == 0)
                return Fall(plank, _board.PoseOf(plank, key));
            return Board.StepOf(key) >= 0 && Swing(plank, pivot, Board.StepOf(key));
        }
        var pins = Screws & plank.Cut;
        switch (BitOperations.PopCount(pins))
        {
            case >= 2:
                Poses[plank.Index] = AtHome;
                return false;
            case 1:
                return Swing(plank, BitOperations.TrailingZeroCount(pins), 0);
            default:
                return Fall(plank, plank.Home);
        }
    }

    /// <summary>Swings on from a step until the plank hangs at rest or leans on the first thing in its way.</summary>
    private bool Swing(Board.Plank plank, int pivot, int from)
    {
        var swing = _board.HangingFrom(plank, pivot);
        var key = Board.Hanging(pivot);
        for (var step = from + 1; step <= swing.RestStep; step++)
        {
            var blocked = (swing.SwingHits[step] & Screws & ~Board.Bit(pivot)) != 0;
            foreach (var other in Others(plank))
                blocked = blocked || _board.PlankSwing(swing, step, other, PoseOf(other));
            if (blocked && _wary)
                return Jam(plank);
            if (blocked)
            {
                // Held at once, it stays at home, where its cut holes still meet the board's.
                key = step == 1 && from == 0 ? AtHome : Board.Hanging(pivot, step - 1);
                break;
            }
        }
        if (key == Poses[plank.Index])
            return false;
        Poses[plank.Index] = key;
        Moving |= swing.SwingSweep;
        return true;
    }

    private bool Fall(Board.Plank plank, Board.Pose from)
    {
        var bomb = plank.Bomb && (Bombs & Board.Bit(plank.Index)) == 0;
        var screws = from.FallHits.Where(hit => (Screws & Board.Bit(hit.Hole)) != 0).ToList();
        var planks = Others(plank).Select(other => _board.PlankDrop(from, other, PoseOf(other))).Where(float.IsFinite).ToList();
        var firstPlank = planks.Count == 0 ? float.PositiveInfinity : planks.Min();
        if (bomb && screws.Count > 0 && screws[0].Drop < firstPlank)
        {
            // The bomb goes off on the first screw it meets and takes that screw out; the plank falls on through.
            Bombs |= Board.Bit(plank.Index);
            Screws &= ~Board.Bit(screws[0].Hole);
            screws.RemoveAt(0);
        }
        // A plank that lands on one screw tips, and the push takes it off; on two, or on a plank, it may stay. The solver trusts no
        // such landing; on a careless player's board the push takes it off as often as in the game, and one that stayed lies
        // there until what holds it goes.
        if (screws.Count > (_wary ? 0 : 1) || float.IsFinite(firstPlank))
        {
            if (_chance == null || (_caught & Board.Bit(plank.Index)) != 0 || _chance.NextDouble() >= Slides)
            {
                _caught |= Board.Bit(plank.Index);
                return Jam(plank);
            }
        }
        Fallen |= Board.Bit(plank.Index);
        Moving |= from.FallSweep;
        return true;
    }

    private bool Jam(Board.Plank plank)
    {
        Jammed = true;
        if (Poses[plank.Index] == AtHome)
        {
            Poses[plank.Index] = Stuck;
            return false;
        }
        return false;
    }

    private Board.Pose PoseOf(Board.Plank plank) => _board.PoseOf(plank, Poses[plank.Index]);

    private IEnumerable<Board.Plank> Others(Board.Plank plank) => _board.Planks.Where(other =>
        other != plank && other.Layer == plank.Layer && (Fallen & Board.Bit(other.Index)) == 0);
}
