using System.Collections;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// Gifts: a property for a friend, the gift box and its share bonus, the mysterious box, and the
// coin gifts (amounts, sending, history), which show the transaction overlay and keep out of the net log.
public sealed partial class ServerManager
{
    /// <summary>Gives a friend a gift; <see cref="OnCompleteSendGift"/>. Main thread.</summary>
    public void SendGiftToFriend(int targetID, GiftType giftType, long value)
    {
        var request = TokenRequest("SendGiftToFriend");
        request["TargetID"] = targetID;
        request["GiftType"] = (int)giftType;
        request["Value"] = value;
        StartRoutine(GiftAction(request, () => OnCompleteSendGift));
    }

    /// <summary>Raises <see cref="OnCompleteSendGift"/> with the given text. Main thread.</summary>
    public void OnCompleteSendGiftCallback(string JsonString) => OnCompleteSendGift?.Invoke(JsonString);

    /// <summary>The gifts received; <see cref="OnListMyGift"/>. Main thread.</summary>
    public void ListMyGift() => StartRoutine(GiftAction(TokenRequest("ListMyGift"), () => OnListMyGift));

    /// <summary>Accepts gifts; <see cref="OnAcceptGift"/> gets the reply with the new coin balance. Main thread.</summary>
    public void AcceptGift(List<long> giftIDs)
    {
        var request = TokenRequest("AcceptGift");
        request["GiftIDs"] = IdListText(giftIDs ?? []);
        StartRoutine(GiftAction(request, () => OnAcceptGift, () => OnAcceptGiftFailed));
    }

    /// <summary>Claims the bonus for sharing an achievement gift; <paramref name="callback"/> gets the reply text. Main thread.</summary>
    public void SendShare(long achievementID, Action<string>? callback)
    {
        var request = TokenRequest("ShareFacebookAchievement");
        request["AchievementID"] = achievementID;
        StartRoutine(GiftAction(request, () => callback));
    }

    /// <summary>Reports a mysterious box sent by a Facebook app request; <paramref name="callback"/> gets the reply text. Main thread.</summary>
    public void SendMysteriousBox(string request, string[] to, Action<string>? callback)
    {
        var o = TokenRequest("SendMysteriousGift");
        o["RequestID"] = request;
        o["SendIDs"] = new JsonArray((to ?? []).Select(id => (JsonNode?)id).ToArray());
        StartRoutine(GiftAction(o, () => callback));
    }

    /// <summary>The amounts that may be given, into <see cref="giftCoinConditions"/>. Main thread.</summary>
    public void GetGiftCoinList() => StartRoutine(ServerGetGiftCoinList());

    /// <summary>Gives a friend coins; <paramref name="callback"/> when the server accepted. Main thread.</summary>
    public void SendGiftCoin(int playerID, long coin, Action? callback) => StartRoutine(ServerSendGiftCoin(playerID, coin, callback));

    /// <summary>The history of coins given, to <paramref name="callback"/>. Main thread.</summary>
    public void GetGiftCoinLogs(Action<List<GiftHistoryData>>? callback) => StartRoutine(ServerGetGiftCoinLogs(callback));

    /// <summary>
    /// Posts a gift action. With <paramref name="failed"/> the screen that waits is told of a failure too, and a
    /// lost reply gets the no-connection notice (which the error policy leaves to the screen).
    /// </summary>
    IEnumerator GiftAction(JsonObject request, Func<Action<string>?> handlers, Func<Action?>? failed = null)
    {
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (FailureWithNotice(outcome))
        {
            if (failed == null) yield break;
            if (outcome.TransportError != null) PopupManager.Instance.ShowNotificationStorePopup(Text("NOTIFICATION", "NOT_CONNECTED_INTERNET"));
            failed()?.Invoke();
            yield break;
        }
        handlers()?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerGetGiftCoinList()
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest("GetGiftCoinList"), outcome, netLog: false, overlay: true);
        if (FailureWithNotice(outcome)) yield break;
        Debug.Log(outcome.Reply);
        var list = JsonReply.Read<List<GiftCoinCondition>>(outcome.Reply, "GetGiftCoinList");
        if (list != null) giftCoinConditions = list;
    }

    public IEnumerator ServerSendGiftCoin(int playerID, long coin, Action? callback)
    {
        var request = TokenRequest("SendGiftCoin");
        request["Receiver"] = playerID;
        request["Coin"] = coin;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome, netLog: false, overlay: true);
        if (outcome.TransportError != null) { StandardFailure(outcome); yield break; }
        if (outcome.Error != null)
        {
            // A refused gift is told to the player only; the error event stays quiet.
            PopupManager.Instance.ShowNotificationStorePopup(outcome.Error.Message);
            Debug.Log("SendGiftCoin " + outcome.Error.ErrorCode);
            yield break;
        }
        if (outcome.Reply == null) yield break;
        callback?.Invoke();
        Debug.Log(outcome.Reply);
    }

    public IEnumerator ServerGetGiftCoinLogs(Action<List<GiftHistoryData>>? callback)
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest("GetGiftCoinLogs"), outcome, netLog: false, overlay: true);
        if (FailureWithNotice(outcome)) yield break;
        Debug.Log(outcome.Reply);
        var list = JsonReply.Read<List<GiftHistoryData>>(outcome.Reply, "GiftHistoryData");
        if (list != null) callback?.Invoke(list);
    }
}
