/*
 * Builds the node trees of the coin counter, level index, level badge and item buttons, each
 * registered under a path by its Template attribute. A builder receives an empty root, sizes it,
 * adds the pictures and texts, and hands them to the widget's component through its fields. The
 * component is attached last, so those fields are already set when it starts working.
 */
namespace Quelmora;

// The looks of the daily framework's small widgets, for whichever screen places them.
public static class DailyWidgetTemplates
{
    public const string Path = "DailyGame/Prefabs/Widgets/";

    [Template(Path + nameof(CoinShow))]
    private static void Coins(Node root)
    {
        root.Sized(330, 96);
        var button = root.BareButton("Coins", 330, 96);
        var text = button.Face().Pill(300, Art.Get("Sprites/Items/Coin"), 88);
        var add = button.Face().Image(Art.Ui("BadgeGo")).Named("Add").At(Anchor.Right, -6, 0).Node;
        add.Icon(Art.Icon("Plus"), 40);
        // With canClick true, the counter's OnStart makes the button interactable and shows the
        // plus.
        root.Add(new CoinShow { coinNum = text, add = add, canClick = true });
    }

    [Template(Path + nameof(LevelIndexShow))]
    private static void LevelIndex(Node root)
    {
        root.Sized(420, 110);
        root.Image(Art.Ui("Pill")).Sized(420, 110);
        var row = root.Child("Row").Stretched();
        // The word is aligned right and the number left, so they meet at a fixed place however
        // many digits the number has. The number stays empty until it is written through levelNum.
        row.Label("Level", Ink.Plain, 56).Sized(250, 90).At(-70, 0).Aligned(Anchor.Right);
        var number = row.Text("", Ink.Gold, 60).Sized(150, 90).At(120, 0).Aligned(Anchor.Left);
        root.Add(new LevelIndexShow { levelNum = number });
    }

    [Template(Path + nameof(LevelShow))]
    private static void Level(Node root)
    {
        root.Sized(150);
        // The grey, green and red badges share one size and place, and only the hard head starts
        // hidden; which badge should show is not decided here.
        var show = new LevelShow
        {
            lightGreen = root.Glow(240).Tinted(Color.Hex(0x9BE84A)).Named("LightGreen").Node,
            lightRed = root.Glow(240).Tinted(Color.Hex(0xFF8A70)).Named("LightRed").Node,
            LevelGray = root.Image(Art.Ui("BadgeWood")).Sized(130).Named("Gray").Node,
            LevelGreen = root.Image(Art.Ui("BadgeGo")).Sized(130).Named("Green").Node,
            LevelRed = root.Image(Art.Ui("BadgeRed")).Sized(130).Named("Red").Node,
            LevelHardHead = root.Image(AssetLibrary.Sprite("DailyGame/Game/Hard/Warning")).Sized(70, 64).Named("Hard").At(0, 86).Hidden().Node,
        };
        show.LevelNum = root.Text("", Ink.Light, 60).Sized(120, 80).At(0, 4);
        root.Add(show);
    }

    /// <summary>
    /// One method covers every EPropItem value: the attribute holds a prefix ending in an
    /// underscore, and each returned pair holds the value's name and its builder. A new enum value
    /// gets a template by itself, but needs a sprite of the same name under Items.
    /// </summary>
    [Template(Path + nameof(PropItem) + "_")]
    private static IEnumerable<(string, Action<Node>)> Items() => Enum.GetValues<EPropItem>().Select(item => (item.ToString(),
        (Action<Node>)(root =>
        {
            var button = root.Button("Item", Tone.Gold, 200, 212);
            root.Sized(200, 212);
            var face = button.Face();
            var prop = new PropItem
            {
                propType = item,
                propImg = face.Icon(AssetLibrary.Sprite($"DailyGame/Game/Items/{item}"), 140).At(0, 16).Node,
                addImg = face.Image(Art.Ui("BadgeGo")).Named("Add").At(Anchor.TopRight, -18, -14).Node,
                NumImg = face.Image(Art.Ui("BadgeRed")).Named("Num").At(Anchor.TopRight, -18, -14).Node,
                lockMask = face.Image(Art.Ui("ButtonWood")).Named("LockMask").Stretched().Node,
                LockImg = face.Icon(Art.Icon("Lock"), 90).Named("Lock").At(0, 30).Node,
            };
            prop.addImg.Icon(Art.Icon("Plus"), 40);
            // The count badge sits at the same corner and offset as the plus badge, so the two
            // cover each other if both are shown.
            prop.NumText = prop.NumImg.Text("", Ink.Plain, 42).Sized(58, 50).At(0, 3);
            // The unlock level is written once, at building time, and the component receives only
            // the node, not the text.
            prop.LockLevel = face.Text(PropItem.UnlockLevel(item).ToString(System.Globalization.CultureInfo.InvariantCulture), Ink.On(Tone.Wood), 44)
                .Sized(160, 56).At(0, -50).Node;
            button.Node.Add(prop);
        })));
}
