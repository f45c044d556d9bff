using System.Text.Json.Nodes;

namespace Vorna.Game.Net;

/// <summary>Fetches the league standing of the players at a table; every failure is silent.</summary>
public class GetLeagueInfos : LeagueRequest<GetLeagueInfosData>
{
    public GetLeagueInfos(Action<GetLeagueInfosData?>? cb, IEnumerable<int> ids) : base("GetLeagueInfos", cb)
    {
        ArgumentNullException.ThrowIfNull(ids);
        SendObject!["PlayerIDS"] = new JsonArray(ids.Select(id => (JsonNode?)id).ToArray());
        skipError = true;
    }

    protected override bool LogsReply => false;
}
