using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.Game.Cards;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer;

internal sealed partial class GameTable
{
    int _left;        // table seconds left in the current phase
    int _elapsed;     // arrangement seconds gone
    int _handNumber;
    int _waited;

    public int MissionId { get; private set; }
    public int MissionMultiplier { get; private set; } = 1;
    int ArrangeSeconds => FastRoom ? Options.ArrangeSecondsFast : Options.ArrangeSecondsNormal;
    long _arrangeStartMs;

    IEnumerable<TableSeat> HandSeats => Occupied.Where(s => s.InHand);

    void OnTick()
    {
        if (_disposed) return;
        try
        {
            Tick();
        }
        catch (Exception e)
        {
            // One table's fault must not stop the others: the hand is dropped and the table starts over.
            Log.Error($"Table {RoomKey}: the hand failed and is dropped: {e}");
            ReleaseStakes(Occupied);
            foreach (var s in Occupied) s.ClearHand();
            Phase = PlayingStatus.WAIT_START_GAME;
        }
    }

    void Tick()
    {
        // A table that no player sits at or has been promised closes; bot tables run until the servers stop.
        if (!BotsOnly && HumanCount == 0 && ActiveReservations() == 0)
        {
            RefundUnusedEntry();
            _servers.Close(this);
            return;
        }
        switch (Phase)
        {
            case PlayingStatus.WAIT_START_GAME:
                TickWaiting();
                break;
            case PlayingStatus.COUNTDOWN_START_GAME:
                if (_left > 1) SendCountdown(--_left);
                else Deal();
                break;
            case PlayingStatus.COUNTDOWN_PLAY_GAME:
                _elapsed++;
                SubmitDueBots();
                if (_left > 0)
                {
                    _left--;
                    Server.SendToRoom(RoomKey, ServerConstant.COUNTDOWN_PLAY_GAME_WEB, new DataObject().PutInt(ServerConstant.TIME, _left));
                    if (_left == 0) _grace = Options.GraceSeconds;
                }
                else _grace--;
                if (AllSubmitted() || (_left == 0 && _grace <= 0)) FinishHand();
                break;
            case PlayingStatus.RESULT when Tournament is { Deciding: true }:
                TickDecision();
                break;
            case PlayingStatus.RESULT:
                if (--_left <= 0) EndResults();
                break;
        }
    }

    int _grace;

    void TickWaiting()
    {
        int players = Occupied.Count();
        if (players >= 2 && (BotsOnly || HumanCount > 0))
        {
            StartCountdown();
            return;
        }
        if (HumanCount == 0 || Options.BotFillSeconds < 0) return;
        if (_waited++ == 0) Server.SendToRoom(RoomKey, ServerConstant.WAIT_FOR_OTHER_USER, new DataObject());
        if (_waited > Options.BotFillSeconds) FillWithBots();
    }

    void StartCountdown()
    {
        // A player whose last hand the store has not written yet plays no new one: his coins are not known until then.
        if (Occupied.FirstOrDefault(s => !s.IsBot && _servers.Settlements.Holds(s.PlayerId)) is { } unsettled)
        {
            if (_waited++ == 0) Log.Warn($"Table {RoomKey}: the next hand waits for the store to take player {unsettled.PlayerId}'s last one");
            return;
        }
        _waited = 0;
        foreach (var seat in Occupied.ToList())
        {
            // Coins bought or spent through the web API since the last hand count too.
            if (!seat.IsBot && Tournament == null) seat.Coins = _servers.Store.Coins.GetCoins(seat.PlayerId) ?? seat.Coins;
            if (seat.Coins >= HandBet || Tournament != null) continue;
            if (seat.Session != null) Server.Send(seat.Session, ServerConstant.BANKRUPT_LEAVE, new DataObject());
            RemoveSeat(Array.IndexOf(_seats, seat), $"is bankrupt with {seat.Coins} coins");
        }
        // A tournament's bots sit down once, before its first hand.
        if ((BotsOnly || HumanCount > 0) && (Tournament == null || _handNumber == 0)) FillWithBots();
        if (Occupied.Count() < 2)
        {
            Phase = PlayingStatus.WAIT_START_GAME;
            if (HumanCount > 0) Server.SendToRoom(RoomKey, ServerConstant.WAIT_FOR_OTHER_USER, new DataObject());
            return;
        }
        Phase = PlayingStatus.COUNTDOWN_START_GAME;
        _left = Options.CountdownSeconds;
        foreach (var seat in Occupied) seat.Waiting = false;
        SendCountdown(_left);
    }

