using System.Collections;
using System.Globalization;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>The front of the two real-time links, the heartbeat watchdog and the clock sync.</summary>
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
    /// <summary>The login error code of an account that already has as many sessions logged in as the server allows.</summary>
    public const short TooManySessionsLoginErrorCode = -2;
    public const string JoinRoomFailedText = "Sorry! Unknown error has been occurred. Please try again later.";
    /// <summary>Seconds of game-server silence allowed at the table; refilled by each game login and each "TestTick".</summary>
    public const float HeartbeatBudget = 15f;
    /// <summary>At or below this budget the table's indicator shows a weak link.</summary>
    public const float WeakBudget = 13f;
    /// <summary>Below this budget the table's indicator shows an unstable link.</summary>
    public const float UnstableBudget = 10f;
    /// <summary>Master reconnection attempts after the first one before the restart popup comes.</summary>
    public const int MaxReconnectAttempts = 15;
    /// <summary>A sync reply whose round trip took this long or longer is dropped.</summary>
    public const long MaxSyncTurnaroundMs = 1000;

    /// <summary>The master connection; a new client for every <see cref="StartMasterServer"/>.</summary>
    public RealtimeClient? MasterServer { get => MasterLink.Client; set => MasterLink.Client = value; }
    /// <summary>The game connection; a new client for every <see cref="StartGameServer"/>.</summary>
    public RealtimeClient? GameServer { get => GameLink.Client; set => GameLink.Client = value; }
    public string masterServerIP { get => MasterLink.Host; set => MasterLink.Host = value; }
    public int masterServerPort { get => MasterLink.Port; set => MasterLink.Port = value; }
    public string gameServerIP { get => GameLink.Host; set => GameLink.Host = value; }
    public int CurrentRoomKey { get => GameLink.CurrentRoomKey; set => GameLink.CurrentRoomKey = value; }
    public bool _stopReconnect { get => MasterLink.StopReconnect; set => MasterLink.StopReconnect = value; }
    public List<int> RestrictedInviteID { get => GameLink.RestrictedInviteID; set => GameLink.RestrictedInviteID = value; }
    public List<int> BlockedChatID { get => GameLink.BlockedChatID; set => GameLink.BlockedChatID = value; }

    /// <summary>The heartbeat budget left, in seconds.</summary>
    public float checkPing { get => Watchdog.Budget; set => Watchdog.Budget = value; }
    public double sendTime { get => ClockSync.sendTime; set => ClockSync.sendTime = value; }
    public double syncTime { get => ClockSync.syncTime; set => ClockSync.syncTime = value; }
    public double serverTime { get => ClockSync.serverTime; set => ClockSync.serverTime = value; }
    public float pingInterval { get => ClockSync.pingInterval; set => ClockSync.pingInterval = value; }
    public bool checkTime { get => ClockSync.checkTime; set => ClockSync.checkTime = value; }

    /// <summary>True while the master client is connected. Main thread.</summary>
    public bool IsMasterConnected => MasterServer is { IsConnected: true };
    /// <summary>True while a master connection attempt has not reported yet. Main thread.</summary>
    public bool IsMasterConnecting => MasterServer is { IsConnecting: true };
    /// <summary>True while the game client is connected. Main thread.</summary>
    public bool IsGameConnected => GameServer is { IsConnected: true };
    /// <summary>True while a game connection attempt has not reported yet. Main thread.</summary>
    public bool IsGameConnecting => GameServer is { IsConnecting: true };

    /// <summary>Opens a new master connection to <c>masterServerIP</c>:<c>masterServerPort</c>; returns at once. Main thread.</summary>
    public void StartMasterServer() => MasterLink.Start();

    /// <summary>
    /// Opens a new game connection to <see cref="gameServerIP"/> on the master server's port for
    /// <see cref="CurrentRoomKey"/>; a previous game client is dropped first. A host that fails
    /// <see cref="IsUsableGameServerHost"/> is refused with a log line, so the token never reaches it. Main thread.
    /// </summary>
    public void StartGameServer() => GameLink.Start();

    /// <summary>Sends one extension request on the master connection; dropped with a log line while not logged in. Main thread.</summary>
    public void SendMasterRequest(string command, DataObject? parameters = null) => RealtimeLinks.Send(MasterServer, "master", command, parameters, toRoom: false);

    /// <summary>Sends one extension request on the game connection (to the joined room once there is one); dropped with a log line while not logged in. Main thread.</summary>
    public void SendGameRequest(string command, DataObject? parameters = null) => RealtimeLinks.Send(GameServer, "game", command, parameters, toRoom: true);

    /// <summary>Ends both keep-alive loops and the clock sync, removes every listener and disconnects the game client, then the master client. Main thread.</summary>
    public void DisconnectAllServer()
    {
        GameLink.Disconnect();
        MasterLink.Disconnect();
    }

    /// <summary>Ends the game keep-alive and clock sync, removes the game client's listeners and disconnects it; the master link goes on. Main thread.</summary>
    public void DisconnectGameServer() => GameLink.Disconnect();

    /// <summary>
    /// The master keep-alive: waits <paramref name="interval"/> s, then sends "KeepAlive" every 10 s while the
    /// master client is logged in. Only the loop started last runs: starting one ends the others at their next wake.
    /// </summary>
    public IEnumerator KeepMasterServerAlive(float interval) => MasterLink.KeepAlive(interval);

    /// <summary>
    /// The game keep-alive: waits <paramref name="interval"/> s, then sends "KeepAlive" every second while the
    /// game client is logged in, emptying <see cref="RestrictedInviteID"/> at each tick. Only the loop started last runs.
    /// </summary>
    public IEnumerator KeepGameServerAlive(float interval) => GameLink.KeepAlive(interval);

    /// <summary>Shows the loading popup and, unless the master link is up or an attempt is pending, starts <see cref="ReconnectServer"/>. Main thread.</summary>
    public void RestartMasterServer() => MasterLink.Restart();

    /// <summary>
    /// One master connection attempt at once and then one a second; the 16th comes with the restart popup. An attempt
    /// still pending when the loop wakes is given the next second rather than ending the loop, so one that fails late
    /// is followed by a new attempt (or the restart popup) instead of leaving the loading popup up.
    /// </summary>
    public IEnumerator ReconnectServer() => MasterLink.Reconnect();

    /// <summary>Once the loading screen is left, asks the master server whether the player has an unfinished game.</summary>
    public IEnumerator CheckUnfinishedGame() => MasterLink.CheckUnfinishedGame();

    /// <summary>Counts the heartbeat down while the table screen exists; drives its indicator and fires the restart popup at 0.</summary>
    internal void RunHeartbeatWatchdog(float step) => Watchdog.Run(step);

    /// <summary>The game server was heard from ("TestTick", or a room join about to be retried): the whole heartbeat budget again. Main thread.</summary>
    public void RefillHeartbeat() => Watchdog.Refill();

    /// <summary>Hides every popup, shows "RestartPopup" and drops both connections. Main thread.</summary>
    public void ShowRestartPopup()
    {
        var popups = Popups;
        popups.HideAllPopups();
        popups.ShowPopup(ScreenNames.RestartPopup);
        DisconnectAllServer();
    }

    /// <summary>
    /// The master server refused the login because this account has too many sessions open: both links are dropped
    /// (a new login could only be refused again), the player is told, and the notice's button starts the start-up over.
    /// </summary>
    internal void ShowTooManySessions()
    {
        DisconnectAllServer();
        var popups = Popups;
        popups.HideAllPopups();
        var notice = popups.ShowNotificationPopup(Text("POPUPS", "TOO_MANY_SESSIONS"));
        notice.onFinished += () => SceneManager.LoadScene(ScreenNames.LoadingScene);
        ServerEvents.MasterLoginRefusedAction?.Invoke();
    }

    internal static void ShowLoggedOnElsewhere() => PopupManager.Instance.ShowPopup(ScreenNames.LoggedOnAnotherDevicePopup);

    /// <summary>The game server refused to seat the player: a notice, then back to the main menu after 3 s.</summary>
    public void JoinRoomFailed()
    {
        Popups.ShowNotificationPopup(JoinRoomFailedText);
        VornaUtilities.CallDelayedMethod(3f, () => SceneManager.LoadScene(ScreenNames.MainMenuScene));
    }

    internal void SendLogin(RealtimeClient client)
    {
        // The password is the login token: it goes into the frame only, never into a log line.
        if (client.IsConnected && !client.IsLoggedIn) client.Login(PlayerID.ToString(CultureInfo.InvariantCulture), Token ?? "");
    }

    /// <summary>Shows one admin message; registered on the master client by <see cref="StartMasterServer"/>. Main thread (inside the pump).</summary>
    public void OnAdminMessage(string message, DataObject data) => AdminMessages.Show(Popups, message, data);

    /// <summary>The local clock in whole milliseconds: world UTC time since 1970-01-01 local midnight. Only differences matter.</summary>
    public long GetNowUtcTime() => ClockSync.GetNowUtcTime();

    /// <summary>The sync loop: one "GetTimeStamp" a second while the game client is connected and a sync is wanted.</summary>
    public IEnumerator GetTimestamp() => ClockSync.GetTimestamp();

    /// <summary>A "GetTimeStamp" reply: accepted when it answers the last request within 1 s; called by the game-server dispatcher.</summary>
    public void OnGetTimestamp(long id, long sTime) => ClockSync.OnGetTimestamp(id, sTime);

    /// <summary>
    /// A hand's arrange countdown started at server time <paramref name="sTime"/> (ms) and lasts
    /// <paramref name="maxTime"/> s: passes the time left to the table screen and asks for a fresh sync.
    /// </summary>
    public void OnGameStart(long sTime, int maxTime) => ClockSync.OnGameStart(sTime, maxTime);
}
