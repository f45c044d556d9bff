namespace Vorna.Game.Cards;

/// <summary>Orders card objects by suit (D, C, H, S), then by value (two to ace).</summary>
public sealed class SuitCardOrder : IComparer<ICardObject>
{
    public static readonly SuitCardOrder Instance = new();

    public int Compare(ICardObject? x, ICardObject? y)
    {
        string? a = x?.CardCode, b = y?.CardCode;
        int bySuit = CardUtilities.GetCardSuit(a).CompareTo(CardUtilities.GetCardSuit(b));
        if (bySuit != 0) return Math.Sign(bySuit);
        return Math.Sign(CardUtilities.GetCardValue(a).CompareTo(CardUtilities.GetCardValue(b)));
    }
}
