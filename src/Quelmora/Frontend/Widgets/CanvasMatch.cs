namespace Quelmora;

/// <summary>Makes a canvas keep its width on screens of 9:16 or narrower, and its height on wider ones.</summary>
public sealed class CanvasMatch : Component
{
    protected override void OnCreate() => Node.Require<CanvasScaler>().MatchWidthOrHeight = Screen.Aspect <= 0.5625f ? 0 : 1;
}
