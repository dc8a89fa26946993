namespace Quelmora;

public sealed partial class RankClearPopup
{
    private readonly RankBoard board;
    private readonly Node levelBtn;
    private readonly ConfettiBurst confetti;
    private readonly CanvasGroup shelf;

    public RankClearPopup(Node root)
    {
        var confettiNode = root.Child("Confetti");
        confetti = confettiNode.Add(new ConfettiBurst(confettiNode));
        // The skin bars and the way on lie on a panel of their own under the board, which comes in with them.
        var lower = root.Panel(1000, 740).Named("Body").At(0, -480);
        shelf = lower.Add(new CanvasGroup());
        var panel = root.Panel(1020, 1000).At(0, 380);
        panel.Title("Level Complete", Tone.Go, 720).At(Anchor.Top, 0, -18);
        var area = panel.Child("Board").Sized(940, 820).At(0, -50);
        board = area.Add(new RankBoard(area, new RankBoardStyle(112, Draggable: false, HideNameWhenLocked: false, ShowArrowsInClimb: true)));
        var next = root.Button("Next", Tone.Go, 560, 170, OnLevelClick);
        btnText = next.Caption();
        levelBtn = next.Node.At(0, -700);
        BuildSkinParts(root, -255, -490);
    }

    public RankBoard Board => board;
}
