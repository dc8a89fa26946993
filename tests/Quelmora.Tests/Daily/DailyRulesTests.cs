/*
 * Checks the rules a daily level must keep and how the daily mode shares settings with the rest of
 * the app. DailyLevelDataSaveAndLoad answers null for a level it accepts and a reason for one it
 * refuses; accepted levels are then won through DailySolver. The other tests cover the sound
 * switch, the stored language number and the mapping of high level numbers.
 */
namespace Quelmora.Tests;

public sealed class DailyRulesTests : GameTest
{
    /// <summary>
    /// Each row names one rule and breaks it in place. The indices fit the sample level 2, where
    /// the first block has a rope, the second a bomb and the third a lock, so a change to that
    /// sample can make a row fail.
    /// </summary>
    public static TheoryData<string, Action<DailyLevelData>> BrokenLevels => new()
    {
        { "no box", static level => level.screwBoxes.Clear() },
        { "box places", static level => level.screwBoxes[0].HoleTypes.RemoveAt(0) },
        { "box too large", static level => level.screwBoxes[0] = new Data.ScrewBox { HoleNums = 5, HoleTypes = [0, 0, 0, 0, 0] } },
        { "unknown block", static level => level.Blocks[0].ID = 999 },
        { "screws left over", static level => level.SingleScrews.Add(new Data.Screw { Color = ColorEnum.red }) },
        { "lone rope", static level => level.Blocks[0].Screws[0].Rope = null },
        { "rope of three", static level => (level.Blocks[2].Screws[1].Type, level.Blocks[2].Screws[1].Rope) = (ScrewType.rope, new Data.Rope { PairId = 1 }) },
        { "lock without key", static level => level.Blocks[2].Screws[0].Key!.IsKey = false },
        { "bomb past nine", static level => level.Blocks[1].Screws[1].Bomb!.StepToBomb = 12 },
    };

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryShippedDailyLevelCanBeBuiltAndWon(int id)
    {
        var player = StartAtHome(Fresh.Returning(30).WithDailyPlan([0, 1, 2]));
        Assert.Null(DailyLevelDataSaveAndLoad.Read($"DailyLevel/{id}").Reason);
        player.PlayDaily(id);
        DailySolver.PlayStage(player);
    }

    [Theory]
    [MemberData(nameof(BrokenLevels))]
    public void ALevelThatBreaksTheRulesIsRefused(string what, Action<DailyLevelData> breakIt)
    {
        StartAtHome();
        var level = DailySamples.Read(2);
        breakIt(level);
        Assert.True(DailyLevelDataSaveAndLoad.Check(level) != null, what);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheDailyEffectsFollowThePlayersSoundSwitch(bool sound)
    {
        var player = StartAtHome(Fresh.Returning(30).WithDailyPlan([0, 1, 2]).With("Sound", sound ? 1 : 0));
        player.PlayDaily(0);
        // Recording begins after the stage is opened, so the list holds what the tap brings and
        // not the sounds of the opening.
        var heard = RecordSounds();
        player.Tap(Player.Daily!.screwList.First(DailySolver.Tappable));
        player.Wait(0.8);
        Assert.Equal(sound, heard.Contains(nameof(DailySoundKey.boltUp)));
        Assert.Equal(sound, heard.Contains(nameof(DailySoundKey.boltDown)));
    }

    [Fact]
    public void TheFrameworkSharesTheAppsLanguageNumberWithoutCorruptingIt()
    {
        var player = StartAtHome(Fresh.Returning(30).WithDailyPlan([0, 1, 2]));
        player.PlayDaily(0);
        var languages = GameEntry.Localization;
        // Written past the framework on purpose: it has to read the app's stored number and turn
        // it into its own Language value.
        Prefs.SetInt(GameData.Language, (int)LanguageType.DE);
        Assert.Equal(Language.German, languages.CurrentLanguge);
        languages.SetNewLanguage(Language.French);
        Assert.Equal((int)LanguageType.FR, Prefs.GetInt(GameData.Language));
        // Arabic must leave the stored French in place instead of writing a number the app would
        // misread.
        languages.SetNewLanguage(Language.Arabic);
        Assert.Equal((int)LanguageType.FR, Prefs.GetInt(GameData.Language));
        Assert.Same(GameEntry.Sound, GameEntry.GetMoudle<SoundModule>());
    }

    /// <summary>
    /// No single offset fits these rows: 301 drops by 67 and 305 by 154, and the neighbours 434 and
    /// 435 land on 289 and 150.
    /// </summary>
    [Theory]
    [InlineData(301, 234)]
    [InlineData(305, 151)]
    [InlineData(434, 289)]
    [InlineData(435, 150)]
    public void LevelsBeyondTheLastMapBackOntoRealOnes(int level, int real) => Assert.Equal(real, FakeLevelTransform.TransformBigLevel(level));
}
