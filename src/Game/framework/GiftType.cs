namespace Vorna.Game.Framework;

/// <summary>The kind of a gift or reward, sent as its number.</summary>
public enum GiftType { Coins = 0, Property = 1, Diamond = 4, MysteriousBox = 11, HotTimeReward = 12 }
