/*
 * Asks the server for a rewarded video's coins with the stored token, then logs the reply, reads
 * it into a record and hands that to the callback.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Fetches the coins a rewarded video gives; the callback stays set.</summary>
public class GetAdVideoReward : ProtocolBase
{
    public Action<GetAdVideoRewardData>? callBack;

    public GetAdVideoReward(Action<GetAdVideoRewardData>? cb)
    {
        SendObject = Request("GetAdVideoReward");
        SendObject["Token"] = StoredToken;
        callBack = cb;
    }

    public override void OnResponse(string json)
    {
        NetLog.Reply(Action, json);
        var data = JsonReply.Read<GetAdVideoRewardData>(json, "GetAdVideoRewardData");
        // With no record the callback is not called.
        if (data != null) callBack?.Invoke(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
