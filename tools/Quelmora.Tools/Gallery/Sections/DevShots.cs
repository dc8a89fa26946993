/*
 * Shows Home, the settings and a classic game with the test controls switched on, each reached
 * from Home through options that Test prepares.
 */
namespace Quelmora.Tools;

/// <summary>The development controls of a run started with --test.</summary>
internal sealed class DevShots : IGallerySection
{
    public IEnumerable<Shot> Shots =>
    [
        Shot.FromHome("dev-home", 30, player => player.Wait(2), Test),
        Shot.FromHome("dev-settings", 30, player => player.Open(PopupType.Setting), Test),
        Shot.FromHome("dev-game", 8, player =>
        {
            player.Wait(2);
            player.Click("Play");
            player.WaitForScene(ShareKey.Game);
            player.Wait(2);
        }, Test),
    ];

    /// <summary>
    /// The nested with expressions copy the records, so the options passed in keep their own Game
    /// settings.
    /// </summary>
    private static PlayOptions Test(PlayOptions options) =>
        (options with { Game = options.Game with { TestControls = true } }).With(GameData.DailySignInTime, "2:3:2026");
}
