namespace Quelmora.Device;

public sealed record LocalNotification(int Id, TimeSpan Delay, string Title, string Text, string Icon, Color Accent);

/// <summary>Keeps the scheduled reminders. A desktop has nowhere to show them once the game is closed.</summary>
public sealed class NotificationCenter
{
    private readonly List<LocalNotification> _pending = [];

    public IReadOnlyList<LocalNotification> Pending => _pending;

    public void Schedule(LocalNotification notification) => _pending.Add(notification);

    public void CancelAll() => _pending.Clear();
}
