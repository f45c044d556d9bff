using Vorna.Engine.Realtime;

namespace Vorna.Game.Lobby;

/// <summary>The "FindRoomBetInfoList" reply: the room list's bet levels, the recommended one, the VIP bets and two switches.</summary>
public sealed class FindRoomBetInfoList
{
    /// <summary>The most levels or VIP bets read from one reply; the rest are dropped.</summary>
    public const int MaxEntries = 200;

    public int RecommendRoom;
    public bool CanMakeVipRoom;
    public List<FindRoomBetInfo> RoomList = new();
    public int[] BetInfo4VipRoom = [];
    public bool OldFindRoomEnable;

    /// <summary>Reads the reply by key name; a missing or mistyped key keeps its empty value.</summary>
    public static FindRoomBetInfoList From(DataObject reply)
    {
        var list = new FindRoomBetInfoList
        {
            RecommendRoom = LobbyData.Int(reply, "RecommendRoom"),
            CanMakeVipRoom = LobbyData.Bool(reply, "CanMakeVipRoom"),
            OldFindRoomEnable = LobbyData.Bool(reply, "OldFindRoomEnable"),
        };
        if (reply.GetDataType("BetInfo4VipRoom") == DataType.IntArray)
            list.BetInfo4VipRoom = reply.GetIntArray("BetInfo4VipRoom")!.Take(MaxEntries).ToArray();
        foreach (var o in LobbyData.Objects(reply, "RoomList", MaxEntries))
            list.RoomList.Add(new FindRoomBetInfo
            {
                BaseBet = LobbyData.Long(o, "BaseBet"),
                MinHandCoin = LobbyData.Long(o, "MinHandCoin"),
                RoomGrade = LobbyData.Text(o, "RoomGrade"),
                CanPlay = LobbyData.Int(o, "CanPlay"),
            });
        return list;
    }
}
