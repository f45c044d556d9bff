using System.Collections;
using Vorna.Game.Framework;
using static Vorna.Game.Net.ServerManager;

namespace Vorna.Game.Net;

/// <summary>
/// The store: coins bought with diamonds, the diamond balance, the payment room request and the catalogue. Main
/// thread.
/// </summary>
internal sealed class StoreActions(ServerManager m, WebGateway web)
{
    public void BuyCoinUseDiamond(string storeID, Action? callBack) => m.StartRoutine(ServerBuyCoinUseDiamond(storeID, callBack));

    public void GetDiaAmount(Action? callback) => m.StartRoutine(ServerGetDiaAmount(callback));

    public void PaymentFindRoom(Action<bool>? callback) => m.StartRoutine(ServerPaymentFindRoom(callback));

    public IEnumerator ServerBuyCoinUseDiamond(string storeID, Action? callBack)
    {
        var request = TokenRequest("BuyCoinUseDiamond");
        request["Lang"] = (int)StringDataManager.ActiveLanguages;
        request["StoreID"] = storeID;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome, overlay: true);
        if (web.SpendingFailureWithNotice(outcome)) yield break;
        var reply = JsonReply.ReadObject(outcome.Reply, "BuyCoinUseDiamond");
        if (reply == null) yield break;
        m.Popups.ShowPurchaseSuccessPopup(TextOf(reply, "ResultMsg"));
        if (LongOf(reply, "InHandMoney") is long coins) m.PlayerData.InHandMoney = coins;
        callBack?.Invoke();
    }

    public IEnumerator ServerGetDiaAmount(Action? callback)
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest("getDiaAmount"), outcome, netLog: false, overlay: true);
        if (web.FailureWithNotice(outcome)) yield break;
        var data = JsonReply.Read<Currency>(outcome.Reply, "Currency");
        if (data == null) yield break;
        m.currency = data;
        callback?.Invoke();
    }

    public IEnumerator ServerPaymentFindRoom(Action<bool>? callback)
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest("PaymentFindRoom"), outcome, netLog: false, overlay: true);
        if (outcome.TransportError != null) { web.StandardFailure(outcome); yield break; }
        if (outcome.Error != null) { m.Popups.ShowNotificationStorePopup(outcome.Error.Message); yield break; }
        if (outcome.Reply == null) yield break;
        callback?.Invoke(false);
    }

    public IEnumerator GetStoreInfo()
    {
        var request = TokenRequest("getStoreInformation_V2");
        request["LoginOs"] = m.loginOS;
        request["CountryCode"] = m.countryCode;
        request["Lang"] = (int)StringDataManager.ActiveLanguages;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (outcome.TransportError != null)
        {
            web.StandardFailure(outcome);
            m.OnGetStoreInfoFail?.Invoke(outcome.TransportError);
            m.Popups.ShowNotificationStorePopup(Text("NOTIFICATION", "NOT_CONNECTED_INTERNET"));
            yield break;
        }
        if (outcome.Error != null)
        {
            web.StandardFailure(outcome);
            var message = outcome.Error.Message;
            m.OnGetStoreInfoFail?.Invoke(message);
            m.Popups.ShowNotificationStorePopup(message);
            yield break;
        }
        if (outcome.Reply != null) m.OnGetStoreInfo?.Invoke(outcome.Reply);
    }
}
