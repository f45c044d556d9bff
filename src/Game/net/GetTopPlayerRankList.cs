using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Fetches the best players of a grade for a week; a reply of exactly "[]" gives the callback no list (null).</summary>
public class GetTopPlayerRankList : LeagueRequest<List<GetTopPlayerRankListData>>
{
    public GetTopPlayerRankList(Action<List<GetTopPlayerRankListData>?>? cb, int league, WeekType week) : base("GetTopPlayerRankList", cb)
    {
        SendObject!["Grade"] = league;
        SendObject["WeekAgo"] = (int)week;
    }

    public override void OnResponse(string json)
    {
        if (json == "[]")
        {
            NetLog.Reply(Action, json);
            callBack?.Invoke(null);
            return;
        }
        base.OnResponse(json);
    }
}
