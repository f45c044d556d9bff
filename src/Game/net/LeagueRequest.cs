using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>
/// Base of the league and jackpot request objects: "Action" then "Token", and a public
/// <see cref="callBack"/> that receives the reply record (it is kept after use).
/// </summary>
public abstract class LeagueRequest<T> : ProtocolBase where T : class
{
    public Action<T?>? callBack;

    protected LeagueRequest(string action, Action<T?>? cb)
    {
        SendObject = Request(action);
        SendObject["Token"] = StoredToken;
        callBack = cb;
    }

    /// <summary>Logs the reply text first (the lounge, rank-list, top-player, history and jackpot replies do).</summary>
    protected virtual bool LogsReply => true;

    public override void OnResponse(string json)
    {
        if (LogsReply) NetLog.Reply(Action, json);
        var data = JsonReply.Read<T>(json, typeof(T).Name);
        if (data == null) return;
        callBack?.Invoke(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
