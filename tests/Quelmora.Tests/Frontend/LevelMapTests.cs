/*
 * Covers the level map popup: where cells lie, which ones are open, and how cells and track pieces
 * follow the scroll position. OpenMap brings the popup up for a given number of won levels, and
 * the tests then move the view and look at Map.Items and Map.Tracks. AssertRowsWhole recomputes
 * the expected window of levels from the current offset, so it can be called after any movement
 * once the map has had time to update.
 */
namespace Quelmora.Tests;

public class LevelMapTests : GameTest
{
    /// <summary>
    /// X is the sideways step between columns, Y the height of a row and Z the distance from the
    /// top to the first row.
    /// </summary>
    private static readonly Vector4 P = new(300, 250, 190, 240);

    private static LevelPopup Map => Stage.Find<LevelPopup>()!;

    private static ScrollView View => Map.Node.GetInChildren<ScrollView>()!;

    /// <summary>
    /// Even rows run left to right and odd rows back again, so 3 sits directly below 2. Index 5 is
    /// row 1, column -1, which gives (-300, -440).
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(2, 1, 0)]
    [InlineData(3, 1, 1)]
    [InlineData(5, -1, 1)]
    [InlineData(498, -1, 166)]
    [InlineData(499, 0, 166)]
    public void RowsOfThreeWindFromSideToSide(int index, int column, int row) =>
        Assert.Equal(new Vector2(column * P.X, -P.Y * row - P.Z), LevelPopup.Layout(index, P));

    [Fact]
    public void AFreshPlayerSeesTheTopWithOnlyTheFirstLevelOpen()
    {
        OpenMap(0);
        Assert.Equal(0, View.Content.Y);
        var first = Map.Items.Single(item => item.index == 0);
        Assert.True(first.light.Node.ActiveSelf);
        Assert.All(Map.Items.Where(item => item.index > 0), item => Assert.False(item.leaf.ActiveSelf || item.light.Node.ActiveSelf));
        AssertRowsWhole();
    }

    [Fact]
    public void ScrollingByDragWheelAndJumpsKeepsEveryRowInViewWholeWithOneTrackPerCell()
    {
        OpenMap(60);
        // The division is whole, so 60 won levels give row 20, and 17.5 rows of 250 put the offset
        // at 4375. With none won the same sum is negative and the view stays at 0.
        Assert.Equal((60 / 3 - 2.5f) * P.Y, View.Content.Y);
        AssertRowsWhole();

        Player.Host.Drag(new Vector2(270, 800), new Vector2(270, 200));
        Player.Wait(1);
        AssertRowsWhole();

        InputQueue.Wheel(new Vector2(270, 600), -30);
        Player.Wait(1.5);
        AssertRowsWhole();

        // These jumps skip whole windows at once, so cells cannot rely on rows entering one by
        // one.
        foreach (var y in (float[])[View.MaxOffset, 0, 20000, 300])
        {
            View.Content.Y = y;
            Player.Wait(0.1);
            AssertRowsWhole();
        }

        View.Content.Y = View.MaxOffset;
        Player.Wait(0.1);
        Assert.Contains(Map.Items, item => item.index == ShareClass.MaxLevel - 1);
        Player.Back();
        Player.Wait(0.5);
        OpenMap(null);
        AssertRowsWhole();
    }

    [Fact]
    public void ACellPlaysAnyLevelUpToTheNewestAndIgnoresLockedOnes()
    {
        OpenMap(8);
        // With eight won, level 9 is the newest: "10" is locked and leaves the popup open, while
        // "8" starts index 7.
        Player.Click("10");
        Player.Wait(0.5);
        Assert.Equal(["Level"], Player.Popups);

        Player.Click("8");
        Player.WaitForScene(ShareKey.Game);
        Assert.Equal(7, GameManagerBase.level);
    }

    [Fact]
    public void AllLevelsWonLeavesNoCurrentCellAndScrollsAsFarAsTheMapGoes()
    {
        OpenMap(ShareClass.MaxLevel);
        Assert.Equal(View.MaxOffset, View.Content.Y);
        Assert.All(Map.Items, item => Assert.True(item.leaf.ActiveSelf && !item.light.Node.ActiveSelf));
        AssertRowsWhole();
    }

    private void OpenMap(int? level)
    {
        if (level is { } won)
            StartAtHome(Fresh.Returning(won)).Wait(2);
        Player.Click("Level");
        Player.WaitForPopup(PopupType.Level);
    }

    /// <summary>The cells are exactly the rows in view with a row of margin, each but the last with its own track piece.</summary>
    private static void AssertRowsWhole()
    {
        // Pulling past the top makes the offset negative; the window is then that of offset 0.
        var y = Math.Max(View.Content.Y, 0);
        var start = Math.Max(3 * (int)MathF.Truncate((y - P.Z - P.Y) / P.Y), 0);
        var end = Math.Min(3 * (int)MathF.Ceiling((y + ShareClass.screenSize.Y + P.Z + P.Y) / P.Y), ShareClass.MaxLevel);
        Assert.Equal(Enumerable.Range(start, end - start), Map.Items.Select(item => item.index).Order());
        Assert.All(Map.Items, item => Assert.True(item.Node.ActiveSelf));
        // A track leads on from its cell, so the final level has none.
        Assert.Equal(Map.Items.Count(item => item.index != ShareClass.MaxLevel - 1), Map.Tracks.Count);
        Assert.All(Map.Tracks, track => Assert.True(track.Node.ActiveSelf));
        Assert.Equal(Map.Items.Count, Map.Items.Distinct().Count());
    }
}
