/*
 * Pictures of the weekly rank, the lucky wheel, the daily sign-in and the achievements. Stored
 * values come in through the options before the game starts, while scores, goals and static fields
 * are set in the stage, before the popup that shows them is opened. Week fixes both the clock and
 * the player's score, so the board is that of a set moment.
 */
namespace Quelmora.Tools;

internal sealed class ProgressionShots : IGallerySection
{
    /// <summary>A Thursday evening, when the week's board is well filled.</summary>
    private static readonly DateTime Thursday = new(2026, 3, 5, 18, 30, 0);

    public IEnumerable<Shot> Shots =>
    [
        Shot.FromHome("rank-home", 40, player => player.Open(PopupType.Rank), Week(1200)),
        Shot.FromHome("rank-clear-climb", 40, player =>
        {
            // The score won and the level are static, so they are set before the popup is shown.
            // The 700 points come with a stored weekly score of 900, and 2.2 seconds catch the
            // climb under way.
            RankManager.PlayerWinScore = 700;
            GameManagerBase.level = 40;
            PopupManager.Instance.Show(PopupType.RankClear);
            player.Wait(2.2);
        }, options => Week(900)(options).With(Strategy.TestLeaderboard, 1)),
        Shot.FromHome("rank-clear-done", 40, player =>
        {
            RankManager.PlayerWinScore = 300;
            GameManagerBase.level = 40;
            PopupManager.Instance.Show(PopupType.RankClear);
            // Long enough for the climb to be over, unlike the shot before.
            player.Wait(9);
        }, options => Week(900)(options).With(Strategy.TestLeaderboard, 1)),
        Shot.FromHome("rank-game", 40, player => player.Open(PopupType.RankGame), Week(200)),
        Shot.FromHome("wheel", 3, player => OpenWheel(player)),
        Shot.FromHome("wheel-spinning", 3, player =>
        {
            OpenWheel(player);
            player.Click("Spin");
            player.Wait(3);
        }),
        Shot.FromHome("wheel-result", 3, player =>
        {
            OpenWheel(player);
            player.Click("Spin");
            player.Wait(11);
        }),
        Shot.FromHome("wheel-upgrade", 3, player =>
        {
            OpenWheel(player);
            player.Click("Spin");
            // Continue comes up only after the spin, so this waits for the button where Spin could
            // be clicked at once.
            player.ClickWhenReady("Continue");
            player.Wait(2);
        }),
        Shot.FromHome("wheel-supreme", 3, player =>
        {
            // The wheel's level is static and must be set before the popup opens.
            WheelPopup.level = 3;
            OpenWheel(player);
        }),
        Shot.FromHome("signin", 3, player => player.Open(PopupType.Signin), options => options.With("Signin_Day", 2).With(GameData.DailySignInTime, "1:1:2026")),
        Shot.FromHome("signin-reward", 3, player =>
        {
            player.Open(PopupType.Signin);
            player.Click("Sign");
            player.Wait(2.5);
        }, options => options.With("Signin_Day", 6).With(GameData.DailySignInTime, "1:1:2026")),
        Shot.FromHome("achievement-daily", 40, player =>
        {
            var goals = AchievementManager.Instance.GetDailyGoals();
            // One goal is claimed before the level count goes up by 30, so the list opens with a
            // claimed goal beside others that have progress.
            AchievementManager.Instance.RecevieDaily(goals[1]);
            GameData.Level += 30;
            player.Open(PopupType.Achievement);
            player.Wait(0.5);
        }),
        Shot.FromHome("achievement-lifetime", 40, player =>
        {
            GameData.BombUseCount = 12;
            player.Open(PopupType.Achievement);
            player.Click("AchievementTab");
            player.Wait(0.5);
        }),
        Shot.FromHome("achievement-chest", 40, player =>
        {
            // Claims each daily goal before the popup opens; the 5 seconds then leave time for the
            // chest.
            foreach (var goal in AchievementManager.Instance.GetDailyGoals())
                AchievementManager.Instance.RecevieDaily(goal);
            player.Open(PopupType.Achievement);
            player.Wait(5);
        }),
    ];

    private static void OpenWheel(Player player)
    {
        player.Open(PopupType.Wheel);
        player.Wait(1.2);
    }

    /// <summary>
    /// Returns a function, so it can be passed as the options of a shot or called at once and
    /// extended, as in Week(900)(options).With(...).
    /// </summary>
    private static Func<PlayOptions, PlayOptions> Week(int score) => options =>
        options.On(Thursday).With(RankManager.PlayerRankScoreKey, score);
}
