/*
 * Each hook takes the popup a typed opener passes in, checks that it has the expected class, hands
 * it the arguments through Show and sets filled so the caller knows. A popup of another class is
 * left untouched, and filled keeps the value the caller gave it.
 */
namespace Vorna.Game;

// The typed openers' fill hooks for the account popups.
public sealed partial class PopupManager
{
    partial void FillPlayerProfilePopup(Popup popup, int PlayerID, Action? callback, ref bool filled)
    {
        if (popup is not PlayerProfilePopup profile) return;
        profile.Show(PlayerID, null, callback);
        filled = true;
    }

    /// <summary>
    /// Uses the same popup class as the profile hook, but passes no callback to Show.
    /// </summary>
    partial void FillPlayerProfileSendCoinPopup(Popup popup, int PlayerID, ref bool filled)
    {
        if (popup is not PlayerProfilePopup profile) return;
        profile.Show(PlayerID, null, null);
        filled = true;
    }

    partial void FillReportPlayerPopup(Popup popup, int PlayerID, string nickname, ref bool filled)
    {
        if (popup is not ReportPlayerPopup report) return;
        report.Show(PlayerID, nickname);
        filled = true;
    }

    partial void FillPropertyPopup(Popup popup, int Id, PropertyPopupType type, ref bool filled)
    {
        if (popup is not PropertyPopup property) return;
        property.Show(Id);
        // The layout step comes after Show. A type other than these two gets neither step, yet
        // still counts as filled.
        if (type == PropertyPopupType.ProfileScene) property.SetUpForProfileScene();
        else if (type == PropertyPopupType.ProfilePopup) property.SetUpForProfilePopup();
        filled = true;
    }

    partial void FillSendGiftPopup(Popup popup, int PlayerID, string nickname, ref bool filled)
    {
        if (popup is not SendGiftPopup gift) return;
        gift.Show(PlayerID, nickname);
        filled = true;
    }

    partial void FillGiftToFriendPopup(Popup popup, int Id, bool inStore, ref bool filled)
    {
        if (popup is not GiftToFriendPopup picker) return;
        picker.Show(Id, inStore);
        filled = true;
    }
}
