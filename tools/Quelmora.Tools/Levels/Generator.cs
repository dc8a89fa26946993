/*
 * Makes numbered levels and older daily boards from a seed, saves them with their solutions and
 * the level table, and then measures the saved set. Run first collects the levels to keep, gives
 * each made level a figure family through Assign, and calls Make for many levels at once. Make
 * asks Designer for a design and turns to other families when the result misses its plan's band.
 * The parallel calls share one dictionary of signatures, which keeps two designs from being the
 * same. Files are written only after the parallel work has ended, and Report reads them back from
 * disk.
 */
using System.Collections.Concurrent;
using Spectre.Console;

namespace Quelmora.Tools.Levels;

/// <summary>Makes the whole level set from one seed and writes it into the asset folder.</summary>
public static class Generator
{
    /// <summary>
    /// An empty only makes the whole set; otherwise only the numbers named are made, and older
    /// boards just where their file is missing. Level numbers count from 1 while the file table
    /// counts from 0, hence number - 1 throughout. The result is 0 when nothing is missing and
    /// Report finds each level proven, else 1.
    /// </summary>
    public static int Run(int seed, int[] only, string? figure = null)
    {
        using var host = new HeadlessHost(new RunOptions(), new PlayOptions().Now);
        // The pattern matches only a list with at least one entry, so a single margin under 0.06
        // ends the run before anything is made or saved.
        if (Anchors.Margins().Where(entry => entry.Margin < 0.06f).ToList() is [_, ..] thin)
        {
            foreach (var (name, spot, margin) in thin)
                Console.Error.WriteLine($"The spot {spot} of \"{name}\" keeps only {margin:0.00} from the edge.");
            return 1;
        }
        var tableFiles = Catalogue.Files();
        var kept = only.Length == 0 ? [] : Enumerable.Range(1, Catalogue.Count)
            .Where(number => !only.Contains(number)).ToDictionary(number => number, number => Catalogue.Read(Catalogue.LevelPath(tableFiles[number - 1])));
        // Maps a signature to its owner: a level's number, or -1 - index for an older board, so
        // board 0 is -1 and cannot be mistaken for a level. Kept levels go in first, so that new
        // designs cannot repeat them.
        var seen = new ConcurrentDictionary<string, int>();
        foreach (var (number, level) in kept)
            seen[Designer.Signature(level)] = number;
        foreach (var index in Enumerable.Range(0, Catalogue.OlderBoards).Where(index => only.Length > 0 && File.Exists(Catalogue.OlderPath(index))))
            seen[Designer.Signature(Catalogue.Read(Catalogue.OlderPath(index)))] = -1 - index;

        // Changed only up to the parallel loops, which just read it; a plain Dictionary does not
        // allow writes alongside other threads' reads.
        var families = Assign(seed);
        // Around a level made again, its neighbours keep the figures they have.
        var entries = Catalogue.Entries();
        foreach (var number in kept.Keys)
        {
            if (Family.All.FirstOrDefault(family => family.Name == entries.GetValueOrDefault($"Level_{tableFiles[number - 1]}")?.Figure) is { } actual)
                families[number] = actual;
        }
        if (figure != null)
        {
            var chosen = Family.All.FirstOrDefault(family => family.Name == figure) ?? throw new ArgumentException($"There is no family \"{figure}\".");
            foreach (var number in only)
                families[number] = chosen;
        }
        var designs = new ConcurrentDictionary<int, Design>();
        var older = new ConcurrentDictionary<int, Design>();
        // A drawn level is made anew only when asked by name, as a file of its own after the made ones.
        var numbers = Enumerable.Range(1, Catalogue.Count).Where(number => number > Catalogue.HandMade ? !kept.ContainsKey(number) : only.Contains(number)).ToList();
        AnsiConsole.Progress().Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn()).Start(context =>
        {
            var levels = context.AddTask("Levels", maxValue: numbers.Count);
            var boardsToMake = Enumerable.Range(0, Catalogue.OlderBoards).Where(index => only.Length == 0 || !File.Exists(Catalogue.OlderPath(index))).ToList();
            var boards = context.AddTask("Older daily boards", maxValue: boardsToMake.Count);
            Parallel.ForEach(numbers, new ParallelOptions { MaxDegreeOfParallelism = Math.Min(8, Environment.ProcessorCount) }, number =>
            {
                var neighbours = new[] { families.GetValueOrDefault(number - 1), families.GetValueOrDefault(number + 1) };
                // A level without an assigned family, such as a drawn one made again, takes one by
                // its number: 20 % 16 is index 4. One whose family also stands next to it takes
                // the first family that neither neighbour has and its plan allows.
                var family = !families.ContainsKey(number) ? Family.All[number % 16]
                    : neighbours.Contains(families[number])
                    ? Family.All.First(other => !neighbours.Contains(other) && other.Needs.All(new Plan(number).Allows))
                    : families[number];
                // The extra 31 gives a level made again other random draws than the full run gave
                // it: with seed 1, level 5 uses 7955 instead of 7924.
                var design = Make(new Plan(number), family, neighbours, seed * 7919 + number + (only.Length > 0 ? 31 : 0), number, seen, figure != null);
                if (design != null)
                    designs[number] = design;
                levels.Increment(1);
            });
            Parallel.ForEach(boardsToMake, new ParallelOptions { MaxDegreeOfParallelism = Math.Min(8, Environment.ProcessorCount) }, index =>
            {
                var plan = new Plan(OlderNumber(index));
                // Goes round the families that the plan allows: with 10 of them, board 23 gets the
                // one at index 3.
                var family = Family.All.Where(family => family.Needs.All(plan.Allows)).ElementAt(index % Family.All.Count(family => family.Needs.All(plan.Allows)));
                var design = Make(plan, family, [], seed * 104729 + index + (only.Length > 0 ? 7 : 0), -1 - index, seen);
                if (design != null)
                    older[index] = design;
                boards.Increment(1);
            });
        });

