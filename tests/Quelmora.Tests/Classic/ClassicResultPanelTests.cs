namespace Quelmora.Tests;

/// <summary>The result popups lie on a panel of their own, which hides the board behind what they say.</summary>
public class ClassicResultPanelTests : GameTest
{
    /// <summary>Once the entrance is over, every text and button under the panel's top edge lies wholly on the panel.</summary>
    private void AssertOnItsPanel(PopupType type, string next)
    {
        Player.WaitForPopup(type);
        Player.DismissAd();
        Player.WaitUntil(() => Player.CanClick(next), what: $"the button \"{next}\"");
        Player.Wait(1);
        var popup = PopupManager.Instance.OpenPopups[^1].Node;
        AssertLiesOn(Player, popup, popup.Find("Body") ?? throw new InvalidOperationException($"{type} has no panel."));
    }

    /// <summary>Every shown text and reachable button of the scope under the panel's top edge lies wholly inside its frame.</summary>
    internal static void AssertLiesOn(Player player, Node scope, Node body)
    {
        Assert.True(body.IsActive);
        Assert.Equal(1, (body.Get<CanvasGroup>() ?? body.GetInParents<CanvasGroup>())!.Alpha, 3);
        // Inside the wooden frame, which is about half a world unit wide.
        var panel = body.WorldRect.Inflate(-0.3f);
        var parts = Player.VisibleTexts().Select(text => text.Node)
            .Concat(player.Buttons.Select(target => target.Node).Where(node => node != body && node.Name != "Veil"))
            .Where(node => node.IsUnder(scope) && node.WorldRect.Center.Y < panel.Max.Y)
            .ToList();
        Assert.NotEmpty(parts);
        foreach (var part in parts)
            Assert.True(panel.Contains(part.WorldRect.Min) && panel.Contains(part.WorldRect.Max), $"{part} sticks out of {body}.");
    }

    [Fact]
    public void AWonLevelSaysSoOnItsPanel()
    {
        Start(Fresh).WaitForScene(ShareKey.Game);
        Player.Move(1, 0, settle: 2);
        Player.Move(2, 3);
        AssertOnItsPanel(PopupType.NormalClear, "Level 2");
    }

    [Fact]
    public void AWinOnTheWeeksBoardSaysSoOnItsPanel()
    {
        StartAtHome((Fresh with { Now = new DateTime(2026, 3, 5, 18, 0, 0) }).Returning(20)
            .With(GameData.DailySignInTime, "5:3:2026").With(Strategy.TestLeaderboard, 1));
        Player.PlayLevel(1);
        Player.Move(3, 0, settle: 2.5);
        Player.Move(4, 1, settle: 1);
        Player.Move(5, 2, settle: 2.5);
        Player.Move(6, 3, settle: 1);
        AssertOnItsPanel(PopupType.RankClear, "Next");
    }

    [Fact]
    public void ALevelLostOnTimeSaysSoOnItsPanel()
    {
        StartAtHome(Fresh.Returning(2));
        Player.WaitForAds();
        Player.PlayLevel(2);
        Player.Wait(180);
        Player.WaitForPopup(PopupType.Continue);
        Player.Click("Close");
        AssertOnItsPanel(PopupType.NormalDefeated, "Retry");
    }

    [Fact]
    public void TheFinishedTutorialSaysSoOnItsPanel()
    {
        StartAtHome();
        SceneManager.LoadScene(ShareKey.Guide);
        Player.WaitForScene(ShareKey.Guide);
        Player.Move(0, 1, settle: 4);
        Player.Move(2, 4, settle: 2.5);
        Player.Move(3, 2, settle: 2);
        Player.Move(0, 5, settle: 2.5);
        Player.Move(1, 6, settle: 2);
        AssertOnItsPanel(PopupType.GuideClear, "Level 4");
    }
}
