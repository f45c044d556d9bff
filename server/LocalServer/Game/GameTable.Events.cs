/*
 * Books the side effects of a scored hand in the player store and tells the players about them.
 * AfterSettle handles losses first, then the jackpot, and ends with CountHotTime. The hot-time
 * window is worked out from the clock at each read, not stored, so the hand's terms and the count
 * each use the window open at that moment.
 */
using Vorna.Engine.Logging;
using Vorna.Engine.Realtime;
using Vorna.Game.Cards;
using Vorna.Game.Protocol;
using static Vorna.Game.Protocol.ServerConstant;

namespace Vorna.LocalServer;

// What a settled hand does beyond the coins: the Zodi bank and VIP payback of the losers, the jackpot pool and its
// prize for a special hand, and the hot-time count with its chest.
internal sealed partial class GameTable
{
    EventOptions Events => Options.Events;

    /// <summary>The hot-time window running now, or null.</summary>
    (DateTime Start, DateTime End)? HotTimeNow => Events.HotTimeAt(Options.Time.GetUtcNow().UtcDateTime);

    /// <summary>
    /// Terms multiplies this into the mission's own multiplier: 3 becomes 6 when the hot-time
    /// setting is 2, and the 1 outside hot time changes nothing.
    /// </summary>
    int HotTimeMissionMultiplier => HotTimeNow != null ? Events.HotTimeMissionMultiplier : 1;

    /// <summary>
    /// The list must be in the order that was scored, because outcome.Players and HolderIndex are
    /// matched to it by position.
    /// </summary>
    void AfterSettle(HandOutcome outcome, List<TableSeat> players)
    {
        // A tournament hand moves table coins only.
        if (Tournament != null) return;
        try
        {
            for (int i = 0; i < players.Count; i++)
            {
                if (players[i].IsBot) continue;
                long delta = outcome.Players[i].Delta;
                ZodiBank.CollectLoss(_servers.Store, players[i].PlayerId, delta);
                if (delta < 0) VipActions.AccruePayBack(_servers.Store, players[i].PlayerId, -delta * VipActions.PayBackLossPercent / 100);
            }
            var seed = Options.Jackpot;
            // Bots' seats count too: four seats at a base bet of 100 and 10 per cent add 40. The
            // pool grows before a prize is drawn from it.
            _servers.Store.Jackpot.GrowJackpot(seed, BaseBet * players.Count * Events.JackpotSharePercent / 100);
            if (outcome.HolderIndex >= 0 && players[outcome.HolderIndex] is { IsBot: false } holder
                && Events.JackpotPrizes.TryGetValue(outcome.Special, out var percent) && percent > 0)
            {
                var prize = _servers.Store.Jackpot.PayJackpot(seed, seed / 10, holder.PlayerId, holder.Nickname, outcome.Special.ToString(), percent);
                if (prize > 0)
                {
                    // The seat keeps its own coin figure, which StartCountdown reads afresh from
                    // the store before the next hand.
                    holder.Coins += prize;
                    Log.Info($"Table {RoomKey}: player {holder.PlayerId} won the jackpot ({prize}) with {outcome.Special}");
                    _servers.Master.AnnounceJackpot(RoomKey, holder.Nickname, prize);
                }
            }
            CountHotTime(players);
        }
        catch (InvalidOperationException e)
        {
            // Steps already booked stay and the remaining ones are skipped for this hand; other
            // exception types pass to the caller.
            Log.Error($"Table {RoomKey}: the events of hand {_handNumber} failed: {e.Message}");
        }
    }

    void CountHotTime(List<TableSeat> players)
    {
        if (HotTimeNow is not { } window) return;
        foreach (var seat in players.Where(s => !s.IsBot))
        {
            var (hands, given) = _servers.Store.HotTime.CountHotTimeHand(seat.PlayerId, window.Start, Events.HotTimeTarget, Events.HotTimeChestCoins);
            if (given) Log.Info($"Table {RoomKey}: player {seat.PlayerId} reached the hot-time target; a chest of {Events.HotTimeChestCoins} waits in his gift box");
            // A player without a connection still has his hand counted; only the message is left
            // out.
            if (seat.Session != null)
                Server.Send(seat.Session, GAME_HOT_TIME_EVENT, new DataObject()
                    .PutInt(HOT_TIME_EVENT_CURRENT, hands).PutInt(HOT_TIME_EVENT_TARGET, Events.HotTimeTarget).PutInt(HOT_TIME_MISSION_MULTI, Events.HotTimeMissionMultiplier));
        }
    }
}
