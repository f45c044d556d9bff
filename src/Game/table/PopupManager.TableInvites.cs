/*
 * Passes invitation and friend-acceptance data to the matching popup's Show, setting filled only
 * once Show has returned.
 */
namespace Vorna.Game;

public sealed partial class PopupManager
{
    partial void FillReceiveInvitePopup(Popup popup, object data, ref bool filled)
    {
        // Popup and record types must both match; otherwise nothing is shown and filled keeps the
        // caller's value.
        if (popup is not ReceiveInvitePopup invite || data is not InviteToGameData record) return;
        invite.Show(record);
        filled = true;
    }

    partial void FillRequestAcceptedPopup(Popup popup, int playerID, string playerNickname, int playerGender, int LeagueGrade, int LeagueDivision, ref bool filled)
    {
        if (popup is not RequestAcceptedPopup notice) return;
        notice.Show(playerID, playerNickname, playerGender, LeagueGrade, LeagueDivision);
        filled = true;
    }
}
