namespace Quelmora;

public sealed partial class RankGamePopup
{
    private readonly RankBoard board;

    public RankGamePopup(Node root)
    {
        // A tap anywhere off the board closes it.
        root.BareButton("CloseArea", 1080, 1920, OnClickHide).Stretched();
        var panel = root.Panel(1020, 1740).At(0, -10);
        panel.Title("Leaderboard", Tone.Blue, 700).At(Anchor.Top, 0, -18);
        var area = panel.Child("Board").Sized(940, 1540).At(0, -70);
        board = area.Add(new RankBoard(area, new RankBoardStyle(145, Draggable: true, HideNameWhenLocked: true, ShowArrowsInClimb: true)));
    }

    public RankBoard Board => board;
}
