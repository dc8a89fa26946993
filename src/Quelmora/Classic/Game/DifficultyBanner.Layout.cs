/*
 * Builds the node tree that ShowHard and ShowDifficult animate. Create makes one screen, drawn
 * just below the popups, hangs both groups under it and hands the parts that change later to the
 * new component's fields. The groups share the screen's mask and CanvasGroup, so they are meant to
 * be shown one at a time.
 */
namespace Quelmora;

// The banner's two groups over one dark layer: the golden caption with its arrows, and the red warning with the skull.
public sealed partial class DifficultyBanner
{
    public static DifficultyBanner Create(Node sceneRoot)
    {
        var screen = sceneRoot.Screen("DifficultyBanner", DrawOrder.Popups - 10);
        // This group and the one on the hard banner leave the pointer alone, so the announcement
        // takes no presses while it plays.
        var cg = screen.Add(new CanvasGroup { BlocksPointer = false });
        var mask = screen.Child("Mask").Stretched().Add(new Image { Solid = true, Color = Color.Clear });

        var s_root = screen.Child("Difficult").Stretched();
        var s_banner = s_root.Image(Art.Get("Sprites/Element/Ribbon")).Sized(1000, 260);
        var s_Text = s_root.Label("Tricky Level", Ink.Outlined(Color.White, 0x7A3A08), 96).Sized(640, 130).At(0, 14);
        var arrows = s_root.Child("Arrows").Stretched();
        var s_Left = arrows.Icon(Art.Icon("Next"), 110).Turned(180).At(-420, 170).Node;
        var s_Right = arrows.Icon(Art.Icon("Next"), 110).At(420, 170).Node;
        var s_Ps = s_root.Child("Stars").At(0, 40).Particles(Fx.StarBurst with { Burst = 36 });
        // ShowDifficult switches this node on in mid-sequence and calls Play itself.
        s_Ps.PlayOnEnable = false;
        s_root.Child("Glints").Particles(Fx.Twinkle with { Radius = (200, 480) });

        var h_root = screen.Child("Hard").Stretched();
        var h_redMask = h_root.Child("Red").Stretched().Add(new Image { Solid = true, Color = new Color(1, 0, 0, 0.15f) });
        var rows = h_root.Child("Rows").Stretched();
        // Anchored to the left edge, so a word's x in LoopWarning counts from that side of the
        // screen.
        var topRow = rows.Child("Top").At(Anchor.Left, 0, 520);
        var bottomRow = rows.Child("Bottom").At(Anchor.Left, 0, -560);
        // A pattern that stays empty here: LoopWarning fills in the translated word, measures it
        // and copies its size, style and colour to each scrolling word.
        var template = rows.Text("", Ink.Outlined(Color.Hex(0xFFD0C4), 0x5A1010), 84).Sized(400, 110);
        template.Wraps = false;
        var h_main = h_root.Child("Main").Stretched();
        var h_banner = h_main.Add(new CanvasGroup { BlocksPointer = false });
        var skull = h_main.Image(Art.Get("Sprites/Element/Skull")).Sized(380);
        var h_textBg = h_main.Image(Art.Get("Sprites/Element/Band")).Sized(1200, 260);
        h_textBg.Node.Label("Hard Level", Ink.Outlined(Color.White, 0x5A1010), 100).Sized(800, 140).At(0, 4);
        var h_ps = h_main.Child("Embers").At(0, -120).Particles(Fx.StarBurst with { Colors = [Color.Hex(0xFF5A3C), Color.Hex(0xFFB62E), Color.White] });

        // The screen stays hidden until one of the Show methods switches it on.
        screen.SetActive(false);
        return screen.Add(new DifficultyBanner
        {
            mask = mask,
            cg = cg,
            s_root = s_root,
            s_Text = s_Text,
            s_Ps = s_Ps,
            s_Left = s_Left,
            s_Right = s_Right,
            s_ArrowRoot = arrows,
            s_banner = s_banner,
            h_root = h_root,
            h_banner = h_banner,
            h_ps = h_ps,
            h_textBg = h_textBg,
            h_redMask = h_redMask,
            skull = skull,
            warningTemplate = template,
            top = topRow,
            bottom = bottomRow,
        });
    }
}
