/*
 * Plays daily levels many times with a random player and reports how often it wins beside the rate
 * worked out on paper. Run has two modes: called in process, it plays each level through Wins and
 * prints raw counts; otherwise it hands the levels to DailyWorkers, gathers such counts from the
 * lines that come back, and prints rates per level and per band. Wins drives the game beat by
 * beat, with Tappable deciding which screws may be picked.
 */
using System.Globalization;

namespace Quelmora.Tools.Levels.Daily;

/// <summary>
/// The careless player in the real game: a tap a second on a free screw that fits the front box if there is one, else on any free
/// screw. It checks the win rates that the levels were made to on paper.
/// </summary>
public static class DailyCareless
{
    public static int Run(int workers, int[] ids, int runs, bool inProcess, bool write)
    {
        int[] wanted = ids.Length > 0 ? ids : [.. Enumerable.Range(0, DailyRecipe.Count)];
        if (inProcess)
        {
            // The line must stay two integers parted by one space, as the parser below skips
            // anything else.
            foreach (var id in wanted)
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{id} {Wins(id, runs)}"));
            return 0;
        }
        var wins = new SortedDictionary<int, int>();
        var finished = DailyWorkers.Fan(workers, wanted, ["careless", "--runs", runs.ToString(CultureInfo.InvariantCulture)], line =>
        {
            var parts = line.Split(' ');
            if (parts.Length == 2 && int.TryParse(parts[0], out var id) && int.TryParse(parts[1], out var won))
                wins[id] = won;
        });
        var proofs = DailyBook.ReadProofs();
        foreach (var (id, won) in wins)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"daily {id}: careless {won / (double)runs:P0} in the game, {(proofs.TryGetValue(id, out var made) ? made.Careless : 0):P0} on paper"));
        if (write)
        {
            // Only levels that already have a proof are updated; the rest of the book is written
            // back as it was read.
            foreach (var (id, won) in wins.Where(pair => proofs.ContainsKey(pair.Key)))
                proofs[id].CarelessInGame = won / (double)runs;
            DailyBook.WriteProofs(proofs);
        }
        Console.WriteLine("band  levels  careless wins in the game  on paper");
        // Integer division groups the ids: with a band size of 10, ids 0 to 9 would give key 0,
        // printed as band 1.
        foreach (var band in wins.Keys.GroupBy(static id => id / DailyRecipe.BandSize))
        {
            var game = band.Average(id => wins[id] / (double)runs);
            var paper = band.Average(id => proofs.TryGetValue(id, out var proof) ? proof.Careless : 0);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{band.Key + 1,4}  {band.Count(),6}  {game,25:P0}  {paper,8:P0}"));
        }
        // Results are printed, and written if asked, even when the workers did not finish; only
        // the exit code tells.
        return finished ? 0 : 1;
    }

    private static int Wins(int id, int runs)
    {
        var won = 0;
        for (var run = 0; run < runs; run++)
        {
            using var player = new Player(DailyVerifier.Options with { Seed = 1 + run });
            player.WaitForScene(ShareKey.Home);
            player.PlayDaily(id);
            player.Wait(0.5);
            // Seeded by level and run, so level 7, run 3 draws from seed 7003 each time.
            var chance = new Random(id * 1000 + run);
            var master = Player.Daily!;
            for (var beat = 0; beat < 110 && DailyGameMaster.NowIndex == 0 && player.Popups.Length == 0 && !master.gameOver; beat++)
            {
                var free = master.screwList.Where(Tappable).ToList();
                var front = master.ScrewBoxes.FirstOrDefault();
                var fits = free.Where(screw => front != null && front.CanScrewIn(screw)).ToList();
                var pool = fits.Count > 0 ? fits : free;
                // With no screw to pick or no hole available the beat passes without a tap, yet
                // still counts towards the 110.
                if (pool.Count > 0 && master.Hole.GetAvaiableNum > 0)
                    player.Tap(pool[chance.Next(pool.Count)]);
                player.Wait(DailyDesigner.CarelessBeat);
            }
            // Gives the stage time to settle before NowIndex is read, since a win counts only if
            // it has become 1.
            player.Wait(3);
            won += DailyGameMaster.NowIndex == 1 ? 1 : 0;
        }
        return won;
    }

    /// <summary>
    /// A rope screw needs its partner uncovered too; a chain screw that is not the main one falls
    /// through to the default and needs only to be in place and uncovered.
    /// </summary>
    private static bool Tappable(DailyScrew screw) => !screw.isScrewOut && !GameUtils.IsObjectOver(screw.Node) && screw switch
    {
        IceScrew ice => !ice.isFreezed,
        OnOffScrew onOff => onOff.isOn,
        KeyScrew key => key.CanKeyClick,
        ChainScrew { IsMainChain: true } main => main.UnlockChainNum >= main.TotalChainNum,
        RopeScrew rope => rope.CanScrewOut() && rope.PairScrew != null && !GameUtils.IsObjectOver(rope.PairScrew.Node),
        _ => true,
    };
}
