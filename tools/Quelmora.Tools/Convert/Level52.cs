/*
 * Converts a set in which each level is a JSON file with one flat list of pieces. Transition runs
 * the numbered files through Map, which sorts the pieces by prefab_id: zero makes a hole, any
 * other code a plank. Shape then reads the code to name the plank and to choose its size, scale
 * and, for some shapes, a different rotation. Holes and planks keep the order in which their
 * pieces appear in the list.
 */
namespace Quelmora.Tools;

/// <summary>The piece-list set: one flat list of numbered pieces a level, holes and planks alike.</summary>
public sealed class Level52 : LevelConverter
{
    public sealed class Level
    {
        public int level;
        public List<Data>? levelDatas;
    }

    public sealed class Data
    {
        public int prefab_id;
        public float x;
        public float y;
        public float angle_z;
        public int layer;
        public string? sort_layer;
        public string? parent_name;
        public int prefabType;
        public List<Prop>? prop_list;
    }

    public sealed class Prop
    {
        public Vector2 pos;
        public int prop_type;
        public int prop_id;
        public float angle;
    }

    /// <summary>
    /// Levels 1 to 76 are converted in turn, and a missing file ends the run with an error that
    /// names its level.
    /// </summary>
    public override void Transition() => TransitionFiles(76, "Level52/level_{0}", Map, logNumbers: false);

    private static LevelData Map(string text)
    {
        var pieces = Read<Level>(text).levelDatas ?? throw new FormatException("the level has no \"levelDatas\".");
        var level = new LevelData();
        foreach (var piece in pieces)
        {
            if (piece.prefab_id == 0)
            {
                level.holes.Add(new Config.Hole { pos = new(piece.x, piece.y), rot = piece.angle_z });
                // The hole was added just above, so its index is the count less one: a screw in
                // the third hole is noted as 2.
                if (piece.prefabType == 1)
                    level.screwIndexs.Add(level.holes.Count - 1);
                continue;
            }
            // Rotation and layer are shifted from the foreign values: a piece at angle 90 on layer
            // 8 becomes a plank at rotation 0 on layer 2.
            var plank = Plank(new(piece.x, piece.y), piece.angle_z - 90, Vector3.One, piece.layer - 6);
            // Must follow the creation of the plank, since it may replace the scale and rotation
            // set there. It takes the piece's own angle because plank.rot already has 90 taken
            // off.
            Shape(plank, piece.prefab_id, piece.angle_z);
            plank.holes = null!;
            foreach (var prop in piece.prop_list ?? [])
            {
                // The position is stored as it is, without the plank's position that Level13 and
                // Level17 add. If several props have id 0, the last one decides.
                if (prop.prop_id == 0)
                    plank.bomb = new Config.Bomb { local = prop.pos };
            }
            level.blocks.Add(plank);
        }
        return level;
    }

    /// <summary>The hundreds of a code choose the plank's shape, the whole code its size or scale.</summary>
    private static void Shape(Config.Block plank, int code, float angle)
    {
        // Integer division drops the last two digits, so 104 selects case 1 and 702 case 7.
        switch (code / 100)
        {
            // This is the one case that sets a size; the scale stays 1. An unlisted code from 100
            // to 199 gets the default size, which is zero.
            case 1:
                plank.name = "rect";
                plank.size = code switch
                {
                    101 => new(3, 1.5f),
                    102 => new(5, 1.5f),
                    103 => new(6, 1.5f),
                    104 or 106 => new(8, 1.5f),
                    105 => new(9, 1.5f),
                    107 => new(5, 2.5f),
                    108 => new(8, 2.5f),
                    109 => new(10, 2.5f),
                    110 => new(3.5f, 3.5f),
                    111 => new(7, 7),
                    _ => default,
                };
                break;
            case 2:
                plank.name = "round";
                plank.scale = code switch
                {
                    202 => new(1.25f, 1.25f, 0),
                    203 => new(2, 2, 0),
                    204 => new(2.5f, 2.5f, 0),
                    205 => new(3, 3, 0),
                    _ => Vector3.One,
                };
                break;
            case 3:
                plank.name = "ring";
                plank.scale = code == 303 ? new(1.7f) : Vector3.One;
                break;
            // The rotation is replaced, not adjusted: a piece at angle 30 gives 210, where the
            // value set before was -60.
            case 4:
                (plank.name, plank.rot) = ("triangle", angle + 180);
                plank.scale = code switch
                {
                    401 => new(0.5f),
                    402 => new(0.65f, 0.85f, 0),
                    403 => new(0.9f, 1.1f, 0),
                    _ => Vector3.One,
                };
                break;
            case 5:
                plank.name = "plus";
                plank.scale = code == 501 ? new(0.75f) : Vector3.One;
                break;
            // Here and for "l" the piece's angle is used directly, which undoes the 90 degrees
            // taken off earlier.
            case 6:
                (plank.name, plank.rot) = ("t", angle);
                plank.scale = code switch { 601 => new(0.5f), 602 => new(0.75f), _ => Vector3.One };
                break;
            case 7:
                (plank.name, plank.rot) = ("l", angle);
                plank.scale = code switch { 701 => new(0.8f), 702 => new(1.2f), _ => Vector3.One };
                break;
            // The rotation runs a quarter turn ahead of the piece, so 30 becomes 120; the scale
            // stays 1.
            case 8:
                (plank.name, plank.rot) = ("c", angle + 90);
                break;
            // A code of another hundred still yields a plank, with a null name and the rotation
            // and scale that Map gave it.
            default:
                plank.name = null!;
                break;
        }
    }
}