    void SendCountdown(int time) => Server.SendToRoom(RoomKey, ServerConstant.COUNTDOWN_START_GAME, new DataObject().PutInt(ServerConstant.TIME, time));

    void Deal()
    {
        // A bot whose seat is promised to a player on his way sits this hand out, so it can give the seat when he comes.
        int promised = ActiveReservations() - _seats.Count(s => s == null);
        var sittingOut = BotsOnly ? [] : Occupied.Where(s => s.IsBot).Take(Math.Max(0, promised)).ToHashSet();
        var players = Occupied.Where(s => !sittingOut.Contains(s)).ToList();
        if (players.Count < 2)
        {
            Phase = PlayingStatus.WAIT_START_GAME;
            Server.SendToRoom(RoomKey, ServerConstant.WAIT_FOR_OTHER_USER, new DataObject());
            return;
        }
        _handNumber++;
        var deck = Options.Decks.NextDeck(RoomKey);
        if (deck.Length != 52 || deck.Distinct().Count() != 52 || deck.Any(c => (uint)c > 51))
            throw new InvalidOperationException("The deck source gave a deck that is not 52 distinct cards");
        if (HasMission) PickMission();
        for (int k = 0; k < players.Count; k++)
        {
            var seat = players[k];
            seat.ClearHand();
            seat.InHand = true;
            seat.Waiting = false;
            seat.Cards = deck[(13 * k)..(13 * k + 13)];
            // What a player holds at the deal is his stake: held until the settlement, so he cannot move it away mid-hand.
            // A tournament hand plays the tournament's chips, not the player's coins.
            if (!seat.IsBot && Tournament == null) seat.Coins = _servers.Store.Coins.HoldStake(seat.PlayerId) ?? seat.Coins;
        }
        foreach (var bot in sittingOut) bot.Waiting = true;
        Phase = PlayingStatus.SHUFFLE_CARD;
        foreach (var seat in players.Where(s => s.Session != null))
            Server.Send(seat.Session!, ServerConstant.SHUFFLE_CARD, ShuffleCard(seat));

        var special = HandScorer.Score(players.Select(ToHandPlayer).ToList(), Terms);
        if (special.Type != GameResultType.Normal)
        {
            Phase = PlayingStatus.DRAGON_CHECK;
            Settle(special, players);
            return;
        }

        Phase = PlayingStatus.COUNTDOWN_PLAY_GAME;
        _left = ArrangeSeconds;
        _elapsed = 0;
        _grace = Options.GraceSeconds;
        _arrangeStartMs = Options.Time.GetUtcNow().ToUnixTimeMilliseconds();
        var countdown = new DataObject().PutLong(ServerConstant.SERVER_TIME, _arrangeStartMs).PutInt(ServerConstant.TIME, ArrangeSeconds);
        foreach (var seat in players.Where(s => s.Session != null)) Server.Send(seat.Session!, ServerConstant.COUNTDOWN_PLAY_GAME, countdown);
        SendReadyInfo();
        foreach (var bot in players.Where(s => s.IsBot)) PrepareBot(bot);
    }

    void PickMission()
    {
        MissionId = Random.Shared.Next(1, 19);
        MissionMultiplier = Random.Shared.Next(2, 4);
        Server.SendToRoom(RoomKey, ServerConstant.MISSION, MissionMessage());
    }

