using Vorna.Engine.Rendering;

namespace Vorna.Game;

// Stand-ins for the typed popup openers and the need-diamond dialog, so the gateway builds before
// the dialogs arrive. This file goes away when the real dialogs are merged.
public sealed partial class PopupManager
{
    public Popup? ShowNotificationPopup(string notificationText) => ShowWithText("NotificationPopup", notificationText);

    public Popup? ShowNotificationStorePopup(string serverMessage) => ShowWithText("NotificationStorePopup", serverMessage);

    public Popup? ShowFadeMessagePopup(string notificationText, Color notificationColor, float fadeTime) => ShowWithText("FadeMessagePopup", notificationText);

    Popup? ShowWithText(string name, string text)
    {
        var popup = ShowPopup(name);
        (popup as IStandInTextPopup)?.ShowText(text);
        return popup;
    }
}

/// <summary>A popup that takes the text its stand-in opener was given.</summary>
internal interface IStandInTextPopup
{
    void ShowText(string text);
}

public class NeedDiamondPopup : Popup
{
    public string notificationText = "";

    public void SetMessage(string serverMessage) => notificationText = serverMessage;
}

// Stand-in for the purchase-success opener.
public sealed partial class PopupManager
{
    public Popup? ShowPurchaseSuccessPopup(string message) => ShowWithText("PurchaseSuccessPopup", message);
}
