/*
 * Checks the rules of play on real boards: how they start, how screws move, what the props do, and
 * how a level ends. Tests load a level through Player, read its live objects through Game and
 * Holes, and let game time pass with Wait or a move's settle time before they look at the result.
 * Counters such as completeCount, countDown and firstScrew are static on GameManagerBase, while
 * saved progress and prop stocks live in GameData. Levels are named by index from zero, so index 3
 * is shown to the player as level 4.
 */
namespace Quelmora.Tests;

public class ClassicRulesTests : GameTest
{
    /// <summary>
    /// Looks the board up on each use, so it follows a newly loaded level; a local copy of baseGP
    /// has to be taken again after PlayLevel.
    /// </summary>
    private static GameManager Game => (GameManager)Player.Board!;

    private static List<Hole> Holes => Game.baseGP.holes;

    [Fact]
    public void EveryShippedBoardStartsAtRestWithNoScrewUnderAPlank()
    {
        StartAtHome(Fresh.Returning(10));
        Assert.True(GameData.levels.Count >= 2);
        for (var level = 0; level < 10; level++)
        {
            Player.PlayLevel(level);
            var board = Game.baseGP;
            var banner = Game.db;
            var proxy = Game.ltProxt;
            // A hard level gets 240 seconds and others 180; the banner shows for hard and
            // difficult levels, and h_root tells the two apart.
            Assert.Equal((proxy.Hard ? 240 : 180, proxy.Hard || proxy.Difficult), (proxy.Time, banner.Node.ActiveSelf));
            Assert.True(!banner.Node.ActiveSelf || banner.h_root.ActiveSelf == proxy.Hard);
            Assert.All(Holes.Where(hole => hole.hasScrew), hole => Assert.False(board.ScrewInCheck(hole), $"level {level}: a screw lies under a plank"));
            // Testing corners of one plank against another works one way only, so each pair is
            // visited in both orders, as (a, b) and as (b, a).
            foreach (var (a, b) in board.blocks.SelectMany(a => board.blocks.Where(b => b != a && b.layer == a.layer).Select(b => (a, b))))
            {
                var corners = a.pc2d.Region.Contours.SelectMany(contour => contour).Select(a.Node.LocalToWorld);
                Assert.False(corners.Any(corner => b.pc2d.Touches(corner)), $"level {level}: two planks of layer {a.layer} overlap");
            }
            // A plank with two or more holes cannot swing, so its position must be exactly equal
            // after three seconds; planks with a single hole are left out because they may turn.
            var fixedPlanks = board.blocks.Where(block => block.holes.Count >= 2).ToDictionary(block => block, block => block.Node.Position);
            Player.Wait(3);
            Assert.Equal(0, GameManagerBase.completeCount);
            Assert.All(fixedPlanks, pinned => Assert.Equal(pinned.Value, pinned.Key.Node.Position));
            // Without an empty, unlocked and uncovered hole the player would have no first move.
            Assert.Contains(Holes, hole => !hole.hasScrew && !hole.hasRewardLock && !board.ScrewInCheck(hole));
        }
    }

