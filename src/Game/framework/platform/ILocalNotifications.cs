namespace Vorna.Game.Framework;

/// <summary>The platform's local notifications. Main thread.</summary>
public interface ILocalNotifications
{
    void Cancel(int id);
    void Schedule(int id, string title, string message, long seconds);
}
