/*
 * Settles a finished hand: it records coin and experience changes, updates the seats, sends the
 * result and starts the result phase. Settle leads, and hands over to SendGameResult for a normal
 * hand or SendSpecialResult for a dragon or instant win, after the seats hold their new coins and
 * levels, because the messages carry them. One index runs through the players list,
 * outcome.Players and the level-up flags, so their order must stay the same. Bots and tournament
 * seats bypass the store and change at the seat only. Both senders keep their texts in the
 * last-result fields, which SendCurrentGameInfo repeats to returning players.
 */
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.Game.Cards;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

/// <summary>A hand a table has settled, as the servers report it to their owner.</summary>
internal sealed record SettledHand(int RoomKey, int HandNumber, HandOutcome Outcome, IReadOnlyList<int> PlayerIds);

internal sealed partial class GameTable
{
    /// <summary>
    /// Used twice in Settle, for the recorded settlement and for the seat; both must choose by the
    /// same test, or seat and store drift apart. A delta of exactly 0 earns the amount for playing.
    /// </summary>
    const long ExperienceForWin = 20, ExperienceForPlay = 10;

    string[] _lastTotals = [];
    int _lastResultId;
    /// <summary>
    /// At most one of the dragon and instant card fields is set after a result; null means the last
    /// result was of another type.
    /// </summary>
    string[]? _lastDragonCards;
    /// <summary>
    /// Holds a meaningful value only while _lastDragonCards is set.
    /// </summary>
    int _lastDragonModifier;
    string[]? _lastInstantCards;

    void Settle(HandOutcome outcome, List<TableSeat> players)
    {
        var settlements = new List<SeatSettlement>();
        for (int i = 0; i < players.Count; i++)
        {
            // A tournament's coins are table coins: the account pays the entry and receives the prize only.
            if (players[i].IsBot || Tournament != null) continue;
            long delta = outcome.Players[i].Delta;
            bool holder = i == outcome.HolderIndex;
            // Only a positive delta counts as a win, so breaking even is recorded as a hand
            // played. The dragon and instant flags go to the holder alone.
            settlements.Add(new SeatSettlement(players[i].PlayerId, delta, delta > 0 ? ExperienceForWin : ExperienceForPlay, delta > 0,
                InstantWin: holder && outcome.Type == GameResultType.Instant, DragonWin: holder && outcome.Type == GameResultType.Dragon));
        }
        // When Record returns null, the balances are worked out from the seats, whose coins are
        // still those from before the hand: 1000 coins and a delta of -150 give 850. Without
        // settlements the dictionary stays empty, which is enough because the loop below skips the
        // same seats.
        IReadOnlyDictionary<int, long> balances;
        try
        {
            // A hand the store cannot write now is kept and written later; the players see what it will leave them.
            balances = settlements.Count == 0 ? new Dictionary<int, long>()
                : _servers.Settlements.Record(new HandSettlement(RoomKey, settlements))
                  ?? settlements.ToDictionary(s => s.PlayerId, s => players.First(p => p.PlayerId == s.PlayerId).Coins + s.CoinDelta);
        }
        catch (InvalidOperationException e)
        {
            // No seat's coins or experience have changed yet, so only the stakes and hands need
            // clearing. The table still enters the result phase with its usual time, but no
            // result, AfterSettle or hand report follows.
            Log.Error($"Table {RoomKey}: hand {_handNumber} could not be settled and is dropped: {e.Message}");
            ReleaseStakes(players);
            foreach (var s in players) s.ClearHand();
            Phase = PlayingStatus.RESULT;
            _left = Options.ResultSeconds;
            Server.SendToRoom(RoomKey, WAIT_FOR_OTHER_USER, new DataObject());
            return;
        }

        // Stays 0 for bots and tournament seats, which gain no experience here.
        var levelUps = new int[players.Count];
        for (int i = 0; i < players.Count; i++)
        {
            var seat = players[i];
            long delta = outcome.Players[i].Delta;
            if (seat.IsBot || Tournament != null)
            {
                seat.Coins += delta;
                continue;
            }
            // The balance replaces the seat's coins instead of adding the delta, so the seat
            // follows the store. It needs an entry for each player settled above.
            seat.Coins = balances[seat.PlayerId];
            seat.Experience += delta > 0 ? ExperienceForWin : ExperienceForPlay;
            int level = LevelTable.LevelOf(seat.Experience);
            // A flag and not a count: rising two levels in one hand also gives 1.
            levelUps[i] = level > seat.Level ? 1 : 0;
            seat.Level = level;
        }

        if (outcome.Type == GameResultType.Normal) SendGameResult(outcome, players, levelUps);
        else SendSpecialResult(outcome, players, levelUps);
        Phase = PlayingStatus.RESULT;
        _left = Options.ResultSeconds;
        // The format writes a gain as "+150", a loss as "-150" and no change as "0".
        Log.Info($"Table {RoomKey}: hand {_handNumber} settled ({outcome.Type}{(outcome.Special != SpecialHand.None ? " " + outcome.Special : "")}): " +
                 string.Join(", ", players.Select((s, i) => $"{s.PlayerId} {outcome.Players[i].Delta:+#;-#;0}")));
        AfterSettle(outcome, players);
        _servers.ReportHand(new SettledHand(RoomKey, _handNumber, outcome, players.Select(s => s.PlayerId).ToList()));
    }

