/*
 * Exercises the stored player state through real boots, comparing GameData's values in memory with
 * the raw preference text beneath them. Each test starts a game through GameTest, changes state
 * through GameData, and then restarts or reads back at once. A restart keeps the preferences, so
 * what survives it must have been written.
 */
namespace Quelmora.Tests;

public class GameDataTests : GameTest
{
    [Fact]
    public void RecordsKeepTheirStoredFormOverARestart()
    {
        Start(Fresh);
        GameData.UnlockBG(3);
        // Unlocking 3 twice must leave one entry, hence the stored "bg":[0,3].
        GameData.UnlockBG(3);
        GameData.UnlockProfile(12, isAvatar: true);
        GameData.Spin(1);
        Player.Restart();
        GameData.UnlockScrew(1);

        Assert.Equal("""{"bg":[0,3],"bolt":[0,1],"board":[0]}""", Prefs.Get("SkinSaveKey"));
        Assert.Equal("""{"Avatar":[0,12],"Frame":[0]}""", Prefs.Get("ProfileSaveKey"));
        Assert.Equal(1, GameData.record.goldenWheelCount);
        Assert.Equal("""{"day":2,"month":3,"year":2026}""", Json.Write(new CDate()));
    }

    [Theory]
    [InlineData("{\"bg\":[0,")]
    [InlineData("{\"bg\":null}")]
    [InlineData("[1]")]
    [InlineData("")]
    public void UnreadableValuesAreKeptAsideAndCostNothingElse(string text)
    {
        // BGIndex 20 and Language 77 parse as numbers but name nothing usable, so they fall back
        // to 0 and English, while level 40 survives.
        StartAtHome(Fresh.Returning(40).With("SkinSaveKey", text).With("DailyUpdateKey", "yesterday").With("BGIndex", 20).With("Language", 77));

        Assert.Equal([0], GameData.skin.bg);
        Assert.Equal((text, "yesterday"), (Prefs.Get("SkinSaveKey.Unreadable"), Prefs.Get("DailyUpdateKey.Unreadable")));
        Assert.Equal((40, 0, "Level"), (GameData.Level, GameData.BGIndex, LanguageService.Get("Level")));
    }

    [Fact]
    public void TheDayTurnsOverAtTheFirstStartOnAnotherDate()
    {
        Start(Fresh);
        GameData.IsTodayDailyGame = true;
        GameData.Sigin();
        Player.Restart(TimeSpan.FromHours(13));
        Assert.Equal((true, false, "2:3:2026"), (GameData.IsTodayDailyGame, GameData.IsNewDay, Prefs.Get("Daily_Sign_In_Time")));

        // Thirteen hours stayed on the same date; two more cross midnight, which clears the daily
        // flag.
        Player.Restart(TimeSpan.FromHours(2));
        Assert.Equal((false, true), (GameData.IsTodayDailyGame, GameData.IsNewDay));
    }

    [Fact]
    public void CoinsAreNeverStoredBelowZero()
    {
        Start(Fresh);
        var announced = new List<int>();
        EventManager.StartListening<int>(EventKey.Data.CoinChange, announced.Add);
        GameData.AddCoinData(-500);
        GameData.Coin = -5;

        Assert.Equal([0, -5], announced);
        Assert.Equal(0, GameData.Coin);
    }
}
