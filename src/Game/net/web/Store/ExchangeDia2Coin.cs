/*
 * Adds the language and the diamond amount to the request that the store base has started.
 */
using Vorna.Game.Framework;
namespace Vorna.Game.Net;

/// <summary>Exchanges a number of diamonds for coins.</summary>
public class ExchangeDia2Coin : StoreRequest<ExchangeDia2CoinData>
{
    public ExchangeDia2Coin(Action<ExchangeDia2CoinData>? cb, long DiaAmount) : base("ExchangeDia2Coin", cb)
    {
        // The base constructor has already filled SendObject.
        SendObject!["Lang"] = (int)StringDataManager.ActiveLanguages;
        SendObject["DiaAmount"] = DiaAmount;
    }
}
