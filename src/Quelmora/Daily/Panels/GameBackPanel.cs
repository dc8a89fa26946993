/*
 * Builds a sheet with two buttons: Stay only closes it, while Leave closes every panel and changes
 * scene. Opening and closing motion is left to PanelMotion, whose SlideOut deactivates the node
 * once the body has sunk.
 */
namespace Quelmora;

/// <summary>Asks whether to leave the stage or stay.</summary>
[Template(UIModule.PanelPath + nameof(GameBackPanel))]
public sealed class GameBackPanel : BasePanel
{
    public Node bG;
    public CanvasGroup mainCanvas;
    public Button leaveBtn, backBtn;

    public GameBackPanel(Node root)
    {
        UIType = UIType.PopUp;
        (mainCanvas, bG) = PanelMotion.Sheet(root, 860, 780, "BackTitle", null, Tone.Blue);
        bG.Image(Art.Icon("Home")).Tinted(Color.Hex(0xC98545)).Sized(150).At(0, 120);
        bG.Label("BackTip", Ink.Dark, 46).Sized(720, 130).At(0, -40);
        leaveBtn = bG.Button("Leave", Tone.Red, 340, 140, OnLeaveClick).Labelled("BackLeave");
        leaveBtn.Node.At(-190, -220);
        backBtn = bG.Button("Stay", Tone.Go, 340, 140, () => GameEntry.UI.ClosePanel<GameBackPanel>()).Labelled("BackStay");
        backBtn.Node.At(190, -220);
    }

    public override void OnOpen() => PanelMotion.SlideIn(mainCanvas, bG, 0);

    public override void OnClose() => PanelMotion.SlideOut(mainCanvas, bG, 0.45f, 0.45f);

    private void OnLeaveClick()
    {
        // The test first holds at LevelIndex 8, so leaving at 7 or below skips this call.
        if (GameEntry.Data.LevelIndex - 1 > 6)
            GameEntry.SDK.ShowInter();
        GameEntry.UI.ClosePanel<GameBackPanel>();
        GameEntry.UI.ClearAllUI();
        // The game scene loads again only with a heart left and a stage that is already over; a
        // running stage or a missing game master leads home.
        var replay = GameEntry.Data.HasHeart() && DailyGameMaster.instance.OrNull() is { gameOver: true };
        PanelMotion.ChangeScene(replay ? "GameScene" : "HomeScene");
    }
}