        var missing = numbers.Where(number => !designs.ContainsKey(number)).ToList();
        // A full run resets the table so that level n uses file n - 1; a partial run keeps the
        // stored table and changes only what it must.
        var files = only.Length == 0 ? [.. Enumerable.Range(0, Catalogue.Count)] : tableFiles;
        foreach (var (number, design) in designs)
        {
            // A drawn level made again gets a file past the regular ones, so the drawn file is not
            // overwritten: with a Count of 500, level 3 goes to file 502. The table must change
            // before the save and the solution key below, which both read it.
            if (number <= Catalogue.HandMade)
                files[number - 1] = Catalogue.Count + number - 1;
            Catalogue.Save(Catalogue.LevelPath(files[number - 1]), design.Level);
        }
        foreach (var (index, design) in older)
            Catalogue.Save(Catalogue.OlderPath(index), design.Level);
        var solutions = Catalogue.Entries();
        foreach (var (number, design) in designs)
            solutions[$"Level_{files[number - 1]}"] = new(design.Figure, design.Solution);
        foreach (var (index, design) in older)
            solutions[Catalogue.OlderName(index)] = new(design.Figure, design.Solution);
        SolveHandMade(solutions);
        Catalogue.SaveSolutions(solutions.OrderBy(entry => entry.Key, new StringNumCompare()).Select(entry => (entry.Key, entry.Value)));
        Catalogue.SaveTables(files, new string([.. Enumerable.Range(1, Catalogue.Count).Select(number => new Plan(number).Digit)]));

