namespace Vorna.Game.Net;

/// <summary>One short profile of the "GetTrimmedPlayerProfileArray" reply; JSON keys are the field names.</summary>
public sealed class GetTrimmedPlayerProfileArray
{
    public int PlayerID;
    public string Nickname = "";
    public long InHandMoney;
    public long PlayerEXP;
    public int Gender;
    public FriendLeagueData? League;
}
