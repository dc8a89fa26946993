/*
 * Assembles the older daily scene in its constructor: the board nodes, the top bar with move count
 * and star bar, and the prop bar. These nodes are handed to a DailyPanel, which draws them, and
 * that panel goes to a DailyGameManager, which runs the play. The order follows from this: nodes
 * first, then panel, then manager, and last the reset button that calls the manager.
 */
namespace Quelmora;

/// <summary>
/// The scene of the older daily mode: a classic board under a move count and three stars. The current daily challenge replaced it,
/// and no way in the game leads here.
/// </summary>
[Template("Scenes/" + SceneName)]
public sealed class OlderDaily : SceneCtrl
{
    public const string SceneName = "OlderDaily";

    public OlderDaily(Node root)
    {
        var bg = root.Backdrop();
        bg.Sprite = Art.GameBackground();
        var boardNode = root.Child("Board");
        var backboard = boardNode.Child("Backboard").Add(new SpriteRenderer { Order = 0 });
        var pieces = boardNode.Child("Pieces");

        var hud = root.Hud();
        var panel = hud.Child("Panel").Stretched();
        var top = panel.Child("TopBar").Sized(1080, 330).At(Anchor.Top, 0, -165);
        top.IconButton("Pause", Tone.Blue, "Pause", OnESCBtnClick, 132).At(Anchor.Left, 100, 40);
        var plate = top.Image(AssetLibrary.Sprite("DailyGame/Game/StagePlate")).Sized(600, 230).At(0, 10).Node;
        var step = plate.Text("", Ink.Light, 64).Sized(520, 80).At(0, 50);
        // Needed for the colour tag that DailyPanel puts round the move count.
        step.RichText = true;
        var fill = plate.Bar(480, 48, Tone.Gold).Named("Progress");
        fill.FillOrigin = FillOrigin.Left;
        // The bar's parent is the groove; marker and stars are its children, so their places are
        // measured along the bar.
        var groove = fill.Node.Parent!.At(0, -40);
        var marker = groove.Image(AssetLibrary.Sprite("DailyGame/Legacy/Marker")).Sized(70).Named("Light").Node;
        var lit = Art.Get("Sprites/Settings/StarOn");
        // From the left edge the stars sit at 474, 314 and 154, so star 0 is the rightmost.
        var stars = Enumerable.Range(0, 3).Select(i => groove.Icon(lit, 76).Named($"Star{i}").At(Anchor.Left, 480 * (1 - i / 3f) - 6, 10)).ToArray();
        var bottom = panel.Child("PropBar").Sized(1080, 260).At(Anchor.Bottom, 0, 160);
        // The order counts: the panel takes entries 1 and 2, screwdriver and bomb, as its btns, so
        // undo must stay first.
        var props = new[] { PropType.Undo, PropType.Screwdriver, PropType.Bomb }
            .Select((type, i) => PropBtn.Create(bottom, type).At(-300 + 300 * i, 0).Node).ToArray();

        var lifted = Canvas.CreateRoot(root, "PropMask", 100);
        var mask = lifted.Child("Mask").Stretched(-200, -400, -200, -400).Add(new Image { Solid = true, Color = Color.Black.WithAlpha(0.8f) });
        mask.Node.SetActive(false);
        // The same text serves as countdown and stepText. The order inside the arrays matters too:
        // the lit sprite comes before the unlit one, and the top bar before the prop bar, as Light
        // and EnterAnim pick them by index.
        var dailyPanel = root.Add(new DailyPanel
        {
            board = backboard,
            root = pieces,
            countdown = step,
            unableTip = UnableTip.Create(panel),
            mask = mask,
            btns = [props[1], props[2]],
            victoryParticel = [hud.Child("Victory").At(0, 200).Particles(Fx.StarBurst with { Burst = 40 })],
            stepText = step,
            progress = fill,
            lightRt = marker,
            stars = stars,
            sprites = [lit, Art.Get("Sprites/Settings/StarOff")],
            animRt = [top, bottom],
        });
        // Keeps the burst from playing merely because its node is switched on.
        dailyPanel.victoryParticel[0].PlayOnEnable = false;
        // The panel is set in the initializer because the manager's OnCreate copies dp into
        // baseGP.
        var manager = root.Add(new DailyGameManager { dp = dailyPanel, clickPs = pieces.Effect(BoardFx.Tap, 140) });
        top.IconButton("Reset", Tone.Blue, "Restart", manager.OnResetClick, 132).At(Anchor.Right, -100, 40);
        root.Overlays();
    }

    public override void OnESCBtnClick()
    {
        // While input is closed the pause button does nothing, so the settings cannot open then.
        if (!ShareClass.CloseInput)
            PopupManager.Instance.Show(PopupType.Setting);
    }
}
