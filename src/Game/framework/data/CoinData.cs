namespace Vorna.Game.Framework;

/// <summary>A row of the coin-package table (shipped, not read by any screen).</summary>
public sealed class CoinData
{
    public int ID;
    public int coins;
    public int price;
    public int discountPercentage;
}
