/*
 * Tests the scoring of a thirteen-card hand without any server: recognising special hands,
 * comparing rows between players, and checking missions. Player builds a HandPlayer from three
 * rows of cards, and HandScorer.Score takes an array of them with the terms of the hand. Results
 * are addressed by position in that array, not by player id, and RowCoins[i, j, r] is what player
 * i gains from player j on row r. Most scoring tests also check that the coins won and lost cancel
 * out.
 */
using Vorna.Game.Cards;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer.Tests.Game;

public class HandScorerTests
{
    /// <summary>
    /// A card is a suit letter and a number from 1, the ace, to 13. The five-pairs case needs its
    /// three twos: the first None case also has five pairs, but its other three cards do not match.
    /// The second None case runs from 1 to 12 with a second 12 and no 13, so it is no dragon.
    /// </summary>
    public static TheoryData<string, SpecialHand> SpecialCases => new()
    {
        { "D1 C2 H3 S4 D5 C6 H7 S8 D9 C10 H11 S12 D13", SpecialHand.Dragon },
        { "H1 H2 H3 H4 H5 H6 H7 H8 H9 H10 H11 H12 H13", SpecialHand.GrandDragon },
        // Hearts 3, spades 5, diamonds 5.
        { "H2 H7 H9 S2 S3 S5 S8 S12 D4 D6 D10 D11 D13", SpecialHand.ThreeFlushes },
        // Eight spades fill the front and one five-card row.
        { "S2 S4 S6 S8 S9 S10 S11 S12 D1 D3 D5 D7 D9", SpecialHand.ThreeFlushes },
        // Ace-two-three, ace-to-five, ten-to-ace.
        { "D1 C2 H3 S1 D2 C3 H4 S5 D10 C11 H12 S13 C1", SpecialHand.ThreeStraights },
        { "D2 C2 D5 C5 D7 C7 D9 C9 D11 C11 D13 C13 S1", SpecialHand.SixPairs },
        // Four of a kind counts as two pairs.
        { "D2 C2 H2 S2 D5 C5 D7 C7 D9 C9 D11 C11 S1", SpecialHand.SixPairs },
        { "D2 C2 H2 D5 C5 D7 C7 D9 C9 D11 C11 D13 C13", SpecialHand.FivePairs },
        { "D2 C2 D5 C5 D7 C7 D9 C9 D11 C11 H13 S1 C4", SpecialHand.None },
        { "D1 C2 H3 S4 D5 C6 H7 S8 D9 C10 H11 S12 C12", SpecialHand.None },
    };

    [Theory]
    [MemberData(nameof(SpecialCases))]
    public void Special_hands_are_recognised_from_the_dealt_cards(string cards, SpecialHand expected) =>
        Assert.Equal(expected, SpecialHands.Recognise(Cards.Of(cards)));

    /// <summary>
    /// The rows are joined in the order back, middle, front, as 5 + 5 + 3 cards. The same cards
    /// serve as the deal and as the arrangement; with submitted false the arrangement is null.
    /// </summary>
    static HandPlayer Player(int id, string back, string middle, string front, long coins = 1_000_000, bool submitted = true)
    {
        var deck = Cards.Of($"{back} {middle} {front}");
        return new HandPlayer(id, deck, submitted ? deck : null, coins);
    }

    // Pairs in front are weak, so every row is won by the player with the stronger cards.
    static readonly HandPlayer Strong = Player(1, "S9 S10 S11 S12 S13", "D2 C2 H2 S2 D3", "C13 H13 D4");
    /// <summary>
    /// Two full houses and a pair of queens: these lose to Strong's straight flush, four twos and
    /// pair of kings, but beat Weak's two flushes and unpaired front.
    /// </summary>
    static readonly HandPlayer Middling = Player(2, "D10 C10 H10 D5 C5", "D9 C9 H9 D8 C8", "H12 D12 D6");
    static readonly HandPlayer Weak = Player(3, "H5 H7 H8 H11 H1", "C3 C6 C7 C11 C1", "D7 D11 S6");

    [Fact]
    public void Every_pair_is_compared_row_by_row_and_the_coins_sum_to_zero()
    {
        var o = HandScorer.Score([Middling, Weak, Player(4, "S3 H3 S4 H4 S1", "C12 D13 H6 S8 D1", "S7 C4 S5")], new HandTerms(100));
        Assert.Equal(GameResultType.Normal, o.Type);
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                for (int r = 0; r < 3; r++)
                {
                    // What one player gains on a row the other loses. For i equal to j this also
                    // forces the amount to be zero.
                    Assert.Equal(-o.RowCoins[j, i, r], o.RowCoins[i, j, r]);
                    if (i != j) Assert.Equal(Math.Sign(o.Players[i].RowValues[r].CompareTo(o.Players[j].RowValues[r])), Math.Sign(o.RowCoins[i, j, r]));
                }
        Assert.Equal(0, o.Players.Sum(p => p.Delta));
    }

