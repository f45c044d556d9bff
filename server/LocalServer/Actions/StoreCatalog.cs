namespace Vorna.LocalServer;

/// <summary>
/// One product this server sells: paid at the platform store in rupiah (<see cref="StoreCatalog.Currency"/>, whole
/// amounts), and for coin packs also with diamonds ("StoreID" of the coin shop, <see cref="DiamondPrice"/>).
/// </summary>
public sealed record StoreProduct(int ProductKey, string ProductCode, string Name, string Type, long Price, long DiamondPrice,
    long Coins, long Diamonds, int VipPoints, string DisplayTier);

/// <summary>The catalogue: diamond packs, coin packs, the Zodi bank buy-out, the card-face packs and a limited offer.</summary>
public static class StoreCatalog
{
    /// <summary>The currency of every store price.</summary>
    public const string Currency = "IDR";
    public const int ZodiKey = 301, OfferKey = 501;
    public const int CardPackDays = 30;
    /// <summary>Coins one diamond exchanges for.</summary>
    public const long CoinsPerDiamond = 10_000;

    /// <summary>The card-face packs: their keys are the design numbers the client has pictures for (236 to 240).</summary>
    public static readonly StoreProduct[] CardPacks =
    [
        new(236, "ld_card_animal", "Animal Card Faces", "CardPack", 29_000, 0, 50_000, 0, 290, "DTIR0010"),
        new(237, "ld_card_casual", "Casual Card Faces", "CardPack", 29_000, 0, 50_000, 0, 290, "DTIR0010"),
        new(238, "ld_card_myth", "Myth Card Faces", "CardPack", 49_000, 0, 100_000, 0, 490, "DTIR0020"),
        new(239, "ld_card_fantasy", "Fantasy Card Faces", "CardPack", 49_000, 0, 100_000, 0, 490, "DTIR0020"),
        new(240, "ld_card_colour", "Colour Card Faces", "CardPack", 29_000, 0, 50_000, 0, 290, "DTIR0010"),
    ];

    /// <summary>The card-face packs' names in the client's three languages, by product key.</summary>
    public static readonly IReadOnlyDictionary<int, PlayerWords> CardPackNames = new Dictionary<int, PlayerWords>
    {
        [236] = new("Animal Card Faces", "Kartu Hewan", "动物牌面"),
        [237] = new("Casual Card Faces", "Kartu Santai", "休闲牌面"),
        [238] = new("Myth Card Faces", "Kartu Mitos", "神话牌面"),
        [239] = new("Fantasy Card Faces", "Kartu Fantasi", "奇幻牌面"),
        [240] = new("Colour Card Faces", "Kartu Warna", "彩色牌面"),
    };

    public static readonly StoreProduct[] Products =
    [
        new(101, "ld099a", "100 Diamonds", "Dia", 15_000, 0, 0, 100, 150, "DTIR0010"),
        new(102, "ld499a", "550 Diamonds", "Dia", 75_000, 0, 0, 550, 750, "DTIR0020"),
        new(103, "ld999a", "1,200 Diamonds", "Dia", 149_000, 0, 0, 1_200, 1_490, "DTIR0030"),
        new(104, "ld1999a", "2,600 Diamonds", "Dia", 299_000, 0, 0, 2_600, 2_990, "DTIR0040"),
        new(201, "coin_10", "100,000 Coins", "Coin", 15_000, 10, 100_000, 0, 150, "DTIR0010"),
        new(202, "coin_50", "600,000 Coins", "Coin", 75_000, 50, 600_000, 0, 750, "DTIR0020"),
        new(203, "coin_100", "1,300,000 Coins", "Coin", 149_000, 100, 1_300_000, 0, 1_490, "DTIR0030"),
        new(204, "coin_200", "2,800,000 Coins", "Coin", 299_000, 200, 2_800_000, 0, 2_990, "DTIR0040"),
        new(ZodiKey, "ld199z", "Zodi Bank", "Zodi", 0, 0, 0, 0, 290, "DTIR0010"),
        .. CardPacks,
        new(OfferKey, "ld399o", "Starter Offer", "Offer", 59_000, 0, 200_000, 300, 590, "DTIR0010"),
    ];

    static readonly PlayerWords CoinPack = new("{0:N0} Coins", "{0:N0} Koin", "{0:N0} 金币"),
        DiamondPack = new("{0:N0} Diamonds", "{0:N0} Berlian", "{0:N0} 钻石");

    /// <summary>What a player of language <paramref name="lang"/> reads as the product's name (a pack of coins or diamonds counted in his words).</summary>
    public static string NameIn(StoreProduct p, int lang) => p.Type switch
    {
        "Coin" => string.Format(System.Globalization.CultureInfo.InvariantCulture, CoinPack.In(lang), p.Coins),
        "Dia" => string.Format(System.Globalization.CultureInfo.InvariantCulture, DiamondPack.In(lang), p.Diamonds),
        _ => CardPackNames.TryGetValue(p.ProductKey, out var name) ? name.In(lang) : p.Name,
    };

    public static StoreProduct? ByKey(int key) => Products.FirstOrDefault(p => p.ProductKey == key);
    public static StoreProduct? ByCode(string code) => Products.FirstOrDefault(p => p.ProductCode == code);
    public static bool IsCardPack(StoreProduct p) => p.Type == "CardPack";
    public static StoreProduct? CardPack(int key) => CardPacks.FirstOrDefault(p => p.ProductKey == key);
}