    /// <summary>Plays each shipped level with a plain strategy: free the frontmost plank with the fewest pins first.</summary>
    [Fact]
    public void EveryShippedLevelIsWonWithoutProps()
    {
        StartAtHome(Fresh.Returning(10));
        for (var level = 0; level < 10; level++)
        {
            Player.PlayLevel(level);
            var board = Game.baseGP;
            var trail = new List<string>();
            for (var moves = 0; !Game.gameover; moves++)
            {
                // The limit turns a strategy that goes round in circles into a failure that prints
                // the moves made so far.
                Assert.True(moves < 30, $"level {level} is still not won after {moves} moves: {string.Join(" ", trail)}");
                // A screw can go only into a hole that is empty, has no reward lock and is not
                // covered by a plank.
                int[] free = [.. Enumerable.Range(0, Holes.Count).Where(i => !Holes[i].hasScrew && !Holes[i].hasRewardLock && !board.ScrewInCheck(Holes[i]))];
                // Lists one pair for each screw and active plank it holds, so a screw through two
                // planks appears twice. Higher layers come first, then planks with fewer holes:
                // layer 3 with one hole precedes layer 3 with two, and both precede layer 2. The
                // sort is stable, so ties go to the lower hole number.
                var pinned = Enumerable.Range(0, Holes.Count)
                    .SelectMany(i => board.blocks.Where(block => block.Node.IsActive && block.holes.Contains(Holes[i])).Select(block => (Hole: i, Block: block)))
                    .OrderByDescending(pin => pin.Block.layer).ThenBy(pin => pin.Block.holes.Count).ToList();
                if (pinned.Count == 0)
                {
                    // A loose plank has come to rest on screws: one of them goes.
                    var under = Enumerable.Range(0, Holes.Count).First(i => Holes[i].hasScrew
                        && board.blocks.Exists(block => block.Node.IsActive && block.pc2d.Touches(Holes[i].Node.WorldPosition, 0.5f)));
                    // The plank in this pair only feeds the trail text; the move below uses the
                    // hole number alone.
                    pinned = [(under, board.blocks.First(block => block.Node.IsActive))];
                }
                Assert.True(free.Length > 0, $"level {level} has no free hole after {moves} moves");
                // Prefers the free hole that lines up with holes of the fewest active planks, so
                // that the moved screw pins as little as possible again.
                var to = free.OrderBy(i => board.blocks.Count(block => block.Node.IsActive && block.IsHole(Holes[i].Node.WorldPosition))).First();
                trail.Add($"{pinned[0].Hole}>{to}({pinned[0].Block.Node.Name}{pinned[0].Block.layer},{pinned[0].Block.holes.Count})");
                // The settle time lets freed planks fall before the next round reads which of them
                // are still active.
                Player.Move(pinned[0].Hole, to, settle: 2.5);
            }
            Player.WaitForPopup(PopupType.NormalClear);
            Player.DismissAd();
        }
    }

    [Fact]
    public void UndoResetAndTheScrewdriverKeepTheBoardHonest()
    {
        // Each prop keeps its own bit in this flag: explaining the clock leaves 2, and the bomb
        // then makes it 10. With 15 the lowest four bits are set, so a click uses a prop at once
        // instead of opening its explanation.
        StartAtHome(Fresh.Returning(1).With(PropToast.FlagKey, 15));
        Player.PlayLevel(1);
        Player.Move(3, 0, settle: 2.5);
        Player.Move(4, 1, settle: 2);
        // The record holds the starting position plus one entry for each move, 1 + 2 = 3, which is
        // why Reset brings it back to 1 below.
        Assert.Equal((1, 3), (GameManagerBase.completeCount, Game.record.Count));

        Player.Click(nameof(PropType.Undo));
        Player.Wait(0.5);
        // Undoing the second move also takes back the plank it had completed, and marks the level
        // as played with a prop.
        Assert.Equal((0, 2, 1, true), (GameManagerBase.completeCount, Game.target, GameData.Undo, GameManagerBase.useProp));
        Assert.True(Holes[4].hasScrew);

        Player.Click("Reset");
        Player.WaitUntil(() => !ShareClass.CloseInput);
        Assert.Equal((2, 1), (Game.target, Game.record.Count));
        Assert.True(Holes[3].hasScrew);

        // The screw is selected first and then removed with the screwdriver, so the selection must
        // be dropped along with it.
        Player.TapHole(5);
        Player.Click(nameof(PropType.Screwdriver));
        Player.Wait(0.2);
        Player.TapHole(5);
        Player.Wait(0.3);
        Assert.Equal((false, null, 0), (Holes[5].hasScrew, GameManagerBase.firstScrew, GameData.Screwdriver));
        // Were the removed screw still selected, this tap on an empty hole would put it there.
        Player.TapHole(2);
        Player.Wait(0.3);
        Assert.False(Holes[2].hasScrew);
    }

