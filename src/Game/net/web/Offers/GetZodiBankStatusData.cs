namespace Vorna.Game.Net;

/// <summary>The Zodi bank's state: level, limits, price of the buy-out and the coins collected.</summary>
public sealed class GetZodiBankStatusData
{
    public int PlayerID;
    public int ZodiGrade;
    public long Minimum;
    public long Maximum;
    public string PriceCurrency = "";
    public double Price;
    public string StoreCode = "";
    public long ZodiBalance;
    public int EventStatus;
    public int EventBonusMultiplier;
    public int EventTimeleft;
    public int ProductKey;
    public string productName = "";
    public int CanReset;
    public int AfterBalance;
    public int AfterPrice;
}
