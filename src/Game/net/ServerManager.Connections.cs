using System.Collections;
using System.Globalization;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using Vorna.Game.Table;

namespace Vorna.Game.Net;

/// <summary>The two real-time connections: opening, login, sending, dropping and the fixed-step pump.</summary>
public sealed partial class ServerManager
{
    /// <summary>The zone of the master server (the lobby).</summary>
    public const string MasterZone = "ZuvanMasterExtension";
    /// <summary>The zone of a game server (a table).</summary>
    public const string GameZone = "ZuvanGameExtension";
    /// <summary>Seconds before a master login refused with code 6 is sent again.</summary>
    public const float MasterLoginRetryDelay = 1.5f;
    /// <summary>The login error code that means "try again shortly".</summary>
    public const short RetryLoginErrorCode = 6;
    public const string JoinRoomFailedText = "Sorry! Unknown error has been occurred. Please try again later.";

    /// <summary>The master connection; a new client for every <see cref="StartMasterServer"/>.</summary>
    public RealtimeClient? MasterServer;
    /// <summary>The game connection; a new client for every <see cref="StartGameServer"/>.</summary>
    public RealtimeClient? GameServer;
    /// <summary>True while the master client is connected. Main thread.</summary>
    public bool IsMasterConnected => MasterServer is { IsConnected: true };
    /// <summary>True while a master connection attempt has not reported yet. Main thread.</summary>
    public bool IsMasterConnecting => MasterServer is { IsConnecting: true };
    /// <summary>True while the game client is connected. Main thread.</summary>
    public bool IsGameConnected => GameServer is { IsConnected: true };
    /// <summary>True while a game connection attempt has not reported yet. Main thread.</summary>
    public bool IsGameConnecting => GameServer is { IsConnecting: true };

    /// <summary>Opens a new master connection to <c>masterServerIP</c>:<c>masterServerPort</c>; returns at once. Main thread.</summary>
    public void StartMasterServer()
    {
        // This transport has one port and no HTTP tunnel, so the HTTP port and polling rate of other clients do not apply.
        DropClient(MasterServer);
        var client = new RealtimeClient();
        MasterServer = client;
        client.ConnectionCompleted += ok => OnMasterConnection(client, ok);
        client.ConnectionLost += reason => OnMasterConnectionLost(client, reason);
        client.LoggedIn += (_, _) => OnMasterLogin(client);
        client.LoginFailed += (code, _) => OnMasterLoginError(client, code);
        client.LoggedOut += () => Debug.Log("OnMasterLogout");
        client.AdminMessage += OnAdminMessage;
        if (!TryConnect(client, masterServerIP, masterServerPort, MasterZone)) Debug.LogError("Master server address is not set; the version check has not answered");
    }

    /// <summary>
    /// Opens a new game connection to <see cref="gameServerIP"/> on the master server's port for
    /// <see cref="CurrentRoomKey"/>; a previous game client is dropped first. A host that fails
    /// <see cref="IsUsableGameServerHost"/> is refused with a log line, so the token never reaches it. Main thread.
    /// </summary>
    public void StartGameServer()
    {
        BlockedChatID = new List<int>();
        StopRoutine(_gameKeepAlive);
        StopRoutine(_clockSync);
        DropClient(GameServer);
        GameServer = null;
        if (!IsUsableGameServerHost(gameServerIP))
        {
            Debug.LogWarning($"Refusing game server \"{gameServerIP}\": neither named by the master server nor under its domain");
            return;
        }
        var client = new RealtimeClient();
        GameServer = client;
        client.ConnectionCompleted += ok => OnGameConnection(client, ok);
        client.ConnectionLost += reason => OnGameConnectionLost(client, reason);
        client.LoggedIn += (_, _) => OnGameLogin(client);
        client.LoginFailed += (code, _) => Debug.Log("OnGameLoginError " + code.ToString(CultureInfo.InvariantCulture));
        client.LoggedOut += () => Debug.Log("OnGameLogout");
        client.RoomJoinFailed += (_, _) => JoinRoomFailed();
        if (!TryConnect(client, gameServerIP, masterServerPort, GameZone)) Debug.LogError("Game server address or port is not set");
    }

    /// <summary>Sends one extension request on the master connection; dropped with a log line while not logged in. Main thread.</summary>
    public void SendMasterRequest(string command, DataObject? parameters = null) => Send(MasterServer, "master", command, parameters, toRoom: false);

    /// <summary>Sends one extension request on the game connection (to the joined room once there is one); dropped with a log line while not logged in. Main thread.</summary>
    public void SendGameRequest(string command, DataObject? parameters = null) => Send(GameServer, "game", command, parameters, toRoom: true);

