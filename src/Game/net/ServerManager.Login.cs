using System.Collections;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// The front of the sign-in and registration (e-mail, guest, Facebook): AccountActions does the work.
public sealed partial class ServerManager
{
    /// <summary>True while "LoadingScene" is the engine's active scene.</summary>
    public static bool IsLoadingSceneActive => SceneManager.GetActiveSceneName() == ScreenNames.LoadingScene;

    /// <summary>
    /// Applies a login reply: player id, token and country code; stores the token under "VornaSaveData";
    /// drops a connected master connection and starts a new one. False (nothing applied) when the reply cannot be read.
    /// </summary>
    public bool SetLoginInfo(string JsonString) => Account.SetLoginInfo(JsonString);

    /// <summary>Applies a registration reply ("PlayerID", "Token"), restarts the master connection and raises <see cref="ServerLoginAction"/>.</summary>
    public bool OnServerRegister(string JsonData) => Account.OnServerRegister(JsonData);

    /// <summary>The e-mail sign-in; <paramref name="loginType"/> is not sent. Main thread.</summary>
    public void LoginToServer(string loginID, string password, string loginType) => Account.LoginToServer(loginID, password, loginType);

    /// <summary>The e-mail sign-up. Main thread.</summary>
    public void RegisterToServer(string ID, string Password, int userGender, string accountEmail) => Account.RegisterToServer(ID, Password, userGender, accountEmail);

    /// <summary>A guest registration with a random gender; no screen calls it. Main thread.</summary>
    public void RegisterAsGuest() => Account.RegisterAsGuest();

    /// <summary>Signs in (or registers) with a Facebook account; a gender of <see cref="GenderType.Other"/> is sent as 0. Main thread.</summary>
    public void LoginToServerWithFacebook(string id, string firstName, string lastName, string accessToken, string businessToken, GenderType userGender, string email) => Account.LoginToServerWithFacebook(id, firstName, lastName, accessToken, businessToken, userGender, email);
}