        var figures = designs.Values.Select(design => design.Figure).Distinct().Count();
        Console.WriteLine($"Made {designs.Count} levels from {figures} families and {older.Count} older daily boards.");
        foreach (var number in missing)
            Console.Error.WriteLine($"Level {number} could not be made.");
        // Counts files on disk, not this run's results, so a board whose new design failed does
        // not count as missing while an earlier file exists.
        var olderMissing = Enumerable.Range(0, Catalogue.OlderBoards).Count(index => !File.Exists(Catalogue.OlderPath(index)));
        if (olderMissing > 0)
            Console.Error.WriteLine($"{olderMissing} older daily boards could not be made.");
        return missing.Count == 0 && olderMissing == 0 ? Report(seed) : 1;
    }

    /// <summary>Per hundred levels: planks, moves of the stored solution and the careless player's win rate, as the files lie.</summary>
    public static int Report(int seed)
    {
        // Measured as the board behaves, whatever the last levels were made for.
        State.Wary = false;
        using var host = new HeadlessHost(new RunOptions(), new PlayOptions().Now);
        var solutions = Catalogue.Solutions();
        var files = Catalogue.Files();
        var rows = new ConcurrentBag<(int Number, int Planks, int Moves, float Careless, bool Proven)>();
        Parallel.For(0, Catalogue.Count, index =>
        {
            var name = $"Level_{files[index]}";
            var level = Catalogue.Read(Catalogue.LevelPath(files[index]));
            var plan = new Plan(index + 1);
            var board = new Board(level);
            // A level without a stored solution gets an empty list of moves and still appears in
            // the table, proven only if the replay reports a win.
            var moves = solutions.GetValueOrDefault(name) ?? [];
            var proven = Solver.Replay(board, moves) is { Won: true };
            rows.Add((index + 1, level.blocks.Count, moves.Count, Careless.WinRate(board, plan.Clock, Designer.Games, seed + index), proven));
        });
        var table = new Table().AddColumns("Levels", "Planks", "Moves", "Careless win rate", "Hard levels' rate", "Proven on the model");
        // Taking 1 off first keeps level 100 in the first group: 99 / 100 is 0, while level 101
        // gives 1.
        foreach (var hundred in rows.GroupBy(row => (row.Number - 1) / 100).OrderBy(group => group.Key))
        {
            var hard = hundred.Where(row => new Plan(row.Number).Mark == Plan.Kind.Hard).ToList();
            table.AddRow($"{hundred.Key * 100 + 1}-{hundred.Key * 100 + 100}", $"{hundred.Average(row => row.Planks):0.0}",
                $"{hundred.Average(row => row.Moves):0.0}", $"{hundred.Average(row => row.Careless):0%}",
                hard.Count == 0 ? "-" : $"{hard.Average(row => row.Careless):0%} (max {hard.Max(row => row.Careless):0%})",
                $"{hundred.Count(row => row.Proven)}/{hundred.Count()}");
        }
        var hardMisses = rows.Where(row => new Plan(row.Number).Mark == Plan.Kind.Hard && row.Careless > 0.25f)
            .Select(row => row.Number).Order().ToList();
        if (hardMisses.Count > 0)
            Console.WriteLine($"Hard levels that careless players win too often: {string.Join(' ', hardMisses)}");
        var easy = rows.Where(row => row.Number > Catalogue.HandMade && row.Careless > new Plan(row.Number).Band.High).Select(row => row.Number).Order().ToList();
        if (easy.Count > 0)
            Console.WriteLine($"Levels that careless players win more often than their plan asks: {string.Join(' ', easy)}");
        var rates = rows.ToDictionary(row => row.Number, row => row.Careless);
        // A marked level is listed when the next one's win rate is no higher than its own. The
        // last level has no next rate and is passed over.
        var unrested = rates.Keys.Where(number => new Plan(number).Mark != Plan.Kind.Normal && rates.TryGetValue(number + 1, out var next) && next <= rates[number])
            .Order().ToList();
        if (unrested.Count > 0)
            Console.WriteLine($"Hard and difficult levels that the next level does not rest the player from: {string.Join(' ', unrested)}");
        var unproven = rows.Where(row => !row.Proven).Select(row => row.Number).Order().ToList();
        if (unproven.Count > 0)
            Console.WriteLine($"Levels that their stored solution does not win on the model: {string.Join(' ', unproven)}");
        var first = rows.Where(row => row.Number <= 10).ToList();
        AnsiConsole.Write(table);
        Console.WriteLine($"Levels 1-10: the careless player wins {first.Min(row => row.Careless):0%} or more " +
            $"({string.Join(' ', first.OrderBy(row => row.Number).Select(row => $"{row.Careless:0%}"))}).");
        // Only unproven solutions make the result 1; the win-rate findings above are printed and
        // do not change it.
        return rows.All(row => row.Proven) ? 0 : 1;
    }

    private static int OlderNumber(int index)
    {
        // Board 5 starts at level 32 and moves up past numbers whose plan is marked, has a bomb or
        // brings a new shape, so older boards borrow plain plans.
        var number = 12 + index * 4;
        while (new Plan(number) is { Mark: not Plan.Kind.Normal } or { Bomb: true } or { NewShape: not null })
            number++;
        return number;
    }

    /// <summary>With <paramref name="chosen"/>, the family was asked for by name and is kept.</summary>
    private static Design? Make(Plan plan, Family family, Family?[] neighbours, int seed, int owner, ConcurrentDictionary<string, int> seen, bool chosen = false)
    {
        // TryAdd tests and claims the signature in one step, so of two threads with equal designs
        // only one gets true. Nothing here releases a claim, even when the design is later dropped
        // for a better one.
        bool Unique(string signature) => seen.TryAdd(signature, owner);
        var design = Designer.Make(plan, family, seed, Unique);
        // A family asked for by name ends here even with no design or one outside the band; the
        // search through other families is for the rest.
        if (chosen || design != null && Miss(plan, design) == 0)
            return design;
        // The remainder of 101 serves as a repeatable shuffle that changes with the seed: with
        // seed 0, indexes 0 to 3 get 0, 41, 82 and 22, so 3 comes before 1. The long factor keeps
        // the product from overflowing.
        var others = Family.All.Where(other => other != family && !neighbours.Contains(other) && other.Needs.All(plan.Allows)
            && (plan.NewShape == null || other.Needs.Contains(plan.NewShape))).OrderBy(other => (Array.IndexOf(Family.All, other) * 7919L + seed) % 101).ToList();
        // A level that its family cannot bring into its band looks through the other families, the whole lot for a marked one.
        others = [.. others.Take(plan.Mark == Plan.Kind.Normal ? 5 : others.Count)];
        if (plan.NewShape != null)
            others.Add(Patterns.Showcase(plan.NewShape));
        foreach (var (index, other) in others.Index())
        {
            if (Designer.Make(plan, other, seed + 1000 * (index + 1), Unique, attempts: 40) is not { } fallback)
                continue;
            // Keeps whichever design lies closer to the band, the earlier one on a tie. For a band
            // of 0.3 to 0.5, a rate of 0.62 misses by 0.12 and loses to 0.25, which misses by
            // 0.05.
            if (design == null || Miss(plan, fallback) < Miss(plan, design))
                design = fallback;
            if (Miss(plan, design) == 0)
                break;
        }
        // Without any design, a plan that brings a new shape is tried again with Lenient set and
        // another seed; other plans give null, which Run reports as a missing level.
        return design ?? (plan.NewShape != null ? Make(plan with { Lenient = true }, family, neighbours, seed + 77, owner, seen) : null);
    }

    /// <summary>How far a design's careless win rate lies outside its plan's band.</summary>
    private static float Miss(Plan plan, Design design) =>
        MathF.Max(0, MathF.Max(plan.Band.Low - design.Careless, design.Careless - plan.Band.High));

    /// <summary>A family for every made level: what its plan allows, one that brings in the level's new shape, and never the same
    /// family twice running, favouring those used least.</summary>
    private static Dictionary<int, Family> Assign(int seed)
    {
        var random = new Random(seed);
        var uses = Family.All.ToDictionary(family => family, _ => 0);
        var chosen = new Dictionary<int, Family>();
        Family? last = null;
        for (var number = Catalogue.HandMade + 1; number <= Catalogue.Count; number++)
        {
            var plan = new Plan(number);
            var options = Family.All.Where(family => family != last && family.Needs.All(plan.Allows)
                && (plan.NewShape == null || family.Needs.Contains(plan.NewShape))).ToList();
            var least = options.Min(family => uses[family]);
            // Picks at random among families used at most once more than the least used option: if
            // that is 2, those with 2 or 3 uses take part. The seeded Random makes the same seed
            // give the same assignment.
            var pick = options.Where(family => uses[family] <= least + 1).OrderBy(_ => random.Next()).First();
            uses[pick]++;
            chosen[number] = last = pick;
        }
        return chosen;
    }

    /// <summary>
    /// Covers the drawn files and the two guides, keyed by file and not by level number, so a drawn
    /// file keeps its solution even when the table points elsewhere.
    /// </summary>
    private static void SolveHandMade(Dictionary<string, Catalogue.Entry> solutions)
    {
        foreach (var (name, path) in Enumerable.Range(0, Catalogue.HandMade).Select(file => ($"Level_{file}", Catalogue.LevelPath(file)))
            .Concat(new[] { "Guide1", "Guide2" }.Select(name => (name, Path.Combine(Catalogue.Assets, GameData.ClassicRecordFolder, name + ".json")))))
        {
            if (!File.Exists(path))
                continue;
            var board = new Board(Catalogue.Read(path));
            // A way that the real game has confirmed is kept as long as the board still allows it.
            if (solutions.TryGetValue(name, out var known) && Solver.Replay(board, known.Moves) is { Won: true })
                continue;
            // When the solver finds nothing, the entry stays as it was, so a stored solution that
            // no longer wins can remain.
            if (Solver.Solve(board, 60) is { } moves)
                solutions[name] = new("drawn-by-hand", moves);
        }
    }
}
