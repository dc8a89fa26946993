namespace Quelmora;

/// <summary>The cream panel that a result popup's header comes to rest on: hidden as the popup opens, shown as the header lands.</summary>
internal static class ResultBody
{
    /// <summary>Lays the panel from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static CanvasGroup Lay(Node root, float top, float bottom) =>
        root.Panel(960, top - bottom).Named("Body").At(0, (top + bottom) / 2).Add(new CanvasGroup());

    public static void Hide(CanvasGroup? body)
    {
        if (body == null)
            return;
        body.KillTweens();
        body.Alpha = 0;
        body.Node.KillTweens();
        body.Node.SetScale(0.9f);
    }

    public static void Reveal(CanvasGroup? body)
    {
        body?.FadeTo(1, 0.2f);
        body?.Node.ScaleTo(1, 0.3f).Eased(Ease.OutBack);
    }
}
