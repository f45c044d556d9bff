using System.Collections;
using System.Text.Json.Nodes;

namespace Vorna.Game.Net;

// Facebook invitations and referral codes: the report of a sent app request with the invitation
// count that follows it, the referral count, and the referral code the player typed.
public sealed partial class ServerManager
{
    /// <summary>Reports a sent Facebook app request, then refreshes <see cref="totalInvite"/>. Main thread.</summary>
    public void SendFacebookInviteData(string requestID, string[] toIDs) => StartRoutine(ServerSendFacebookInviteData(requestID, toIDs));
    /// <summary>Refreshes <see cref="totalInvite"/> from "FacebookInviteCount". Main thread.</summary>
    public void SendFacebookInviteCount() => StartRoutine(ServerSendFacebookInviteCount());
    /// <summary>Refreshes <see cref="totalInvite"/> from "TotalReferral". Main thread.</summary>
    public void RequestTotalInvite() => StartRoutine(InviteCount("GetTotalInvite", "TotalReferral"));
    /// <summary>Sends a referral code; <see cref="OnInputReferralCodeSuccess"/> on success. Main thread.</summary>
    public void InputReferralCode(string referralCode) => StartRoutine(ServerInputReferralCode(referralCode));

    public IEnumerator ServerSendFacebookInviteData(string requestID, string[] toIDs)
    {
        var request = TokenRequest("InviteFacebookFriends");
        request["RequestID"] = requestID;
        request["InviteIDs"] = new JsonArray((toIDs ?? []).Select(id => (JsonNode?)id).ToArray());
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (FailureWithNotice(outcome)) yield break;
        yield return ServerSendFacebookInviteCount();
    }

    public IEnumerator ServerSendFacebookInviteCount() => InviteCount("GetFacebookInvite", "FacebookInviteCount");

    IEnumerator InviteCount(string action, string key)
    {
        var outcome = new WebOutcome();
        yield return PostGameData(TokenRequest(action), outcome);
        if (FailureWithNotice(outcome)) yield break;
        var reply = JsonReply.ReadObject(outcome.Reply, action);
        if (reply == null) yield break;
        if (LongOf(reply, key) is long count) totalInvite = (int)count;
        else if (int.TryParse(TextOf(reply, key), out var fromText)) totalInvite = fromText;
    }

    public IEnumerator ServerInputReferralCode(string referralCode)
    {
        var request = TokenRequest("InputReferralCode");
        request["ReferralCode"] = referralCode;
        var outcome = new WebOutcome();
        yield return PostGameData(request, outcome);
        if (StandardFailure(outcome)) yield break;
        OnInputReferralCodeSuccess?.Invoke(outcome.Reply!);
    }
}
