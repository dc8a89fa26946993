/*
 * Converts a set in which each level is a JSON file with one board, its holes and a list of bars.
 * Transition lets the base class read and write the files, and Map turns one text into a
 * LevelData. The foreign format links its parts by index, so Map keeps holes and bars in their
 * order and looks up locks and bombs through At. Each FormatException thrown here is turned by the
 * base class into a ConvertException that names the level.
 */
namespace Quelmora.Tools;

/// <summary>The bar-list set: a board with its holes and a list of bars, with whole index lists for screws, rewards, keys and bombs.</summary>
public sealed class Level13 : LevelConverter
{
    public sealed class LevelConfig13
    {
        public Board13? board;
        public List<Bar13>? bars;
        public List<int>? screwPosIndex;
        public List<int>? rewardHoleIndices;
        /// <summary>
        /// X and Y give the key's position, and Z is the zero-based index of the hole that it
        /// locks.
        /// </summary>
        public List<Vector3>? lockedHoles;
        /// <summary>
        /// X and Y give the bomb's offset from its bar, and Z is the zero-based index of that bar.
        /// </summary>
        public List<Vector3>? bombBars;
    }

    /// <summary>The members that the board and a bar share, each read under its own name.</summary>
    public abstract class Piece13
    {
        public int type { get; set; }

        public bool isStatic { get; set; }

        public int layer { get; set; }

        public Vector2 position { get; set; }

        public float zRotation { get; set; }

        public Vector2 size { get; set; }

        public List<Vector2>? holes { get; set; }

        public bool flip { get; set; }
    }

    public sealed class Board13 : Piece13;

    public sealed class Bar13 : Piece13;

    public override void Transition() => TransitionFiles(100, "Level13/Level_{0}", Map, logNumbers: true);

    private static LevelData Map(string text)
    {
        var foreign = Read<LevelConfig13>(text);
        var board = foreign.board ?? throw new FormatException("the level has no \"board\".");
        var bars = foreign.bars ?? throw new FormatException("the level has no \"bars\".");
        var holes = board.holes ?? throw new FormatException("the board has no \"holes\".");

        // The index lists go over as they are, absent ones included: converted files may rely on it.
        var level = new LevelData { screwIndexs = foreign.screwPosIndex!, rewardIndexs = foreign.rewardHoleIndices! };
        // Holes are stored relative to the board: a hole at (1, 2) on a board at (0, -3) ends up
        // at (1, -1). The order must stay, since the screw, reward and lock indices count through
        // this list.
        foreach (var point in holes)
            level.holes.Add(new Config.Hole { pos = point + board.position });
        foreach (var locked in foreign.lockedHoles ?? [])
            At(level.holes, locked.Z, "hole").key = new Config.Key { pos = new(locked.X, locked.Y) };
        // Every bar yields a plank, even one of an unlisted type, which gets a null name and scale
        // 1; skipping one would shift the indices that the bombs use.
        foreach (var bar in bars)
        {
            var (name, scale) = bar.type switch
            {
                0 => ("rect", 1f),
                1 => ("roundSmall", 0.65f),
                2 => ("round", 1f),
                3 => ("special_A", 0.5f),
                4 => ("special_A", 0.7f),
                5 => ("c", 1f),
                6 => ("e", 0.8f),
                7 => ("raised1", 1f),
                8 => ("plus", 1f),
                _ => (null!, 1f),
            };
            var plank = Plank(bar.position, bar.zRotation, new Vector3(scale), bar.layer);
            (plank.name, plank.size, plank.type, plank.holes) = (name, bar.size, bar.type, bar.holes!);
            level.blocks.Add(plank);
        }
        foreach (var bomb in foreign.bombBars ?? [])
        {
            var plank = At(level.blocks, bomb.Z, "plank");
            // The offset is added to the plank's position without regard to its rotation: (0.5, 0)
            // on a plank at (2, 1) gives (2.5, 1).
            plank.bomb = new Config.Bomb { local = new Vector2(bomb.X, bomb.Y) + plank.pos };
        }
        return level;
    }

    /// <summary>
    /// The cast drops the fraction, so 2.9 finds entry 2. An index outside the list fails the
    /// level.
    /// </summary>
    private static T At<T>(List<T> list, float index, string what) =>
        (int)index is var whole && whole >= 0 && whole < list.Count ? list[whole]
            : throw new FormatException($"an entry names {what} {(int)index}, but there are {list.Count}.");
}
