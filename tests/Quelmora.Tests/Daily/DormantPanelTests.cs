/*
 * Opens the daily framework's panels straight on the panel stack, without playing a stage up to
 * them, and works them through their buttons. InDaily brings the game to the first stage, a test
 * opens its panel and waits for the opening animation, and then clicks go by node name. Results
 * are read from the daily store, the preferences and whether the panel's node is still active. The
 * waits are part of each test, because a panel opens and closes over time.
 */
namespace Quelmora.Tests;

/// <summary>The daily framework's own panels, opened on its panel stack in the daily scene and worked through their buttons.</summary>
public sealed class DormantPanelTests : GameTest
{
    private static readonly PlayOptions Unlocked = Fresh.Returning(30).WithDailyPlan([0, 1, 2]);

    private Player InDaily()
    {
        var player = StartAtHome(Unlocked);
        player.PlayDaily(0);
        player.Wait(0.6);
        return player;
    }

    [Fact]
    public void GivingUpLeadsHomeThroughTheBackPanelAndTheCurtain()
    {
        var player = InDaily();
        var lose = GameEntry.UI.OpenPanel<GameLosePanel>()!;
        lose.ShowLoseReason(LoseReason.time);
        player.Wait(1.2);
        Assert.Contains("Time is up!", player.Texts);
        // Single also proves that the other reason pictures are switched off, since it throws when
        // more than one node is active.
        Assert.Equal(nameof(LoseReason.time), lose.loseReason.Single(node => node.ActiveSelf).Name);
        Assert.Equal("TimeOut", lose.animator.State);

        // The back key passes over the lose panel, which cannot be closed by it, and ends in the settings.
        player.Back();
        player.Wait(0.5);
        Assert.True(lose.Node.ActiveSelf);
        Assert.Equal([nameof(PopupType.Setting)], player.Popups);
        player.Click("Resume");
        player.Wait(0.5);

        player.Click("GiveUp");
        player.Wait(0.6);
        // Giving up doesn't close the lose panel. It stays active at zero alpha under the back
        // panel, so that Stay can fade it in again.
        Assert.True(lose.Node.ActiveSelf);
        Assert.Equal(0, lose.mainCanvas.Alpha, 0.01f);
        player.Click("Stay");
        player.Wait(0.6);
        Assert.Equal(1, lose.mainCanvas.Alpha, 0.01f);
        Assert.False(GameEntry.UI.GetPanel<GameBackPanel>()!.Node.ActiveSelf);

        // Too few daily coins for the continue: nothing happens.
        GameEntry.Data.CoinNum = GameLosePanel.KeepPlayCost - 1;
        player.Click("KeepPlay");
        player.Wait(0.3);
        Assert.Equal(GameLosePanel.KeepPlayCost - 1, GameEntry.Data.CoinNum);
        Assert.True(lose.Node.ActiveSelf);

        player.Click("GiveUp");
        player.Wait(0.6);
        player.Click("Leave");
        player.WaitForScene(ShareKey.Home);
    }

    /// <summary>
    /// With 299 coins the offer is one item for 100, with 300 it is three for 250, and with 99 the
    /// single item is shown but cannot be paid for.
    /// </summary>
    [Theory]
    [InlineData(299, 1, 100)]
    [InlineData(300, 3, 250)]
    [InlineData(99, 0, 0)]
    public void TheItemOfferDependsOnTheDailyCoins(int coins, int bought, int paid)
    {
        var player = InDaily();
        GameEntry.Data.CoinNum = coins;
        var panel = GameEntry.UI.OpenPanel<ItemBuyPanel>()!;
        panel.UpdateShow(EPropItem.hammer);
        player.Wait(0.6);
        Assert.Contains(coins < ItemBuyPanel.BigOfferFrom ? "+1" : "+3", player.Texts);
        player.Click("Buy");
        player.Wait(0.6);
        Assert.Equal((bought, coins - paid), (GameEntry.Data.Item2Num, GameEntry.Data.CoinNum));
        // The panel closes only after a purchase, so with 99 coins it is still open.
        Assert.Equal(bought == 0, panel.Node.ActiveSelf);
    }

