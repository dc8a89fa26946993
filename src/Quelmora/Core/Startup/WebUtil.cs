namespace Quelmora.Tools;

public static class WebUtil
{
    /// <summary>Sends a request and reports only whether it ended without an error within the time-out, in seconds of game time.</summary>
    public static IEnumerator<Wait> DoServerRequest(WebRequest uwr, Action<bool> action, float timeOut = 4)
    {
        using (uwr)
        {
            uwr.Send();
            for (var elapsed = 0f; !uwr.IsDone && elapsed <= timeOut; elapsed += Clock.DeltaTime)
                yield return Wait.Frame;
            action(uwr.IsDone && string.IsNullOrEmpty(uwr.Error));
        }
    }
}
