/*
 * Plays the transition between two stages of a day. Show restores the starting look through Init
 * and then runs AnimationShow, which fades the banner in, slides its parts to the middle, asks the
 * game master for the next stage and sends the text off to the right. The stage is entered in the
 * middle of the routine, while the banner is still opaque, so the rebuilding happens behind it.
 */
namespace Quelmora;

/// <summary>The banner between the stages of a day: it covers the board, has the next stage built behind it, and slides away.</summary>
public sealed class NextStageBanner : Component
{
    public CanvasGroup cg = null!;
    public Image bgCol = null!;
    public Node line = null!;
    public Node midZone = null!;
    public Text text = null!;
    public Node starPs = null!;

    private Text _stage = null!;

    public void Show()
    {
        Node.SetActive(true);
        Init();
        StartRoutine(AnimationShow());
    }

    /// <summary>
    /// Undoes what the previous run left behind: the text ends at x = 1080 and turned, the group
    /// faded and the node switched off.
    /// </summary>
    public void Init()
    {
        starPs.SetActive(false);
        bgCol.Color = Color.Black.WithAlpha(0.8f);
        Node.SetActive(true);
        cg.Alpha = 0;
        // Both wait to the left of the centre, from where AnimationShow slides them in.
        line.Position = midZone.Position = new Vector2(-1080, 0);
        text.Alpha = 0;
        text.Node.Position = Vector2.Zero;
        text.Node.Rotation = 0;
        // NowIndex counts from zero, so index 1 is shown as stage 2 of 3.
        _stage.Value = LanguageService.Get("StageOf", DailyGameMaster.NowIndex + 1, 3);
    }

    /// <summary>
    /// Lets the text sway once and come to rest. The insert times are the sums of the parts before
    /// them: up until 0.6 s, down until 0.6 + 0.95 = 1.55 s, and back to zero at 1.95 s.
    /// </summary>
    public void DoTextWave()
    {
        var node = text.Node;
        Tweens.Sequence(node)
            .Append(node.MoveYTo(10, 0.6f))
            .Insert(0.6f, node.MoveYTo(-6, 0.95f))
            .Insert(1.55f, node.MoveYTo(0, 0.4f));
        // Two yoyo loops turn the text there and back, so the rotation ends where it began.
        node.RotateTo(0.8f, 0.3f).Loops(2, LoopType.Yoyo);
    }

    public void ShowStar() => starPs.SetActive(true);

    public void HideStar() => starPs.SetActive(false);

    public void HideBanner() => Node.SetActive(false);

    public void EnterNext() => DailyGameMaster.instance?.EnterNextLevel();

    protected override void OnCreate()
    {
        cg = Node.Add(new CanvasGroup());
        bgCol = Node.Veil(0.8f);
        line = Node.Image(AssetLibrary.Sprite("DailyGame/Game/BannerLine")).Sized(1300, 400).Node;
        midZone = Node.Image(AssetLibrary.Sprite("DailyGame/Game/BannerBand")).Sized(1300, 300).Node;
        starPs = Node.Particles(Fx.Twinkle with { Radius = (60, 420), Rate = 14 }).Node;
        text = Node.Label("NextStage", Ink.Outlined(Color.White, 0x7A2E0E), 96).Sized(900, 130);
        // A child of the title text, so it moves and turns with it, while its alpha is animated on
        // its own.
        _stage = text.Node.Text("", Ink.Gold, 50).Sized(600, 64).At(0, -92);
    }

    private IEnumerator<Wait> AnimationShow()
    {
        yield return Wait.For(cg.FadeTo(1, 0.3f));
        midZone.MoveTo(Vector2.Zero, 0.6f).Eased(Ease.OutBack).After(0.4f);
        Tweens.Delay(Node, 0.92f, DoTextWave);
        text.FadeTo(1, 0.4f).After(0.1f);
        _stage.Alpha = 0;
        _stage.FadeTo(1, 0.4f).After(0.3f);
        GameEntry.Sound.PlayEffect(DailySoundKey.GetAward);
        yield return Wait.For(line.MoveTo(Vector2.Zero, 0.5f));
        starPs.SetActive(true);
        yield return Wait.Seconds(0.3f);
        bgCol.FadeTo(0.9f, 1);
        yield return Wait.Seconds(0.7f);
        // Comes 0.5 + 0.3 + 0.7 = 1.5 s after the fade-in. Without a game master the call is
        // skipped and the banner still plays to its end.
        DailyGameMaster.instance?.EnterNextLevel();
        yield return Wait.For(bgCol.FadeTo(0.8f, 0.5f));
        // The fade waits 0.7 s, so the text is already on its way out before the rest goes. The
        // stars are switched off when the fade starts, not when it is set up.
        cg.FadeTo(0, 0.5f).After(0.7f).OnStart(() => starPs.SetActive(false));
        yield return Wait.Seconds(0.12f);
        text.Node.RotateTo(1.8f, 1).Eased(Ease.OutBack).After(0.1f);
        yield return Wait.For(text.Node.MoveTo(new Vector2(1080, 0), 1).Eased(Ease.InBack));
        Node.SetActive(false);
    }
}