    void SendGameResult(HandOutcome outcome, List<TableSeat> players, int[] levelUps)
    {
        // -1 stands for no bonus winner.
        int bonusId = outcome.BonusWinnerIndex >= 0 ? players[outcome.BonusWinnerIndex].PlayerId : -1;
        var totals = new NormalTotalResult[_seats.Length];
        // Totals follow the seats, not the players list. A seat that is empty or whose player took
        // no part in the hand keeps its position with id -1.
        for (int k = 0; k < _seats.Length; k++)
        {
            int i = _seats[k] is { } seat ? players.IndexOf(seat) : -1;
            totals[k] = i < 0
                ? new NormalTotalResult(-1, 0, 0, -1, 0, "0", 0, 0, null)
                : new NormalTotalResult(players[i].PlayerId, outcome.Players[i].Delta, (byte)(outcome.Players[i].Fouled ? 1 : 0), bonusId,
                    players[i].Coins, "0", levelUps[i], players[i].Level, null);
        }
        var totalTexts = ResultStrings.WriteNormalTotals(totals);
        _lastTotals = totalTexts;
        _lastResultId = (int)GameResultType.Normal;
        _lastDragonCards = _lastInstantCards = null;

        // The comparison texts depend only on the reference player, so sessions with the same
        // reference share one set.
        var byReference = new Dictionary<int, string[]>();
        foreach (var session in Server.GetRoomSessions(RoomKey))
        {
            int own = players.FindIndex(s => s.Session == session);
            // A session with no player in the hand has own = -1 and sees the comparison from the
            // first player's side.
            int reference = Math.Max(0, own);
            // A player whose own time ran out without an arrangement is told so; the others see the comparison.
            bool timedOut = own >= 0 && !players[own].Submitted;
            if (!byReference.TryGetValue(reference, out var rounds))
                byReference[reference] = rounds = ResultStrings.WriteRoundResults(RoundResults(outcome, players, reference));
            Server.Send(session, GAME_RESULT, new DataObject()
                .PutBool(TIMEOUT_SALAHZUVAN, timedOut)
                .PutUtfStringArray(ROUND_RESULT, rounds)
                .PutUtfStringArray(TOTAL_RESULT, totalTexts));
        }
    }

    /// <summary>The comparisons as the reference player sees them: back, middle and front blocks, opponents in seat order.</summary>
    static List<RoundResult> RoundResults(HandOutcome o, List<TableSeat> players, int reference)
    {
        var list = new List<RoundResult>();
        var me = o.Players[reference];
        for (int block = 0; block < 3; block++)
        {
            // Counts down from the back row as the block goes up. With four players each block has
            // three opponents, nine entries in all.
            int row = HandScorer.Back - block;
            for (int j = 0; j < players.Count; j++)
            {
                if (j == reference) continue;
                var them = o.Players[j];
                // The sign is read from the reference player's side: positive when he wins the
                // row, negative when the opponent does, zero for a tie.
                int w = o.RowWinner(reference, j, row);
                var winner = w > 0 ? me : w < 0 ? them : null;
                // Bankruptcy is marked only on the loser of the row. A tie and a loss without
                // bankruptcy both give 0.
                int code = w > 0 ? (them.Bankrupt ? RoundResult.OpponentBankrupt : RoundResult.ReferenceWins)
                         : w < 0 && me.Bankrupt ? RoundResult.ReferenceBankrupt : 0;
                // The multipliers are those of the row's winner, whichever side that is; a tied
                // row has no winner and shows 1 for both.
                list.Add(new RoundResult(row, me.Player.PlayerId, them.Player.PlayerId, code, "0", o.RowCoins[reference, j, row],
                    RowCards(me, row), RowCategory(me, row), RowCards(them, row), RowCategory(them, row),
                    winner?.SpecialMultipliers[row] ?? 1, winner?.MissionMultipliers[row] ?? 1));
            }
        }
        return list;
    }

