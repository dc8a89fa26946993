namespace Quelmora;

/// <summary>
/// The subscriber list of one listener event. The SDK raises it on its own threads while the game subscribes on the main one,
/// so a change swaps in a whole new list, and raising calls the list it read.
/// </summary>
public sealed class AdEvent
{
    private EventHandler? _handlers;

    public bool HasSubscribers => Volatile.Read(ref _handlers) != null;

    public void Add(EventHandler handler) => Swap(handlers => handlers + handler);

    public void Remove(EventHandler handler) => Swap(handlers => handlers - handler);

    public void Raise(object sender, EventArgs arguments) => Volatile.Read(ref _handlers)?.Invoke(sender, arguments);

    /// <summary>Makes the arguments only when someone listens.</summary>
    public void Raise(object sender, Func<EventArgs> arguments)
    {
        if (Volatile.Read(ref _handlers) is { } handlers)
            handlers(sender, arguments());
    }

    private void Swap(Func<EventHandler?, EventHandler?> change)
    {
        var seen = Volatile.Read(ref _handlers);
        while (true)
        {
            var found = Interlocked.CompareExchange(ref _handlers, change(seen), seen);
            if (found == seen)
                return;
            seen = found;
        }
    }
}

/// <summary>The place and source of an ad that was shown.</summary>
public sealed class AdLoadedEventArgs : EventArgs
{
    public string? Source { get; set; }

    public string? Id { get; set; }
}

public sealed class AdErrorEventArgs : EventArgs
{
    public string? ErrorMsg { get; set; }
}

public enum BannerSize
{
    Banner_Smart = 1,
    Banner_Height_50 = 2,
    Banner_Height_90 = 3,
    Banner_320_50 = 4,
    Banner_768_90 = 5,
    Banner_Adaptive = 6,
}

public enum BannerPosition
{
    Top = 1,
    Bottom = 2,
}

/// <summary>Texts of the ad layer's release; nothing reads them.</summary>
public static class Version
{
    public static readonly string Build = "2.0";
    public static readonly string IosVersion = "3.4.8";
}
