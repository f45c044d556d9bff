/*
 * Builds the purchase-success card with its coin image, title, message and OK button, and hands
 * the two texts to the popup component that shows them.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

public sealed partial class PurchaseSuccessPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, PurchaseSuccessPopup.PopupName);
        root.Add<PurchaseSuccessPopup>(out var popup);
        var card = DialogLayout.Card(root);
        card.Child("Coin").Anchor(0.5f, 0).Pos(0, 118).Size(72, 72).Image(GameSprites.Get("Images/Common/Coin"), raycastTarget: false);
        // Left empty here because Show looks the title up each time the popup opens.
        DialogLayout.Title(card, "").Keep(out popup._TitleText);
        DialogLayout.Message(card, "ContentText", top: 160).Keep(out popup._ContentText);
        DialogLayout.Button(card, "OKButton", () => StringDataManager.GetString("POPUPS", "RESTRICT_OK"), popup.OnClick);
        return root.Object;
    }
}
