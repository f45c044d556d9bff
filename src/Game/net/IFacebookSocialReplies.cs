namespace Vorna.Game.Net;

/// <summary>
/// Where the replies of the Facebook friend and mysterious-box requests go: the friends screen and the social popups,
/// which the social screens implement. Each call does nothing when no screen that shows it is open. Main thread.
/// </summary>
public interface IFacebookSocialReplies
{
    /// <summary>The Facebook friends that got a mysterious box ("GetSentGiftFacebookFriend").</summary>
    void SentGiftFacebookFriends(string json);

    /// <summary>The outcome of a mysterious box sent by an app request: the reply, or the error text.</summary>
    void MysteriousBoxSent(string json, bool success);

    /// <summary>True while the friends screen is the current screen.</summary>
    bool IsFriendsScreenCurrent { get; }

    /// <summary>The Facebook ids the player has invited; only called while <see cref="IsFriendsScreenCurrent"/>.</summary>
    void FacebookFriendsInvitedByMe(List<string> fbids);

    /// <summary>The saved invitation reward; only called while <see cref="IsFriendsScreenCurrent"/>.</summary>
    void FacebookSavingReward(int rewardValue);

    /// <summary>The invitation information, for the friends screen or the Facebook invite popup.</summary>
    void FacebookFriendsInfo(string json);

    /// <summary>True while the new Facebook invite popup is shown.</summary>
    bool IsInvitePopupShown { get; }

    /// <summary>The invitations were recorded (or refused, when <paramref name="success"/> is false); only called while <see cref="IsInvitePopupShown"/>.</summary>
    void FacebookInvitesReported(InviteFacebookFriendsData data, bool success);
}
