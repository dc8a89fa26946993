/*
 * Checks the level files as data, on the model and without starting the game. Catalogue supplies
 * the files, the order and difficulty tables and the stored solutions; Board turns a level into
 * holes, planks and screws for the rule checks, Solver and Careless. Levels keeps the catalogue's
 * order, and many checks read meaning from position, such as the first ten or the last hundred.
 * Changing the order can therefore fail tests even when no level has changed.
 */
using Quelmora.Tools.Levels;

namespace Quelmora.Tests;

/// <summary>The shipped levels as a whole: built to the board's rules, ordered, varied, and each one won by its stored solution.</summary>
public class LevelSetTests
{
    /// <summary>
    /// Read once on first use and shared by the tests, so they must not alter a level they get from
    /// it.
    /// </summary>
    private static readonly Lazy<(string Name, LevelData Level)[]> Levels =
        new(() => [.. Catalogue.Files().Select(file => ($"Level_{file}", Catalogue.Read(Catalogue.LevelPath(file))))]);

    /// <summary>Every level, drawn by hand or made, and the older daily mode's boards that the generator made.</summary>
    private static IEnumerable<(string Name, LevelData Level)> Boards =>
        Levels.Value.Concat(ClassicRecords().Where(record => record.Name.StartsWith("Legacy_", StringComparison.Ordinal)));

    /// <summary>
    /// Files with a plain number as their name are left out. Ordinal sorting makes the sequence the
    /// same on every machine and puts "Guide" before "Legacy_".
    /// </summary>
    private static IEnumerable<(string Name, LevelData Level)> ClassicRecords() =>
        Directory.EnumerateFiles(Path.Combine(Catalogue.Assets, GameData.ClassicRecordFolder), "*.json")
            .Select(path => Path.GetFileNameWithoutExtension(path)).Where(name => !int.TryParse(name, out _)).Order(StringComparer.Ordinal)
            .Select(name => (name, Catalogue.Read(Path.Combine(Catalogue.Assets, GameData.ClassicRecordFolder, name + ".json"))));

    [Fact]
    public void BothTablesHoldEveryLevelInThreeLinesAndHardLevelsAreFollowedByEasierOnes()
    {
        foreach (var table in new[] { GameManager.LevelTestProxy.LevelOrder, GameManager.LevelTestProxy.DifficultyOrder })
        {
            var text = File.ReadAllText(Path.Combine(Catalogue.Assets, table + ".txt"));
            Assert.DoesNotContain('\r', text);
            // Splitting counts the piece after the last newline too, so three lines means exactly
            // two newlines.
            Assert.Equal(3, text.Split('\n').Length);
        }
        var files = Catalogue.Files();
        var digits = Catalogue.Digits();
        Assert.Equal(Catalogue.Count, files.Length);
        Assert.Equal(Catalogue.Count, files.Distinct().Count());
        Assert.Equal(Catalogue.Count, digits.Length);
        Assert.All(files, file => Assert.True(File.Exists(Catalogue.LevelPath(file)), $"Level_{file} is missing."));
        Assert.All(Enumerable.Range(0, 14), index => Assert.Equal('0', digits[index]));
        // Starts after the fourteen opening zeros and stops one short of the end, since each step
        // looks at the following digit. A '5' or '6' must be followed by '0', so "50" passes and
        // "56" fails.
        for (var index = 14; index < Catalogue.Count - 1; index++)
        {
            if (digits[index] is '5' or '6')
                Assert.Equal('0', digits[index + 1]);
        }
        Assert.InRange(digits.Count(digit => digit == '6'), 40, 60);
        Assert.InRange(digits.Count(digit => digit == '5'), 40, 60);
    }

    [Fact]
    public void EveryBoardKeepsTheRulesOfTheBoard()
    {
        foreach (var (name, level) in Boards)
        {
            Assert.True(LevelFile.Fault(level) == null, $"{name}: {LevelFile.Fault(level)}");
            var board = new Board(level);
            var frame = new Frame(level.cameraSize);
            // The inner loop starts at i + 1, so each pair is measured once and no hole against
            // itself.
            for (var i = 0; i < board.Holes.Length; i++)
            {
                for (var j = i + 1; j < board.Holes.Length; j++)
                    Assert.True(Vector2.Distance(board.Holes[i], board.Holes[j]) >= 1.2f, $"{name}: holes {i} and {j} are too close.");
            }
            foreach (var plank in board.Planks)
            {
                Assert.True(frame.Holds(plank.Region, 0.06f), $"{name}: plank {plank.Index} leaves the board.");
                // Planks on one layer may not even touch, while those on different layers may
                // overlap. The Index test spares a plank from meeting itself and each pair from
                // being checked twice.
                Assert.DoesNotContain(board.Planks, other => other.Index > plank.Index && other.Layer == plank.Layer && other.Region.Near(plank.Region, 0));
                // Both values are bit sets over hole numbers, and screws through the plank's own
                // holes are masked out. With StartScrews 1011 and Cut 0011 only 1000 remains, so
                // just the screw in hole 3 must keep clear.
                foreach (var screw in Board.Bits(board.StartScrews & ~plank.Cut))
                    Assert.True(plank.Region.Distance(board.Holes[screw]) > Board.ScrewRadius, $"{name}: the screw in hole {screw} is inside plank {plank.Index}.");
            }
            // A board that shifts by itself would no longer match the positions its stored
            // solution starts from.
            Assert.True(Designer.StandsStill(board), $"{name}: something moves before the first move.");
        }
    }

