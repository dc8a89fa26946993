namespace Quelmora.Tools;

/// <summary>The payload records of the tagged-entry format; each converter of the format names them as its own.</summary>
public static class TaggedEntry
{
    public class Slot
    {
        public Vector3 pos;
        public Vector3 scale;
        public Vector3 rot;
        public bool hasNail;
        public bool hasLock;
    }

    public class Board
    {
        public Vector3 pos;
        public Vector3 scale;
        public Vector3 rot;
        public int layer;
        public Rgba? color;
        public Bomb? bomb;
    }

    public sealed class Rgba
    {
        public float r;
        public float g;
        public float b;
        public float a;
    }

    public class Bomb
    {
        public Vector3 pos;
        public Vector3 scale;
        public Vector3 rot;
    }

    public class Key
    {
        public Vector3 pos;
        public Vector3 scale;
        public Vector3 rot;
    }

    public class Nail
    {
        public Vector3 pos;
        public Vector3 scale;
        public Vector3 rot;
    }
}

/// <summary>
/// The tagged-entry format: entries split by "||", each a "tag:kind" header and a JSON payload split by "~~". The three sets of
/// the format differ in how far apart things lie, in the sizes of their planks and in how a key finds its hole.
/// </summary>
public abstract class TaggedEntryConverter<TSlot, TBoard, TKey> : LevelConverter
    where TSlot : TaggedEntry.Slot
    where TBoard : TaggedEntry.Board
    where TKey : TaggedEntry.Key
{
    /// <summary>What a plank of one kind is made of.</summary>
    protected readonly record struct Shape(string Name, Vector2 Size, Vector3 Scale, float Turn = 0);

    protected abstract int Count { get; }

    protected abstract string InputName { get; }

    protected virtual bool LogsNumbers => false;

    /// <summary>Stretches hole, plank and key positions; bombs keep theirs.</summary>
    protected virtual float Spread => 1;

    public override void Transition() => TransitionFiles(Count, InputName, Map, LogsNumbers);

    protected abstract Shape ShapeOf(string kind);

    /// <summary>A lock entry, after at least one hole.</summary>
    protected abstract void OnLock(Level level, string? payload);

    /// <summary>A key entry.</summary>
    protected abstract void OnKey(Level level, string? payload);

    /// <summary>Gives the remembered locked hole its key, where the set keeps them apart until the end.</summary>
    protected virtual void OnEnd(Level level) { }

    /// <summary>The sizes shared by the three sets.</summary>
    protected static Shape CommonShape(string kind, float longBoard = 5.5f) => kind switch
    {
        "board_275x100" => new("rect", new(2.75f, 1.1f), Vector3.One),
        "board_400x100" => new("rect", new(4.1f, 1.1f), Vector3.One),
        "board_400x175" => new("rect", new(4.1f, 1.8f), Vector3.One),
        "board_550x100" => new("rect", new(longBoard, 1.1f), Vector3.One),
        "board_700x100" => new("rect", new(7.1f, 1.1f), Vector3.One),
        "board_150x150" => new("round", default, Vector3.One),
        "board_400x400" => new("plus", default, Vector3.One),
        "board_400x400_vuong" => new("square", default, Vector3.One),
        "board_L" => new("l", default, Vector3.One),
        "board_tam_giac" => new("triangle", default, Vector3.One),
        "board_U" => new("c", default, Vector3.One),
        "board_W" => new("e", default, Vector3.One),
        _ => new(kind, default, Vector3.One),
    };

    protected static T Payload<T>(string? payload) =>
        Read<T>(payload ?? throw new FormatException("an entry lacks the payload that is read."));

    private LevelData Map(string text)
    {
        var level = new Level();
        var entries = text.Split("||", StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < entries.Length - 2; i++)
        {
            var pieces = entries[i].Split("~~", StringSplitOptions.RemoveEmptyEntries);
            var header = pieces.ElementAtOrDefault(0)?.Split(':', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) ?? [];
            if (header.Length < 2)
                throw new FormatException($"entry {i} has no \"tag:kind\" header.");
            var payload = pieces.ElementAtOrDefault(1);
            switch (header[0], header[1])
            {
                case ("slot", "slot"):
                    var slot = Payload<TSlot>(payload);
                    level.Data.holes.Add(new Config.Hole { pos = Flat(slot.pos) * Spread, rot = slot.rot.Z });
                    break;
                case ("savable", "nail"):
                    level.Data.screwIndexs.Add(level.LastHole($"the nail of entry {i}"));
                    break;
                case ("savable", "ad"):
                    level.Data.rewardIndexs.Add(level.LastHole($"the ad lock of entry {i}"));
                    break;
                case ("spr", "lock"):
                    OnLock(level, payload);
                    break;
                case ("spr", "key"):
                    OnKey(level, payload);
                    break;
                case ("board", var kind):
                    level.Data.blocks.Add(Plank(kind, Payload<TBoard>(payload)));
                    break;
            }
        }
        OnEnd(level);
        return level.Data;
    }

    private Config.Block Plank(string kind, TBoard board)
    {
        var shape = ShapeOf(kind);
        var bomb = board.bomb ?? throw new FormatException($"the board \"{kind}\" has no bomb record.");
        var plank = Plank(Flat(board.pos) * Spread, board.rot.Z + shape.Turn, shape.Scale, board.layer);
        (plank.name, plank.size, plank.holes) = (shape.Name, shape.Size, null!);
        if (bomb.pos.LengthSquared() >= 1e-10f)
            plank.bomb = new Config.Bomb { local = Flat(bomb.pos) };
        return plank;
    }

    /// <summary>One level while it is read: the record, and what the set remembers until its end.</summary>
    protected sealed class Level
    {
        public LevelData Data { get; } = new();

        public int? LockedHole { get; set; }

        public Vector2 KeyPosition { get; set; }

        /// <summary>The hole appended last, which an entry refers to.</summary>
        public int LastHole(string what) =>
            Data.holes.Count > 0 ? Data.holes.Count - 1 : throw new FormatException($"{what} comes before any slot.");

        public void GiveKey(int hole, Vector2 position) => Data.holes[hole].key = new Config.Key { pos = position };
    }
}

