using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Takes the welcome-back bonus; the caller sets the coins in hand from the reply.</summary>
public class ReceiveWelcombackBonus : ProtocolBase
{
    public Action<ReceiveWelcombackData>? callBack;

    public ReceiveWelcombackBonus(Action<ReceiveWelcombackData>? cb)
    {
        SendObject = Request("ReceiveWelcombackBonus");
        SendObject["Token"] = StoredToken;
        callBack = cb;
    }

    public override void OnResponse(string json)
    {
        NetLog.Reply(Action, json);
        var data = JsonReply.Read<ReceiveWelcombackData>(json, "ReceiveWelcombackData");
        if (data != null) callBack?.Invoke(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