    /// <summary>Ends both keep-alive loops and the clock sync, removes every listener and disconnects the game client, then the master client. Main thread.</summary>
    public void DisconnectAllServer()
    {
        StopRoutine(_masterKeepAlive);
        _masterAliveGeneration++;
        DisconnectGameServer();
        DropClient(MasterServer);
    }

    /// <summary>Ends the game keep-alive and clock sync, removes the game client's listeners and disconnects it; the master link goes on. Main thread.</summary>
    public void DisconnectGameServer()
    {
        StopRoutine(_gameKeepAlive);
        StopRoutine(_clockSync);
        _gameAliveGeneration++;
        _syncGeneration++;
        DropClient(GameServer);
    }

    /// <summary>Fixed step: the heartbeat watchdog, then the game client's events, then the master client's.</summary>
    protected override void FixedUpdate()
    {
        RunHeartbeatWatchdog(World.Clock.FixedDeltaTime);
        GameServer?.ProcessEvents();
        MasterServer?.ProcessEvents();
    }

    protected override void OnApplicationQuit()
    {
        DropClient(GameServer);
        DropClient(MasterServer);
    }

    protected override void OnDisable()
    {
        if (ReferenceEquals(m_instance, this)) RemoveInstance();
    }

    private partial void OnManagerDestroyed()
    {
        StopAllRoutines();
        DropClient(GameServer);
        DropClient(MasterServer);
    }

    private partial void DisconnectMasterIfConnected()
    {
        if (MasterServer is { IsConnected: true }) DropClient(MasterServer);
    }

    private partial void StartMasterConnection() => StartMasterServer();

    static bool TryConnect(RealtimeClient client, string host, int port, string zone)
    {
        if (string.IsNullOrEmpty(host) || port <= 0 || port > 65535) return false;
        client.Connect(host, port, zone);
        return true;
    }

    static void DropClient(RealtimeClient? client)
    {
        if (client == null) return;
        client.RemoveAllListeners();
        client.Disconnect();
    }

    static void Send(RealtimeClient? client, string which, string command, DataObject? parameters, bool toRoom)
    {
        if (client is not { IsLoggedIn: true })
        {
            Debug.LogWarning($"Not sent on the {which} connection (not logged in): {command}");
            return;
        }
        if (toRoom && client.JoinedRoomId >= 0) client.SendRoomRequest(command, parameters);
        else client.SendZoneRequest(command, parameters);
    }

    void SendLogin(RealtimeClient client)
    {
        // The password is the login token: it goes into the frame only, never into a log line.
        if (client.IsConnected && !client.IsLoggedIn) client.Login(PlayerID.ToString(CultureInfo.InvariantCulture), Token ?? "");
    }

    void OnMasterConnection(RealtimeClient client, bool success)
    {
        Debug.Log("OnMasterConnection " + success);
        if (success) SendLogin(client);
    }

    void OnGameConnection(RealtimeClient client, bool success)
    {
        Debug.Log("OnGameConnection " + success);
        if (success) SendLogin(client);
    }

    void OnMasterLogin(RealtimeClient client)
    {
        client.ExtensionResponse += MasterServerResponse.Instance.OnMasterServerResponse;
        StartMasterKeepAlive(ServerConstant._pingponginterval);
        StartRoutine(CheckUnfinishedGame());
        ServerEvents.OnMasterServerLogin?.Invoke();
        if (_profileStale)
        {
            // Back after a lost link: the screens showing coins and profile listen to this refresh.
            _profileStale = false;
            GetUserData();
        }
    }

    void OnMasterLoginError(RealtimeClient client, short code)
    {
        Debug.Log("OnMasterLoginError " + code.ToString(CultureInfo.InvariantCulture));
        if (code == RetryLoginErrorCode) StartRoutine(RetryMasterLogin(client));
    }

    IEnumerator RetryMasterLogin(RealtimeClient client)
    {
        yield return new WaitForSeconds(MasterLoginRetryDelay);
        if (client == MasterServer) SendLogin(client);
    }

    void OnGameLogin(RealtimeClient client)
    {
        checkPing = HeartbeatBudget;
        client.ExtensionResponse += GameServerResponse.Instance.OnGameServerResponse;
        var join = new DataObject();
        join.PutInt(ServerConstant.ROOM_KEY, CurrentRoomKey);
        client.SendZoneRequest(ServerConstant.JOIN_ROOM, join);
        StartGameKeepAlive(0);
        checkTime = true;
        syncTime = GetNowUtcTime();
        StartClockSync();
        GameServerResponse.isGetCurrentRoomInfo = false;
    }

    /// <summary>The game server refused to seat the player: a notice, then back to the main menu after 3 s.</summary>
    public void JoinRoomFailed()
    {
        PopupManager.Instance.ShowNotificationPopup(JoinRoomFailedText);
        VornaUtilities.CallDelayedMethod(3f, () => SceneManager.LoadScene("MainMenuScene"));
    }
}