    [Fact]
    public void EveryLevelIsWonOnTheModelByItsStoredSolution()
    {
        var solutions = Catalogue.Solutions();
        foreach (var (name, level) in Levels.Value.Concat(ClassicRecords()))
        {
            Assert.True(solutions.TryGetValue(name, out var moves), $"{name} has no stored solution.");
            // The pattern also rejects a null result, so a replay that yields nothing fails like a
            // lost one.
            Assert.True(Solver.Replay(new Board(level), moves) is { Won: true }, $"{name} is not won by its solution.");
        }
    }

    [Fact]
    public void TheLevelsGrowTeachOneShapeAtATimeAndNeverRepeatAFigure()
    {
        var levels = Levels.Value;
        var entries = Catalogue.Entries();
        var figures = levels.Select(level => entries[level.Name].Figure).ToList();
        Assert.All(levels.Take(3), level => Assert.InRange(level.Level.blocks.Count, 1, 3));
        Assert.Contains(levels.Skip(400), level => level.Level.blocks.Count >= 20 && level.Level.cameraSize > Camera.DefaultSize);
        // The last hundred is mostly big boards, and big boards start well before it.
        var big = levels.Select(level => level.Level.blocks.Count >= 20 && level.Level.cameraSize > Camera.DefaultSize).ToList();
        Assert.True(big.Skip(400).Count(large => large) >= 40, "Fewer than forty big boards among the last hundred levels.");
        Assert.True(big.Skip(250).Take(150).Count(large => large) >= 20, "Fewer than twenty big boards among levels 251 to 400.");
        Assert.True(figures.Skip(Catalogue.HandMade).Distinct().Count() >= 30, "Fewer than 30 families of figure.");
        // Begins at the second made level, so that both neighbours are made ones; figures may
        // repeat later, but not twice in a row.
        for (var i = Catalogue.HandMade + 1; i < figures.Count; i++)
            Assert.NotEqual(figures[i - 1], figures[i]);
        // Signatures are compared across the whole set, hand-drawn levels included, so a copied
        // level fails wherever it stands.
        Assert.Equal(levels.Length, levels.Select(level => Designer.Signature(level.Level)).Distinct().Count());
        var seen = new HashSet<string>();
        foreach (var (index, level) in levels.Index())
        {
            // Where adds to the set as it filters, so only names not met before remain: blocks A,
            // A, B with A known give just B. ToList must run for each level, because the hand-made
            // ones fill the set although they are exempt from the limit.
            var fresh = level.Level.blocks.Select(block => block.name).Distinct().Where(seen.Add).ToList();
            if (index >= Catalogue.HandMade)
                Assert.True(fresh.Count <= 1, $"Level {index + 1} brings in {string.Join(", ", fresh)} at once.");
        }
        // The first argument is the larger set, so this requires each known shape to occur in some
        // level.
        Assert.Subset(seen, BlockShapes.Names.ToHashSet());
    }

    [Fact]
    public void CarelessPlayersWinFewerLevelsEveryHundredAndFewHardOnes()
    {
        // AsOrdered keeps the results in level order, which the chunks of a hundred and the later
        // lookups by index rely on. Plan counts levels from 1, hence index + 1.
        var rates = Levels.Value.AsParallel().AsOrdered()
            .Select((level, index) => Careless.WinRate(new Board(level.Level), new Plan(index + 1).Clock, Designer.Games, index)).ToArray();
        // The first ten teach, and a player who moves at random wins them nearly always; measured over more games, so that the
        // floor is not a matter of chance.
        var first = Enumerable.Range(0, 10).AsParallel()
            .Select(index => (Index: index, Rate: Careless.WinRate(new Board(Levels.Value[index].Level), new Plan(index + 1).Clock, 1000, index))).ToList();
        Assert.All(first, level => Assert.True(level.Rate >= 0.8f, $"Level {level.Index + 1} is won by only {level.Rate:0%} of careless players."));
        var hundreds = rates.Chunk(100).Select(chunk => chunk.Average()).ToList();
        // Comparing with the sorted copy demands that no hundred is won more often than the one
        // before it; equal averages pass.
        Assert.Equal(hundreds.OrderDescending(), hundreds);
        // Hard levels are measured over more games, so that the limit is not a matter of chance.
        var hard = Enumerable.Range(0, rates.Length).Where(index => new Plan(index + 1).Mark == Plan.Kind.Hard).AsParallel()
            .Select(index => (Index: index, Rate: Careless.WinRate(new Board(Levels.Value[index].Level), new Plan(index + 1).Clock, 1000, index))).ToList();
        Assert.All(hard, level => Assert.True(level.Rate <= 0.25f, $"Hard level {level.Index + 1} is won by {level.Rate:0%} of careless players."));
    }

    [Fact]
    public void TheOlderDailyModeFindsSixtyFourBoardsTheTutorialFirst()
    {
        var records = ClassicRecords().ToList();
        Assert.Equal(64, records.Count);
        // Rests on the ordinal order from ClassicRecords; a new record sorting before "Guide1"
        // would take the tutorial's place.
        Assert.Equal(["Guide1", "Guide2"], records.Take(2).Select(record => record.Name));
    }
}
