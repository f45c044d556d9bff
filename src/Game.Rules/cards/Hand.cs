namespace Vorna.Game.Cards;

/// <summary>
/// One evaluated row of 3 (front) or 5 (middle, back) card objects: its cards, value vector, the cards that
/// form its combination and the mission kind it fulfils. Built afresh for each evaluation on the main thread.
/// </summary>
public sealed class Hand
{
    /// <summary>The row's cards in row order.</summary>
    public readonly Card[] cards;

    /// <summary>The number of cards: 3 for the front row, 5 for the middle and back rows.</summary>
    public readonly int DeckSize;

    /// <summary>The value vector: entry 0 the category (1 to 10), entries 1 to 5 the tie-breaks (0 when unused).</summary>
    public readonly int[] value = new int[RowEvaluator.VectorLength];

    /// <summary>A copy of the card objects the row was built from, in row order.</summary>
    public readonly List<ICardObject> dclone;

    /// <summary>The card objects that form the combination, in row order.</summary>
    public readonly List<ICardObject> _comboCandidate;

    /// <summary>The mission kind the row fulfils; <see cref="MissionType.None"/> when it fulfils none.</summary>
    public readonly MissionType missionType;

    /// <summary>The row's value packed as <see cref="RowEvaluator"/> packs it.</summary>
    public readonly int packedValue;

    /// <summary>Evaluates a row of 3 or 5 card objects; throws on any other size, an unknown code or a repeated card.</summary>
    public Hand(IEnumerable<ICardObject> d)
    {
        ArgumentNullException.ThrowIfNull(d);
        dclone = new List<ICardObject>(d);
        DeckSize = dclone.Count;
        if (DeckSize != 3 && DeckSize != 5)
            throw new ArgumentException($"A row holds 3 or 5 cards, not {DeckSize}", nameof(d));

        cards = new Card[DeckSize];
        Span<int> numbers = stackalloc int[DeckSize];
        for (int i = 0; i < DeckSize; i++)
        {
            var code = dclone[i].CardCode;
            var card = new Card(code ?? "");
            if (!card.IsValid) throw new ArgumentException($"'{code}' is not a card code such as \"D1\"", nameof(d));
            cards[i] = card;
            numbers[i] = (card.suit - 1) * 13 + card.rank;
        }
        packedValue = RowEvaluator.Evaluate(numbers);
        RowEvaluator.Unpack(packedValue, value);
        missionType = RowEvaluator.MissionOf(packedValue, DeckSize);
        _comboCandidate = gatherCombination();
    }

    /// <summary>The cards that form the combination (the list <see cref="_comboCandidate"/>).</summary>
    public List<ICardObject> comboCandidate => _comboCandidate;

    /// <summary>1 when this row ranks above <paramref name="that"/>, -1 below, 0 when all six entries are equal.</summary>
    public int compareTo(Hand that)
    {
        ArgumentNullException.ThrowIfNull(that);
        for (int i = 0; i < value.Length; i++)
            if (value[i] != that.value[i]) return value[i] > that.value[i] ? 1 : -1;
        return 0;
    }

    /// <summary>True unless the back row ranks strictly above the middle row and the middle row strictly above the front row.</summary>
    public static bool IsFouled(Hand front, Hand middle, Hand back)
    {
        ArgumentNullException.ThrowIfNull(front);
        ArgumentNullException.ThrowIfNull(middle);
        ArgumentNullException.ThrowIfNull(back);
        return back.compareTo(middle) != 1 || middle.compareTo(front) != 1;
    }

    /// <summary>The lowest suit index among the row's cards of this rank index; 0 when there is none.</summary>
    public int getSuit(int rank)
    {
        int lowest = 0;
        foreach (var c in cards)
            if (c.rank == rank && (lowest == 0 || c.suit < lowest)) lowest = c.suit;
        return lowest;
    }

    /// <summary>The first card object whose code is this card's code; null when none.</summary>
    public ICardObject? getCardObject(Card c)
    {
        var code = c.toString();
        foreach (var o in dclone)
            if (string.Equals(o.CardCode, code, StringComparison.Ordinal)) return o;
        return null;
    }

    /// <summary>The category (value entry 0).</summary>
    public int retHouse() => value[0];

    public List<ICardObject> candidate() => _comboCandidate;

    List<ICardObject> gatherCombination()
    {
        // Rank numbers of the vector put the ace at 13; card objects are matched on the Card rank index.
        static int rankIndex(int rankNumber) => rankNumber == 13 ? 0 : rankNumber;
        int first = -1, second = -1;
        bool whole = false;
        switch (value[0])
        {
            case 5: case 6: case 9: case 10: return dclone;
            case 7: whole = true; break;
            case 3: first = rankIndex(value[1]); second = rankIndex(value[2]); break;
            default: first = rankIndex(value[1]); break; // high card, pair, triple, four of a kind
        }
        var combination = new List<ICardObject>(DeckSize);
        foreach (var c in cards)
        {
            if (!whole && c.rank != first && c.rank != second) continue;
            var o = getCardObject(c);
            if (o != null) combination.Add(o);
        }
        return combination;
    }
}
