using System.Collections;
using System.Text.Json.Nodes;
using Vorna.Engine.Routines;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;

using Version = Vorna.Game.Framework.Version;

namespace Vorna.Game.Startup;

/// <summary>The start-up steps: each reply handler arms the watchdog again and starts the next step.</summary>
public sealed partial class LoadingScene
{
    /// <summary>The version reply: addresses, news switches, sign-up bonuses, then maintenance, update or login.</summary>
    public void OnGetVersion(string jsonString)
    {
        JsonObject? reply;
        try { reply = JsonNode.Parse(jsonString) as JsonObject; }
        catch (System.Text.Json.JsonException) { reply = null; }
        if (reply == null)
        {
            Debug.LogWarning("Version reply is not a JSON object; waiting for the watchdog");
            return;
        }
        var server = ParseVersion(reply["Version"]);
        var client = ParseVersion(GetVersion.ClientVersion);
        var manager = ServerManager.Instance;
        manager.GetUrlInfo(jsonString);
        int showNews = IntOf(reply["ShowNews"]), forceShowNews = IntOf(reply["ForceShowNews"]);
        MainMenuScene.showNews = showNews;
        MainMenuScene.forceShowNews = forceShowNews;
        if (reply["CrashLog"] is JsonValue crash && crash.TryGetValue(out int crashLog)) manager.CrashLog = crashLog;
        if (reply["SignupBonus"] is JsonObject bonus)
        {
            SignupEvtData.normalGold = LongOf(bonus["N"]);
            SignupEvtData.facebookGold = LongOf(bonus["F"]);
            SignupEvtData.googleGold = LongOf(bonus["G"]);
        }
        if (IntOf(reply["MaintenanceStatus"]) == 1)
        {
            var messages = JsonReply.Read<GetVersionData>(jsonString, "GetVersionData")?.MaintenanceMessage;
            var notice = PopupManager.Instance.ShowNotificationPopup(StringDataManager.PickByLanguage(messages) ?? "");
            if (notice != null) notice.onFinished += OnQuitApplication;
            return;
        }
        if (server == null || client == null)
        {
            Debug.LogWarning("A version text is not three whole numbers; waiting for the watchdog");
            return;
        }
        switch (CompareVersions(client, server))
        {
            case UpdateNeed.Forced: ShowUpdateNotice(forced: true, TextOf(reply["URL"])); break;
            case UpdateNeed.Optional: ShowUpdateNotice(forced: false, TextOf(reply["URL"])); break;
            default: Login(); break;
        }
    }

    internal enum UpdateNeed { None, Optional, Forced }

    /// <summary>Older in the first or second number: forced; older only in the third: optional.</summary>
    internal static UpdateNeed CompareVersions(Version client, Version server)
    {
        if (client.series != server.series) return client.series < server.series ? UpdateNeed.Forced : UpdateNeed.None;
        if (client.major != server.major) return client.major < server.major ? UpdateNeed.Forced : UpdateNeed.None;
        return client.minor < server.minor ? UpdateNeed.Optional : UpdateNeed.None;
    }

    void ShowUpdateNotice(bool forced, string url)
    {
        if (versionIncorrectNoticePopup == null) return;
        versionIncorrectNoticePopup.isforcedUpdate = forced;
        versionIncorrectNoticePopup.URL = url;
        if (!forced) versionIncorrectNoticePopup.onSkip += OnSkipUpdate;
        versionIncorrectNoticePopup.Show();
        // After Show: its first wake-up fills the forced wording, which an optional update replaces.
        versionIncorrectNoticePopup.text.Value = StringDataManager.GetString("POPUPS", forced ? "VERSION_UPDATE_DESC" : "VERSION_UPDATE_OPTIONAL_DESC") ?? "";
    }

    /// <summary>The player skipped an optional update.</summary>
    public void OnSkipUpdate()
    {
        if (versionIncorrectNoticePopup != null) versionIncorrectNoticePopup.onSkip -= OnSkipUpdate;
        Login();
    }

    /// <summary>First login step: token login for a Facebook account, else the game-server account road.</summary>
    public void Login()
    {
        ShowProgressBar(true);
        serverRemainTime = StepTimeout;
        var manager = ServerManager.Instance;
        switch (manager.accountType)
        {
            case AccountType.Facebook: manager.SendProtocol(new LoginUserWithAuthToken()); break;
            case AccountType.GameServer: TryToLoginGameServer(); break;
        }
        SetBar(0.1f, writeText: true);
        step = LoadingStep.Login;
    }

    /// <summary>Logs in with the stored token, or registers a new guest account when none is stored.</summary>
    public void TryToLoginGameServer()
    {
        var manager = ServerManager.Instance;
        manager.accountType = AccountType.GameServer;
        if (manager.IsRegistered) manager.SendProtocol(new LoginUserWithAuthToken());
        else manager.SendProtocol(new RegisterUser());
    }

