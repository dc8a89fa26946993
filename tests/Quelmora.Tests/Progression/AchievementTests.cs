/*
 * Exercises lifetime achievement stages, the five daily goals and the chest that opens once those
 * five are claimed. Each test starts the game on Home, then either calls AchievementManager and
 * DailyReward directly or claims through the popup with taps at pixel positions. Results are read
 * back from GameData, the manager's counters and the saved preferences, so the balance and the
 * stored form are both checked. The chest test depends on order: goals must be reached before the
 * popup opens, and the popup must close before the fifth star lands.
 */
using Quelmora.AchievementConfig;

namespace Quelmora.Tests;

public class AchievementTests : GameTest
{
    private static AchievementManager Manager => AchievementManager.Instance;

    [Fact]
    public void StagesClimbTheirLaddersAndThreeOfThemEnd()
    {
        StartAtHome();
        (AchievementID Id, int[] Targets, int[] Rewards, int Stages)[] ladders =
        [
            (AchievementID.Level, [10, 20, 35, 55, 80, 110, 145, 185, 230, 280, 330, 380, 430, 480], [10, 15, 20], 14),
            (AchievementID.SkinBolt, [1, 3, 5, 8], [20, 25, 30], 4),
            (AchievementID.SkinBG, [1, 3, 5, 8, 11, 14, 17], [20, 25, 30], 7),
            (AchievementID.LogInto, [1, 3, 5, 7, 10, 15, 20, 30, 40], [10, 15, 20], -1),
            (AchievementID.Golden, [2, 5, 8, 12, 15, 20, 25], [20, 25, 30], -1),
            (AchievementID.DailyGame, [1, 2, 5, 10, 15, 20, 25, 30], [10, 15, 20], -1),
            (AchievementID.Undo, [5, 10, 15, 20], [15, 15, 15], -1),
            (AchievementID.DailyGameMonth, [1, 2, 3], [30, 30, 30], -1),
        ];
        foreach (var (id, targets, rewards, stages) in ladders)
        {
            var entity = AchievementManager.GetTaskChildType(id, 0)!;
            for (var c = 0; c < targets.Length; c++)
            {
                Assert.True(entity.Next(c), $"{id} {c}");
                // Each ladder lists three rewards and the third repeats from there on: for Level,
                // c = 5 expects target 110, and Math.Min(5, 2) picks the reward 20.
                Assert.Equal((targets[c], rewards[Math.Min(c, 2)]), (entity.target, entity.reward));
            }
            // Stages of -1 marks a ladder without an end. LogInto lists nine targets, so
            // Math.Max(-1, 9) asks for stage 9, one past the list, and Next must still succeed.
            // Level ends after 14, so asking for stage 14 must return false.
            Assert.Equal(stages < 0, entity.Next(Math.Max(stages, targets.Length)));
        }
    }

    [Fact]
    public void EveryRollGivesFiveDifferentGoalsWithOneOfLevels()
    {
        StartAtHome(Fresh.Returning(40));
        for (var roll = 0; roll < 40; roll++)
        {
            Manager.SetDailyGoals();
            var goals = Saved.Record<List<AchievementEntityD>>(GameData.DailyAchievementSaveKey)!;
            Assert.Equal(5, goals.Select(goal => goal.id).Distinct().Count());
            Assert.Equal(AchievementID.Level, goals[0].id);
            Assert.All(goals, goal => Assert.Equal(15, goal.reward));
            Assert.DoesNotContain(goals, goal => goal.id is AchievementID.LogInto or AchievementID.Regular or AchievementID.DailyGameMonth);
        }
        // The raw text is pinned too. The first goal is the Level one, so its saved id of 0 ties
        // the enum's number, and the order of the fields, to the save format.
        Assert.StartsWith("[{\"record\":40,\"id\":0,\"target\":", Prefs.GetString(GameData.DailyAchievementSaveKey));
    }

    [Fact]
    public void ALifetimeStageIsPaidOnceAndRecordedInTheSameFrame()
    {
        StartAtHome(Fresh.Returning(40));
        var coins = GameData.Coin;
        Player.Open(PopupType.Achievement);
        Player.Click("AchievementTab");
        var claim = Player.Buttons.First(button => button.Node.Name == "Claim");
        Player.Tap(Player.PixelOf(claim));
        Assert.Equal((coins + 10, 1), (GameData.Coin, Manager.CompleteCount(AchievementID.Level)));
        // The second tap lands on the same pixel with no wait after the first, so a stage that
        // could be paid twice would show up in the coin checks below.
        Player.Tap(Player.PixelOf(claim));
        // The coins fly into Home's counter, which stands above the popup until they have landed.
        Player.Wait(0.2);
        var counter = Stage.FindAll<Coin>().Single();
        Assert.Equal((5, true), (Stage.FindAll<FlyCoin>().Count, counter.Node.Get<Canvas>() != null));
        // Closing in mid-flight must not pay again, and must leave neither flying coins nor the
        // extra Canvas on the counter, whose text has to end at the real balance.
        Player.Back();
        Player.Wait(1);
        Assert.Equal((coins + 10, 1), (GameData.Coin, Manager.CompleteCount(AchievementID.Level)));
        Assert.Equal(($"{coins + 10}", 0, null), (counter.text.Value, Stage.FindAll<FlyCoin>().Count, counter.Node.Get<Canvas>()));
        Assert.Contains("AchievementDatabaseSaveKey", Prefs.Keys);
        Assert.Contains("\"Level\":1", Prefs.GetString(GameData.AchievementDatabaseSaveKey));
    }

