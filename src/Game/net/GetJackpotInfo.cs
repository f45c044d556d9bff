using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Fetches the jackpot's rules and winners ("getJackpotInfo" starts in lower case); every failure is silent.</summary>
public class GetJackpotInfo : LeagueRequest<GetJackpotData>
{
    public GetJackpotInfo() : base("getJackpotInfo", null)
    {
        SendObject!["Lang"] = (int)StringDataManager.ActiveLanguages;
        skipError = true;
    }

    /// <summary>Logs the reply; reads it only when a callback is set.</summary>
    public override void OnResponse(string json)
    {
        if (callBack == null) { NetLog.Reply(Action, json); return; }
        base.OnResponse(json);
    }
}
