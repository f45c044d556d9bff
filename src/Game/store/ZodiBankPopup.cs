/*
 * Runs the bank popup from its opening to the purchase request. Show resets the view and asks the
 * server for the bank's status; the reply lands in OnGetZodiBankStatus, which stores it in
 * aBankData and writes level, prices, event and reset panel from it. ApplyLevelAndTexts and
 * ApplyEvent read that field, so it must be set before they run. A tap on buy goes through
 * buyCoinClick and the guest rule to BuyPurchase, which listens for the result and requests the
 * pay methods. The view fields are filled by BuildTemplate.
 */
using Vorna.Game.Account;
using System.Globalization;
using System.Numerics;
using System.Text.Json.Nodes;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>
/// The Zodi bank, a piggy bank of coins the player lost in normal games: shows its level, balance and
/// buy-out price, buys the balance through the purchase road, resets the bank to the level below, and
/// celebrates a purchase with a coin burst and a result notice.
/// </summary>
public sealed partial class ZodiBankPopup : Popup
{
    public const string PopupName = ScreenNames.ZodiBankPopup;
    public const float EventSavedHeight = 31.3f, SavedHeight = 18.7f;

    public Text evtBnsText = null!, evtBnsTimeText = null!, maxLvCoinText = null!, savedCoinText = null!, salesCoinText = null!, buyCoinText = null!, saleMoney = null!;
    public Text resetInfoText = null!, currentText = null!, afterText = null!, resetButtonText = null!;
    public Text curLevel = null!, curBalance = null!, curPrice = null!, afterLevel = null!, afterBalance = null!, afterPrice = null!, _toolTipText = null!;
    public GameObject eventObj = null!, savedImg = null!, loadingCycle = null!, resetInfo = null!, noticePopup = null!, _toolTip = null!, _closeButton = null!;
    public Image lvImg = null!;
    public List<Sprite?> levelImage = new();
    public ZodiBankForm amForm = null!;
    public ZodiEffect amEffect = null!;
    public ThirdPartyListView thirdPartyListView = null!;
    /// <summary>
    /// Null until the first status reply; BuyPurchase does nothing while it is.
    /// </summary>
    public GetZodiBankStatusData? aBankData;

    static bool IsIOS => ServerManager.Instance.loginOS == "IOS";
    /// <summary>
    /// Reached through its label, which must therefore stay a direct child of the button.
    /// </summary>
    GameObject BuyButton => buyCoinText.GameObject.Parent!;

    static string Popups(string key) => StringDataManager.GetString("POPUPS", key) ?? "";

    public override void Show()
    {
        base.Show();
        resetInfoText.Value = Popups("ZERERIZI INFO");
        currentText.Value = Popups("ZERERIZI CURRENT");
        afterText.Value = Popups("ZERERIZI AFTER RESET");
        resetButtonText.Value = Popups("ZERERIZI RESET BUTTON");
        GameObject.Rect.Stretch(0, 0, 0, 0);
        amForm.GameObject.SetActive(false);
        eventObj.SetActive(false);
        amEffect.InitEffect();
        // The reply hides loadingCycle, which is shown just below, so this order counts on the
        // reply coming after that line has run.
        ServerManager.Instance.SendProtocol(new GetZodiBankStatus(OnGetZodiBankStatus));
        loadingCycle.SetActive(true);
        BuyButton.SetActive(true);
        noticePopup.SetActive(false);
        thirdPartyListView.GameObject.SetActive(false);
        thirdPartyListView.CloseAction = OnCloseThirdPartyView;
    }

    public override void Hide()
    {
        base.Hide();
        _toolTip.SetActive(false);
        BillingManager.instance.inventory.saveConsumeData();
    }

    /// <summary>"USD" prices as plain decimals, other currencies in whole units with separators.</summary>
    internal static string PriceText(string currency, double price) =>
        currency == "USD" ? price.ToString(CultureInfo.InvariantCulture) : VornaUtilities.ConvertDisplayNumberForComma((long)price);

    /// <summary>"1h1m1s Left" from seconds; units that are zero are left out.</summary>
    internal static string EventTimeText(int t)
    {
        // The minutes are worked out left to right: 7205 gives 2 hours, 0 minutes and 5 seconds,
        // so "2h5s Left". Hours are not split into days: 90000 gives "25h Left", and 0 gives only
        // " Left".
        int h = t / 3600, m = t % 3600 / 60, s = t % 60;
        return (t >= 3600 ? h + "h" : "") + (m > 0 ? m + "m" : "") + (s > 0 ? s + "s" : "") + " Left";
    }

    static string Format(string key, params object[] args)
    {
        var text = Popups(key);
        // A text with a stray brace or a placeholder beyond the arguments throws FormatException;
        // the raw text is then shown instead of the reply's handling breaking off.
        try { return string.Format(CultureInfo.InvariantCulture, text, args); }
        catch (FormatException) { return text; }
    }

