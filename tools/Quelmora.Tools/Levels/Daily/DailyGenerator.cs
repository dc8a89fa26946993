/*
 * Runs the two jobs for daily levels: Run designs and saves them, and Report prints what has been
 * saved. Run designs in parallel, then writes the level files one after another and the proofs
 * once at the end. Report reads those same files and proofs back, so it covers only levels that
 * have a proof. Both return an exit code.
 */
using System.Globalization;

namespace Quelmora.Tools.Levels.Daily;

/// <summary>Makes the daily levels, writes them with their proofs, and reports them by band.</summary>
public static class DailyGenerator
{
    /// <summary>
    /// An empty list means every level. A salt other than 0 applies to all the ids given; with 0,
    /// each id uses its entry in DailyRecipe.Redrawn, or 0 if it has none. Returns 1 if any level
    /// could not be made.
    /// </summary>
    public static int Run(int[] only, int salt)
    {
        var ids = only.Length > 0 ? only : [.. Enumerable.Range(0, DailyRecipe.Count)];
        var proofs = DailyBook.ReadProofs();
        var made = new System.Collections.Concurrent.ConcurrentDictionary<int, DailyDesign?>();
        // Uses a third of the processors, but at least one: 8 give 2 at a time. Each id has its
        // own misses, and only the concurrent dictionary is shared.
        Parallel.ForEach(ids, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 3) }, id =>
        {
            var misses = new Dictionary<string, int>();
            var design = DailyDesigner.Make(DailyRecipe.For(id), 1500, misses, salt != 0 ? salt : DailyRecipe.Redrawn.GetValueOrDefault(id));
            made[id] = design;
            Console.Error.WriteLine(design == null
                ? $"daily {id}: nothing could be made; " + string.Join(", ", misses.Select(static miss => $"{miss.Value}× {miss.Key}"))
                : $"daily {id}: {design.Level.AllScrews.Count()} screws, {design.SolutionSeconds:0} s, careless {design.Careless.Low:P0} to {design.Careless.High:P0} (attempt {design.Attempt})");
        });
        var failed = 0;
        foreach (var id in ids)
        {
            // A failed id keeps its earlier level file and proof, as nothing is written for it.
            if (made[id] is not { } design)
            {
                failed++;
                continue;
            }
            // Must be read before WriteLevel replaces the file, or the comparison below would
            // always find them equal.
            var before = File.Exists(DailyBook.LevelFile(id)) ? File.ReadAllText(DailyBook.LevelFile(id)) : null;
            DailyBook.WriteLevel(id, design.Level);
            var same = before == File.ReadAllText(DailyBook.LevelFile(id));
            proofs[id] = new DailyProof
            {
                Solution = design.Solution,
                Seconds = design.SolutionSeconds,
                Careless = design.CarelessWins,
                CarelessInGame = same ? proofs.GetValueOrDefault(id)?.CarelessInGame : null,
                Screws = design.Level.AllScrews.Count(),
            };
        }
        // The whole set read at the start is written back, so proofs of ids outside this run
        // survive.
        DailyBook.WriteProofs(proofs);
        return failed == 0 ? 0 : 1;
    }

    public static int Report()
    {
        var proofs = DailyBook.ReadProofs();
        Console.WriteLine("band  ids      levels  screws (min-max)  solution s at 1.2 (max)  careless wins on paper (min-max)  bounds  in the game  layers  colours  most waiting");
        foreach (var band in Enumerable.Range(0, 3))
        {
            // Ids without a proof are left out, and a band with none gets no line, since the
            // averages and minimums below fail on an empty list.
            var ids = Enumerable.Range(band * DailyRecipe.BandSize, DailyRecipe.BandSize).Where(id => id < DailyRecipe.Count && proofs.ContainsKey(id)).ToList();
            if (ids.Count == 0)
                continue;
            var levels = ids.Select(id => (Proof: proofs[id], Level: DailyBook.ReadLevel(id))).ToList();
            var bounds = levels.Select(static pair => DailyDesigner.CarelessBounds(pair.Level)).ToList();
            // The middle of the two bounds stands for the level: 20% and 40% count as 30%. The
            // bounds are worked out afresh from the level, not taken from the proof.
            var careless = bounds.Select(static pair => (pair.Low + pair.High) / 2).ToList();
            var screws = levels.Select(static pair => pair.Level.AllScrews.Count()).ToList();
            var seconds = levels.Select(static pair => pair.Proof.Seconds).ToList();
            // Averages only levels measured in the game. Without any, the NaN keeps Average from
            // throwing and shows that there is no figure.
            var game = levels.Where(static pair => pair.Proof.CarelessInGame != null).Select(static pair => pair.Proof.CarelessInGame!.Value).DefaultIfEmpty(double.NaN).Average();
            var layers = levels.Average(static pair => pair.Level.Blocks.Select(static block => block.Layer).Distinct().Count());
            var colours = levels.Average(static pair => pair.Level.screwBoxes.Select(static box => box.Color).Distinct().Count());
            // Replays each stored solution on paper to find the most screws waiting at once.
            var waiting = levels.Average(static pair => DailyDesigner.OnPaper(pair.Level, pair.Proof.Solution, DailyDesigner.Slow).Run.MostWaiting);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{band + 1,4}  {ids[0],3}-{ids[^1],-3}  {ids.Count,6}  {screws.Average(),6:0.0} ({screws.Min()}-{screws.Max()})  {seconds.Average(),14:0.0} ({seconds.Max():0})  {careless.Average(),14:P0} ({careless.Min():P0}-{careless.Max():P0})  {bounds.Average(static pair => pair.Low):P0}-{bounds.Average(static pair => pair.High):P0}  {game,11:P0}  {layers,6:0.0}  {colours,7:0.0}  {waiting,12:0.0}"));
        }
        // Counts levels that hold at least one screw of the type, not the screws, over every proof
        // and not by band.
        var specials = Enum.GetValues<ScrewType>().Where(static type => type != ScrewType.normal).Select(type =>
            $"{type} {proofs.Keys.Count(id => DailyBook.ReadLevel(id).AllScrews.Any(screw => screw.Type == type))}");
        Console.WriteLine("levels with each special: " + string.Join(", ", specials));
        return 0;
    }
}
