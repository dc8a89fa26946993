/*
 * Covers the theme popup, where backgrounds, screws and boards are claimed through ads and put on.
 * OpenThemes starts with 30 won levels plus whatever preferences a test adds, and Cell looks a
 * skin up by page and index. Reward stands for a finished ad, after which the tests check the
 * owned list, the chosen index and what is drawn in Home.
 */
namespace Quelmora.Tests;

public class ThemeTests : GameTest
{
    /// <summary>
    /// Every page names its cells Item0, Item1 and so on, so the page must be part of the search.
    /// Single makes a missing or doubled cell fail at once.
    /// </summary>
    private static Node Cell(string page, int index) =>
        Stage.Root.Find($"Home/Popups/PopupRoot/Theme")!.GetAll<ThemeItem>().Select(item => item.Node)
            .Where(node => node.IsUnder(Stage.Root.Find("Home/Popups/PopupRoot/Theme")!.GetAll<ScrollView>(true).Single(view => view.Node.Name == page).Node))
            .Single(node => node.Name == $"Item{index}");

    [Fact]
    public void ProgressDecidesWhatCanBeClaimedAndEachCellSaysWhatItWaitsFor()
    {
        OpenThemes(options => options.With("BGUnlockLevel", 23));
        Player.Click("Backgrounds");
        var states = Enumerable.Range(0, 4).Select(i => Cell("BackgroundPage", i)).Select(cell =>
            (cell.Find("Mask")!.ActiveSelf, cell.Find("Mask/Locked")!.ActiveSelf, cell.Find("Mask/Unlock")!.ActiveSelf));
        // Cell 0 is owned, so its mask is off; ActiveSelf ignores the parent, which is why the
        // parts inside still read true. Cells 1 and 2 can be claimed, and 3 is locked until level
        // 38.
        Assert.Equal([(false, true, true), (true, false, true), (true, false, true), (true, true, false)], states);
        Assert.Equal("Level 38", Cell("BackgroundPage", 3).Find("Mask/Locked/Text")!.Require<Text>().Value);

        Player.Click("Screws");
        Assert.Equal("Level 13", Cell("ScrewPage", 1).Find("Mask/Locked/Text")!.Require<Text>().Value);
        Player.Click("Boards");
        Assert.All(Enumerable.Range(1, 7), i => Assert.True(Cell("BoardPage", i).Find("Mask/Unlock")!.ActiveSelf));
    }

    [Fact]
    public void AnAdUnlocksTheCellThatAskedAndPutsItOnAtOnce()
    {
        OpenThemes(options => options.With("BGUnlockLevel", 23));
        var changes = 0;
        EventManager.StartListening(EventKey.Data.BackgroundChange, () => changes++);
        Player.Click("Backgrounds");
        // Several cells have a button named Unlock, so this one is tapped by its place on screen.
        Player.Tap(Player.PixelOf(Cell("BackgroundPage", 2).Find("Mask/Unlock")!.Require<Button>()));
        Assert.Equal(RewardType.GetThemeSkin, AdManager.rewardType);

        Reward(RewardType.GetProfileSkin);
        Assert.Equal([0], GameData.skin.bg);
        Assert.Equal(0, changes);

        Reward(RewardType.GetThemeSkin);
        Assert.Equal([0, 2], GameData.skin.bg);
        // The claim also selects the skin, and the change is announced once.
        Assert.Equal((2, 1), (GameData.BGIndex, changes));
        Assert.False(Cell("BackgroundPage", 2).Find("Mask")!.ActiveSelf);
        Assert.False(Stage.Root.Find("Home/Backdrop/BG/Flowers")!.ActiveSelf);

        Player.Back();
        Player.Wait(0.5);
        Assert.Equal("Sprites/Background/2", Stage.Root.Find("Home/Backdrop/BG")!.Require<Image>().Sprite!.Name);
        // The flowers belong to background 0 and must return when it is chosen, even from outside
        // the popup.
        GameData.BGIndex = 0;
        Assert.True(Stage.Root.Find("Home/Backdrop/BG/Flowers")!.ActiveSelf);
    }

    [Fact]
    public void ChoosingAnOwnedSkinMovesTheTick()
    {
        OpenThemes(options => options.With("SkinSaveKey", """{"bg":[0],"bolt":[0,4],"board":[0]}""").With("ScrewUnlockLevel", 59));
        Player.Tap(Player.PixelOf(Cell("ScrewPage", 4).Find("Select")!.Require<Button>()));
        Assert.Equal(4, GameData.ScrewIndex);
        Assert.Equal("Sprites/Screw/4", SkinArt.Screw()!.Name);
        // The order is cell 0 and then cell 4, so the tick has left the old screw and appears on
        // the new one alone.
        Assert.Equal([false, true], new[] { 0, 4 }.Select(i => Cell("ScrewPage", i).Find("Select/Face/Chosen")!.ActiveSelf));
    }

    private void OpenThemes(Func<PlayOptions, PlayOptions> options)
    {
        StartAtHome(options(Fresh.Returning(30))).Wait(2);
        Player.Click("Theme");
        Player.WaitForPopup(PopupType.Theme);
    }

    private void Reward(RewardType type)
    {
        // The type must be in place before the event, as the popup ignores rewards of other types.
        AdManager.rewardType = type;
        EventManager.TriggerEvent(EventKey.AD.RewardFinish);
        Player.Wait(0.4);
    }
}
