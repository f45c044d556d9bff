using Vorna.Engine.Realtime;

namespace Vorna.Bench;

/// <summary>
/// The messages the codec is measured on, each in two forms holding the same values: our typed object,
/// and the string-keyed map MessagePack's dynamic objects serialise (ints, longs, booleans, strings, nested maps).
/// </summary>
public static class CodecObjects
{
    /// <summary>A small request (the "JoinRoom" size).</summary>
    public static DataObject Small() => new DataObject().PutInt("RoomKey", 1234).PutBool("FastRoom", true);

    public static Dictionary<string, object> SmallMap() => new() { ["RoomKey"] = 1234, ["FastRoom"] = true };

    /// <summary>A room description with four nested seats.</summary>
    public static DataObject Room()
    {
        var room = new DataObject()
            .PutBool("ChatDisabled", false).PutInt("PlayingStatus", 7).PutBool("IsReconnect", false)
            .PutLong("BaseBet", 50_000L).PutBool("IsVip", false).PutBool("FastRoom", true)
            .PutBool("HasMission", true).PutBool("IsTournament", false).PutBool("isHotTime", false)
            .PutInt("TournamentGrade", 0);
        for (int seat = 0; seat < 4; seat++)
        {
            room.PutDataObject(seat.ToString(), new DataObject()
                .PutInt("user_id", 1000 + seat).PutBool("isWaitNextGame", false).PutLong("Coins", 1_234_567_890L)
                .PutUtfString("nick", "Player" + seat).PutInt("Gender", seat % 2).PutInt("Lvl", 30)
                .PutLong("Exp", 99_999L).PutInt("DecoID", 4).PutBool("CanInvitePlayer", true).PutInt("VipGrade", 2));
        }
        return room;
    }

    public static Dictionary<string, object> RoomMap()
    {
        var room = new Dictionary<string, object>
        {
            ["ChatDisabled"] = false, ["PlayingStatus"] = 7, ["IsReconnect"] = false, ["BaseBet"] = 50_000L,
            ["IsVip"] = false, ["FastRoom"] = true, ["HasMission"] = true, ["IsTournament"] = false,
            ["isHotTime"] = false, ["TournamentGrade"] = 0,
        };
        for (int seat = 0; seat < 4; seat++)
        {
            room[seat.ToString()] = new Dictionary<string, object>
            {
                ["user_id"] = 1000 + seat, ["isWaitNextGame"] = false, ["Coins"] = 1_234_567_890L, ["nick"] = "Player" + seat,
                ["Gender"] = seat % 2, ["Lvl"] = 30, ["Exp"] = 99_999L, ["DecoID"] = 4, ["CanInvitePlayer"] = true, ["VipGrade"] = 2,
            };
        }
        return room;
    }
}
