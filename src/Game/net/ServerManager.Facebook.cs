using System.Collections;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// Sign-in with a Facebook account from the account screens.
public sealed partial class ServerManager
{
    /// <summary>Signs in (or registers) with a Facebook account; a gender of <see cref="GenderType.Other"/> is sent as 0. Main thread.</summary>
    public void LoginToServerWithFacebook(string id, string firstName, string lastName, string accessToken, string businessToken, GenderType userGender, string email) =>
        StartRoutine(ServerLoginToServerWithFacebook(id, firstName, lastName, accessToken, businessToken, userGender, email));

    IEnumerator ServerLoginToServerWithFacebook(string id, string firstName, string lastName, string accessToken, string businessToken, GenderType userGender, string email)
    {
        var request = NewRequest("LoginUserWithFacebook");
        request["FacebookID"] = id;
        request["FacebookClientToken"] = accessToken;
        request["FacebookBusinessToken"] = businessToken;
        request["UserGender"] = userGender == GenderType.Female ? 1 : 0;
        request["FirstName"] = firstName;
        request["LastName"] = lastName;
        request["DeviceID"] = DeviceIdentity.DeviceID;
        request["LoginOs"] = loginOS;
        request["GcmKey"] = gcmKey;
        request["ApnsKey"] = apnsKey;
        request["GuestToken"] = StoredToken;
        request["AccountEmail"] = email;
        request["InternalCode"] = gameInternalCode;
        request["FcmKey"] = _FCMKey;
        var outcome = new WebOutcome();
        yield return PostWebAction(authServerUrl, request, outcome);
        if (StandardFailure(outcome)) yield break;
        var reply = outcome.Reply!;
        if (!SetLoginInfo(reply)) yield break;
        var o = JsonReply.ReadObject(reply, "LoginUserWithFacebook");
        if (o?["isRegister"] is { } flag && flag.GetValueKind() == System.Text.Json.JsonValueKind.True) AdoptFacebookPicture();
        accountType = AccountType.Facebook;
        PlayerPrefs.Save();
        ServerLoginAction?.Invoke(reply);
        VornaUtilities.readFaceBookData();
        VornaUtilities.readFaceBookMyData();
        VornaUtilities.readBankruptFaceBookData();
    }

    /// <summary>A Facebook sign-in made a new account: the account side loads the player's Facebook picture for it.</summary>
    void AdoptFacebookPicture()
    {
        currentRetryCountGetProfilePicture = 0;
        GameServices.Get<IFacebookAccountPictures>().AccountRegistered(GetFacebookProfilePicture);
    }
}
