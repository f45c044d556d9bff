/*
 * Asks for one promotion by key, in the player's active language. Only failure is handled here:
 * OnError logs the reply under the action's name, then has IOfferScreens refresh the special
 * events.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Asks one promotion's information; a failure has the lobby fetch its event state again.</summary>
public class GetPromotionInfo : ProtocolBase
{
    public GetPromotionInfo(int promotionKey, bool forPopup)
    {
        var manager = ServerManager.Instance;
        SendObject = Request("getPromotionInfo");
        SendObject["Token"] = StoredToken;
        // Sent as the language's integer value, so renumbering the languages would change what the
        // server receives.
        SendObject["Lang"] = (int)StringDataManager.ActiveLanguages;
        SendObject["LoginOs"] = manager.loginOS;
        SendObject["CountryCode"] = manager.countryCode;
        SendObject["PromotionKey"] = promotionKey;
    }

    public override void OnError(string json)
    {
        NetLog.Reply(Action, json);
        GameServices.Get<IOfferScreens>().RefreshSpecialEvents();
    }
}
