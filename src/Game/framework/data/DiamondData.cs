namespace Vorna.Game.Framework;

/// <summary>A row of the diamond-package table (shipped, not read by any screen).</summary>
public sealed class DiamondData
{
    public string ID = "";
    public bool isSpecialOffer;
    public int diamonds;
    public int bonusCoins;
    /// <summary>One price per language number.</summary>
    public float[] prices = [];

    /// <summary>The price for the active language; 0 when the list has none for it.</summary>
    public float price
    {
        get
        {
            int i = (int)StringDataManager.ActiveLanguages;
            return i < prices.Length ? prices[i] : 0;
        }
    }
}
