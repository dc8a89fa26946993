/*
 * Plays the first two levels from a fresh install, checking hints, popups and stored progress on
 * the way; the second level is reached through the first one's clear popup, so the steps depend on
 * their order.
 */
namespace Quelmora.Tests;

public class ClassicPlayTests : GameTest
{
    [Fact]
    public void AFreshInstallPlaysTheFirstLevelsThroughTheClearPopups()
    {
        Start(Fresh).WaitForScene(ShareKey.Game);
        Assert.Contains("Tap the screw to lift it", Player.Texts);
        Assert.False(Player.CanClick(nameof(PropType.Undo)));

        // Lifting and placing are separate taps here, so that the hint between them can be
        // checked.
        Player.TapHole(1);
        Player.Wait(0.3);
        Assert.Contains("Now tap an empty hole", Player.Texts);
        Player.TapHole(0);
        Player.Wait(2);
        Assert.DoesNotContain("Now tap an empty hole", Player.Texts);
        Player.Move(2, 3);
        Player.WaitForPopup(PopupType.NormalClear);
        Assert.Equal((1, 1, 1), (GameData.Level, GameManagerBase.level, GameData.ThemeUnlockLevel));

        Player.ClickWhenReady("Level 2");
        Player.WaitUntil(() => Player.Popups.Length == 0 && !ShareClass.CloseInput);
        Assert.Contains("Level 2", Player.Texts);
        Player.Move(3, 0, settle: 2.5);
        Player.Move(4, 1, settle: 1);
        Player.Move(5, 2, settle: 2.5);
        Player.Move(6, 3, settle: 1);
        Player.WaitForPopup(PopupType.NormalClear);
        Assert.Equal((2, 2), (GameData.Level, GameData.ScrewUnlockLevel));
    }
}
