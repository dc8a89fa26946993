/*
 * Assembles the scene and wires its parts together. The constructor lays the shared board scene,
 * adds the caption, clock and props, and then the tip, guide and banner. GamePanel receives these
 * nodes, GameManager receives the panel and the banner, and the controls that call the manager
 * come last. That order matters, as each step uses objects made by the one before.
 */
namespace Quelmora;

// The Game scene: the board in the middle, the level and clock above it, the four props below, and the overlays.
public sealed partial class Game
{
    public Game(Node root)
    {
        var (backdrop, backboard, pieces, hud, scenePanel, top) = BoardScene.Lay(root, OnPauseClick);
        (BG, panel) = (backdrop, scenePanel);
        var caption = top.Text("", Ink.Light, 78).Sized(560, 100).At(0, 62);
        var countdown = top.Pill(250, Art.Icon("Clock"), 84);
        var clock = countdown.Node.Parent!.At(0, -40);
        var bottom = panel.Child("PropBar").Sized(1080, 260).At(Anchor.Bottom, 0, 160);
        // Value 0 lands at x = -375 and value 3 at 375, which centres four buttons. The array is
        // indexed by PropType further down, so the enum's values must count up from 0 without
        // gaps.
        var props = Enum.GetValues<PropType>().Select(type => PropBtn.Create(bottom, type).At((int)type * 250 - 375, 0).Node).ToArray();
        var ranking = panel.IconButton("Ranking", Tone.Purple, "Star", OnRankingClick, 124).At(Anchor.TopRight, -100, -420).Node.Hidden();

        var lifted = Canvas.CreateRoot(root, "PropMask", 100);
        // Negative insets stretch the dark layer beyond the edges of its canvas.
        var mask = lifted.Child("Mask").Stretched(-200, -400, -200, -400).Add(new Image { Solid = true, Color = Color.Black.WithAlpha(0.8f) });
        mask.Node.SetActive(false);
        var tip = UnableTip.Create(panel);
        var guide = GameGuide.Create(panel, props, clock);
        var banner = DifficultyBanner.Create(root);

        var gamePanel = root.Add(new GamePanel
        {
            board = backboard,
            root = pieces,
            countdown = countdown,
            unableTip = tip,
            mask = mask,
            btns = [props[(int)PropType.Screwdriver], props[(int)PropType.Bomb]],
            victoryParticel = Victory(hud),
            level = caption,
            gameGuide = guide,
            animRt = [top, bottom, ranking],
        });
        var tap = pieces.Effect(BoardFx.Tap, 140);
        var manager = root.Add(new GameManager { gp = gamePanel, db = banner, clickPs = tap });
        AddTestControls(top, manager, banner);
        top.IconButton("Reset", Tone.Blue, "Restart", manager.OnResetClick, 132).At(Anchor.Right, -100, 30);
        root.Overlays();
    }

    /// <summary>Confetti from both lower corners and stars in the middle when a level is won.</summary>
    private static ParticleSystem[] Victory(Node hud)
    {
        // Each entry holds a corner, an inset and a tilt from 90 degrees. The left cannon fires
        // between 35 and 75 degrees, the right one between 105 and 145, so both lean inwards.
        var cannons = new[] { (Anchor.BottomLeft, 60f, -35f), (Anchor.BottomRight, -60f, 35f) }.Select(corner =>
        {
            var node = hud.Child("Victory").At(corner.Item1, corner.Item2, 300);
            var confetti = node.Particles(Fx.Confetti with { Burst = 80, Speed = (1600, 2900), Direction = (90 + corner.Item3 - 20, 90 + corner.Item3 + 20) });
            confetti.PlayOnEnable = false;
            return confetti;
        });
        var stars = hud.Child("Victory").At(0, 200).Particles(Fx.StarBurst with { Burst = 40 });
        stars.PlayOnEnable = false;
        // The Select above is lazy: the confetti nodes are created here, by this single pass, and
        // enumerating it again would build a second pair.
        return [.. cannons, stars];
    }
}
