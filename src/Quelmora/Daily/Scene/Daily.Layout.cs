/*
 * Builds the daily scene in code: the entry services, the play area in the world, the HUD above
 * it, and the banner and confetti screens. The nodes that other classes work with are exposed as
 * properties, filled once in the constructor. DailyGameMaster is added last and receives this
 * object, so everything it may read is in place by then. The remaining methods are small services
 * for the running game, such as fitting the board to the hole row.
 */
namespace Quelmora;

[Template("Scenes/" + ShareKey.Daily)]
public sealed partial class Daily
{
    private readonly Image _bg;
    private readonly Node _propItems;
    private readonly SpriteRenderer _board;
    private readonly Node _effects;
    private readonly ConfettiBurst _confetti;
    private readonly Node _hammerHint;

    public Daily(Node root)
    {
        _bg = root.Backdrop();
        BuildEntry(root.Child("GameEntry"));

        var zone = root.Child("GameZone");
        var backstop = zone.Child("TapCatcher");
        (backstop.Layer, backstop.Depth) = (15, 20);
        backstop.Add(new PolygonCollider((Vector2[])[new(-20, -20), new(20, -20), new(20, 20), new(-20, 20)]));
        _board = zone.Child("Board").Add(new SpriteRenderer { Order = -20 });
        Mask = zone.Child("HammerMask");
        Mask.Add(new SpriteRenderer { Sprite = AssetLibrary.Sprite("DailyGame/Game/Dim"), Size = new Vector2(14, 24), Order = -5 });
        // Starts hidden, like the finger, the hint, the tip and the banner below; each waits to be
        // switched on.
        Mask.SetActive(false);
        Hole = zone.Child("Screw Holes").Add(new DailyHole());
        BoxParent = zone.Child("Screw Boxes");
        Blocks = zone.Child("Blocks");
        OneScrews = zone.Child("OneScrews");
        _effects = zone.Child("Effects");
        GuideFinger = zone.Child("GuideFinger");
        GuideFinger.Add(new SpriteRenderer { Sprite = AssetLibrary.Sprite("DailyGame/Game/Finger"), Order = 120 });
        GuideFinger.SetActive(false);

        var hud = root.Hud();
        var top = hud.Child("Top").At(Anchor.Top, 0, -150).Sized(1080, 200);
        top.IconButton("Pause", Tone.Blue, "Pause", OnPauseClick).At(-430, 0);
        top.IconButton("Restart", Tone.Blue, "Restart", OnResetClick).At(430, 0);
        var plate = top.Image(AssetLibrary.Sprite("DailyGame/Game/StagePlate")).At(0, 10).Node;
        // Three lights at x = -70, 0 and 70, one for each stage of the day, each with its own
        // hidden glow as a child.
        StageLights = [.. Enumerable.Range(0, 3).Select(i =>
        {
            var light = plate.Image(AssetLibrary.Sprite("DailyGame/Game/StageLight")).Named($"Stage{i}").At(-70 + 70 * i, 44);
            light.Node.Image(AssetLibrary.Sprite("DailyGame/Game/StageGlow")).Named("Glow").Hidden();
            return light;
        })];
        var time = plate.Pill(250, Art.Icon("Clock"), 80);
        // Pill hands back the text inside the pill, so the parent is moved to shift the pill as a
        // whole.
        time.Node.Parent!.At(0, -38);
        time.Aligned(Anchor.Center);
        Clock = plate.Add(new DailyClock { timeCount = time });

        // Must be assigned before the buttons are made, because PropButton adds them to this node.
        _propItems = hud.Child("PropItems").Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0).Sized(1080, 330);
        _propItems.Image(AssetLibrary.Sprite("DailyGame/Game/PropShelf")).At(0, 120);
        // ToList runs the query at once, so each button is created a single time; they stand at x
        // = -300, 0 and 300.
        var props = new[] { PropType.Time, PropType.Screwdriver, PropType.Bomb }.Select((type, i) => PropButton(type).At(-300 + 300 * i, 150).Node).ToList();
        // Index 2 is the Bomb button, the third type in the list above; reordering that list would
        // put another button here.
        HammerControls = [props[2]];
        _hammerHint = hud.Child("HammerHint").At(Anchor.Top, 0, -345).Hidden();
        _hammerHint.Image(Art.Ui("Toast")).Sized(760, 110);
        _hammerHint.Label("HammerHint", Ink.Plain, 44).Sized(700, 90);
        GameTipNode = hud.Child("Tip").At(0, 200).Hidden();
        GameTipNode.Image(Art.Ui("Toast")).Sized(760, 120);
        TipText = GameTipNode.Label("DailyTip", Ink.Plain, 44).Sized(700, 100).Node;

