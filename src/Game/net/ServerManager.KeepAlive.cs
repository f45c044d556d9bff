using System.Collections;
using Vorna.Engine.Realtime;
using Vorna.Engine.Routines;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;
using Vorna.Game.Startup;
using Vorna.Game.Table;

namespace Vorna.Game.Net;

/// <summary>Keep-alive loops, the in-room heartbeat watchdog, lost links, master reconnection and the unfinished-game check.</summary>
public sealed partial class ServerManager
{
    /// <summary>Seconds of game-server silence allowed at the table; refilled by each "TestTick".</summary>
    public const float HeartbeatBudget = 15f;
    /// <summary>At or below this budget the table's indicator shows a weak link.</summary>
    public const float WeakBudget = 13f;
    /// <summary>Below this budget the table's indicator shows an unstable link.</summary>
    public const float UnstableBudget = 10f;
    /// <summary>Master reconnection attempts after the first one before the restart popup comes.</summary>
    public const int MaxReconnectAttempts = 15;

    Routine? _masterKeepAlive, _gameKeepAlive, _reconnect;
    // Set while the master link is being restored: coins and profile may have changed while it was down.
    bool _profileStale;
    int _masterAliveGeneration, _gameAliveGeneration;

    /// <summary>
    /// The master keep-alive: waits <paramref name="interval"/> s, then sends "KeepAlive" every 10 s while the
    /// master client is logged in. Only the loop started last runs: starting one ends the others at their next wake.
    /// </summary>
    public IEnumerator KeepMasterServerAlive(float interval)
    {
        int generation = ++_masterAliveGeneration;
        while (true)
        {
            yield return new WaitForSeconds(interval);
            if (generation != _masterAliveGeneration || MasterServer is not { IsLoggedIn: true }) yield break;
            MasterServer.SendZoneRequest(ServerConstant.KEEP_ALIVE, new DataObject());
            interval = ServerConstant._pingponginterval;
        }
    }

    /// <summary>
    /// The game keep-alive: waits <paramref name="interval"/> s, then sends "KeepAlive" every second while the
    /// game client is logged in, emptying <see cref="RestrictedInviteID"/> at each tick. Only the loop started last runs.
    /// </summary>
    public IEnumerator KeepGameServerAlive(float interval)
    {
        int generation = ++_gameAliveGeneration;
        while (true)
        {
            yield return new WaitForSeconds(interval);
            if (generation != _gameAliveGeneration || GameServer is not { IsLoggedIn: true }) yield break;
            GameServer.SendZoneRequest(ServerConstant.KEEP_ALIVE, new DataObject());
            RestrictedInviteID.Clear();
            interval = 1f;
        }
    }

    void StartMasterKeepAlive(float interval)
    {
        StopRoutine(_masterKeepAlive);
        _masterKeepAlive = StartRoutine(KeepMasterServerAlive(interval));
    }

    void StartGameKeepAlive(float interval)
    {
        StopRoutine(_gameKeepAlive);
        _gameKeepAlive = StartRoutine(KeepGameServerAlive(interval));
    }

    /// <summary>Counts the heartbeat down while the table screen exists; drives its indicator and fires the restart popup at 0.</summary>
    internal void RunHeartbeatWatchdog(float step)
    {
        var room = RoomScene.m_instance;
        if (room == null || checkPing <= 0) return;
        checkPing -= step;
        bool quiet = room.isBankrupt || room.isLeave;
        if (checkPing < UnstableBudget) { if (!quiet) room.inRoomConnectingView?.SetState(InRoomConnectingView.State.Unstable); }
        else if (checkPing <= WeakBudget) { if (!quiet) room.inRoomConnectingView?.SetState(InRoomConnectingView.State.Weak); }
        if (checkPing <= 0 && !room.isLeave)
        {
            checkPing = 0;
            ShowRestartPopup();
        }
    }

    /// <summary>Hides every popup, shows "RestartPopup" and drops both connections. Main thread.</summary>
    public void ShowRestartPopup()
    {
        var popups = PopupManager.Instance;
        popups.HideAllPopups();
        popups.ShowPopup("RestartPopup");
        DisconnectAllServer();
    }

    void OnGameConnectionLost(RealtimeClient client, DisconnectReason reason)
    {
        if (client != GameServer) return;
        Debug.Log("OnGameConnectionLost " + reason);
        if (_stopReconnect) ShowLoggedOnElsewhere();
        // Otherwise, at the table, the watchdog and the focus handling take over.
    }

    void OnMasterConnectionLost(RealtimeClient client, DisconnectReason reason)
    {
        if (client != MasterServer) return;
        Debug.Log("OnMasterConnectionLost " + reason);
        if (_stopReconnect) ShowLoggedOnElsewhere();
        else if (SceneManager.GetActiveSceneName() != "RoomScene") RestartMasterServer();
    }

    static void ShowLoggedOnElsewhere() => PopupManager.Instance.ShowPopup("LoggedOnAnotherDevicePopup");

    /// <summary>Shows the loading popup and, unless the master link is up or an attempt is pending, starts <see cref="ReconnectServer"/>. Main thread.</summary>
    public void RestartMasterServer()
    {
        _profileStale = true;
        PopupManager.Instance.HideAllPopups();
        PopupManager.Instance.ShowLoadingPopup();
        if (MasterServer is { IsConnected: true })
        {
            StopRoutine(_masterKeepAlive);
            _masterAliveGeneration++;
            DropClient(MasterServer);
        }
        if (MasterServer is { IsConnected: true } || MasterServer is { IsConnecting: true }) return;
        StopRoutine(_reconnect);
        _reconnect = StartRoutine(ReconnectServer());
    }

    /// <summary>One master connection attempt at once and then one a second; the 16th comes with the restart popup.</summary>
    public IEnumerator ReconnectServer()
    {
        for (int attempt = 0; ; attempt++)
        {
            if (MasterServer is { IsConnected: true } || MasterServer is { IsConnecting: true }) yield break;
            StartMasterServer();
            if (attempt >= MaxReconnectAttempts)
            {
                ShowRestartPopup();
                yield break;
            }
            yield return new WaitForSeconds(1);
        }
    }

    /// <summary>Once the loading screen is left, asks the master server whether the player has an unfinished game.</summary>
    public IEnumerator CheckUnfinishedGame()
    {
        while (SceneManager.CurrentScene == null || SceneManager.CurrentScene is LoadingScene)
            yield return new WaitForSeconds(0.5);
        SendMasterRequest(ServerConstant.CHECK_IS_IN_GAME_ROOM, new DataObject());
    }
}
