/*
 * Requests the limited offers and passes the record to the IOfferScreens service, or shows a
 * fading message instead while the HallOfFame popup is open. The two static methods at the end are
 * shared with GetLimitedOfferInfo, so changing them affects both requests.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Fetches the limited offers and opens the offer popup (or says there is none while the hall of fame is open).</summary>
public class GetLimitedOfferList : ProtocolBase
{
    public GetLimitedOfferList()
    {
        SendObject = Request("getLimitedOfferList");
        SendObject["CountryCode"] = GlobalVariables.countryCode;
        SendObject["LoginOs"] = ServerManager.Instance.loginOS;
        SendObject["Token"] = StoredToken;
    }

    public override void OnResponse(string json)
    {
        var data = JsonReply.Read<GetLimitedOfferListData>(json, "GetLimitedOfferListData");
        // Checked before the popup test, so a reply that gives no record shows neither the message
        // nor the offers.
        if (data == null) return;
        if (PopupManager.Instance.IsShowPopups("HallOfFame")) { ShowNoOffer(); return; }
        ShowOffers(data);
    }

    public override void OnError(string json) => Debug.Log(json);

    internal static void ShowNoOffer()
    {
        // A missing label falls back to empty text, so the popup call gets a non-null string.
        var text = StringDataManager.GetString("LABELS", "NO_LIMITED_OFFER") ?? "";
        PopupManager.Instance.ShowFadeMessagePopup(text, ServerManager.FadeBlue, 2f);
    }

    internal static void ShowOffers(GetLimitedOfferListData data) => GameServices.Get<IOfferScreens>().ShowLimitedOffers(data);
}
