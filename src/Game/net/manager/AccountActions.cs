/*
 * Signs the player in or registers an account through the web gateway, then makes the reply's
 * identity the current one. Each public entry point starts a routine on the manager that builds a
 * request, posts it to the auth server and stops at a standard failure or an unreadable reply.
 * Both reply paths end in StoreTokenAndRestartMaster, so the player id and token must be set on
 * the manager before that step. The account type is written only after the reply has been
 * accepted.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;
using static Vorna.Game.Net.ServerManager;

namespace Vorna.Game.Net;

/// <summary>
/// Sign-in and registration by e-mail, as a guest and with a Facebook account, and applying their replies:
/// identity, the stored token and a fresh master connection. Tokens and passwords are never logged. Main thread.
/// </summary>
internal sealed class AccountActions(ServerManager m, WebGateway web)
{
    /// <summary>
    /// Resolved on first use, which here is the first Facebook sign-in that created an account, not
    /// when the manager is built.
    /// </summary>
    readonly Lazy<IFacebookAccountPictures> _facebookPictures = new(GameServices.Get<IFacebookAccountPictures>);

    /// <summary>
    /// Returns false, with the identity, stored token and master link untouched, when the reply
    /// cannot be read. Callers raise ServerLoginAction themselves, whereas OnServerRegister raises
    /// it on its own.
    /// </summary>
    public bool SetLoginInfo(string JsonString)
    {
        var data = JsonReply.Read<LoginData>(JsonString, "LoginData");
        if (data == null) return false;
        m.countryCode = data.countryCode ?? "";
        m.PlayerID = data.PlayerID;
        m.Token = data.Token ?? "";
        StoreTokenAndRestartMaster();
        return true;
    }

    public bool OnServerRegister(string JsonData)
    {
        var o = JsonReply.ReadObject(JsonData, "RegisterUser");
        if (o == null) return false;
        try
        {
            // A missing key gives 0 here and an empty token below. A value of the wrong kind
            // throws instead: "PlayerID":"12" is text, so GetValue<int> fails, the catch returns
            // false and no token is stored.
            m.PlayerID = o["PlayerID"]?.GetValue<int>() ?? 0;
            m.Token = o["Token"]?.GetValue<string>() ?? "";
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException)
        {
            Debug.LogWarning("RegisterUser: the reply's PlayerID or Token has the wrong type");
            return false;
        }
        StoreTokenAndRestartMaster();
        m.ServerLoginAction?.Invoke(JsonData);
        return true;
    }

    /// <summary>
    /// The token is saved first, then a live master connection is dropped and a new one started, so
    /// the link does not stay on the session opened for the earlier identity.
    /// </summary>
    void StoreTokenAndRestartMaster()
    {
        PlayerPrefs.SetString(PreferenceKeys.VornaSaveData, m.Token);
        PlayerPrefs.Save();
        m.MasterLink.DropIfConnected();
        m.MasterLink.Start();
    }

    public void LoginToServer(string loginID, string password, string loginType) => m.StartRoutine(ServerLoginToServer(loginID, password));

    public void RegisterToServer(string ID, string Password, int userGender, string accountEmail) =>
        m.StartRoutine(ServerRegisterToServer(ID, Password, userGender, accountEmail));

    public void RegisterAsGuest() => m.StartRoutine(ServerRegisterAsGuest());

    IEnumerator ServerLoginToServer(string loginID, string password)
    {
        var request = NewRequest("LoginUserWithEmail");
        request["LoginID"] = loginID;
        request["LoginPassword"] = password;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        request["LoginOs"] = m.loginOS;
        request["GcmKey"] = m.gcmKey;
        request["ApnsKey"] = m.apnsKey;
        // Read while the request is built, before SetLoginInfo overwrites the stored token, so it
        // carries the token from before this sign-in.
        request["GuestToken"] = StoredToken;
        request["InternalCode"] = m.gameInternalCode;
        request["FcmKey"] = m._FCMKey;
        // A routine cannot return a value, so the gateway fills this object while the routine
        // waits; Reply is used only after StandardFailure has returned false.
        var outcome = new WebOutcome();
        yield return web.PostWebAction(web.authServerUrl, request, outcome);
        if (web.StandardFailure(outcome)) yield break;
        if (!SetLoginInfo(outcome.Reply!)) yield break;
        // Handlers run before LoginType and accountType are set below, so they still see the
        // earlier values; the Facebook path sets accountType first.
        m.ServerLoginAction?.Invoke(outcome.Reply!);
        m.PlayerData.LoginType = "Email";
        m.accountType = AccountType.GameServer;
        PlayerPrefs.Save();
    }

    IEnumerator ServerRegisterToServer(string id, string password, int userGender, string accountEmail)
    {
        var request = NewRequest("RegisterUser");
        request["LoginType"] = "Email";
        request["LoginID"] = id;
        request["LoginPassword"] = password;
        request["LoginOs"] = m.loginOS;
        request["GcmKey"] = m.gcmKey;
        request["ApnsKey"] = m.apnsKey;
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
        request["LoginOs"] = m.loginOS;
        request["GcmKey"] = m.gcmKey;
        request["ApnsKey"] = m.apnsKey;
        // Next(2) yields 0 or 1, so the value is picked at random. A guest request carries no
        // login id, password or GuestToken.
        request["UserGender"] = Random.Shared.Next(2);
        request["DeviceID"] = DeviceIdentity.DeviceID;
        request["InternalCode"] = m.gameInternalCode;
        yield return RegisterRoutine(request);
    }

    /// <summary>
    /// Shared end of e-mail and guest registration; both are recorded as GameServer accounts.
    /// OnServerRegister has already raised ServerLoginAction by the time accountType is written.
    /// </summary>
    IEnumerator RegisterRoutine(JsonObject request)
    {
        var outcome = new WebOutcome();
        yield return web.PostWebAction(web.authServerUrl, request, outcome);
        if (web.StandardFailure(outcome)) yield break;
        if (!OnServerRegister(outcome.Reply!)) yield break;
        m.accountType = AccountType.GameServer;
        PlayerPrefs.Save();
    }

    public void LoginToServerWithFacebook(string id, string firstName, string lastName, string accessToken, string businessToken, GenderType userGender, string email) =>
        m.StartRoutine(ServerLoginToServerWithFacebook(id, firstName, lastName, accessToken, businessToken, userGender, email));

    IEnumerator ServerLoginToServerWithFacebook(string id, string firstName, string lastName, string accessToken, string businessToken, GenderType userGender, string email)
    {
        var request = NewRequest("LoginUserWithFacebook");
        request["FacebookID"] = id;
        request["FacebookClientToken"] = accessToken;
        request["FacebookBusinessToken"] = businessToken;
        // Only Female is sent as 1; every other GenderType value becomes 0.
        request["UserGender"] = userGender == GenderType.Female ? 1 : 0;
        request["FirstName"] = firstName;
        request["LastName"] = lastName;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        request["LoginOs"] = m.loginOS;
        request["GcmKey"] = m.gcmKey;
        request["ApnsKey"] = m.apnsKey;
        request["GuestToken"] = StoredToken;
        request["AccountEmail"] = email;
        request["InternalCode"] = m.gameInternalCode;
        request["FcmKey"] = m._FCMKey;
        var outcome = new WebOutcome();
        yield return web.PostWebAction(web.authServerUrl, request, outcome);
        if (web.StandardFailure(outcome)) yield break;
        var reply = outcome.Reply!;
        if (!SetLoginInfo(reply)) yield break;
        var o = JsonReply.ReadObject(reply, "LoginUserWithFacebook");
        // The reply is parsed again for this flag. Only a JSON true counts: a missing key, null, 1
        // or the text "true" all skip the picture step.
        if (o?["isRegister"] is { } flag && flag.GetValueKind() == System.Text.Json.JsonValueKind.True) AdoptFacebookPicture();
        m.accountType = AccountType.Facebook;
        PlayerPrefs.Save();
        m.ServerLoginAction?.Invoke(reply);
        VornaUtilities.readFaceBookData();
        VornaUtilities.readFaceBookMyData();
        VornaUtilities.readBankruptFaceBookData();
    }

    /// <summary>A Facebook sign-in made a new account: the account side loads the player's Facebook picture for it.</summary>
    void AdoptFacebookPicture()
    {
        // Reset before the picture loader is handed over as a callback, so a new account starts
        // with a retry count of 0.
        m.currentRetryCountGetProfilePicture = 0;
        _facebookPictures.Value.AccountRegistered(m.GetFacebookProfilePicture);
    }
}
