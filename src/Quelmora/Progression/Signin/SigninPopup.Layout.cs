/*
 * Builds the sign-in dialog once, in the constructor: seven day cells, the Sign button with its
 * cover, and the reward panel on top. Cells are numbered from 0 in code and from 1 on screen. The
 * parts that change are kept in fields, and the popup's show and claim steps switch them on, fill
 * them and animate them. What depends on the day is left hidden or blank here.
 */
namespace Quelmora;

public sealed partial class SigninPopup
{
    private readonly Node popup, receiveBtnMask;
    private readonly RewardPanel rewardPanel;
    private readonly SigninItem[] items = new SigninItem[7];

    public SigninPopup(Node root)
    {
        popup = root.Child("Body");
        var panel = popup.Dialog(1000, 1460, "Sign In", Hide);
        for (var i = 0; i < 7; i++)
            items[i] = Cell(panel, i);

        var sign = panel.Button("Sign", Tone.Go, 560, 180, OnSignClick).Labelled("Sign");
        sign.Node.At(Anchor.Bottom, 0, 150);
        // Lies over the Sign button at the same anchor and is wider, 620 against 560, so it hides
        // the button once today's claim is made. It must be built after the button to be drawn
        // above it.
        receiveBtnMask = panel.Image(Art.Ui("ButtonWood")).Sized(620, 180).With(new PointerTarget()).Node.At(Anchor.Bottom, 0, 150);
        receiveBtnMask.Label("Come back tomorrow", Ink.On(Tone.Wood), 44).Sized(540, 90).At(0, 12);

        rewardPanel = BuildRewardPanel(root);
    }

    /// <summary>A day of the week: six small cards in two rows, and the seventh across the whole width.</summary>
    private SigninItem Cell(Node panel, int i)
    {
        var last = i == 6;
        var (width, height) = last ? (860f, 260f) : (270f, 300f);
        // Three columns 290 apart and two rows 320 apart: i = 4 is column 1, row 1, at (0, 40).
        // The seventh card has a row to itself at -300.
        var position = last ? new Vector2(0, -300) : new Vector2(-290 + 290 * (i % 3), 360 - 320 * (i / 3));
        // The handler captures this call's own i. A lambda written straight in the constructor's
        // for loop would share one variable and see 7 once the loop had ended.
        var cell = panel.BareButton($"Day{i + 1}", width, height, () => OnSigninItemClick(i));
        cell.Node.At(position);
        var face = cell.Face();
        var frame = face.Child("Today");
        frame.Glow(width + 160).Tinted(Fx.Sunlight);
        frame.Image(Art.Ui("ButtonGold")).Sized(width + 30, height + 34).Node.At(0, -4);
        face.Card(width, height).Sprite = Art.Ui(last ? "CardGold" : "Card");
        var day = face.Text("", Ink.Dark, 40).Sized(width - 40, 56).At(0, height / 2 - 44);
        if (last)
        {
            face.Icon(Art.Coins(3), 170).At(-290, -24);
            face.Icon(Art.Prop(PropType.Undo), 110).At(-100, -24);
            face.Icon(Art.Prop(PropType.Bomb), 110).At(40, -24);
            face.Label("Big Gift", Ink.Gold, 50).Sized(270, 70).At(260, -24);
        }
        else
        {
            // Rewards has six entries, for cells 0 to 5; the seventh cell is paid from random
            // draws, so it must not reach this lookup.
            var (kind, amount) = Rewards[i];
            face.Icon(Icon(kind), 150).At(0, -6);
            face.Text($"x{amount}", Ink.Light, 46).Sized(200, 56).At(0, -height / 2 + 46);
        }
        var mask = face.Child("Received");
        mask.Image(Art.Ui("Card")).Sized(width, height).Tinted(Color.Hex(0x3A1C08).WithAlpha(0.55f));
        mask.Image(Art.Ui("BadgeGo")).Sized(110).Node.Icon(Art.Icon("Check"), 70);
        mask.SetActive(false);
        frame.SetActive(false);
        // Moves the glow and gold plate behind the card. The plate is 30 wider and 34 taller, so
        // only a rim shows around today's cell.
        frame.SiblingIndex = 0;
        return cell.Node.Add(new SigninItem(i + 1, day, frame, mask));
    }

    private RewardPanel BuildRewardPanel(Node root)
    {
        var go = root.Child("RewardPanel").Stretched();
        var cg = go.Add<CanvasGroup>();
        var bg = go.Veil(1).Tinted(Color.Hex(0x2A1406).WithAlpha(0));
        var content = go.Child("Content");
        var canvasGroup = content.Add<CanvasGroup>();
        // The rewards lie in a hollow of their own panel, which hides the week's cards behind them.
        content.Panel(960, 1420).Named("Body").At(0, -90).Well(820, 700).At(0, 90);
        content.Title("Reward", Tone.Gold, 640).At(0, 600);
        // The slots hang from the panel's root, not from the content, so the content's slow
        // fade-in leaves them alone and they can grow into view at once.
        var reward = Slot(go, 0, 140, 130);
        var reward1 = Slot(go, -260, -190, 70);
        var reward2 = Slot(go, 260, -190, 70);
        var claim = content.AdButton("Claim", "Double", 520, 180, OnClaimClick).Node.At(0, -480);
        var next = content.Button("Continue", Tone.Blue, 440, 150, OnContinueClick).Labelled("Continue").Node.At(0, -690);
        go.SetActive(false);
        return new RewardPanel(go, cg, bg, reward, reward1, reward2, canvasGroup, claim, next);

        static Reward Slot(Node parent, float x, float y, float side)
        {
            // Sizes follow from the side: 130 gives rays of 312 and a count at (39, -58.5), the
            // icon's lower right.
            var rt = parent.Child("Slot").At(x, y);
            var light = rt.Rays(side * 2.4f).Node;
            var icon = rt.Icon(null, side);
            var count = rt.Text("", Ink.Light, 34).Sized(side * 1.2f, 44).At(side * 0.3f, -side * 0.45f);
            count.Wraps = false;
            return new Reward(rt, light, icon, count);
        }
    }

    /// <summary>One reward on the panel: its light, icon and count.</summary>
    public sealed record Reward(Node rt, Node light, Image icon, Text count);

    /// <summary>
    /// cg fades the whole panel, canvasGroup only its content; go is the node whose active state
    /// tells whether the panel is open.
    /// </summary>
    public sealed record RewardPanel(Node go, CanvasGroup cg, Image bg, Reward reward, Reward reward1, Reward reward2,
        CanvasGroup canvasGroup, Node claimBtn, Node continueBtn);
}
