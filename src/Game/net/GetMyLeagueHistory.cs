namespace Vorna.Game.Net;

/// <summary>Fetches the player's league history.</summary>
public class GetMyLeagueHistory : LeagueRequest<GetMyLeagueHistoryData>
{
    public GetMyLeagueHistory(Action<GetMyLeagueHistoryData?>? cb) : base("GetMyLeagueHistory", cb) { }
}
