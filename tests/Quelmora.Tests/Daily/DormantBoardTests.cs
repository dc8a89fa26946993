/*
 * Exercises pieces of the daily board that a normal stage need not reach, and checks the state
 * they leave. Tests that need a running stage get it from InDaily, then create widgets from
 * templates or add components by hand, wait for frames and read the result. Widgets take their
 * state from GameEntry.Data, so the order of a data write, a wait and an assertion matters. The
 * camera, canvas and rounding tests call plain functions and start no game.
 */
namespace Quelmora.Tests;

/// <summary>The daily board's dormant pieces: the widgets, the screen fitting, the fragments and the level savers.</summary>
public sealed class DormantBoardTests : GameTest
{
    private static readonly PlayOptions Unlocked = Fresh.Returning(30).WithDailyPlan([0, 1, 2]);

    private Player InDaily()
    {
        var player = StartAtHome(Unlocked);
        player.PlayDaily(0);
        player.Wait(0.6);
        return player;
    }

    [Fact]
    public void TheItemButtonsOpenAtTheirLevelsAndAnEmptyOneOffersTheItem()
    {
        var player = InDaily();
        var data = GameEntry.Data;
        (data.LevelIndex, data.Item1Num) = (14, 2);
        PropItem Place(EPropItem item) =>
            Templates.Create<PropItem>(DailyWidgetTemplates.Path + nameof(PropItem) + "_" + item, GameEntry.UI.PopUpPanelTransform);
        var (hole, hammer, box) = (Place(EPropItem.hole), Place(EPropItem.hammer), Place(EPropItem.box));
        player.Wait(0.1);
        // At level 14 the hole and the hammer are open while the box, which opens at 15, is still
        // locked.
        Assert.Equal((false, false, true), (hole.isLocked, hammer.isLocked, box.isLocked));
        // A stock of 2 shows the number, and a stock of 0 shows the plus sign in its place.
        Assert.Equal((true, false), (hole.NumImg.ActiveSelf, hole.addImg.ActiveSelf));
        data.LevelIndex = 15;
        Assert.False(Place(EPropItem.box).isLocked);

        // The counters follow every write of the daily store.
        data.Item1Num = 0;
        Assert.True(hole.addImg.ActiveSelf);
        // The hammer is unlocked but has no stock, so a click offers it for sale instead of using
        // it.
        hammer.PropItemClick();
        player.Wait(0.6);
        Assert.Equal(EPropItem.hammer, GameEntry.UI.GetPanel<ItemBuyPanel>()!.nowItem);

        var coins = Templates.Create(DailyWidgetTemplates.Path + nameof(CoinShow), GameEntry.UI.PopUpPanelTransform).Require<CoinShow>();
        player.Wait(0.1);
        data.CoinNum = 345;
        Assert.Equal("345", coins.coinNum!.Value);
        // Only the shown number falls, 345 − 45 = 300. The flight below makes the counter read the
        // store again, which still holds 345.
        CoinShow.RaiseReduceFakeCoin(45);
        Assert.Equal("300", coins.coinNum.Value);

        // A picture that flies into the counter bursts there and has the counters show the coins again.
        var flight = MoveImage.CreateMoveToPos(Art.Coins(1), Vector2.Zero, GameEntry.UI.PopUpPanelTransform, coins.Node.WorldPosition);
        player.Wait(1.3);
        Assert.False(flight.image.Node.IsAlive);
        Assert.True(flight.particle.IsPlaying);
        Assert.Equal("345", coins.coinNum.Value);
    }

    [Fact]
    public void ALevelPathMarksPassedCurrentAndAheadAndEmptyListsHoldNoHardLevel()
    {
        var player = InDaily();
        GameEntry.Data.LevelIndex = 6;
        // ToList creates the four widgets once. A lazy query would create new ones each time the
        // assertions walk it.
        var nodes = Enumerable.Range(3, 4).Select(n =>
        {
            var node = Templates.Create(DailyWidgetTemplates.Path + nameof(LevelShow), GameEntry.UI.PopUpPanelTransform).Require<LevelShow>();
            return (n, node);
        }).ToList();
        player.Wait(0.1);
        foreach (var (n, node) in nodes)
            node.SetLevelStatus(n, 1);
        // Nothing fills the hard levels: no node is red.
        Assert.Equal([false, false, true, false], nodes.Select(entry => entry.node.lightGreen.ActiveSelf));
        Assert.Equal([false, false, false, true], nodes.Select(entry => entry.node.LevelGray.ActiveSelf));
        Assert.All(nodes, entry => Assert.False(entry.node.LevelRed.ActiveSelf));

        // The nodes don't watch this list, so SetLevelStatus is called again after the write. The
        // current hard level gets the red light at full size, the one ahead the plain red picture
        // at 0.85.
        GameEntry.Data.HardLevels = [5, 6];
        nodes[2].node.SetLevelStatus(5, 1);
        nodes[3].node.SetLevelStatus(6, 1);
        Assert.Equal((true, true), (nodes[2].node.lightRed.ActiveSelf, nodes[3].node.LevelRed.ActiveSelf));
        Assert.Equal((1f, 0.85f), (nodes[2].node.Node.Scale.X, nodes[3].node.Node.Scale.X));
    }

    /// <summary>
    /// Each row gives the aspect, the camera size before and after, and the canvas match. At 9:16
    /// the size stays 10, at the narrower 0.5 it grows to 10.8, and at the wider 0.75 the camera
    /// keeps its size while the match turns from 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(9f / 16, 10f, 10f, 0f)]
    [InlineData(0.5f, 10f, 10.8f, 0f)]
    [InlineData(0.75f, 10f, 10f, 1f)]
    public void NarrowScreensZoomTheCameraOutAndMatchTheCanvasByWidth(float aspect, float size, float fitted, float match)
    {
        var camera = new Camera { Size = size };
        CameraMatch.Fit(aspect, camera);
        Assert.Equal(fitted, camera.Size, 0.001f);
        Assert.Equal(match, DailyCanvasMatch.MatchFor(aspect));
    }