    [Fact]
    public void AScrewThatABombPlankKnocksOutIsSelectedNoLonger()
    {
        StartAtHome(Fresh.Returning(51).With(PropToast.FlagKey, 15));
        Player.PlayLevel(51);
        Player.WaitUntil(() => !ShareClass.CloseInput);
        var board = Game.baseGP;
        var bombPlank = board.blocks.Single(block => block.hasBomb);
        // The chosen screw must not hold the bomb plank, since the blow has to come from a plank
        // it has nothing to do with.
        var target = Enumerable.Range(0, Holes.Count).First(i => Holes[i].hasScrew && !bombPlank.holes.Contains(Holes[i]));
        var free = Enumerable.Range(0, Holes.Count).First(i => !Holes[i].hasScrew && !Holes[i].hasRewardLock && !board.ScrewInCheck(Holes[i]));
        Player.TapHole(target);
        Player.Wait(0.3);
        Assert.Equal(Holes[target], GameManagerBase.firstScrew);

        // The falling bomb plank strikes the lifted screw while the screwdriver lights every screw; the empty hole goes dark.
        Player.Click(nameof(PropType.Screwdriver));
        Player.Wait(0.3);
        // Reports the collision directly, so the test need not steer a falling plank onto the
        // screw.
        bombPlank.OnCollision(Holes[target].rb2d.Node, Holes[target].Node.WorldPosition);
        Player.Click(nameof(PropType.Screwdriver));
        Player.Wait(0.3);
        Assert.All(Holes, hole => Assert.False(hole.light.Node.ActiveSelf));
        Player.TapHole(free);
        Player.Wait(0.3);
        Assert.Equal((false, false, null), (Holes[target].hasScrew, Holes[free].hasScrew, GameManagerBase.firstScrew));
    }

    /// <summary>A bomb's blast bursts from all over the plank it breaks, along the plank however it lies, and not from its middle alone.</summary>
    [Fact]
    public void ABombBlastTakesThePlanksShape()
    {
        StartAtHome(Fresh.Returning(81));
        Player.PlayLevel(80);
        Player.WaitUntil(() => !ShareClass.CloseInput);
        // Only a plank lying clearly askew can show that the blast turns with it. The remainder
        // against 90 leaves out those near an axis: 85 degrees passes, while 95 leaves 5 and does
        // not.
        var plank = Game.baseGP.blocks.First(block => block.Node.Name == BlockShapes.Rect && Angle.Normalize(block.Node.WorldRotation) % 90 > 10);
        // Size and scale are read before the plank breaks, because the reach of the blast is
        // measured against them afterwards.
        var record = plank.GetConfig();
        plank.OnBomb();
        var blast = Game.baseGP.root.Children.Last(child => child.Name == "Burst").GetInChildren<ParticleSystem>()!;

        // The fixed seed gives the same 200 starting points on each run.
        var random = new Random(7);
        var starts = Enumerable.Range(0, 200).Select(_ => Vector2.Transform(blast.Style.Origin!(random), blast.Node.ToWorld)).ToList();
        Assert.All(starts, start => Assert.True(plank.pc2d.Touches(start, 0.01f), $"the blast starts off the plank at {start}"));
        var along = Angle.Direction(plank.Node.WorldRotation);
        // Projects the points onto the plank's long direction and takes the span between the
        // extremes. For a plank 4 long at scale 1 it must lie between 3.2 and 4; a blast from the
        // middle alone would give almost 0.
        var reach = starts.Max(start => Vector2.Dot(start - plank.Node.WorldPosition, along)) - starts.Min(start => Vector2.Dot(start - plank.Node.WorldPosition, along));
        Assert.InRange(reach, 0.8f * record.size.X * record.scale.X, record.size.X * record.scale.X);
    }

