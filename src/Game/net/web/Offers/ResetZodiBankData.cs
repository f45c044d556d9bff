/*
 * Holds the reply to ResetZodiBank; limits, balance and price are int here, but long and double in
 * GetZodiBankStatusData.
 */
namespace Vorna.Game.Net;

/// <summary>The Zodi bank's state after a reset.</summary>
public sealed class ResetZodiBankData
{
    public int PlayerID;
    public int ZodiGrade;
    public int Minimum;
    public int Maximum;
    public string PriceCurrency = "";
    public int Price;
    public string StoreCode = "";
    public int ZodiBalance;
    public int EventStatus;
    public int EventBonusMultiplier;
    public int EventTimeleft;
    public int ProductKey;
}
