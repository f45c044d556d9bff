/*
 * Builds the inactive dialog that confirms a diamond purchase. The popup component is added first,
 * since the card's labels are stored in its fields and the buttons call its methods.
 */
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

public sealed partial class BuyDiamondPopup
{
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var root = DialogLayout.Root(world, parent, BuyDiamondPopup.PopupName);
        root.Add<BuyDiamondPopup>(out var popup);
        var card = DialogLayout.Card(root, 640, 400);
        DialogLayout.Title(card, () => StringDataManager.GetString("POPUPS", "BUY_DIAMOND_TITLE")).Keep(out popup.title);
        card.Child("Diamond").Anchor(0.5f, 0).Pos(0, 150).Size(84, 84).Image(GameSprites.Get("Images/Common/Diamond"), raycastTarget: false);
        // Starts empty; SetData writes the price, so an opener has to call it for the amount to
        // appear.
        card.Child("Price").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 206).Height(48)
            .Label("", GameTheme.Instance.FontSizeLarge, color: GameTheme.Gold, bold: true).Keep(out popup.price);
        // Buttons are 230 wide and centred on x, so -135 and 135 put their inner edges at -20 and
        // 20, a gap of 40.
        DialogLayout.Button(card, "BuyButton", () => StringDataManager.GetString("POPUPS", "BUY_DIAMOND_BUTTON"), popup.BuyClick, x: -135);
        DialogLayout.Button(card, "CloseButton", () => StringDataManager.GetString("POPUPS", "RESTRICT_CANCEL"), popup.Hide, GameTheme.Instance.SecondaryButton, x: 135);
        return root.Object;
    }
}
