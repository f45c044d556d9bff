using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>The start-up registration of a new guest account, at the authentication endpoint.</summary>
public class RegisterUser : ProtocolBase
{
    public RegisterUser()
    {
        var manager = ServerManager.Instance;
        url = manager.authServerUrl;
        SendObject = Request("RegisterUser");
        SendObject["LoginType"] = "Guest";
        SendObject["LoginOs"] = manager.loginOS;
        SendObject["GcmKey"] = manager.gcmKey;
        SendObject["ApnsKey"] = manager.apnsKey;
        SendObject["UserGender"] = 0;
        SendObject["DeviceID"] = DeviceIdentity.DeviceID;
        SendObject["InternalCode"] = manager.gameInternalCode;
        SendObject["FcmKey"] = manager._FCMKey;
    }

    /// <summary>Stores the account type; applies the login only while the loading screen is the active scene.</summary>
    public override void OnResponse(string json)
    {
        var manager = ServerManager.Instance;
        manager.accountType = AccountType.GameServer;
        PlayerPrefs.Save();
        if (!ServerManager.IsLoadingSceneActive) return;
        if (!manager.SetLoginInfo(json)) return;
        ServerEvents.RegisterUserAction?.Invoke(json);
    }
}
