using System.Globalization;

namespace Quelmora.Tools.Levels.Daily;

/// <summary>
/// Replays the stored solution of each daily level in the real game, headless, through taps on the screws, at each pace: every
/// tap must be taken and the stage won on its clock. The game keeps its state in statics, so the work is shared among processes,
/// each of which plays its levels one game after another.
/// </summary>
public static class DailyVerifier
{
    public static int Run(int workers, int[] ids, double[] paces, bool inProcess)
    {
        var proofs = DailyBook.ReadProofs();
        int[] wanted = ids.Length > 0 ? ids : [.. Enumerable.Range(0, DailyRecipe.Count)];
        if (inProcess)
            return PlayHere(wanted, paces, proofs);
        var failures = 0;
        var finished = DailyWorkers.Fan(workers, wanted, ["verify", "--pace", .. paces.Select(static pace => pace.ToString(CultureInfo.InvariantCulture))], line =>
        {
            Console.WriteLine(line);
            failures += line.StartsWith("fail", StringComparison.Ordinal) ? 1 : 0;
        });
        failures += finished ? 0 : 1;
        Console.WriteLine(failures == 0 ? $"All {wanted.Length} daily levels are won by their solutions." : $"{failures} replays failed.");
        return failures == 0 ? 0 : 1;
    }

    private static int PlayHere(int[] ids, double[] paces, SortedDictionary<int, DailyProof> proofs)
    {
        var failures = 0;
        foreach (var id in ids)
        {
            foreach (var pace in paces)
            {
                string? failure;
                try
                {
                    failure = proofs.TryGetValue(id, out var proof) ? Play(id, proof, pace) : "no solution is stored";
                }
                catch (PlayException problem)
                {
                    failure = problem.Message;
                }
                failures += failure == null ? 0 : 1;
                var at = pace.ToString(CultureInfo.InvariantCulture);
                Console.WriteLine(failure == null ? $"ok {id} at {at} s a tap" : $"fail {id} at {at} s a tap: {failure}");
            }
        }
        return failures == 0 ? 0 : 1;
    }

    private static string Over(DailyScrew screw)
    {
        var nearest = PhysicsWorld.OverlapCircle(screw.Node.WorldPosition, ConstantData.ScrewSize, GameUtils.CoverMask);
        return nearest == null || nearest.Node.IsUnder(screw.Node) ? ""
            : $", under {nearest.Node.Name} on layer {nearest.Node.Layer} at {nearest.Node.WorldPosition}";
    }

    /// <summary>Plays one level's solution; null when it wins.</summary>
    public static string? Play(int id, DailyProof proof, double pace)
    {
        using var player = new Player(Options);
        player.WaitForScene(ShareKey.Home);
        return Play(player, id, proof, pace);
    }

    /// <summary>How a game that replays a level begins: a player to whom the daily challenge is open.</summary>
    public static PlayOptions Options => new PlayOptions().Returning(30).WithDailyPlan([0, 1, 2]);

    /// <summary>Plays one level's solution in a game that is at Home; null when it wins.</summary>
    public static string? Play(Player player, int id, DailyProof proof, double pace)
    {
        player.PlayDaily(id);
        player.Wait(0.5);
        var master = Player.Daily!;
        var screws = master.screwList.ToList();
        const double TapFrames = 2.0 / 60;
        foreach (var (index, entry) in proof.Solution.Index())
        {
            if (entry >= 0)
            {
                var screw = screws[entry];
                player.Tap(screw);
                if (!screw.isScrewOut)
                    return $"tap {index + 1} on screw {entry} ({screw.type}) was refused with {master.Hole.inHoleScrews.Count} screws waiting{Over(screw)}";
            }
            else
            {
                player.Wait(TapFrames);
            }
            player.Wait(pace - TapFrames);
        }
        player.WaitUntil(() => DailyGameMaster.NowIndex > 0 || player.Popups.Length > 0, 20, "won or lost");
        if (DailyGameMaster.NowIndex != 1)
            return $"the stage was not won: {string.Join(", ", player.Popups)}";
        if (player.TakeErrors() is { Length: > 0 } errors)
            return "errors were logged: " + string.Join(" | ", errors);
        return null;
    }
}
