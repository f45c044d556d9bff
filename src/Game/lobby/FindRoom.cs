using Vorna.Engine.Realtime;
using Vorna.Game.Protocol;

namespace Vorna.Game.Lobby;

/// <summary>The finder's record of a "FindRoom" reply: the tables, and the error of a refused search.</summary>
public sealed class FindRoom
{
    /// <summary>The most tables read from one reply; the rest are dropped.</summary>
    public const int MaxTables = 200;

    public List<TableInfo> RoomList = new();
    public string ErrorCode = "";
    public List<string> ErrorMessage = new();

    /// <summary>Reads the reply by key name; a missing or mistyped key keeps its empty value.</summary>
    public static FindRoom From(DataObject reply)
    {
        var r = new FindRoom { ErrorCode = LobbyData.Text(reply, ServerConstant.ERROR_CODE) };
        if (reply.GetUtfStringArray(ServerConstant.ERROR_MESSAGE) is { } texts) r.ErrorMessage.AddRange(texts.Take(8));
        foreach (var o in LobbyData.Objects(reply, ServerConstant.ROOM_LIST, MaxTables)) r.RoomList.Add(TableInfo.From(o));
        return r;
    }

    /// <summary>One table of a "FindRoom" reply; seat values are numbered 1 to 4, a player id of -1 marks a free seat.</summary>
    public sealed class TableInfo
    {
        public int RoomKey;
        public string GameServerAddress = "";
        public long BaseBet;
        public bool HasMission, FastRoom, IsPlayingGame, IsVip;
        public string[] NicknameSeat = new string[FindRoomTableData.Seats];
        public int[] UserSeat = new int[FindRoomTableData.Seats];
        public int[] GenderSeat = new int[FindRoomTableData.Seats];
        public int[] LevelSeat = new int[FindRoomTableData.Seats];
        public int[] VipGrade = new int[FindRoomTableData.Seats];
        public int[] LeagueGrade = new int[FindRoomTableData.Seats];
        public int[] LeagueDivision = new int[FindRoomTableData.Seats];

        /// <summary>Reads one table object; a missing seat id counts as a free seat.</summary>
        public static TableInfo From(DataObject o)
        {
            var t = new TableInfo
            {
                RoomKey = LobbyData.Int(o, ServerConstant.ROOM_KEY),
                GameServerAddress = LobbyData.Text(o, ServerConstant.GAME_SERVER_HOST),
                BaseBet = LobbyData.Long(o, ServerConstant.BASE_BET),
                HasMission = LobbyData.Bool(o, ServerConstant.HAS_MISSION),
                FastRoom = LobbyData.Bool(o, ServerConstant.FAST_ROOM),
                IsPlayingGame = LobbyData.Bool(o, ServerConstant.IS_PLAYING_GAME),
                IsVip = LobbyData.Bool(o, ServerConstant.IS_VIP),
            };
            FindRoomTableData.ReadSeats(o, t.NicknameSeat, t.UserSeat, t.GenderSeat, t.LevelSeat, t.LeagueGrade, t.LeagueDivision);
            for (int i = 0; i < FindRoomTableData.Seats; i++) t.VipGrade[i] = LobbyData.Int(o, "VipGrade" + (i + 1));
            return t;
        }
    }
}
