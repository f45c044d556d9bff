namespace Vorna.Game;

/// <summary>Orders card objects by suit (D, C, H, S), then by value (two to ace).</summary>
public sealed class SuitCardOrder : IComparer<ICardObject>
{
    public static readonly SuitCardOrder Instance = new();

    public int Compare(ICardObject? x, ICardObject? y)
    {
        string? a = x?.CardCode, b = y?.CardCode;
        int bySuit = VornaUtilities.GetCardSuit(a).CompareTo(VornaUtilities.GetCardSuit(b));
        if (bySuit != 0) return Math.Sign(bySuit);
        return Math.Sign(VornaUtilities.GetCardValue(a).CompareTo(VornaUtilities.GetCardValue(b)));
    }
}
