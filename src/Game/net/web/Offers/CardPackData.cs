/*
 * Carries one card-face design as an element of GetUserCardPackData.Data. Strings start empty and
 * numbers at zero, so a key missing from the reply leaves that default; renaming a field changes
 * the key it is read from.
 */
namespace Vorna.Game.Net;

/// <summary>One card-face design offer; JSON keys are the field names.</summary>
public sealed class CardPackData
{
    public int productKey;
    public string specialOffer = "";
    public string productName = "";
    public string productNameID = "";
    public string productNameCH = "";
    public string productCode = "";
    public string description = "";
    public string descriptionID = "";
    public string descriptionCH = "";
    public string priceCurrency = "";
    public int priceSale;
    public int rewardCoinValue;
    public int rewardCoinBonus;
    public int rewardVipPoint;
    public string ExpiredDate = "";
    public long SecondsLeft;
    public int IsUsed;
}
