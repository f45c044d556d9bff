using Vorna.Engine.Realtime;

namespace Vorna.LocalServer;

/// <summary>One occupied seat of a table: who sits there and their part in the running hand. Dispatcher thread only.</summary>
internal sealed class TableSeat
{
    public required int PlayerId { get; init; }
    public required string Nickname { get; init; }
    public int Gender { get; init; }
    public int Level { get; set; }
    /// <summary>League grade code (10, 20, ...; 0 none) and division, as the room lists show them.</summary>
    public int LeagueGrade { get; init; }
    public int LeagueDivision { get; init; }
    public long Experience { get; set; }
    public long Coins { get; set; }
    public bool IsBot { get; init; }
    /// <summary>The decoration last bought for this seat (0: none).</summary>
    public int DecoId { get; set; }
    /// <summary>The player's game connection; null for a bot or a player who has dropped.</summary>
    public RealtimeSession? Session { get; set; }
    /// <summary>The player's game connection closed and the seat is kept for his return; the others are told both.</summary>
    public bool Disconnected { get; set; }
    /// <summary>Seated during a hand: plays from the next one.</summary>
    public bool Waiting { get; set; }

    /// <summary>Plays in the running hand.</summary>
    public bool InHand { get; set; }
    public int[] Cards { get; set; } = [];
    /// <summary>The submitted rows (back, middle, front), or null.</summary>
    public int[]? Deck { get; set; }
    /// <summary>A bot's chosen rows, ready before it submits them.</summary>
    public int[]? BotDeck { get; set; }
    /// <summary>The arrangement second at which a bot submits.</summary>
    public int BotSubmitAt { get; set; }

    public bool Submitted => Deck != null;

    public void ClearHand()
    {
        InHand = false;
        Cards = [];
        Deck = null;
        BotDeck = null;
    }
}
