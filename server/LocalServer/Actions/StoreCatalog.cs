namespace Vorna.LocalServer;

/// <summary>One product this server sells: paid at a store in US dollars, or with diamonds ("StoreID" of the coin shop).</summary>
public sealed record StoreProduct(int ProductKey, string ProductCode, string Name, string Type, double PriceUsd, long DiamondPrice,
    long Coins, long Diamonds, int VipPoints, string DisplayTier);

/// <summary>The catalogue: diamond packs, coin packs paid with diamonds, the Zodi bank buy-out, a card-face pack and a limited offer.</summary>
public static class StoreCatalog
{
    public const int ZodiKey = 301, CardPackKey = 401, OfferKey = 501;
    public const int CardPackDays = 30;
    /// <summary>Coins one diamond exchanges for.</summary>
    public const long CoinsPerDiamond = 10_000;
    public const long ZodiMinimum = 100_000, ZodiMaximum = 5_000_000;

    public static readonly StoreProduct[] Products =
    [
        new(101, "ld099a", "100 Diamonds", "Dia", 0.99, 0, 0, 100, 99, "T1"),
        new(102, "ld499a", "550 Diamonds", "Dia", 4.99, 0, 0, 550, 499, "T2"),
        new(103, "ld999a", "1,200 Diamonds", "Dia", 9.99, 0, 0, 1_200, 999, "T3"),
        new(201, "coin_10", "100,000 Coins", "Coin", 0, 10, 100_000, 0, 0, "T1"),
        new(202, "coin_50", "600,000 Coins", "Coin", 0, 50, 600_000, 0, 0, "T2"),
        new(ZodiKey, "ld199z", "Zodi Bank", "Zodi", 1.99, 0, 0, 0, 199, "T1"),
        new(CardPackKey, "ld299c", "Golden Card Faces", "CardPack", 2.99, 0, 50_000, 0, 299, "T1"),
        new(OfferKey, "ld399o", "Starter Offer", "Offer", 3.99, 0, 200_000, 300, 399, "T1"),
    ];

    public static StoreProduct? ByKey(int key) => Products.FirstOrDefault(p => p.ProductKey == key);
    public static StoreProduct? ByCode(string code) => Products.FirstOrDefault(p => p.ProductCode == code);

    /// <summary>Products bought with real money at a store.</summary>
    public static IEnumerable<StoreProduct> StoreProducts => Products.Where(p => p.PriceUsd > 0);

    /// <summary>VIP grade (in tens) and title for a total of VIP points.</summary>
    public static (int Grade, string Title, long Next) VipGrade(long points) => points switch
    {
        >= 20_000 => (30, "Gold", 20_000),
        >= 5_000 => (20, "Silver", 20_000),
        >= 1_000 => (10, "Bronze", 5_000),
        _ => (0, "", 1_000),
    };
}
