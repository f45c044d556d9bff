using System.Numerics;

namespace Vorna.Game.Cards;

/// <summary>
/// The allocation-free evaluation of a 3- or 5-card row given as <see cref="PlayingCards"/> numbers (0 to 51).
/// A row's value is its six-entry value vector (category 1 to 10, then five tie-break entries of 0 to 13)
/// packed four bits an entry, first entry highest, so comparing two packed values as integers compares the rows.
/// Pure and thread-safe; the local server's bots call it from any thread.
/// </summary>
public static class RowEvaluator
{
    /// <summary>The number of entries in a value vector.</summary>
    public const int VectorLength = 6;

    // Cards are kept as one 4-bit suit set per rank index (ace 0 .. king 12): bit s is set when suit s
    // (0 diamonds .. 3 spades) holds that rank. The rank count is then the bit count of its nibble.
    const int RoyalRanks = 0b1_1110_0000_0001; // ten, jack, queen, king and ace

    /// <summary>The packed value of a row of 3 or 5 distinct cards; throws on any other row.</summary>
    public static int Evaluate(ReadOnlySpan<int> playingCards)
    {
        int n = playingCards.Length;
        if (n != 3 && n != 5)
            throw new ArgumentException($"A row holds 3 or 5 cards, not {n}", nameof(playingCards));
        ulong sets = 0;
        int suitsSeen = 0, present = 0;
        for (int i = 0; i < n; i++)
        {
            int c = playingCards[i];
            if ((uint)c > 51) throw new ArgumentException($"{c} is not a card number (0 to 51)", nameof(playingCards));
            int suit = c / 13, rank = c - suit * 13;
            ulong bit = 1UL << (rank * 4 + suit);
            if ((sets & bit) != 0) throw new ArgumentException($"Card {(PlayingCards)c} appears twice in the row", nameof(playingCards));
            sets |= bit;
            suitsSeen |= 1 << suit;
            present |= 1 << rank;
        }
        return evaluateSets(sets, suitsSeen, present, n);
    }

    /// <summary>The category (entry 0 of the vector) of a packed value: 1 high card ... 10 straight flush with king and ace.</summary>
    public static int Category(int value) => value >> 20;

    /// <summary>Entry <paramref name="index"/> (0 to 5) of the vector of a packed value.</summary>
    public static int Entry(int value, int index) => (value >> (4 * (VectorLength - 1 - index))) & 0xF;

    /// <summary>Writes the six entries of a packed value into <paramref name="vector"/>.</summary>
    public static void Unpack(int value, Span<int> vector)
    {
        if (vector.Length < VectorLength) throw new ArgumentException($"The vector needs {VectorLength} entries", nameof(vector));
        for (int i = 0; i < VectorLength; i++) vector[i] = Entry(value, i);
    }

    /// <summary>Packs a six-entry vector (each entry 0 to 15) into a comparable value.</summary>
    public static int Pack(ReadOnlySpan<int> vector)
    {
        if (vector.Length != VectorLength) throw new ArgumentException($"A vector has {VectorLength} entries", nameof(vector));
        int v = 0;
        foreach (var e in vector)
        {
            if ((uint)e > 15) throw new ArgumentException($"Vector entry {e} is outside 0..15", nameof(vector));
            v = (v << 4) | e;
        }
        return v;
    }

    /// <summary>True unless the back row ranks strictly above the middle row and the middle row strictly above the front row.</summary>
    public static bool IsFouled(int front, int middle, int back) => !(back > middle && middle > front);

    /// <summary>The mission kind a row of <paramref name="rowSize"/> cards with this packed value fulfils.</summary>
    public static MissionType MissionOf(int value, int rowSize)
    {
        int category = Category(value);
        if (rowSize == 3)
        {
            if (category != 2) return MissionType.None;
            return Entry(value, 1) switch
            {
                10 => MissionType.PairJack,
                11 => MissionType.PairQueen,
                12 => MissionType.PairKing,
                13 => MissionType.PairAce,
                _ => MissionType.Pair,
            };
        }
        return category switch
        {
            3 => MissionType.TwoPair,
            4 => MissionType.Triple,
            5 => MissionType.Straight,
            6 => MissionType.Flush,
            7 => MissionType.FullHouse,
            _ => MissionType.None,
        };
    }

    static int count(ulong sets, int rankIndex) => BitOperations.PopCount((sets >> (rankIndex * 4)) & 0xF);

    // The lowest suit (1 diamonds .. 4 spades) among the cards of a rank number (1 two .. 13 ace); 0 when none.
    static int low(ulong sets, int rankNumber)
    {
        uint nibble = (uint)(sets >> ((rankNumber == 13 ? 0 : rankNumber) * 4)) & 0xF;
        return nibble == 0 ? 0 : BitOperations.TrailingZeroCount(nibble) + 1;
    }

    static int pack(int a, int b, int c = 0, int d = 0, int e = 0, int f = 0) =>
        (a << 20) | (b << 16) | (c << 12) | (d << 8) | (e << 4) | f;

    static int evaluateSets(ulong sets, int suitsSeen, int present, int n)
    {
        // Groups: walking from the ace (as rank number 13) down to the two, the first larger count wins,
        // so of two equal groups the higher rank becomes R and the lower R2.
        int b = 1, r = 0, c = 1, r2 = 0;
        int singles = 0, singleCount = 0;
        int aces = count(sets, 0);
        if (aces > 1) { b = aces; r = 13; }
        else if (aces == 1) { singles = 13; singleCount = 1; }
        // Only the ranks present are visited, from the king down to the two.
        for (int bits = present & ~1; bits != 0;)
        {
            int k = 31 - BitOperations.LeadingZeroCount((uint)bits);
            bits ^= 1 << k;
            int cnt = count(sets, k);
            if (cnt > b)
            {
                if (b != 1) { c = b; r2 = r; }
                b = cnt; r = k;
            }
            else if (cnt > c) { c = cnt; r2 = k; }
            if (cnt == 1 && singleCount < 5) { singles = (singles << 4) | k; singleCount++; }
        }
        singles <<= 4 * (5 - singleCount); // S1 in the top nibble of five, absent entries 0
        int s1 = (singles >> 16) & 0xF, s2 = (singles >> 12) & 0xF;

        if (n == 3)
        {
            if (b == 3) return pack(4, r);
            if (b == 2) return pack(2, r, low(sets, r));
            return pack(1, s1, low(sets, s1));
        }

        bool flush = BitOperations.PopCount((uint)suitsSeen) == 1;
        // Five different ranks make a straight when they are five neighbours (ace-to-five included)
        // or the ten to the king with the ace.
        bool straight = b == 1 && (present == (present & -present) * 0x1F || present == RoyalRanks);
        int s = BitOperations.TrailingZeroCount((uint)suitsSeen) + 1;
        if (straight && flush)
            return present == RoyalRanks ? pack(10, s, s) : pack(9, s, s1);
        if (b == 4) return pack(8, r, s1);
        if (b == 3 && c == 2) return pack(7, r, r2);
        if (flush) return (6 << 20) | (s << 16) | (singles >> 4);
        if (straight)
            return s1 == 13 ? pack(5, 13, s2, low(sets, 13)) : pack(5, s1, low(sets, s1));
        if (b == 3) return pack(4, r, s1, s2);
        if (b == 2 && c == 2) return pack(3, r, r2, low(sets, r));
        if (b == 2) return pack(2, r, low(sets, r));
        return pack(1, s1, low(sets, s1));
    }
}
