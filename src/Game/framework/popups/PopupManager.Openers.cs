/*
 * Opens each dialog by its typed name and returns it, so the caller can adjust it further. Most
 * openers go through TypedPopup with a fill step, which shows the popup on top first and fills it
 * afterwards, so the fill overrides whatever Show wrote. Popups are cached and reused, so each
 * opener writes the values of the new request over those of the last one. The overlay and the
 * announcement are fetched unshown and then shown by their own Show overloads.
 */
using System.Numerics;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

/// <summary>The typed openers of the framework's own dialogs.</summary>
public sealed partial class PopupManager
{
    /// <summary>
    /// Show has just set olnyMssBox to false, so a caller wanting a message-only notice sets it on
    /// the returned popup.
    /// </summary>
    public NotificationPopup ShowNotificationPopup(string notificationText) =>
        TypedPopup<NotificationPopup>(NotificationPopup.PopupName, p => p.NotificationText.Value = notificationText ?? "");

    public NotificationStorePopup ShowNotificationStorePopup(string serverMessage)
    {
        // Takes the waiting overlay down before the notice appears, so it cannot go on blocking
        // the screen.
        CloseLoadingTransactionPopup();
        return TypedPopup<NotificationStorePopup>(NotificationStorePopup.PopupName, p => p.Show(serverMessage));
    }

    public QuestionPopup ShowQuestionPopup(string notificationText, string yesText, string noText, Popup? prevPop, QuestionPopup.OnFinished? method) =>
        TypedPopup<QuestionPopup>(QuestionPopup.PopupName, popup =>
        {
            // Written even when null, so the previous opener's popup is not kept.
            popup.prevPopup = prevPop;
            popup.NotificationText.Value = notificationText ?? "";
            popup.SetButton(method, yesText, noText);
        });

    public TorBalancePopup ShowTorBalancePopup(string notificationText, string storeText, string enterText, Popup? prevPop,
        TorBalancePopup.OnStore? onStore, TorBalancePopup.OnEnter? onEnter) =>
        TypedPopup<TorBalancePopup>(TorBalancePopup.PopupName, popup =>
        {
            popup.prevPopup = prevPop;
            popup.NotificationText.Value = notificationText ?? "";
            popup.SetButton(onStore, onEnter, storeText, enterText);
        });

    public PurchaseSuccessPopup ShowPurchaseSuccessPopup(string message) =>
        TypedPopup<PurchaseSuccessPopup>(PurchaseSuccessPopup.PopupName, p => p._ContentText.Value = message ?? "");

    /// <summary>Shows the connecting indicator on top.</summary>
    public LoadingPopup ShowLoadingPopup() => TypedPopup<LoadingPopup>(LoadingPopup.PopupName, show: true);

    /// <summary>
    /// Show first writes the standard connecting caption; the fill then replaces it with this text.
    /// </summary>
    public LoadingPopup ShowLoadingPopup(string notificationText) =>
        TypedPopup<LoadingPopup>(LoadingPopup.PopupName, p => p.loadingText = notificationText);

    /// <summary>Shows the input-blocking overlay where it is in the layer (not moved on top), at height <paramref name="yPosition"/> (y grows down).</summary>
    public LoadingTransactionPopup ShowLoadingTransactionPopup(bool dim, float yPosition)
    {
        // With show true the manager would call Show and move the overlay above the other popups.
        var popup = TypedPopup<LoadingTransactionPopup>(LoadingTransactionPopup.PopupName, show: false);
        popup.Show(dim);
        // Set at each opening, because the overlay keeps the position of its last use.
        popup.Rect.AnchoredPosition = new Vector2(0, yPosition);
        return popup;
    }

    public LoadingTransactionPopup CloseLoadingTransactionPopup()
    {
        // Builds the overlay if it does not exist yet, so this returns a popup even when nothing
        // was showing. OnClick does no more than hide it.
        var popup = TypedPopup<LoadingTransactionPopup>(LoadingTransactionPopup.PopupName, show: false);
        popup.OnClick();
        return popup;
    }

    /// <summary>The guest warning; <paramref name="continueAction"/> runs when the player goes on as a guest.</summary>
    public GuestAccountPopup ShowGuestAccountPopup(Action continueAction) =>
        TypedPopup<GuestAccountPopup>(GuestAccountPopup.PopupName, p => p.continueAction = continueAction);

    public ConfirmPopup ShowConfirmPopup(Action callback) => TypedPopup<ConfirmPopup>(ConfirmPopup.PopupName, p => p.Init(callback));

    public ToastMessagePopUp ShowToastMessagePopUp(string message) => TypedPopup<ToastMessagePopUp>(ToastMessagePopUp.PopupName, p => p.Init(message));

    public ToastNotificationPopUp ShowToastNotificationPopUp(string message) =>
        TypedPopup<ToastNotificationPopUp>(ToastNotificationPopUp.PopupName, p => p.Init(message));

    /// <summary>
    /// The popup's plain Show first starts a two-second run with an empty text; the fill stops that
    /// routine and starts its own. With fadeTime 3 the message stays full for three seconds, then
    /// loses a hundredth of its opacity per step over 100 steps.
    /// </summary>
    public FadeMessagePopup ShowFadeMessagePopup(string notificationText, Color notificationColor, float fadeTime) =>
        TypedPopup<FadeMessagePopup>(FadeMessagePopup.PopupName, p => p.Show(notificationText, notificationColor, fadeTime));

    public ServerAnnouncementPopup ShowServerAnnouncementPopup(string notificationText)
    {
        // Fetched unshown, so Show(string) is the only show call and the manager does not move the
        // popup to the top.
        var popup = TypedPopup<ServerAnnouncementPopup>(ServerAnnouncementPopup.PopupName, show: false);
        popup.Show(notificationText);
        return popup;
    }
}
