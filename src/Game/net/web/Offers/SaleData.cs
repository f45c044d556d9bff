/*
 * Describes the sale of a LimitedOfferItemData; reward is null when the reply has none.
 */
namespace Vorna.Game.Net;

/// <summary>The sale an offer carries.</summary>
public sealed class SaleData
{
    public string status = "";
    public string store = "";
    public Reward? reward;

    public sealed class Reward
    {
        public string type = "";
        public long value;
    }
}
