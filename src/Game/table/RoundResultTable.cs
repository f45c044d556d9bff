/*
 * Walks the three blocks of texts, one block per row and one text per opponent in each, and adds
 * them up into one entry per player. The local function Of creates an entry the first time an id
 * appears and appends it to the result, so first appearance decides the order. The reference
 * player is looked up before the walk and therefore leads the list.
 */
using Vorna.Engine.Logging;
using Vorna.Game.Protocol;

namespace Vorna.Game.Table;

/// <summary>
/// Turns the "RoundResult" texts of one hand into one <see cref="PlayerRoundValues"/> per player: the
/// receiving (reference) player first, then the opponents in the order every block lists them. Texts
/// the reader could not read are null and leave their row and opponent out. Pure; any thread.
/// </summary>
public static class RoundResultTable
{
    public static IReadOnlyList<PlayerRoundValues> Build(IReadOnlyList<RoundResult?> texts, int players)
    {
        // A player count the parser's layout does not cover gives an empty list, as does a hand
        // without a single readable text.
        if (players is < 2 or > HandResultParser.MaxSeats) return [];
        int perBlock = players - 1;
        var order = new List<PlayerRoundValues>();
        var byId = new Dictionary<int, PlayerRoundValues>();
        PlayerRoundValues Of(int id)
        {
            if (byId.TryGetValue(id, out var v)) return v;
            v = new PlayerRoundValues(id);
            byId[id] = v;
            order.Add(v);
            return v;
        }

        var reference = texts.FirstOrDefault(t => t != null) is { } first ? Of(first.ReferenceId) : null;
        if (reference == null) return [];
        for (int block = 0; block < 3; block++)
        {
            for (int t = 0; t < perBlock; t++)
            {
                int index = HandResultParser.RoundResultIndex(players, block, t);
                // Leaves only the inner loop; a short list simply contributes the texts it has.
                if (index >= texts.Count) break;
                if (texts[index] is not { } text) continue;
                int r = text.Row;
                var opponent = Of(text.OpponentId);
                // Without this skip, the opponent's assignment to Coins below would overwrite the
                // reference player's running sum.
                if (opponent == reference)
                {
                    Log.Warn($"RoundResult[{index}]: the opponent is the reference player {text.OpponentId}; the text is skipped");
                    continue;
                }
                // Stored as seen from the reference player: ReferenceWins in an opponent's entry
                // means that this opponent lost the row.
                opponent.Outcomes[r] = text.Outcome;
                opponent.Cards += text.OpponentCards;
                opponent.Categories += text.OpponentCategory;
                bool referenceWins = text.Outcome == RoundResult.ReferenceWins;
                // The reference hand comes again with each opponent, so its cards and category are
                // added from the block's first text only.
                if (t == 0)
                {
                    reference.Cards += text.ReferenceCards;
                    reference.Categories += text.ReferenceCategory;
                    reference.SpecialMultipliers[r] = referenceWins ? text.SpecialMultiplier : 1;
                    reference.MissionMultipliers[r] = referenceWins ? text.MissionMultiplier : 1;
                    opponent.SpecialMultipliers[r] = referenceWins ? 1 : text.SpecialMultiplier;
                    opponent.MissionMultipliers[r] = referenceWins ? 1 : text.MissionMultiplier;
                }
                else if (!referenceWins)
                {
                    opponent.SpecialMultipliers[r] = text.SpecialMultiplier;
                    opponent.MissionMultipliers[r] = text.MissionMultiplier;
                }
                // The reference player collects from all opponents, each opponent only from him.
                // Coins of 300, -100 and 50 in one row give him 250 and the opponents -300, 100
                // and -50.
                reference.Coins[r] += text.Coins;
                opponent.Coins[r] = -text.Coins;
            }
        }
        return order;
    }
}
