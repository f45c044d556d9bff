/*
 * Builds the inactive quit dialog and fills the popup's fields with its labels and button images,
 * which Show and the click handlers rely on.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

public sealed partial class ExitPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, ExitPopup.PopupName);
        root.Add<ExitPopup>(out var popup);
        var card = DialogLayout.Card(root, 640, 360);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "EXIT_TITLE"));
        DialogLayout.Message(card, "DescriptionText").Keep(out popup.DescriptionText);
        // Exit sits left of centre in the danger style, the reverse of ConfirmPopup, where the
        // confirming button is on the right.
        var exit = DialogLayout.Button(card, "ExitButton", "", popup.QuitGame, GameTheme.DangerButton, x: -135).Keep(out popup.ExitButton);
        var cancel = DialogLayout.Button(card, "CancelButton", "", popup.OnClick, GameTheme.Instance.SecondaryButton, x: 135).Keep(out popup.CancelButton);
        // LabelOf looks up the button's "Text" child, so both buttons must exist before this step.
        popup.ExitButtonText = DialogLayout.LabelOf(exit);
        popup.CancelButtonText = DialogLayout.LabelOf(cancel);
        return root.Object;
    }
}
