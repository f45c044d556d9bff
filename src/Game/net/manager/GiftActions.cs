using System.Collections;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;
using static Vorna.Game.Net.ServerManager;

namespace Vorna.Game.Net;

/// <summary>
/// Gifts: a property for a friend, the gift box and its share bonus, the mysterious box, and the coin gifts
/// (amounts, sending, history), which show the transaction overlay and keep out of the net log. Main thread.
/// </summary>
internal sealed class GiftActions(ServerManager m, WebGateway web)
{
    public void SendGiftToFriend(int targetID, GiftType giftType, long value)
    {
        var request = TokenRequest("SendGiftToFriend");
        request["TargetID"] = targetID;
        request["GiftType"] = (int)giftType;
        request["Value"] = value;
        m.StartRoutine(GiftAction(request, () => m.OnCompleteSendGift));
    }

    public void OnCompleteSendGiftCallback(string JsonString) => m.OnCompleteSendGift?.Invoke(JsonString);

    public void ListMyGift() => m.StartRoutine(GiftAction(TokenRequest("ListMyGift"), () => m.OnListMyGift));

    public void AcceptGift(List<long> giftIDs)
    {
        var request = TokenRequest("AcceptGift");
        request["GiftIDs"] = IdListText(giftIDs ?? []);
        m.StartRoutine(GiftAction(request, () => m.OnAcceptGift, () => m.OnAcceptGiftFailed));
    }

    public void SendShare(long achievementID, Action<string>? callback)
    {
        var request = TokenRequest("ShareFacebookAchievement");
        request["AchievementID"] = achievementID;
        m.StartRoutine(GiftAction(request, () => callback));
    }

    public void SendMysteriousBox(string request, string[] to, Action<string>? callback)
    {
        var o = TokenRequest("SendMysteriousGift");
        o["RequestID"] = request;
        o["SendIDs"] = new JsonArray((to ?? []).Select(id => (JsonNode?)id).ToArray());
        m.StartRoutine(GiftAction(o, () => callback));
    }

    public void GetGiftCoinList() => m.StartRoutine(ServerGetGiftCoinList());

    public void SendGiftCoin(int playerID, long coin, Action? callback) => m.StartRoutine(ServerSendGiftCoin(playerID, coin, callback));

    public void GetGiftCoinLogs(Action<List<GiftHistoryData>>? callback) => m.StartRoutine(ServerGetGiftCoinLogs(callback));

    /// <summary>
    /// Posts a gift action. With <paramref name="failed"/> the screen that waits is told of a failure too, and a
    /// lost reply gets the no-connection notice (which the error policy leaves to the screen).
    /// </summary>
    IEnumerator GiftAction(JsonObject request, Func<Action<string>?> handlers, Func<Action?>? failed = null)
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (web.FailureWithNotice(outcome))
        {
            if (failed == null) yield break;
            if (outcome.TransportError != null) m.Popups.ShowNotificationStorePopup(Text("NOTIFICATION", "NOT_CONNECTED_INTERNET"));
            failed()?.Invoke();
            yield break;
        }
        handlers()?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerGetGiftCoinList()
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest("GetGiftCoinList"), outcome, netLog: false, overlay: true);
        if (web.FailureWithNotice(outcome)) yield break;
        NetLog.Reply("GetGiftCoinList", outcome.Reply);
        var list = JsonReply.Read<List<GiftCoinCondition>>(outcome.Reply, "GetGiftCoinList");
        if (list != null) m.giftCoinConditions = list;
    }

    public IEnumerator ServerSendGiftCoin(int playerID, long coin, Action? callback)
    {
        var request = TokenRequest("SendGiftCoin");
        request["Receiver"] = playerID;
        request["Coin"] = coin;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome, netLog: false, overlay: true);
        if (outcome.TransportError != null) { web.StandardFailure(outcome); yield break; }
        if (outcome.Error != null)
        {
            // A refused gift is told to the player only; the error event stays quiet.
            m.Popups.ShowNotificationStorePopup(outcome.Error.Message);
            Debug.Log("SendGiftCoin " + outcome.Error.ErrorCode);
            yield break;
        }
        if (outcome.Reply == null) yield break;
        callback?.Invoke();
        NetLog.Reply("SendGiftCoin", outcome.Reply);
    }

    public IEnumerator ServerGetGiftCoinLogs(Action<List<GiftHistoryData>>? callback)
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest("GetGiftCoinLogs"), outcome, netLog: false, overlay: true);
        if (web.FailureWithNotice(outcome)) yield break;
        NetLog.Reply("GetGiftCoinLogs", outcome.Reply);
        var list = JsonReply.Read<List<GiftHistoryData>>(outcome.Reply, "GiftHistoryData");
        if (list != null) callback?.Invoke(list);
    }
}
