using Vorna.Engine.Realtime;

namespace Vorna.Game.Net;

/// <summary>The lobby's room-type table, fed by master replies that have no screen of their own. Main thread.</summary>
public interface ILobbyTables
{
    /// <summary>Keeps the "FindRoomBetInfoList" reply as the bet-tier list.</summary>
    void KeepBetInfoList(DataObject reply);

    /// <summary>The bet levels arrived away from the room list: the main menu refreshes its room-creation parameters.</summary>
    void BetLevelsArrived();

    /// <summary>The "GetAllRoomParams" tiers (arrays of Id/BaseBet/MinHandCoin objects) and the recommended room.</summary>
    void AllRoomParamsReceived(DataArray beginner, DataArray expert, DataArray master, int recommended);
}
