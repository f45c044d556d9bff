/*
 * Builds the guest warning: a card with title, description and two buttons wired to the popup's
 * own handlers. The popup is added to the root before the card, because the buttons need its
 * methods as their targets.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

public sealed partial class GuestAccountPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, GuestAccountPopup.PopupName);
        root.Add<GuestAccountPopup>(out var popup);
        var card = DialogLayout.Card(root);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "GUEST_ACCOUNT_TITLE"));
        DialogLayout.Localized(DialogLayout.Message(card), () => StringDataManager.GetString("POPUPS", "GUEST_ACCOUNT_DESC"));
        DialogLayout.Button(card, "SignupButton", () => StringDataManager.GetString("POPUPS", "GUEST_ACCOUNT_SIGNUP"), popup.OnSignupClick, x: -135);
        // Runs the continueAction that ShowGuestAccountPopup stored, then hides the popup.
        DialogLayout.Button(card, "ContinueButton", () => StringDataManager.GetString("POPUPS", "GUEST_ACCOUNT_CONTINUE"), popup.OnContinueClick, GameTheme.Instance.SecondaryButton, x: 135);
        return root.Object;
    }
}
