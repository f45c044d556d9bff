namespace Vorna.Game.Net;

/// <summary>One limited offer in its older form; JSON keys are the field names.</summary>
public sealed class GetLimitedOfferInfoData
{
    public int productKey;
    public string productCode = "";
    public string productTypeCode = "";
    public string tagCode = "";
    public string tagCodeText = "";
    public string tagRefText = "";
    public string title = "";
    public string productName = "";
    public string desc = "";
    public string imagePath = "";
    public string assetPath = "";
    public PriceData? price;
    public long leftSec;
    public PromoReward[] reward = [];
    public Sale? sale;

    /// <summary>The value of the first reward of that type, else 0.</summary>
    public long GetRewardValue(string type) => reward?.FirstOrDefault(r => r.type == type)?.value ?? 0;

    /// <summary>The first bonus above 0, else 0.</summary>
    public int GetBonus() => reward?.FirstOrDefault(r => r.bonus > 0)?.bonus ?? 0;

    /// <summary>The type of the first reward with a bonus, else the empty text.</summary>
    public string GetBonusType() => reward?.FirstOrDefault(r => r.bonus > 0)?.type ?? "";

    public sealed class Sale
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
}
