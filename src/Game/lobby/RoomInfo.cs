using Vorna.Engine.Realtime;

namespace Vorna.Game.Lobby;

/// <summary>One open room of the room list: its bet, key, speed and mission, the four seats' nicknames ("-" when free) and its game server.</summary>
public sealed class RoomInfo
{
    /// <summary>The nickname of a free seat.</summary>
    public const string EmptySeat = "-";

    public long BaseBet;
    public int RoomKey;
    public bool Fastroom;
    public bool HasMission;
    public string NicknameSeat1 = EmptySeat;
    public string NicknameSeat2 = EmptySeat;
    public string NicknameSeat3 = EmptySeat;
    public string NicknameSeat4 = EmptySeat;
    public string GameServerAddress = "";

    /// <summary>The nickname of seat 1 to 4.</summary>
    public string Seat(int seat) => seat switch
    {
        1 => NicknameSeat1, 2 => NicknameSeat2, 3 => NicknameSeat3, 4 => NicknameSeat4,
        _ => throw new ArgumentOutOfRangeException(nameof(seat), seat, "seats are numbered 1 to 4"),
    };

    /// <summary>Reads a room object of the master server; a missing seat name counts as a free seat.</summary>
    public static RoomInfo From(DataObject o)
    {
        static string SeatName(DataObject o, string key) => LobbyData.Text(o, key) is { Length: > 0 } s ? s : EmptySeat;
        return new RoomInfo
        {
            BaseBet = LobbyData.Long(o, "BaseBet"),
            RoomKey = LobbyData.Int(o, "RoomKey"),
            Fastroom = LobbyData.Bool(o, "Fastroom"),
            HasMission = LobbyData.Bool(o, "HasMission"),
            NicknameSeat1 = SeatName(o, "NicknameSeat1"),
            NicknameSeat2 = SeatName(o, "NicknameSeat2"),
            NicknameSeat3 = SeatName(o, "NicknameSeat3"),
            NicknameSeat4 = SeatName(o, "NicknameSeat4"),
            GameServerAddress = LobbyData.Text(o, "GameServerAddress"),
        };
    }
}
