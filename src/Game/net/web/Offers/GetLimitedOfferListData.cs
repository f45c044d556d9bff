namespace Vorna.Game.Net;

/// <summary>The limited offers, with the one to show first.</summary>
public sealed class GetLimitedOfferListData
{
    public int showIdx;
    public List<LimitedOfferItemData> itemList = new();

    public long GetRewardValue(string type) => 0;
    public int GetBonus() => 0;
    public string GetBonusType() => "";
}
