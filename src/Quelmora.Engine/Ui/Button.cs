namespace Quelmora.Engine.Ui;

public class Button : PointerTarget
{
    private readonly List<Action> _listeners = [];

    /// <summary>Raised for every click before the listeners, and kept when those are removed: the place for a click's sound.</summary>
    public event Action? Feedback;

    public bool IsPressed { get; private set; }

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListeners() => _listeners.Clear();

    protected override void OnDisable() => IsPressed = false;

    protected internal override void OnPress() => IsPressed = true;

    protected internal override void OnRelease() => IsPressed = false;

    protected internal override void OnClick()
    {
        Log.Guard(Feedback);
        foreach (var listener in _listeners.ToArray())
            Log.Guard(listener);
    }
}

/// <summary>A button that flips between on and off.</summary>
public sealed class Toggle : Button
{
    private bool _isOn;

    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
                return;
            _isOn = value;
            Log.Guard(value, Changed);
        }
    }

    public void SetWithoutNotice(bool isOn) => _isOn = isOn;

    protected internal override void OnClick()
    {
        IsOn = !IsOn;
        base.OnClick();
    }
}
