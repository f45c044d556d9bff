namespace Vorna.Game.Net;

/// <summary>The balances after diamonds were exchanged for coins.</summary>
public sealed class ExchangeDia2CoinData
{
    public long TotalDiamond;
    public long InHandMoney;
    public string Message = "";
}
