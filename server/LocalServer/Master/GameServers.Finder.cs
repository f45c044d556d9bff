using Vorna.Engine.Realtime;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

// The room lists' table descriptions and the "RoomInfoChanged" pushes to the players who browse them.
public sealed partial class GameServers
{
    // Master sessions between a "FindRoom" and their "ExitFindRoom" (or their end).
    readonly HashSet<RealtimeSession> _browsers = [];

    void StartBrowsing(RealtimeSession session) => _browsers.Add(session);

    void StopBrowsing(RealtimeSession session) => _browsers.Remove(session);

    /// <summary>A listed table's seats changed (or it opened): the browsers get its new description.</summary>
    internal void TableChanged(GameTable table)
    {
        if (!IsListed(table) || _browsers.Count == 0) return;
        var change = new DataObject().PutBool(IS_ROOM_DELETED, false).PutInt(ROOM_KEY, table.RoomKey).PutDataObject(ROOM_INFORMATION, Describe(table, IS_ROOM_PLAYING));
        foreach (var s in _browsers.ToList()) Server.Send(s, ROOM_INFO_CHANGED, change);
    }

    /// <summary>A listed table closed: the browsers drop it.</summary>
    void TableGone(GameTable table)
    {
        if (!IsListed(table) || _browsers.Count == 0) return;
        var change = new DataObject().PutBool(IS_ROOM_DELETED, true).PutInt(ROOM_KEY, table.RoomKey);
        foreach (var s in _browsers.ToList()) Server.Send(s, ROOM_INFO_CHANGED, change);
    }

    static bool IsListed(GameTable t) => !t.IsVip && !t.BotsOnly;

    /// <summary>
    /// One table as the room lists show it: terms, game server, and per seat the player id (-1 free),
    /// nickname, gender, level and league; <paramref name="playingKey"/> names the playing flag
    /// ("IsPlayingGame" in a "FindRoom" reply, "IsRoomPlaying" in a change).
    /// </summary>
    DataObject Describe(GameTable t, string playingKey)
    {
        var room = new DataObject()
            .PutLong(BASE_BET, t.BaseBet).PutInt(ROOM_KEY, t.RoomKey).PutBool(FAST_ROOM, t.FastRoom).PutBool(HAS_MISSION, t.HasMission)
            .PutBool(IS_VIP, t.IsVip).PutBool(playingKey, t.IsPlaying)
            .PutUtfString(GAME_SERVER_HOST, Options.PublicHost);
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
}
