namespace Quelmora;

/// <summary>A cover over the screen that "ScreenClick" shows and hides, and that a click on it hides.</summary>
public sealed class ScreenMask : Component
{
    public void OnClick() => EventManager.TriggerEvent(EventKey.Common.ScreenClick, false);

    protected override void OnCreate()
    {
        Node.Get<Button>()?.AddListener(OnClick);
        Node.SetActive(false);
        this.Listen<bool>(EventKey.Common.ScreenClick, Node.SetActive);
    }
}

/// <summary>Destroys whatever hits it in three dimensions. The boards are flat, so nothing ever reports such a hit.</summary>
public sealed class ColliderDestroy : Component
{
    public void OnCollisionEnter(Node other)
    {
        Log.Info(other.Name);
        other.Destroy();
    }
}
