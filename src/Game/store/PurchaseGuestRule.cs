using Vorna.Game.Account;
using Vorna.Game.Events;
using Vorna.Game.Framework;
using Vorna.Game.Net;
namespace Vorna.Game.Store;

/// <summary>
/// The check every buy button makes before it buys: a guest is warned ("GuestAccountPopup", whose
/// continue button still buys) when the store is open to guests, and sent to sign in otherwise.
/// </summary>
public static class PurchaseGuestRule
{
    /// <summary>True for a guest account.</summary>
    public static bool IsGuest => ServerManager.Instance.PlayerData.LoginType == "Guest";

    /// <summary>Whether guests may buy, from the last event state.</summary>
    public static bool StoreAllOpen => SpecialEventController.Instance.specialEventData.StoreAllOpen;

    /// <summary>Runs <paramref name="buy"/> for members; for guests opens the warning or the sign-in panel. True when it bought at once. Main thread.</summary>
    public static bool Apply(Action buy, bool alwaysWarnGuests = false)
    {
        ArgumentNullException.ThrowIfNull(buy);
        if (!IsGuest)
        {
            buy();
            return true;
        }
        if (alwaysWarnGuests || StoreAllOpen)
        {
            PopupManager.Instance.ShowGuestAccountPopup(buy);
        }
        else PopupManager.Instance.ShowPopup(NeedSignInPanel.PopupName);
        return false;
    }
}
