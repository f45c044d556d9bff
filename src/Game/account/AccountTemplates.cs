/*
 * Pairs template names and paths with the methods that build them, then hands the pairs to a
 * world's resources in one pass. Popup entries hold a bare name, which gets its "Popups/" prefix
 * on registration; prefab entries already hold their full path and are registered as they stand.
 * The tables store builder delegates, so filling them creates no objects. Users of a template look
 * it up by the same constant that is listed here, as the achievement grid does for its pages, dots
 * and tiles.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>
/// Registers the account and profile templates (popups under "Popups/" + name, list items under
/// "Prefabs/", and the profile screen as a scene). The bootstrap calls <see cref="Register"/> once,
/// after the framework's templates.
/// </summary>
public static class AccountTemplates
{
    /// <summary>
    /// PlayerProfilePopup is listed under two names with two builders, because the coin-gift
    /// variant is opened by its own name. A popup added here should use the constant its opener
    /// passes to TypedPopup, or the look-up will miss it.
    /// </summary>
    static readonly (string Name, Func<World, GameObject?, GameObject> Build)[] Popups =
    [
        (SignInPopup.PopupName, SignInPopup.BuildTemplate),
        (SignUpPopup.PopupName, SignUpPopup.BuildTemplate),
        (SignOutPopup.PopupName, SignOutPopup.BuildTemplate),
        (NicknamePopup.PopupName, NicknamePopup.BuildTemplate),
        (PersonalMessagePopup.PopupName, PersonalMessagePopup.BuildTemplate),
        (PlayerProfilePopup.PopupName, PlayerProfilePopup.BuildTemplate),
        (PlayerProfilePopup.SendCoinPopupName, PlayerProfilePopup.BuildSendCoinTemplate),
        (ReportPlayerPopup.PopupName, ReportPlayerPopup.BuildTemplate),
        (PropertyPopup.PopupName, PropertyPopup.BuildTemplate),
        (NeedSignInPanel.PopupName, GuestPromptTemplates.BuildNeedSignInPanel),
        (FacebookSignUpPopup.PopupName, GuestPromptTemplates.BuildFacebookSignUpPopup),
        (FacebookLoginPanel.PopupName, GuestPromptTemplates.BuildFacebookLoginPanel),
        (UploadPicturePopup.PopupName, UploadPicturePopup.BuildTemplate),
        (SendGiftPopup.PopupName, SendGiftPopup.BuildTemplate),
        (GiftToFriendPopup.PopupName, GiftToFriendPopup.BuildTemplate),
    ];

    /// <summary>
    /// Paths here are complete, for example "Prefabs/AchievementPage", so no prefix may be added
    /// when they are registered.
    /// </summary>
    static readonly (string Path, Func<World, GameObject?, GameObject> Build)[] Prefabs =
    [
        (ProfilePropertyContainer.TemplatePath, ProfilePropertyTemplates.BuildPage),
        (ProfilePropertyItem.TemplatePath, ProfilePropertyTemplates.BuildItem),
        (AchievementPageNavigation.PageTemplate, AchievementPageNavigation.BuildPage),
        (AchievementPageNavigation.DotTemplate, AchievementPageNavigation.BuildDot),
        (AchievementPageNavigation.TileTemplate, AchievementPageNavigation.BuildTile),
        (ProfileObject.TemplatePath, ProfileObject.BuildTemplate),
        (ReportPlayerPopup.ButtonTemplate, ReportPlayerPopup.BuildButton),
        (SendGiftPopup.ToggleTemplatePath, SendGiftPopup.BuildToggle),
        (GiftFriendObject.TemplatePath, GiftToFriendPopup.BuildRow),
    ];

    /// <summary>The template names registered under "Popups/".</summary>
    public static IEnumerable<string> PopupNames => Popups.Select(p => p.Name);

    /// <summary>Registers every account template with <paramref name="world"/>.</summary>
    public static void Register(World world)
    {
        // A null world fails here, before any template has been registered.
        ArgumentNullException.ThrowIfNull(world);
        foreach (var (name, build) in Popups) world.Resources.RegisterTemplate("Popups/" + name, build);
        foreach (var (path, build) in Prefabs) world.Resources.RegisterTemplate(path, build);
        world.Scenes.Register(ProfileScene.SceneName, ProfileScene.BuildScene);
    }
}
