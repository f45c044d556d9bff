/*
 * Carries one entry of GetLimitedOfferListData.itemList, with its texts, rewards, price and sale.
 */
namespace Vorna.Game.Net;

/// <summary>One limited-time offer; JSON keys are the field names.</summary>
public sealed class LimitedOfferItemData
{
    public string displayImg = "";
    public int productKey;
    public string productCode = "";
    public string productTypeCode = "";
    public string tagCode = "";
    public string tagCodeText = "";
    public string tagRefText = "";
    public string title = "";
    public string productName = "";
    public string desc = "";
    public string imagePath = "";
    public string assetPath = "";
    /// <summary>
    /// Stays null when the reply has no price, as sale does, so check both before use; reward
    /// starts as an empty array instead.
    /// </summary>
    public PriceData? price;
    public long leftSec;
    public PromoReward[] reward = [];
    public SaleData? sale;
}
