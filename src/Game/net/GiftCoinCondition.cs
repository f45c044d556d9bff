namespace Vorna.Game.Net;

/// <summary>One amount a player may give a friend, with its fee; JSON keys are the field names ("fee_typ" is spelled so).</summary>
public sealed class GiftCoinCondition
{
    public GiftCoinData condition = new();

    public sealed class GiftCoinData
    {
        public long coin;
        public GiftCoinFee fee = new();
    }

    public sealed class GiftCoinFee
    {
        public string fee_typ = "";
        public long fee_amount;
    }
}
