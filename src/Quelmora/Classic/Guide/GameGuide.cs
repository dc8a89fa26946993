namespace Quelmora;

/// <summary>The hint of the very first level: a finger and a line of text lead the player through the first move.</summary>
public sealed class GameGuide : Component
{
    public static readonly Vector2 FingerOffset = new(0.75f, 0);

    public Text guideText = null!;
    public Image finger = null!;
    public Node btns = null!;
    public Node countdown = null!;
    public List<Hole> holes = [];

    /// <summary>True while the hint is not subscribed to its events.</summary>
    public bool clear = true;

    public static GameGuide Create(Node panel, Node[] props, Node clock)
    {
        var text = panel.Text("", Ink.Light, 62).Sized(900, 160).At(Anchor.Bottom, 0, 210);
        var finger = panel.Image(Art.Get("Sprites/Element/Finger"));
        finger.Node.Name = "Finger";
        finger.Node.Pivot = FingerPivot(FingerOffset);
        return panel.Add(new GameGuide { guideText = text, finger = finger, btns = props[0].Parent!, countdown = clock });
    }

    /// <summary>Hides the hint; on the first level also the prop bar and the clock, which it has no use for.</summary>
    public bool Check()
    {
        guideText.Node.SetActive(false);
        finger.Node.SetActive(false);
        var first = GameManagerBase.level == 0;
        btns.SetActive(!first);
        countdown.SetActive(!first);
        return first;
    }

    /// <summary>The pivot that puts the fingertip on the hole when the finger is placed at the hole plus an offset.</summary>
    public static Vector2 FingerPivot(Vector2 offset) => new Vector2(0.18f, 0.92f) + offset * Sprite.UnitsPerWorldUnit / new Vector2(170, 200);

    public void Init(List<Hole> boardHoles)
    {
        Register();
        holes = boardHoles;
        guideText.Value = LanguageService.Get("GuideTip1");
        guideText.Node.SetActive(true);
        Point(1, 0.3f, 1.1f);
        finger.Node.SetActive(true);
    }

    public void Register()
    {
        if (!clear)
            return;
        clear = false;
        EventManager.StartListening<bool, Hole>(EventKey.Game.SelectScrew, OnSelectHole);
        EventManager.StartListening<Hole>(EventKey.Game.ScrewIn, OnScrewIn);
        EventManager.StartListening(EventKey.Data.GameClear, OnGameClear);
    }

    public void Unregister()
    {
        if (clear)
            return;
        clear = true;
        EventManager.StopListening<bool, Hole>(EventKey.Game.SelectScrew, OnSelectHole);
        EventManager.StopListening<Hole>(EventKey.Game.ScrewIn, OnScrewIn);
        EventManager.StopListening(EventKey.Data.GameClear, OnGameClear);
    }

    public void OnSelectHole(bool selected, Hole hole)
    {
        guideText.Value = LanguageService.Get(selected ? "GuideTip2" : "GuideTip1");
        Point(selected ? 0 : 1, 0.5f, 0.5f);
    }

    public void OnScrewIn(Hole hole)
    {
        finger.Node.SetActive(false);
        guideText.Node.SetActive(false);
    }

    public void OnGameClear()
    {
        Unregister();
        finger.Node.SetActive(false);
    }

    private void Point(int hole, float fade, float delay)
    {
        if (hole >= holes.Count)
            return;
        finger.KillTweens();
        finger.Color = ShareClass.transparency;
        finger.Node.WorldPosition = holes[hole].Node.WorldPosition + FingerOffset;
        finger.FadeTo(1, fade).After(delay);
        finger.Node.KillTweens();
        finger.Node.SetScale(1);
        finger.Node.ScaleTo(0.85f, 0.45f).Forever(LoopType.Yoyo);
    }
}
