/*
 * Pictures of the daily challenge: its stages in play, the banner, the clear and defeat popups,
 * the calendar and the chest. Each shot starts on Home with a month plan whose stages today are
 * levels 0, 1 and 2. OnShipped then plays a level as it stands, and OnStage first puts a sample
 * from DailySamples in place. The steps after that reach the running stage through Player.Daily,
 * which they need to be non-null. The closing wait of a shot picks the moment of the animation
 * that is pictured.
 */
namespace Quelmora.Tools;

internal sealed class DailyShots : IGallerySection
{
    private const int Level = 30;

    /// <summary>A shipped level of the middle of the range, with as many blocks and screws as a usual day's stage.</summary>
    private const int Typical = 100;

    public IEnumerable<Shot> Shots =>
    [
        OnShipped("daily-stage", player => player.Wait(1.2)),
        OnStage("daily-specials", 2, player => player.Wait(1.2)),
        OnStage("daily-glass", 3, player => player.Wait(1.5)),
        OnStage("daily-glass-swing", 3, player =>
        {
            // Only blocks held by exactly two screws qualify, so taking one out leaves the block
            // hanging on the other. The screw must also be uncovered, and First throws if the
            // sample has no such screw.
            var blocks = Player.Daily!.blockParent.GetAll<DailyBlock>().Where(static block => block.screws.Count == 2);
            var screw = blocks.SelectMany(static block => block.screws)
                .First(static screw => screw.type == ScrewType.normal && !GameUtils.IsObjectOver(screw.Node));
            player.Tap(screw);
            player.Wait(0.9);
        }),
        OnStage("daily-switch-bomb", 4, player =>
        {
            var master = Player.Daily!;
            player.Tap(master.screwList.First(screw => screw.type == ScrewType.normal && !GameUtils.IsObjectOver(screw.Node)));
            player.Wait(0.3);
            // The search runs again after the first tap and skips screws that are already out, so
            // the second tap lands on a different screw.
            player.Tap(master.screwList.First(screw => screw.type == ScrewType.normal && !screw.isScrewOut && !GameUtils.IsObjectOver(screw.Node)));
            player.Wait(1.2);
        }),
        OnStage("daily-key-flight", 2, player =>
        {
            // KeyScrew objects can have Iskey false, so the type alone is not enough to find the
            // one to tap.
            player.Tap(Player.Daily!.screwList.OfType<KeyScrew>().First(static key => key.Iskey));
            player.Wait(0.75);
        }),
        OnStage("daily-breaking", 1, player =>
        {
            var master = Player.Daily!;
            player.Tap(master.screwList.First(static screw => screw.type == ScrewType.normal && !GameUtils.IsObjectOver(screw.Node)));
            player.Wait(0.3);
            player.Tap(master.screwList.OfType<OnOffScrew>().First());
            // This wait is very short because the picture is of the break itself; a longer one
            // would move past it.
            player.Wait(0.12);
        }),
        OnStage("daily-box-closing", 0, player =>
        {
            // ToList takes a snapshot of the red screws, so the taps and waits in the loop may
            // change screwList without breaking the enumeration.
            foreach (var screw in Player.Daily!.screwList.Where(static screw => screw.color == ColorEnum.red).ToList())
            {
                player.Tap(screw);
                player.Wait(0.1);
            }
            player.Wait(0.62);
        }),
        OnShipped("daily-guide", level: 0, stage: player =>
        {
            Player.Daily!.CheckGuideFinger();
            player.Wait(1);
        }),
        OnShipped("daily-hammer", player =>
        {
            player.Click(nameof(PropType.Bomb));
            player.Wait(0.6);
        }),
        OnShipped("daily-banner", player =>
        {
            Player.Daily!.WinGame();
            player.Wait(1.3);
        }),
        OnShipped("daily-clear", player =>
        {
            PopupManager.Instance.Show(PopupType.DailyClear);
            player.DismissAd();
            player.Wait(7);
        }),
        Shot.FromHome("daily-clear-replay", Level, player =>
        {
            player.PlayDaily(0);
            // CurrentIndex counts days from 0 while the calendar day counts from 1, so the 12th
            // becomes 11. The plan below marks this same day as cleared, which makes the popup
            // that of a replay.
            CalendarDataNew.Instance.CurrentIndex = player.Host.Now.Day - 1;
            PopupManager.Instance.Show(PopupType.DailyClear);
            player.DismissAd();
            player.Wait(4.5);
        }, options => options.WithDailyPlan([0, 1, 2], [options.Now.Day])),
        OnShipped("daily-defeat", player =>
        {
            Player.Daily!.LoseGame(LoseReason.normal);
            player.DismissAd();
            player.Wait(6.5);
        }),
        Shot.FromHome("daily-calendar", Level, player =>
        {
            player.Open(PopupType.Calendar);
            player.Wait(0.5);
        }, options => options.WithDailyPlan([0, 1, 2], [1]).On(new DateTime(2026, 3, 12, 10, 0, 0))),
        ChestShot("daily-calendar-chest", 4.2),
        ChestShot("daily-calendar-chest-claim", 8),
    ];

    /// <summary>The tenth day cleared opens the first chest of the month on the way into the calendar.</summary>
    private static Shot ChestShot(string name, double seconds) => Shot.FromHome(name, Level, player =>
    {
        // Days 1 to 10 are cleared and the clock stands on 12 March 2026, so the picture doesn't
        // depend on the day it is taken. Both chest shots take this path and differ only in the
        // wait: 4.2 seconds for the chest, 8 for the claim.
        ShareClass.GoDaily();
        player.Wait(seconds);
    }, options => options.WithDailyPlan([0, 1, 2], Enumerable.Range(1, 10)).With(CalendarPanelNew.RewardKey, 1)
        .On(new DateTime(2026, 3, 12, 10, 0, 0)));

    /// <summary>
    /// The level number goes to PlayDaily directly and need not be one of the three in the plan, as
    /// the default of 100 shows.
    /// </summary>
    private static Shot OnShipped(string name, Action<Player> stage, int level = Typical) => Shot.FromHome(name, Level, player =>
    {
        player.PlayDaily(level);
        stage(player);
    }, options => options.WithDailyPlan([0, 1, 2]));

    /// <summary>
    /// The sample has to be chosen before PlayDaily, since the stage is loaded there; the same
    /// number serves both calls.
    /// </summary>
    private static Shot OnStage(string name, int level, Action<Player> stage) => Shot.FromHome(name, Level, player =>
    {
        DailySamples.Use(level);
        player.PlayDaily(level);
        stage(player);
    }, options => options.WithDailyPlan([0, 1, 2]));
}
