namespace Quelmora;

/// <summary>The base of the level-clear popups: their shared entrance, with the clear sound and a burst of confetti.</summary>
public abstract class ClearPopup : Popup
{
    /// <summary>The header's parts, by position: 0 ribbon, 1 praise, 2 star, 3 and 4 side stars, 5 rays, 6 and 7 rings,
    /// 8 and 9 trumpets, 10 and 11 sparkles, 12 the next button, 13 the confetti, 14 the whole header.</summary>
    public Node[] animRts = [];

    public Text btnText = null!;

    /// <summary>The cream panel that the result lies on, under the header; none until a popup asks for one.</summary>
    protected CanvasGroup? body;

    private static readonly Color RingColor = new(1, 0.9f, 0.4f);

    /// <summary>Every showing counts, for the analytics, a finished game after which an interstitial could come.</summary>
    protected override void OnEnable() => AdManager.Instance.GameCountAfterAds();

    /// <summary>The shared entrance; the popups run it as the first step of their own.</summary>
    public virtual IEnumerator<Wait> EnterAnim()
    {
        animRts[13].SetActive(false);
        for (var i = 0; i <= 12; i++)
        {
            animRts[i].KillTweens();
            animRts[i].SetScale(0);
        }
        Ring(6).Color = Ring(7).Color = RingColor;
        Praise.Alpha = 0;
        animRts[14].Position = Vector2.Zero;
        ResultBody.Hide(body);
        yield return Wait.Seconds(0.5f);

        SoundManager.Instance.PlayOneShot(SoundKey.levelClear);
        ResultBody.Reveal(body);
        animRts[0].ScaleTo(1, 0.2f).Eased(Ease.OutBack);
        Node.GetInChildren<ConfettiBurst>()?.StartBurst();
        yield return Wait.Seconds(0.1f);

        Praise.FadeTo(1, 0.4f);
        animRts[1].SetScale(2);
        animRts[1].ScaleTo(1, 0.4f);
        yield return Wait.Seconds(0.2f);

        animRts[2].ScaleTo(1, 0.2f).Eased(Ease.OutBack);
        animRts[13].SetActive(true);
        yield return Wait.Seconds(0.1f);

        animRts[3].ScaleTo(1, 0.5f).Eased(Ease.OutBack).OnComplete(() => animRts[3].RotateBy(-5, 1).Eased(Ease.InOutSine).Forever(LoopType.Yoyo));
        animRts[4].ScaleTo(1, 0.5f).Eased(Ease.OutBack).OnComplete(() => animRts[4].RotateBy(5, 1).Eased(Ease.InOutSine).Forever(LoopType.Yoyo));
        animRts[5].ScaleTo(1, 0.5f).OnComplete(() => animRts[5].Spin(-360, 20));
        animRts[6].ScaleTo(2, 1);
        animRts[7].ScaleTo(2, 1).After(0.2f);
        Ring(6).FadeTo(0, 0.5f).After(0.5f).Eased(Ease.InOutCubic);
        Ring(7).FadeTo(0, 0.5f).After(0.7f).Eased(Ease.InOutCubic);
        yield return Wait.Seconds(0.2f);

        animRts[8].ScaleTo(1, 0.6f).Eased(Ease.OutBack);
        animRts[9].ScaleTo(1, 0.6f).Eased(Ease.OutBack);
        yield return Wait.Seconds(0.2f);

        animRts[10].ScaleTo(1, 0.6f).Eased(Ease.OutBack);
        animRts[11].ScaleTo(1, 0.6f).Eased(Ease.OutBack);
        yield return Wait.Seconds(0.3f);

        Throb(8);
        Throb(9);
        yield return Wait.Seconds(0.2f);

        Throb(10);
        Throb(11);
    }

    /// <summary>Element 12, the next button, comes in and then asks to be pressed.</summary>
    protected IEnumerator<Wait> ShowNextButton()
    {
        animRts[12].ScaleTo(1, 0.5f).Eased(Ease.InCubic);
        yield return Wait.Seconds(0.5f);
        animRts[12].Pulse();
    }

    private Text Praise => animRts[1].Require<Text>();

    private Image Ring(int element) => animRts[element].Require<Image>();

    private void Throb(int element) => animRts[element].ScaleTo(0.95f, 0.35f).Eased(Ease.InOutSine).Forever(LoopType.Yoyo);

    /// <summary>
    /// Lays the panel that the header comes to rest on, from <paramref name="top"/> to <paramref name="bottom"/>; call it before
    /// the header is built, which then draws over it and writes its praise in the panel's ink.
    /// </summary>
    protected void BuildBody(Node root, float top, float bottom) =>
        body = ResultBody.Lay(root, top, bottom);

    /// <summary>Builds the header and the next button; the caller places its own parts between them.</summary>
    protected void BuildHeader(Node root, string ribbonKey, string praiseKey, Action next) =>
        BuildHeader(root, ribbonKey, praiseKey, parent =>
        {
            var button = parent.Button("Next", Tone.Go, 640, 190, next).At(0, -650);
            btnText = button.Caption();
            return button.Node;
        });

    /// <summary>Builds the header; <paramref name="element12"/> makes the popup's own element 12 where the next button would go.</summary>
    protected void BuildHeader(Node root, string ribbonKey, string praiseKey, Func<Node, Node> element12)
    {
        var confetti = root.Child("Confetti");
        confetti.Add(new ConfettiBurst(confetti));
        var header = root.Child("Header").Sized(1080, 700);
        var rays = header.Rays(960).At(0, 120).Node;
        var ringA = header.Image("Fx/Ring").Sized(420).At(0, 120).Node;
        var ringB = header.Image("Fx/Ring").Sized(420).At(0, 120).Node;
        var star = header.Image("Sprites/Items/Star").Sized(330).At(0, 130).Node;
        var left = header.Image("Sprites/Items/Star").Sized(160).At(-270, 60).Turned(-18).Node;
        var right = header.Image("Sprites/Items/Star").Sized(160).At(270, 60).Turned(18).Node;
        var ribbon = header.Image(Art.Get("Sprites/Element/Ribbon")).Sized(1000, 260).At(0, -90).Node;
        ribbon.Label(ribbonKey, Ink.Outlined(Color.White, 0x7A3A08), 84).Sized(620, 120).At(0, 14);
        var praise = header.Label(praiseKey, body == null ? Ink.Light : Ink.Dark, 66).Sized(800, 100).At(0, -255).Node;
        var trumpetLeft = header.Image("Sprites/Widgets/Trumpet").Sized(210).At(-390, 190).Scaled(-1, 1).Node;
        var trumpetRight = header.Image("Sprites/Widgets/Trumpet").Sized(210).At(390, 190).Node;
        var sparkleLeft = header.Image("Fx/Sparkle").Sized(110).At(-200, 330).Tinted(Fx.Sunlight).Node;
        var sparkleRight = header.Image("Fx/Sparkle").Sized(110).At(200, 330).Tinted(Fx.Sunlight).Node;
        var glints = header.Child("Glints").At(0, 120);
        glints.Particles(Fx.Twinkle);
        var next = element12(root);
        animRts = [ribbon, praise, star, left, right, rays, ringA, ringB, trumpetLeft, trumpetRight, sparkleLeft, sparkleRight,
            next, glints, header];
    }
}
