/*
 * Holds the data of one pay-method row and starts the matching payment when the row is clicked.
 * The list creates a row, sets its clickAction and calls one SetData overload, which records the
 * type, that method's payload and the purchase, then fills the labels. OnItemClick later reads
 * those same fields to choose between the purchase manager, a web popup and a carrier request.
 * SetData must therefore come before a click can buy anything; without a purchase, a click just
 * runs clickAction.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>One pay method of the list: the platform store, a web payment page or a mobile carrier.</summary>
public sealed partial class ThirdPartyItem : Behaviour
{
    public enum Type { Organic = 0, Webview = 1, Ximpay = 2 }

    /// <summary>
    /// Set together with the matching payload field below; OnItemClick trusts this value to decide
    /// which payload to read.
    /// </summary>
    public Type type;
    /// <summary>Runs after the click has been dispatched; the list sets it to its own close.</summary>
    public Action? clickAction;
    public Text nameText = null!, priceText = null!;
    public Image icon = null!;
    public GameObject bonusBG = null!, saleIcon = null!, bonusBG2 = null!;
    public Text diaBonusValue = null!, coinBonusValue = null!, bonusText2 = null!, saleText = null!;
    /// <summary>
    /// SetData fills just the payload that matches the type. The list builds new rows for each fill
    /// instead of rebinding old ones, so the other two stay null.
    /// </summary>
    public Organic? organic;
    public WebviewPayment? webviewPayment;
    public Ximpay? ximpay;
    public PurchaseData? purchase;

    /// <summary>The platform store's price: its currency and the price rounded to whole units (halves to even).</summary>
    public static string OrganicPriceText(Organic organic) =>
        organic.priceCurrency + " " + VornaUtilities.ConvertDisplayNumberForComma((long)Math.Round(organic.priceSale, MidpointRounding.ToEven));

    /// <summary>The platform-store row.</summary>
    public void SetData(Organic organic, Sprite? sprite, PurchaseData purchase)
    {
        type = Type.Organic;
        this.organic = organic;
        this.purchase = purchase;
        SetIcon(sprite);
        // Only the caption is translated: "android" shows as "Google", and an unknown store shows
        // its own key. The logo was already looked up by the raw key.
        nameText.Value = organic.store switch { "android" => "Google", "ios" => "Apple", _ => organic.store };
        priceText.Value = OrganicPriceText(organic);
        ShowSale(organic.sale);
    }

    /// <summary>A web payment row: <paramref name="currency"/> goes before the price, <paramref name="store"/> is the method's name.</summary>
    public void SetData(WebviewPayment webviewPayment, Sprite? sprite, PurchaseData purchase, string currency, string store)
    {
        type = Type.Webview;
        this.webviewPayment = webviewPayment;
        this.purchase = purchase;
        SetIcon(sprite);
        nameText.Value = store;
        priceText.Value = currency + " " + VornaUtilities.ConvertDisplayNumberForComma(webviewPayment.priceSale);
        // Title and tag are independent, and an empty string hides its decoration. Both strings
        // must be non-null, as their length is read directly.
        var hasTitle = webviewPayment.title.Length > 0;
        var hasTag = webviewPayment.tagText.Length > 0;
        // The reward box belongs to ShowSale's rows; a web row shows its offer through the title
        // banner and the tag.
        bonusBG.SetActive(false);
        bonusBG2.SetActive(hasTitle);
        if (hasTitle) bonusText2.Value = webviewPayment.title;
        saleIcon.SetActive(hasTag);
        if (hasTag) saleText.Value = webviewPayment.tagText;
        if (hasTitle || hasTag)
        {
            diaBonusValue.GameObject.SetActive(false);
            coinBonusValue.GameObject.SetActive(false);
        }
    }

    /// <summary>A carrier row.</summary>
    public void SetData(Ximpay ximpay, Sprite? sprite, PurchaseData purchase)
    {
        type = Type.Ximpay;
        this.ximpay = ximpay;
        this.purchase = purchase;
        SetIcon(sprite);
        // Known carrier codes get a display name, and others show as they are, so "XL" stays "XL".
        // The raw code is still what OnItemClick sends.
        nameText.Value = ximpay.opCode switch { "TSEL" => "Telkomsel", "ISAT" => "Indosat", "HTI" => "tri", _ => ximpay.opCode };
        priceText.Value = ximpay.priceCurrency + " " + VornaUtilities.ConvertDisplayNumberForComma(ximpay.priceSale);
        ShowSale(ximpay.sale);
    }

    void SetIcon(Sprite? sprite)
    {
        icon.Sprite = sprite;
        // GetIcon gives null for a key or sprite it doesn't know; the image is then switched off
        // and the row keeps its name and price.
        icon.Enabled = sprite != null;
    }

    void ShowSale(Sale? sale)
    {
        bonusBG2.SetActive(false);
        // A null sale, or any status other than exactly "Y", counts as no sale, so past the return
        // below sale is known to be non-null.
        var on = sale?.status == "Y";
        bonusBG.SetActive(on);
        saleIcon.SetActive(on);
        if (!on) return;
        // Any type but "DIA", a missing reward included, uses the coin label. A "DIA" reward of 50
        // lights the diamond label with "+" and the formatted 50; a missing reward formats 0.
        var diamonds = sale!.reward?.type == "DIA";
        var text = "+" + VornaUtilities.ConvertDisplayNumber(sale.reward?.value ?? 0);
        diaBonusValue.GameObject.SetActive(diamonds);
        coinBonusValue.GameObject.SetActive(!diamonds);
        (diamonds ? diaBonusValue : coinBonusValue).Value = text;
    }

    /// <summary>The row's button: buys through the chosen method, then closes the list.</summary>
    public void OnItemClick()
    {
        SoundManager.Instance.PlayButtonSound();
        if (purchase != null)
        {
            // A web or carrier row whose payload is null matches no case, so nothing is started
            // and the list still closes.
            switch (type)
            {
                case Type.Organic:
                    PurchaseManager.Instance.BuyPurchase(purchase, organic);
                    break;
                case Type.Webview when webviewPayment != null:
                    // The popup gets its type and address through static fields, so both must be
                    // set before it is shown.
                    WebViewPopup._curWebviewType = WebviewType.PAYMENT;
                    WebViewPopup._webURL = webviewPayment.pgURL;
                    PopupManager.Instance.ShowPopup(WebViewPopup.PopupName);
                    break;
                // Cases are tried from the top, so this one must precede the general carrier case,
                // which would otherwise take iOS as well. On iOS the carrier's page opens;
                // elsewhere the server gets a request.
                case Type.Ximpay when ximpay != null && ServerManager.Instance.loginOS == "IOS":
                    PopupManager.Instance.ShowNewWebViewPopup(ximpay.pgURL, showTodayToggle: false, isThirdParty: true);
                    break;
                case Type.Ximpay when ximpay != null:
                    ServerManager.Instance.SendProtocol(new Ready4XimPay(ximpay.opCode, ximpay.itemCode, purchase));
                    break;
            }
        }
        // Outside the purchase check, so the list closes whether or not a payment was started.
        clickAction?.Invoke();
    }
}
