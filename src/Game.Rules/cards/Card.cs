namespace Vorna.Game.Cards;

/// <summary>
/// One card of a row as two indexes: <see cref="suit"/> into <see cref="suits"/> (D 1, C 2, H 3, S 4; 0 no suit)
/// and <see cref="rank"/> into <see cref="ranks"/> (ace 0, two 1, ..., king 12). Pure data, any thread.
/// </summary>
public sealed class Card : IComparable<Card>, IComparable
{
    /// <summary>The suit letters by suit index; "B" at 0 stands for no suit.</summary>
    public static readonly string[] suits = ["B", "D", "C", "H", "S"];

    /// <summary>The number texts by rank index: "1" (ace) to "13" (king).</summary>
    public static readonly string[] ranks = ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12", "13"];

    public readonly short rank;
    public readonly short suit;

    /// <summary>Reads a card code such as "D1"; an unknown suit letter or number gives the index -1.</summary>
    public Card(string card)
    {
        ArgumentNullException.ThrowIfNull(card);
        suit = card.Length == 0 ? (short)-1 : (short)"BDCHS".IndexOf(card[0]);
        rank = rankIndexOf(card.Length == 0 ? "" : card.AsSpan(1));
    }

    // The position of the text in `ranks` ("1" to "13", matched exactly), without building substrings.
    static short rankIndexOf(ReadOnlySpan<char> text) => text switch
    {
        [>= '1' and <= '9'] => (short)(text[0] - '1'),
        ['1', >= '0' and <= '3'] => (short)(text[1] - '0' + 9),
        _ => -1,
    };

    /// <summary>A card with these indexes (suit 1 to 4, rank 0 to 12 for one of the 52 cards).</summary>
    public Card(int suit, int rank)
    {
        this.suit = checked((short)suit);
        this.rank = checked((short)rank);
    }

    /// <summary>True when both indexes name one of the 52 cards.</summary>
    public bool IsValid => suit >= 1 && suit <= 4 && rank >= 0 && rank <= 12;

    /// <summary>The card code again, such as "D1"; "?" stands for an index outside the tables.</summary>
    public string toString() => textAt(suits, suit) + textAt(ranks, rank);

    public override string ToString() => toString();

    public short getRank() => rank;

    public short getSuit() => suit;

    /// <summary>The number text of a rank index ("1" for the ace).</summary>
    public static string rankAsString(int rank) => ranks[rank];

    /// <summary>Orders by rank index only (the ace, index 0, lowest); equal rank indexes compare as 0.</summary>
    public int CompareTo(Card? other)
    {
        if (other is null) return 1;
        return rank.CompareTo(other.rank) switch { > 0 => 1, < 0 => -1, _ => 0 };
    }

    int IComparable.CompareTo(object? obj) => obj switch
    {
        null => 1,
        Card other => CompareTo(other),
        _ => throw new ArgumentException($"A Card compares only with another Card, not with {obj.GetType().Name}", nameof(obj)),
    };

    /// <summary>A new comparer that puts the highest rank index first, then the highest suit index.</summary>
    public static CardComparer CardSort() => new();

    static string textAt(string[] table, int index) => index >= 0 && index < table.Length ? table[index] : "?";

    /// <summary>Rank index descending, then suit index descending; 0 only for two cards with the same indexes.</summary>
    public sealed class CardComparer : IComparer<Card>
    {
        public int Compare(Card? x, Card? y)
        {
            if (ReferenceEquals(x, y)) return 0;
            if (x is null) return 1;
            if (y is null) return -1;
            if (x.rank != y.rank) return x.rank > y.rank ? -1 : 1;
            if (x.suit != y.suit) return x.suit > y.suit ? -1 : 1;
            return 0;
        }
    }
}
