namespace Quelmora;

/// <summary>
/// What the game and the tutorial scenes share: the backdrop, the board with its backboard and its pieces, and the top bar with
/// its pause button.
/// </summary>
internal readonly record struct BoardScene(Image Backdrop, SpriteRenderer Backboard, Node Pieces, Node Hud, Node Panel, Node Top)
{
    public static BoardScene Lay(Node root, Action onPause)
    {
        var backdrop = root.Backdrop();
        var boardNode = root.Child("Board");
        var backboard = boardNode.Child("Backboard").Add(new SpriteRenderer { Order = 0 });
        var pieces = boardNode.Child("Pieces");
        var hud = root.Hud();
        var panel = hud.Child("Panel").Stretched();
        var top = panel.Child("TopBar").Sized(1080, 300).At(Anchor.Top, 0, -150);
        top.IconButton("Pause", Tone.Blue, "Pause", onPause, 132).At(Anchor.Left, 100, 30);
        return new BoardScene(backdrop, backboard, pieces, hud, panel, top);
    }
}
