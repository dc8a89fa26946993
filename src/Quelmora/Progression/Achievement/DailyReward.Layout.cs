/*
 * Builds the chest panel once and leaves it hidden, so that each opening reuses the same nodes.
 * The constructor lays down the veil, the shelf and the chest with its lid and lights, then three
 * prize slots and two buttons. The slot arrays share one order with the reward array, coins first
 * and the two props after, and the opening animation relies on it.
 */
namespace Quelmora;

public sealed partial class DailyReward
{
    private readonly CanvasGroup canvasGroup, bodyGroup;
    private readonly Node root, claimBtn, continueBtn;
    private readonly Image blackMask, cap, boxLight, boxRing, maskLight;
    private readonly ParticleSystem ps;
    private readonly Text[] countText = new Text[3];
    private readonly Image[] icons = new Image[3];
    private readonly Node[] endPos = new Node[3], midPos = new Node[3], overPos = new Node[3], lights = new Node[3], iconPs = new Node[3];
    private readonly Material glow;
    private readonly Vector2 capRest = new(0, 165);

    public DailyReward(Node panel)
    {
        panel.Stretched();
        canvasGroup = panel.Add<CanvasGroup>();
        blackMask = panel.Veil(0);
        // What the chest paid lies on a panel of its own, clear of the goals behind it, in warmer light than the cream.
        var shelf = panel.Panel(1000, 420).Named("Shelf").At(0, -180);
        bodyGroup = shelf.Add(new CanvasGroup());
        root = panel.Child("Chest");
        boxRing = root.Image("Fx/Ring").Sized(700).Tinted(ShareClass.transparency);
        boxLight = root.Glow(860);
        // Kept in a field because the opening animation drives this material's colour and
        // intensity.
        glow = ShaderUI.HDR.Copy();
        boxLight.Material = glow;
        root.Image(RankArt.Get("Chest")).Sized(504, 392).At(0, -56);
        cap = root.Image(RankArt.Get("ChestLid")).Sized(532, 238).At(capRest);
        maskLight = root.Glow(420);
        ps = root.Particles(Fx.StarBurst with { Burst = 36 });
        // The burst must wait for the animation, which plays it as the lid flies off.
        ps.PlayOnEnable = false;

        // Slots rest at x -300, 0 and 300, and their midway points are drawn in to -180, 0 and
        // 180. On leaving, the coins go up to the left and both props to the right.
        for (var i = 0; i < 3; i++)
        {
            var x = -300 + 300 * i;
            endPos[i] = panel.Child($"End{i}").At(x, -180);
            midPos[i] = panel.Child($"Mid{i}").At(x * 0.6f, 420);
            overPos[i] = panel.Child($"Over{i}").At(i == 0 ? -320 : 320, 880);
            lights[i] = panel.Rays(320).Tinted(Color.Hex(0xFFB32E)).Node.At(x, -180);
            iconPs[i] = panel.Particles(Fx.Twinkle with { Radius = (40, 150) }).At(x, -180).Node;
            // The props have no picture yet, since it depends on the draw; each opening sets it.
            icons[i] = panel.Icon(i == 0 ? Art.Coins(2) : null, 190);
            countText[i] = icons[i].Node.Text("", Ink.Light, 54).Sized(220, 70).At(30, -90);
            countText[i].Wraps = false;
        }
        claimBtn = panel.AdButton("Double", "Double", 520, 180, OnClaimClick).Node.At(0, -520);
        continueBtn = panel.Button("Continue", Tone.Blue, 440, 150, OnContinueClick).Labelled("Continue").Node.At(0, -730);
        panel.SetActive(false);
    }

    public static DailyReward Create(Node parent)
    {
        var node = parent.Child("DailyReward");
        return node.Add(new DailyReward(node));
    }
}
