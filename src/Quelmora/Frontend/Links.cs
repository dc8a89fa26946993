namespace Quelmora;

/// <summary>
/// What the front end asks of the progression features and the classic board. Each is one call, kept in one place so that the
/// screens read the same whichever of those features is in the build.
/// </summary>
public static class Links
{
    /// <summary>A chest of the daily-challenge calendar waits to be opened.</summary>
    public static bool CalendarChestWaiting => false;

    /// <summary>Today's daily challenge has been played.</summary>
    public static bool IsDailyCompleteToday => GameData.IsTodayDailyGame;

    /// <summary>Achievements and daily goals whose rewards wait to be claimed.</summary>
    public static int ClaimableAchievements => 0;

    /// <summary>Spins of the lucky wheel used today, from 0 to 4.</summary>
    public static int WheelSpinsUsed => 0;

    /// <summary>Opens the sign-in popup when today's reward is open and it has not opened in this run; answers whether it did.</summary>
    public static bool OpenSignin() => false;

    /// <summary>The classic level being played counts as failed this week.</summary>
    public static void FailThisLevel() { }

    /// <summary>The classic level that the next "Game" scene plays.</summary>
    public static void PlayLevel(int index) => SceneManager.LoadScene(ShareKey.Game);
}
