/*
 * Requests a single offer and hands the outcome to the static methods of GetLimitedOfferList, so
 * both requests end in the same message or popup. Unlike the list request, this one opens the
 * offers without checking for the HallOfFame popup.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Fetches the current single offer; a "productKey" of -1 means there is none.</summary>
public class GetLimitedOfferInfo : ProtocolBase
{
    public GetLimitedOfferInfo()
    {
        var manager = ServerManager.Instance;
        SendObject = Request("getLimitedOfferInfo");
        SendObject["CountryCode"] = manager.countryCode;
        SendObject["LoginOs"] = manager.loginOS;
        SendObject["Token"] = StoredToken;
    }

    public override void OnResponse(string json)
    {
        var o = JsonReply.ReadObject(json, "getLimitedOfferInfo");
        if (o == null) return;
        // Tested on the raw object because GetLimitedOfferListData has no productKey field, so the
        // -1 would be lost once the reply is read into it.
        if (ServerManager.LongOf(o, "productKey") == -1) { GetLimitedOfferList.ShowNoOffer(); return; }
        var data = JsonReply.Read<GetLimitedOfferListData>(json, "GetLimitedOfferListData");
        if (data != null) GetLimitedOfferList.ShowOffers(data);
    }

    public override void OnError(string json) => Debug.Log(json);
}
