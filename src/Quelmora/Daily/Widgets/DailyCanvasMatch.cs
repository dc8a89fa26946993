namespace Quelmora;

/// <summary>Scales its canvas by height on screens wider than 9:16, by width otherwise.</summary>
public sealed class DailyCanvasMatch : Component
{
    protected override void OnCreate() => Node.Require<CanvasScaler>().MatchWidthOrHeight = MatchFor(Screen.Aspect);

    public static float MatchFor(float aspect) => aspect > CameraMatch.Portrait ? 1 : 0;
}
