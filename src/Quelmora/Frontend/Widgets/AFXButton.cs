namespace Quelmora;

/// <summary>Gives the button on its node a sound and a short vibration.</summary>
public sealed class AFXButton : Component
{
    public UIAFX UIAFXType { get; set; }

    protected override void OnStart() => Node.Get<Button>()?.Feedback += () =>
    {
        SoundManager.Instance.PlayUISoundEffect(UIAFXType);
        SoundManager.Instance.CallVibration(10);
    };
}
