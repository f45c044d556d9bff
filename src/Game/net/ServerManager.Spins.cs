using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Game.Events;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// Daily rewards: missions and their claims, the daily-login stamp, the daily spin, the timed free
// coins, bankrupt help, the extra coins of a spin, the rewarded video and the app-review reward.
public sealed partial class ServerManager
{
    /// <summary>The daily missions, as reply text to <paramref name="callback"/>. Main thread.</summary>
    public void GetDailyMission(Action<string>? callback) => StartRoutine(NoticeAction(TokenRequest("GetDailyMission"), () => callback));

    /// <summary>Claims the mission of slot 1 to 3; <paramref name="callback"/> gets the reply text with the new coin total. Main thread.</summary>
    public void ClaimDailyMission(int slotNumber, Action<string>? callback)
    {
        var request = TokenRequest("ClaimDailyMission");
        request["Slot"] = slotNumber;
        StartRoutine(NoticeAction(request, () => callback));
    }

    /// <summary>Claims the app-review reward; <paramref name="callback"/> gets the reply text. Main thread.</summary>
    public void FinishAppReview(Action<string>? callback) => StartRoutine(NoticeAction(TokenRequest("FinishAppReview"), () => callback));

    /// <summary>Spins the daily wheel; <see cref="OnGetUseDailySpinResult"/> or, on an error reply, <see cref="OnGetUseDailySpinResultFailed"/> with null. Main thread.</summary>
    public void RequestDailySpinResult() => StartRoutine(ServerRequestDailySpinResult());

    /// <summary>Reads the daily-login day into <see cref="PlayerData"/> and marks the daily-login popup ready to stamp. Main thread.</summary>
    public void GetDailyLoginCount() => StartRoutine(ServerGetDailyLoginCount());

    /// <summary>Asks the extra coins of a spin for watching a video; the reply is only logged. Main thread.</summary>
    public void GetDailySpinExtraCoin(long ExtraCoin) => StartRoutine(ServerGetDailySpinExtraCoin(ExtraCoin));

    /// <summary>Reports a finished rewarded video; <paramref name="cb"/> gets the reply record. Main thread.</summary>
    public void FinishWatchVideo(Action<RewardedVideoResponse>? cb) => StartRoutine(ServerFinishWatchVideo(cb));

    IEnumerator NoticeAction(JsonObject request, Func<Action<string>?> handlers)
    {
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (FailureWithNotice(outcome)) yield break;
        handlers()?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerRequestDailySpinResult()
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest("UseDailySpin"), outcome);
        if (FailureWithNotice(outcome))
        {
            if (outcome.Error != null) OnGetUseDailySpinResultFailed?.Invoke(null!);
            yield break;
        }
        OnGetUseDailySpinResult?.Invoke(outcome.Reply!);
    }

    public IEnumerator ServerGetDailyLoginCount()
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest("GetDailyLogin"), outcome);
        if (FailureWithNotice(outcome)) yield break;
        JsonArray? days = null;
        try { days = JsonNode.Parse(outcome.Reply!) as JsonArray; }
        catch (JsonException) { }
        if (days == null) { Debug.LogWarning("GetDailyLogin: the reply is not a JSON array"); yield break; }
        foreach (var day in days)
            if (day is JsonObject o && LongOf(o, "DailyLoginGiftDay") is long d) PlayerData.DailyLoginGiftDay = (int)d;
        DailyLoginRewardPopup.dailyCount = true;
    }

    /// <summary>The timed free coins (the caller runs the routine); <see cref="OnGetTimeFreeCoin"/> or <see cref="OnGetTimeFreeCoinFail"/>.</summary>
    public IEnumerator GetTimeFreeCoin()
    {
        Debug.Log("GetTimeFreeCoin");
        return EventWithFailure(TokenRequest("GetTimeFreeCoin"), "GetTimeFreeCoin", () => OnGetTimeFreeCoin, () => OnGetTimeFreeCoinFail);
    }

    /// <summary>Bankrupt help (the caller runs the routine); <see cref="OnGetBankruptRecoveryCoin"/> or <see cref="OnGetBankruptRecoveryCoinFail"/>.</summary>
    public IEnumerator GetBankruptRecoveryCoin() =>
        EventWithFailure(TokenRequest("GetBankruptRecoveryCoin"), "GetBankruptRecoveryCoin", () => OnGetBankruptRecoveryCoin, () => OnGetBankruptRecoveryCoinFail);

    IEnumerator EventWithFailure(JsonObject request, string name, Func<Action<string>?> success, Func<Action<string>?> failure)
    {
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (outcome.Reply != null)
        {
            Debug.Log(name + " success : " + outcome.Reply);
            success()?.Invoke(outcome.Reply);
        }
        else if (outcome.Error != null)
        {
            Debug.Log(name + " error : " + outcome.Error.ToJson());
            FailureWithNotice(outcome);
            failure()?.Invoke(outcome.Error.Message);
        }
        else if (outcome.TransportError != null)
        {
            StandardFailure(outcome);
            failure()?.Invoke(outcome.TransportError);
            PopupManager.Instance.ShowNotificationStorePopup(Text("NOTIFICATION", "NOT_CONNECTED_INTERNET"));
        }
    }

    public IEnumerator ServerGetDailySpinExtraCoin(long extraCoin)
    {
        var request = TokenRequest("GetDailySpinExtraCoin");
        request["ExtraCoin"] = extraCoin;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (outcome.Error != null) Debug.Log(outcome.Error.ToJson());
        if (StandardFailure(outcome)) yield break;
        Debug.Log(outcome.Reply);
    }

    public IEnumerator ServerFinishWatchVideo(Action<RewardedVideoResponse>? cb)
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest("FinishWatchVideo"), outcome, overlay: true);
        if (outcome.TransportError != null) { StandardFailure(outcome); yield break; }
        if (outcome.Error != null) { Debug.Log(outcome.Error.ToJson()); yield break; }
        var data = JsonReply.Read<RewardedVideoResponse>(outcome.Reply, "RewardedVideoResponse");
        if (data == null) yield break;
        cb?.Invoke(data);
        Debug.Log(outcome.Reply);
    }
}
