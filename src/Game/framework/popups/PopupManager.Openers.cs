using System.Numerics;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

/// <summary>The typed openers of the framework's own dialogs.</summary>
public sealed partial class PopupManager
{
    public NotificationPopup? ShowNotificationPopup(string notificationText)
    {
        var popup = ShowPopup(NotificationPopup.PopupName) as NotificationPopup;
        if (popup != null) popup.NotificationText.Value = notificationText ?? "";
        return popup;
    }

    public NotificationStorePopup? ShowNotificationStorePopup(string serverMessage)
    {
        CloseLoadingTransactionPopup();
        var popup = ShowPopup(NotificationStorePopup.PopupName) as NotificationStorePopup;
        popup?.Show(serverMessage);
        return popup;
    }

    public QuestionPopup? ShowQuestionPopup(string notificationText, string yesText, string noText, Popup? prevPop, QuestionPopup.OnFinished? method)
    {
        if (ShowPopup(QuestionPopup.PopupName) is not QuestionPopup popup) return null;
        popup.prevPopup = prevPop;
        popup.NotificationText.Value = notificationText ?? "";
        popup.SetButton(method, yesText, noText);
        return popup;
    }

    public TorBalancePopup? ShowTorBalancePopup(string notificationText, string storeText, string enterText, Popup? prevPop,
        TorBalancePopup.OnStore? onStore, TorBalancePopup.OnEnter? onEnter)
    {
        if (ShowPopup(TorBalancePopup.PopupName) is not TorBalancePopup popup) return null;
        popup.prevPopup = prevPop;
        popup.NotificationText.Value = notificationText ?? "";
        popup.SetButton(onStore, onEnter, storeText, enterText);
        return popup;
    }

    public PurchaseSuccessPopup? ShowPurchaseSuccessPopup(string message)
    {
        var popup = ShowPopup(PurchaseSuccessPopup.PopupName) as PurchaseSuccessPopup;
        if (popup != null) popup._ContentText.Value = message ?? "";
        return popup;
    }

    /// <summary>Shows the connecting indicator on top; null when the template carries another popup.</summary>
    public LoadingPopup? ShowLoadingPopup() => ShowPopup(LoadingPopup.PopupName) as LoadingPopup;

    public LoadingPopup? ShowLoadingPopup(string notificationText)
    {
        var popup = ShowLoadingPopup();
        if (popup != null) popup.loadingText = notificationText;
        return popup;
    }

    /// <summary>Shows the input-blocking overlay where it is in the layer (not moved on top), at height <paramref name="yPosition"/> (y grows down).</summary>
    public LoadingTransactionPopup? ShowLoadingTransactionPopup(bool dim, float yPosition)
    {
        if (GetPopup(LoadingTransactionPopup.PopupName) is not LoadingTransactionPopup popup) return null;
        popup.Show(dim);
        popup.Rect.AnchoredPosition = new Vector2(0, yPosition);
        return popup;
    }

    public LoadingTransactionPopup? CloseLoadingTransactionPopup()
    {
        var popup = GetPopup(LoadingTransactionPopup.PopupName) as LoadingTransactionPopup;
        popup?.OnClick();
        return popup;
    }

    /// <summary>The guest warning; <paramref name="continueAction"/> runs when the player goes on as a guest.</summary>
    public GuestAccountPopup ShowGuestAccountPopup(Action continueAction) =>
        TypedPopup<GuestAccountPopup>(GuestAccountPopup.PopupName, p => p.continueAction = continueAction);

    public ConfirmPopup ShowConfirmPopup(Action callback) => TypedPopup<ConfirmPopup>(ConfirmPopup.PopupName, p => p.Init(callback));

    public ToastMessagePopUp ShowToastMessagePopUp(string message) => TypedPopup<ToastMessagePopUp>(ToastMessagePopUp.PopupName, p => p.Init(message));

    public ToastNotificationPopUp ShowToastNotificationPopUp(string message) =>
        TypedPopup<ToastNotificationPopUp>(ToastNotificationPopUp.PopupName, p => p.Init(message));

    public FadeMessagePopup? ShowFadeMessagePopup(string notificationText, Color notificationColor, float fadeTime)
    {
        var popup = ShowPopup(FadeMessagePopup.PopupName) as FadeMessagePopup;
        popup?.Show(notificationText, notificationColor, fadeTime);
        return popup;
    }

    public ServerAnnouncementPopup? ShowServerAnnouncementPopup(string notificationText)
    {
        var popup = GetPopup(ServerAnnouncementPopup.PopupName) as ServerAnnouncementPopup;
        popup?.Show(notificationText);
        return popup;
    }
}
