namespace Vorna.Game.Framework;

/// <summary>One local notification waiting to be shown.</summary>
public sealed record ScheduledNotification(int Id, string Title, string Message, long Seconds);

/// <summary>The desktop stand-in for local notifications: keeps what is scheduled, shows nothing.</summary>
public sealed class RecordedLocalNotifications : ILocalNotifications
{
    readonly List<ScheduledNotification> _pending = new();

    /// <summary>The notifications scheduled and not cancelled, in scheduling order.</summary>
    public IReadOnlyList<ScheduledNotification> Pending => _pending;

    public void Cancel(int id) => _pending.RemoveAll(n => n.Id == id);

    public void Schedule(int id, string title, string message, long seconds) =>
        _pending.Add(new ScheduledNotification(id, title, message, seconds));
}
