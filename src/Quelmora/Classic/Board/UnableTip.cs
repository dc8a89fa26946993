namespace Quelmora;

/// <summary>The hint that slides in when no hole can take a screw.</summary>
public sealed class UnableTip : Component
{
    public CanvasGroup cg = null!;
    public Node rectTrans = null!;

    /// <summary>A toast-like strip under the clock, built hidden.</summary>
    public static UnableTip Create(Node parent)
    {
        var strip = parent.Child("UnableTip").Sized(860, 130).At(Anchor.Top, 0, -350);
        var group = strip.Add(new CanvasGroup());
        var text = strip.Pill(860, Art.Prop(PropType.Screwdriver), 130);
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
