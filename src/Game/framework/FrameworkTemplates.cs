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
        ("NotificationPopup", NotificationPopup.BuildTemplate),
        ("NotificationStorePopup", NotificationStorePopup.BuildTemplate),
        ("QuestionPopup", QuestionPopup.BuildTemplate),
        ("TorBalancePopup", TorBalancePopup.BuildTemplate),
        ("ConfirmPopup", ConfirmPopup.BuildTemplate),
        ("ExitPopup", ExitPopup.BuildTemplate),
        ("PurchaseSuccessPopup", PurchaseSuccessPopup.BuildTemplate),
        ("NeedDiamondPopup", NeedDiamondPopup.BuildTemplate),
        ("GuestAccountPopup", GuestAccountPopup.BuildTemplate),
        ("BuyDiamondPopup", BuyDiamondPopup.BuildTemplate),
        ("SpecialOfferTipPopup", SpecialOfferTipPopup.BuildTemplate),
        ("VIPLevelUpPopup", VIPLevelUpPopup.BuildTemplate),
        ("VersionIncorrectNoticePopup", VersionIncorrectNoticePopup.BuildTemplate),
        ("BlockAccountNoticePopup", BlockAccountNoticePopup.BuildTemplate),
        ("LoadingPopup", LoadingPopup.BuildTemplate),
        ("LoadingTransactionPopup", LoadingTransactionPopup.BuildTemplate),
        ("FadeMessagePopup", FadeMessagePopup.BuildTemplate),
        ("ToastMessagePopUp", ToastMessagePopUp.BuildTemplate),
        ("ToastNotificationPopUp", ToastNotificationPopUp.BuildTemplate),
        ("ServerAnnouncementPopup", ServerAnnouncementPopup.BuildTemplate),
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
