/*
 * Drives PopupManager and the toasts through clicks, the back key and waits. The constructor
 * starts at Home and registers a popup for Test and for End, each with one button that counts a
 * purchase and hides its popup, which gives the tests two plain popups to stack. xUnit builds a
 * new instance for each test, so the purchase count starts at zero.
 */
namespace Quelmora.Tests;

public class PopupTests : GameTest
{
    private int _purchases;

    public PopupTests()
    {
        StartAtHome().Wait(2);

        // These two types have no popup of their own in the game.
        foreach (var type in (PopupType[])[PopupType.Test, PopupType.End])
        {
            Templates.Register($"Prefabs/Popup/{type}", root =>
            {
                var popup = root.Add<Popup>();
                // BuyTest sits at the centre, where TapWorld(Vector2.Zero) hits it; BuyEnd is 400
                // away, clear of it.
                root.Button($"Buy{type}", Tone.Go, 600, 300, () =>
                {
                    _purchases++;
                    popup.Hide();
                }).At(0, type == PopupType.Test ? 0 : 400);
            });
        }
    }

    private static PopupManager Manager => PopupManager.Instance;

    [Fact]
    public void OnlyTheTopPopupIsReachedByClicksAndTheBackKey()
    {
        Player.Open(PopupType.Test);
        Player.Open(PopupType.End);
        // Showing Test again while it lies under End must neither add a second entry nor bring it
        // to the top.
        Manager.Show(PopupType.Test);
        Assert.Equal(["Test", "End"], Player.Popups);
        Assert.Equal("BuyEnd", Assert.Single(Player.Buttons).Node.Name);

        Player.Back();
        Player.Wait(0.4);
        // End is gone by now, and with responseESC off the next back press must leave Test open.
        Manager.CurrentPopup!.responseESC = false;
        Player.Back();
        Assert.Equal("BuyTest", Assert.Single(Player.Buttons).Node.Name);
    }

    [Fact]
    public void APopupHiddenFromUnderAnotherLeavesTheStack()
    {
        var lower = Manager.Show(PopupType.Test);
        Player.Open(PopupType.End);
        lower.Hide();
        Player.Back();
        Player.Wait(0.4);

        // An entry left behind for Test would still count as an open popup here.
        Assert.False(Manager.ExitOpenPopup());
        Assert.True(Player.CanClick("Play"));
    }

    [Fact]
    public void ADoubleClickBuysOnceAndTheNextShowTakesClicksAgain()
    {
        foreach (var expected in (int[])[1, 2])
        {
            Player.Open(PopupType.Test);
            Player.TapWorld(Vector2.Zero);
            // This tap follows with no wait, after the first has already called Hide, so it must
            // not count.
            Player.TapWorld(Vector2.Zero);
            Player.Wait(0.4);
            Assert.Equal(expected, _purchases);
        }
    }

    [Fact]
    public void ANewToastReplacesTheOldAndFadesAway()
    {
        // The 9 would outlast the test, so this text can vanish only by being replaced, while the
        // 1 has run out after the wait of 1.1.
        GameTip.Send("No ads available", 9);
        GameTip.Send("Not enough coins", 1);
        Assert.Contains("Not enough coins", Player.Texts);
        Assert.DoesNotContain("No ads available", Player.Texts);

        Player.Wait(1.1);
        Assert.DoesNotContain("Not enough coins", Player.Texts);
    }
}