    HandTerms Terms => new(HandBet, HasMission ? MissionId : 0, MissionMultiplier * HotTimeMissionMultiplier);

    static HandPlayer ToHandPlayer(TableSeat s) => new(s.PlayerId, s.Cards, s.Deck, s.Coins);

    // The arrangement search takes a few milliseconds, so it runs on the thread pool and the bot
    // submits at its chosen second once the answer is back on the dispatcher.
    void PrepareBot(TableSeat bot)
    {
        bot.BotSubmitAt = Random.Shared.Next(Options.BotMinSubmitSeconds, Options.BotMaxSubmitSeconds + 1);
        int hand = _handNumber;
        var cards = bot.Cards;
        Task.Run(() =>
        {
            var deck = BotArrangement(cards);
            Server.Post(() =>
            {
                if (hand != _handNumber || !bot.InHand || _disposed) return;
                bot.BotDeck = deck;
                SubmitDueBots();
                if (AllSubmitted() && Phase == PlayingStatus.COUNTDOWN_PLAY_GAME) FinishHand();
            });
        });
    }

    /// <summary>The rows a bot submits for 13 cards: back, middle, front; the cards as dealt when every way is fouled.</summary>
    internal static int[] BotArrangement(int[] cards)
    {
        Span<int> front = stackalloc int[3], middle = stackalloc int[5], back = stackalloc int[5];
        if (!ArrangementFinder.TryFindBest(cards, front, middle, back)) return (int[])cards.Clone();
        return [.. back, .. middle, .. front];
    }

    void SubmitDueBots()
    {
        if (Phase != PlayingStatus.COUNTDOWN_PLAY_GAME) return;
        bool any = false;
        foreach (var bot in HandSeats.Where(s => s.IsBot && !s.Submitted && s.BotDeck != null && s.BotSubmitAt <= _elapsed))
        {
            bot.Deck = bot.BotDeck;
            any = true;
        }
        if (any) SendReadyInfo();
    }

    bool AllSubmitted() => HandSeats.All(s => s.Submitted);

    /// <summary>A player's "GameReady": the 13 cards he was dealt in rows back, middle, front.</summary>
    public void Submit(RealtimeSession session, DataObject parameters)
    {
        var seat = Occupied.FirstOrDefault(s => s.Session == session);
        if (seat == null)
        {
            Log.Warn($"Table {RoomKey}: GameReady from {session}, who has no seat here; ignored");
            return;
        }
        if (!seat.InHand || Phase != PlayingStatus.COUNTDOWN_PLAY_GAME || (_left == 0 && _grace <= 0))
        {
            Log.Info($"Table {RoomKey}: GameReady from player {seat.PlayerId} outside the arrangement time");
            Server.Send(session, ServerConstant.LATE_RESULT_WARNING, new DataObject());
            return;
        }
        if (seat.Submitted)
        {
            Log.Warn($"Table {RoomKey}: a second GameReady from player {seat.PlayerId}; the first stands");
            return;
        }
        var deck = parameters.GetIntArray(ServerConstant.USER_MAKE_DECK);
        if (deck == null || deck.Length != 13 || deck.Distinct().Count() != 13 || !deck.Order().SequenceEqual(seat.Cards.Order()))
        {
            Log.Warn($"Table {RoomKey}: GameReady from player {seat.PlayerId} does not hold exactly the 13 dealt cards; ignored");
            return;
        }
        seat.Deck = deck;
        Server.Send(session, ServerConstant.ACCEPT_RESULT_DONE, new DataObject());
        SendReadyInfo();
        if (AllSubmitted()) FinishHand();
    }

