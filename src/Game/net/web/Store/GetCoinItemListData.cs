/*
 * Models the reply of GetCoinItemList as a list of products, each with its own reward and price
 * blocks. Both blocks can be null, so check them before reading an amount.
 */
namespace Vorna.Game.Net;

/// <summary>The coin products paid with diamonds.</summary>
public sealed class GetCoinItemListData
{
    /// <summary>
    /// Starts empty, so a loop over it simply does nothing when no products were filled in.
    /// </summary>
    public Item[] items = [];

    public sealed class Item
    {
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
}
