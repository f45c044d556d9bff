/*
 * Hands each server reply to the screen or popup that can use it. It keeps no state: the current
 * scene and the showing popups are looked up at every call, and a reply that finds no receiver is
 * dropped. Where both could answer, the order of the checks decides.
 */
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>The friends screen and the social popups as the Facebook friend and mysterious-box replies reach them.</summary>
public sealed class FacebookSocialReplies : IFacebookSocialReplies
{
    static PopupManager Popups => PopupManager.Instance;

    public void SentGiftFacebookFriends(string json)
    {
        // On the friends screen the reply is ignored, even with the popup showing.
        if (SceneManager.CurrentScene is not FriendsScene && Popups.Showing<SendMysteriousBoxPopup>() is { } popup)
            popup.OnGetSentGiftFacebookFriend(json);
    }

    public void MysteriousBoxSent(string json, bool success)
    {
        if (Popups.Showing<SendMysteriousBoxPopup>() is { } popup)
        {
            if (success) popup.OnSendNowSuccess(json); else popup.OnSendNowFail(json);
            // The popup takes precedence; returning here keeps the friends window from handling
            // the same reply too.
            return;
        }
        if (SceneManager.CurrentScene is FriendsScene friends)
        {
            if (success) friends.friendsWindow.OnSendNowSuccess(json); else friends.friendsWindow.OnSendNowFail(json);
        }
    }

    public bool IsFriendsScreenCurrent => SceneManager.CurrentScene is FriendsScene;

    public void FacebookFriendsInvitedByMe(List<string> fbids)
    {
        if (SceneManager.CurrentScene is FriendsScene friends) friends.friendsWindow.OnGetFacebookFriendByMe(fbids);
    }

    public void FacebookSavingReward(int rewardValue)
    {
        if (SceneManager.CurrentScene is FriendsScene friends) friends.inviteWindow.OnGetFacebookFriendSavingReward(rewardValue);
    }

    public void FacebookFriendsInfo(string json)
    {
        // Here the friends screen comes first. For the popup the reply is only the signal to build
        // its list, as it does not read the json.
        if (SceneManager.CurrentScene is FriendsScene friends) { friends.OnGetInviteInfo(json); return; }
        if (Popups.Showing<FacebookInvitePopup>() is { } popup) popup.OnGetFacebookFriendsInfo(json);
    }

    public bool IsInvitePopupShown => Popups.Showing<NewFaceBookInvitePopup>() != null;

    public void FacebookInvitesReported(InviteFacebookFriendsData data, bool success)
    {
        // Addresses NewFaceBookInvitePopup alone; if it has been closed meanwhile, the result is
        // dropped.
        if (Popups.Showing<NewFaceBookInvitePopup>() is not { } popup) return;
        if (success) popup.OnInviteSeccess(data); else popup.OnInviteFail(data);
    }
}
