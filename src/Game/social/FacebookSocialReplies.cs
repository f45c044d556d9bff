using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Social;

/// <summary>The friends screen and the social popups as the Facebook friend and mysterious-box replies reach them.</summary>
public sealed class FacebookSocialReplies : IFacebookSocialReplies
{
    static PopupManager Popups => PopupManager.Instance;

    static T? Shown<T>(string name) where T : class =>
        Popups.IsShowPopups(name) ? Popups.GetPopup(name, false) as T : null;

    public void SentGiftFacebookFriends(string json)
    {
        if (SceneManager.CurrentScene is not FriendsScene && Shown<SendMysteriousBoxPopup>(SendMysteriousBoxPopup.PopupName) is { } popup)
            popup.OnGetSentGiftFacebookFriend(json);
    }

    public void MysteriousBoxSent(string json, bool success)
    {
        if (Shown<SendMysteriousBoxPopup>(SendMysteriousBoxPopup.PopupName) is { } popup)
        {
            if (success) popup.OnSendNowSuccess(json); else popup.OnSendNowFail(json);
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
        if (SceneManager.CurrentScene is FriendsScene friends) { friends.OnGetInviteInfo(json); return; }
        if (Shown<FacebookInvitePopup>(FacebookInvitePopup.PopupName) is { } popup) popup.OnGetFacebookFriendsInfo(json);
    }

    public bool IsInvitePopupShown => Shown<NewFaceBookInvitePopup>(NewFaceBookInvitePopup.PopupName) != null;

    public void FacebookInvitesReported(InviteFacebookFriendsData data, bool success)
    {
        if (Shown<NewFaceBookInvitePopup>(NewFaceBookInvitePopup.PopupName) is not { } popup) return;
        if (success) popup.OnInviteSeccess(data); else popup.OnInviteFail(data);
    }
}