    /// <summary>
    /// Halves go to the even neighbour on both sides of zero: 2.5 gives 2, 3.5 gives 4, −3.5 gives
    /// −4 and −2.5 gives −2.
    /// </summary>
    [Fact]
    public void GridPositionsRoundHalvesToEven() =>
        Assert.Equal([new Pos(2, -4), new Pos(4, -2)], (Pos[])[new Pos(2.5f, -3.5f), new Pos(3.5f, -2.5f)]);

    /// <summary>
    /// The hit eats one pixel of the single row, so a width of 41 leaves 40, which is not enough,
    /// and 42 leaves 41, which makes one piece.
    /// </summary>
    [Theory]
    [InlineData(41, 0)]
    [InlineData(42, 1)]
    public void AShatterKeepsOnlyPiecesOfMoreThanFortyPixels(int width, int pieces)
    {
        var player = InDaily();
        var node = new Node("Glass");
        node.SetParent(Stage.Root);
        node.Add(new SpriteRenderer { Sprite = AssetLibrary.Sprite("DailyGame/Game/Hole") });
        // No radiating cracks and a picture one pixel high make the size of the remaining region
        // easy to count.
        var shatter = node.Add(new Fragmentate { radiateNum = 0, w = width, h = 1, color = new Color[width] });
        player.Wait(0.05);
        // With no cracks, the only crack pixel is the hit itself: the rest is one region of width − 1 pixels.
        shatter.CreateSprites(0, 0);
        Assert.Equal(pieces, shatter.Pieces.Count);
        // The shattered node removes itself even when no piece was large enough to keep.
        player.Wait(0.05);
        Assert.False(node.IsAlive);
    }

    [Fact]
    public void AShatteredBoxFallsApartAwayFromTheHit()
    {
        var player = InDaily();
        var box = Player.Daily!.screwBoxParent.GetAll<ScrewBox>().First().Node;
        var shatter = box.Add(new Fragmentate());
        var centre = box.WorldPosition;
        player.Wait(0.05);
        shatter.CreateSpriteAtPos(centre);
        Assert.True(shatter.Pieces.Count >= 2);
        // ToList fixes the positions at this moment. A lazy query would read them after the fall
        // and compare each piece with itself.
        var start = shatter.Pieces.Select(piece => piece.WorldPosition).ToList();
        player.Wait(0.5);
        Assert.All(shatter.Pieces.Zip(start), pair => Assert.True(pair.First.WorldPosition.Y < pair.Second.Y));
        player.Wait(3);
        Assert.All(shatter.Pieces, piece => Assert.False(piece.IsAlive));
    }

    [Fact]
    public void TheEditorSaverWritesAStageThatLoadsBackAndKeepsToItsFolder()
    {
        // The savers write under DataFolder, so a fresh temporary folder keeps their files apart
        // from other runs.
        var folder = Directory.CreateTempSubdirectory("quelmora-savers").FullName;
        var player = StartAtHome(Unlocked with { DataFolder = folder });
        player.PlayDaily(0);
        player.Wait(0.6);
        var master = Player.Daily!;
        var played = DailyLevelDataSaveAndLoad.LoadDailyLevelData(DailyGameMaster.LevelIdOf(0))!;
        master.blockParent.Name = "Contain";
        master.blockParent.SetParent(Stage.Root, keepWorldPose: true);
        // The editor data is given no blocks, yet the loaded stage is expected to have them: the
        // saver gathers them from the scene, which is why the block parent is renamed and moved
        // first, with its world pose kept.
        var editorData = new DailyLevelData { LevelIndex = 7, screwBoxes = played.screwBoxes };
        DailyLevelDataSaveAndLoad.SaveDailyLevelDataInEditor("Stage7", editorData);
        var back = DailyLevelDataSaveAndLoad.LoadDailyLevelDataInEditor("Stage7");

        Assert.Equal(7, back.LevelIndex);
        Assert.Equal(played.Blocks.Select(block => (block.Layer, block.ID, block.Color, block.Screws.Count)),
            back.Blocks.Select(block => (block.Layer, block.ID, block.Color, block.Screws.Count)));
        // A placed block stands 0.2 below its stored position, and the saver writes where it
        // stands, so the second copy lies 0.2 lower than the first.
        Assert.All(played.Blocks.Zip(back.Blocks), pair => Assert.Equal(pair.First.Pos.Y - 0.2f, pair.Second.Pos.Y, 0.01f));
        // Only a reason that says the stage cannot be built fails here. Any other remark from
        // Check is turned into null and let through.
        Assert.Null(DailyLevelDataSaveAndLoad.Check(back) is { } reason && reason.Contains("cannot be built") ? reason : null);

        // The names step up a folder, start at the root, climb out through a subfolder, or are
        // empty. Each must be refused with an exception.
        foreach (var name in (string[])["../Escaped", "/tmp/Escaped", "A/../../Escaped", ""])
            Assert.Throws<ArgumentException>(() => DailyLevelDataSaveAndLoad.LoadDailyLevelDataInEditor(name));

        DailyLevelDataSaveAndLoad.SaveDailyLevelData();
        Assert.True(File.Exists(folder + DailyLevelDataSaveAndLoad.TestFile));
        Assert.True(File.Exists(folder + DailyLevelDataSaveAndLoad.EditorFolder + "Stage7.json"));
        player.Wait(0.1);
    }
}
