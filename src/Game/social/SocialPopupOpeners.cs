using Vorna.Game.Framework;

namespace Vorna.Game.Social;

/// <summary>The typed openers of the friend-request and coin-transfer popups. Main thread.</summary>
public static class SocialPopupOpeners
{
    /// <summary>A player's friend-request card, moved on top.</summary>
    public static Popup ShowFriendRequestPopup(this PopupManager popups, int PlayerID)
    {
        var card = popups.TypedPopup<FriendRequestPopup>(FriendRequestPopup.PopupName, show: false);
        card.Show(PlayerID);
        card.GameObject.SetAsLastSibling();
        return card;
    }

    /// <summary>The incoming friend request, counting down <paramref name="CountDown"/> seconds; the popup order is left as it is.</summary>
    public static Popup ShowFriendRequestPopup(this PopupManager popups, int PlayerID, int CountDown)
    {
        var notice = popups.TypedPopup<GetFriendRequestPopup>(GetFriendRequestPopup.PopupName, show: false);
        notice.Show(PlayerID, CountDown != 0);
        return notice;
    }

    /// <summary>The message composer, addressed to <paramref name="receiver"/>.</summary>
    public static Popup ShowComposeMessagePopup(this PopupManager popups, string receiver) =>
        popups.TypedPopup<ComposeMessagePopup>(ComposeMessagePopup.PopupName, p => p.receiver = receiver);

    /// <summary>The Facebook sign-in prompt in front of a feature; <paramref name="onSignedIn"/> runs once the game accepts the identity.</summary>
    public static Popup ShowNeedFacebookSignInPopup(this PopupManager popups, Action onSignedIn) =>
        popups.TypedPopup<NeedFacebookSignInPopup>(NeedFacebookSignInPopup.PopupName, p => p.FacebookLoginSuccessAction = onSignedIn);

    /// <summary>The Facebook sign-in prompt; <paramref name="callType"/> says which screen opens again after the sign-in.</summary>
    public static Popup ShowNeedFacebookSignInPopup(this PopupManager popups, NeedFacebookSignInPopup.CallType callType) =>
        popups.TypedPopup<NeedFacebookSignInPopup>(NeedFacebookSignInPopup.PopupName, p => p.callType = callType);

    public static Popup ShowTransferCoinPopup(this PopupManager popups, int PlayerID, string Nickname, long balance)
    {
        var transfer = popups.TypedPopup<TransferCoinsPopup>(TransferCoinsPopup.PopupName, show: false);
        transfer.Show(PlayerID, Nickname, balance);
        transfer.GameObject.SetAsLastSibling();
        return transfer;
    }
}
