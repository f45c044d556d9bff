/*
 * Builds the product row that StoreScene copies for each catalogue item. BuildTemplate lays out
 * the object tree with its texts empty, adds the StoreItem component and stores in its fields the
 * parts that change later. SetItem on a copy then writes the texts and picks the pictures by tier
 * from the lists filled here, so a part left unset here would fail there.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

// The product row: tier art behind the reward, the amount, VIP points, the sale badge, the offer
// countdown and the price button.
public sealed partial class StoreItem
{
    static Theme T => GameTheme.Instance;

    static readonly Color[] TierColors =
    [
        new(0.20f, 0.35f, 0.25f), new(0.18f, 0.32f, 0.45f), new(0.42f, 0.22f, 0.45f), new(0.55f, 0.38f, 0.10f),
    ];

    internal static GameObject BuildTemplate(World world, GameObject? parent)
    {
        // The row is created inactive, so a copy has to be activated before it shows, as
        // StoreScene.OnGetStoreInfo does.
        var row = UiBuilder.Create(world, parent, "StoreItem", T).Size(200, 480).Active(false)
            .LayoutSize(200, 480).Image(GameSprites.Get("Images/UI/PanelLight"), ImageType.Sliced, TierColors[0]);
        // Added before the children, because each Keep below writes into this component and the
        // buy button takes its handler from it.
        row.Add<StoreItem>(out var item);
        item.itemBG = row.Get<Image>();
        var bg = GameSprites.Get("Images/UI/PanelLight");
        var button = GameSprites.Get("Images/UI/ButtonGold");
        // Gives each list indexes 0 to 3, the tiers SetItem can choose; with fewer entries
        // StoreItem.At would return null for the missing tiers.
        for (int i = 0; i < 4; i++)
        {
            item.itemBgList.Add(bg);
            item.itemButtonList.Add(button);
            item.itemCoinImageList.Add(GameSprites.Get("Images/Common/Coin"));
            item.itemDiamondImageList.Add(GameSprites.Get("Images/Common/Diamond"));
        }
        row.Child("ItemImage").Anchor(0.5f, 0).Pivot(0.5f, 0).Pos(0, 60).Size(110, 110).Image(GameSprites.Get("Images/Common/Coin"), raycastTarget: false).Keep(out item.itemImage);
        row.Child("CoinText").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 190).Height(50).Label("", T.FontSizeLarge, color: GameTheme.Gold, bold: true).Keep(out item.coinText);
        var vip = row.Child("VipPoint").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 246).Height(36);
        vip.Child("Label").Anchor(0, 0).Pivot(0, 0).Pos(30, 0).Size(70, 36).Label("VIP +", T.FontSizeSmall, TextAnchor.MiddleRight);
        vip.Child("Value").Anchor(0, 0).Pivot(0, 0).Pos(104, 0).Size(80, 36).Label("", T.FontSizeSmall, TextAnchor.MiddleLeft, bold: true).Keep(out item.pointValue);
        // Keep stores the badge and the chain goes on to its child, so hiding the badge hides the
        // sale text too.
        row.Child("SaleBadge").Anchor(0, 0).Pivot(0, 0).Pos(-6, 10).Size(120, 40).Image(GameTheme.Loss, 12, raycastTarget: false).Keep(out item.saleBadge)
            .Child("SaleText").Stretch().Label("", T.FontSizeSmall, bold: true).Keep(out item.saleText);
        row.Child("SpecialOffer").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 300).Height(44).Image(GameTheme.Shade(0.35f), raycastTarget: false).Keep(out item.specialOffer)
            .Child("OfferTime").Stretch().Label("", T.FontSizeNormal, color: GameTheme.Gold, bold: true).Keep(out item.offerTimeText);
        var buy = row.Child("BuyButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -20).Size(170, 64).Button("", item.ClickBuyCoin);
        // ClickBuyCoin plays the button sound itself; with this left on, one tap would sound
        // twice.
        buy.Get<Button>().PlaysClickSound = false;
        item.itemButton = buy.Get<Image>();
        item.priceText = StoreLayout.LabelOf(buy);
        return row.Object;
    }
}
