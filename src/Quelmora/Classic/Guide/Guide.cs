/*
 * Builds the tutorial scene and wires its parts together. BoardScene.Lay supplies the layout, on
 * which the constructor adds the hint text, the finger, a GuidePanel and then the GuideManager
 * that drives it. The escape and pause buttons both open the settings popup.
 */
namespace Quelmora;

/// <summary>The tutorial scene: two small boards that teach the one move, ending with the tutorial-clear popup.</summary>
[Template("Scenes/" + ShareKey.Guide)]
public sealed class Guide : SceneCtrl
{
    public Image BG = null!;
    public Node panel = null!;

    public Guide(Node root)
    {
        var (backdrop, backboard, pieces, hud, scenePanel, top) = BoardScene.Lay(root, OnPauseClick);
        (BG, panel) = (backdrop, scenePanel);
        top.Label("Tutorial", Ink.Light, 78).Sized(560, 100).At(0, 40);
        var text = panel.Text("", Ink.Light, 62).Sized(940, 200).At(Anchor.Bottom, 0, 220);
        var finger = panel.Image(Art.Get("Sprites/Element/Finger"));
        finger.Node.Name = "Finger";
        // Uses the same offset that GuidePanel adds to a hole's position; with a different one the
        // fingertip would miss the hole.
        finger.Node.Pivot = GameGuide.FingerPivot(GuidePanel.FingerOffset);
        finger.Color = ShareClass.transparency;
        var gp = root.Add(new GuidePanel
        {
            board = backboard,
            root = pieces,
            guideText1 = text,
            guideText2 = text,
            finger = finger,
            animRt = [top],
            victoryParticel = [hud.Child("Victory").At(0, 200).Particles(Fx.StarBurst with { Burst = 40 })],
        });
        gp.victoryParticel[0].PlayOnEnable = false;
        // gp is set before Add, because GuideManager.OnCreate copies it into baseGP.
        root.Add(new GuideManager { gp = gp, clickPs = pieces.Effect(BoardFx.Tap, 140) });
        root.Overlays();
    }

    public override void OnESCBtnClick() => PopupManager.Instance.Show(PopupType.Setting);

    public void OnPauseClick() => PopupManager.Instance.Show(PopupType.Setting);

    protected override void OnEnable()
    {
        // Lifts the panel's lower edge by the banner's height and keeps its X.
        panel.OffsetMin = panel.OffsetMin with { Y = AdManager.Instance.BannerHeight };
        BG.Sprite = Art.GameBackground();
    }
}
