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

    /// <summary>The error code of a guest registration refused because the address made its minute's share of guest accounts.</summary>
    public const string SignUpLimitCode = "E206";

    /// <summary>
    /// A registration refused for the sign-up limit goes to the start-up's own slot, where the loading screen tells
    /// the player and tries again once the limit's window has passed (at once it could only be refused again).
    /// </summary>
    public override void OnError(string json)
    {
        if (ErrorReply is { ErrorCode: SignUpLimitCode }) ServerEvents.GuestSignUpRefusedAction?.Invoke();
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
