/*
 * Checks the shipped daily levels as a set, together with the stored proof that each can be won.
 * Levels and proofs are read once into static fields, and a level's place in the list is its id,
 * which is also its key among the proofs. A few levels are played in the running game; the others
 * are replayed by DailyDesigner or examined as data for rules, layout, the spread of special
 * screws and the rise in difficulty.
 */
using Quelmora.Tools.Levels.Daily;

namespace Quelmora.Tests;

public sealed class DailyLevelsTests : GameTest
{
    /// <summary>
    /// Sorted by id, so its keys can be compared directly with the range of planned ids.
    /// </summary>
    private static readonly SortedDictionary<int, DailyProof> Proofs = DailyBook.ReadProofs();

    private static readonly List<DailyLevelData> Levels = [.. Enumerable.Range(0, DailyRecipe.Count).Select(DailyBook.ReadLevel)];

    /// <summary>The first meeting with each special screw, and the last level of each band, at both paces.</summary>
    public static TheoryData<int, double> Replays()
    {
        var data = new TheoryData<int, double>();
        foreach (var id in DailyRecipe.Introductions.Select(static intro => intro.Id).Concat([47, 95, 142]))
        {
            data.Add(id, DailyDesigner.Quick);
            data.Add(id, DailyDesigner.Slow);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Replays))]
    public void AShippedLevelIsWonByTappingItsStoredSolution(int id, double pace)
    {
        var player = StartAtHome(DailyVerifier.Options);
        // Play answers null for a win, so anything else it returns makes the test fail.
        Assert.Null(DailyVerifier.Play(player, id, Proofs[id], pace));
    }

    [Fact]
    public void EveryPlannedIdHasADifferentLevelThatKeepsTheRulesAndAProof()
    {
        // Equal sequences mean no gap and no extra proof.
        Assert.Equal(Enumerable.Range(0, DailyRecipe.Count), Proofs.Keys);
        Assert.All(Levels.Index(), pair => Assert.Null(DailyLevelDataSaveAndLoad.Check(pair.Item)));
        // Compares levels by the written form of their boxes, blocks and single screws, so the
        // same content under two ids would lower the count.
        Assert.Equal(Levels.Count, Levels.Select(static level => Json.Write(new { level.screwBoxes, level.Blocks, level.SingleScrews })).Distinct().Count());
        Assert.All(Levels.Index(), pair => Assert.Null(DailyDesigner.Replay(pair.Item, Proofs[pair.Index].Solution, DailyDesigner.Slow)));
    }

    [Fact]
    public void BlocksLieOnTheBoardClearOfTheHoleRowAndPinnedByTwoScrewsOrMore()
    {
        var area = DailyBoard.Area;
        foreach (var (id, level) in Levels.Index())
        {
            foreach (var glass in new DailyBoard(level).Blocks)
            {
                var (min, max) = Geometry.Bounds(glass.Outline);
                // The outline's bounds are tested, so a block that reaches past the area with one
                // corner is caught too.
                Assert.True(min.X >= area.Left && max.X <= area.Right && min.Y >= area.Bottom && max.Y <= area.Top, $"level {id}: a block outside the board");
                Assert.True(glass.Screws.Count >= 2, $"level {id}: a block that would swing from the start");
            }
        }
    }

    [Fact]
    public void EachSpecialIsMetAloneOnAnEasyBoardFirstAndComesBackOften()
    {
        foreach (var (first, type) in DailyRecipe.Introductions)
        {
            var with = Levels.Index().Where(pair => pair.Item.AllScrews.Any(screw => screw.Type == type)).Select(static pair => pair.Index).ToList();
            // The levels are walked in order of id, so the first entry is the earliest level with
            // this screw.
            Assert.Equal(first, with[0]);
            Assert.True(with.Count >= 12, $"{type} is on {with.Count} levels");
            Assert.All(Levels[first].AllScrews, screw => Assert.Contains(screw.Type, (ScrewType[])[ScrewType.normal, type]));
            Assert.True(Proofs[first].CarelessInGame >= 0.8, $"{type} is first met on a hard board");
        }
        // Skips the first two bands; in what remains, more than half of the levels must mix three
        // or more screw types.
        var last = Levels.Skip(2 * DailyRecipe.BandSize).ToList();
        Assert.True(last.Count(static level => level.AllScrews.Select(static screw => screw.Type).Distinct().Count() >= 3) > last.Count / 2);
        var all = Levels.SelectMany(static level => level.AllScrews).ToList();
        // Both sides are in ascending order, so equality means that each hole type is used
        // somewhere.
        Assert.Equal(Enum.GetValues<HoleType>(), all.Select(static screw => screw.HoleType).Distinct().Order());
        Assert.Equal([2, 3, 4], Levels.SelectMany(static level => level.screwBoxes).Select(static box => box.HoleNums).Distinct().Order());
        Assert.Contains(Levels, static level => level.SingleScrews.Count > 0);
    }

    [Fact]
    public void DifficultyRisesBandByBand()
    {
        // Integer division puts ids 0 to BandSize - 1 into band 0, and GroupBy keeps the order of
        // first appearance, so the list runs from the first band to the last. ToList keeps the
        // results, so the costly careless games are not played again at each reading.
        var bands = Levels.Index().GroupBy(static pair => pair.Index / DailyRecipe.BandSize).Select(band => (
            Screws: band.Average(static pair => pair.Item.AllScrews.Count()),
            Layers: band.Average(static pair => pair.Item.Blocks.Select(static block => block.Layer).Distinct().Count()),
            Colours: band.Average(static pair => pair.Item.screwBoxes.Select(static box => box.Color).Distinct().Count()),
            Careless: band.Average(pair => DailyDesigner.CarelessWins(pair.Item, 40)))).ToList();
        for (var band = 1; band < bands.Count; band++)
        {
            Assert.True(bands[band].Screws > bands[band - 1].Screws && bands[band].Layers > bands[band - 1].Layers
                && bands[band].Colours > bands[band - 1].Colours && bands[band].Careless < bands[band - 1].Careless, $"band {band + 1} is not harder");
        }
        // Neighbouring bands need only differ in the right direction; this sets the ends, at least
        // 80% careless wins in the first and at most 40% in the third.
        Assert.True(bands[0].Careless >= 0.8 && bands[2].Careless <= 0.4, $"careless wins {bands[0].Careless:P0} and {bands[2].Careless:P0}");
    }
}
