using Vorna.Engine.Objects;
using Vorna.Engine.Resources;

namespace Vorna.Game.Framework;

/// <summary>
/// Registers the framework's templates: the popup layer's root "Prefabs/PopupManager", every dialog
/// and busy indicator under "Popups/" + its class name, and the splash screen "Prefabs/Splash". The
/// bootstrap calls <see cref="Register"/> once on the world's resource store, after the sprite and
/// sound loaders (<c>GameSprites.Register</c>, <c>GameSounds.Register</c>).
/// </summary>
public static class FrameworkTemplates
{
    static readonly (string Name, Func<World, GameObject?, GameObject> Build)[] Popups =
    [
        (NotificationPopup.PopupName, NotificationPopup.BuildTemplate),
        (NotificationStorePopup.PopupName, NotificationStorePopup.BuildTemplate),
        (QuestionPopup.PopupName, QuestionPopup.BuildTemplate),
        (TorBalancePopup.PopupName, TorBalancePopup.BuildTemplate),
        (ConfirmPopup.PopupName, ConfirmPopup.BuildTemplate),
        (ExitPopup.PopupName, ExitPopup.BuildTemplate),
        (PurchaseSuccessPopup.PopupName, PurchaseSuccessPopup.BuildTemplate),
        (NeedDiamondPopup.PopupName, NeedDiamondPopup.BuildTemplate),
        (GuestAccountPopup.PopupName, GuestAccountPopup.BuildTemplate),
        (BuyDiamondPopup.PopupName, BuyDiamondPopup.BuildTemplate),
        (SpecialOfferTipPopup.PopupName, SpecialOfferTipPopup.BuildTemplate),
        (VIPLevelUpPopup.PopupName, VIPLevelUpPopup.BuildTemplate),
        (VersionIncorrectNoticePopup.PopupName, VersionIncorrectNoticePopup.BuildTemplate),
        (BlockAccountNoticePopup.PopupName, BlockAccountNoticePopup.BuildTemplate),
        (LoadingPopup.PopupName, LoadingPopup.BuildTemplate),
        (LoadingTransactionPopup.PopupName, LoadingTransactionPopup.BuildTemplate),
        (FadeMessagePopup.PopupName, FadeMessagePopup.BuildTemplate),
        (ToastMessagePopUp.PopupName, ToastMessagePopUp.BuildTemplate),
        (ToastNotificationPopUp.PopupName, ToastNotificationPopUp.BuildTemplate),
        (ServerAnnouncementPopup.PopupName, ServerAnnouncementPopup.BuildTemplate),
    ];

    /// <summary>The template names registered under "Popups/".</summary>
    public static IEnumerable<string> PopupNames => Popups.Select(p => p.Name);

    /// <summary>Registers every framework template with <paramref name="store"/>.</summary>
    public static void Register(ResourceStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        store.RegisterTemplate(PopupManager.RootTemplate, PopupManager.BuildTemplate);
        foreach (var (name, build) in Popups) store.RegisterTemplate("Popups/" + name, build);
        store.RegisterTemplate(Splash.TemplatePath, Splash.BuildTemplate);
    }
}
