/*
 * Models the reply of GetStoreInformation, with coin and diamond products mixed in one array and
 * told apart by productType. The VIP, coin shop and Zodi blocks are each null when not filled, so
 * test them before use.
 */
namespace Vorna.Game.Net;

/// <summary>The store's catalogue: coin and diamond products, the VIP block, coins, the coin shop switch and the Zodi bank block.</summary>
public sealed class GetStoreInfoData
{
    public Item[] items = [];
    public Vip? vip;
    public long InHandMoney;
    public CoinShop? coinShop;
    public Zodi? zodi;

    public sealed class Item
    {
        /// <summary>
        /// Compared exactly, case included, by isCoin: "Coin" gives true, while "coin" or an empty
        /// text gives false.
        /// </summary>
        public string productType = "";
        public Reward? reward;
        public Price? price;
        public string tagCode = "";
        public string tagRefText = "";
        public string productName = "";
        public string productCode = "";
        public int productKey;
        public int vipPoint;
        public string displayTier = "";
        public string specialOffer = "";
        public long leftSec;

        /// <summary>True for a coin product.</summary>
        [System.Text.Json.Serialization.JsonIgnore]
        public bool isCoin => productType == "Coin";

        public sealed class Reward
        {
            public long org;
            public long value;
        }

        public sealed class Price
        {
            public string currency = "";
            public long org;
            public long sale;
        }
    }

    public sealed class Vip
    {
        public int grade;
        public string title = "";
        /// <summary>
        /// A float here, while GetVipLoungeData holds max and point as long; copying from here to
        /// there needs a cast that drops any fraction.
        /// </summary>
        public float max;
        public float point;
        public string message = "";
    }

    public sealed class Zodi
    {
        public string aevent = "";
        /// <summary>
        /// This and isFull are text rather than bool, so they must be compared, not tested
        /// directly.
        /// </summary>
        public string canReset = "";
        public string isFull = "";
        public long max;
        public long balance;
    }

    public sealed class CoinShop
    {
        /// <summary>
        /// Also text, and empty until the reply fills it.
        /// </summary>
        public string openYN = "";
        public string openMessage = "";
    }
}