    [Fact]
    public void APressOnAButtonNeverReachesTheBoard()
    {
        StartAtHome(Fresh.Returning(3).With(PropToast.FlagKey, 15));
        Player.PlayLevel(3);
        Player.Click(nameof(PropType.Screwdriver));
        Player.Wait(0.2);
        var clock = GameManagerBase.countDown;
        Player.Click(nameof(PropType.Time));
        Player.Wait(0.2);
        // The screwdriver stays armed because the press on the clock button did not count as a tap
        // on the board.
        Assert.True(Game.screwdriver);
        // The clock adds 30 seconds, and up to one may tick away during the short wait.
        Assert.InRange(GameManagerBase.countDown, clock + 29, clock + 30);

        Player.Click(nameof(PropType.Screwdriver));
        Player.Wait(0.2);
        Assert.False(Game.screwdriver);
        Assert.All(Holes.Where(hole => hole.hasScrew), hole => Assert.False(hole.selected));
    }

    [Fact]
    public void TheClockRunsOutIntoDefeatAndAnAdContinuesALevel()
    {
        StartAtHome(Fresh.Returning(2));
        // Ads are awaited before play, since continuing the level later depends on watching one.
        Player.WaitForAds();
        Player.PlayLevel(2);
        Player.Wait(180);
        Player.WaitForPopup(PopupType.Continue);
        Assert.Contains("Watch a video to get 180 more seconds", Player.Texts);
        var frozen = GameManagerBase.countDown;
        Player.Wait(3);
        // Time stands still while the continue popup is open, so a player who hesitates loses
        // nothing.
        Assert.Equal(frozen, GameManagerBase.countDown);
        Player.Click("Continue");
        Player.WatchAd();
        // Continuing refills the clock to the full 180 seconds and resumes the same board.
        Assert.Equal((180, false, 0), (GameManagerBase.countDown, Game.gameover, Player.Popups.Length));

        Player.Wait(180);
        Player.WaitForPopup(PopupType.Continue);
        // Closing the offer, instead of continuing, is what leads to the defeat popup.
        Player.Click("Close");
        Player.WaitForPopup(PopupType.NormalDefeated);
        Assert.Equal((0, true), (GameManagerBase.countDown, Game.gameover));
        Player.DismissAd();
        Player.ClickWhenReady("Retry");
        Player.WaitUntil(() => !Game.gameover && !ShareClass.CloseInput);
        // A retry restores the clock and leaves both the current level and the saved progress at
        // 2.
        Assert.Equal((180, 2, 2), (GameManagerBase.countDown, GameManagerBase.level, GameData.Level));
    }

    [Fact]
    public void APropIsExplainedOnceAndOfferedOnceItRunsOut()
    {
        StartAtHome(Fresh.Returning(6).With("BombCount", 0).With("TimeCount", 1));
        Player.PlayLevel(6);
        Player.Click(nameof(PropType.Time));
        Player.WaitForPopup(PopupType.PropToast);
        Assert.Contains("Use this clock to get 30 more seconds", Player.Texts);
        Player.Click("OK");
        Player.Wait(0.8);
        // Closing the explanation with OK goes on to use the clock: the stock falls from 1 to 0
        // and the use is counted.
        Assert.Equal((2, 0, 1), (Prefs.Get(PropToast.FlagKey), GameData.Time, GameData.TimeUseCount));
        Assert.True(GameManagerBase.countDown > 200);

        Player.Click(nameof(PropType.Bomb));
        Player.WaitForPopup(PopupType.PropAdd);
        Assert.Contains("Not enough Bombs?", Player.Texts);
        Player.Click("Buy");
        Player.Wait(0.5);
        Assert.Equal((0, 1, 0), (GameData.Coin, GameData.Bomb, Player.Popups.Length));

        // Coins are already at 0 here, so Buy cannot complete the purchase and the popup stays
        // until the Time reward arrives.
        GameData.Time = 0;
        Player.Click(nameof(PropType.Time));
        Player.WaitForPopup(PopupType.PropAdd);
        Player.Click("Buy");
        Assert.Equal([nameof(PopupType.PropAdd)], Player.Popups);
        AdManager.rewardType = RewardType.Time;
        EventManager.TriggerEvent(EventKey.AD.RewardFinish);
        Player.Wait(0.5);
        Assert.Equal((4, 0), (GameData.Time, Player.Popups.Length));

        // Buying a bomb did not count as explaining it, so its first use still opens the
        // explanation.
        Player.Click(nameof(PropType.Bomb));
        Player.WaitForPopup(PopupType.PropToast);
        Player.Back();
        Player.Wait(0.5);
        // The bomb is armed even though the explanation was left with Back, and this tap spends it
        // on the last plank.
        Player.TapWorld(Game.baseGP.blocks[^1].Node.WorldPosition);
        Player.Wait(0.2);
        // The bomb's bit joins the clock's: 2 + 8 = 10.
        Assert.Equal((0, 10), (GameData.Bomb, Prefs.Get(PropToast.FlagKey)));
        // No screw may remain within 0.1 of one of the struck plank's own holes.
        Assert.All(Game.baseGP.blocks[^1].bholes, cut => Assert.DoesNotContain(Holes, hole => hole.hasScrew
            && Vector2.Distance(hole.Node.WorldPosition, cut.Node.WorldPosition) < 0.1f));
    }

