/*
 * Passes its action name and callback to LeagueRequest, adding no request fields itself.
 */
namespace Vorna.Game.Net;

/// <summary>Fetches the league lounge.</summary>
public class GetLeagueLounge : LeagueRequest<GetLeagueLoungeData>
{
    public GetLeagueLounge(Action<GetLeagueLoungeData?>? cb) : base("GetLeagueLounge", cb) { }
}
