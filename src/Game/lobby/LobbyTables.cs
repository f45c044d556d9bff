/*
 * Passes master replies about bet tiers on to RoomTypeManager and the main menu, keeping no state
 * itself.
 */
using Vorna.Engine.Realtime;
using Vorna.Game.Net;

namespace Vorna.Game.Lobby;

/// <summary>The room-type table's side of the master replies.</summary>
public sealed class LobbyTables : ILobbyTables
{
    public void KeepBetInfoList(DataObject reply) => RoomTypeManager.FindRoomBetInfoList = FindRoomBetInfoList.From(reply);

    public void BetLevelsArrived() => MainMenuScene.OnBetLevelsArrived();

    /// <summary>
    /// Each array is parsed separately, and the order beginner, expert, master must match
    /// OnGetAllRoomParams.
    /// </summary>
    public void AllRoomParamsReceived(DataArray beginner, DataArray expert, DataArray master, int recommended) =>
        RoomTypeManager.OnGetAllRoomParams(RoomTypeManager.ReadParams(beginner), RoomTypeManager.ReadParams(expert), RoomTypeManager.ReadParams(master), recommended);
}
