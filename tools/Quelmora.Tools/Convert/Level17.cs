/*
 * Converts a set that keeps all its levels in one text file, one JSON record a line. Transition
 * splits the file and passes each line through Map, which builds the holes first, then ties the
 * screws to them by position, and finally turns the brackets into planks. The private Plank
 * overload derives a plank's name, and for some ids also its size, scale and rotation, from the
 * bracket's addressableID, with Named as the fallback. A missing list or position raises a
 * FormatException, which the base class reports with the level's number.
 */
namespace Quelmora.Tools;

public sealed class LevelConfig17
{
    public float cameraSize;
    public List<BracketData17>? bracketData;
    public List<HoleData17>? holeData;
    public List<ScrewData17>? screwData;
}

public sealed class BracketData17
{
    public List<BracketHoleData17>? bracketHoleData;
    public int layer;
    public string addressableID = "";
    public bool hasBomb;
    public V3? bombLocalPosition;
    public Vector3 bracketScale;
    public Vector3 position;
    public Vector3 scale;
    public Vector3 rotation;
}

public sealed class BracketHoleData17
{
    public Vector3 position;
    public Vector3 scale;
    public Vector3 rotation;
}

public sealed class HoleData17
{
    public bool hasKey;
    public bool isLockedAds;
    public V3? keyPos;
    public Vector3 position;
    public Vector3 scale;
    public Vector3 rotation;
}

public sealed class ScrewData17
{
    public bool hasKey;
    public V3? keyPos;
    public Vector3 position;
    public Vector3 scale;
    public Vector3 rotation;
}

/// <summary>A point that may be absent.</summary>
public sealed class V3
{
    public float x;
    public float y;
    public float z;
}

/// <summary>The bracket-list set: one level a line, with its own camera size and the plank holes in every plank.</summary>
public sealed class Level17 : LevelConverter
{
    /// <summary>
    /// Ids of the bars that Plank turns by a quarter and whose scale factors it swaps; those in the
    /// next list keep their rotation and scale.
    /// </summary>
    private readonly List<string> brktw = ["brkt_w_grey", "brkt_w_yellow", "brkt_w_red", "brkt_w_green", "brkt_w_blue"];
    private readonly List<string> brkth = ["brkt_h_blue", "brkt_h_green", "brkt_h_grey", "brkt_h_yellow", "brkt_h_red"];
    private readonly List<string> bomb = ["brkt_BOMB_1", "brkt_BOMB_2", "brkt_BOMB_3"];
    private readonly List<string> bomb2 = ["brkt_BOMB2_1", "brkt_BOMB2_2", "brkt_BOMB2_3"];
    private readonly List<string> e = ["brkt_E_blue", "brkt_E_grey"];
    private readonly List<string> t = ["brkt_T_blue", "brkt_T_green", "brkt_T_grey", "brkt_T_red", "brkt_T_yellow"];
    private readonly List<string> c = ["brkt_C_grey", "brkt_C_orange"];
    private readonly List<string> d = ["brkt_D_blue", "brkt_D_green", "brkt_D_grey", "brkt_D_red", "brkt_D_yellow"];
    private readonly List<string> l = ["brkt_L_GREY", "brkt_L_GREEN", "brkt_L_BLUE"];
    private readonly List<string> plusplus = ["brkt_+SILVER"];

    public override void Transition()
    {
        const string input = "Level17/level";
        // The set has no file per level, so an absent file is reported under level 1.
        var text = Folders.Read(input) ?? throw new ConvertException(Set, 1, $"there is no file \"{input}\".");
        // Empty lines are dropped before counting and take no number: in "A\n\nB" the record B is
        // level 2.
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        for (var number = 1; number <= lines.Length; number++)
            Write(number, Convert(number, lines[number - 1], Map));
    }

