using System.Numerics;

namespace Quelmora.Tools.Levels;

/// <summary>
/// What a board does, without its physics: which planks cover which holes, which screws pin which planks, where a plank hangs
/// when one screw is left and whether its swing or fall would meet a screw or a plank of its own layer on the way.
/// </summary>
public sealed partial class Board
{
    /// <summary>The move rule's reach: a plank this close to a hole without a cut hole there blocks it.</summary>
    public const float Reach = 0.4f;

    /// <summary>The screw's body, and the room a moving plank keeps from it.</summary>
    public const float ScrewRadius = 0.36f, Clearance = 0.08f;

    /// <summary>How close to a hanging plank a move still trusts a hole to be clear.</summary>
    public const float HangingReach = 0.9f, LeaningReach = 0.6f;

    private const float Gravity = 9.81f, SwingStep = 6, FallStep = 0.25f;

    public Board(LevelData level)
    {
        Level = level;
        CameraSize = level.cameraSize;
        Holes = [.. level.holes.Select(hole => hole.pos)];
        if (Holes.Length > 64)
            throw new ArgumentException("A board has at most 64 holes.");
        StartScrews = Mask(level.screwIndexs);
        Locked = Mask(level.rewardIndexs);
        Planks = [.. level.blocks.Select((block, index) => new Plank(this, index, block))];
        if (Planks.Length > 64)
            throw new ArgumentException("A board has at most 64 planks.");
        foreach (var plank in Planks)
            plank.Home = MakeHome(plank);
    }

    public LevelData Level { get; }

    public float CameraSize { get; }

    public Vector2[] Holes { get; }

    public ulong StartScrews { get; }

    public ulong Locked { get; }

    public Plank[] Planks { get; }

    public static ulong Bit(int index) => 1UL << index;

    public static IEnumerable<int> Bits(ulong mask)
    {
        for (; mask != 0; mask &= mask - 1)
            yield return BitOperations.TrailingZeroCount(mask);
    }

    /// <summary>The board at the start, as wary as asked.</summary>
    public State Start() => new(this, State.Wary);

    /// <summary>The board at the start for a careless player, whose planks slide off what they land on by chance.</summary>
    public State Start(Random chance) => new(this, false, chance);

    private static ulong Mask(IEnumerable<int> indexes) => indexes.Aggregate(0UL, (mask, index) => mask | Bit(index));

    /// <summary>A plank and the poses it can take: at home, or hanging from one of its cut holes.</summary>
    public sealed class Plank
    {
        internal readonly Dictionary<int, Pose> Poses = [];

        internal Plank(Board board, int index, Config.Block block)
        {
            Index = index;
            Layer = block.layer;
            Bomb = block.bomb != null;
            var scale = new Vector2(block.scale.X, block.scale.Y);
            Region = Region.Of(block);
            foreach (var local in block.holes)
            {
                var world = Region.Place(local, block.pos, block.rot, scale);
                for (var i = 0; i < board.Holes.Length; i++)
                {
                    if (Vector2.Distance(world, board.Holes[i]) < 0.02f)
                        Cut |= Bit(i);
                }
            }
        }

        public int Index { get; }

        public int Layer { get; }

        public bool Bomb { get; }

        /// <summary>Where it lies at the start.</summary>
        public Region Region { get; }

        /// <summary>The holes under its cut holes.</summary>
        public ulong Cut { get; }

        internal Pose Home { get; set; } = null!;
    }

    /// <summary>One place of a plank, with what it covers there and the way down from it.</summary>
    internal sealed class Pose(int key, Region region)
    {
        public int Key { get; } = key;

        public Region Region { get; } = region;

        public ulong Covers, SafeCovers;

        /// <summary>The holes the swing into this pose sweeps, overshoot and all.</summary>
        public ulong SwingSweep;

        /// <summary>The swing from home, step by step: the plank's outline and the screws it meets at each step. The last step
        /// of the way down is <see cref="RestStep"/>; the steps after it are the overshoot.</summary>
        public Region[] SwingPath = [];

        public ulong[] SwingHits = [];

        public int RestStep;

        /// <summary>Screws met on the way down, nearest first, and the holes the fall sweeps.</summary>
        public (int Hole, float Drop)[] FallHits = [];

        public ulong FallSweep;

        public Region[] FallPath = [];

        public readonly Dictionary<(int Plank, int Pose), float> PlankDrops = [];

        public readonly Dictionary<(int Step, int Plank, int Pose), bool> PlankSwings = [];
    }
}
