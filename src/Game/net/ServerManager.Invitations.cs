using System.Collections;
using System.Text.Json.Nodes;

namespace Vorna.Game.Net;

// The front of the invitation and referral actions: InvitationActions does the work.
public sealed partial class ServerManager
{
    /// <summary>Reports a sent Facebook app request, then refreshes <see cref="totalInvite"/>. Main thread.</summary>
    public void SendFacebookInviteData(string requestID, string[] toIDs) => Invitations.SendFacebookInviteData(requestID, toIDs);

    /// <summary>Refreshes <see cref="totalInvite"/> from "FacebookInviteCount". Main thread.</summary>
    public void SendFacebookInviteCount() => Invitations.SendFacebookInviteCount();

    /// <summary>Refreshes <see cref="totalInvite"/> from "TotalReferral". Main thread.</summary>
    public void RequestTotalInvite() => Invitations.RequestTotalInvite();

    /// <summary>Sends a referral code; <see cref="OnInputReferralCodeSuccess"/> on success. Main thread.</summary>
    public void InputReferralCode(string referralCode) => Invitations.InputReferralCode(referralCode);

    public IEnumerator ServerSendFacebookInviteData(string requestID, string[] toIDs) => Invitations.ServerSendFacebookInviteData(requestID, toIDs);

    public IEnumerator ServerSendFacebookInviteCount() => Invitations.ServerSendFacebookInviteCount();

    public IEnumerator ServerInputReferralCode(string referralCode) => Invitations.ServerInputReferralCode(referralCode);
}
