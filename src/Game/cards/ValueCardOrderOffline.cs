namespace Vorna.Game;

/// <summary>Orders <see cref="PlayingCards"/> numbers by the card enum of their codes (value, then suit).</summary>
public sealed class ValueCardOrderOffline : IComparer<PlayingCards>
{
    public int Compare(PlayingCards x, PlayingCards y) =>
        Math.Sign(VornaUtilities.GetCardEnum(x.ToString()).CompareTo(VornaUtilities.GetCardEnum(y.ToString())));
}
