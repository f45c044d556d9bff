using Vorna.Game.Cards;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer;

/// <summary>The special hands a dealt 13 cards can hold, recognised before any row is compared.</summary>
public enum SpecialHand
{
    // Weakest first: when a hand holds several, the strongest counts.
    None = 0,
    SixPairs,
    ThreeStraights,
    ThreeFlushes,
    FivePairs,
    Dragon,
    GrandDragon,
}

/// <summary>Recognises the special hands of 13 dealt <see cref="PlayingCards"/> numbers. Pure, any thread.</summary>
public static class SpecialHands
{
    /// <summary>The strongest special hand the 13 cards hold, or <see cref="SpecialHand.None"/>.</summary>
    public static SpecialHand Recognise(ReadOnlySpan<int> cards)
    {
        if (cards.Length != 13) throw new ArgumentException($"A hand holds 13 cards, not {cards.Length}", nameof(cards));
        Span<int> values = stackalloc int[13]; // per value: two 0 .. ace 12
        Span<int> suits = stackalloc int[4];
        foreach (var c in cards)
        {
            if ((uint)c > 51) throw new ArgumentException($"{c} is not a card number (0 to 51)", nameof(cards));
            values[ValueOf(c)]++;
            suits[c / 13]++;
        }
        int distinct = 0, pairs = 0, triples = 0, twos = 0;
        foreach (var n in values)
        {
            if (n > 0) distinct++;
            pairs += n / 2;
            if (n == 3) triples++;
            if (n == 2) twos++;
        }
        if (distinct == 13) return suits.Contains(13) ? SpecialHand.GrandDragon : SpecialHand.Dragon;
        if (twos == 5 && triples == 1) return SpecialHand.FivePairs;
        if (HasThreeFlushes(suits)) return SpecialHand.ThreeFlushes;
        if (HasThreeStraights(values)) return SpecialHand.ThreeStraights;
        if (pairs == 6) return SpecialHand.SixPairs;
        return SpecialHand.None;
    }

    /// <summary>Units of the base bet each other player pays the holder.</summary>
    public static int UnitsOf(SpecialHand hand) => hand switch
    {
        SpecialHand.SixPairs or SpecialHand.ThreeStraights or SpecialHand.ThreeFlushes => 3,
        SpecialHand.FivePairs => 5,
        SpecialHand.Dragon => 13,
        SpecialHand.GrandDragon => 26,
        _ => 0,
    };

    /// <summary>The instant-win kind the client shows, or null for a dragon or no special hand.</summary>
    public static InstantWinKind? InstantKindOf(SpecialHand hand) => hand switch
    {
        SpecialHand.ThreeFlushes => InstantWinKind.ThreeFlushes,
        SpecialHand.ThreeStraights => InstantWinKind.ThreeStraights,
        SpecialHand.SixPairs => InstantWinKind.SixPairs,
        SpecialHand.FivePairs => InstantWinKind.FivePairs,
        _ => null,
    };

    /// <summary>The value index of a card number: two 0 .. king 11, ace 12.</summary>
    public static int ValueOf(int playingCard) => (playingCard % 13 + 12) % 13;

    // The rows of 3, 5 and 5 can each be given one suit so that every suit's cards fill exactly its rows.
    static bool HasThreeFlushes(ReadOnlySpan<int> suits)
    {
        ReadOnlySpan<int> sizes = [3, 5, 5];
        Span<int> need = stackalloc int[4];
        for (int a = 0; a < 64; a++)
        {
            need.Clear();
            for (int row = 0; row < 3; row++) need[(a >> (2 * row)) & 3] += sizes[row];
            if (need.SequenceEqual(suits)) return true;
        }
        return false;
    }

    static bool HasThreeStraights(ReadOnlySpan<int> values)
    {
        Span<int> left = stackalloc int[13];
        // Starts -1 stand for the ace below the two (ace-two-three, ace-to-five).
        for (int f = -1; f <= 10; f++)
        for (int m = -1; m <= 8; m++)
        for (int b = m; b <= 8; b++)
        {
            values.CopyTo(left);
            if (Take(left, f, 3) && Take(left, m, 5) && Take(left, b, 5)) return true;
        }
        return false;
    }

    static bool Take(Span<int> left, int start, int length)
    {
        for (int k = 0; k < length; k++)
        {
            int v = start + k < 0 ? 12 : start + k;
            if (--left[v] < 0) return false;
        }
        return true;
    }
}