    public void OnGetZodiBankStatus(GetZodiBankStatusData data)
    {
        aBankData = data;
        ApplyLevelAndTexts();
        loadingCycle.SetActive(false);
        _closeButton.SetActive(true);
        amForm.GameObject.SetActive(true);
        amForm.aniBankShake();
        BuyButton.SetActive(true);
        ApplyEvent();
        resetInfo.SetActive(data.CanReset == 1);
        curLevel.Value = "LV." + (data.ZodiGrade + 1);
        curBalance.Value = VornaUtilities.ConvertDisplayNumber(data.ZodiBalance);
        curPrice.Value = data.PriceCurrency + " " + PriceText(data.PriceCurrency, data.Price);
        // ZodiGrade is zero-based, so the bare number is one level below the current one: grade 3
        // shows LV.4 now and LV.3 after the reset.
        afterLevel.Value = "LV." + data.ZodiGrade;
        afterBalance.Value = VornaUtilities.ConvertDisplayNumber(data.AfterBalance);
        // Repeats the rule of PriceText inline for AfterPrice, without the cast to long, so a
        // change to how prices look has to be made in both places.
        afterPrice.Value = data.PriceCurrency + " " + (data.PriceCurrency == "USD"
            ? data.AfterPrice.ToString(CultureInfo.InvariantCulture)
            : VornaUtilities.ConvertDisplayNumberForComma(data.AfterPrice));
        SoundManager.Instance.Play(SoundManager.Channel.SFX2, "zodi_bank_touch");
    }

    void ApplyLevelAndTexts()
    {
        var data = aBankData!;
        // A grade outside the list leaves the previous picture in place and is logged instead of
        // throwing.
        if (data.ZodiGrade >= 0 && data.ZodiGrade < levelImage.Count) lvImg.Sprite = levelImage[data.ZodiGrade];
        else Debug.Log("No Zodi level picture for grade " + data.ZodiGrade);
        evtBnsTimeText.Value = EventTimeText(data.EventTimeleft);
        evtBnsText.Value = Format("ZERERIZI_EVENT_BONUS", data.EventBonusMultiplier);
        maxLvCoinText.Value = Format("ZERERIZI_MAXCOIN", VornaUtilities.ConvertDisplayNumber(data.Maximum));
        buyCoinText.Value = Format("ZERERIZI_BUY_BTN", data.PriceCurrency, PriceText(data.PriceCurrency, data.Price));
    }

    void ApplyEvent()
    {
        var data = aBankData!;
        // During an event the sale line shows the plain balance and the saved line the balance
        // times the multiplier: 1000 at multiplier 2 gives 1,000 and 2,000. Any status other than
        // 0 counts as an event.
        var onEvent = data.EventStatus != 0;
        salesCoinText.Value = onEvent ? data.ZodiBalance.ToString("N0", CultureInfo.InvariantCulture) : "";
        savedCoinText.Value = (onEvent ? data.ZodiBalance * data.EventBonusMultiplier : data.ZodiBalance).ToString("N0", CultureInfo.InvariantCulture);
        savedImg.Rect.AnchoredPosition = savedImg.Rect.AnchoredPosition with { Y = onEvent ? EventSavedHeight : SavedHeight };
        eventObj.SetActive(onEvent);
        saleMoney.GameObject.Parent!.SetActive(onEvent);
    }

    public void buyCoinClick()
    {
        SoundManager.Instance.Play(SoundManager.Channel.SFX, "lucky_coin_btn");
        _toolTip.SetActive(false);
        // Hidden at once so that a second tap cannot start another purchase; closing the pay
        // method list, a new status reply or the next Show brings it back.
        BuyButton.SetActive(false);
        if (PurchaseGuestRule.IsGuest && !PurchaseGuestRule.StoreAllOpen)
        {
            PopupManager.Instance.ShowPopup(NeedSignInPanel.PopupName);
            Hide();
            return;
        }
        PurchaseGuestRule.Apply(BuyPurchase);
    }

    /// <summary>Listens for the purchase report, then asks for the pay methods of the buy-out.</summary>
    public void BuyPurchase()
    {
        if (aBankData == null) return;
        var purchase = new PurchaseData { productCode = aBankData.StoreCode, productKey = aBankData.ProductKey, productName = aBankData.productName, promotionKey = 0 };
        // Events keep duplicate handlers, so without this a second attempt could make one report
        // run InAppSuccess or InAppFail twice.
        Unsubscribe();
        var m = ServerManager.Instance;
        if (IsIOS)
        {
            m.OnIOSBilllingCallback += InAppSuccess;
            m.OnIOSBilllingCallbackFail += InAppFail;
        }
        else
        {
            m.ZodiPaymentRequestFailed += InAppFail;
            m.ZedidPaymentRequestSuccess += InAppSuccess;
        }
        // Sent only after the handlers are attached, so a report cannot come in before they
        // listen.
        ServerManager.Instance.SendProtocol(new GetPayMethodList(purchase, thirdPartyListView));
    }

    /// <summary>
    /// Removes the handlers of both branches without asking which is in use; removing one that was
    /// not added does nothing.
    /// </summary>
    void Unsubscribe()
    {
        var m = ServerManager.Instance;
        m.OnIOSBilllingCallback -= InAppSuccess;
        m.OnIOSBilllingCallbackFail -= InAppFail;
        m.ZodiPaymentRequestFailed -= InAppFail;
        m.ZedidPaymentRequestSuccess -= InAppSuccess;
    }

    public void OnCloseThirdPartyView() => BuyButton.SetActive(true);
}
