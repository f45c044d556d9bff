using System.Collections;
using System.Globalization;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;

namespace Vorna.Game.Net;

/// <summary>
/// The master connection: opening and login (with the retry of a login refused with "try again", and a stop with a notice for one refused for too many sessions), the
/// keep-alive every 10 s, a lost link, the reconnection loop and the unfinished-game check after each login.
/// Main thread.
/// </summary>
internal sealed class MasterLink
{
    readonly ServerManager manager;
    readonly KeepAliveLoop _keepAlive;

    public MasterLink(ServerManager manager)
    {
        this.manager = manager;
        _keepAlive = new KeepAliveLoop(manager, ServerConstant._pingponginterval, () => Client);
    }

    /// <summary>The client; a new one for every <see cref="Start"/>.</summary>
    public RealtimeClient? Client;
    public string Host = "";
    public int Port = -1;
    /// <summary>Set once the master server said "StopReconnect": from then on a lost link shows the logged-on-elsewhere popup.</summary>
    public bool StopReconnect;

    Routine? _reconnect;
    // Set while the link is being restored: coins and profile may have changed while it was down.
    bool _profileStale;

    public void Start()
    {
        // This transport has one port and no HTTP tunnel, so the HTTP port and polling rate of other clients do not apply.
        RealtimeLinks.Drop(Client);
        var client = new RealtimeClient();
        Client = client;
        client.ConnectionCompleted += ok => OnConnection(client, ok);
        client.ConnectionLost += reason => OnConnectionLost(client, reason);
        client.LoggedIn += (_, _) => OnLogin(client);
        client.LoginFailed += (code, _) => OnLoginError(client, code);
        client.LoggedOut += () => Debug.Log("OnMasterLogout");
        client.AdminMessage += manager.OnAdminMessage;
        if (!RealtimeLinks.TryConnect(client, Host, Port, ServerManager.MasterZone)) Debug.LogError("Master server address is not set; the version check has not answered");
    }

    /// <summary>Ends the keep-alive and drops the client.</summary>
    public void Disconnect()
    {
        _keepAlive.Stop();
        RealtimeLinks.Drop(Client);
    }

    public void DropIfConnected()
    {
        if (Client is { IsConnected: true }) RealtimeLinks.Drop(Client);
    }

    public IEnumerator KeepAlive(float interval) => _keepAlive.Run(interval);

    void OnConnection(RealtimeClient client, bool success)
    {
        Debug.Log("OnMasterConnection " + success);
        if (success) manager.SendLogin(client);
    }

    void OnLogin(RealtimeClient client)
    {
        client.ExtensionResponse += MasterServerResponse.Instance.OnMasterServerResponse;
        _keepAlive.Start(ServerConstant._pingponginterval);
        manager.StartRoutine(CheckUnfinishedGame());
        ServerEvents.OnMasterServerLogin?.Invoke();
        if (_profileStale)
        {
            // Back after a lost link: the screens showing coins and profile listen to this refresh.
            _profileStale = false;
            manager.GetUserData();
        }
    }

    void OnLoginError(RealtimeClient client, short code)
    {
        Debug.Log("OnMasterLoginError " + code.ToString(CultureInfo.InvariantCulture));
        if (code == ServerManager.RetryLoginErrorCode) manager.StartRoutine(RetryLogin(client));
        else if (code == ServerManager.TooManySessionsLoginErrorCode)
        {
            manager.StopRoutine(_reconnect);
            _reconnect = null;
            manager.ShowTooManySessions();
        }
    }

    IEnumerator RetryLogin(RealtimeClient client)
    {
        yield return new WaitForSeconds(ServerManager.MasterLoginRetryDelay);
        if (client == Client) manager.SendLogin(client);
    }

    void OnConnectionLost(RealtimeClient client, DisconnectReason reason)
    {
        if (client != Client) return;
        Debug.Log("OnMasterConnectionLost " + reason);
        if (StopReconnect) ServerManager.ShowLoggedOnElsewhere();
        else if (SceneManager.GetActiveSceneName() != ScreenNames.RoomScene) Restart();
    }

    public void Restart()
    {
        _profileStale = true;
        manager.Popups.HideAllPopups();
        manager.Popups.ShowLoadingPopup();
        if (Client is { IsConnected: true }) Disconnect();
        if (Client is { IsConnected: true } || Client is { IsConnecting: true }) return;
        manager.StopRoutine(_reconnect);
        _reconnect = manager.StartRoutine(Reconnect());
    }

    public IEnumerator Reconnect()
    {
        for (int attempt = 0; ; attempt++)
        {
            if (Client is { IsConnected: true }) yield break;
            if (Client is not { IsConnecting: true }) Start();
            if (attempt >= ServerManager.MaxReconnectAttempts)
            {
                manager.ShowRestartPopup();
                yield break;
            }
            yield return new WaitForSeconds(1);
        }
    }

    public IEnumerator CheckUnfinishedGame()
    {
        while (SceneManager.CurrentScene == null || ServerManager.CurrentSceneIs(ScreenNames.LoadingScene))
            yield return new WaitForSeconds(0.5);
        manager.SendMasterRequest(ServerConstant.CHECK_IS_IN_GAME_ROOM, new DataObject());
    }
}
