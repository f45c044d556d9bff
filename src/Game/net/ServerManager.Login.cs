using System.Collections;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// Login and registration: the manager's own starters for the account screens, and applying a
// login reply (identity, stored token, a fresh master connection). Tokens and passwords are
// never logged.
public sealed partial class ServerManager
{
    /// <summary>True while "LoadingScene" is the engine's active scene.</summary>
    public static bool IsLoadingSceneActive => SceneManager.GetActiveSceneName() == "LoadingScene";

    /// <summary>
    /// Applies a login reply: player id, token and country code; stores the token under "VornaSaveData";
    /// drops a connected master connection and starts a new one. False (nothing applied) when the reply cannot be read.
    /// </summary>
    public bool SetLoginInfo(string JsonString)
    {
        var data = JsonReply.Read<LoginData>(JsonString, "LoginData");
        if (data == null) return false;
        countryCode = data.countryCode ?? "";
        PlayerID = data.PlayerID;
        Token = data.Token ?? "";
        StoreTokenAndRestartMaster();
        return true;
    }

    /// <summary>Applies a registration reply ("PlayerID", "Token"), restarts the master connection and raises <see cref="ServerLoginAction"/>.</summary>
    public bool OnServerRegister(string JsonData)
    {
        var o = JsonReply.ReadObject(JsonData, "RegisterUser");
        if (o == null) return false;
        try
        {
            PlayerID = o["PlayerID"]?.GetValue<int>() ?? 0;
            Token = o["Token"]?.GetValue<string>() ?? "";
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            Debug.LogWarning("RegisterUser: the reply's PlayerID or Token has the wrong type");
            return false;
        }
        StoreTokenAndRestartMaster();
        ServerLoginAction?.Invoke(JsonData);
        return true;
    }

    void StoreTokenAndRestartMaster()
    {
        PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, Token);
        PlayerPrefs.Save();
        DisconnectMasterIfConnected();
        StartMasterConnection();
    }

    /// <summary>Drops the master connection when it exists and is connected; the connection part implements it.</summary>
    private partial void DisconnectMasterIfConnected();

    /// <summary>Opens a new master connection with <see cref="PlayerID"/> and <see cref="Token"/>; the connection part implements it as StartMasterServer.</summary>
    private partial void StartMasterConnection();

    /// <summary>The e-mail sign-in; <paramref name="loginType"/> is not sent. Main thread.</summary>
    public void LoginToServer(string loginID, string password, string loginType) => StartRoutine(ServerLoginToServer(loginID, password));

    /// <summary>The e-mail sign-up. Main thread.</summary>
    public void RegisterToServer(string ID, string Password, int userGender, string accountEmail) =>
        StartRoutine(ServerRegisterToServer(ID, Password, userGender, accountEmail));

    /// <summary>A guest registration with a random gender; no screen calls it. Main thread.</summary>
    public void RegisterAsGuest() => StartRoutine(ServerRegisterAsGuest());

    IEnumerator ServerLoginToServer(string loginID, string password)
    {
        var request = NewRequest("LoginUserWithEmail");
        request["LoginID"] = loginID;
        request["LoginPassword"] = password;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        request["LoginOs"] = loginOS;
        request["GcmKey"] = gcmKey;
        request["ApnsKey"] = apnsKey;
        request["GuestToken"] = StoredToken;
        request["InternalCode"] = gameInternalCode;
        request["FcmKey"] = _FCMKey;
        var outcome = new WebOutcome();
        yield return PostWebAction(authServerUrl, request, outcome);
        if (StandardFailure(outcome)) yield break;
        if (!SetLoginInfo(outcome.Reply!)) yield break;
        ServerLoginAction?.Invoke(outcome.Reply!);
        PlayerData.LoginType = "Email";
        accountType = AccountType.GameServer;
        PlayerPrefs.Save();
    }

    IEnumerator ServerRegisterToServer(string id, string password, int userGender, string accountEmail)
    {
        var request = NewRequest("RegisterUser");
        request["LoginType"] = "Email";
        request["LoginID"] = id;
        request["LoginPassword"] = password;
        request["LoginOs"] = loginOS;
        request["GcmKey"] = gcmKey;
        request["ApnsKey"] = apnsKey;
        request["UserGender"] = userGender;
        request["GuestToken"] = StoredToken;
        request["AccountEmail"] = accountEmail;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        yield return RegisterRoutine(request);
    }

    IEnumerator ServerRegisterAsGuest()
    {
        var request = NewRequest("RegisterUser");
        request["LoginType"] = "Guest";
        request["LoginOs"] = loginOS;
        request["GcmKey"] = gcmKey;
        request["ApnsKey"] = apnsKey;
        request["UserGender"] = Random.Shared.Next(2);
        request["DeviceID"] = DeviceIdentity.DeviceID;
        request["InternalCode"] = gameInternalCode;
        yield return RegisterRoutine(request);
    }

    IEnumerator RegisterRoutine(JsonObject request)
    {
        var outcome = new WebOutcome();
        yield return PostWebAction(authServerUrl, request, outcome);
        if (StandardFailure(outcome)) yield break;
        if (!OnServerRegister(outcome.Reply!)) yield break;
        accountType = AccountType.GameServer;
        PlayerPrefs.Save();
    }
}
