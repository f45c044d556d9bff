/*
 * Posts the daily-reward requests and passes each result to a callback, a manager event or the
 * player data. Requests that need only a notice on failure share NoticeAction, and those with
 * separate success and failure events share EventWithFailure. Both take functions that return the
 * handler, so it is looked up when the answer arrives. The login count alone is stored in
 * m.PlayerData, after which the login stamp is told.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;
using static Vorna.Game.Net.ServerManager;

namespace Vorna.Game.Net;

/// <summary>
/// Daily rewards: missions and their claims, the daily-login stamp, the daily spin, the timed free coins,
/// bankrupt help, the extra coins of a spin, the rewarded video and the app-review reward. Main thread.
/// </summary>
internal sealed class SpinActions(ServerManager m, WebGateway web)
{
    /// <summary>
    /// Resolved when the first login count arrives, so the stamp service may be registered after
    /// this object is built.
    /// </summary>
    readonly Lazy<IDailyLoginStamp> _loginStamp = new(GameServices.Get<IDailyLoginStamp>);

    public void GetDailyMission(Action<string>? callback) => m.StartRoutine(NoticeAction(TokenRequest("GetDailyMission"), () => callback));

    public void ClaimDailyMission(int slotNumber, Action<string>? callback)
    {
        var request = TokenRequest("ClaimDailyMission");
        request["Slot"] = slotNumber;
        m.StartRoutine(NoticeAction(request, () => callback));
    }

    public void FinishAppReview(Action<string>? callback) => m.StartRoutine(NoticeAction(TokenRequest("FinishAppReview"), () => callback));

    public void RequestDailySpinResult() => m.StartRoutine(ServerRequestDailySpinResult());

    public void GetDailyLoginCount() => m.StartRoutine(ServerGetDailyLoginCount());

    public void GetDailySpinExtraCoin(long ExtraCoin) => m.StartRoutine(ServerGetDailySpinExtraCoin(ExtraCoin));

    public void FinishWatchVideo(Action<RewardedVideoResponse?>? cb) => m.StartRoutine(ServerFinishWatchVideo(cb));

    /// <summary>
    /// On failure the notice is the only result and the handler is not called, so callers of the
    /// mission and review methods cannot rely on being called back.
    /// </summary>
    IEnumerator NoticeAction(JsonObject request, Func<Action<string>?> handlers)
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (web.FailureWithNotice(outcome)) yield break;
        handlers()?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerRequestDailySpinResult()
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest("UseDailySpin"), outcome);
        if (web.FailureWithNotice(outcome))
        {
            // Only a server refusal raises the failed event, and it passes null, so listeners must
            // not read the argument. A lost connection ends without either event.
            if (outcome.Error != null) m.OnGetUseDailySpinResultFailed?.Invoke(null!);
            yield break;
        }
        m.OnGetUseDailySpinResult?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerGetDailyLoginCount()
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest("GetDailyLogin"), outcome);
        if (web.FailureWithNotice(outcome)) yield break;
        JsonArray? days = null;
        try { days = JsonNode.Parse(outcome.Reply!) as JsonArray; }
        catch (JsonException) { }
        if (days == null) { Debug.LogWarning("GetDailyLogin: the reply is not a JSON array"); yield break; }
        // Each entry with a readable day overwrites the last, so days 3 and 4 leave 4. Other
        // entries are skipped, and an empty array keeps the old value but still notifies the
        // stamp.
        foreach (var day in days)
            if (day is JsonObject o && LongOf(o, "DailyLoginGiftDay") is long d) m.PlayerData.DailyLoginGiftDay = (int)d;
        _loginStamp.Value.LoginCountArrived();
    }

    /// <summary>
    /// Not an iterator: the log line and the request are made at the call, while posting waits
    /// until the returned enumerator is run.
    /// </summary>
    public IEnumerator GetTimeFreeCoin()
    {
        Debug.Log("GetTimeFreeCoin");
        return EventWithFailure(TokenRequest("GetTimeFreeCoin"), "GetTimeFreeCoin", () => m.OnGetTimeFreeCoin, () => m.OnGetTimeFreeCoinFail);
    }

    public IEnumerator GetBankruptRecoveryCoin() =>
        EventWithFailure(TokenRequest("GetBankruptRecoveryCoin"), "GetBankruptRecoveryCoin", () => m.OnGetBankruptRecoveryCoin, () => m.OnGetBankruptRecoveryCoinFail);

    /// <summary>
    /// Takes functions instead of delegates because a delegate read from an event is a fixed
    /// snapshot. Reading it after the wait includes listeners that were added meanwhile and leaves
    /// out those removed.
    /// </summary>
    IEnumerator EventWithFailure(JsonObject request, string name, Func<Action<string>?> success, Func<Action<string>?> failure)
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (outcome.Reply != null)
        {
            NetLog.Reply(name, outcome.Reply);
            success()?.Invoke(outcome.Reply);
        }
        else if (outcome.Error != null)
        {
            Debug.Log(name + " error : " + outcome.Error.ToJson());
            web.FailureWithNotice(outcome);
            // The failure event carries the server's message here, but the transport error text in
            // the branch below.
            failure()?.Invoke(outcome.Error.Message);
        }
        else if (outcome.TransportError != null)
        {
            web.StandardFailure(outcome);
            failure()?.Invoke(outcome.TransportError);
            m.Popups.ShowNotificationStorePopup(Text("NOTIFICATION", "NOT_CONNECTED_INTERNET"));
        }
    }

    /// <summary>
    /// A success is only logged; the balance is not changed and no event is raised, so a caller
    /// learns nothing from the reply.
    /// </summary>
    public IEnumerator ServerGetDailySpinExtraCoin(long extraCoin)
    {
        var request = TokenRequest("GetDailySpinExtraCoin");
        request["ExtraCoin"] = extraCoin;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (outcome.Error != null) Debug.Log(outcome.Error.ToJson());
        if (web.StandardFailure(outcome)) yield break;
        NetLog.Reply("GetDailySpinExtraCoin", outcome.Reply);
    }

    // Every outcome reaches the caller: the reply, or null once the failure has been shown (no connection, the
    // server's refusal as a store notice, or an unreadable reply).
    public IEnumerator ServerFinishWatchVideo(Action<RewardedVideoResponse?>? cb)
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest("FinishWatchVideo"), outcome, overlay: true);
        // The failure check runs first, so the reply is parsed only when the request succeeded; a
        // null from parsing takes the same path as a failure.
        if (web.FailureWithNotice(outcome) || JsonReply.Read<RewardedVideoResponse>(outcome.Reply, "RewardedVideoResponse") is not { } data)
        {
            cb?.Invoke(null);
            yield break;
        }
        cb?.Invoke(data);
    }
}
