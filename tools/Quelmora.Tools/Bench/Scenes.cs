/*
 * Holds the scripted stretches of play that the bench measures, and the ways to play them. All and
 * Openings are iterators, so each measure runs only when the caller asks for the next figure. All
 * starts a new game for each figure through Bench.Play, while Openings keeps one game over several
 * measures and calls the meter itself. PlayMoves, which LongPlay uses too, and TapDailyScrews play
 * through taps; Post runs an action inside a frame, where the meter can see it.
 */
using Quelmora.Tools.Levels;
using Quelmora.Tools.Levels.Daily;

namespace Quelmora.Tools.Bench;

/// <summary>The screens whose frames are measured, each played as a player would: idle, in play, scrolled or animating.</summary>
internal static class Scenes
{
    /// <summary>A Thursday evening, when the week's leaderboard is well filled.</summary>
    private static readonly DateTime Thursday = new(2026, 3, 5, 18, 30, 0);

    /// <summary>The classic level with the most planks, and its stored solution.</summary>
    public static (int Index, List<Move> Moves) BusiestClassic()
    {
        var files = Catalogue.Files();
        var solutions = Catalogue.Solutions();
        // A block weighs as much as 100 screws, so screws decide only between levels with equal
        // blocks as long as there are fewer than 100: 12 blocks with 30 screws make 1230, 13
        // blocks with 2 make 1302.
        var index = Enumerable.Range(0, Catalogue.Count)
            .MaxBy(index => Catalogue.Read(Catalogue.LevelPath(files[index])) is var level ? level.blocks.Count * 100 + level.screwIndexs.Count : 0);
        // A level without a stored solution gives no moves, and PlayMoves then does nothing.
        return (index, solutions.GetValueOrDefault($"Level_{files[index]}") ?? []);
    }

    /// <summary>The daily level with the most blocks and screws.</summary>
    public static int BusiestDaily() => Enumerable.Range(0, 143).Where(id => File.Exists(DailyBook.LevelFile(id)))
        .MaxBy(id => Json.Read<DailyLevelData>(File.ReadAllText(DailyBook.LevelFile(id))) is var level ? level.Blocks.Count * 100 + level.AllScrews.Count() : 0);

    public static IEnumerable<Figures> All(Bench bench)
    {
        var (classic, moves) = BusiestClassic();
        var daily = BusiestDaily();

        yield return bench.Play("Home", new PlayOptions().Returning(30), player =>
        {
            player.WaitForScene(ShareKey.Home);
            player.Wait(3);
        }, player => player.Wait(10));

        // The index counts from 0, the name shown from 1. Loading the level belongs to the
        // unmeasured part.
        yield return bench.Play($"the busiest classic level ({classic + 1}), played", new PlayOptions().Returning(classic), player =>
        {
            player.WaitForScene(ShareKey.Home);
            player.PlayLevel(classic);
            player.Wait(1);
        }, player => PlayMoves(player, moves, 0.6, 20));

        yield return bench.Play($"the busiest daily level ({daily}), played", new PlayOptions().Returning(30), player =>
        {
            player.WaitForScene(ShareKey.Home);
            player.PlayDaily(daily);
            player.Wait(1.5);
        }, player => TapDailyScrews(player, 10));

        // Without ads, for the house interstitial would otherwise cover the popups as they open, and nothing under it moves.
        yield return bench.Play("the clear popup", new PlayOptions().Returning(20).WithAds(AdMode.None), player =>
        {
            player.WaitForScene(ShareKey.Home);
            player.PlayLevel(20);
            player.Wait(1);
            // All moves but the last are played unmeasured, so that the winning move and the popup
            // it opens fall into the measured part.
            var solution = Catalogue.Solutions()[$"Level_{Catalogue.Files()[20]}"];
            PlayMoves(player, solution[..^1], 0.6, 60);
        }, player =>
        {
            PlayMoves(player, Catalogue.Solutions()[$"Level_{Catalogue.Files()[20]}"][^1..], 0.6, 10);
            player.WaitUntil(() => player.Popups.Contains(nameof(PopupType.NormalClear)), limit: 15, what: "showing the clear popup");
            player.Wait(6);
        });

        yield return bench.Play("the level map, scrolled", new PlayOptions().Returning(200), player =>
        {
            player.WaitForScene(ShareKey.Home);
            player.ClickWhenReady("Level");
            player.Wait(1);
        }, player =>
        {
            var (top, bottom) = (new Vector2(270, 300), new Vector2(270, 750));
            for (var i = 0; i < 8; i++)
            {
                // Even drags go from y 300 to 750 and odd ones back, so the map moves over the
                // same stretch and does not come to rest at one end.
                player.Host.Drag(i % 2 == 0 ? top : bottom, i % 2 == 0 ? bottom : top);
                player.Wait(0.6);
            }
        });

        yield return bench.Play("the leaderboard climb", new PlayOptions().Returning(40).On(Thursday).With(RankManager.PlayerRankScoreKey, 900)
            .With(Strategy.TestLeaderboard, 1).WithAds(AdMode.None), player =>
        {
            player.WaitForScene(ShareKey.Home);
            player.Wait(1);
        }, player =>
        {
            // No level is won here, so the score and the level that the popup is to show are set
            // by hand before it opens.
            RankManager.PlayerWinScore = 700;
            GameManagerBase.level = 40;
            Post(player, () => PopupManager.Instance.Show(PopupType.RankClear));
            player.Wait(9);
        });
    }

