/*
 * Builds the lobby's descriptions of bet tiers and open tables as DataObjects; nothing here sends
 * them or changes a table. AllRoomParams and BetInfoList describe the configured tiers for a
 * player's coins, while RoomList and PlayerCounts start from ListedTables, the shared filter for
 * visible tables. Tiers appear in two orders, as configured and sorted by grade, so a recommended
 * index is valid only for the list sent with it.
 */
using Vorna.Engine.Realtime;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

public sealed partial class GameServers
{
    const string PlayerCountKey = "Count";
    const string RoomGradeKey = "RoomGrade";
    const string CanPlayKey = "CanPlay";
    const string OldFindRoomEnableKey = "OldFindRoomEnable";
    const string FastroomKey = "Fastroom";

    /// <summary>The index of the highest tier the coins reach, else the first.</summary>
    int RecommendedTier(long coins)
    {
        // Searching from the end makes the first hit the highest tier, provided the tiers are
        // configured with rising minimums. With minimums 100, 1000 and 5000, 1200 coins fail at
        // index 2 and return 1.
        for (int i = Options.Tiers.Count - 1; i >= 0; i--)
            if (coins >= Options.Tiers[i].MinHandCoin) return i;
        // Coins below every minimum also end here, so a recommendation does not prove that the
        // player can afford the tier.
        return 0;
    }

    DataObject AllRoomParams(long coins)
    {
        var reply = new DataObject();
        foreach (var (grade, key) in new[] { (BetGrade.Beginner, BEGINNER_ROOM), (BetGrade.Expert, EXPERT_ROOM), (BetGrade.Master, MASTER_ROOM) })
        {
            var list = new DataArray();
            foreach (var t in Options.Tiers.Where(t => t.Grade == grade))
                list.AddDataObject(new DataObject().PutInt(ID, t.Id).PutLong(BASE_BET, t.BaseBet).PutLong(MINIMUM_HAND_COIN, t.MinHandCoin));
            reply.PutDataArray(key, list);
        }
        // The client flattens the grades in order, so the index counts tiers grade by grade.
        var flat = Options.Tiers.OrderBy(t => t.Grade).ToList();
        // RecommendedTier indexes the configured order, so the tier itself is looked up again in
        // the sorted list. The sort is stable, which keeps tiers of one grade in the same order as
        // in the lists above. At least one tier must be configured, or the indexing throws.
        return reply.PutInt(RECOMMENDED_ROOM, flat.IndexOf(Options.Tiers[RecommendedTier(coins)]));
    }

    /// <summary>
    /// The tiers stay in configured order here, so RecommendedTier's index is sent unchanged.
    /// CanPlay is 1 from exactly the minimum upwards and 2 below it.
    /// </summary>
    DataObject BetInfoList(long coins)
    {
        var list = new DataArray();
        foreach (var t in Options.Tiers)
            list.AddDataObject(new DataObject()
                .PutLong(BASE_BET, t.BaseBet)
                .PutLong(MINIMUM_HAND_COIN, t.MinHandCoin)
                .PutUtfString(RoomGradeKey, t.GradeText)
                .PutInt(CanPlayKey, coins >= t.MinHandCoin ? 1 : 2));
        return new DataObject()
            .PutInt(RECOMMEND_ROOM, RecommendedTier(coins))
            .PutBool(CAN_MAKE_VIP_ROOM, true)
            .PutDataArray(ROOM_LIST, list)
            .PutIntArray(BET_INFO_4_VIP_ROOM, Options.VipBets)
            .PutBool(OldFindRoomEnableKey, true);
    }

    /// <summary>
    /// A negative filter value accepts both kinds, 1 wants the feature, and any other value wants
    /// tables without it: (1, -1) gives mission tables of either speed. The query is lazy and reads
    /// _tables only when enumerated.
    /// </summary>
    IEnumerable<GameTable> ListedTables(int missionType, int speedType) => _tables.Values.Where(t =>
        !t.IsVip && !t.BotsOnly && !t.IsClosed && t.Tournament == null
        && (missionType < 0 || t.HasMission == (missionType == 1))
        && (speedType < 0 || t.FastRoom == (speedType == 1)));

    DataObject RoomList(long baseBet, int missionType, int speedType)
    {
        var list = new DataArray();
        // Sorting by room key gives the list a fixed order, which the table collection does not
        // promise.
        foreach (var t in ListedTables(missionType, speedType).Where(t => t.BaseBet == baseBet).OrderBy(t => t.RoomKey))
            list.AddDataObject(RoomEntry(t));
        return new DataObject().PutDataArray(ROOM_LIST, list);
    }

    /// <summary>One table as the room lists show it (also the "RoomInfo" of "RoomInfoChanged").</summary>
    DataObject RoomEntry(GameTable t)
    {
        var room = new DataObject()
            .PutLong(BASE_BET, t.BaseBet).PutInt(ROOM_KEY, t.RoomKey).PutBool(FAST_ROOM, t.FastRoom).PutBool(HAS_MISSION, t.HasMission)
            .PutUtfString(GAME_SERVER_HOST, Options.PublicHost)
            // The room list's table cards read the speed as "Fastroom", the room finder's as "FastRoom".
            .PutBool(FastroomKey, t.FastRoom);
        var names = t.SeatNicknames();
        string[] keys = [NICKNAME_SEAT_1, NICKNAME_SEAT_2, NICKNAME_SEAT_3, NICKNAME_SEAT_4];
        // The loop follows the names, so SeatNicknames may return at most as many entries as there
        // are keys, four.
        for (int i = 0; i < names.Length; i++) room.PutUtfString(keys[i], names[i]);
        return room;
    }

    DataObject PlayerCounts(int missionType, int speedType)
    {
        // Made into a list once, so the filter does not run again for each tier.
        var tables = ListedTables(missionType, speedType).ToList();
        var list = new DataArray();
        // Every tier gets an entry, with a count of 0 when it has no listed tables; the count adds
        // up occupied seats, not tables.
        foreach (var t in Options.Tiers)
            list.AddDataObject(new DataObject()
                .PutInt(PlayerCountKey, tables.Where(x => x.BaseBet == t.BaseBet).Sum(x => x.Occupied.Count()))
                .PutLong(BASE_BET, t.BaseBet));
        return new DataObject().PutDataArray(ROOM_LIST, list);
    }
}