        Banner = root.Screen("Banner", DrawOrder.Hud + 50).Child("NextStage").Stretched().Add(new NextStageBanner());
        Banner.Node.SetActive(false);
        var cheer = root.Screen("Cheer", DrawOrder.Hud + 40).Child("Confetti");
        _confetti = cheer.Add(new ConfettiBurst(cheer));
        root.Overlays();
        // Stays last: the game master is given this object and would find empty properties if it
        // were created earlier.
        zone.Add(new DailyGameMaster(this));
    }

    public Node GuideFinger { get; }

    public Node GameTipNode { get; }

    public Node TipText { get; }

    public DailyHole Hole { get; }

    public DailyClock Clock { get; }

    public Node BoxParent { get; }

    public Node Blocks { get; }

    public Node OneScrews { get; }

    public Node Mask { get; }

    public Node[] HammerControls { get; }

    public List<Image> StageLights { get; }

    public NextStageBanner Banner { get; }

    /// <summary>The board behind the blocks, reaching from the bottom of the play area to just above the hole row.</summary>
    internal void ShowBoard(float holeRowY)
    {
        var skin = $"Sprites/Board/{GameData.BoardIndex}";
        // A board index without a picture of its own falls back to the standard daily board.
        _board.Sprite = AssetLibrary.HasSprite(skin) ? AssetLibrary.Sprite(skin) : AssetLibrary.Sprite("DailyGame/Game/Board");
        // The height grows by two units for each unit the hole row moves up. With holeRowY = 4 it
        // is 9.6, and around the centre at y = -0.35 a centred sprite reaches from -5.15 to 4.45,
        // which is 0.45 above the row.
        _board.Size = new Vector2(7.32f, 2 * (holeRowY + 0.8f));
        _board.Node.Position = new Vector2(0, -0.35f);
    }

    internal ConfettiBurst Confetti => _confetti;

    /// <summary>
    /// Each tap creates a new particle node under _effects and places it in world coordinates,
    /// whatever the position of the parent.
    /// </summary>
    internal void TapEffect(Vector2 point) => Templates.Create(DailyGameMaster.clickParticle, _effects).WorldPosition = point;

    internal void ShowHammerHint(bool show) => _hammerHint.SetActive(show);

    /// <summary>
    /// Sets up two canvases and seven audio sources, one looping and six for effects. GameEntry is
    /// added after them, so they already exist when it is created.
    /// </summary>
    private static void BuildEntry(Node entry)
    {
        var ui = entry.Child("UI");
        Canvas.CreateRoot(ui, "NormalCanvas", DrawOrder.Hud + 20);
        Canvas.CreateRoot(ui, "PopUpCanvas", DrawOrder.Hud + 30);
        var sound = entry.Child("Sound");
        sound.Child("Bg").Add(new AudioSource { Loop = true });
        var effects = sound.Child("Effect");
        for (var i = 0; i < 6; i++)
            effects.Add(new AudioSource());
        entry.Add(new GameEntry());
    }

    /// <summary>
    /// Makes one prop button with both a count badge and a plus sign, and hands the two to
    /// DailyPropBtn together with the type.
    /// </summary>
    private Button PropButton(PropType type)
    {
        var button = _propItems.Button(type.ToString(), Tone.Gold, 200, 212);
        button.Showing(Art.Prop(type), 140);
        var count = button.Node.Badge("", Tone.Red);
        var plus = button.Node.Image(Art.Ui("BadgeGo")).Named("Plus").At(Anchor.TopRight, -18, -14);
        plus.Node.Icon(Art.Icon("Plus"), 40);
        // Badge returns the text inside the badge, so its parent is passed as the badge node and
        // the text itself as the count.
        button.Node.Add(new DailyPropBtn(type, count.Node.Parent!, plus.Node, count));
        return button;
    }
}
