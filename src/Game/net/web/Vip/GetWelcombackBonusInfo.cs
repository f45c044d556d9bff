/*
 * Asks for the bonus with just the stored token, logs the reply and passes the record to the
 * callback, which stays set.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Asks the welcome-back bonus on offer.</summary>
public class GetWelcombackBonusInfo : ProtocolBase
{
    public Action<GetWelcombackData>? callBack;

    public GetWelcombackBonusInfo(Action<GetWelcombackData>? cb)
    {
        SendObject = Request("GetWelcombackBonusInfo");
        SendObject["Token"] = StoredToken;
        callBack = cb;
    }

    public override void OnResponse(string json)
    {
        NetLog.Reply(Action, json);
        var data = JsonReply.Read<GetWelcombackData>(json, "GetWelcombackData");
        // Without a record the callback is skipped; with one, its vip block may still be null.
        if (data != null) callBack?.Invoke(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
