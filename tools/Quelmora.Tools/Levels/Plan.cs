namespace Quelmora.Tools.Levels;

/// <summary>What a level of the sequence should be: how big, how deep, what it teaches and how hard a careless player finds it.</summary>
public sealed record Plan(int Number)
{
    /// <summary>Pushes a level harder (positive) or easier (negative) when its first drafts miss the band.</summary>
    public int Push { get; init; }

    /// <summary>More free holes, for a figure that its first drafts left without a way through.</summary>
    public int ExtraFree { get; init; }

    /// <summary>The shapes in the order the levels bring them in, one every other level from level 11.</summary>
    public static readonly string[] Shapes =
        ["rectangle", "square", "round", "roundSmall", "triangle", "plus", "t", "l", "c", "e", "ring", "d", "special_A", "raised1", "raised2", "plusplus"];

    public const int FirstShape = 11, Resting = 4, SharedScrews = 6, ThirdLayer = 8, FewerHoles = 30, RewardLocks = 44, Bombs = 50, BiggerBoards = 60;

    /// <summary>Hard: 240 s and the hard banner; difficult: the difficult banner.</summary>
    public enum Kind { Normal, Difficult, Hard }

    public Kind Mark => Number < 15 ? Kind.Normal : (Number % 10) switch { 5 => Kind.Difficult, 0 => Kind.Hard, _ => Kind.Normal };

    /// <summary>The level file's difficulty digit.</summary>
    public char Digit => Mark switch { Kind.Hard => '6', Kind.Difficult => '5', _ => '0' };

    public int Clock => Mark == Kind.Hard ? ShareClass.LimitTimeHard : ShareClass.LimitTime;

    /// <summary>A level that could not be made around its new shape leaves the shape to a later level.</summary>
    public bool Lenient { get; init; }

    /// <summary>The shape this level brings in, if any.</summary>
    public string? NewShape => !Lenient && Number >= FirstShape && (Number - FirstShape) % 2 == 0 && (Number - FirstShape) / 2 < Shapes.Length
        ? Shapes[(Number - FirstShape) / 2] : null;

    public bool Allows(string name) => name == BlockShapes.Rect
        || Array.IndexOf(Shapes, name) is var at and >= 0 && Number >= FirstShape + 2 * at;

    public int Layers => Number switch { < SharedScrews => 1, < ThirdLayer => 2, < 12 => 3, < 30 => 4, < 80 => 5, < 200 => 6, _ => 8 };

    public float CameraSize => Large ? (Number < 400 ? 12.6f : 13.2f)
        : Number < BiggerBoards ? 9.6f : Number < 150 ? 10.2f : Number < 250 ? 10.8f : Number < 350 ? 11.4f : 12f;

    public const int FirstLarge = 250;

    /// <summary>From level 250 on, a rising share of levels, from one in six to three in four at the end, are big boards of twenty
    /// planks and more. A level that rests the player after a hard one never is.</summary>
    public bool Large => Number >= FirstLarge && !Rest && Number * 37 % 100 < 16 + 60 * (Number - FirstLarge) / (Catalogue.Count - FirstLarge);

    /// <summary>About how many planks: two or three at first, twenty and more at the end.</summary>
    public int Planks => Large ? Math.Max(20, BasePlanks + Math.Max(0, Push)) : Math.Max(2, BasePlanks + Push);

    private int BasePlanks => Number switch
    {
        <= 2 => 2 + Number - 1,
        <= 10 => 3 + Number / 4,
        _ when Large => 21 + 3 * (Number - FirstLarge) / (Catalogue.Count - FirstLarge) + (Mark == Kind.Hard ? 1 : 0),
        _ => (int)MathF.Round(5 + 17 * MathF.Pow((Number - 10) / 490f, 0.8f)) + (Mark == Kind.Hard ? 2 : Mark == Kind.Difficult ? 1 : 0),
    };

    /// <summary>Free holes at the start, besides any under planks and behind locks.</summary>
    public int FreeHoles => Math.Max(1, (Number switch { <= 10 => 3, < FewerHoles => 3, _ => 2 }) - (Push > 1 ? 1 : 0) + (Push < -1 ? 1 : 0)) + ExtraFree;

    public int HiddenHoles => Number switch { < 16 => 0, < 100 => 1, < 250 => 2, _ => 3 } + (Mark == Kind.Normal ? 0 : 1);

    /// <summary>Cut holes that start without a screw, which take a careless screw back into a plank.</summary>
    public int EmptyCuts => Math.Max(0, (Number switch { < 20 => 0, < 120 => 1, < 300 => 2, _ => 3 }) + (Mark == Kind.Normal ? 0 : 2) + Push);

    public bool RestingAllowed => Number >= Resting;

    public bool RewardLock => Number == RewardLocks || Number > RewardLocks && Number % 3 == 1;

    public bool Bomb => Number == Bombs || Number > Bombs && Number % 5 == 2;

    /// <summary>A hard level is won by at most a quarter of careless players; it is made to a fifth, so that a measure over more
    /// games than the designer plays does not find it above the quarter.</summary>
    public const float HardHigh = 0.2f;

    /// <summary>The careless player's win rate that the level should land in.</summary>
    public (float Low, float High) Band => Mark switch
    {
        // A big board is hard on a careless player whatever its figure; it only must not be given away.
        _ when Large => (0.01f, Mark == Kind.Hard ? HardHigh : Math.Max(0.15f, Target)),
        Kind.Hard => (0.02f, HardHigh),
        Kind.Difficult => (0.05f, Math.Max(0.15f, Target - 0.2f)),
        _ when Number <= 10 => (0.8f, 1f),
        _ when Rest => (Math.Max(0.1f, Target - 0.05f), 1f),
        _ => (Math.Max(0.08f, Target - 0.12f), Math.Min(1f, Target + 0.12f)),
    };

    /// <summary>The win rate of a normal level, falling from hundred to hundred.</summary>
    private float Target => Number switch
    {
        <= 20 => 0.85f,
        <= 100 => 0.85f - 0.3f * (Number - 20) / 80f,
        _ => 0.55f - 0.3f * MathF.Min(1, (Number - 100) / 400f),
    };

    /// <summary>A level right after a hard or difficult one is a rest.</summary>
    public bool Rest => Number > 15 && (Number % 10 is 1 or 6);
}
