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

    partial void FillPlayerProfileSendCoinPopup(Popup popup, int PlayerID, ref bool filled)
    {
        if (popup is not PlayerProfilePopup profile) return;
        profile.Show(PlayerID, null, null);
        filled = true;
    }
}