    [Fact]
    public void FiveDailyClaimsOpenTheChestOnceEvenIfThePopupClosesWhileTheStarFlies()
    {
        StartAtHome(Fresh.Returning(40));
        ReachEveryGoal();
        var coins = GameData.Coin;
        var (undo, time, screwdriver, bomb) = (GameData.Undo, GameData.Time, GameData.Screwdriver, GameData.Bomb);
        Player.Open(PopupType.Achievement);

        for (var claimed = 1; claimed <= 5; claimed++)
        {
            if (!Player.CanClick("Claim"))
            {
                // Dragging up from y 860 to 400 scrolls the list when no Claim button can be
                // clicked where it stands.
                Player.Host.Drag(new Vector2(270, 860), new Vector2(270, 400));
                Player.Wait(1);
            }
            var claim = Player.Buttons.First(button => button.Node.Name == "Claim");
            Player.Tap(Player.PixelOf(claim));
            Player.Tap(Player.PixelOf(claim));
            Assert.Equal((coins + 15 * claimed, claimed), (GameData.Coin, Manager.dailyRecord.Count));
            // The wait is left out after the fifth claim, so that its star is still flying when
            // the popup is closed.
            if (claimed < 5)
                Player.Wait(1.5);
        }

        // The popup closes before the last star lands: the chest waits for the next opening.
        Player.Back();
        Player.Wait(1);
        Assert.Equal(0, GameData.DailyFullCompeled);
        Player.Open(PopupType.Achievement);
        Assert.Equal(1, GameData.DailyFullCompeled);
        // The five claims brought 5 * 15 = 75 coins, so what remains of the gain came from the
        // chest.
        var chest = GameData.Coin - coins - 75;
        Assert.True(chest is >= 60 and <= 100 && chest % 5 == 0, $"{chest}");
        // The two props are drawn at random, so the gains of all four kinds are added up:
        // whichever pair came, the sum is 2.
        Assert.Equal(2, GameData.Undo - undo + GameData.Time - time + GameData.Screwdriver - screwdriver + GameData.Bomb - bomb);

        Player.ClickWhenReady("Continue");
        Player.Wait(1);
        Player.Back();
        Player.Wait(1);
        Player.Open(PopupType.Achievement);
        Player.Wait(1);
        Assert.Equal(1, GameData.DailyFullCompeled);
        Assert.DoesNotContain("Claim", Player.Buttons.Select(button => button.Node.Name));
    }

    [Fact]
    public void TheChestDrawsCoinsInFivesAndTwoDifferentProps()
    {
        StartAtHome();
        // A draw is an array of the coins followed by two prop numbers. Four hundred draws leave
        // room for all nine amounts, 60 to 100 in steps of five, and all four props to turn up,
        // which the last two checks demand.
        var draws = Enumerable.Range(0, 400).Select(_ => DailyReward.Draw()).ToList();
        Assert.All(draws, draw => Assert.True(draw[0] is >= 60 and <= 100 && draw[0] % 5 == 0 && draw[1] != draw[2]));
        Assert.Equal([0, 1, 2, 3], draws.Select(draw => draw[1]).Distinct().Order());
        Assert.Equal(Enumerable.Range(12, 9).Select(i => 5 * i), draws.Select(draw => draw[0]).Distinct().Order());
    }

    /// <summary>
    /// Which goals were rolled varies, so this raises the counters of many kinds at once instead of
    /// reading the list and serving only those five.
    /// </summary>
    private static void ReachEveryGoal()
    {
        GameData.Level += 30;
        GameData.BombUseCount += 5;
        GameData.TimeUseCount += 5;
        GameData.UndoUseCount += 5;
        GameData.ScrewdriverUseCount += 5;
        GameData.DailyLevel++;
        GameData.UnlockBG(3);
        GameData.UnlockScrew(3);
        for (var level = 1; level <= 3; level++)
            GameData.Spin(level);
    }
}
