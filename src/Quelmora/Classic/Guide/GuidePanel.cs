/*
 * Guides the player through the first tutorial board with a finger and a line of text. Init builds
 * the board and points at hole 0; after that, SelectScrew events move the finger and change the
 * text while GuideManager.step1 holds. PointAt places the finger but leaves it transparent, so
 * callers start a fade afterwards.
 */
namespace Quelmora;

/// <summary>The tutorial's board panel: a finger that shows where to tap on the first board.</summary>
public sealed class GuidePanel : GamePanelBase
{
    public static readonly Vector2 FingerOffset = new(0.75f, -1.5f);

    public Text guideText1 = null!;
    public Text guideText2 = null!;
    public Image finger = null!;
    public Node[] animRt = [];
    public bool select;

    public void Init(LevelData levelData)
    {
        InitHole(levelData, null, false);
        finger.Node.SetActive(true);
        // Must precede the fade, since PointAt kills the finger's running tweens.
        PointAt(0);
        finger.FadeTo(1, 0.3f).After(1.1f);
        guideText1.Value = LanguageService.Get("GuideTip3");
    }

    public void EnterAnim()
    {
        foreach (var hole in holes)
        {
            // The built scale is kept as the goal, because holes need not share one size.
            var size = hole.Node.Scale;
            hole.Node.SetScale(0);
            hole.Node.ScaleTo(size, 0.3f);
        }
        var bar = animRt[0];
        var place = bar.Position;
        // The bar starts 200 units above its place and slides down to it.
        bar.Position = place with { Y = place.Y + 200 };
        bar.MoveTo(place, 0.5f).After(0.3f);
    }

    public void HideFinger() => finger.Node.SetActive(false);

    public void OnSelectHole(bool selected, Hole hole)
    {
        if (!GuideManager.step1)
            return;
        if (selected)
        {
            guideText1.Value = LanguageService.Get("GuideTip1");
            finger.Node.SetActive(true);
            // With hole 0 as firstScrew the finger shows hole 1, the next tap; with another hole
            // or null it shows hole 0.
            PointAt(GameManagerBase.firstScrew == GetHole(0) ? 1 : 0);
            finger.FadeTo(1, 0.5f).After(0.5f);
            return;
        }
        guideText1.Value = LanguageService.Get("GuideTip3");
        finger.KillTweens();
        finger.Color = ShareClass.transparency;
        finger.FadeTo(1, 0.3f).After(0.3f).OnStart(() => PointAt(0));
    }

    public void OnActionHole(Hole hole) => select = false;

    protected override void OnCreate()
    {
        EventManager.StartListening<bool, Hole>(EventKey.Game.SelectScrew, OnSelectHole);
        // EventManager would otherwise keep calling a destroyed panel.
        WhenDestroyed(() => EventManager.StopListening<bool, Hole>(EventKey.Game.SelectScrew, OnSelectHole));
        this.Listen<Hole>(EventKey.Game.ActionScrew, OnActionHole);
        this.Listen<Hole>(EventKey.Game.ScrewOut, OnScrewOut);
        this.Listen<Hole>(EventKey.Game.ScrewIn, OnScrewIn);
    }

    private void PointAt(int hole)
    {
        finger.KillTweens();
        finger.Color = ShareClass.transparency;
        // On a board without that hole number, the finger stays where it was.
        if (hole < holes.Count)
            finger.Node.WorldPosition = holes[hole].Node.WorldPosition + FingerOffset;
    }
}
