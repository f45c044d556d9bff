/*
 * Models the reply of GetDiaItem, in which the product, its reward and its price can each be null.
 */
namespace Vorna.Game.Net;

/// <summary>The diamond product (one item, not a list).</summary>
public sealed class GetDiaItemData
{
    /// <summary>
    /// One object despite the plural name.
    /// </summary>
    public Item? items;

    public sealed class Item
    {
        public string productName = "";
        public string productCode = "";
        public int productKey;
        public Reward? reward;
        public Price? price;

        public sealed class Reward
        {
            public long org;
            /// <summary>
            /// The coin lists call this second amount value, so the Reward types are not
            /// interchangeable.
            /// </summary>
            public long sale;
        }

        public sealed class Price
        {
            public string currency = "";
            public long org;
            public long sale;
        }
    }
}