    [Fact]
    public void TheTutorialTeachesTwoBoardsAndLeadsToTheNewestLevel()
    {
        StartAtHome();
        SceneManager.LoadScene(ShareKey.Guide);
        Player.WaitForScene(ShareKey.Guide);
        Assert.Contains("Tap the screw", Player.Texts);
        Player.Move(0, 1, settle: 4);
        // The first board takes a single move; step1 turning false shows that the second has
        // begun, and the next four moves solve that one.
        Assert.False(GuideManager.step1);
        Player.Move(2, 4, settle: 2.5);
        Player.Move(3, 2, settle: 2);
        Player.Move(0, 5, settle: 2.5);
        Player.Move(1, 6, settle: 2);
        Player.WaitForPopup(PopupType.GuideClear);
        Player.ClickWhenReady("Level 4");
        Player.WaitForScene(ShareKey.Game);
        Assert.Equal(3, GameManagerBase.level);
    }

    [Fact]
    public void ALevelThatCannotBeOpenedSendsThePlayerHomeWithNothingLost()
    {
        StartAtHome(Fresh.Returning(7));
        // MaxLevel lies just past the usable indexes, and the refusal names it as 500. Setting it
        // by hand skips the menus and goes straight to the game scene.
        GameManagerBase.level = ShareClass.MaxLevel;
        SceneManager.LoadScene(ShareKey.Game);
        Player.WaitUntil(() => Player.Scene == ShareKey.Home);
        Player.DismissAd();
        Player.WaitForScene(ShareKey.Home);
        var refusal = Assert.Single(Player.TakeErrors());
        Assert.Contains("level index 500", refusal);
        // The failed opening changes only the current level; the saved progress stays at 7.
        Assert.Equal(7, GameData.Level);
    }

    [Fact]
    public void ATapWhileTheBoardGrowsInMovesNoScrew()
    {
        StartAtHome(Fresh.Returning(12));
        // The scene is loaded directly so that the test can act while the planks are still growing
        // in.
        GameManagerBase.level = 11;
        SceneManager.LoadScene(ShareKey.Game);
        Player.WaitUntil(() => Player.Scene == ShareKey.Game && Player.Board != null);
        Player.WaitForScene(ShareKey.Game);
        // The curtain has lifted and opened input, but the planks are still growing in.
        Assert.True(Game.baseGP.InIntro);
        var from = Enumerable.Range(0, Holes.Count).First(i => Holes[i].hasScrew);
        var to = Enumerable.Range(0, Holes.Count).First(i => !Holes[i].hasScrew && !Holes[i].hasRewardLock);
        Player.Move(from, to);
        Player.WaitUntil(() => !Game.baseGP.InIntro);
        Player.Wait(2);
        // The same two taps would normally carry the screw across; during the intro both must be
        // ignored, not kept for later.
        Assert.Equal((true, false), (Holes[from].hasScrew, Holes[to].hasScrew));
        Assert.Equal(0, GameManagerBase.completeCount);
        // A position spoilt by a division by zero would be NaN or infinite, which IsFinite
        // rejects.
        Assert.All(Game.baseGP.blocks, block => Assert.True(float.IsFinite(block.Node.WorldPosition.Y), "a plank has no place"));
    }
}
