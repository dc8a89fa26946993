/*
 * Plays the first two levels of a fresh game through the test player and compares the reported
 * events with an exact list. The game writes its reports to events.jsonl in a temporary data
 * folder, which the test reads after the queue has emptied. UseProp goes through the explanation
 * that a prop shows on its first use, so it suits one use of each prop per run.
 */
using Newtonsoft.Json.Linq;

namespace Quelmora.Tests;

public class ReportPlayTests : GameTest
{
    /// <summary>
    /// Other events are filtered out before the comparison. LevelFailed and RateStar are absent
    /// from the expected list, so either of them turning up fails the test.
    /// </summary>
    private static readonly string[] Watched = ["PlayerFirstPathNode", "Props", "LevelPassed", "NewLevelPassed", "LevelFailed", "RateStar"];

    [Fact]
    public void TheFirstRunReportsEachLevelsPathItsPropsAndItsWinInOrder()
    {
        var folder = Directory.CreateTempSubdirectory("quelmora-test-");
        try
        {
            Start(Fresh with { DataFolder = folder.FullName }).WaitForScene(ShareKey.Game);
            Player.TapHole(1);
            Player.TapHole(0);
            Player.Wait(2);
            Player.Move(2, 3);
            Player.WaitForPopup(PopupType.NormalClear);
            Player.ClickWhenReady("Level 2");
            Player.WaitUntil(() => Player.Popups.Length == 0 && !ShareClass.CloseInput);

            // Time is used before the first move and Undo after it, which is why Props:Time is
            // expected ahead of Game2_Start and Props:Undo behind it.
            UseProp(PropType.Time);
            Player.Move(3, 0, settle: 2.5);
            UseProp(PropType.Undo);
            Player.Move(3, 0, settle: 2.5);
            Player.Move(4, 1, settle: 1);
            Player.Move(5, 2, settle: 2.5);
            Player.Move(6, 3, settle: 1);
            Player.WaitForPopup(PopupType.NormalClear);
            // Reports leave the queue over time, so reading the file sooner would miss the last
            // ones.
            Player.WaitUntil(() => !ReportManager.Waiting.Any(), limit: 60);

            var sent = File.ReadAllLines(Path.Combine(folder.FullName, "events.jsonl")).Select(JObject.Parse)
                .Where(line => Watched.Contains((string?)line["event"]))
                .Select(line => $"{line["event"]}:{line["value"]}");
            Assert.Equal(
            [
                "PlayerFirstPathNode:Game1_Enter", "PlayerFirstPathNode:Game1_Start", "PlayerFirstPathNode:Game1_Pass",
                "LevelPassed:1", "NewLevelPassed:1", "PlayerFirstPathNode:Game1_Next",
                "PlayerFirstPathNode:Game2_Enter", "Props:Time", "PlayerFirstPathNode:Game2_Start", "Props:Undo",
                "PlayerFirstPathNode:Game2_Pass", "LevelPassed:2", "NewLevelPassed:2",
            ], sent);
        }
        finally
        {
            // A start without this DataFolder takes the game off the folder before it is deleted.
            Start(Fresh);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Presses a prop for the first time: its explanation comes first, and its OK uses it.</summary>
    private void UseProp(PropType prop)
    {
        Player.Click(prop.ToString());
        Player.WaitForPopup(PopupType.PropToast);
        Player.ClickWhenReady("OK");
        Player.Wait(1);
    }
}
