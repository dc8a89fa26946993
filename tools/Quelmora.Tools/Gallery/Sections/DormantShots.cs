/*
 * Pictures of panels and widgets opened by direct calls instead of through the usual path of play.
 * InDaily starts daily level 0 and lets it settle, after which a shot opens a panel through
 * GameEntry.UI or builds a widget from its template. Values a panel shows are written to
 * GameEntry.Data before it opens. The older calendar is built on a root canvas of its own, and the
 * older daily mode is loaded as a scene.
 */
namespace Quelmora.Tools;

/// <summary>The daily framework's own panels and widgets, the hard-stage banner, the fragments, and the older daily mode and calendar.</summary>
internal sealed class DormantShots : IGallerySection
{
    private const int Level = 30;

    public IEnumerable<Shot> Shots =>
    [
        InDaily("dormant-lose", player =>
        {
            GameEntry.UI.OpenPanel<GameLosePanel>();
            // The reason is set on the opened panel, so this has to follow OpenPanel; the
            // null-forgiving mark relies on that order.
            GameEntry.UI.GetPanel<GameLosePanel>()!.ShowLoseReason(LoseReason.bomb);
            player.Wait(1.3);
        }),
        InDaily("dormant-back", player =>
        {
            GameEntry.UI.OpenPanel<GameLosePanel>();
            player.Wait(1.2);
            // The back view is reached from within the lose panel, so that panel gets 1.2 seconds
            // to come in before its button is clicked.
            player.Click("GiveUp");
            player.Wait(0.6);
        }),
        InDaily("dormant-win", player =>
        {
            GameEntry.UI.OpenPanel<GameWinPanel>();
            player.Wait(2.4);
        }),
        InDaily("dormant-rate", player =>
        {
            GameEntry.UI.OpenPanel<RatePanel>();
            player.Wait(0.6);
            player.Click("Star4");
            player.Wait(0.3);
        }),
        InDaily("dormant-item-buy", player =>
        {
            GameEntry.UI.OpenPanel<ItemBuyPanel>()!.UpdateShow(EPropItem.hammer);
            player.Wait(0.7);
        }),
        InDaily("dormant-language", player =>
        {
            GameEntry.UI.OpenPanel<LanguagePanel>();
            player.Wait(0.7);
        }),
        InDaily("dormant-new-feature", player =>
        {
            // The level index must be in place before the panel opens.
            GameEntry.Data.LevelIndex = 10;
            GameEntry.UI.OpenPanel<NewFeaturePanel>();
            player.Wait(0.8);
        }),
        InDaily("dormant-new-feature-view", player =>
        {
            (GameEntry.Data.LevelIndex, GameEntry.Data.NewFeatureLevels) = (8, [3, 5, 8, 10, 12, 15, 20]);
            // Here the list of feature levels is replaced too, and the current level 8 is one of
            // its entries.
            GameEntry.UI.OpenPanel<NewFeaturePanel>();
            player.Wait(0.8);
        }),
        InDaily("dormant-ad-tip", player =>
        {
            GameEntry.UI.OpenPanel<ADTipPanel>();
            player.Wait(0.6);
        }),
        InDaily("dormant-curtain", player =>
        {
            PanelMotion.ChangeScene("HomeScene");
            player.Wait(0.4);
        }),
        InDaily("dormant-hard", player =>
        {
            Templates.Create<HardShow>(HardShow.PrefabPath, GameEntry.UI.PopUpPanelTransform).StartShowHard();
            player.Wait(0.9);
        }),
        InDaily("dormant-fragments", player =>
        {
            var box = Player.Daily!.screwBoxParent.GetAll<ScrewBox>().First().Node;
            // The fragments start slightly right of and below the centre of the first screw box,
            // in world units.
            box.Add(new Fragmentate()).CreateSpriteAtPos(box.WorldPosition + new Vector2(0.2f, -0.1f));
            player.Wait(0.3);
        }),
        InDaily("dormant-widgets", player =>
        {
            // The data is written before the widgets are created. Level 12 is the current one and
            // 13 is hard, so the row of levels 10 to 14 below holds both, with plain levels around
            // them.
            var data = GameEntry.Data;
            (data.LevelIndex, data.Item1Num, data.HardLevels) = (12, 2, [13]);
            var panel = GameEntry.UI.PopUpPanelTransform.Dialog(940, 1000, "Level", null, Tone.Blue).At(0, 40);
            Templates.Create(DailyWidgetTemplates.Path + nameof(CoinShow), panel).At(-220, 300);
            Templates.Create(DailyWidgetTemplates.Path + nameof(LevelIndexShow), panel).At(200, 300);
            // The place comes from the order in the enumeration and not from the enum's value:
            // -260, 0, 260 for the first three. Each item has its own template, named by the item
            // after an underscore.
            foreach (var (item, i) in Enum.GetValues<EPropItem>().Select((item, i) => (item, i)))
                Templates.Create(DailyWidgetTemplates.Path + nameof(PropItem) + "_" + item, panel).At(-260 + 260 * i, 40);
            for (var n = 10; n <= 14; n++)
            {
                // Level 10 stands at -340, 12 at 0 and 14 at 340.
                var node = Templates.Create(DailyWidgetTemplates.Path + nameof(LevelShow), panel).At(-340 + 170 * (n - 10), -260);
                // The game runs for a moment between creating the widget and setting its status.
                player.Wait(0.05);
                node.Require<LevelShow>().SetLevelStatus(n, 0);
            }
            player.Wait(0.5);
        }),
        Shot.FromHome("dormant-legacy-calendar", Level, player =>
        {
            // Sets the first eleven days, those before the 12th, in the data held in memory: 1, 2,
            // 3, 0, 2, 3, 1, 0, 3, 1, 2. The zeros at indexes 3 and 7 put days without stars among
            // the others. This comes before the panel is created.
            var stars = CalendarData.Instance.config.thisMonth.star;
            for (var day = 0; day < 11; day++)
                stars[day] = day % 4 == 3 ? 0 : 1 + day % 3;
            var canvas = Canvas.CreateRoot(Stage.Root, "Legacy", DrawOrder.Popups);
            Templates.Create(CalendarPanel.PrefabPath, canvas);
            player.Wait(0.6);
        }, options => options with { Now = new DateTime(2026, 3, 12, 10, 0, 0) }),
        Shot.FromHome("dormant-legacy-flight", Level, player =>
        {
            // Twelve days this time, so today, the 12th, has stars as well; the values repeat 1,
            // 2, 3 with no zeros.
            var stars = CalendarData.Instance.config.thisMonth.star;
            for (var day = 0; day < 12; day++)
                stars[day] = 1 + day % 3;
            var canvas = Canvas.CreateRoot(Stage.Root, "Legacy", DrawOrder.Popups);
            var panel = Templates.Create<CalendarPanel>(CalendarPanel.PrefabPath, canvas);
            player.Wait(0.5);
            panel.OnFlyStarClick();
            player.Wait(0.6);
        }, options => options with { Now = new DateTime(2026, 3, 12, 10, 0, 0) }),
        Shot.FromHome("dormant-older-daily", Level, player =>
        {
            // Level index 2 is used if it exists, otherwise the last one: with two levels this
            // gives 1. It is static and is set before the scene loads.
            GameManagerBase.level = Math.Min(2, GameData.levels.Count - 1);
            SceneManager.LoadScene(OlderDaily.SceneName);
            player.WaitForScene(OlderDaily.SceneName);
            player.Wait(1.5);
        }),
    ];

    /// <summary>
    /// The daily stage must be running first, as some shots search it through Player.Daily and
    /// others place their content under its panel layer.
    /// </summary>
    private static Shot InDaily(string name, Action<Player> stage) => Shot.FromHome(name, Level, player =>
    {
        player.PlayDaily(0);
        player.Wait(0.6);
        stage(player);
    }, options => options.WithDailyPlan([0, 1, 2]));
}
