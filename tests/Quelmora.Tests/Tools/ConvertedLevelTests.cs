/*
 * Converts one foreign level file per case with LevelTransition and has the game play the result
 * as its first level. The input is written below a temporary folder and converted into a second
 * one. An asset folder is then put together from links to the real assets, with a Level folder
 * that holds just the converted file. Two moves have to win that level. It all lies under _work,
 * which is deleted once the game is disposed of.
 */
namespace Quelmora.Tests;

/// <summary>A level that a converter wrote is one that the game builds and a player wins.</summary>
public sealed class ConvertedLevelTests : GameTest
{
    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("quelmora-converted-");

    public override void Dispose()
    {
        // The game goes first, since its asset folder lies inside the folder deleted next.
        base.Dispose();
        _work.Delete(recursive: true);
    }

    [Theory]
    [InlineData("Level17", "Level17/level.txt",
        """{"cameraSize":9,"bracketData":[{"addressableID":"brkt_h_blue","bracketScale":{"x":1,"y":1,"z":1},"bracketHoleData":[{"position":{"x":-2}},{"position":{"x":2}}]}],"holeData":[{"position":{"x":-2}},{"position":{"x":2}},{"position":{"x":-2,"y":4}},{"position":{"x":2,"y":4}}],"screwData":[{"position":{"x":-2}},{"position":{"x":2}}]}""")]
    [InlineData("Level13", "Level13/Level_1.json",
        """{"board":{"holes":[{"x":-2,"y":0},{"x":2,"y":0},{"x":-2,"y":4},{"x":2,"y":4}]},"bars":[{"type":0,"size":{"x":6,"y":1.5},"holes":[{"x":-2,"y":0},{"x":2,"y":0}]}],"screwPosIndex":[0,1],"rewardHoleIndices":[]}""")]
    public void AConvertedLevelIsBuiltAndWon(string set, string input, string text)
    {
        var foreign = Directory.CreateDirectory(Path.Combine(_work.FullName, "sets"));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(foreign.FullName, input))!);
        File.WriteAllText(Path.Combine(foreign.FullName, input), text);
        var output = Path.Combine(_work.FullName, "data");
        Directory.CreateDirectory(Path.Combine(output, "Resources", "New" + set));
        LevelConverter.Folders = new ConvertFolders(foreign.FullName, output);
        try
        {
            new LevelTransition().Find(set)!.Transition();
        }
        catch (ConvertException end) when (end.Message.Contains("there is no file", StringComparison.Ordinal))
        {
            // A set of one level ends where its second file would be.
        }

        // The game's own assets, with the converted level as the first one played.
        var assets = Directory.CreateDirectory(Path.Combine(_work.FullName, "assets"));
        var real = AssetLibrary.FindFolder();
        // Level is left out of the links so that a real folder of that name can be made below
        // without writing into the game's own.
        foreach (var entry in Directory.EnumerateFileSystemEntries(real).Where(entry => Path.GetFileName(entry) != "Level"))
            File.CreateSymbolicLink(Path.Combine(assets.FullName, Path.GetFileName(entry)), entry);
        var levels = Directory.CreateDirectory(Path.Combine(assets.FullName, "Level"));
        // The text before the first comma on the third line of LevelOrder.txt is the number of the
        // level played first. The converted file takes that number, so PlayLevel(0) loads it.
        var first = File.ReadAllText(Path.Combine(real, "LevelTest", "LevelOrder.txt")).Split('\n')[2].Split(',')[0];
        File.Copy(Path.Combine(output, "Resources", "New" + set, "Level_1.json"), Path.Combine(levels.FullName, $"Level_{first}.json"));

        StartAtHome(Fresh.Returning(0).WithAds(AdMode.None) with { AssetFolder = assets.FullName });
        Player.PlayLevel(0);
        Assert.Equal(4, Player.Board!.baseGP.holes.Count);
        // Holes 0 and 1, at y 0, carry the screws that hold the bar; 2 and 3, at y 4, are free.
        // Moving both screws up leaves the bar with nothing to hold it.
        Player.Move(0, 2, settle: 2);
        Player.Move(1, 3, settle: 2);
        Player.WaitForPopup(PopupType.NormalClear);
        Assert.Equal(1, GameData.Level);
    }
}
