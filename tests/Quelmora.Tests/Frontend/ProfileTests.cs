/*
 * Covers the profile popup: avatars and frames that unlock by progress or by an ad, and the
 * editing of the player's name. OpenProfile starts without ads, so Reward plays the ad's part by
 * setting the reward type and raising the finish event. The popup's results are read from GameData
 * and from the texts on screen, which must agree.
 */
namespace Quelmora.Tests;

public class ProfileTests : GameTest
{
    [Fact]
    public void ProgressUnlocksByItselfAndALockedItemSaysWhatItWaitsFor()
    {
        OpenProfile(12);
        Assert.Contains(12, GameData.Profile.Avatar);
        var cells = Stage.Root.Find("Home/Popups/PopupRoot/Profile")!.GetAll<HeadItem>().Where(item => item.IsAvatar).ToList();
        // Position among siblings is the display order, so a smaller number means nearer the
        // front.
        var sibling = (int index) => cells.Single(item => item.index == index).Node.SiblingIndex;
        Assert.True(sibling(12) < sibling(1), "An owned avatar stands before the locked ones.");

        Player.Click("Avatar4");
        Assert.Contains("Unlock by completing 12/15 levels", Player.Texts);
        // The ad mark stays hidden while the level target is unmet, and a click on Unlock then
        // only explains the refusal.
        Assert.False(Stage.Root.Find("Home/Popups/PopupRoot/Profile")!.GetAll<Button>().Single(button => button.Node.Name == "Unlock")
            .Face().Find("Contain/AD")!.ActiveSelf);
        Player.Click("Unlock");
        Assert.Contains("You haven't unlocked this yet", Player.Texts);
        Assert.DoesNotContain(4, GameData.Profile.Avatar);
        Assert.Equal(0, GameData.AvatarIndex);
    }

    [Fact]
    public void OnlyItsOwnAdUnlocksAnItemAndItIsTheItemThatAsked()
    {
        OpenProfile(40);
        var changes = 0;
        HeadItem.OnIndexChanged += () => changes++;
        Player.Click("Frames");
        Player.Click("Frame3");
        Player.Click("Unlock");
        Assert.Equal(RewardType.GetProfileSkin, AdManager.rewardType);

        // A finished ad of another type must not be taken as payment for the frame.
        Reward(RewardType.GetThemeSkin);
        Assert.DoesNotContain(3, GameData.Profile.Frame);

        // Frame5 is selected after Frame3 asked for its ad, so the reward must go to the
        // remembered item and not to the current selection.
        Player.Click("Frame5");
        Reward(RewardType.GetProfileSkin);
        Assert.Equal([0, 9, 3], GameData.Profile.Frame);
        Assert.Equal((3, 1), (GameData.FrameIndex, changes));
        Assert.DoesNotContain(5, GameData.Profile.Frame);

        // The request was used up by the first reward, so a second one adds nothing.
        Reward(RewardType.GetProfileSkin);
        Assert.Equal(3, GameData.Profile.Frame.Count);
    }

    [Fact]
    public void ANameNeedsTwoCharactersFitsItsFieldAndShowsWhereverTheNameIs()
    {
        OpenProfile(3);
        var before = GameData.PlayerName;
        // The cases build on each other: "A" is too short and keeps the old name, braces and tags
        // are stored literally, blanks keep that name, and the last is cut to 16 characters.
        foreach (var (typed, stored) in (ReadOnlySpan<(string, string)>)[
            ("A", before), ("{0}<b>Zoë</b>", "{0}<b>Zoë</b>"), ("   ", "{0}<b>Zoë</b>"), ("Ngọc Ánh ABCDEFGHIJKLMN", "Ngọc Ánh ABCDEFG")])
        {
            Player.Click("Rename");
            var field = TextField.Focused!;
            field.Value = "";
            Player.Type(typed);
            Player.Wait(0.1);
            Assert.Equal((stored, stored), (GameData.PlayerName, field.Value));
        }
        Player.Back();
        Player.Wait(0.5);
        Assert.Contains("Ngọc Ánh ABCDEFG", Player.Texts);
    }

    /// <summary>
    /// Emoji take two UTF-16 units each and are dropped whole; outer spaces are trimmed too.
    /// </summary>
    [Theory]
    [InlineData("Zoë😀", "Zoë")]
    [InlineData("😀🎉", "")]
    [InlineData(" 김민 ", "김민")]
    public void NamesLoseCharactersBeyondTheBasicPlane(string typed, string kept) => Assert.Equal(kept, ProfilePopup.FilterName(typed));

    /// <summary>
    /// The shown count is clamped between 0 and the target, so 40 reads 15/15. Even then
    /// CheckIsUnlocked is false, because the condition also needs an ad.
    /// </summary>
    [Theory]
    [InlineData(12, 15, "Unlock by completing 12/15 levels")]
    [InlineData(40, 15, "Unlock by completing 15/15 levels")]
    [InlineData(-3, 15, "Unlock by completing 0/15 levels")]
    public void AConditionCountsUpToItsTarget(int level, int target, string text)
    {
        StartAtHome(Fresh.Returning(level));
        var condition = new UnlockCondition(EnumUnlockType.levels, target, needAd: true);
        Assert.Equal((text, level >= target, false), (condition.GetShowText(), condition.IsProcessDone(), condition.CheckIsUnlocked()));
    }

    /// <summary>Without ads, so that a test announces each reward itself.</summary>
    private void OpenProfile(int level)
    {
        StartAtHome(Fresh.Returning(level).WithAds(AdMode.None)).Wait(2);
        Player.Click("Profile");
        Player.WaitForPopup(PopupType.Profile);
    }

    private void Reward(RewardType type)
    {
        // The type is set before the event, because listeners read it to decide whether the reward
        // is theirs.
        AdManager.rewardType = type;
        EventManager.TriggerEvent(EventKey.AD.RewardFinish);
        Player.Wait(0.4);
    }
}
