using Vorna.Engine.Rendering;
using Vorna.Game.Cards;

namespace Vorna.Game.Tests;

/// <summary>A card lying on a table for the card rules to read: code, row and tint only.</summary>
sealed class TestCard(string code, int group = 0) : ICardObject
{
    public string CardCode { get; } = code;
    public int GroupIndex { get; } = group;
    public Color CardMiddleColor { get; set; } = Color.White;
    public override string ToString() => CardCode;
}

static class Cards
{
    /// <summary>Cards from codes separated by spaces, such as "D1 S13".</summary>
    public static List<TestCard> Row(string codes, int group = 0) =>
        codes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => new TestCard(c, group)).ToList();

    public static string Codes(IEnumerable<ICardObject> cards) => string.Join(" ", cards.Select(c => c.CardCode));

    public static int[] Numbers(string codes) =>
        codes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(c => (int)PlayingCardCodes.Parse(c)).ToArray();

    public static readonly string[] AllCodes =
        "DCHS".SelectMany(s => Enumerable.Range(1, 13).Select(n => $"{s}{n}")).ToArray();

    /// <summary>A reproducible random choice of distinct cards.</summary>
    public static int[] Draw(Random random, int count)
    {
        var deck = Enumerable.Range(0, 52).ToArray();
        random.Shuffle(deck);
        return deck[..count];
    }
}
