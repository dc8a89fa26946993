/*
 * Turns a level id into a checked DailyLevelData, or into null with a logged warning.
 * LoadDailyLevelData takes a stage from Given if there is one and otherwise calls Read for the
 * file; both ways end in Checked. Check tests boxes and blocks first, then each screw, then the
 * pairs, and last the balance of screws and places. That order matters, because later tests use
 * lists and records that earlier ones have shown to be present.
 */
using Newtonsoft.Json;

namespace Quelmora;

/// <summary>Reads daily level files, and refuses those that the board could not build or a player could not win.</summary>
public static partial class DailyLevelDataSaveAndLoad
{
    public const string PathFormat = "DailyLevel/{0}";

    /// <summary>Stages handed in by the development tools, which take the place of the files of those ids.</summary>
    public static Dictionary<int, DailyLevelData> Given { get; } = [];

    /// <summary>The stage of a level id, or null, with the reason logged, when its file is missing or unfit.</summary>
    public static DailyLevelData? LoadDailyLevelData(int index)
    {
        var path = string.Format(PathFormat, index);
        // A given stage goes through JSON and back, so the caller gets a fresh copy and the entry
        // in Given stays as it was.
        var (data, reason) = Given.TryGetValue(index, out var given) ? Checked(Json.Read<DailyLevelData>(Json.Write(given))) : Read(path);
        if (data != null)
            return data;
        Log.Warning($"Daily level \"{path}\" refused: {reason}");
        return null;
    }

    /// <summary>The record, or why there is none.</summary>
    public static (DailyLevelData? Data, string? Reason) Read(string path)
    {
        if (AssetLibrary.Text(path) is not { } text)
            return (null, "the file is missing");
        DailyLevelData data;
        try
        {
            data = Json.Read<DailyLevelData>(text);
        }
        catch (JsonException failure)
        {
            // A malformed file becomes a reason like any other refusal; exceptions of other kinds
            // pass through.
            return (null, "it is not a daily level: " + failure.Message);
        }
        return Checked(data);
    }

    private static (DailyLevelData?, string?) Checked(DailyLevelData data) => Check(data) is { } reason ? (null, reason) : (data, null);

    /// <summary>What breaks the rules that the build relies on, or null when nothing does.</summary>
    public static string? Check(DailyLevelData data)
    {
        if (data.screwBoxes is not { Count: > 0 } || data.Blocks == null || data.SingleScrews == null)
            return "it has no box";
        foreach (var box in data.screwBoxes)
        {
            // A missing shape list has a null count, which never equals HoleNums, so the test
            // below can use the list without a null check.
            if (box.HoleNums is < 2 or > 4 || box.HoleTypes?.Count != box.HoleNums)
                return $"a box has {box.HoleNums} places and {box.HoleTypes?.Count ?? 0} shapes";
            // An enum read from a number may hold a value with no name, so each one is tested.
            if (!Enum.IsDefined(box.Color) || !box.HoleTypes.All(Enum.IsDefined))
                return "a box has an unknown colour or shape";
        }
        foreach (var block in data.Blocks)
        {
            if (block.Screws == null || !DailyBlockShapes.Has(block.ID) || block.Layer is < 0 or > 8 || !Enum.IsDefined(block.Color))
                return $"block {block.ID} on layer {block.Layer} cannot be built";
        }
        // AllScrews walks every block's screw list, so it is read only after the loop above has
        // ruled out null lists.
        var screws = data.AllScrews.ToList();
        if (screws.Find(screw => !Enum.IsDefined(screw.Type) || !Enum.IsDefined(screw.Color) || !Enum.IsDefined(screw.HoleType)
                || !HasItsRecord(screw)) is { } odd)
            return $"a {odd.Type} screw lacks what its kind needs";
        return CheckPairs(screws) ?? CheckFill(data, screws);
    }

    /// <summary>
    /// Each special kind needs its own record, and a bomb also a step count from 1 to MostSteps.
    /// Normal and ice screws need none.
    /// </summary>
    private static bool HasItsRecord(Data.Screw screw) => screw.Type switch
    {
        ScrewType.rope => screw.Rope != null,
        ScrewType.chain => screw.Chain != null,
        ScrewType.onOff => screw.OnOff != null,
        ScrewType.key => screw.Key != null,
        ScrewType.bomb => screw.Bomb is { StepToBomb: >= 1 and <= BombScrew.MostSteps },
        _ => true,
    };

    /// <summary>
    /// Relies on HasItsRecord having passed, since it reads the records without null checks. Ropes
    /// and keys come in twos, but a chain may have any number of screws with exactly one main: one
    /// main and three others pass, two mains fail.
    /// </summary>
    private static string? CheckPairs(List<Data.Screw> screws)
    {
        var of = (ScrewType type) => screws.Where(screw => screw.Type == type).ToList();
        if (of(ScrewType.rope).GroupBy(screw => screw.Rope!.PairId).FirstOrDefault(pair => pair.Count() != 2) is { } rope)
            return $"rope {rope.Key} ties {rope.Count()} screws";
        if (of(ScrewType.key).GroupBy(screw => screw.Key!.PairId)
                .FirstOrDefault(pair => pair.Count(screw => screw.Key!.IsKey) != 1 || pair.Count() != 2) is { } key)
            return $"key pair {key.Key} is not one key and one lock";
        if (of(ScrewType.chain).GroupBy(screw => screw.Chain!.PairId)
                .FirstOrDefault(group => group.Count(screw => screw.Chain!.IsMainChain) != 1) is { } chain)
            return $"chain {chain.Key} has no single main screw";
        return null;
    }

    /// <summary>Every box must fill, shape by shape, or the stage cannot be won.</summary>
    private static string? CheckFill(DailyLevelData data, List<Data.Screw> screws)
    {
        var places = data.screwBoxes.SelectMany(box => box.HoleTypes.Select(shape => (box.Color, shape)))
            .GroupBy(place => place).ToDictionary(group => group.Key, group => group.Count());
        var pins = screws.GroupBy(screw => (screw.Color, screw.HoleType)).ToDictionary(group => group.Key, group => group.Count());
        // The union also catches kinds found on one side only, which count as 0 on the other. A
        // red box with cross, cross and hex needs two red cross screws and one red hex; a third
        // red cross is refused as 3 screws for 2 places.
        foreach (var kind in places.Keys.Union(pins.Keys))
        {
            // The two key tuples name their second part differently, so only Item2 is left to
            // reach the shape.
            if (places.GetValueOrDefault(kind) != pins.GetValueOrDefault(kind))
                return $"{pins.GetValueOrDefault(kind)} {kind.Color} {kind.Item2} screws for {places.GetValueOrDefault(kind)} places";
        }
        return null;
    }

    [ResetOnBoot]
    private static void Reset() => Given.Clear();
}
