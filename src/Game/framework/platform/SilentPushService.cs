namespace Vorna.Game.Framework;

/// <summary>The desktop has no cloud-message service: registration is asked for and never arrives.</summary>
public sealed class SilentPushService : IPushService
{
    public event Action? RegistrationReceived { add { } remove { } }
    public event Action? RegistrationFailed { add { } remove { } }
    public event Action? PushMessageLoaded { add { } remove { } }
    public string RegistrationId => "";
    public string LastMessage => "";
    /// <summary>How often registration was asked for.</summary>
    public int Registrations { get; private set; }
    public void InitNotifications() { }
    public void Register() => Registrations++;
    public void LoadLastMessage() { }
    public void RemoveAllSubscriptions() { }
}
