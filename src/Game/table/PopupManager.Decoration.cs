/*
 * Gives a DecorationPopup its seat index; a popup of another type leaves filled unchanged.
 */
namespace Vorna.Game;

public sealed partial class PopupManager
{
    partial void FillDecorationPopup(Popup popup, int seatIndex, ref bool filled)
    {
        if (popup is not DecorationPopup shop) return;
        shop.SeatIndex = seatIndex;
        filled = true;
    }
}
