namespace Quelmora;

/// <summary>Plays a daily effect whenever the button on its node is clicked.</summary>
public sealed class ButtonSFX : Component
{
    public DailySoundKey key;

    protected override void OnCreate() => Node.Get<Button>()?.AddListener(() => GameEntry.Sound.PlayEffect(key.ToString(), false));
}
