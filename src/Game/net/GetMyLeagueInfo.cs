namespace Vorna.Game.Net;

/// <summary>Fetches the player's own league standing; the caller keeps it as <see cref="ServerManager.myLeaguerData"/>.</summary>
public class GetMyLeagueInfo : LeagueRequest<GetMyLeagueInfoData>
{
    public GetMyLeagueInfo(Action<GetMyLeagueInfoData?>? cb) : base("GetMyLeagueInfo", cb) { }

    protected override bool LogsReply => false;
}