    /// <summary>The web login or registration succeeded (the master connection is on its way).</summary>
    public void OnServerLogin(string jsonString) => Advance(0.2f, LoadingStep.MasgerServerLogin);

    /// <summary>The master server accepted the login: fetch the profile.</summary>
    public void OnMasterServerLogin()
    {
        Advance(0.3f, LoadingStep.GetUserData);
        ServerManager.Instance.SendProtocol(new GetUserData());
    }

    /// <summary>The master server refused the login for good and the player was told: the watchdog waits for him, not for a reply.</summary>
    public void OnMasterLoginRefused()
    {
        serverRemainTime = 0;
        step = LoadingStep.Wait;
    }

    /// <summary>The profile arrived: fetch the league standing.</summary>
    public void OnGetUserData()
    {
        Advance(0.4f, LoadingStep.GetLeagueData);
        ServerManager.Instance.SendProtocol(new GetMyLeagueInfo(OnGetMyLeagueInfo));
    }

    /// <summary>The league standing arrived: keep it and leave the start-up.</summary>
    public void OnGetMyLeagueInfo(GetMyLeagueInfoData? data)
    {
        serverRemainTime = StepTimeout;
        SetBar(0.5f, writeText: true);
        ServerManager.Instance.myLeaguerData = data;
        LoadMainMenuScene();
    }

    void Advance(float bar, LoadingStep next)
    {
        serverRemainTime = StepTimeout;
        SetBar(bar, writeText: true);
        step = next;
    }

    /// <summary>Detaches from the server manager and the hub and starts the load of the next screen.</summary>
    public void LoadMainMenuScene()
    {
        Detach();
        step = LoadingStep.LoadScene;
        StartRoutine(Launch());
    }

    IEnumerator Launch()
    {
        loadingBarText.Value = StringDataManager.GetString("SCENES", "LOADING_GAME") ?? "";
        yield return new WaitForSeconds(0.1);
        int page = PlayerPrefs.GetInt(PreferenceKeys.TutorialPage, 0);
        string next;
        if (page == PreferenceKeys.Finished)
        {
            next = MainMenuScene.SceneName;
            SceneManager.CurrentSceneName = next;
        }
        else
        {
            next = TutorialScene.SceneName;
            // The tutorial resumes at the page the player left it on (0: never opened, page 1).
            TutorialScene._curTutorialPage = Math.Max(page, 1);
        }
        // Straight to the engine's loader: no popups hidden, no leave operation first.
        var load = World.Scenes.LoadAsync(next);
        while (!load.IsDone)
        {
            SetBar(0.5f + 0.5f * load.Progress, writeText: true);
            yield return null;
        }
        step = LoadingStep.Finish;
    }

    /// <summary>An error event of the server manager's own operations during start-up.</summary>
    public void OnServerError(string jsonString)
    {
        PopupManager.Instance.HideAllPopups();
        var report = ErrorReport.Read(jsonString);
        if (report == null) return;
        var code = report.ErrorCode ?? "";
        if (code == "E207") blockAccountPopup?.Show(StringDataManager.PickByLanguage(report.ErrorMessage) ?? "");
        else if (code.Contains("E0", StringComparison.Ordinal)) launcherReconnectPopup.Show();
    }

    /// <summary>The stored token was refused at the login step (the web gateway's notice of it is closed too).</summary>
    public void OnLoginTokenRefused(string notice)
    {
        if (step != LoadingStep.Login) return;
        PopupManager.Instance.HideAllPopups();
        ForgetRefusedToken(notice);
    }

    // The server refused the stored token for good: trying it again would loop the start-up for ever. The token is
    // forgotten and the start-up goes on as a first start does (a new guest account); the server's notice, with the
    // way to sign in again, waits until the next screen has settled.
    void ForgetRefusedToken(string notice)
    {
        PlayerPrefs.DeleteKey(PreferenceKeys.VornaSaveData);
        PlayerPrefs.Save();
        SessionExpiredNotice.Arm(notice);
        serverRemainTime = StepTimeout;
        TryToLoginGameServer();
    }

    static Version? ParseVersion(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? s) ? ParseVersion(s) : null;

    static Version? ParseVersion(string? text)
    {
        try { return Version.Parse(text); }
        catch (FormatException) { return null; }
        catch (OverflowException) { return null; }
    }

    static int IntOf(JsonNode? n) => n is JsonValue v && v.TryGetValue(out int i) ? i : 0;
    static long LongOf(JsonNode? n) => n is JsonValue v && v.TryGetValue(out long l) ? l : 0;
    static string TextOf(JsonNode? n) => n is JsonValue v && v.TryGetValue(out string? s) ? s ?? "" : "";
}
