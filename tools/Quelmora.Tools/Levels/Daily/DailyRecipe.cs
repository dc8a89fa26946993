namespace Quelmora.Tools.Levels.Daily;

/// <summary>
/// What a daily level of a given id is made of. The ids fall in three bands of rising difficulty; each special screw is met first
/// alone on an easy board of the first band, then comes back, and the last band combines them.
/// </summary>
public sealed record DailyRecipe(
    int Id,
    int Band,
    int Layers,
    int Colours,
    int Screws,
    int ScrewsPerBlock,
    int[] BoxSizes,
    HoleType[] Shapes,
    ScrewType[] Specials,
    int Singles,
    double Early,
    int MostWaiting,
    (double Low, double High) Careless)
{
    public const int Count = CalendarDataNew.LevelCount, BandSize = 48;

    /// <summary>The level on which each special screw is first met, alone.</summary>
    public static readonly (int Id, ScrewType Type)[] Introductions =
        [(6, ScrewType.ice), (11, ScrewType.onOff), (16, ScrewType.bomb), (21, ScrewType.key), (26, ScrewType.chain), (31, ScrewType.rope)];

    /// <summary>Levels drawn again, after a look at the sheets and the careless player, with the salt that drew the one kept.</summary>
    public static readonly Dictionary<int, int> Redrawn = new() { [11] = 1, [32] = 1, [101] = 1, [103] = 3, [115] = 2, [123] = 1, [142] = 2 };

    private static readonly ScrewType[] AllSpecials = [.. Introductions.Select(static intro => intro.Type)];

    public bool Introduces => Introductions.Any(intro => intro.Id == Id);

    public static DailyRecipe For(int id)
    {
        var band = id / BandSize;
        var within = (id % BandSize) / (double)(BandSize - 1);
        var chance = new Random(7919 * id + 17);
        int Between(int low, int high) => low + (int)Math.Round((high - low) * within) + chance.Next(-1, 2);
        if (Introductions.FirstOrDefault(intro => intro.Id == id) is { Type: not ScrewType.normal } intro)
            return new DailyRecipe(id, 0, 2, 2, 12 + chance.Next(3), 2, [3], [HoleType.cross], [intro.Type], 0, 0.05, 3, (0.8, 1));
        return band switch
        {
            0 => new DailyRecipe(id, 0, Math.Clamp(Between(1, 3), 1, 3), Math.Clamp(Between(2, 4), 2, 4), Between(10, 22), 2,
                id < 30 ? [3] : [3, 3, 2], id < 36 ? [HoleType.cross] : [HoleType.cross, ShapeOf(id)], FirstBandSpecials(id), 0, 0.06 + 0.08 * within, 4, (0.8, 1)),
            1 => new DailyRecipe(id, 1, Math.Clamp(Between(3, 5), 3, 5), Math.Clamp(Between(4, 6), 4, 6), Between(22, 34), 2 + chance.Next(2),
                [2, 3, 3, 4], [HoleType.cross, ShapeOf(id), ShapeOf(id + 1)], Mixed(chance, 1 + (id % 3 == 0 ? 1 : 0), id), 2 * (id % 2),
                0.2 + 0.12 * within, 5, (0.25, 0.95)),
            _ => new DailyRecipe(id, 2, Math.Clamp(Between(5, 8), 5, 8), Math.Clamp(Between(6, 9), 6, 9), Between(32, 46), 2 + chance.Next(2),
                [2, 2, 3, 4], [HoleType.cross, HoleType.triangle, HoleType.quad, HoleType.hex], Mixed(chance, 2 + (id % 3 == 1 ? 1 : 0), id),
                2 + (id % 3), 0.34 + 0.12 * within, 5, (0, 0.4)),
        };
    }

    private static HoleType ShapeOf(int id) => (HoleType)(1 + id % 3);

    /// <summary>After its first meeting, each special of the first band comes back on two levels of every three.</summary>
    private static ScrewType[] FirstBandSpecials(int id)
    {
        var known = Introductions.Where(intro => intro.Id < id).Select(static intro => intro.Type).ToArray();
        return known.Length == 0 || id % 3 == 0 ? [] : [known[id / 3 % known.Length]];
    }

    private static ScrewType[] Mixed(Random chance, int count, int id) =>
        [.. Enumerable.Range(0, count).Select(i => AllSpecials[(id * 5 + i * 2 + chance.Next(2) * 3) % AllSpecials.Length]).Distinct()];
}
