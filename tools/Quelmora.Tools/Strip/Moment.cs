namespace Quelmora.Tools;

/// <summary>A big moment of the game: how a fresh game comes to its start, and how many frames of it, how far apart, to draw.</summary>
public sealed record Moment(string Name, Shot Start, int Frames, double Every)
{
    public const int Columns = 8;

    /// <summary>A Thursday evening, when the week's board is well filled.</summary>
    private static readonly DateTime Thursday = new(2026, 3, 5, 18, 30, 0);

    public static IEnumerable<Moment> All =>
    [
        // A first start: the splash, the loading bar and the first board with its pointing hand.
        new("intro", new Shot("intro", options => options, _ => { }), 24, 0.25),
        // The first level won by its two moves: the last plank falls and the result comes in.
        new("win", new Shot("win", options => options, player =>
        {
            player.WaitForScene(ShareKey.Game);
            player.Move(1, 0, settle: 2);
            player.Move(2, 3, settle: 0);
        }), 32, 0.2),
        // A win that completes the background bar, and the new background offered.
        new("unlock", OnLevel("unlock", 3, player =>
        {
            NormalClearPopup.newest = true;
            PopupManager.Instance.Show(PopupType.NormalClear);
            player.Wait(3.5);
        }, options => options.With("BGUnlockLevel", 7).With("ScrewUnlockLevel", 7)), 24, 0.2),
        new("wheel", Shot.FromHome("wheel", 3, player =>
        {
            player.Open(PopupType.Wheel);
            player.Wait(1.2);
            player.Click("Spin");
        }), 32, 0.4),
        // The prize taken, the wheel of the next spin shines up over the old one.
        new("wheel-upgrade", Shot.FromHome("wheel-upgrade", 3, player =>
        {
            player.Open(PopupType.Wheel);
            player.Wait(1.2);
            player.Click("Spin");
            player.ClickWhenReady("Continue");
        }), 24, 0.15),
        // Every daily goal met: the chest opens by itself and shows what it holds.
        new("chest", Shot.FromHome("chest", 40, player =>
        {
            foreach (var goal in AchievementManager.Instance.GetDailyGoals())
                AchievementManager.Instance.RecevieDaily(goal);
            player.Open(PopupType.Achievement);
        }), 32, 0.2),
        // A win that lifts the player up the week's board.
        new("climb", Shot.FromHome("climb", 40, player =>
        {
            RankManager.PlayerWinScore = 700;
            GameManagerBase.level = 40;
            PopupManager.Instance.Show(PopupType.RankClear);
        }, options => options.On(Thursday).With(RankManager.PlayerRankScoreKey, 900).With(Strategy.TestLeaderboard, 1)), 32, 0.3),
    ];

    /// <summary>A classic level by its index, opened from Home with the Play button, and what then happens on it.</summary>
    private static Shot OnLevel(string name, int index, Action<Player> then, Func<PlayOptions, PlayOptions>? options = null) =>
        Shot.FromHome(name, index, player =>
        {
            // Home's buttons come in during its first second.
            player.Wait(1.3);
            player.Click("Play");
            player.WaitUntil(() => player.Scene == ShareKey.Game);
            player.Wait(2);
            then(player);
        }, options);
}
