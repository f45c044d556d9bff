/*
 * Shows one coin product with its diamond price and runs its purchase. SetData fills the row and
 * remembers the product code; a click then goes through the guest rule, a confirmation question
 * and SendBuyCoinUseDiamond, which sends that code. OnBuyCoin is the callback that redraws the
 * coin balance and reloads the diamonds. SetData has to come before a click, as the code is empty
 * until then.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Store;

/// <summary>A coin product bought with diamonds, for layouts that place one; confirms, then buys through the server manager.</summary>
public sealed class CoinItemNew : Behaviour
{
    public GameObject? beforeBuyDia;
    public Image? mainImg;
    public Text getCoinText = null!, beforeBuyDiaLineText = null!, beforeBuyDiaText = null!, buyDiaText = null!, coinText = null!;
    public List<Sprite?> _sprStore = new();
    public Sprite? _badgeSale, _badgeSale_cn, _badgeBonus, _badgeBonus_cn;
    public DiamondDisplay? diamondDisplay;
    public string productCode = "";

    /// <summary>Fills the row from one product; <paramref name="index"/> picks its picture.</summary>
    public void SetData(GetCoinItemListData.Item data, int index)
    {
        productCode = data.productCode;
        // An index outside the sprite list, or an empty slot in it, leaves the picture as it is.
        if (mainImg != null && index >= 0 && index < _sprStore.Count && _sprStore[index] is Sprite sprite)
        {
            mainImg.Sprite = sprite;
            mainImg.SetNativeSize();
        }
        getCoinText.Value = data.productName;
        // A missing price gives 0 for both, so the row shows 0 and skips the old price.
        var org = data.price?.org ?? 0;
        var sale = data.price?.sale ?? 0;
        buyDiaText.Value = VornaUtilities.ConvertDisplayNumberForComma(sale);
        if (org == sale) return;
        beforeBuyDia?.SetActive(true);
        beforeBuyDiaText.Value = VornaUtilities.ConvertDisplayNumberForComma(org);
        // One dash per character of the old price, so "1,200" gets a line of five.
        beforeBuyDiaLineText.Value = new string('\u2500', beforeBuyDiaText.Value.Length);
    }

    public void ClickBuyCoin()
    {
        SoundManager.Instance.PlayButtonSound();
        PurchaseGuestRule.Apply(BuyPurchase);
    }

    public void BuyPurchase() =>
        PopupManager.Instance.ShowQuestionPopup(Text("POPUPS", "STORE_BUY_MSS"), Text("OTHER", "BUY"), Text("OTHER", "CANCEL"), null, SendBuyCoinUseDiamond);

    static string Text(string category, string key) => StringDataManager.GetString(category, key) ?? "";

    public void SendBuyCoinUseDiamond() => ServerManager.Instance.BuyCoinUseDiamond(productCode, OnBuyCoin);

    public void OnBuyCoin()
    {
        coinText.Value = VornaUtilities.ConvertDisplayNumber(ServerManager.Instance.PlayerData.InHandMoney);
        if (diamondDisplay == null) return;
        // The loading text stands in the display while the new balance is requested.
        diamondDisplay.diamondValue = Text("OTHER", "DIAMOND_LOADING");
        diamondDisplay.OnRequestDiamonds();
    }
}
