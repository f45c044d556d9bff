/*
 * Builds the inactive coin-sending question, wiring OK to SendCoin and cancel to OnClick. Only the
 * title carries its text from here; the popup's Show fills the message and both captions.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

public sealed partial class ConfirmPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, ConfirmPopup.PopupName);
        root.Add<ConfirmPopup>(out var popup);
        var card = DialogLayout.Card(root, 640, 360);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "NOTICE_TITLE"));
        DialogLayout.Message(card, "DescriptionText").Keep(out popup.DescriptionText);
        // The empty caption selects the plain-string overload, which attaches no LocalizedLabel
        // that could compete with the text Show sets.
        var ok = DialogLayout.Button(card, "ExitButton", "", popup.SendCoin, x: 135).Keep(out popup.ExitButton);
        var cancel = DialogLayout.Button(card, "CancelButton", "", popup.OnClick, GameTheme.Instance.SecondaryButton, x: -135).Keep(out popup.CancelButton);
        popup.ExitButtonText = DialogLayout.LabelOf(ok);
        popup.CancelButtonText = DialogLayout.LabelOf(cancel);
        return root.Object;
    }
}
