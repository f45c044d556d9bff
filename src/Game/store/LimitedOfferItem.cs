/*
 * Shows one limited offer, counts its time down and starts its purchase. SetData copies the offer
 * into the labels and activates the card; from then on Update lowers leftSec about once a second
 * and redraws the time through GetTimeText. A buy click passes BuyPurchase to the guest rule, and
 * BuyPurchase requests the pay methods for the offer. The popup that creates the card sets
 * thirdPartyListView and limitedOfferPopup, which the purchase and Close use.
 */
using System.Globalization;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>One offer card: picture, ribbon, old and offer price, the time left and the buy button.</summary>
public sealed partial class LimitedOfferItem : Behaviour
{
    public LimitedOfferItemData? itemData;
    /// <summary>
    /// Keeps falling below zero after the offer runs out; GetTimeText shows dashes for zero and
    /// less.
    /// </summary>
    public long leftSec;
    /// <summary>
    /// Seconds until the next countdown tick, not the offer's remaining time.
    /// </summary>
    public float remainTime = 1;
    public Sprite? luckyPackRes, coinRes, diaRes;
    public Image image = null!;
    public Text ribbonOffer = null!, productName = null!, originalPrice = null!, salePrice = null!, leftTime = null!, buyNowText = null!;
    public ThirdPartyListView? thirdPartyListView;
    public LimitedOfferPopup? limitedOfferPopup;

    bool IsLuckyPack => itemData?.displayImg == "LuckyPack";

    /// <summary>"USD" prices as plain decimals, other currencies truncated with separators.</summary>
    internal static string PriceText(string currency, float price) =>
        currency == "USD" ? price.ToString(CultureInfo.InvariantCulture) : VornaUtilities.ConvertDisplayNumberForComma((long)price);

    public void SetData(LimitedOfferItemData data)
    {
        itemData = data;
        if (IsLuckyPack) image.Sprite = luckyPackRes;
        else
            foreach (var reward in data.reward ?? [])
                image.Sprite = reward.type == "DIA" && reward.value != 0 ? diaRes : coinRes;
        ribbonOffer.Value = data.tagRefText.Replace("\n", "");
        productName.Value = data.productName;
        var currency = data.price?.currency ?? "";
        // A missing price counts as 0, with an empty currency.
        var sale = PriceText(currency, data.price?.sale ?? 0);
        var org = PriceText(currency, data.price?.org ?? 0);
        originalPrice.Value = currency + " " + org;
        // The price is escaped because the label reads rich text; markup characters in the
        // currency would otherwise be taken as tags.
        salePrice.Value = (StringDataManager.GetString("POPUPS", "FOR_ONLY") ?? "") + " <b>" + Markup.Escape(currency + " " + sale) + "</b>";
        buyNowText.Value = (StringDataManager.GetString("POPUPS", "OFFER_BUY") ?? "") + currency + " " + sale;
        leftSec = data.leftSec;
        // Drawn now, since Update first redraws it only after remainTime has run out.
        leftTime.Value = GetTimeText();
        GameObject.SetActive(true);
    }

    /// <summary>The time left within the day as hours, minutes and seconds; "--:--:--" when over or for the lucky pack.</summary>
    public string GetTimeText()
    {
        if (leftSec <= 0 || IsLuckyPack) return "--:--:--";
        // Whole days are dropped: 90,061 seconds is 25 hours, 1 minute and 1 second, and shows as
        // "01:01:01".
        long hours = leftSec / 3600 % 24, minutes = leftSec / 60 % 60, seconds = leftSec % 60;
        return string.Join(":", new[] { hours, minutes, seconds }.Select(v => v.ToString("00", CultureInfo.InvariantCulture)));
    }

    protected override void Update()
    {
        remainTime -= World.Clock.DeltaTime;
        if (remainTime >= 0) return;
        remainTime = 1;
        leftSec -= 1;
        leftTime.Value = GetTimeText();
    }

    public void OnBuyClick()
    {
        SoundManager.Instance.PlayButtonSound();
        PurchaseGuestRule.Apply(BuyPurchase);
    }

    public void BuyPurchase()
    {
        if (itemData == null) return;
        var purchase = new PurchaseData { productCode = itemData.productCode, productKey = itemData.productKey, productName = itemData.productName, promotionKey = 0 };
        // Set before the request is sent, so that the list already knows to close the offers along
        // with itself.
        if (thirdPartyListView != null) thirdPartyListView.CloseAction = Close;
        ServerManager.Instance.SendProtocol(new GetPayMethodList(purchase, thirdPartyListView));
    }

    /// <summary>The pay-method list's close action: the offers close with it.</summary>
    public void Close() => limitedOfferPopup?.Hide();
}
