using System.Collections;
using System.Globalization;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;

namespace Vorna.Game.Net;

/// <summary>
/// The game connection of the table the player sits at: which hosts may receive the game login, opening,
/// login and joining the room, the keep-alive every second, and a lost link. Main thread.
/// </summary>
internal sealed class GameLink
{
    readonly ServerManager manager;
    readonly KeepAliveLoop _keepAlive;
    readonly Lazy<ITableConnection> _table = new(GameServices.Get<ITableConnection>);

    public GameLink(ServerManager manager)
    {
        this.manager = manager;
        _keepAlive = new KeepAliveLoop(manager, 1f, () => Client, () => RestrictedInviteID.Clear());
    }

    /// <summary>The client; a new one for every <see cref="Start"/>.</summary>
    public RealtimeClient? Client;
    public string Host = "";
    public int CurrentRoomKey;
    /// <summary>Players invited to the current table; emptied by every keep-alive tick.</summary>
    public List<int> RestrictedInviteID = new();
    /// <summary>Players whose table chat the player has blocked; emptied by every <see cref="Start"/>.</summary>
    public List<int> BlockedChatID = new();

    readonly HashSet<string> _masterNamedHosts = new(StringComparer.OrdinalIgnoreCase);

    public void NoteMasterNamedHost(string? host)
    {
        var h = GameServerAddressRule.Normalize(host);
        if (h != null) _masterNamedHosts.Add(h);
    }

    public bool IsUsableHost(string? host) =>
        GameServerAddressRule.IsAllowed(host, _masterNamedHosts, manager.MasterLink.Host, manager.Web.webBaseUrl);

    public bool IsTrustedRelayedHost(string? host) =>
        GameServerAddressRule.IsAllowed(host, [], manager.MasterLink.Host, manager.Web.webBaseUrl);

    public void Join(string host, int roomKey)
    {
        Host = host ?? "";
        CurrentRoomKey = roomKey;
        manager.Popups.ShowLoadingPopup(StringDataManager.GetString("OTHER", "ENTERING") ?? "");
        Start();
    }

    public bool AcceptInvitation(InviteToGameData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!IsTrustedRelayedHost(data.host))
        {
            RefuseInvitation(data);
            return false;
        }
        GlobalVariables.isTournament = data.isTournament;
        Join(data.host, data.roomKey);
        return true;
    }

    public static void RefuseInvitation(InviteToGameData data)
    {
        Debug.LogWarning($"Table invitation from player {data.userID} refused: game server \"{data.host}\" is not under the master server's domain");
        PopupManager.Instance.ShowNotificationPopup(StringDataManager.GetString("NOTIFICATION", "INVITE_SERVER_REFUSED") ?? "");
    }

    /// <summary>Opens a new game connection to <see cref="Host"/> on the master server's port; a host that fails <see cref="IsUsableHost"/> is refused.</summary>
    public void Start()
    {
        BlockedChatID = new List<int>();
        _keepAlive.Stop();
        manager.ClockSync.Stop();
        RealtimeLinks.Drop(Client);
        Client = null;
        if (!IsUsableHost(Host))
        {
            Debug.LogWarning($"Refusing game server \"{Host}\": neither named by the master server nor under its domain");
            TableNotReached(null);
            return;
        }
        var client = new RealtimeClient();
        Client = client;
        client.ConnectionCompleted += ok => OnConnection(client, ok);
        client.ConnectionLost += reason => OnConnectionLost(client, reason);
        client.LoggedIn += (_, _) => OnLogin(client);
        client.LoginFailed += (code, _) =>
        {
            Debug.Log("OnGameLoginError " + code.ToString(CultureInfo.InvariantCulture));
            TableNotReached(client);
        };
        client.LoggedOut += () => Debug.Log("OnGameLogout");
        client.RoomJoinFailed += (_, _) => manager.JoinRoomFailed();
        if (!RealtimeLinks.TryConnect(client, Host, manager.MasterLink.Port, ServerManager.GameZone)) Debug.LogError("Game server address or port is not set");
    }

    /// <summary>Ends the keep-alive and the clock sync and drops the client; the master link goes on.</summary>
    public void Disconnect()
    {
        _keepAlive.Stop();
        manager.ClockSync.Stop();
        RealtimeLinks.Drop(Client);
    }

    public IEnumerator KeepAlive(float interval) => _keepAlive.Run(interval);

    void OnConnection(RealtimeClient client, bool success)
    {
        Debug.Log("OnGameConnection " + success);
        if (success) manager.SendLogin(client);
        else TableNotReached(client);
    }

    /// <summary>
    /// The way to a table broke before the player reached it (the game server refused, could not be reached, or refused
    /// the login): the loading popup goes and the player is told, instead of waiting under it for an answer that never
    /// comes. At the table the heartbeat watchdog handles a lost link.
    /// </summary>
    void TableNotReached(RealtimeClient? client)
    {
        if (client != null && client != Client) return;
        if (SceneManager.GetActiveSceneName() == ScreenNames.RoomScene) return;
        Disconnect();
        var popups = manager.Popups;
        popups.HidePopups(LoadingPopup.PopupName);
        popups.ShowNotificationPopup(StringDataManager.GetString("NOTIFICATION", "TABLE_NOT_REACHED") ?? "");
    }

    void OnLogin(RealtimeClient client)
    {
        manager.Watchdog.Refill();
        _table.Value.GameLoggedIn(client);
        var join = new DataObject();
        join.PutInt(ServerConstant.ROOM_KEY, CurrentRoomKey);
        client.SendZoneRequest(ServerConstant.JOIN_ROOM, join);
        _keepAlive.Start(0);
        manager.ClockSync.Begin();
    }

    void OnConnectionLost(RealtimeClient client, DisconnectReason reason)
    {
        if (client != Client) return;
        Debug.Log("OnGameConnectionLost " + reason);
        if (manager.MasterLink.StopReconnect) ServerManager.ShowLoggedOnElsewhere();
        // Lost on the way to the table; once there, the watchdog and the focus handling take over.
        else if (client.JoinedRoomId < 0 && reason != DisconnectReason.Requested) TableNotReached(client);
    }
}
