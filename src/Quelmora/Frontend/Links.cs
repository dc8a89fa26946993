namespace Quelmora;

/// <summary>
/// What the front end asks of the progression features, the daily calendar and the classic board, each in one place. Until a
/// feature is in the build, its answer here is the one that a new player would get from it.
/// </summary>
public static class Links
{
    /// <summary>A chest of the daily-challenge calendar waits to be opened: <c>CalendarPanelNew.NeedToGetReward</c>.</summary>
    public static bool CalendarChestWaiting => false;

    /// <summary>Today's daily challenge has been played: <c>CalendarDataNew.Instance.IsCompleteToday</c>.</summary>
    public static bool IsDailyCompleteToday => GameData.IsTodayDailyGame;

    /// <summary>Achievements and daily goals whose rewards wait: <c>AchievementManager.Instance.GetCanReviceCount(out _)</c>.</summary>
    public static int ClaimableAchievements => 0;

    /// <summary>Spins of the lucky wheel used today, from 0 to 4: <c>WheelPopup.level</c>.</summary>
    public static int WheelSpinsUsed => 0;

    /// <summary>Opens the sign-in popup once a run while today's reward is open, and answers whether it did: <c>SigninPopup.Open()</c>.</summary>
    public static bool OpenSignin() => false;

    /// <summary>The classic level being played counts as failed this week: <c>RankManager.SetThisLevelFalse(GameManagerBase.level)</c>.</summary>
    public static void FailThisLevel() { }

    /// <summary>Plays a classic level: <c>GameManagerBase.level</c> := index, then the "Game" scene.</summary>
    public static void PlayLevel(int index) => SceneManager.LoadScene(ShareKey.Game);
}