    static string RowCards(PlayerOutcome p, int row)
    {
        // A fouled player's row is sent as this mark in place of cards, and the deck is not read
        // at all.
        if (p.Fouled) return "B";
        var deck = p.Player.Deck!;
        // The deck is stored back row first: positions 0 to 4 are the back, 5 to 9 the middle, and
        // the rest from 10 the front.
        var cards = row switch { HandScorer.Front => deck[10..], HandScorer.Middle => deck[5..10], _ => deck[..5] };
        return ResultStrings.Cards(Codes(cards));
    }

    static string RowCategory(PlayerOutcome p, int row) =>
        p.Fouled ? "0" : RowEvaluator.Category(p.RowValues[row]).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Serves dragon and instant wins. Everyone in the room gets the same message, as there are no
    /// row comparisons that depend on the viewer.
    /// </summary>
    void SendSpecialResult(HandOutcome outcome, List<TableSeat> players, int[] levelUps)
    {
        int holder = outcome.HolderIndex;
        // The holder comes first and the others keep their order: holder 2 of four players gives
        // 2, 0, 1, 3. Positions therefore do not match seats, unlike in the normal totals, and
        // entries with id -1 fill the list up to the seat count.
        var order = new List<int> { holder };
        order.AddRange(Enumerable.Range(0, players.Count).Where(i => i != holder));
        int Outcome(int i) => i == holder ? SpecialHandOutcome.Won : outcome.Players[i].Bankrupt ? SpecialHandOutcome.LostBankrupt : SpecialHandOutcome.Lost;
        var cards = Codes(players[holder].Cards);
        DataObject message;
        string command;
        if (outcome.Type == GameResultType.Dragon)
        {
            // Amounts go out without a sign, so a delta of -300 is sent as 300 and the outcome
            // code tells whether it was won or lost.
            var totals = order.Select(i => new DragonTotalResult(players[i].PlayerId, Math.Abs(outcome.Players[i].Delta), Outcome(i),
                players[i].Coins, levelUps[i], players[i].Level, null)).ToList();
            while (totals.Count < _seats.Length) totals.Add(new DragonTotalResult(-1, 0, 0, 0, 0, 0, null));
            int modifier = outcome.Special == SpecialHand.GrandDragon ? 2 : 1;
            _lastTotals = ResultStrings.WriteDragonTotals(totals);
            _lastResultId = (int)GameResultType.Dragon;
            _lastDragonCards = cards;
            _lastDragonModifier = modifier;
            _lastInstantCards = null;
            command = DRAGON_RESULT;
            message = new DataObject().PutInt(DRAGON_MODIFIER, modifier).PutUtfStringArray(DRAGON_CARDS, cards).PutUtfStringArray(TOTAL_RESULT, _lastTotals);
        }
        else
        {
            // This branch needs an outcome whose special hand has an instant kind; without one,
            // reading Value throws. The filler entries carry the kind as well.
            int kind = (int)SpecialHands.InstantKindOf(outcome.Special)!.Value;
            var totals = order.Select(i => new InstantTotalResult(players[i].PlayerId, Math.Abs(outcome.Players[i].Delta), Outcome(i), kind,
                players[i].Coins, levelUps[i], players[i].Level, null)).ToList();
            while (totals.Count < _seats.Length) totals.Add(new InstantTotalResult(-1, 0, 0, kind, 0, 0, 0, null));
            _lastTotals = ResultStrings.WriteInstantTotals(totals);
            _lastResultId = (int)GameResultType.Instant;
            _lastInstantCards = cards;
            _lastDragonCards = null;
            command = INSTANTWIN_RESULT;
            message = new DataObject().PutUtfStringArray(INSTANTWIN_CARDS, cards).PutUtfStringArray(TOTAL_RESULT, _lastTotals);
        }
        Server.SendToRoom(RoomKey, command, message);
    }
}
