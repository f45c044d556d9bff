namespace Vorna.Game.Social;

/// <summary>One blocked player of the "LoadBlockList" reply; JSON keys are the field names.</summary>
public sealed class BlacklistData
{
    public int BlockID;
    public string BlockTime = "";
    public int Gender;
    public string Nickname = "";
    public int LeagueGrade;
    public int LeagueDivision;
}
