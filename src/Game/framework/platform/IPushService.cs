namespace Vorna.Game.Framework;

/// <summary>The platform's cloud-message service as the push manager uses it. Notifications arrive on the main thread.</summary>
public interface IPushService
{
    event Action? RegistrationReceived;
    event Action? RegistrationFailed;
    event Action? PushMessageLoaded;
    /// <summary>The registration id the service reported last ("" before one).</summary>
    string RegistrationId { get; }
    string LastMessage { get; }
    void InitNotifications();
    void Register();
    void LoadLastMessage();
    /// <summary>Drops every handler subscribed to the service.</summary>
    void RemoveAllSubscriptions();
}
