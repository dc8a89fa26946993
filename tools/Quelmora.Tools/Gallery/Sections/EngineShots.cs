/*
 * Two test sheets for the drawing code, one of texts and one of shapes, masks and particles. Each
 * builder fills a bare panel, and ShowOnPanel then turns that panel's root into a popup and lets
 * time run before the picture. Positions are computed from an index or a running offset, so a new
 * entry in one of the arrays also takes up room on the sheet.
 */
namespace Quelmora.Tools;

/// <summary>What the engine draws for every screen: text, fills, masks, lines and particles, each at its edge cases.</summary>
internal sealed class EngineShots : IGallerySection
{
    /// <summary>
    /// The same sentence goes into each box, so the width is the only thing that differs between
    /// them.
    /// </summary>
    private const string Sample = "Move the screws until every plank has fallen";

    public IEnumerable<Shot> Shots =>
    [
        Shot.FromHome("engine-text", 3, player => ShowOnPanel(player, BuildTexts)),
        Shot.FromHome("engine-drawing", 3, player => ShowOnPanel(player, BuildDrawing, settle: 0.45)),
    ];

    /// <summary>
    /// The settle time is a parameter because texts may rest until the popup is fully open, while
    /// the particles must be caught in flight.
    /// </summary>
    private static void ShowOnPanel(Player player, Action<Node> build, double settle = 1.3)
    {
        var root = PopupManager.Instance.Root.Child("Engine").Stretched();
        build(root.Panel(980, 1640));
        PopupManager.Instance.Show(root.Add<Popup>());
        player.Wait(settle);
    }

    /// <summary>Colour tags, outlines and lips, and one sentence fitted into ever smaller boxes.</summary>
    private static void BuildTexts(Node panel)
    {
        var tagged = panel.Text("Drop <color=#E5403A>3 red</color> and <color=#2590EA>2 blue</color> planks", Ink.Dark, 52).Sized(860, 80);
        tagged.RichText = true;
        tagged.Node.At(0, 680);

        // Light and gold text stand on a dark strip, at a size of 96 that has to fit a box of 400
        // by 130.
        var strip = panel.Image(Art.Ui("Well")).Sized(860, 150).At(0, 520).Node;
        strip.Text("Level 128", Ink.Light, 96).Sized(400, 130).At(-210, 0);
        strip.Text("Bonus", Ink.Gold, 96).Sized(400, 130).At(210, 0);

        float[] widths = [860, 600, 420, 320];
        // Holds the upper edge of the next box. A box 170 high is centred 85 below it, and the
        // step of 200 leaves a gap of 30; the centres are 295, 95, -105 and -305.
        var top = 380f;
        foreach (var width in widths)
        {
            var box = panel.Image(Art.Ui("Well")).Sized(width, 170).At(0, top - 85).Node;
            // The text asks for size 60 in 20 less than the box on each side, down to 280 wide in
            // the last one.
            box.Text(Sample, Ink.Dark, 60).Sized(width - 40, 140);
            top -= 200;
        }

        string[] scripts = ["Größe Привет Tiếng Việt", "ネジを回して 나사를 돌려", "पेंच घुमाओ หมุนสกรู"];
        foreach (var (index, line) in scripts.Index())
            panel.Text(line, Ink.Dark, 52).Sized(860, 80).At(0, -480 - 95 * index);
    }

    /// <summary>Bars and rings filled from each side, a line along a path, a masked picture and a burst of particles.</summary>
    private static void BuildDrawing(Node panel)
    {
        // The amount is 0.6 in each well, so the pictures differ only in the side the fill grows
        // from.
        FillOrigin[] origins = [FillOrigin.Left, FillOrigin.Right, FillOrigin.Bottom, FillOrigin.Top];
        foreach (var (index, origin) in origins.Index())
        {
            var well = panel.Well(190, 190).At(-315 + 210 * index, 640);
            var fill = well.Image(Art.Ui("FillGo")).Sized(150);
            (fill.FillOrigin, fill.FillAmount) = (origin, 0.6f);
        }

        float[] shares = [0.25f, 0.6f, 0.9f];
        foreach (var (index, share) in shares.Index())
        {
            // The ring at index 1 runs counter-clockwise and the other two clockwise. The label
            // comes from the same share, so 0.25 reads 25%.
            var ring = panel.Image("Fx/Ring").Sized(230).At(-280 + 280 * index, 330);
            ring.Color = Color.Hex(0x48B422);
            (ring.FillOrigin, ring.FillAmount) = (index == 1 ? FillOrigin.CounterClockwise : FillOrigin.Clockwise, share);
            ring.Node.Text($"{share * 100:0}%", Ink.Dark, 52).Sized(160, 80);
        }

        var path = panel.Child("Path").At(0, 20);
        // The line takes world points, so each one is converted from the path's own space.
        // Seventeen points run from -400 to 400 in steps of 50, on a wave 70 high: point 2 lies at
        // x -300, y about 70.
        var line = path.Add(new LineRenderer { Width = 0.2f, Color = Color.Hex(0x2590EA) });
        for (var i = 0; i <= 16; i++)
            line.Points.Add(path.LocalToWorld(new Vector2(-400 + 50 * i, 70 * MathF.Sin(i * 0.8f))));

        var card = panel.Card(380, 380).At(-210, -330).Node;
        // The picture opts in to being cut, and both masks name the card as their scope with a
        // wide range of draw orders around it. One mask is made from a size alone, the other from
        // a turned star sprite.
        card.Child("Bomb").Add(new SpriteRenderer { Sprite = Art.Prop(PropType.Bomb), Size = new Vector2(300), CutByMasks = true });
        card.Child("Cut").At(70, 70).Add(new SpriteMask(60) { Scope = card, FrontOrder = 10_000, BackOrder = -10_000 });
        card.Child("StarCut").At(-60, -50).Turned(20).Add(new SpriteMask
        {
            Sprite = Art.Get("Fx/Star"),
            Size = new Vector2(130),
            Scope = card,
            FrontOrder = 10_000,
            BackOrder = -10_000,
        });

        // The particles live 1 to 1.4 seconds and the sheet waits 0.45, so the burst is still in
        // the air when the picture is taken.
        var burst = panel.Child("Burst").At(210, -330);
        burst.Add(new ParticleSystem(new ParticleStyle
        {
            Sprites = [Art.Get("Fx/Star"), Art.Get("Fx/Sparkle")],
            Colors = [Color.Hex(0xFFD257), Color.Hex(0xFF8A70), Color.Hex(0x6FD3FF)],
            Burst = 40,
            Duration = 0,
            Lifetime = (1, 1.4f),
            Size = (40, 80),
            Speed = (250, 520),
            Drag = 2.5f,
            Gravity = new Vector2(0, -300),
        }));
    }
}