    [Fact]
    public void A_sweep_of_every_opponent_earns_the_bonus_and_strong_rows_their_multipliers()
    {
        var o = HandScorer.Score([Strong, Middling, Weak], new HandTerms(100));
        // The winner is given as an array index, so Strong is 0 although its id is 1. With a base
        // of 100, its back row earns 100 × 5 × 2 = 1,000 from one opponent.
        Assert.Equal(0, o.BonusWinnerIndex);
        // Straight flush at the back (5), four of a kind in the middle (8), a pair in front (1); doubled for the sweep of three players.
        Assert.Equal([1_000L, 1_600L, 200L], [o.RowCoins[0, 1, HandScorer.Back], o.RowCoins[0, 1, HandScorer.Middle], o.RowCoins[0, 1, HandScorer.Front]]);
        Assert.Equal(0, o.Players.Sum(p => p.Delta));
    }

    [Fact]
    public void A_fouled_or_missing_arrangement_loses_every_row_and_two_fouls_tie()
    {
        // The pair of aces in front beats the king-high middle row, which breaks the rising order
        // of the rows.
        var fouled = Player(5, "D4 C4 H6 S6 D7", "C8 D9 H10 S11 C13", "H1 S1 D3");
        var missing = Player(6, "D2 C3 H4 S5 D6", "C7 D8 H9 S10 C11", "H12 S13 D13", submitted: false);
        var o = HandScorer.Score([fouled, missing, Weak], new HandTerms(10));
        Assert.True(o.Players[0].Fouled);
        Assert.True(o.Players[1].Fouled);
        for (int r = 0; r < 3; r++)
        {
            Assert.Equal(0, o.RowCoins[0, 1, r]);
            Assert.True(o.RowCoins[2, 0, r] > 0);
            Assert.True(o.RowCoins[2, 1, r] > 0);
        }
        // Weak has a valid arrangement and wins all rows from both opponents, so even this hand
        // earns the sweep bonus.
        Assert.Equal(2, o.BonusWinnerIndex);
    }

    [Fact]
    public void Nobody_pays_more_than_they_hold_and_the_sum_stays_zero()
    {
        // The copy leaves the shared Weak hand as it was. Strong's back row alone would cost 1,000
        // × 5 × 2 = 10,000, far above the 250 held, so the loss stops at 250.
        var poor = Weak with { Coins = 250 };
        var o = HandScorer.Score([Strong, Middling, poor], new HandTerms(1_000));
        Assert.Equal(0, o.Players[2].CoinsAfter);
        Assert.True(o.Players[2].Bankrupt);
        Assert.Equal(0, o.Players.Sum(p => p.Delta));
        Assert.All(o.Players, p => Assert.True(p.CoinsAfter >= 0));
        // With the payment capped, only the total of the three rows is required to cancel for each
        // pair of players.
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
                Assert.Equal(-(o.RowCoins[j, i, 0] + o.RowCoins[j, i, 1] + o.RowCoins[j, i, 2]), o.RowCoins[i, j, 0] + o.RowCoins[i, j, 1] + o.RowCoins[i, j, 2]);
    }

    [Fact]
    public void A_special_hand_collects_its_units_from_every_other_player()
    {
        // The holder has no arrangement and no coins, and neither stops it from collecting.
        var dragon = new HandPlayer(7, Cards.Of("D1 C2 H3 S4 D5 C6 H7 S8 D9 C10 H11 S12 D13"), null, 0);
        var o = HandScorer.Score([Middling, dragon, Weak with { Coins = 500 }], new HandTerms(100));
        Assert.Equal((GameResultType.Dragon, 1, SpecialHand.Dragon), (o.Type, o.HolderIndex, o.Special));
        // The dragon is worth 13 units, 13 × 100 = 1,300 from each opponent. Middling pays in
        // full, Weak only the 500 it holds, and the holder receives 1,300 + 500 = 1,800.
        Assert.Equal([-1_300, 1_800, -500], o.Players.Select(p => p.Delta));
    }

    /// <summary>
    /// Rows are numbered from the front, 0, to the back, 2. Mission 1 wants jacks exactly, so the
    /// higher pair of queens fails, and the straight that meets mission 14 at the back does not
    /// count in row 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "C11 H11 D2", true)]   // a front pair of jacks
    [InlineData(1, 0, "C12 H12 D2", false)]
    [InlineData(7, 0, "D2 C3 H5", true)]     // a win mission needs only the row
    [InlineData(14, 2, "D2 C3 H4 S5 D6", true)] // the back-row straight
    [InlineData(14, 1, "D2 C3 H4 S5 D6", false)]
    public void Missions_count_for_their_row_and_kind(int missionId, int row, string cards, bool meets) =>
        Assert.Equal(meets, HandScorer.MeetsMission(missionId, row, RowEvaluator.Evaluate(Cards.Of(cards))));
}