    private LevelData Map(string text)
    {
        var foreign = Read<LevelConfig17>(text);
        if (foreign.bracketData == null || foreign.holeData == null || foreign.screwData == null)
            throw new FormatException("the level lacks one of its lists.");

        // The camera size is lowered by 3 but not below 9.6: 14 becomes 11, while 12 would give 9
        // and so becomes 9.6.
        var level = new LevelData { cameraSize = Math.Max(foreign.cameraSize - 3, 9.6f) };
        // Holes keep their order, so the index in the foreign list is also the index in
        // level.holes that the reward list refers to.
        foreach (var (index, hole) in foreign.holeData.Index())
        {
            level.holes.Add(new Config.Hole { pos = Flat(hole.position), rot = hole.rotation.Z });
            if (hole.isLockedAds)
                level.rewardIndexs.Add(index);
        }
        // A foreign screw carries a position but no hole index, so its hole is found by comparing
        // positions. This needs the complete list of holes built above.
        foreach (var screw in foreign.screwData)
        {
            for (var j = 0; j < level.holes.Count; j++)
            {
                // The limit applies to the squared distance, so the points must lie closer than
                // 0.00001. The search goes on after a match, so two holes at one spot would both
                // receive the screw.
                if (Vector2.DistanceSquared(Flat(screw.position), level.holes[j].pos) >= 1e-10f)
                    continue;
                level.screwIndexs.Add(j);
                if (screw.hasKey)
                {
                    var key = screw.keyPos ?? throw new FormatException("a screw with a key has no key position.");
                    // The key is stored on the hole in which the screw sits, because a converted
                    // level keeps its keys with the holes.
                    level.holes[j].key = new Config.Key { pos = new Vector2(key.x, key.y) };
                }
            }
        }
        foreach (var bracket in foreign.bracketData)
            level.blocks.Add(Plank(bracket));
        return level;
    }

    /// <summary>
    /// Starts from the base class's Plank, which copies position, rotation, scale and layer, and
    /// then overrides what the id calls for. Names other than "rect" are given no size here.
    /// </summary>
    private Config.Block Plank(BracketData17 bracket)
    {
        var plank = Plank(Flat(bracket.position), bracket.rotation.Z, bracket.bracketScale, bracket.layer);
        var id = bracket.addressableID;
        // The extra quarter turn swaps the plank's axes, so the scale factors are swapped too and
        // each still acts in its former direction: scale (1, 2) at rotation 0 becomes (2, 1) at
        // 90.
        if (brktw.Contains(id))
            (plank.name, plank.size, plank.scale, plank.rot) = ("rect", new Vector2(10.44f, 1.83f), new Vector3(bracket.bracketScale.Y, bracket.bracketScale.X, 1), plank.rot + 90);
        else if (brkth.Contains(id))
            (plank.name, plank.size) = ("rect", new Vector2(7.83f, 1.86f));
        else if (id == "brkt_special_shape_1_Blue_A")
            plank.name = "special_A";
        else if (id == "brkt_special_shape_1_Blue_B")
            (plank.name, plank.rot) = ("special_A", plank.rot + 180);
        else
            plank.name = Named(id);

        // The hole positions go over with only their Z dropped. An empty list is accepted, an
        // absent one fails the level.
        plank.holes = bracket.bracketHoleData?.Select(hole => Flat(hole.position)).ToList() ?? throw new FormatException("a plank lacks its list of holes.");
        if (bracket.hasBomb)
        {
            var offset = bracket.bombLocalPosition ?? throw new FormatException("a plank with a bomb has no bomb position.");
            // As in Level13, the plank's position is added to the offset and its rotation is not
            // applied: (1, 0) on a plank at (3, 4) gives (4, 4).
            plank.bomb = new Config.Bomb { local = new Vector2(offset.x, offset.y) + plank.pos };
        }
        return plank;
    }

    /// <summary>
    /// The first match wins, and the case-sensitive substring tests come before the lists, so an id
    /// containing "round" never reaches them. The lists need the whole id: "brkt_+SILVER(small)"
    /// does not match the "plusplus" entry and becomes "plus". An id that nothing matches is used
    /// as the name unchanged.
    /// </summary>
    private string Named(string id) =>
        id.Contains("round", StringComparison.Ordinal) ? "round"
        : id.Contains("square", StringComparison.Ordinal) ? "square"
        : id.Contains("rectangle", StringComparison.Ordinal) ? "rectangle"
        : id.Contains("triangle", StringComparison.Ordinal) ? "triangle"
        : bomb.Contains(id) ? "raised1"
        : bomb2.Contains(id) ? "raised2"
        : e.Contains(id) ? "e"
        : t.Contains(id) ? "t"
        : c.Contains(id) ? "c"
        : d.Contains(id) ? "d"
        : l.Contains(id) ? "l"
        : plusplus.Contains(id) ? "plusplus"
        : id == "brkt_+SILVER(small)" ? "plus"
        : id;
}
