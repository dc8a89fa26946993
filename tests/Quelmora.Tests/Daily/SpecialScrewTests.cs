/*
 * Builds small boards in code and plays them by taps to pin down the rules of special screws,
 * covering glass, boxes, the hole row and items. A test stores its board in Given under the Board
 * number before PlayDaily, since the stage is built from there, and then reads the running
 * DailyGameMaster. The Table pairs the screws of a board with a script that plays them, and
 * EachSpecialScrewDoesWhatItShows runs one pair per name. Scripts address screws by index, so they
 * rely on screwList keeping the order of SingleScrews.
 */
namespace Quelmora.Tests;

/// <summary>Small boards, one for each special screw, played by taps: what each tap does and what it leaves.</summary>
public sealed class SpecialScrewTests : GameTest
{
    private const int Board = 900;

    /// <summary>Each case: the screws of a single-colour board, and the taps with whether each should take its screw out.</summary>
    public static TheoryData<string> Cases => [.. Table.Keys];

    /// <summary>
    /// The theory passes only the name, and the test looks up the screws and the script with it, so
    /// a new case is just a new entry here.
    /// </summary>
    private static readonly Dictionary<string, (Data.Screw[] Screws, Action<Player, List<DailyScrew>> Play)> Table = new()
    {
        ["ice needs three steps it can see"] = ([Ice(), Plain(), Plain(), Plain()], (player, screws) =>
        {
            Tap(player, screws[0], false);
            Tap(player, screws[1], true);
            Tap(player, screws[2], true);
            // Two steps are not enough: the ice starts at three and still holds with one to go.
            Assert.True(((IceScrew)screws[0]).isFreezed);
            Tap(player, screws[3], true);
            Tap(player, screws[0], true);
        }
        ),
        ["a switch flips with every step but its own"] = ([Switch(false), Plain(), Plain()], (player, screws) =>
        {
            // The tap on a switched-off screw is refused and doesn't count as a step. If it did,
            // the switch would be on already and the next step would turn it off.
            Tap(player, screws[0], false);
            Tap(player, screws[1], true);
            Tap(player, screws[0], true);
            Tap(player, screws[2], true);
        }
        ),
        ["a tapped bomb is defused"] = ([Bomb(2), Plain(), Plain()], (player, screws) =>
        {
            var bomb = (BombScrew)screws[0];
            Assert.Equal("DailyGame/Game/Bomb/Digit/2", bomb.CountDown.Sprite?.Name);
            Tap(player, screws[1], true);
            // Another screw's step takes the countdown from 2 to 1, and the digit picture follows.
            Assert.Equal((1, "DailyGame/Game/Bomb/Digit/1"), (bomb.StepToBomb, bomb.CountDown.Sprite?.Name));
            Tap(player, screws[0], true);
            Tap(player, screws[2], true);
            // Once out, the bomb no longer counts: the step after it leaves the number at 1.
            Assert.Equal(1, ((BombScrew)screws[0]).StepToBomb);
        }
        ),
        ["a bomb at zero loses the stage and the clock stops at zero"] = ([Bomb(1), Plain(), Plain()], (player, screws) =>
        {
            var master = Player.Daily!;
            // One step by another screw takes this bomb from 1 to 0, which ends the stage at once.
            Tap(player, screws[1], true);
            // A clock with one second left runs out before the defeat popup is checked, which
            // shows that it stops at exactly 0 and doesn't go below.
            master.clock.nowTime = 1;
            Assert.True(master.gameOver);
            Tap(player, screws[2], false);
            player.WaitForPopup(PopupType.DailyDefeated);
            Assert.Equal(0, master.clock.nowTime);
        }
        ),
        ["a lock opens once its key has flown to it"] = ([Key(true), Key(false), Plain(), Plain()], (player, screws) =>
        {
            Tap(player, screws[1], false);
            Tap(player, screws[0], true);
            // Only 0.2 seconds have passed since the key left, so it is still flying and the lock
            // holds. After 1.3 seconds more it opens.
            Tap(player, screws[1], false);
            player.Wait(1.3);
            Tap(player, screws[1], true);
        }
        ),
        ["each chained screw breaks its own ring, even tapped together"] = ([Chain(true), Chain(false), Chain(false), Plain()], (player, screws) =>
        {
            var main = (ChainScrew)screws[0];
            // Two chained screws give two rings, turned to 45 and 135 degrees so that they cross.
            Assert.Equal([45f, 135f], main.chains.Select(static ring => ring.Rotation));
            Tap(player, screws[0], false);
            // The two taps come without a wait between them, so both chained screws are on their
            // way at once. Each must still break a ring of its own, or the main screw would stay
            // locked.
            player.Tap(screws[1]);
            player.Tap(screws[2]);
            player.Wait(0.3);
            Assert.All(main.chains, static ring => Assert.False(ring.Require<SpriteRenderer>().Enabled));
            Tap(player, screws[0], true);
        }
        ),
        ["a main chain screw with nothing chained to it is free"] = ([Chain(true), Plain(), Plain()], (player, screws) =>
        {
            // No chained partners means no rings, so there is nothing to wait for.
            Assert.Empty(((ChainScrew)screws[0]).chains);
            Tap(player, screws[0], true);
        }
        ),
        ["a board of frozen ice alone is lost"] = ([Ice(), Plain()], (player, screws) =>
        {
            // The ice needs three steps and has seen one. No other screw is left to give the rest,
            // so the stage is lost.
            Tap(player, screws[1], true);
            player.WaitForPopup(PopupType.DailyDefeated);
        }
        ),
        ["a board of switched-off screws alone is lost"] = ([Switch(true), Plain()], (player, screws) =>
        {
            // This step flips the switch from on to off, and no other screw remains to flip it
            // back.
            Tap(player, screws[1], true);
            player.WaitForPopup(PopupType.DailyDefeated);
        }
        ),
        ["a rope pair leaves together and counts as one step"] = ([Rope(), Rope(), Ice(), Plain(), Plain()], (player, screws) =>
        {
            Tap(player, screws[0], true);
            Assert.True(screws[1].isScrewOut);
            // Two screws left with one tap, yet the ice went only from 3 to 2.
            Assert.Equal(2, ((IceScrew)screws[2]).toUnfreezeNums);
        }
        ),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachSpecialScrewDoesWhatItShows(string name)
    {
        var (screws, play) = Table[name];
        var player = StartAtHome(Fresh.Returning(30).WithDailyPlan([0, 1, 2]));
        // The boxes hold exactly as many screws as the board has. Up to four share one box, and
        // five are split into 3 and 2.
        var sizes = screws.Length > 4 ? [3, screws.Length - 3] : new[] { screws.Length };
        var board = new DailyLevelData
        {
            screwBoxes = [.. sizes.Select(static size => new Data.ScrewBox { HoleNums = size, Color = ColorEnum.red, HoleTypes = [.. Enumerable.Repeat(HoleType.cross, size)] })],
        };
        // Lays the screws in rows of five, 1.2 apart, over the zero positions the helpers gave
        // them: index 0 at (−2.4, 1), index 1 at (−1.2, 1).
        foreach (var (i, screw) in screws.Index())
            screw.Pos = new Vector2(-2.4f + 1.2f * (i % 5), 1 - 1.2f * (i / 5));
        board.SingleScrews = [.. screws];
        DailyLevelDataSaveAndLoad.Given[Board] = board;
        player.PlayDaily(Board);
        player.Wait(0.2);
        // The script gets a copy of the list, so its indices keep naming the same screws whatever
        // the master does with its own.
        play(player, [.. Player.Daily!.screwList]);
    }

    [Fact]
    public void GlassCoversWhatLiesUnderItUntilTheHammerBreaksIt()
    {
        var player = StartAtHome(Fresh.Returning(30).WithDailyPlan([0, 1, 2]));
        // The block stands 0.2 below its stored position, so y 0.2 puts its centre at 0, right
        // over the single screw at (0, 0).
        DailyLevelDataSaveAndLoad.Given[Board] = new DailyLevelData
        {
            screwBoxes = [new Data.ScrewBox { HoleNums = 3, Color = ColorEnum.red, HoleTypes = [HoleType.cross, HoleType.cross, HoleType.cross] }],
            Blocks = [new Data.Block { ID = 4, Layer = 1, Pos = new Vector2(0, 0.2f), Screws = [Plain(-0.4f, 0.4f), Plain(0.4f, -0.4f)] }],
            SingleScrews = [Plain(0, 0)],
        };
        player.PlayDaily(Board);
        player.Wait(0.2);
        var master = Player.Daily!;
        var under = master.screwList.Single(static screw => screw.OwnerBlock == null);
        Assert.True(GameUtils.IsObjectOver(under.Node));
        Tap(player, under, false);

        player.Click(nameof(PropType.Bomb));
        Assert.True(master.useHammerBtn);
        // With the hammer armed, the same tap that was refused above now breaks the glass over the
        // screw and leaves the screw in place.
        player.Tap(under);
        player.Wait(0.3);
        Assert.Empty(Stage.FindAll<DailyBlock>());
        Assert.Equal(0, GameData.Bomb);
        Assert.False(master.useHammerBtn);
        Assert.All(master.screwList, static screw => Assert.False(GameUtils.IsObjectOver(screw.Node)));
        // ToList walks a copy, since a tap may change screwList and a changed list would break the
        // loop.
        foreach (var screw in master.screwList.ToList())
            Tap(player, screw, true);
        player.WaitUntil(() => DailyGameMaster.NowIndex == 1, what: "the stage won");
    }

    /// <summary>A block pinned by one screw swings on it from the first frame; a block with no screw at all is never let go.</summary>
    [Fact]
    public void ABlockHangsOnItsOnlyScrewAndABlockWithoutScrewsStaysPut()
    {
        var player = StartAtHome(Fresh.Returning(30).WithDailyPlan([0, 1, 2]));
        DailyLevelDataSaveAndLoad.Given[Board] = new DailyLevelData
        {
            screwBoxes = [new Data.ScrewBox { HoleNums = 3, Color = ColorEnum.red, HoleTypes = [HoleType.cross, HoleType.cross, HoleType.cross] }],
            Blocks =
            [
                new Data.Block { ID = 4, Layer = 0, Pos = new Vector2(-1.2f, 0.8f), Screws = [Plain(0.4f, 0.4f)] },
                new Data.Block { ID = 4, Layer = 1, Pos = new Vector2(1.4f, 0.8f) },
            ],
            SingleScrews = [Plain(-1.2f, -2.4f), Plain(1.2f, -2.4f)],
        };
        player.PlayDaily(Board);
        // Nobody taps: a second of play is enough for a block that is free to move to do so.
        player.Wait(1);
        var master = Player.Daily!;
        var (hanging, bare) = (master.blockParent.GetAll<DailyBlock>().Single(static block => block.Layer == 0),
            master.blockParent.GetAll<DailyBlock>().Single(static block => block.Layer == 1));
        // One screw leaves the block dynamic and held by a joint, and the screw itself hangs under
        // OneScrews, not under the block.
        Assert.Equal((BodyType.Dynamic, true), (hanging.rb.Type, hanging.joint != null));
        Assert.Equal(master.OneScrews, master.screwList.Single(screw => screw.OwnerBlock == hanging).Node.Parent);
        Assert.NotEqual(BodyType.Dynamic, bare.rb.Type);
        Assert.Equal(7, bare.Node.Layer);
        // The stored height 0.8 less the usual 0.2 is 0.6. The bare block must still be there
        // after a second, within a thousandth.
        Assert.True(Vector2.Distance(new Vector2(1.4f, 0.6f), bare.Node.WorldPosition) < 0.001f, $"the bare block stands at {bare.Node.WorldPosition}");
    }

    [Fact]
    public void AFullHoleRowLosesOnlyWhenNothingInItFitsAndTheScrewdriverWidensIt()
    {
        var player = StartAtHome(Fresh.Returning(30).WithDailyPlan([0, 1, 2]));
        // The constant 0 converts to the enum by itself in C#. Any other number in this list would
        // need a cast or a name.
        Data.ScrewBox Box(ColorEnum color) => new() { HoleNums = 4, Color = color, HoleTypes = [0, 0, 0, 0] };
        // Seven blue screws fill the upper row and the eighth starts the next at (−2.4, −0.2). The
        // front box is red, so each blue one tapped goes to the hole row.
        var blue = Enumerable.Range(0, 8).Select(i => new Data.Screw { Color = ColorEnum.blue, Pos = new Vector2(-2.4f + 0.8f * (i % 7), 1 - 1.2f * (i / 7)) });
        var red = Enumerable.Range(0, 4).Select(i => new Data.Screw { Color = ColorEnum.red, Pos = new Vector2(-2.4f + 0.8f * i, -2.6f) });
        DailyLevelDataSaveAndLoad.Given[Board] = new DailyLevelData { screwBoxes = [Box(ColorEnum.red), Box(ColorEnum.blue), Box(ColorEnum.blue)], SingleScrews = [.. blue, .. red] };
        player.PlayDaily(Board);
        var master = Player.Daily!;
        var screws = master.screwList.ToList();
        var clock = master.clock;

        player.Click(nameof(PropType.Time));
        player.Wait(0.6);
        Assert.Equal(120, (int)clock.nowTime);
        player.Click(nameof(PropType.Screwdriver));
        player.Wait(0.5);
        // The screwdriver has added a hole to the row, so it takes seven blue screws to fill it.
        Assert.Equal(7, master.Hole.Holes.Count);
        foreach (var screw in screws.Take(7))
            Tap(player, screw, true);
        // The stage is lost although four red screws on the board would fit the front box. What
        // counts is that none of the screws in the full row does.
        player.WaitForPopup(PopupType.DailyDefeated);
        Assert.Equal(7, master.Hole.inHoleScrews.Count);
        Assert.Equal((1, 0), (GameData.Time, GameData.Screwdriver));
        // After the loss the eighth blue screw no longer answers a tap.
        Tap(player, screws[7], false);
    }

    [Fact]
    public void TheBoxItemOpensTheSecondBoxBesideTheFrontOneUntilBothAreFull()
    {
        var player = StartAtHome(Fresh.Returning(30).WithDailyPlan([0, 1, 2]));
        ColorEnum[] colours = [ColorEnum.red, ColorEnum.blue, ColorEnum.green];
        DailyLevelDataSaveAndLoad.Given[Board] = new DailyLevelData
        {
            screwBoxes = [.. colours.Select(static color => new Data.ScrewBox { HoleNums = 3, Color = color, HoleTypes = [0, 0, 0] })],
            SingleScrews = [.. colours.SelectMany((color, row) =>
                Enumerable.Range(0, 3).Select(i => new Data.Screw { Color = color, Pos = new Vector2(-1.2f + 1.2f * i, 1 - 1.2f * row) }))],
        };
        player.PlayDaily(Board);
        var master = Player.Daily!;
        (GameEntry.Data.LevelIndex, GameEntry.Data.Item3Num) = (15, 1);
        // The box item is locked below level 15, hence the level set above. The single item in
        // stock is spent by the click.
        var item = Templates.Create<PropItem>(DailyWidgetTemplates.Path + nameof(PropItem) + "_" + EPropItem.box, GameEntry.UI.PopUpPanelTransform);
        player.Wait(0.1);
        item.PropItemClick();
        item.Node.Destroy();
        player.Wait(0.4);
        // After 0.4 seconds the second box is open and has finished moving, so the taps below find
        // both boxes in place.
        Assert.True(master is { useExtraBox: true, ExtraBoxMoving: false });
        Assert.Equal((0, 1), (GameEntry.Data.Item3Num, GameEntry.Data.Item3UseTimes));

        // Red and blue both go straight into their boxes, and nothing waits in the hole row.
        var screws = master.screwList.ToList();
        foreach (var screw in screws.Where(static screw => screw.color != ColorEnum.green))
            Tap(player, screw, true);
        player.Wait(0.6);
        // With the red box alone in front, the blue screws would have had to wait in the row. An
        // empty row shows that the second box took them directly.
        Assert.Empty(master.Hole.inHoleScrews);

        // Once both are full they leave together, and the queue moves on to the green box.
        player.WaitUntil(() => !master.useExtraBox, what: "the split boxes gone");
        Assert.Equal([ColorEnum.green], master.ScrewBoxes.Select(static box => box.color));
        foreach (var screw in screws.Where(static screw => screw.color == ColorEnum.green))
            Tap(player, screw, true);
        player.WaitUntil(() => DailyGameMaster.NowIndex == 1, what: "the stage won");
    }

    [Fact]
    public void APaidContinueAfterAStuckHoleRowOpensOneMoreHole()
    {
        var player = StartAtHome(Fresh.Returning(30).WithDailyPlan([0, 1, 2]));
        Data.ScrewBox Box(ColorEnum color) => new() { HoleNums = 3, Color = color, HoleTypes = [0, 0, 0] };
        // Six blue screws fill the six holes of the row while the front box asks for red, which
        // brings the defeat.
        var blue = Enumerable.Range(0, 6).Select(i => new Data.Screw { Color = ColorEnum.blue, Pos = new Vector2(-2.4f + 0.8f * i, 1) });
        var red = Enumerable.Range(0, 3).Select(i => new Data.Screw { Color = ColorEnum.red, Pos = new Vector2(-1.2f + 1.2f * i, -1.4f) });
        DailyLevelDataSaveAndLoad.Given[Board] = new DailyLevelData { screwBoxes = [Box(ColorEnum.red), Box(ColorEnum.blue), Box(ColorEnum.blue)], SingleScrews = [.. blue, .. red] };
        player.PlayDaily(Board);
        var master = Player.Daily!;
        var screws = master.screwList.ToList();
        foreach (var screw in screws.Take(6))
            Tap(player, screw, true);
        player.WaitForPopup(PopupType.DailyDefeated);
        // The defeat popup and its ad are cleared away first, because the continue is bought on
        // the older lose panel, which the test opens itself.
        PopupManager.Instance.HideAll();
        player.DismissAd();
        player.Wait(0.5);

        var lose = GameEntry.UI.OpenPanel<GameLosePanel>()!;
        lose.ShowLoseReason(LoseReason.normal);
        // The coins are exactly the price, so the continue must succeed and leave 0.
        GameEntry.Data.CoinNum = GameLosePanel.KeepPlayCost;
        player.Wait(1.2);
        player.Click("KeepPlay");
        player.Wait(0.6);
        Assert.Equal(0, GameEntry.Data.CoinNum);
        Assert.Equal(7, master.Hole.Holes.Count);
        // The three red screws fill the front box. Then the two blue boxes come up for the six
        // waiting screws, and the stage is won without another tap.
        foreach (var screw in screws.Skip(6))
            Tap(player, screw, true);
        player.WaitUntil(() => DailyGameMaster.NowIndex == 1, what: "the stage won");
    }

    /// <summary>
    /// Taps, gives the game 0.2 seconds to react, and checks whether the screw is out. With leaves
    /// set to false it proves that the tap was refused, so the screw must not be out beforehand.
    /// </summary>
    private static void Tap(Player player, DailyScrew screw, bool leaves)
    {
        player.Tap(screw);
        player.Wait(0.2);
        Assert.Equal(leaves, screw.isScrewOut);
    }

    /// <summary>
    /// Red like the other helpers' screws, to match the red boxes. The position matters only in
    /// boards that place their screws directly, as the Table test overwrites it.
    /// </summary>
    private static Data.Screw Plain(float x = 0, float y = 0) => new() { Color = ColorEnum.red, Pos = new Vector2(x, y) };

    private static Data.Screw Ice() => new() { Color = ColorEnum.red, Type = ScrewType.ice };

    private static Data.Screw Switch(bool on) => new() { Color = ColorEnum.red, Type = ScrewType.onOff, OnOff = new Data.OnOff { IsOn = on } };

    private static Data.Screw Bomb(int steps) => new() { Color = ColorEnum.red, Type = ScrewType.bomb, Bomb = new Data.Bomb { StepToBomb = steps } };

    /// <summary>
    /// Lock and key share PairId 1, so a board built with this helper can hold only one such pair.
    /// </summary>
    private static Data.Screw Key(bool isKey) => new() { Color = ColorEnum.red, Type = ScrewType.key, Key = new Data.Key { PairId = 1, IsKey = isKey } };

    /// <summary>
    /// Main and chained screws also meet through PairId 1, so the number of false ones on the board
    /// sets how many rings the main one carries.
    /// </summary>
    private static Data.Screw Chain(bool main) => new() { Color = ColorEnum.red, Type = ScrewType.chain, Chain = new Data.Chain { PairId = 1, IsMainChain = main } };

    private static Data.Screw Rope() => new() { Color = ColorEnum.red, Type = ScrewType.rope, Rope = new Data.Rope { PairId = 1 } };
}
