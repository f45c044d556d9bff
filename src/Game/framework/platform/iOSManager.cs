using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>
/// The facade of the iOS side. In this build it only takes the device token; purchases, pickers,
/// SMS and e-mail do nothing and its events are never raised. Lives with the current scene.
/// </summary>
public sealed class iOSManager : Behaviour
{
    static iOSManager? _instance;

    public event Action<string>? OnImagePicked;
    public event Action<string>? OnImageCancel;
    public event Action<string>? OnIOSBillingFailed;
    public event Action<string>? OnIOSBillingZodiBank;

    public string strLog = "iOSManager";
    public string strPostMsg = "";

    /// <summary>The facade of the current scene, created on an object "iOSManager" when there is none.</summary>
    public static iOSManager GetInstance()
    {
        if (_instance is { IsDestroyed: false } && _instance.World == World.Current) return _instance;
        _instance = new GameObject("iOSManager", World.Current, null).AddComponent<iOSManager>();
        return _instance;
    }

    public void getDeviceToken(string deviceToken) => GameServices.Get<IPushRegistrations>().ApnsTokenReceived(deviceToken);
    public void SetLog(string _strLog) => strLog = _strLog;
    public string GetLog() => strLog;

    public void InAppInit() { }
    public void BuyItem(string productId) { }
    public void BuyItem(string productId, string productKey, string price) { }
    public void ResultBuyItem(string strResult) { }
    public void RestoreCompletedTransactions() { }
    public void ResultRestoreItem(string strRestoreItemId) { }
    public void galleryPickerOpen() { }
    public void cameraPickerOpen() { }
    public void resultImage(string ingData) { }
    public void cancelImage(string error) { }
    public void sendSMS(string sMss) { }
    public void sendEmail(string tMss, string bMss) { }

    // The events exist for callers to subscribe to; this build never raises them.
    internal bool HasSubscribers => OnImagePicked != null || OnImageCancel != null || OnIOSBillingFailed != null || OnIOSBillingZodiBank != null;
}
