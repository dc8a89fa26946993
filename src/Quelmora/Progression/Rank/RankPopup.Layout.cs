/*
 * Builds the leaderboard's dialog and its board, which cannot be dragged; closing goes through
 * PopupManager, and the popup's show, hide and recover steps drive the stored board.
 */
namespace Quelmora;

public sealed partial class RankPopup
{
    private readonly RankBoard board;

    public RankPopup(Node root)
    {
        var panel = root.Dialog(1020, 1720, "Leaderboard", () => PopupManager.Instance.Hide(this)).At(0, -20);
        var area = panel.Child("Board").Sized(940, 1500).At(0, -64);
        board = area.Add(new RankBoard(area, new RankBoardStyle(125, Draggable: false, HideNameWhenLocked: false, ShowArrowsInClimb: false)));
    }

    public RankBoard Board => board;
}
