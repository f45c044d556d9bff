namespace Vorna.Game.Protocol;

/// <summary>
/// The totals of an instant-win hand as read: the kind, taken from the holder's (first) text and null
/// when that text is unreadable or names no known kind, and one entry per seat text, null where a text
/// was unreadable.
/// </summary>
public sealed record InstantTotals(InstantWinKind? Kind, IReadOnlyList<InstantTotalResult?> Seats)
{
    public static InstantTotals Empty { get; } = new(null, []);
}
