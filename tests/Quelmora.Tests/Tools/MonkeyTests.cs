/*
 * Checks three things about automatic play: that the script a Monkey writes leads a second game to
 * the same progress, that Progress.Fault names what is wrong between two saved states, and that
 * the taps of FirstWinTool win a first level. Scripts are replayed line by line through Driver,
 * the monkey's with its own options but a separate data folder.
 */
namespace Quelmora.Tests;

public class MonkeyTests : GameTest
{
    private readonly DirectoryInfo _replay = Directory.CreateTempSubdirectory("quelmora-replay-");

    [Fact]
    public void TheMonkeyPlaysCleanAndItsScriptRepeatsTheGame()
    {
        Progress reached;
        string[] script;
        PlayOptions options;
        // The seed is fixed so that each run plays alike. Progress is read inside the block,
        // before the monkey is disposed of and the second game starts.
        using (var monkey = new Monkey(Milestone.All[1], Fresh with { Seed = 5 }))
        {
            Assert.Null(monkey.Play(90));
            (reached, script, options) = (Progress.Now(), [.. monkey.Script], monkey.Options);
        }
        // Without a restart in the script, the replay would prove nothing about state that has to
        // outlive one.
        Assert.Contains(script, line => line.StartsWith("restart ", StringComparison.Ordinal));

        // A data folder of its own keeps what the first run saved out of the replay.
        var driver = new Driver(Start(options with { DataFolder = _replay.FullName }));
        foreach (var line in script)
            driver.Answer(line);
        Assert.Equivalent(reached, Progress.Now(), strict: true);
    }

    [Fact]
    public void AFaultInTheSavedStateIsNamed()
    {
        static Dictionary<string, int> Counts(int coin) => Progress.CountKeys.ToDictionary(key => key, key => key == "Coin" ? coin : 1);
        static Dictionary<string, int[]> Owned(params int[] backgrounds) => new() { ["backgrounds"] = backgrounds, ["frames"] = [0] };
        // The state before is level 10, daily level 2, 50 coins and backgrounds 0 and 3. Coins may
        // be spent down to 0 but not below, while levels and owned things may not shrink.
        var before = new Progress(10, 2, Counts(50), Owned(0, 3));
        (Progress After, string? Fault)[] cases =
        [
            (before with { Level = 11, Counts = Counts(0), Owned = Owned(0, 3, 4) }, null),
            (before with { Counts = Counts(-20) }, "Coin is -20"),
            (before with { Level = 9 }, "Level went down from 10 to 9"),
            (before with { DailyLevel = 1 }, "DailyLevel went down from 2 to 1"),
            (before with { Owned = Owned(0) }, "owned backgrounds disappeared: 3"),
        ];
        Assert.All(cases, test => Assert.Equal(test.Fault, test.After.Fault(before)));
    }

    /// <summary>The clicks with which the published build is played in a real window.</summary>
    [Fact]
    public void TheFirstWinScriptWinsLevel1OfAFirstStartByTapsAlone()
    {
        var script = FirstWinTool.Win(Fresh);
        Assert.True(script.Count(line => line.StartsWith("tap ", StringComparison.Ordinal)) >= 2);

        var driver = new Driver(Start(Fresh));
        Assert.All(script, line => Assert.StartsWith("""{"ok":true,"errors":[]}""", driver.Answer(line)));
        Assert.Equal(1, GameData.Level);
    }

    public override void Dispose()
    {
        // The game is closed before its data folder is deleted.
        base.Dispose();
        _replay.Delete(recursive: true);
    }
}
