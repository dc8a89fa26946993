namespace Quelmora.Tests;

public class WeekTests : GameTest
{
    private static RankManager Rank => RankManager.Instance;

    [Fact]
    public void DaysAcrossAMondayRenewTheDailyThingsAndTheWeek()
    {
        // A Saturday morning, with yesterday's sign-in claimed.
        StartAtHome(Fresh.Returning(30).With(GameData.DailySignInTime, "6:3:2026") with { Now = new DateTime(2026, 3, 7, 9, 0, 0) });
        var day = 0;
        foreach (var (date, weekHour) in ((DateTime, int)[])[(new(2026, 3, 7), 130), (new(2026, 3, 8), 154), (new(2026, 3, 9), 10)])
        {
            Assert.Equal(date, Clock.Today);
            Assert.Equal(weekHour, Rank.UpdatedHours);
            Assert.Equal((0, true, day), (WheelPopup.level, GameData.IsNewDay, GameData.SigninDay));
            Assert.Empty(AchievementManager.Instance.dailyRecord);
            Assert.Equal(5, AchievementManager.Instance.GetDailyGoals().Count);
            if (date.DayOfWeek == DayOfWeek.Monday)
            {
                // The week's score and levels are gone, and a new, small board has begun.
                Assert.Equal((0, "03/16/2026 00:00:00"), (Rank.PlayerRankScore, Prefs.GetString(RankManager.NextMondayKey)));
                Assert.Empty(RankManager.RankHasPlayedLevel);
                Assert.InRange(Rank.RankDatas.Count, 8 * 10, 17 * 10);
            }
            else
            {
                Assert.Equal(40 * day, Rank.PlayerRankScore);
            }

            // The day's sign-in and free spin, and a win that goes onto the board.
            Player.Open(PopupType.Signin);
            Player.Click("Sign");
            Player.Wait(2.5);
            Player.ClickWhenReady("Continue");
            Player.Wait(0.5);
            Player.Open(PopupType.Wheel);
            Player.ClickWhenReady("Spin");
            Player.WaitUntil(() => Player.CanClick("Continue") && !ShareClass.CloseInput);
            Assert.Equal(1, WheelPopup.level);
            var score = Rank.PlayerRankScore;
            RankManager.ScoreWin(10 + day, usedProp: true, secondsLeft: 0);
            RankManager.BankWinScore();
            Assert.Equal(score + 40, Rank.PlayerRankScore);

            day++;
            Player.Restart(TimeSpan.FromDays(1));
            Player.WaitForScene(ShareKey.Home);
        }

        // Tuesday keeps Monday's win; the sign-ins and spins go on counting.
        Assert.Equal((40, 3, 3), (Rank.PlayerRankScore, GameData.SigninDay, GameData.record.regularWheelCount));
    }
}
