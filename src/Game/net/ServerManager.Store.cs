using System.Collections;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// Store operations of the manager: coins bought with diamonds, the diamond balance, the payment
// room request and the catalogue routine that raises an event.
public sealed partial class ServerManager
{
    /// <summary>Buys a coin product with diamonds; <paramref name="callBack"/> after the new balance is set. Main thread.</summary>
    public void BuyCoinUseDiamond(string storeID, Action? callBack) => StartRoutine(ServerBuyCoinUseDiamond(storeID, callBack));

    /// <summary>Reads the diamond balance into <see cref="currency"/>, then calls <paramref name="callback"/>. Main thread.</summary>
    public void GetDiaAmount(Action? callback) => StartRoutine(ServerGetDiaAmount(callback));

    /// <summary>Asks for a payment room; <paramref name="callback"/> always gets false when the server accepted. Main thread.</summary>
    public void PaymentFindRoom(Action<bool>? callback) => StartRoutine(ServerPaymentFindRoom(callback));

    public IEnumerator ServerBuyCoinUseDiamond(string storeID, Action? callBack)
    {
        var request = TokenRequest("BuyCoinUseDiamond");
        request["Lang"] = (int)StringDataManager.ActiveLanguages;
        request["StoreID"] = storeID;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome, overlay: true);
        if (SpendingFailureWithNotice(outcome)) yield break;
        var reply = JsonReply.ReadObject(outcome.Reply, "BuyCoinUseDiamond");
        if (reply == null) yield break;
        PopupManager.Instance.ShowPurchaseSuccessPopup(TextOf(reply, "ResultMsg"));
        if (LongOf(reply, "InHandMoney") is long coins) PlayerData.InHandMoney = coins;
        callBack?.Invoke();
    }

    public IEnumerator ServerGetDiaAmount(Action? callback)
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest("getDiaAmount"), outcome, netLog: false, overlay: true);
        if (FailureWithNotice(outcome)) yield break;
        var data = JsonReply.Read<Currency>(outcome.Reply, "Currency");
        if (data == null) yield break;
        currency = data;
        callback?.Invoke();
    }

    public IEnumerator ServerPaymentFindRoom(Action<bool>? callback)
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest("PaymentFindRoom"), outcome, netLog: false, overlay: true);
        if (outcome.TransportError != null) { StandardFailure(outcome); yield break; }
        if (outcome.Error != null) { PopupManager.Instance.ShowNotificationStorePopup(outcome.Error.Message); yield break; }
        if (outcome.Reply == null) yield break;
        callback?.Invoke(false);
    }

    /// <summary>The catalogue routine (the caller runs it); <see cref="OnGetStoreInfo"/> gets the reply text.</summary>
    public IEnumerator GetStoreInfo()
    {
        var request = TokenRequest("getStoreInformation_V2");
        request["LoginOs"] = loginOS;
        request["CountryCode"] = countryCode;
        request["Lang"] = (int)StringDataManager.ActiveLanguages;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (outcome.TransportError != null)
        {
            StandardFailure(outcome);
            OnGetStoreInfoFail?.Invoke(outcome.TransportError);
            PopupManager.Instance.ShowNotificationStorePopup(Text("NOTIFICATION", "NOT_CONNECTED_INTERNET"));
            yield break;
        }
        if (outcome.Error != null)
        {
            StandardFailure(outcome);
            var message = outcome.Error.Message;
            OnGetStoreInfoFail?.Invoke(message);
            PopupManager.Instance.ShowNotificationStorePopup(message);
            yield break;
        }
        if (outcome.Reply != null) OnGetStoreInfo?.Invoke(outcome.Reply);
    }
}
