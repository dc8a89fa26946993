/*
 * Plays a classic level to its end to reach the rank popup, and shows Home, settings and a game
 * with the test controls on. The win comes from real moves, so the popup is waited for and not
 * opened by the shot.
 */
namespace Quelmora.Tools;

/// <summary>Where the features meet: a classic win on the weekly board, and the development controls of a run started with --test.</summary>
internal sealed class WiringShots : IGallerySection
{
    public IEnumerable<Shot> Shots =>
    [
        Shot.FromHome("win-rank-clear", 1, player =>
        {
            player.PlayLevel(1);
            // Position 3 is the start of the first move and the target of the last, so the order
            // matters. Each move has its own settle time.
            foreach (var (from, to, settle) in ((int, int, double)[])[(3, 0, 2.5), (4, 1, 1), (5, 2, 2.5), (6, 3, 1)])
                player.Move(from, to, settle);
            player.WaitForPopup(PopupType.RankClear);
            player.Wait(4.5);
        }, options => options.With(Strategy.TestLeaderboard, 1).With(RankManager.PlayerRankScoreKey, 40)),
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

    private static PlayOptions Test(PlayOptions options) =>
        (options with { Game = options.Game with { TestControls = true } }).With(GameData.DailySignInTime, "2:3:2026");
}
