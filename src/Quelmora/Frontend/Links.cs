namespace Quelmora;

/// <summary>
/// What the front end asks of the daily calendar and the classic board, each in one place. Until a
/// feature is in the build, its answer here is the one that a new player would get from it.
/// </summary>
public static class Links
{
    /// <summary>A chest of the daily-challenge calendar waits to be opened: <c>CalendarPanelNew.NeedToGetReward</c>.</summary>
    public static bool CalendarChestWaiting => false;

    /// <summary>Today's daily challenge has been played: <c>CalendarDataNew.Instance.IsCompleteToday</c>.</summary>
    public static bool IsDailyCompleteToday => GameData.IsTodayDailyGame;

    /// <summary>The classic level being played counts as failed this week: <c>RankManager.SetThisLevelFalse(GameManagerBase.level)</c>.</summary>
    public static void FailThisLevel() { }

    /// <summary>Plays a classic level: <c>GameManagerBase.level</c> := index, then the "Game" scene.</summary>
    public static void PlayLevel(int index) => SceneManager.LoadScene(ShareKey.Game);
}
