using Vorna.Engine.Realtime;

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
    public bool isRoomPlaying;
    public string[] nickname = new string[Seats];
    public int[] seat = [-1, -1, -1, -1];

    /// <summary>Reads one table object of a "FindRoom" reply; a missing seat id counts as a free seat.</summary>
    public static FindRoomTableData From(DataObject o)
    {
        var t = new FindRoomTableData
        {
            roomKey = LobbyData.Int(o, "RoomKey"),
            host = LobbyData.Text(o, "GameServerAddress"),
            betGrade = LobbyData.Long(o, "BaseBet"),
            hasMission = LobbyData.Bool(o, "HasMission"),
            speedRoom = LobbyData.Bool(o, "FastRoom"),
            vipRoom = LobbyData.Bool(o, "IsVip"),
            isRoomPlaying = LobbyData.Bool(o, "IsPlayingGame"),
        };
        for (int i = 0; i < Seats; i++)
        {
            t.nickname[i] = LobbyData.Text(o, "NicknameSeat" + (i + 1));
            t.seat[i] = o.ContainsKey("UserSeat" + (i + 1)) ? LobbyData.Int(o, "UserSeat" + (i + 1)) : -1;
        }
        t.SortPlayer();
        return t;
    }

    /// <summary>Moves the seated players to the front, keeping their order, so free seats come last.</summary>
    public void SortPlayer()
    {
        var taken = Enumerable.Range(0, Seats).Where(i => seat[i] != -1).ToList();
        var names = taken.Select(i => nickname[i]).ToList();
        var ids = taken.Select(i => seat[i]).ToList();
        for (int i = 0; i < Seats; i++)
        {
            seat[i] = i < ids.Count ? ids[i] : -1;
            nickname[i] = i < names.Count ? names[i] : "";
        }
    }
}
