namespace Vorna.Game.Cards;

/// <summary>Orders <see cref="PlayingCards"/> numbers by the card enum of their codes (value, then suit).</summary>
public sealed class ValueCardOrderOffline : IComparer<PlayingCards>
{
    public int Compare(PlayingCards x, PlayingCards y) =>
        Math.Sign(CardUtilities.GetCardEnum(x.ToString()).CompareTo(CardUtilities.GetCardEnum(y.ToString())));
}
