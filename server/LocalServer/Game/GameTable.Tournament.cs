using System.Globalization;
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.Game.Cards;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

// A tournament table's rounds. After each hand but the last every player decides, within the decision time, to continue or to
// leave: a player with table coins left continues for free; one without pays a new stake (coins, or diamonds when the
// coins do not reach) to continue. Those who leave, or do not decide in time, give their table coins to the pot.
// The last player at the table, or after the last round the one with the most table coins, wins the pot and his own
// table coins. Bots continue while they have table coins.
internal sealed partial class GameTable
{
    const int Continues = 1, Deciding = 0, Leaves = 2, NoDecision = -1;

    long AddToPot(TableSeat seat)
    {
        if (Tournament == null) return 0;
        long coins = Math.Max(0, seat.Coins);
        Tournament.Pot += coins;
        seat.Coins = 0;
        return coins;
    }

    /// <summary>A tournament whose entrant never sat down gives the entry back.</summary>
    void RefundUnusedEntry()
    {
        if (Tournament is not { Seated: false } t) return;
        t.Seated = true;
        _servers.Store.Coins.ChangeCoins(t.Entrant, t.Stake);
        Log.Info($"Table {RoomKey}: player {t.Entrant} never came to his tournament; the entry of {t.Stake} coins is paid back");
    }

    void StartDecision()
    {
        var t = Tournament!;
        t.Decisions.Clear();
        t.PaidWithDiamonds.Clear();
        t.DecisionLeft = Events.TournamentDecisionSeconds;
        foreach (var seat in Occupied.ToList())
        {
            if (seat.IsBot)
            {
                t.Decisions[seat.PlayerId] = seat.Coins > 0;
                continue;
            }
            if (seat.Session != null) Server.Send(seat.Session, TOURNAMENT_DISPLAY_BETTING, DisplayBet(seat));
        }
        SendDecisions();
    }

    DataObject DisplayBet(TableSeat seat) => PutDisplayBet(new DataObject(), seat, COINS);

    /// <summary>The round just played and the offer to go on, with the player's coins under <paramref name="coinsKey"/>.</summary>
    DataObject PutDisplayBet(DataObject d, TableSeat seat, string coinsKey)
    {
        var t = Tournament!;
        bool passed = seat.Coins > 0;
        long coins = _servers.Store.Coins.GetCoins(seat.PlayerId) ?? 0;
        int diamonds = (int)Math.Min(int.MaxValue, _servers.Store.Coins.GetDiamonds(seat.PlayerId));
        return d
            .PutInt(TOURNAMENT_LAST_ROUND, t.Round)
            .PutLong(TOURNAMENT_LAST_BASEBET, t.RoundBet)
            .PutInt(TOURNAMENT_LAST_ROUND_STATUS, passed ? 1 : 0)
            .PutInt(TOURNAMENT_BANKRUPT_COIN_STATUS, passed || coins >= t.Stake ? 0 : 1)
            .PutInt(TOURNAMENT_BANKRUPT_DIA_STATUS, passed || coins >= t.Stake || diamonds >= Events.TournamentContinueDiamonds ? 0 : 1)
            .PutInt(TOURNAMENT_CURRENT_ROUND, t.Round + 1)
            .PutLong(TOURNAMENT_CURRENT_BASEBET, t.RoundBetOf(t.Round + 1))
            .PutLong(TOURNAMENT_CURRENT_CARD_VALUE, t.RoundBetOf(t.Round + 1))
            .PutInt(TOURNAMENT_NEXT_ROUND, t.Round + 2)
            .PutLong(TOURNAMENT_NEXT_BASEBET, t.RoundBetOf(t.Round + 2))
            .PutLong(TABLE_COINS, seat.Coins)
            .PutInt(TOTAL_DIAMOND, diamonds)
            .PutLong(coinsKey, coins)
            .PutLong(TOURNAMENT_CONTINUE_COIN_FEE, passed ? 0 : t.Stake)
            .PutInt(TOURNAMENT_CONTINUE_DIAMOND_FEE, passed ? 0 : Events.TournamentContinueDiamonds)
            .PutInt(TIME, t.DecisionLeft)
            .PutBool(IS_TOURNAMENT, true);
    }