    [Fact]
    public void ARatingNeedsAStarAndFiveStarsOpenTheStore()
    {
        var player = InDaily();
        var rate = GameEntry.UI.OpenPanel<RatePanel>()!;
        player.Wait(0.6);
        // No star is chosen yet, so Submit leaves the panel open and records no review.
        player.Click("Submit");
        player.Wait(0.4);
        Assert.True(rate.Node.ActiveSelf);
        Assert.False(RatePanel.HasReviewed);

        player.Click("Star5");
        player.Click("Submit");
        player.Wait(0.7);
        Assert.False(rate.Node.ActiveSelf);
        Assert.True(RatePanel.HasReviewed);
        // Host.Opened lists what the game asked the platform to open, here the store page alone.
        Assert.Single(player.Host.Opened);
    }

    [Fact]
    public void TheWinPanelPaysWhatItsButtonShowsAndGoesHome()
    {
        var player = InDaily();
        var win = GameEntry.UI.OpenPanel<GameWinPanel>()!;
        // The amount depends on where the pointer stands: 0.1 gives 60, 0.5 gives 50, −1 gives 40
        // and 1.5 gives 30. Exactly 0 falls in no band and returns the fallback text passed as the
        // second argument.
        foreach (var (x, shown) in ((float, string)[])[(0.1f, "60"), (0.5f, "50"), (-1f, "40"), (1.5f, "30")])
            Assert.Equal(shown, win.AdAmountAt(x, "?"));
        Assert.Equal("?", win.AdAmountAt(0, "?"));

        // Read before the click, because the payment is checked as a difference.
        var coins = GameEntry.Data.CoinNum;
        player.ClickWhenReady("Collect");
        player.WaitForScene(ShareKey.Home);
        Assert.Equal(coins + GameWinPanel.NormalCoins, GameEntry.Data.CoinNum);
        Assert.Equal(2, GameEntry.Data.LevelIndex);
    }

    /// <summary>
    /// Levels 5, 10 and 15 each introduce one item, the hole, the hammer and the box in that order.
    /// </summary>
    [Theory]
    [InlineData(5, EPropItem.hole)]
    [InlineData(10, EPropItem.hammer)]
    [InlineData(15, EPropItem.box)]
    public void TheNewFeaturePanelGivesItsItemOnce(int level, EPropItem gift)
    {
        var player = InDaily();
        GameEntry.Data.LevelIndex = level;
        GameEntry.UI.OpenPanel<NewFeaturePanel>();
        player.Wait(0.6);
        player.Click("GetIt");
        player.Wait(0.8);
        var data = GameEntry.Data;
        int[] counts = [data.Item1Num, data.Item2Num, data.Item3Num];
        // The enum value serves as the index into the counts, so the array above must keep the
        // enum's order. For the hammer the expected counts are 0, 1, 0.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == (int)gift ? 1 : 0), counts);
        Assert.Equal(1, Prefs.GetInt(NewFeaturePanel.FeaturedKey));
    }

    [Fact]
    public void TheLanguagePanelSwitchesTheDailyLanguage()
    {
        var player = InDaily();
        GameEntry.UI.OpenPanel<LanguagePanel>();
        player.Wait(0.6);
        player.Click("Toggle_French");
        player.Wait(0.2);
        Assert.Equal(Language.French, GameEntry.Localization.CurrentLanguge);
        var toggles = GameEntry.UI.GetPanel<LanguagePanel>()!.languageTgs;
        // French is the third toggle, and choosing it must leave the other four off.
        Assert.Equal([false, false, true, false, false], toggles.Select(toggle => toggle.IsOn));
        player.Click("Ok");
        player.Wait(0.6);
        Assert.False(GameEntry.UI.GetPanel<LanguagePanel>()!.Node.ActiveSelf);
    }

    [Fact]
    public void TheAdTipAndTheHardBannerShowAndGoByThemselves()
    {
        var player = InDaily();
        var tip = GameEntry.UI.OpenPanel<ADTipPanel>()!;
        player.Wait(0.6);
        Assert.Contains("An ad is on its way…", player.Texts);
        // No button is clicked: about 2.2 seconds after opening, the tip has closed itself and
        // left the panel stack empty.
        player.Wait(1.6);
        Assert.False(tip.Node.ActiveSelf);
        Assert.Equal(0, GameEntry.UI.PopPanelCount);

        var banner = Templates.Create<HardShow>(HardShow.PrefabPath, GameEntry.UI.PopUpPanelTransform);
        // The banner is made from its template, not opened on the stack, and runs once started. It
        // is readable after 1 second and gone after 2.4.
        banner.StartShowHard();
        player.Wait(1);
        Assert.Contains("Hard stage!", player.Texts);
        player.Wait(1.4);
        Assert.False(banner.Node.ActiveSelf);
    }
}
