using Vorna.Engine.Realtime;

namespace Vorna.Game;

// The lobby, social and event screens that receive master-server replies implement these on their
// screen behaviour; the master dispatcher finds them on the current screen and drops a reply (with a
// log line) when the screen it is meant for is gone.

/// <summary>A lobby screen with a jackpot display: the main menu, the find-room and the room-list screens.</summary>
public interface IJackpotScreen
{
    /// <summary>Shows the jackpot total. Main thread.</summary>
    void OnGetJackpot(long num);
}

/// <summary>The main menu's part in the room-parameter replies.</summary>
public interface IMainMenuScreen
{
    /// <summary>Sends "FindRoomBetInfoList" with the player's coins. Main thread.</summary>
    void getRoomList();
}

/// <summary>The room-list screen, whose bet panel asks for and shows the room lists.</summary>
public interface IRoomListScreen
{
    IRoomBetPanel? roomBetPanel { get; }
}

/// <summary>The room-list screen's bet panel.</summary>
public interface IRoomBetPanel
{
    /// <summary>Builds the bet tiers from the "FindRoomBetInfoList" reply object. Main thread.</summary>
    void setData(DataObject betInfoList, Scene scene);
    /// <summary>Fills the table cards from the "FindRoom" reply's "RoomList" (objects of RoomInfo keys). Main thread.</summary>
    void updateRooms(DataArray roomInfoList);
    /// <summary>Sets the player counts from the "FindRoomSearch" reply's "RoomList" ("Count", "BaseBet"). Main thread.</summary>
    void updatePlayerCount(DataArray playerCountList);
    /// <summary>Applies a "RoomInfoChanged" object ("IsRoomDeleted", "RoomKey", "RoomInfo"). Main thread.</summary>
    void roomInfoChanged(DataObject data);
}

/// <summary>The room finder, which shows the "FindRoom" reply as table cards.</summary>
public interface IFindRoomScreen
{
    /// <summary>Shows the "FindRoom" reply: its "RoomList" (table objects) and its "RoomCount" per tier. Main thread.</summary>
    void OnFindRoom(DataObject reply);
    /// <summary>Applies a "RoomInfoChanged" object ("IsRoomDeleted", "RoomKey", "RoomInfo"). Main thread.</summary>
    void OnRoomInfoChanged(DataObject data);
    /// <summary>The tier list was refreshed from a "GetAllRoomParams" reply. Main thread.</summary>
    void OnGetAllRoomParams();
}

/// <summary>A screen with the unread-message and friend-request badges.</summary>
public interface IMessageAndFriendCountScreen
{
    void UpdateMessageAndFriendCount();
}

/// <summary>The jackpot-win announcement popup ("ReceiveJackpotPopup").</summary>
public interface IJackpotWinAnnouncement
{
    void Init(string nick, long total);
}

/// <summary>
/// Lobby, tutorial and event services that have no screen of their own. Their owners set these once when they
/// are created; an unset hook drops the reply with a log line. Main thread.
/// </summary>
public static class ScreenHooks
{
    /// <summary>The "FindRoomBetInfoList" reply object, to keep as the room-type table's bet-tier list.</summary>
    public static Action<DataObject>? FindRoomBetInfoListReceived;
    /// <summary>The main menu's setVip(): refreshes the room-creation parameters.</summary>
    public static Action? SetVip;
    /// <summary>The "GetAllRoomParams" tiers (beginner, expert, master; arrays of Id/BaseBet/MinHandCoin objects) and the recommended room.</summary>
    public static Action<DataArray, DataArray, DataArray, int>? AllRoomParamsReceived;
    /// <summary>All friend requests were accepted: the event summary's pending friend-request count becomes 0.</summary>
    public static Action? FriendRequestsCleared;
    /// <summary>The version reply's "ShowNews" and "ForceShowNews", for the main menu's showNews and forceShowNews.</summary>
    public static Action<int, int>? NewsSwitchesReceived;
    /// <summary>The tutorial page the start-up opens the tutorial at (the stored "TutorialPage"; 0 opens page 1).</summary>
    public static Action<int>? TutorialPageSelected;

    internal static void Reset()
    {
        FindRoomBetInfoListReceived = null;
        SetVip = null;
        AllRoomParamsReceived = null;
        FriendRequestsCleared = null;
        NewsSwitchesReceived = null;
        TutorialPageSelected = null;
    }
}