    /// <summary>The longest frames while each popup that Home reaches first opens, and while the busiest boards are built.</summary>
    public static IEnumerable<Figures> Openings(Bench bench)
    {
        PopupType[] popups = [PopupType.Setting, PopupType.Level, PopupType.Profile, PopupType.Theme, PopupType.Achievement, PopupType.Rank,
            PopupType.Wheel, PopupType.Signin, PopupType.Calendar, PopupType.Store];
        // One game serves all popups, and each type opens once in it. The player lives on between
        // two figures and is disposed of when the caller moves past the last popup or stops early.
        using (var player = bench.Start(new PlayOptions().Returning(40)))
        {
            player.WaitForScene(ShareKey.Home);
            player.Wait(3);
            foreach (var type in popups)
            {
                yield return bench.Meter.Measure($"{type} opening", () =>
                {
                    Post(player, () => PopupManager.Instance.Show(type));
                    player.WaitForPopup(type);
                });
                // Closing and the pause lie outside the measure, so the next popup opens from a
                // settled Home and its figure holds nothing of the one before.
                PopupManager.Instance.HideAll();
                player.Wait(1);
            }
            bench.Check(player);
        }

        var (classic, _) = BusiestClassic();
        using (var player = bench.Start(new PlayOptions().Returning(classic)))
        {
            player.WaitForScene(ShareKey.Home);
            player.Wait(2);
            yield return bench.Meter.Measure($"classic level {classic + 1} built", () =>
            {
                // The scene is loaded inside a frame, so that building the board counts towards
                // that frame's time.
                Post(player, () =>
                {
                    GameManagerBase.level = classic;
                    SceneManager.LoadScene(ShareKey.Game);
                });
                player.WaitForScene(ShareKey.Game);
            });
            var daily = BusiestDaily();
            yield return bench.Meter.Measure($"daily level {daily} built", () =>
            {
                Post(player, () =>
                {
                    // Both fields are set before the scene loads, as it has to find the level and
                    // its first stage on starting.
                    DailyGameMaster.TryLevel = daily;
                    DailyGameMaster.NowIndex = 0;
                    SceneManager.LoadScene(ShareKey.Daily);
                });
                player.WaitForScene(ShareKey.Daily);
                // The scene being loaded is not enough: the stage counts as built once it has
                // screw boxes.
                player.WaitUntil(() => Player.Daily is { ScrewBoxes.Count: > 0 }, what: "showing a daily stage");
            });
            bench.Check(player);
        }
    }

    /// <summary>Does something inside the next frame, as a tap's handler would.</summary>
    private static void Post(Player player, Action action)
    {
        // The step follows at once, so the action's time falls between the start and end of a
        // frame. Called directly, it would run between frames and the meter would miss it.
        App.Post(action);
        player.Host.Step();
    }

    /// <summary>Plays stored moves through taps on the holes, a move every so many seconds, for at most that long.</summary>
    public static void PlayMoves(Player player, IReadOnlyList<Move> moves, double pace, double longest)
    {
        var game = Player.Board ?? throw new PlayException("No classic board is in play.");
        var holes = game.baseGP.holes;
        // Counted at 60 frames a second. The limit is checked only before a move, so a move
        // already begun is played out beyond it.
        var frames = 0;
        foreach (var move in moves)
        {
            if (frames > longest * 60 || game.gameover)
                return;
            // Only moves marked Wait are held back until the planks rest, and then for at most 360
            // frames; these count towards the limit too.
            for (var settling = 0; move.Wait && !Still(game) && settling < 6 * 60; settling++, frames++)
                player.Host.Step();
            player.TapHole(move.From);
            player.Wait(0.25);
            // Starts at 15 for the quarter second just waited.
            var waited = 15;
            // The target may still hold a screw or be reported by ScrewInCheck. After 480 frames
            // it is tapped all the same, so a solution that has gone astray cannot hang the run.
            for (; (holes[move.To].hasScrew || game.baseGP.ScrewInCheck(holes[move.To])) && waited < 8 * 60; waited++)
                player.Host.Step();
            player.TapHole(move.To);
            // What is left of the pace: 0.6 s is 36 frames, less 15 waited leaves 21. A longer
            // wait still leaves one frame for the tap to act.
            var rest = Math.Max(1, (int)(pace * 60) - waited);
            player.Host.Step(rest);
            frames += waited + rest + 4;
        }
    }

    /// <summary>
    /// Inactive and sleeping blocks are passed over, and with no others the board is still. An
    /// awake block at or below bottomY counts as moving, so the wait lasts until it has gone or
    /// fallen asleep.
    /// </summary>
    private static bool Still(GameManagerBase game) => game.baseGP.blocks.Where(block => block.Node.IsActive && block.rb2d.IsAwake)
        .All(block => block.rb2d.Velocity.Length() < 0.05f && MathF.Abs(block.rb2d.AngularVelocity) < 3 && block.Node.WorldPosition.Y > GamePanelBase.bottomY);

    /// <summary>Taps a free screw of the daily stage every half second.</summary>
    private static void TapDailyScrews(Player player, double seconds)
    {
        // Two taps a second: 10 seconds make 20 rounds.
        for (var tap = 0; tap < seconds * 2; tap++)
        {
            // With no stage, or no normal screw that is still in and uncovered, the round passes
            // without a tap but takes its half second.
            if (Player.Daily?.screwList.FirstOrDefault(screw => screw.type == ScrewType.normal && !screw.isScrewOut && !GameUtils.IsObjectOver(screw.Node)) is { } screw)
                player.Tap(screw);
            player.Wait(0.5);
        }
    }
}
