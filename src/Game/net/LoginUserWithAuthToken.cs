namespace Vorna.Game.Net;

/// <summary>The start-up login with the stored token, at the authentication endpoint.</summary>
public class LoginUserWithAuthToken : ProtocolBase
{
    public LoginUserWithAuthToken()
    {
        var manager = ServerManager.Instance;
        url = manager.authServerUrl;
        SendObject = Request("LoginUserWithAuthToken");
        SendObject["Token"] = StoredToken;
        SendObject["DeviceID"] = DeviceIdentity.DeviceID;
        SendObject["InternalCode"] = manager.gameInternalCode;
        SendObject["FcmKey"] = manager._FCMKey;
    }

    /// <summary>Applies the login only while the loading screen is the active scene.</summary>
    public override void OnResponse(string json)
    {
        if (!ServerManager.IsLoadingSceneActive) return;
        var manager = ServerManager.Instance;
        if (!manager.SetLoginInfo(json)) return;
        ServerEvents.LoginUserWithAuthTokenAction?.Invoke(json);
        manager.ServerLoginAction?.Invoke(json);
    }
}
