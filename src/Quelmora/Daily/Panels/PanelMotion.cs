namespace Quelmora;

/// <summary>The motions that the daily panels share: a body that drops in as its panel fades in, and sinks away as it fades out.</summary>
public static class PanelMotion
{
    public const float DropFrom = 240, SinkTo = -260;

    /// <summary>The panel's veil, its fading group and its body: a framed panel with a title, and a close button when given one.</summary>
    public static (CanvasGroup Group, Node Body) Sheet(Node root, float width, float height, string? titleKey, Action? close,
        Tone tone = Tone.Red)
    {
        root.Stretched();
        var group = root.Add(new CanvasGroup());
        root.Veil(0.6f);
        var body = (titleKey == null ? root.Panel(width, height) : root.Dialog(width, height, titleKey, close, tone)).Named("Body");
        return (group, body);
    }

    public static void SlideIn(CanvasGroup group, Node body, float fromAlpha)
    {
        group.KillTweens();
        body.KillTweens();
        group.Alpha = fromAlpha;
        group.FadeTo(1, 0.45f);
        body.Y = DropFrom;
        body.MoveYTo(0, 0.4f).Eased(Ease.OutBack);
    }

    /// <summary>When the body has sunk, the panel's node is put away.</summary>
    public static void SlideOut(CanvasGroup group, Node body, float fade, float move)
    {
        group.KillTweens();
        body.KillTweens();
        group.FadeTo(0, fade);
        body.MoveYTo(SinkTo, move).Eased(Ease.InBack).OnComplete(() => group.Node.SetActive(false));
    }

    /// <summary>Opens the curtain and has it change to a scene of the game. The daily framework's own scene names map to ours.</summary>
    public static void ChangeScene(string scene) => GameEntry.UI.OpenPanel<SceneChangePanel>()?.SetChangeScene(MapScene(scene));

    public static string MapScene(string scene) => scene switch
    {
        "GameScene" => ShareKey.Daily,
        "HomeScene" => ShareKey.Home,
        _ => scene,
    };
}
