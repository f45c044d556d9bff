/*
 * Shows one product in the store and counts down its limited offer. SetItem must run first: it
 * stores the catalogue entry that Update and BuyPurchase read, and both do nothing without it.
 * Update lowers offerTime once a second and, at zero, hides the offer and refreshes the store. A
 * tap goes through ClickBuyCoin and the guest rule to BuyPurchase, which requests the payment
 * methods.
 */
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>One product row of the store screen: reward, price, VIP points, sale badge and the special-offer countdown.</summary>
public sealed partial class StoreItem : Behaviour
{
    public Text coinText = null!, pointValue = null!, priceText = null!, saleText = null!, offerTimeText = null!;
    public GameObject saleBadge = null!, specialOffer = null!;
    public Image itemBG = null!, itemButton = null!, itemImage = null!;
    public List<Sprite?> itemBgList = new(), itemButtonList = new(), itemCoinImageList = new(), itemDiamondImageList = new();
    /// <summary>
    /// Set by the store screen on each row it makes; BuyPurchase passes it along with the
    /// payment-method request.
    /// </summary>
    public ThirdPartyListView? thirdPartyListView;
    public GetStoreInfoData.Item? itemData;
    /// <summary>
    /// Seconds left, lowered by Update. itemData.leftSec keeps its starting value meanwhile and
    /// only turns to -1 when the offer ends.
    /// </summary>
    public long offerTime;
    /// <summary>
    /// Seconds until the next tick. Starting at -1 makes the first Update tick at once, so an offer
    /// of 90 seconds first shows 00:01:29.
    /// </summary>
    public float updateTime = -1;

    /// <summary>Fills the row from one catalogue product. Main thread.</summary>
    public void SetItem(GetStoreInfoData.Item data)
    {
        itemData = data;
        offerTime = data.leftSec;
        pointValue.Value = VornaUtilities.ConvertDisplayNumber(data.vipPoint);
        coinText.Value = VornaUtilities.ConvertDisplayNumberForComma(data.reward?.value ?? 0);
        priceText.Value = VornaUtilities.PriceText(data.price?.currency, data.price?.sale ?? 0);

        var onSale = data.tagCode == "TAGC0030";
        saleBadge.SetActive(onSale);
        if (onSale) saleText.Value = data.tagRefText;
        specialOffer.SetActive(data.specialOffer == "Y" && data.leftSec > 0);

        // An unknown tier takes the last background: with four entries that is index 3, and with
        // an empty list -1, which At turns into null.
        int tier = data.displayTier switch
        {
            "DTIR0010" => 0,
            "DTIR0020" => 1,
            "DTIR0030" => 2,
            "DTIR0040" => 3,
            _ => itemBgList.Count - 1,
        };
        itemBG.Sprite = At(itemBgList, tier);
        itemButton.Sprite = At(itemButtonList, tier);
        itemImage.Sprite = At(data.isCoin ? itemCoinImageList : itemDiamondImageList, tier);
    }

    static Sprite? At(List<Sprite?> list, int i) => i >= 0 && i < list.Count ? list[i] : null;

    protected override void Update()
    {
        if (itemData == null || itemData.leftSec <= 0) return;
        updateTime -= World.Clock.DeltaTime;
        if (updateTime >= 0) return;
        updateTime = 1;
        offerTime -= 1;
        if (offerTime > 0)
        {
            SetLeftTime(offerTime);
            return;
        }
        // Setting leftSec to -1 before the refresh makes the next Update return at its first test,
        // so the end of an offer is handled once.
        updateTime = -1;
        itemData.leftSec = -1;
        specialOffer.SetActive(false);
        if (SceneManager.CurrentScene is StoreScene store) store.Refresh();
    }

    /// <summary>Writes the seconds left as hours (not reduced to days), minutes and seconds.</summary>
    public void SetLeftTime(long leftTime)
    {
        // For 93784 seconds: 26 hours, 1563 - 1560 = 3 minutes and 4 seconds, written 26:03:04.
        long hours = leftTime / 3600, minutes = leftTime / 60 - hours * 60, seconds = leftTime % 60;
        offerTimeText.Value = string.Join(":", new[] { hours, minutes, seconds }.Select(v => v.ToString("00", CultureInfo.InvariantCulture)));
    }

    /// <summary>The row's buy button, behind the guest rule.</summary>
    public void ClickBuyCoin()
    {
        SoundManager.Instance.PlayButtonSound();
        PurchaseGuestRule.Apply(BuyPurchase);
    }

    /// <summary>
    /// Copies the product's codes and name into a new PurchaseData and sends it with the
    /// payment-method request; the purchase itself is not started here.
    /// </summary>
    public void BuyPurchase()
    {
        if (itemData == null) return;
        var purchase = new PurchaseData { productCode = itemData.productCode, productKey = itemData.productKey, productName = itemData.productName, promotionKey = 0 };
        ServerManager.Instance.SendProtocol(new GetPayMethodList(purchase, thirdPartyListView));
    }
}
