namespace Vorna.Game.Net;

/// <summary>Fetches the player's league table.</summary>
public class GetMyLeagueRankList : LeagueRequest<GetMyLeagueRankListData>
{
    public GetMyLeagueRankList(Action<GetMyLeagueRankListData?>? cb) : base("GetMyLeagueRankList", cb) { }
}
