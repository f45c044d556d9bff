namespace Vorna.Game.Net;

/// <summary>A received table invitation, as the master server or the game server relays it.</summary>
public sealed class InviteToGameData
{
    public int userID, level = 1, gender, roomKey, LeagueGrade, LeagueDivision;
    public string nickname = "", host = "";
    public long baseBet;
    public bool hasMission, winnerOnly, hiddenRoom, isFriend, isFast, isTournament;
}
