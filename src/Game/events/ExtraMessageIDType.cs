namespace Vorna.Game.Events;

/// <summary>The kind of a reward carried in a gift's extra message.</summary>
public enum ExtraMessageIDType
{
    Coins = 0,
    Property = 1,
    Diamond = 4,
}
