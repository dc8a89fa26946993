/*
 * Builds the home screen's node tree in the constructor: the backdrop, then the bars and columns
 * of buttons on the hud, and the overlays last. Buttons are wired to their click handlers as they
 * are made. Along the way it keeps the nodes that are needed later, in the named fields and in
 * animRt, whose slots are all filled by the end.
 */
namespace Quelmora;

[Template("Scenes/" + ShareKey.Home)]
public sealed partial class Home
{
    private readonly Image BG;
    private readonly Text levelText;
    private readonly Node bottomBtn;
    private readonly Node dailyFlag;
    private readonly Node dailyGameFlag;
    private readonly Text achievementFlag;

    /// <summary>The parts of the entrance, by position: 0 the logo, 5 the play button, 9 the top bar, 11 the bottom row, 13 the left
    /// column, and 6, 7, 8, 10, 12 the buttons that slide in from the right. 1 to 4 stand still.</summary>
    private readonly Node[] animRt = new Node[14];

    public Home(Node root)
    {
        BG = root.Backdrop();
        // The first background's flowers are a picture of their own, shown only while that background is chosen.
        var flowers = BG.Node.Child("Flowers").Stretched();
        flowers.Add(new Image { Fit = ImageFit.Cover, Sprite = Art.Get("Sprites/Background/0Flowers") });
        flowers.Add(new Leaf());
        var hud = root.Hud();
        animRt[1] = BG.Node;
        animRt[0] = hud.Logo().Scaled(0.82f).At(0, 520);

        // The bar is 200 high and placed by its centre, so -100 puts its upper edge on the top of
        // the hud.
        var top = animRt[9] = hud.Child("TopBar").Sized(1080, 200).At(Anchor.Top, 0, -100);
        var profile = top.BareButton("Profile", 470, 170, OnProfileClick);
        profile.Node.At(Anchor.Left, 255, 0);
        animRt[3] = profile.Face().Portrait(150).At(-150, 0);
        // A long name takes a second line; however it is typed, it stays inside its box.
        var nameBox = profile.Face().Child("Name").Sized(300, 90).At(82, 0).With(new Clip());
        var name = nameBox.Text(GameData.PlayerName, Ink.Light, 44).Aligned(Anchor.Left);
        animRt[4] = name.With(new NameRefresh()).Node;
        // The coins that the achievements pay fly into this counter.
        Coin.Create(top, 300, 88).Node.At(Anchor.Right, -330, 0);
        top.IconButton("Setting", Tone.Blue, "Settings", OnSettingBtnClick, 128).At(Anchor.Right, -96, 4);

        // The column has no slot in animRt; its four buttons take 6, 7, 8 and 10 and can move one
        // by one.
        var right = hud.Child("Right").Sized(220, 900).At(Anchor.Right, -118, 0);
        var signin = animRt[6] = right.Feature("Signin", "Sign-in", Tone.Red, "Sprites/Home/Signin", OnSigninClick).At(0, 350);
        // The parent of the text is kept, so the whole badge can be switched and not just its
        // mark.
        dailyFlag = signin.Badge("!").Node.Parent!;
        // The icon's node carries the last part of its picture's path, as with Face/Map for the
        // Level button. Renaming a picture means changing the lookup too.
        signin.Find("Face/Signin")!.Add(new Sway(6, 4.5f));
        var achievement = animRt[7] = right.Feature("Achievement", "Tasks", Tone.Gold, "Sprites/Home/Achievement", OnAchievementClick)
            .At(0, 115);
        achievementFlag = achievement.Badge();
        achievement.Find("Face/Achievement")!.Add(new Hop(5.5f));
        var wheel = animRt[8] = right.Feature("Wheel", "Wheel", Tone.Purple, "Sprites/Home/Wheel", OnWheelClick).At(0, -120);
        var spins = wheel.Badge("", Tone.Go);
        wheel.Add(new WheelBtn(wheel.Find("Face/Wheel")!, spins));
        // The pointer hangs on the face and not on the wheel picture, so it is not part of the
        // node that WheelBtn is given.
        wheel.Find("Face")!.Image("Sprites/Home/WheelPointer").At(0, 98);
        var store = animRt[10] = right.Feature("Store", "Shop", Tone.Go, "Sprites/Home/Store", OnStoreClick).At(0, -355);
        store.Find("Face/Store")!.Add(new AnimateShop());

        var left = animRt[13] = hud.Child("Left").Sized(220, 700).At(Anchor.Left, 118, 110);
        left.Feature("Rank", "Rank", Tone.Blue, "Sprites/Home/Rank", OnRankClick).At(0, 235).Find("Face/Rank")!.Add(new Hop(6.5f));
        left.Feature("Theme", "Themes", Tone.Purple, "Sprites/Home/Theme", OnThemeClick).At(0, 0).Find("Face/Theme")!.Add(new Sway(8, 7));
        left.Feature("Level", "Map", Tone.Go, "Sprites/Home/Map", OnLevelClick).At(0, -235).Find("Face/Map")!.Add(new Hop(7.5f));

        // Pivoted at its bottom edge, the row sits on the lower border at offset 0. Slots 5 and 12
        // are children of this node, so moving the row carries both buttons along.
        bottomBtn = animRt[11] = hud.Child("Bottom").Sized(1080, 560).Pivoted(Anchor.Bottom).At(Anchor.Bottom, 0, 0);
        var play = bottomBtn.Button("Play", Tone.Go, 620, 200, OnPlayClick).Sounding(UIAFX.play_click);
        animRt[5] = play.Node.At(0, 80);
        levelText = play.Caption();
        levelText.FontSize = 84;
        animRt[2] = levelText.Node;
        var daily = bottomBtn.Button("Daily", Tone.Gold, 470, 150, OnDailyClick);
        animRt[12] = daily.Node.At(0, -130);
        // Shifted 50 to the right to leave room for the swords at -140.
        daily.Caption().With(new LanguageText { Key = "Daily" }).Sized(250, 90).At(50, 11);
        var swords = daily.Face().Child("Swords").Sized(120).At(-140, 14);
        var sword1 = swords.Image("Sprites/Home/Sword").Node;
        // The same picture mirrored by a negative width, to face the first sword; DailyBtn turns
        // the two in opposite directions.
        var sword2 = swords.Image("Sprites/Home/Sword").Scaled(-1, 1).Node;
        var sparks = swords.Particles(Fx.StarBurst with { Burst = 10, Speed = (200, 500), Size = (20, 44) });
        // The burst must wait for DailyBtn, which plays it 6.1 seconds into each round (5 + 0.55 +
        // 0.1 + 0.45), when the swords are falling back.
        sparks.PlayOnEnable = false;
        daily.Node.Add(new DailyBtn(sword1, sword2, sparks));
        dailyGameFlag = daily.Node.Badge("!").Node.Parent!;
        AddTestControls(hud);

        root.Overlays();
    }
}
