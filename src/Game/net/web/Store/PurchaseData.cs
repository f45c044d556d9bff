namespace Vorna.Game.Net;

/// <summary>What the player is buying, made by the store screens.</summary>
public sealed class PurchaseData
{
    public int promotionKey;
    public int productKey;
    public string productCode = "";
    public string productName = "";
}
