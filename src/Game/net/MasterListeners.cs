using Vorna.Engine.Realtime;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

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
