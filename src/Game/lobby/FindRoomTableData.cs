using Vorna.Engine.Realtime;
using Vorna.Game.Protocol;

namespace Vorna.Game.Lobby;

/// <summary>One table of the finder's list: its key, game server, bet, switches and the four seats (player id -1 for a free seat).</summary>
public sealed class FindRoomTableData
{
    public const int Seats = 4;

    public int roomKey;
    public string host = "";
    public long betGrade;
    public bool hasMission;
    public bool speedRoom;
    public bool vipRoom;
    /// <summary>A hand is being played (kept, not shown).</summary>
    public bool isRoomPlaying;
    public string[] nickname = ["", "", "", ""];
    public int[] seat = [-1, -1, -1, -1];
    /// <summary>0 male, any other value female.</summary>
    public int[] gender = new int[Seats];
    /// <summary>Levels by seat (kept, not shown).</summary>
    public int[] level = new int[Seats];
    /// <summary>League grade code by seat; 0 or less: no league.</summary>
    public int[] leagueGrade = new int[Seats];
    public int[] leagueDivision = new int[Seats];
    /// <summary>The reply record this table was read from, when it came from a "FindRoom" reply.</summary>
    public FindRoom.TableInfo? tableInfo;

    /// <summary>Fills the record from a table of a "FindRoom" reply.</summary>
    public FindRoomTableData AssignTableValue(FindRoom.TableInfo info)
    {
        tableInfo = info;
        roomKey = info.RoomKey;
        host = info.GameServerAddress;
        betGrade = info.BaseBet;
        hasMission = info.HasMission;
        isRoomPlaying = info.IsPlayingGame;
        speedRoom = info.FastRoom;
        vipRoom = info.IsVip;
        nickname = (string[])info.NicknameSeat.Clone();
        seat = (int[])info.UserSeat.Clone();
        gender = (int[])info.GenderSeat.Clone();
        level = (int[])info.LevelSeat.Clone();
        leagueGrade = (int[])info.LeagueGrade.Clone();
        leagueDivision = (int[])info.LeagueDivision.Clone();
        SortPlayer();
        return this;
    }

    /// <summary>Fills the record from a changed room's object ("RoomInfo" of "RoomInfoChanged").</summary>
    public FindRoomTableData AssignTableValue(int key, DataObject roomInfo)
    {
        roomKey = key;
        host = LobbyData.Text(roomInfo, ServerConstant.GAME_SERVER_HOST);
        betGrade = LobbyData.Long(roomInfo, ServerConstant.BASE_BET);
        hasMission = LobbyData.Bool(roomInfo, ServerConstant.HAS_MISSION);
        isRoomPlaying = LobbyData.Bool(roomInfo, ServerConstant.IS_ROOM_PLAYING);
        speedRoom = LobbyData.Bool(roomInfo, ServerConstant.FAST_ROOM);
        ReadSeats(roomInfo, nickname, seat, gender, level, leagueGrade, leagueDivision);
        vipRoom = LobbyData.Bool(roomInfo, ServerConstant.IS_VIP);
        SortPlayer();
        return this;
    }

    public void SortPlayer() => SortPlayer(seat, nickname, gender, level, leagueGrade, leagueDivision);

    /// <summary>
    /// Seat compaction, one step: when the first free seat is marked exactly -1, the fourth seat's player
    /// moves into it. Ids below -1 are left alone.
    /// </summary>
    public static void SortPlayer(int[] seat, string[] nickname, int[] gender, int[] level, int[] leagueGrade, int[] leagueDivision)
    {
        int i = Array.FindIndex(seat, id => id < 0);
        if (i < 0 || seat[i] != -1 || i == Seats - 1) return;
        const int last = Seats - 1;
        seat[i] = seat[last];
        seat[last] = -1;
        (nickname[i], nickname[last]) = (nickname[last], nickname[i]);
        (gender[i], gender[last]) = (gender[last], gender[i]);
        (level[i], level[last]) = (level[last], level[i]);
        (leagueGrade[i], leagueGrade[last]) = (leagueGrade[last], leagueGrade[i]);
        (leagueDivision[i], leagueDivision[last]) = (leagueDivision[last], leagueDivision[i]);
    }

    /// <summary>Reads the numbered seat keys ("NicknameSeat1" ... "LeagueDivision4"); a missing seat id reads as a free seat.</summary>
    internal static void ReadSeats(DataObject o, string[] nickname, int[] seat, int[] gender, int[] level, int[] leagueGrade, int[] leagueDivision)
    {
        for (int i = 0; i < Seats; i++)
        {
            var n = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            nickname[i] = LobbyData.Text(o, "NicknameSeat" + n);
            seat[i] = o.ContainsKey("UserSeat" + n) ? LobbyData.Int(o, "UserSeat" + n) : -1;
            gender[i] = LobbyData.Int(o, "GenderSeat" + n);
            level[i] = LobbyData.Int(o, "LevelSeat" + n);
            leagueGrade[i] = LobbyData.Int(o, "LeagueGrade" + n);
            leagueDivision[i] = LobbyData.Int(o, "LeagueDivision" + n);
        }
    }
}