    /// <summary>
    /// What a player coming back to a tournament table needs on top of the running hand: the table's phase, every
    /// seat's status and, while the round's decision runs, the offer to go on.
    /// </summary>
    void PutTournamentState(DataObject info, TableSeat? own)
    {
        var t = Tournament!;
        var phase = t.Deciding ? TournamentPlayingStatus.BETTING
            : IsHandRunning ? TournamentPlayingStatus.GAME_PLAY
            : Phase == PlayingStatus.RESULT ? TournamentPlayingStatus.RESULT
            : Phase == PlayingStatus.COUNTDOWN_START_GAME ? TournamentPlayingStatus.COUNTDOWN_START_ROUND
            : TournamentPlayingStatus.WAIT_FOR_PLAYER;
        info.PutInt(PLAYING_STATUS, (int)phase);
        for (int i = 0; i < _seats.Length; i++)
        {
            var s = _seats[i];
            info.PutDataObject(InRoomProtocol.TournamentSeatKey(i), new DataObject()
                .PutInt(USER_ID, s?.PlayerId ?? -1)
                .PutUtfString(PLAYER_STATUS, s == null ? TournamentSeatStatus.EMPTY : SeatStatus(s, phase)));
        }
        if (phase == TournamentPlayingStatus.BETTING && own != null)
            PutDisplayBet(info, own, MY_COINS).PutLong(SERVER_TIME, Options.Time.GetUtcNow().ToUnixTimeMilliseconds());
    }

    string SeatStatus(TableSeat seat, TournamentPlayingStatus phase) => phase switch
    {
        TournamentPlayingStatus.BETTING => !Tournament!.Decisions.TryGetValue(seat.PlayerId, out var go) ? TournamentSeatStatus.BETTING
            : go ? TournamentSeatStatus.BETTING_DONE : TournamentSeatStatus.FAILED,
        TournamentPlayingStatus.GAME_PLAY when seat.InHand => seat.Submitted ? TournamentSeatStatus.PLAYING_DONE : TournamentSeatStatus.PLAYING,
        TournamentPlayingStatus.RESULT => TournamentSeatStatus.PLAYING_DONE,
        _ => TournamentSeatStatus.WAIT_OTHER_PLAYER,
    };

    void TickDecision()
    {
        var t = Tournament!;
        if (--t.DecisionLeft > 0 && Occupied.Any(s => !t.Decisions.ContainsKey(s.PlayerId)))
        {
            Server.SendToRoom(RoomKey, TOURNAMENT_COUNTDOWN_BETTING, new DataObject().PutInt(TIME, t.DecisionLeft));
            return;
        }
        t.DecisionLeft = 0;
        ResolveDecisions();
    }

    /// <summary>"TournamentResultBet" {"TournamentIsContinue" int: 1 continue, 0 leave}: the player's decision, once per round.</summary>
    public void Decide(RealtimeSession session, DataObject p)
    {
        var seat = Occupied.FirstOrDefault(s => s.Session == session);
        var t = Tournament;
        if (t is not { Deciding: true } || seat == null || t.Decisions.ContainsKey(seat.PlayerId)
            || p.GetDataType(TOURNAMENT_IS_CONTINUE) != DataType.Int || p.GetInt(TOURNAMENT_IS_CONTINUE) is not (0 or 1))
        {
            Log.Warn($"Table {RoomKey}: a tournament decision from {session} outside the decision time, repeated or malformed; ignored");
            return;
        }
        bool go = p.GetInt(TOURNAMENT_IS_CONTINUE) == 1;
        if (go && seat.Coins <= 0)
        {
            // Out of table coins: a new stake, in coins when they reach, else in diamonds.
            if (_servers.Store.Coins.ChangeCoins(seat.PlayerId, -t.Stake) != null) seat.Coins = t.Stake;
            else if (_servers.Store.Coins.ChangeDiamonds(seat.PlayerId, -Events.TournamentContinueDiamonds) != null)
            {
                seat.Coins = t.Stake;
                t.PaidWithDiamonds.Add(seat.PlayerId);
            }
            else go = false;
        }
        t.Decisions[seat.PlayerId] = go;
        SendDecisions();
        if (Occupied.All(s => t.Decisions.ContainsKey(s.PlayerId)))
        {
            t.DecisionLeft = 0;
            ResolveDecisions();
        }
    }

