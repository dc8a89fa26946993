namespace Quelmora;

/// <summary>One day of the sign-in week.</summary>
/// <param name="frame">The highlight of today.</param>
/// <param name="mask">The cover of a day already claimed.</param>
public sealed class SigninItem(int index, Text dayText, Node frame, Node mask) : Component
{
    public Node frame { get; } = frame;

    public Node mask { get; } = mask;

    public void Select() => frame.SetActive(true);

    public void Received()
    {
        mask.SetActive(true);
        frame.SetActive(false);
    }

    protected override void OnEnable() => dayText.Value = LanguageService.Get("SigninDay", index);
}
