/*
 * Implements the partial hooks that pass typed arguments to the social popups: each checks the
 * popup's runtime type, calls the matching Show and sets filled, leaving it untouched on a
 * mismatch.
 */
namespace Vorna.Game;

// The friend-request popups' typed openers hand the popup its player here.
public sealed partial class PopupManager
{
    partial void FillFriendRequestPopup(Popup popup, int PlayerID, ref bool filled)
    {
        // A GetFriendRequestPopup is left to the next method, whose Show also takes the countdown
        // flag.
        if (popup is not FriendRequestPopup card || popup is GetFriendRequestPopup) return;
        card.Show(PlayerID);
        popup.GameObject.SetAsLastSibling();
        filled = true;
    }

    partial void FillGetFriendRequestPopup(Popup popup, int PlayerID, int CountDown, ref bool filled)
    {
        if (popup is not GetFriendRequestPopup notice) return;
        notice.Show(PlayerID, CountDown != 0);
        filled = true;
    }

    partial void FillTransferCoinPopup(Popup popup, int PlayerID, string Nickname, long balance, ref bool filled)
    {
        if (popup is not TransferCoinsPopup transfer) return;
        transfer.Show(PlayerID, Nickname, balance);
        popup.GameObject.SetAsLastSibling();
        filled = true;
    }
}
