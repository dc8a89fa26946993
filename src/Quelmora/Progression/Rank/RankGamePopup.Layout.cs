namespace Quelmora;

public sealed partial class RankGamePopup
{
    private readonly RankBoard board;

    public RankGamePopup(Node root)
    {
        // A tap anywhere off the board closes it.
        root.BareButton("CloseArea", 1080, 1920, OnClickHide).Stretched();
        // The board leaves a margin of the dimmed game on every side, where that tap lands.
        var panel = root.Panel(940, 1500).At(0, 30);
        panel.Title("Leaderboard", Tone.Blue, 700).At(Anchor.Top, 0, -18);
        var area = panel.Child("Board").Sized(870, 1310).At(0, -65);
        board = area.Add(new RankBoard(area, new RankBoardStyle(145, Draggable: true, HideNameWhenLocked: true, ShowArrowsInClimb: true)));
    }

    public RankBoard Board => board;
}
