using Vorna.Game.Cards;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer;

/// <summary>
/// Scores one hand: special hands first, otherwise every pair of players compared row by row with the card
/// rules, then the coins settled so that nobody pays more than they hold and the sum over all players is zero.
/// The rules are written in the local server's README. Pure, any thread.
/// </summary>
public static partial class HandScorer
{
    public const int Front = 0, Middle = 1, Back = 2;

    /// <summary>Scores the hand of two to four players.</summary>
    public static HandOutcome Score(IReadOnlyList<HandPlayer> players, HandTerms terms)
    {
        ArgumentNullException.ThrowIfNull(players);
        ArgumentNullException.ThrowIfNull(terms);
        if (players.Count is < 2 or > InRoomProtocol.SeatCount)
            throw new ArgumentException($"A hand has 2 to {InRoomProtocol.SeatCount} players, not {players.Count}", nameof(players));
        int holder = -1;
        var best = SpecialHand.None;
        for (int i = 0; i < players.Count; i++)
        {
            var special = SpecialHands.Recognise(players[i].Cards);
            if (special > best) { best = special; holder = i; }
        }
        return holder >= 0 ? ScoreSpecial(players, terms, holder, best) : ScoreRows(players, terms);
    }

    static HandOutcome ScoreSpecial(IReadOnlyList<HandPlayer> players, HandTerms terms, int holder, SpecialHand special)
    {
        var outcomes = players.Select(p => new PlayerOutcome { Player = p }).ToArray();
        long owed = SpecialHands.UnitsOf(special) * terms.BaseBet;
        for (int i = 0; i < players.Count; i++)
        {
            if (i == holder) continue;
            long paid = Math.Min(owed, Math.Max(0, players[i].Coins));
            outcomes[i].Delta -= paid;
            outcomes[holder].Delta += paid;
        }
        var type = special is SpecialHand.Dragon or SpecialHand.GrandDragon ? GameResultType.Dragon : GameResultType.Instant;
        return new HandOutcome { Type = type, Players = outcomes, Special = special, HolderIndex = holder };
    }

    static HandOutcome ScoreRows(IReadOnlyList<HandPlayer> players, HandTerms terms)
    {
        int n = players.Count;
        var outcomes = players.Select(p => Evaluate(p, terms)).ToArray();
        var partial = new HandOutcome { Type = GameResultType.Normal, Players = outcomes };

        int bonus = -1;
        for (int i = 0; i < n && bonus < 0; i++)
        {
            bool sweeps = true;
            for (int j = 0; j < n && sweeps; j++)
                for (int r = 0; r < 3 && sweeps && j != i; r++)
                    sweeps = partial.RowWinner(i, j, r) > 0;
            if (sweeps) bonus = i;
        }
        long bonusFactor = n == InRoomProtocol.SeatCount ? 4 : 2;

        var rows = new long[n, n, 3];
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                for (int r = 0; r < 3; r++)
                {
                    int w = partial.RowWinner(i, j, r);
                    if (w == 0) continue;
                    int winner = w > 0 ? i : j;
                    var o = outcomes[winner];
                    long amount = terms.BaseBet * o.SpecialMultipliers[r] * o.MissionMultipliers[r] * (winner == bonus ? bonusFactor : 1);
                    rows[i, j, r] = w > 0 ? amount : -amount;
                    rows[j, i, r] = -rows[i, j, r];
                }
        CapToCoins(players, rows);
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                for (int r = 0; r < 3; r++)
                    outcomes[i].Delta += rows[i, j, r];
        return new HandOutcome { Type = GameResultType.Normal, Players = outcomes, BonusWinnerIndex = bonus, RowCoins = rows };
    }

    static PlayerOutcome Evaluate(HandPlayer p, HandTerms terms)
    {
        if (p.Deck == null) return new PlayerOutcome { Player = p, Fouled = true };
        var deck = p.Deck.AsSpan();
        int back = RowEvaluator.Evaluate(deck[..5]), middle = RowEvaluator.Evaluate(deck[5..10]), front = RowEvaluator.Evaluate(deck[10..]);
        if (RowEvaluator.IsFouled(front, middle, back)) return new PlayerOutcome { Player = p, Fouled = true };
        int[] values = [front, middle, back];
        int[] special = new int[3], mission = new int[3];
        for (int r = 0; r < 3; r++)
        {
            special[r] = SpecialRowMultiplier(r, RowEvaluator.Category(values[r]));
            mission[r] = MeetsMission(terms.MissionId, r, values[r]) ? Math.Max(1, terms.MissionMultiplier) : 1;
        }
        return new PlayerOutcome { Player = p, RowValues = values, SpecialMultipliers = special, MissionMultipliers = mission };
    }

    /// <summary>The multiplier a winning row earns for its combination: a front triple, a strong middle or back row.</summary>
    public static int SpecialRowMultiplier(int row, int category) => (row, category) switch
    {
        (Front, 4) => 3,
        (Middle, 7) => 2,
        (Middle, 8) => 8,
        (Middle, 9 or 10) => 10,
        (Back, 8) => 4,
        (Back, 9 or 10) => 5,
        _ => 1,
    };

    /// <summary>True when a winning row meets the room's mission: the mission's row, and its combination (any win for a "win" mission).</summary>
    public static bool MeetsMission(int missionId, int row, int value)
    {
        if (missionId is <= 0 or > 18) return false;
        int missionRow = missionId < 8 ? Front : missionId <= 13 ? Middle : Back;
        if (row != missionRow) return false;
        // Several mission numbers share one kind: the win missions of each row, and the back-row straight and flush.
        var kind = missionId switch
        {
            6 or 7 or 12 or 13 or 17 or 18 => MissionType.Win,
            14 => MissionType.Straight,
            15 => MissionType.Flush,
            _ => (MissionType)missionId,
        };
        return kind == MissionType.Win || RowEvaluator.MissionOf(value, row == Front ? 3 : 5) == kind;
    }
}
