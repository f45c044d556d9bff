/*
 * Reports sent Facebook app requests, reads invitation counts and submits a referral code, as
 * token requests through the WebGateway. InviteCount serves both count queries and stores either
 * result in the same m.totalInvite, so the reply that arrives last decides its value. The count
 * routines raise no event of their own, while an accepted referral code raises one on the
 * ServerManager with the raw reply.
 */
using System.Collections;
using System.Text.Json.Nodes;
using static Vorna.Game.Net.ServerManager;

namespace Vorna.Game.Net;

/// <summary>
/// Facebook invitations and referral codes: the report of a sent app request with the invitation count that
/// follows it, the referral count, and the referral code the player typed. Main thread.
/// </summary>
internal sealed class InvitationActions(ServerManager m, WebGateway web)
{
    public void SendFacebookInviteData(string requestID, string[] toIDs) => m.StartRoutine(ServerSendFacebookInviteData(requestID, toIDs));
    public void SendFacebookInviteCount() => m.StartRoutine(ServerSendFacebookInviteCount());
    public void RequestTotalInvite() => m.StartRoutine(InviteCount("GetTotalInvite", "TotalReferral"));
    public void InputReferralCode(string referralCode) => m.StartRoutine(ServerInputReferralCode(referralCode));

    public IEnumerator ServerSendFacebookInviteData(string requestID, string[] toIDs)
    {
        var request = TokenRequest("InviteFacebookFriends");
        request["RequestID"] = requestID;
        // A null array is sent as an empty JSON array; otherwise the ids go out as JSON strings,
        // for example ["12","34"].
        request["InviteIDs"] = new JsonArray((toIDs ?? []).Select(id => (JsonNode?)id).ToArray());
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (web.FailureWithNotice(outcome)) yield break;
        // Asked only after the report succeeded. Yielding the inner routine keeps this one running
        // until the count has been handled.
        yield return ServerSendFacebookInviteCount();
    }

    public IEnumerator ServerSendFacebookInviteCount() => InviteCount("GetFacebookInvite", "FacebookInviteCount");

    IEnumerator InviteCount(string action, string key)
    {
        var outcome = new WebOutcome();
        yield return web.PostGameData(TokenRequest(action), outcome);
        if (web.FailureWithNotice(outcome)) yield break;
        var reply = JsonReply.ReadObject(outcome.Reply, action);
        if (reply == null) yield break;
        // The count may come as a number or as text: if LongOf finds no number, a text such as
        // "12" is parsed to 12. If neither works, totalInvite keeps its earlier value.
        if (LongOf(reply, key) is long count) m.totalInvite = (int)count;
        else if (int.TryParse(TextOf(reply, key), out var fromText)) m.totalInvite = fromText;
    }

    public IEnumerator ServerInputReferralCode(string referralCode)
    {
        var request = TokenRequest("InputReferralCode");
        request["ReferralCode"] = referralCode;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (web.StandardFailure(outcome)) yield break;
        m.OnInputReferralCodeSuccess?.Invoke(outcome.Reply!);
    }
}
