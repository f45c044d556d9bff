/*
 * Asks for the free-coin offers by token and login platform and gives the record to the callback
 * once.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Fetches the free-coin offers; without a callback the reply is not read at all.</summary>
public class GetFreeCoinInfo : ProtocolBase
{
    public Action<GetFreeCoinInfoData>? callBack;

    public GetFreeCoinInfo(Action<GetFreeCoinInfoData>? cb)
    {
        SendObject = Request("GetFreeCoinInfo");
        SendObject["Token"] = StoredToken;
        SendObject["LoginOs"] = ServerManager.Instance.loginOS;
        callBack = cb;
    }

    public override void OnResponse(string json)
    {
        if (callBack == null) return;
        // A reply that yields no record leaves the callback set, so a later reply can still reach
        // it.
        var data = JsonReply.Read<GetFreeCoinInfoData>(json, "GetFreeCoinInfoData");
        if (data == null) return;
        var cb = callBack;
        // Cleared before the call, so a callback set from inside the handler is kept.
        callBack = null;
        cb(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
