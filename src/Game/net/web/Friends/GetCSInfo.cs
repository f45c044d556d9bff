using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Fetches the customer-service contact card for the contact-us popup; <see cref="callBack"/> gets it at most once.</summary>
public class GetCSInfo : ProtocolBase
{
    public Action<GetCSInfoData>? callBack;

    public GetCSInfo(Action<GetCSInfoData>? cb)
    {
        SendObject = Request("GetCSInfo");
        SendObject["Token"] = StoredToken;
        callBack = cb;
    }

    public override void OnResponse(string json)
    {
        NetLog.Reply(Action, json);
        var data = JsonReply.Read<GetCSInfoData>(json, "GetCSInfoData");
        if (data == null) return;
        var cb = callBack;
        callBack = null;
        cb?.Invoke(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
