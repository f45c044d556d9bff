using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Fetches the VIP lounge and opens it with the record; a failure leaves it closed.</summary>
public class GetVipLounge : ProtocolBase
{
    public GetVipLounge()
    {
        SendObject = Request("GetVipLounge_V2");
        SendObject["Token"] = StoredToken;
        SendObject["Lang"] = (int)StringDataManager.ActiveLanguages;
        SendObject["LoginOs"] = ServerManager.Instance.loginOS;
    }

    public override void OnResponse(string json)
    {
        NetLog.Reply(Action, json);
        var data = JsonReply.Read<GetVipLoungeData>(json, "GetVipLoungeData");
        if (data == null) return;
        GameServices.Get<IOfferScreens>().ShowVipLounge(data);
    }
}
