namespace Quelmora;

// What a classic win earns on the leaderboard, and which clear popup shows it.
public sealed partial class RankManager
{
    /// <summary>A level earns points once a week: at most 10 + 40 + 15.</summary>
    /// <param name="levelWon">The 0-based level just won.</param>
    /// <param name="usedProp">Whether any prop was used during the level.</param>
    /// <param name="secondsLeft">What was left on the level clock.</param>
    public static int ScoreWin(int levelWon, bool usedProp, int secondsLeft)
    {
        var points = 0;
        if (!IsThislevelPlayed(levelWon))
        {
            points = (usedProp ? 0 : 10) + (IsThisLevelFalse(levelWon) ? 30 : 40) + Math.Clamp(secondsLeft / 12, 0, 15);
            SetHasPlayedLevel(levelWon);
        }
        return PlayerWinScore = points;
    }

    /// <summary>
    /// Opens the clear popup for the win just scored: the leaderboard clear popup in its test group, else the climb when the win
    /// moves the player up (from the eleventh level on), else the normal clear popup. Answers the popup opened.
    /// </summary>
    public static PopupType ShowClearPopup()
    {
        if (Strategy.leaderboardMode == 1)
        {
            PopupManager.Instance.Show(PopupType.RankClear);
            return PopupType.RankClear;
        }
        if (GameData.Level > 10 && Instance.WillPlayerRankUp(PlayerWinScore))
        {
            ((RankGamePopup)PopupManager.Instance.Show(PopupType.RankGame)).DoWinAnimate();
            return PopupType.RankGame;
        }
        if (GameData.Level > 10)
            BankWinScore();
        PopupManager.Instance.Show(PopupType.NormalClear);
        return PopupType.NormalClear;
    }

    /// <summary>Adds the points of the win to the player's score. Calling it again adds nothing.</summary>
    public static void BankWinScore()
    {
        Instance.PlayerRankScore += PlayerWinScore;
        PlayerWinScore = 0;
    }
}
