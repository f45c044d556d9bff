namespace Vorna.Game.Cards;

/// <summary>Orders card objects by card enum ascending: value (two to ace), then suit D, C, H, S.</summary>
public sealed class ValueCardOrder : IComparer<ICardObject>
{
    public static readonly ValueCardOrder Instance = new();

    public int Compare(ICardObject? x, ICardObject? y) =>
        Math.Sign(CardUtilities.GetCardEnum(x?.CardCode).CompareTo(CardUtilities.GetCardEnum(y?.CardCode)));
}
