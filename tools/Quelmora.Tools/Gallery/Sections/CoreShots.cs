/*
 * Pictures of the splash, a scene change, a toast, a sheet of interface parts and the win banner.
 * The splash shot uses the plain constructor and so starts on the splash itself, while the others
 * go through Shot.FromHome and run their steps once Home is loaded. The kit and the banner belong
 * to no screen, so ShowOnMask hosts them in a popup made for the picture.
 */
namespace Quelmora.Tools;

internal sealed class CoreShots : IGallerySection
{
    public IEnumerable<Shot> Shots =>
    [
        new("splash", options => options, player => player.Wait(0.9)),
        Shot.FromHome("transition", 3, player =>
        {
            SceneManager.LoadScene(ShareKey.Game);
            player.Wait(0.3);
        }),
        Shot.FromHome("toast", 3, player =>
        {
            player.Wait(1.5);
            ShareClass.GoDaily();
            player.Wait(0.2);
        }),
        Shot.FromHome("kit", 3, player => ShowOnMask(player, BuildKit)),
        Shot.FromHome("win-banner", 3, player => ShowOnMask(player, root =>
        {
            Templates.Create("Prefabs/Widget/WinShow", root).At(0, 250);
            var confetti = root.Child("Confetti");
            confetti.Add(new ConfettiBurst(confetti)).StartBurst();
        })),
    ];

    /// <summary>
    /// The content is built under a stretched node of the popup root before that node gets its
    /// Popup and is shown, so the wait of 1.3 seconds covers the opening of a finished tree.
    /// </summary>
    private static void ShowOnMask(Player player, Action<Node> build)
    {
        var root = PopupManager.Instance.Root.Child("Sample").Stretched();
        build(root);
        PopupManager.Instance.Show(root.Add<Popup>());
        player.Wait(1.3);
    }

    private static void BuildKit(Node root)
    {
        var panel = root.Dialog(960, 1500, "Daily", () => { });
        panel.Tab("First", "Level", 400).Chosen(true).At(-205, 550);
        panel.Tab("Second", "Day", 400).At(205, 550);

        var well = panel.Well(820, 250).At(0, 340);
        foreach (var prop in Enum.GetValues<PropType>())
        {
            // The enum value sets the place: 0 lands at -294, 1 at -98, and so on in steps of 196,
            // which leaves 16 between cards 180 wide.
            var card = well.Card(180, 200).At(-294 + 196 * (int)prop, 0).Node;
            card.Icon(Art.Prop(prop), 150).At(0, 8);
            card.Badge($"{(int)prop + 1}", prop == PropType.Bomb ? Tone.Go : Tone.Red);
        }

        // Bar hands back an inner part, so the whole is moved through its parent, and the fill is
        // found as that parent's first child; a new child order in Bar breaks this line.
        panel.Bar(520, 60, Tone.Gold).Node.Parent!.At(-150, 140).Children[0].Require<Image>().FillAmount = 0.6f;
        var clock = panel.Pill(270, Art.Icon("Clock"));
        clock.Value = "02:47";
        clock.Node.Parent!.At(275, 140);

        panel.Switch("On", true).At(-300, 10);
        panel.Switch("Off", false).At(-60, 10);
        panel.Field("Name", 330, 12).At(245, 10).Value = "Robin";
        panel.Text("Größe Привет Tiếng Việt ネジ 나사 पेंच สกรู", Ink.Dark, 44).Sized(820, 70).At(0, -105);

        foreach (var (index, icon) in ((string[])["Pause", "Restart", "Home", "Settings", "Back"]).Index())
            panel.IconButton(icon, (Tone)index, icon).At(-336 + 168 * index, -245);
        panel.Button("Buy", Tone.Gold, 390, 160).At(-210, -420).Caption("200", Art.Get("Sprites/Items/Coin"));
        panel.AdButton("Free", "Free", 390, 160).At(210, -420);
        panel.Button("Continue", Tone.Blue, 560, 170).Labelled("Continue").At(0, -595);
    }
}
