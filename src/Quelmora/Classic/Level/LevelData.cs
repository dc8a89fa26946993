namespace Quelmora;

/// <summary>
/// A classic board: its camera size, its holes, its planks and the holes that start with a screw or behind a reward lock. It is
/// the root of a level file, of a tutorial board and of every undo snapshot.
/// </summary>
public sealed class LevelData
{
    /// <summary>Half the visible height of the board, in world units.</summary>
    public float cameraSize = Camera.DefaultSize;

    /// <summary>A hole's place in this list is its hole number.</summary>
    public List<Config.Hole> holes = [];

    /// <summary>The planks, in build order.</summary>
    public List<Config.Block> blocks = [];

    /// <summary>Numbers of the holes that hold a screw.</summary>
    public List<int> screwIndexs = [];

    /// <summary>Numbers of the holes behind a reward lock.</summary>
    public List<int> rewardIndexs = [];

    public LevelData() { }

    /// <summary>Shares the source's hole and plank records and copies its index lists; the camera size stays the default.</summary>
    public LevelData(LevelData source)
    {
        holes = [.. source.holes];
        blocks = [.. source.blocks];
        screwIndexs = [.. source.screwIndexs];
        rewardIndexs = [.. source.rewardIndexs];
    }
}

/// <summary>The shape codes that a plank record may carry. Nothing reads them while playing.</summary>
public enum BlockType { rect = 0, e = 1, round = 2, special_A = 4, roundSmall = 6, raised1 = 7, plus = 8 }

/// <summary>The records that a <see cref="LevelData"/> is made of.</summary>
public static class Config
{
    public sealed class Hole
    {
        /// <summary>In the board's coordinates.</summary>
        public Vector2 pos;

        /// <summary>Degrees about the view axis.</summary>
        public float rot;

        /// <summary>Carried through snapshots; no key piece is built from it.</summary>
        public Key? key;
    }

    public sealed class Block
    {
        /// <summary>0 at the back.</summary>
        public int layer;

        /// <summary>The template under "Prefabs/Element/"; "rect" makes its outline from <see cref="size"/>.</summary>
        public string name = null!;

        public int type;
        public Vector2 pos;

        /// <summary>The drawn size, in the plank's own units.</summary>
        public Vector2 size;

        /// <summary>Every record carries it: an absent scale reads as zero.</summary>
        public Vector3 scale;

        /// <summary>Degrees about the view axis.</summary>
        public float rot;

        /// <summary>The cut holes, in the plank's coordinates. Every record carries the list, possibly empty.</summary>
        public List<Vector2> holes = null!;

        public Bomb? bomb;
    }

    public sealed class Bomb
    {
        /// <summary>In the plank's coordinates.</summary>
        public Vector2 local;
    }

    public sealed class Key
    {
        public Vector2 pos;
    }
}
