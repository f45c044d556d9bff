/*
 * Hands the money to a TapjoyVideoPopup and sets filled; other popups leave both untouched.
 */
namespace Vorna.Game;

public sealed partial class PopupManager
{
    partial void FillVideoPopup(Popup popup, long money, ref bool filled)
    {
        if (popup is not TapjoyVideoPopup video) return;
        video._money = money;
        filled = true;
    }
}
