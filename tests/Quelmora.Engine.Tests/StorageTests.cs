/*
 * Exercises PreferenceStore and BoundedFile against real files, including damaged ones, paths
 * blocked by a directory and a writer process that is killed. xUnit makes a new instance for each
 * test, so each works in its own temporary folder; stores held by using close when the test method
 * ends, before Dispose deletes that folder. Most tests write, disturb the folder, then compare
 * what a later store or the file itself holds.
 */
using System.Diagnostics;

namespace Quelmora.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quelmora-").FullName;

    private string SaveFile => Path.Combine(_folder, "save.db");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void AKilledProcessLeavesExactlyWhatWasCommitted()
    {
        using var store = new PreferenceStore(_folder) { ["Gone"] = 1 };
        // Gone is committed with a value first, so that the null assigned next has to undo
        // something already stored.
        store.Commit();
        (store["Coin"], store["Version"], store["Name"], store["Gone"]) = (5, 1f, "12", null);
        store.Commit();
        store["Coin"] = 6;

        // The first store is still open here, so the copy holds what a killed process would leave:
        // both commits, without the 6.
        var copy = Directory.CreateDirectory(Path.Combine(_folder, "copy")).FullName;
        // The trailing wildcard also takes files kept beside the main one under a longer name.
        foreach (var file in Directory.GetFiles(_folder, "save.db*"))
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        using var next = new PreferenceStore(copy);
        Assert.Equal([5, 1f, "12", null], [next["Coin"], next["Version"], next["Name"], next["Gone"]]);
    }

    [Fact]
    public void AProcessKilledWhileWritingLosesAtMostTheFrameItWasWriting()
    {
        // Each round kills the writer at another moment, over what the rounds before it left behind.
        foreach (var frames in (int[])[1, 7, 40, 160])
        {
            var confirmed = WriteUntilKilled(frames);
            using var store = new PreferenceStore(_folder);
            var frame = Assert.IsType<int>(store["Frame"]);
            // With 40 confirmed, 40 and 41 pass: a frame may be stored before its confirmation is
            // out, but 39 would mean a confirmed frame was lost.
            Assert.InRange(frame, confirmed, confirmed + 1);
            // At frame 41, Key0 holds the number 41 and Key1 the text "41"; one key from another
            // frame would betray a partly applied commit.
            for (var key = 0; key < 300; key++)
                Assert.Equal(key % 2 == 0 ? frame : $"{frame}", store[$"Key{key}"]);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("This is no database, but it is long enough to be mistaken for the start of one.")]
    public void ADamagedFileIsSetAsideAndTheLastGoodStartIsUsed(string damage)
    {
        // The second store opens on 7 and closes on 8. The test expects 7 after the damage, so the
        // fallback is what that store found at its start, not what it saved later.
        new PreferenceStore(_folder) { ["Level"] = 7 }.Dispose();
        new PreferenceStore(_folder) { ["Level"] = 8 }.Dispose();
        File.WriteAllText(SaveFile, damage);
        new PreferenceStore(_folder) { ["Coin"] = 1 }.Dispose();

        using var store = new PreferenceStore(_folder);
        Assert.Equal([7, 1], [store["Level"], store["Coin"]]);
        Assert.Equal(damage, File.ReadAllText(Path.Combine(_folder, "save.damaged-1.db")));
    }

    [Fact]
    public void WritesThatTheDiskRefusesAreTriedAgain()
    {
        using var store = new PreferenceStore(_folder) { ["Coin"] = 5 };
        // A directory on the file's path makes writing fail. CreateDirectory would throw if
        // save.db existed, so this relies on the store not creating it before the first commit.
        var obstacle = Directory.CreateDirectory(SaveFile);
        store.Commit();
        Assert.Equal(5, store["Coin"]);

        obstacle.Delete();
        // No value changes in this loop, so the file can only come from the write that failed
        // before.
        for (var frame = 0; frame < PreferenceStore.RetryInterval; frame++)
            store.Commit();
        Assert.True(File.Exists(SaveFile));
    }

    /// <summary>The start runs this on a worker and ignores its faults, so nothing else would notice it failing.</summary>
    [Fact]
    public void ASaveRehearsedAheadOfTheStartWorksInMemoryAlone()
    {
        var before = Directory.GetFiles(Environment.CurrentDirectory);
        PreferenceStore.Prepare();
        Assert.Equal(before, Directory.GetFiles(Environment.CurrentDirectory));
    }

    [Fact]
    public void ASecondCopyOnTheSameDataIsRefused()
    {
        using var first = new PreferenceStore(_folder);
        Assert.Throws<StoreInUseException>(() => new PreferenceStore(_folder));
    }

    [Fact]
    public void ABoundedFileKeepsOnlyItsNewestLines()
    {
        var file = new BoundedFile(Path.Combine(_folder, "log.txt"), limit: 100);
        for (var line = 0; line < 500; line++)
            file.Append($"line {line}");

        // The sum covers the whole folder, so older lines moved to another file count too; all 500
        // lines would take over 4000 bytes.
        Assert.InRange(Directory.GetFiles(_folder).Sum(name => new FileInfo(name).Length), 1, 210);
        Assert.Equal("line 499", File.ReadLines(file.Path).Last());
    }

    [Fact]
    public void ALogThatTheDiskRefusesKeepsItsLinesUntilTheDiskTakesThem()
    {
        var file = new BoundedFile(Path.Combine(_folder, "log.txt"));
        var obstacle = Directory.CreateDirectory(file.Path);
        Assert.False(file.Append("The disk is full."));
        Assert.False(file.Append("Still full."));

        obstacle.Delete();
        // One successful append also writes the lines held back by the two failures, in their
        // order.
        Assert.True(file.Append("Room again."));
        Assert.Equal(["The disk is full.", "Still full.", "Room again."], File.ReadLines(file.Path));
    }

    /// <summary>Starts the writer on the folder, kills it once it has confirmed that many frames, and answers the last it confirmed.</summary>
    private int WriteUntilKilled(int frames)
    {
        var name = Path.Combine(AppContext.BaseDirectory, "Quelmora.Engine.Tests.Writer" + (OperatingSystem.IsWindows() ? ".exe" : ""));
        using var writer = Process.Start(new ProcessStartInfo(name, [_folder]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var last = "";
        for (var count = 0; count < frames; count++)
            last = writer.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"The writer stopped: {writer.StandardError.ReadToEnd()}");
        writer.Kill();
        // Waiting makes sure the process has gone before the caller opens a store on the same
        // folder.
        writer.WaitForExit();

        // The writer may have run well ahead of this reader; only a whole line confirms a frame.
        string[] confirmations = [last, .. writer.StandardOutput.ReadToEnd().Split('\n')[..^1]];
        // If 40 was read and "41\n42\n4" remains, the cut-off 4 is dropped and 42 is the answer;
        // if nothing remains, 40 stands.
        return int.Parse(confirmations[^1]);
    }
}
