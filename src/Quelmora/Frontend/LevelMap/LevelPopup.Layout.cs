/*
 * Builds the node tree of the level map. The constructor makes the background, the scroller with
 * its two layers and the header, and bundles what the scrolling code reads into levelSV. MakeItem
 * builds a single cell when GetItem finds the pool empty.
 */
namespace Quelmora;

[Template("Prefabs/Popup/Level")]
public sealed partial class LevelPopup
{
    private const float CellSide = 190;

    private readonly LevelScrollView levelSV;
    private readonly Image BG;

    public LevelPopup(Node root)
    {
        BG = root.Child("BG").Stretched().With(new PointerTarget()).Add(new Image { Fit = ImageFit.Cover });
        root.Image(Art.Get("Sprites/LevelMap/Haze")).Stretched();
        var view = root.Scroller(1080, 1920).Stretched(top: 250);
        var trackRoot = view.Content.Child("Tracks").Stretched();
        var itemRoot = view.Content.Child("Items").Stretched();
        // In the vector, X is the column distance, Y the row distance, Z the depth of the first
        // row and W extra height at the end: index 3 stands at (300, -440). Build picks track
        // sprites by position, the passed ones three places after their open twins, so the order
        // of names must stay.
        levelSV = new LevelScrollView(view, view.Content, itemRoot, trackRoot, new Vector4(300, 250, 190, 240),
            [.. ((string[])["Straight", "Right", "Left", "StraightDone", "RightDone", "LeftDone"])
                .Select(name => Art.Get($"Sprites/LevelMap/Track{name}"))]);
        // Subscribed only once levelSV is set, because OnValueChanged reads it.
        view.Scrolled += OnValueChanged;

        var top = root.Child("Top").Sized(1080, 250).At(Anchor.Top, 0, -125);
        top.Image(Art.Get("Sprites/LevelMap/Header")).Sized(1080, 250);
        top.Title("Levels", Tone.Go, 600).At(0, 0);
        top.IconButton("Back", Tone.Red, "Back", Hide, 130).At(Anchor.Left, 110, 0);
    }

    private Vector4 P => levelSV.padding;

    /// <summary>
    /// The cell gets no level here. Build gives it one through Init each time it leaves the pool,
    /// so whatever is set here must suit every level.
    /// </summary>
    private LevelItem MakeItem(Node parent)
    {
        var button = parent.BareButton("Cell", CellSide, CellSide).Sounding(UIAFX.item_click);
        button.Node.At(Anchor.Top, 0, 0);
        var face = button.Face();
        var light = face.Image(Art.Get("Fx/Glow")).Sized(CellSide * 1.9f).Tinted(Fx.Sunlight);
        light.Node.Add(new Breathe());
        var icon = face.Image(Art.Get("Sprites/LevelMap/CellLocked")).Sized(CellSide);
        var leaf = face.Image(Art.Get("Sprites/LevelMap/Leaf")).At(58, 62).Node;
        var text = face.Text("", Ink.Light, 64).Sized(CellSide - 40, 80).At(0, 6);
        text.Wraps = false;
        var item = button.Node.Add(new LevelItem
        {
            rt = button.Node,
            levelText = text,
            light = light,
            icon = icon,
            leaf = leaf,
            sprites = [.. ((string[])["CellPassed", "CellCurrent", "CellLocked"]).Select(name => Art.Get($"Sprites/LevelMap/{name}"))],
        });
        // Build requires this component on each cell to remember the track piece that goes back to
        // the pool with it.
        button.Node.Add(new TrackOf());
        button.AddListener(item.OnLevelClick);
        return item;
    }

    /// <summary>The glow behind the current level swells and fades.</summary>
    private sealed class Breathe : Component
    {
        protected override void OnEnable() => Node.ScaleTo(1.15f, 0.9f).Eased(Ease.InOutSine).Forever(LoopType.Yoyo);

        protected override void OnDisable() => Node.KillTweens();
    }
}
