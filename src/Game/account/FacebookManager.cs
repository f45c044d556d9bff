namespace Vorna.Game;

/// <summary>
/// The Facebook service as far as the screens built so far use it. On the desktop there is no
/// Facebook session: the manager is never initialised, and app events are only recorded.
/// </summary>
public sealed class FacebookManager
{
    static FacebookManager? _instance;
    public static FacebookManager instance => _instance ??= new FacebookManager();

    /// <summary>True once the service has started; never on the desktop.</summary>
    public bool IsInit { get; set; }

    /// <summary>The app events logged so far, in order.</summary>
    public List<string> LoggedAppEvents { get; } = new();

    public void LogAppEvent(string eventName) => LoggedAppEvents.Add(eventName);

    internal static void ResetForTests() => _instance = null;
}
