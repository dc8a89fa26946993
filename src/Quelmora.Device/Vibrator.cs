namespace Quelmora.Device;

/// <summary>A desktop has nothing to shake, so a pulse is only announced.</summary>
public sealed class Vibrator
{
    private bool _ready;

    /// <summary>Raised with the length of each pulse, in milliseconds.</summary>
    public event Action<long>? Pulsed;

    public void Init() => _ready = true;

    public void Vibrate(long milliseconds)
    {
        if (_ready)
            Pulsed?.Invoke(milliseconds);
    }
}
