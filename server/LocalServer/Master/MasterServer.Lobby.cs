using Vorna.Engine.Realtime;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

internal sealed partial class MasterServer
{
    const string PlayerCountKey = "Count";
    const string RoomGradeKey = "RoomGrade";
    const string CanPlayKey = "CanPlay";
    const string OldFindRoomEnableKey = "OldFindRoomEnable";
    const string FastroomKey = "Fastroom";
    const string RoomCountKey = "RoomCount";

    /// <summary>The index of the highest tier the coins reach, else the first.</summary>
    int RecommendedTier(long coins)
    {
        for (int i = Options.Tiers.Count - 1; i >= 0; i--)
            if (coins >= Options.Tiers[i].MinHandCoin) return i;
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
        return reply.PutInt(RECOMMENDED_ROOM, flat.IndexOf(Options.Tiers[RecommendedTier(coins)]));
    }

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

    IEnumerable<GameTable> ListedTables(int missionType, int speedType) => Tables.Values.Where(t =>
        !t.IsVip && !t.BotsOnly && !t.IsClosed && t.Tournament == null
        && (missionType < 0 || t.HasMission == (missionType == 1))
        && (speedType < 0 || t.FastRoom == (speedType == 1)));

    DataObject RoomList(long baseBet, int missionType, int speedType)
    {
        var list = new DataArray();
        foreach (var t in ListedTables(missionType, speedType).Where(t => t.BaseBet == baseBet).OrderBy(t => t.RoomKey))
            list.AddDataObject(RoomEntry(t));
        return new DataObject().PutDataArray(ROOM_LIST, list).PutIntArray(RoomCountKey, RoomCounts(missionType, speedType));
    }

    /// <summary>
    /// One table as the room lists show it (also the "RoomInfo" of "RoomInfoChanged"): terms, game server,
    /// the playing flag under both names the lists read, and per seat the player id (-1 free), nickname,
    /// gender, level and league.
    /// </summary>
    DataObject RoomEntry(GameTable t)
    {
        var room = new DataObject()
            .PutLong(BASE_BET, t.BaseBet).PutInt(ROOM_KEY, t.RoomKey).PutBool(FAST_ROOM, t.FastRoom).PutBool(HAS_MISSION, t.HasMission)
            .PutUtfString(GAME_SERVER_HOST, Options.PublicHost)
            // The room list's table cards read the speed as "Fastroom", the room finder's as "FastRoom".
            .PutBool(FastroomKey, t.FastRoom)
            .PutBool(IS_VIP, t.IsVip).PutBool(IS_PLAYING_GAME, t.IsPlaying).PutBool(IS_ROOM_PLAYING, t.IsPlaying);
        var seats = t.Seats;
        for (int i = 0; i < seats.Count; i++)
        {
            var s = seats[i];
            var n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            room.PutUtfString("NicknameSeat" + n, s?.Nickname ?? "-")
                .PutInt("UserSeat" + n, s?.PlayerId ?? -1)
                .PutInt("GenderSeat" + n, s?.Gender ?? 0)
                .PutInt("LevelSeat" + n, s?.Level ?? 0)
                .PutInt("LeagueGrade" + n, s?.LeagueGrade ?? 0)
                .PutInt("LeagueDivision" + n, s?.LeagueDivision ?? 0);
        }
        return room;
    }

    /// <summary>Tables per tier (in the order of the flattened tier list) that pass the filters.</summary>
    int[] RoomCounts(int missionType, int speedType)
    {
        var tables = ListedTables(missionType, speedType).ToList();
        return Options.Tiers.OrderBy(t => t.Grade).Select(tier => tables.Count(x => x.BaseBet == tier.BaseBet)).ToArray();
    }

    DataObject PlayerCounts(int missionType, int speedType)
    {
        var tables = ListedTables(missionType, speedType).ToList();
        var list = new DataArray();
        foreach (var t in Options.Tiers)
            list.AddDataObject(new DataObject()
                .PutInt(PlayerCountKey, tables.Where(x => x.BaseBet == t.BaseBet).Sum(x => x.Occupied.Count()))
                .PutLong(BASE_BET, t.BaseBet));
        return new DataObject().PutDataArray(ROOM_LIST, list);
    }
}
