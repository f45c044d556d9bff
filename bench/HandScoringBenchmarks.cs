using BenchmarkDotNet.Attributes;
using Vorna.LocalServer;

namespace Vorna.Bench;

/// <summary>
/// Scoring speed of the game servers: one four-player hand of arranged rows compared pair by pair and row by
/// row and settled, and the special-hand check of 13 dealt cards; the mean is per hand.
/// </summary>
public class HandScoringBenchmarks
{
    const int Hands = 256;
    HandPlayer[][] _hands = [];
    readonly HandTerms _terms = new(100, 9, 2);

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(11);
        _hands = new HandPlayer[Hands][];
        for (int h = 0; h < Hands; h++)
        {
            var deck = Enumerable.Range(0, 52).ToArray();
            random.Shuffle(deck);
            _hands[h] = Enumerable.Range(0, 4).Select(k =>
            {
                var cards = deck[(13 * k)..(13 * k + 13)];
                return new HandPlayer(k + 1, cards, Rows(cards), 1_000_000);
            }).ToArray();
        }
    }

    // The bots' rows would take longer to find than to score, so a plain split stands in: it may be fouled.
    static int[] Rows(int[] cards) => [.. cards.OrderByDescending(c => (c % 13 + 12) % 13)];

    [Benchmark(OperationsPerInvoke = Hands)]
    public long ScoreFourPlayerHands()
    {
        long sum = 0;
        foreach (var hand in _hands) sum += HandScorer.Score(hand, _terms).Players[0].Delta;
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Hands * 4)]
    public int RecogniseSpecialHands()
    {
        int found = 0;
        foreach (var hand in _hands)
            foreach (var p in hand) found += (int)SpecialHands.Recognise(p.Cards);
        return found;
    }
}