    void SendDecisions()
    {
        var t = Tournament!;
        var message = new DataObject();
        for (int i = 0; i < _seats.Length; i++)
        {
            var s = _seats[i];
            int status = s == null ? NoDecision : !t.Decisions.TryGetValue(s.PlayerId, out var go) ? Deciding : go ? Continues : Leaves;
            message.PutDataObject(i.ToString(CultureInfo.InvariantCulture), new DataObject()
                .PutInt(USER_ID, s?.PlayerId ?? -1)
                .PutLong(TABLE_COINS, s?.Coins ?? 0)
                .PutBool(TOURNAMENT_CONTINUE_USE_DIAMOND, s != null && t.PaidWithDiamonds.Contains(s.PlayerId))
                .PutInt(TOURNAMENT_BETTING_STATUS, status));
        }
        Server.SendToRoom(RoomKey, TOURNAMENT_RESULT_BETTING, message);
    }

    void ResolveDecisions()
    {
        var t = Tournament!;
        foreach (var seat in Occupied.ToList())
        {
            if (t.Decisions.TryGetValue(seat.PlayerId, out var go) && go) continue;
            if (!t.Decisions.ContainsKey(seat.PlayerId) && seat.Session != null) Server.Send(seat.Session, TOURNAMENT_FAIL_LEAVE, new DataObject());
            RemoveSeat(Array.IndexOf(_seats, seat), "leaves the tournament", AddToPot(seat));
        }
        var left = Occupied.ToList();
        if (left.Count <= 1 || t.LastRound)
        {
            FinishTournament(left);
            return;
        }
        t.Round++;
        Server.SendToRoom(RoomKey, WAIT_FOR_NEXT_ROUND, new DataObject()
            .PutInt(TOURNAMENT_CURRENT_ROUND, t.Round).PutLong(TOURNAMENT_CURRENT_BASEBET, t.RoundBet)
            .PutLong(TOURNAMENT_CURRENT_CARD_VALUE, t.RoundBet).PutLong(POT_COINS, t.Pot));
        Phase = PlayingStatus.WAIT_START_GAME;
        TickWaiting();
    }

    /// <summary>Pays the winner the pot and his table coins, gives every other player still seated his table coins back, and records the results.</summary>
    void FinishTournament(List<TableSeat> left)
    {
        var t = Tournament!;
        var winner = left.OrderByDescending(s => s.Coins).FirstOrDefault();
        foreach (var seat in left)
        {
            bool won = seat == winner;
            long paid = seat.Coins + (won ? t.Pot : 0);
            int points = t.Round * 10 + (won ? 100 * t.Grade : 0);
            if (!seat.IsBot)
            {
                if (paid > 0) _servers.Store.Coins.ChangeCoins(seat.PlayerId, paid);
                _servers.Store.Tournaments.RecordTournamentResult(seat.PlayerId, t.Grade, points, won ? paid : 0, VipActions.WeekStart(Options.Time.GetUtcNow().UtcDateTime));
                if (won && seat.Session != null)
                    Server.Send(seat.Session, TOURNAMENT_WIN, new DataObject().PutLong(TOURNAMENT_TOTAL_WIN, paid).PutInt(TOURNAMENT_RANKING_POINT, points));
            }
            Log.Info($"Table {RoomKey}: tournament over; {(seat.IsBot ? "bot" : "player")} {seat.PlayerId} {(won ? "wins" : "keeps")} {paid} coins");
            seat.Coins = 0;
        }
        foreach (var seat in Occupied.ToList()) RemoveSeat(Array.IndexOf(_seats, seat), "ends the tournament");
        t.Pot = 0;
        Phase = PlayingStatus.WAIT_START_GAME;
    }
}
