namespace Quelmora.Engine.Ui;

/// <summary>Stops the pointer over its node's rectangle. The base of all controls, and by itself a plain blocker.</summary>
public class PointerTarget : Component
{
    /// <summary>Off, the control still stops the pointer but does not answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>How far outside its rectangle the control can still be hit.</summary>
    public float Reach { get; set; }

    /// <summary>Running, interactable, and under no group that is not.</summary>
    public bool Responds
    {
        get
        {
            for (var node = Node; node != null; node = node.Parent)
            {
                if (node.Get<CanvasGroup>() is { Interactable: false })
                    return false;
            }
            return IsRunning && Interactable;
        }
    }

    /// <summary>Whether it takes the drags and wheel turns that begin on it or on a control under it.</summary>
    protected internal virtual bool Drags => false;

    protected internal virtual void OnPress() { }

    /// <summary>The press is over: released, turned into a drag, or cut short.</summary>
    protected internal virtual void OnRelease() { }

    /// <summary>Pressed and released on this target, with no drag between.</summary>
    protected internal virtual void OnClick() { }

    protected internal virtual void OnBeginDrag() { }

    /// <summary>Every frame of a drag.</summary>
    protected internal virtual void OnDrag() { }

    protected internal virtual void OnEndDrag() { }

    /// <param name="notches">Positive away from the user.</param>
    protected internal virtual void OnWheel(float notches) { }
}
