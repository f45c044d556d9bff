using System.Data.Common;
using Vorna.Engine.Logging;

namespace Vorna.LocalServer;

/// <summary>
/// The settlements of hands the store refused to write (a database fault, not a rule), kept in order and written
/// again on every tick of the servers until the store takes them, so a played hand is never lost. Its players stay
/// out of new hands, and their stakes stay held, until then. Dispatcher thread only.
/// </summary>
internal sealed class PendingSettlements(PlayerStore store)
{
    readonly Queue<HandSettlement> _waiting = [];

    /// <summary>Hands waiting to be written.</summary>
    public int Count => _waiting.Count;

    /// <summary>True while a hand of the player waits to be written.</summary>
    public bool Holds(int playerId) => _waiting.Any(h => h.Seats.Any(s => s.PlayerId == playerId));

    /// <summary>
    /// Writes the hand after any that wait, or keeps it when the store refuses; the balances after it, or null when
    /// it waits. A refusal by the rules (a player who cannot pay) is the caller's, as before.
    /// </summary>
    public IReadOnlyDictionary<int, long>? Record(HandSettlement hand)
    {
        if (_waiting.Count > 0)
        {
            _waiting.Enqueue(hand);
            Log.Warn($"Hand of room {hand.RoomKey} waits behind {_waiting.Count - 1} settlement(s) the store has not taken yet");
            Retry();
            return null;
        }
        try
        {
            return store.Coins.RecordHandSettlement(hand);
        }
        catch (DbException e)
        {
            _waiting.Enqueue(hand);
            Log.Error($"Hand of room {hand.RoomKey} could not be written ({e.Message}); it is kept and written again");
            return null;
        }
    }

    /// <summary>Writes the waiting hands in order, as far as the store takes them.</summary>
    public void Retry()
    {
        while (_waiting.TryPeek(out var hand))
        {
            try
            {
                store.Coins.RecordHandSettlement(hand);
            }
            catch (DbException)
            {
                return; // still refused: the next tick tries again
            }
            catch (InvalidOperationException e)
            {
                // The rules refuse it now (a player gone from the store): written it can never be, and it holds up the rest.
                Log.Error($"Hand of room {hand.RoomKey}, kept after a store fault, is refused by the rules and dropped: {e.Message}");
            }
            _waiting.Dequeue();
            Log.Info($"Hand of room {hand.RoomKey}, kept after a store fault, is written");
        }
    }
}
