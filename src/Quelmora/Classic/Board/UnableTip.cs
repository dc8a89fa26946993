namespace Quelmora;

/// <summary>The hint that slides in when no hole can take a screw.</summary>
public sealed class UnableTip : Component
{
    public CanvasGroup cg = null!;
    public Node rectTrans = null!;

    /// <summary>
    /// A toast under the clock, built hidden. What breathes is the warm light behind it, so that the words stay readable at
    /// every moment of the pulse.
    /// </summary>
    public static UnableTip Create(Node parent)
    {
        var strip = parent.Child("UnableTip").Sized(860, 130).At(Anchor.Top, 0, -350);
        var light = strip.Child("Light").Stretched();
        var group = light.Add(new CanvasGroup());
        light.Image("Fx/Glow").Sized(1100, 300).Tinted(Fx.Sunlight);
        var plate = strip.Image(Art.Ui("Toast")).Stretched().Node;
        plate.Icon(Art.Prop(PropType.Screwdriver), 96).At(Anchor.Left, 78, 2);
        var text = plate.Text("", Ink.Light, 50).Stretched(left: 140, top: 14, right: 40, bottom: 18);
        text.Wraps = false;
        text.Node.Add(new LanguageText { Key = "No free hole! Use a prop" });
        strip.SetActive(false);
        return strip.Add(new UnableTip { cg = group, rectTrans = strip });
    }

    public void Show()
    {
        if (Node.ActiveSelf)
            return;
        Log.Info("show");
        Node.SetActive(true);
        rectTrans.KillTweens();
        cg.KillTweens();
        cg.Alpha = 1;
        rectTrans.Position = new Vector2(916, -350);
        rectTrans.MoveTo(new Vector2(0, -350), 0.8f);
        cg.FadeTo(0.4f, 1).After(0.3f).Forever(LoopType.Yoyo);
    }

    public void Hide()
    {
        Log.Info("hide");
        rectTrans.KillTweens();
        cg.KillTweens();
        rectTrans.MoveTo(new Vector2(-916, -350), 0.8f).OnComplete(() => Node.SetActive(false));
    }
}
