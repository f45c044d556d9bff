using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>
/// Registers the device with the cloud-message service and hands the registration id to the server
/// manager ("GcmKey" of logins). One per run, kept across scene loads. Main thread.
/// </summary>
public sealed class PushNotificationManager : Behaviour
{
    static PushNotificationManager? _instance;

    /// <summary>The platform service; the desktop's never delivers. Set before the manager is created.</summary>
    public static IPushService Service { get; set; } = new SilentPushService();

    /// <summary>The manager, created on an object "PushNotificationManager" on first use.</summary>
    public static PushNotificationManager instance
    {
        get
        {
            if (_instance is { IsDestroyed: false } && _instance.World == World.Current) return _instance;
            new GameObject("PushNotificationManager", World.Current, null).AddComponent<PushNotificationManager>();
            return _instance!;
        }
    }

    public string registeredDeviceID => Service.RegistrationId;
    public string lastPushMessage => Service.LastMessage;

    protected override void Awake()
    {
        if (_instance is { IsDestroyed: false } && _instance != this && _instance.World == World)
        {
            GameObject.Destroy();
            return;
        }
        _instance = this;
        GameObject.KeepAcrossLoads = true;
        Service.RegistrationFailed += OnGCMRegFailed;
        Service.RegistrationReceived += OnGCMRegstered;
        Service.InitNotifications();
        Service.Register();
    }

    protected override void OnDestroy()
    {
        if (_instance != this) return;
        Service.RegistrationFailed -= OnGCMRegFailed;
        Service.RegistrationReceived -= OnGCMRegstered;
        _instance = null;
    }

    public void RegisterToGCMasterServer() => Service.Register();
    public void LoadLastGCMMessage() => Service.LoadLastMessage();
    public void NotificaitionEnable() => Service.PushMessageLoaded += OnGCMPushMessageLoaded;
    public void NotificationDisable() => Service.RemoveAllSubscriptions();

    public void OnGCMRegstered() => GameServices.Get<IPushRegistrations>().GcmRegistered(Service.RegistrationId);
    public void OnGCMRegFailed() { }
    public void OnGCMNotificationIdLoaded(string notificationid) { }
    public void OnGCMPushMessageLoaded() { }
    public void CheckPushNotificationEnable() { }
}
