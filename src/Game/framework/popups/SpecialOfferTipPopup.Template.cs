/*
 * Builds the offer tip card with a store button and a close button, and passes its title,
 * description and button caption to the popup.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

public sealed partial class SpecialOfferTipPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, SpecialOfferTipPopup.PopupName);
        root.Add<SpecialOfferTipPopup>(out var popup);
        var card = DialogLayout.Card(root);
        DialogLayout.Title(card, "").Keep(out popup.title);
        DialogLayout.Message(card, "Description").Keep(out popup.desc);
        // The caption is empty at build time; Show fills it along with the other two texts.
        var go = DialogLayout.Button(card, "StoreButton", "", popup.OnGotoStore);
        popup.buttonText = DialogLayout.LabelOf(go);
        DialogLayout.CloseButton(card, "CloseButton", popup.Hide);
        return root.Object;
    }
}