    /// <summary>"ResortDeck": the player's cards again, strongest first.</summary>
    public void Resort(RealtimeSession session)
    {
        var seat = Occupied.FirstOrDefault(s => s.Session == session);
        if (seat == null || !seat.InHand || Phase != PlayingStatus.COUNTDOWN_PLAY_GAME)
        {
            Log.Warn($"Table {RoomKey}: ResortDeck from {session} outside an arrangement; ignored");
            return;
        }
        var sorted = seat.Cards.OrderByDescending(c => SpecialHands.ValueOf(c) * 4 + c / 13).ToArray();
        Server.Send(session, ServerConstant.RESORT_CARD, new DataObject().PutUtfStringArray(ServerConstant.CARDS, Codes(sorted)));
    }

    /// <summary>"RequestLeaveRoom": granted unless the player is in the running hand.</summary>
    public void RequestLeave(RealtimeSession session)
    {
        var seat = Occupied.FirstOrDefault(s => s.Session == session);
        bool granted = seat == null ? _watchers.Remove(session) : !(seat.InHand && IsHandRunning);
        Server.Send(session, ServerConstant.REQUEST_LEAVE_ROOM, new DataObject().PutBool(ServerConstant.REQUEST_RESULT, granted));
        if (!granted) return;
        if (seat != null) RemoveSeat(Array.IndexOf(_seats, seat), "leaves", AddToPot(seat));
        else Server.LeaveRoom(session);
    }

    void FinishHand()
    {
        var players = HandSeats.ToList();
        if (players.Count < 2)
        {
            Log.Info($"Table {RoomKey}: hand {_handNumber} has fewer than two players left and is dropped");
            ReleaseStakes(players);
            foreach (var s in players) s.ClearHand();
            Phase = PlayingStatus.RESULT;
            _left = 1;
            // The player left in it is told the hand is off and the table waits for others, as at a table of one.
            Server.SendToRoom(RoomKey, ServerConstant.WAIT_FOR_OTHER_USER, new DataObject());
            return;
        }
        var outcome = HandScorer.Score(players.Select(ToHandPlayer).ToList(), Terms);
        Settle(outcome, players);
        _servers.Bots.AfterHand(this);
    }

    void EndResults()
    {
        foreach (var seat in Occupied.ToList())
        {
            seat.ClearHand();
            if (!seat.IsBot && seat.Session == null) RemoveSeat(Array.IndexOf(_seats, seat), "was gone when the hand ended", AddToPot(seat));
        }
        if (Tournament != null)
        {
            // After the last round there is nothing to decide: the table is settled at once.
            if (Tournament.LastRound || Occupied.Count() < 2) FinishTournament(Occupied.ToList());
            else StartDecision();
            return;
        }
        Phase = PlayingStatus.WAIT_START_GAME;
        TickWaiting();
    }

    void FillWithBots()
    {
        int free = _seats.Count(s => s == null) - ActiveReservations();
        if (free <= 0) return;
        for (int i = 0; i < _seats.Length && free > 0; i++)
        {
            if (_seats[i] != null) continue;
            var bot = _servers.NewBot(Tournament?.Stake ?? BaseBet * Options.BotStakeInBets);
            bot.Waiting = IsHandRunning;
            _seats[i] = bot;
            free--;
            Log.Info($"Table {RoomKey}: bot {bot.PlayerId} sits at seat {i}");
            Server.SendToRoom(RoomKey, ServerConstant.USER_ENTER_ROOM, UserEnterRoom(bot));
        }
        _servers.Master.RoomSeatsChanged(this);
    }

    void ReleaseStakes(IEnumerable<TableSeat> seats)
    {
        foreach (var s in seats)
            // A hand kept for the store to write later still needs its stake held.
            if (!s.IsBot && s.InHand && !_servers.Settlements.Holds(s.PlayerId)) _servers.Store.Stakes.ReleaseStake(s.PlayerId);
    }

    static string[] Codes(IEnumerable<int> cards) => cards.Select(c => PlayingCardCodes.ToCode((PlayingCards)c)).ToArray();
}