/// <summary>The first tagged-entry set: the locked hole gets its key when the level ends.</summary>
public sealed class Level0 : TaggedEntryConverter<Level0.Slot0, Level0.Board0, Level0.Key0>
{
    public sealed class Slot0 : TaggedEntry.Slot;

    public sealed class Board0 : TaggedEntry.Board;

    public sealed class Bomb0 : TaggedEntry.Bomb;

    public sealed class Key0 : TaggedEntry.Key;

    public sealed class Nail0 : TaggedEntry.Nail;

    protected override int Count => 140;

    protected override string InputName => "Level0/data_{0}";

    protected override bool LogsNumbers => true;

    protected override Shape ShapeOf(string kind) => CommonShape(kind);

    protected override void OnLock(Level level, string? payload)
    {
        Payload<Key0>(payload);
        level.LockedHole = level.LastHole("a lock");
    }

    protected override void OnKey(Level level, string? payload) => level.KeyPosition = Flat(Payload<Key0>(payload).pos);

    protected override void OnEnd(Level level)
    {
        if (level.LockedHole is { } hole)
            level.GiveKey(hole, level.KeyPosition);
    }
}

/// <summary>The tagged-entry set drawn half as large again: its positions are stretched by 1.5 and its planks scaled to match.</summary>
public sealed class Level34 : TaggedEntryConverter<Level34.Slot34, Level34.Board34, Level34.Key34>
{
    public sealed class Slot34 : TaggedEntry.Slot;

    public sealed class Board34 : TaggedEntry.Board;

    public sealed class Bomb34 : TaggedEntry.Bomb;

    public sealed class Key34 : TaggedEntry.Key;

    public sealed class Nail34 : TaggedEntry.Nail;

    protected override int Count => 145;

    protected override string InputName => "Level34/data_{0}";

    protected override bool LogsNumbers => true;

    protected override float Spread => 1.5f;

    protected override Shape ShapeOf(string kind) => (kind, CommonShape(kind, longBoard: 5)) switch
    {
        (_, { Name: "rect" } rect) when kind.StartsWith("board_", StringComparison.Ordinal) => rect with { Scale = new(1.5f) },
        ("board_150x150", var round) => round with { Scale = new(0.7f) },
        ("board_400x400", var plus) => plus with { Scale = new(0.75f) },
        ("board_L", var l) => l with { Scale = new(0.75f, 1.25f, 0) },
        ("board_W", var e) => e with { Scale = new(0.75f), Turn = -90 },
        (_, var other) => other,
    };

    protected override void OnLock(Level level, string? payload) { }

    protected override void OnKey(Level level, string? payload)
    {
        var position = Flat(Payload<Key34>(payload).pos) * Spread;
        level.GiveKey(level.LastHole("a key"), position);
    }
}

/// <summary>The tagged-entry set whose lock entry carries the key of the hole before it.</summary>
public sealed class Level43 : TaggedEntryConverter<Level43.Slot34, Level43.Board34, Level43.Key34>
{
    public sealed class Slot34 : TaggedEntry.Slot;

    public sealed class Board34 : TaggedEntry.Board;

    public sealed class Bomb34 : TaggedEntry.Bomb;

    public sealed class Key34 : TaggedEntry.Key;

    public sealed class Nail34 : TaggedEntry.Nail;

    protected override int Count => 130;

    protected override string InputName => "Level43/data_{0}";

    protected override Shape ShapeOf(string kind) => CommonShape(kind);

    protected override void OnLock(Level level, string? payload)
    {
        var hole = level.LastHole("a lock");
        level.GiveKey(hole, Flat(Payload<Key34>(payload).pos));
    }

    protected override void OnKey(Level level, string? payload) { }
}
