/*
 * Takes each extension response of the master server and passes it on by command word.
 * OnMasterServerResponse is the entry point: its switch either raises a server manager callback or
 * calls a handler, which updates shared state and then tells the current screen. The handlers for
 * room entry set the room key and host on the server manager before starting the game link. Lobby
 * replies look up the current scene when they arrive, so the same reply can end at the room
 * finder, the bet panel, the main menu or only in the log.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Framework;
using Vorna.Game.Protocol;

namespace Vorna.Game.Net;

/// <summary>
/// Routes every extension response of the master server, by exact command word, to the screen,
/// popup or service that needs it. Keeps no state; lives on the persistent object "MasterServerResponse".
/// A reply meant for a screen that is gone is dropped with a log line. Main thread (inside the pump).
/// </summary>
public sealed partial class MasterServerResponse : Behaviour
{
    /// <summary>
    /// Backed by the running game's context and not by a real static field, so each game context
    /// holds its own dispatcher.
    /// </summary>
    static MasterServerResponse? instance { get => GameContext.State<PerGame>().instance; set => GameContext.State<PerGame>().instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public MasterServerResponse? instance;
    }

    /// <summary>The dispatcher, created on first use.</summary>
    public static MasterServerResponse Instance
    {
        get
        {
            // One per running world: a dispatcher left by another world is never reused.
            if (instance != null && !instance.IsDestroyed && instance.World == World.Current) return instance;
            // KeepAcrossLoads lets the object outlive scene changes, so replies that arrive after
            // a scene load still find the same dispatcher.
            var o = new GameObject("MasterServerResponse", World.Current, null) { KeepAcrossLoads = true };
            instance = o.AddComponent<MasterServerResponse>();
            return instance;
        }
    }

    /// <summary>
    /// Looked up again on each use, so the dispatcher never holds on to an older manager.
    /// </summary>
    static ServerManager Manager => ServerManager.Instance;
    static PopupManager Popups => PopupManager.Instance;

    /// <summary>Handles one master-server message. Unknown words are ignored.</summary>
    public void OnMasterServerResponse(string cmd, DataObject data)
    {
        // Matching is exact, including letter case. There is no default branch, so an unknown word
        // falls through without a log line.
        switch (cmd)
        {
            case ServerConstant.ROOM_TO_ENTER: OnRoomToEnter(data); break;
            case ServerConstant.CHECK_IS_IN_GAME_ROOM: OnCheckIsInGameRoom(data); break;
            case ServerConstant.FIND_ROOM_BET_INFO_LIST: OnFindRoomBetInfoList(data); break;
            case ServerConstant.GET_ALL_ROOM_PARAMS: OnGetAllRoomParams(data); break;
            case ServerConstant.FIND_ROOM: OnFindRoom(data); break;
            // A reply without a room list is passed on as an empty array, so the panel never has
            // to handle null.
            case ServerConstant.FIND_ROOM_SEARCH: WithBetPanel(cmd, p => p.updatePlayerCount(data.GetDataArray(ServerConstant.ROOM_LIST) ?? new DataArray())); break;
            case ServerConstant.ROOM_INFO_CHANGED:
                // The room finder takes the change when it is current; otherwise it goes to the
                // room list's bet panel, or is dropped with a log line.
                if (CurrentFinder is { } finder) finder.OnRoomInfoChanged(data);
                else WithBetPanel(cmd, p => p.roomInfoChanged(data));
                break;
            case ServerConstant.GET_JACKPOT: OnGetJackpot(data); break;
            case ServerConstant.GET_HOT_TIME_EVENT: OnGetHotTime(data); break;
            case ServerConstant.LIST_MY_FRIENDS: OnListMyFriends(data); break;
            case ServerConstant.SEARCH_USER: OnSearchUser(data); break;
            case ServerConstant.GET_FRIEND_REQUEST: OnGetFriendRequest(data); break;
            case ServerConstant.APPROVED_FRIEND_REQUEST: OnApprovedFriendRequest(data); break;
            case InboxProtocol.NewMessage: OnGetNewMessage(data); break;
            case ServerConstant.ADD_FRIEND_REQUEST:
            case ServerConstant.DELETE_FRIEND: Screens.FriendListChanged(); break;
            case ServerConstant.RESULT_FRIEND_REQUEST: Screens.FriendRequestAnswered(); break;
            case ServerConstant.ACCEPT_ALL_FRIEND_REQUEST: OnAcceptAllFriendRequest(); break;
            case ServerConstant.INVITE_GET_USERS: OnInviteGetUsers(data); break;
            case ServerConstant.INVITE_TO_GAME: OnInviteToGame(data); break;
            // A missing message list becomes "[]", and in the chat case below a missing message
            // becomes "{}", so listeners can parse the text either way.
            case ServerConstant.CUSTOMER_SERVICE_CLIENT_HISTORY: Manager.OnGetCSHistory?.Invoke(data.GetDataArray(ServerConstant.MESSAGE_LIST)?.ToJson() ?? "[]"); break;
            case ServerConstant.CUSTOMER_SERVICE_CLIENT_CHAT: Manager.OnGetCSChat?.Invoke(data.GetDataObject(ServerConstant.MESSAGE)?.ToJson() ?? "{}"); break;
            case ServerConstant.CUSTOMER_SERVICE_CLIENT_READ_CHECK:
                NetLog.Reply("read_check", data.ToJson());
                Manager.OnGetCSReadCheck?.Invoke(data.ToJson());
                break;
            case ServerConstant.CUSTOMER_SERVICE_CLIENT_STATUS:
                NetLog.Reply("client_status", data.ToJson());
                Manager.OnGetCSStatus?.Invoke(data.ToJson());
                break;
            // Only sets a flag on the server manager; nothing is disconnected here.
            case ServerConstant.STOP_RECONNECT: Manager._stopReconnect = true; break;
        }
    }

    void OnRoomToEnter(DataObject data)
    {
        var code = data.GetUtfString(ServerConstant.ERROR_CODE);
        // "E701" is the one error code that still enters the room; any other code shows its text
        // and stops before the room state is touched.
        if (code != null && code != "E701")
        {
            Popups.ShowNotificationPopup(ErrorText(data, activeLanguage: true));
            return;
        }
        if (code == null)
        {
            ShowEntering();
            // Updated only by a reply without an error code; after "E701" the flag keeps its
            // earlier value.
            GlobalVariables.RoomNotLikeRequest = data.GetBool(ServerConstant.ROOM_NOT_LIKE_REQUEST);
        }
        else ShowEntering();
        var manager = Manager;
        // StartGameServer takes no arguments, so the room key, the host and the tournament flag
        // must be in place before it is called.
        manager.CurrentRoomKey = data.GetInt(ServerConstant.ROOM_KEY);
        manager.gameServerIP = data.GetUtfString(ServerConstant.GAME_SERVER_HOST) ?? "";
        manager.NoteMasterNamedHost(manager.gameServerIP);
        GlobalVariables.isTournament = data.GetBool(ServerConstant.IS_TOURNAMENT);
        manager.StartGameServer();
    }

    void OnCheckIsInGameRoom(DataObject data)
    {
        if (data.ContainsKey(ServerConstant.ERROR_CODE))
        {
            // The loading popup is hidden first, so it does not stay up together with the error
            // notice.
            Popups.HidePopups(LoadingPopup.PopupName);
            Popups.ShowNotificationPopup(ErrorText(data, activeLanguage: false));
            return;
        }
        var manager = Manager;
        int key = data.GetInt(ServerConstant.ROOM_KEY);
        // A room key of -1 means the player is in no room; any other key leads back to that room's
        // game server.
        if (key != -1)
        {
            // A game link that is up or on its way already serves this room: never open a second one.
            if (manager.GameServer is { IsConnected: true } or { IsConnecting: true }) return;
            var host = data.GetUtfString(ServerConstant.GAME_SERVER_HOST) ?? "";
            manager.NoteMasterNamedHost(host);
            // The entering popup appears only when the player comes from the main menu; from other
            // scenes the link starts without it.
            if (SceneManager.CurrentScene?.GameObject.Name == ScreenNames.MainMenuScene)
            {
                ShowEntering();
                if (manager.GameServer != null) GlobalVariables.isTournament = data.GetBool(ServerConstant.IS_TOURNAMENT);
            }
            manager.CurrentRoomKey = key;
            manager.gameServerIP = host;
            manager.StartGameServer();
            return;
        }
        // No room is left to return to: a player still in the room scene goes back to the main
        // menu, and elsewhere only the loading popup closes. Before a scene exists there is
        // nothing to do.
        if (SceneManager.CurrentScene == null) return;
        if (SceneManager.GetActiveSceneName() == ScreenNames.RoomScene) SceneManager.LoadScene(ScreenNames.MainMenuScene);
        else Popups.HidePopups(LoadingPopup.PopupName);
    }

    void OnFindRoomBetInfoList(DataObject data)
    {
        // The reply is stored before any screen hears of it, because BetLevelsArrived carries no
        // data of its own.
        GameServices.Get<ILobbyTables>().KeepBetInfoList(data);
        var screen = SceneManager.CurrentScene;
        if (screen != null && screen.GameObject.Name == ScreenNames.RoomListScene)
            WithBetPanel(ServerConstant.FIND_ROOM_BET_INFO_LIST, p => p.setData(data, screen));
        else GameServices.Get<ILobbyTables>().BetLevelsArrived();
    }

    void OnGetAllRoomParams(DataObject data)
    {
        // The tiers are stored before a screen is told, since neither call below passes them on. A
        // missing tier counts as empty.
        GameServices.Get<ILobbyTables>().AllRoomParamsReceived(data.GetDataArray(ServerConstant.BEGINNER_ROOM) ?? new DataArray(),
            data.GetDataArray(ServerConstant.EXPERT_ROOM) ?? new DataArray(),
            data.GetDataArray(ServerConstant.MASTER_ROOM) ?? new DataArray(),
            data.GetInt(ServerConstant.RECOMMENDED_ROOM));
        // On the main menu this starts a second step: getRoomList sends "FindRoomBetInfoList", and
        // that reply comes back through OnFindRoomBetInfoList.
        if (CurrentFinder is { } finder) finder.OnGetAllRoomParams();
        else if (SceneManager.CurrentScene is IMainMenuScreen menu && SceneManager.CurrentScene.GameObject.Name == ScreenNames.MainMenuScene) menu.getRoomList();
        else Debug.Log("GetAllRoomParams: the main menu is not the current screen; no room list asked for");
    }

    void OnFindRoom(DataObject data)
    {
        var rooms = data.GetDataArray(ServerConstant.ROOM_LIST) ?? new DataArray();
        // The master server named these hosts: a room chosen from the list may be joined there.
        for (int i = 0; i < rooms.Size; i++)
            Manager.NoteMasterNamedHost(rooms.GetDataObject(i)?.GetUtfString(ServerConstant.GAME_SERVER_HOST));
        // The finder gets the whole reply because it also reads the room count per tier; the bet
        // panel needs only the rooms.
        if (CurrentFinder is { } finder) finder.OnFindRoom(data);
        else WithBetPanel(ServerConstant.FIND_ROOM, p => p.updateRooms(rooms));
    }

    /// <summary>
    /// Both the interface and the scene object's name must match; null lets callers fall back to
    /// another screen.
    /// </summary>
    static IFindRoomScreen? CurrentFinder =>
        SceneManager.CurrentScene is IFindRoomScreen finder && SceneManager.CurrentScene.GameObject.Name == ScreenNames.FindRoomScene ? finder : null;

    void OnGetJackpot(DataObject data)
    {
        long jackpot = data.GetLong(ServerConstant.JACKPOT);
        var screen = SceneManager.CurrentScene;
        // The "or" alternatives belong to the name pattern alone, so the screen must implement the
        // interface and also have one of the three names.
        if (screen is IJackpotScreen display && screen.GameObject.Name is ScreenNames.MainMenuScene or ScreenNames.FindRoomScene or ScreenNames.RoomListScene)
            display.OnGetJackpot(jackpot);
        else Debug.Log("GetJackpot: no lobby screen with a jackpot display is current; reply dropped");
    }

    /// <summary>
    /// Runs the action at once on the current room list's bet panel. A different scene and a panel
    /// that is still null are treated alike: the reply is dropped and the log names its command.
    /// </summary>
    static void WithBetPanel(string cmd, Action<IRoomBetPanel> act)
    {
        var screen = SceneManager.CurrentScene;
        if (screen is IRoomListScreen { roomBetPanel: { } panel } && screen.GameObject.Name == ScreenNames.RoomListScene) act(panel);
        else Debug.Log($"{cmd}: the room list is not the current screen; reply dropped");
    }

    static void ShowEntering() => Popups.ShowLoadingPopup(StringDataManager.GetString("OTHER", "ENTERING") ?? "");

    /// <summary>The "ErrorMessage" text of an error reply: the active language's entry, or the first one.</summary>
    internal static string ErrorText(DataObject data, bool activeLanguage)
    {
        // With no texts the error code itself is shown, or an empty string when that is missing
        // too. With texts, activeLanguage false takes the first entry; true asks for the active
        // language's entry and falls back to the first when there is none.
        var texts = data.GetUtfStringArray(ServerConstant.ERROR_MESSAGE);
        if (texts == null || texts.Length == 0) return data.GetUtfString(ServerConstant.ERROR_CODE) ?? "";
        return activeLanguage ? StringDataManager.PickByLanguage(texts) ?? texts[0] : texts[0];
    }
}
