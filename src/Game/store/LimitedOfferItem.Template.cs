/*
 * Builds the object tree of one offer card, 300 by 420, and stores its labels, picture and sprites
 * in the fields of the LimitedOfferItem on it. The texts start empty and the card inactive;
 * SetData in the other half of the class fills and activates it. A field not assigned here would
 * still be null when SetData writes to it.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

public sealed partial class LimitedOfferItem
{
    /// <summary>An offer card: picture, ribbon, name, the old price struck, the offer price, time left and buy.</summary>
    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        var t = GameTheme.Instance;
        var cardUi = UiBuilder.Create(world, parent, "LimitedOfferItem", t).Size(300, 420).LayoutSize(300, 420).Active(false)
            .Image(GameSprites.Get("Images/UI/PanelLight"), ImageType.Sliced);
        // Added before the children because the Keep calls and the buy button below need the item.
        cardUi.Add<LimitedOfferItem>(out var item);
        item.coinRes = GameSprites.Get("Images/Common/Coin");
        item.diaRes = GameSprites.Get("Images/Common/Diamond");
        item.luckyPackRes = GameSprites.Get("Images/Icons/Gift");
        cardUi.Child("Ribbon").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 10).Height(36).Image(GameTheme.Loss, raycastTarget: false)
            .Child("Text").Stretch().Label("", t.FontSizeSmall, bold: true).Keep(out item.ribbonOffer);
        // The coin is the starting picture, and it stays when an offer is no lucky pack and lists
        // no rewards.
        cardUi.Child("Image").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 56).Size(120, 120).Image(item.coinRes, raycastTarget: false).Keep(out item.image);
        StoreLayout.Label(cardUi, "ProductName", 0, 184, 300, 40, t.FontSizeNormal, color: GameTheme.Ink, bold: true).Keep(out item.productName);
        var old = StoreLayout.Label(cardUi, "OriginalPrice", 0, 226, 300, 30, t.FontSizeSmall, color: GameTheme.Placeholder);
        old.Keep(out item.originalPrice);
        // Runs from 20% to 80% of the label's width at mid-height, so 180 of 300 units are struck
        // through.
        old.Child("Strike").Anchors(0.2f, 0.5f, 0.8f, 0.5f).Height(2).Image(GameTheme.Placeholder, raycastTarget: false);
        StoreLayout.Label(cardUi, "SalePrice", 0, 258, 300, 36, t.FontSizeNormal, color: GameTheme.Ink).Keep(out item.salePrice);
        // SetData wraps the price in bold tags, which would otherwise show as plain text.
        item.salePrice.RichText = true;
        StoreLayout.Label(cardUi, "LeftTime", 0, 296, 300, 36, t.FontSizeNormal, color: GameTheme.Loss, bold: true).Keep(out item.leftTime);
        var buy = StoreLayout.Button(cardUi, "BuyButton", "", item.OnBuyClick, 30, 340, 240, 64);
        item.buyNowText = StoreLayout.LabelOf(buy);
        return cardUi.Object;
    }
}
