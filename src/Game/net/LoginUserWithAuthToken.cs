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

    /// <summary>
    /// A refused token ("E301") goes to the start-up's own slot, where the loading screen forgets it and starts
    /// over as a first start (trying it again could never succeed) and tells the player once the start-up has
    /// settled. Not the server manager's error event: the popup manager's notice there would be closed at once.
    /// </summary>
    public override void OnError(string json)
    {
        if (ErrorReply is { } report && report.ErrorCode.Contains("E301", StringComparison.Ordinal))
            ServerEvents.LoginTokenRefusedAction?.Invoke(report.Message);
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
