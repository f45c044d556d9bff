using System.Globalization;
using Vorna.Game.Protocol;

namespace Vorna.LocalServer;

/// <summary>
/// Writes the result texts of "GameResult", "DragonResult", "InstanWinResult" and "LastTotalResult"
/// from the same records the client reads them into. A record that cannot be written faithfully
/// (a text field holding the field separator, too many seats, a round-result count that fits no hand)
/// is a bug in the game server and throws at once.
/// </summary>
public static class ResultStrings
{
    /// <summary>One normal-layout "TotalResult" text; the league points field only when the record carries it.</summary>
    public static string Write(NormalTotalResult r) => Join(r.LeaguePoints,
        N(r.PlayerId), N(r.WonCoins), N(r.Foul), N(r.BonusWinnerId), N(r.HandCoins), Field(r.Reserved, nameof(r.Reserved)),
        N(r.LevelUp), N(r.Level));

    /// <summary>One dragon-layout "TotalResult" text.</summary>
    public static string Write(DragonTotalResult r) => Join(r.LeaguePoints,
        N(r.PlayerId), N(r.Coins), N(r.Outcome), N(r.HandCoins), N(r.LevelUp), N(r.Level));

    /// <summary>One instant-layout "TotalResult" text.</summary>
    public static string Write(InstantTotalResult r) => Join(r.LeaguePoints,
        N(r.PlayerId), N(r.Coins), N(r.Outcome), N(r.Kind), N(r.HandCoins), N(r.LevelUp), N(r.Level));

    /// <summary>One "RoundResult" text.</summary>
    public static string Write(RoundResult r) => Join(null,
        N(r.Row), N(r.ReferenceId), N(r.OpponentId), N(r.Outcome), Field(r.Reserved, nameof(r.Reserved)), N(r.Coins),
        Field(r.ReferenceCards, nameof(r.ReferenceCards)), Field(r.ReferenceCategory, nameof(r.ReferenceCategory)),
        Field(r.OpponentCards, nameof(r.OpponentCards)), Field(r.OpponentCategory, nameof(r.OpponentCategory)),
        N(r.SpecialMultiplier), N(r.MissionMultiplier));

    /// <summary>"TotalResult" of "GameResult", one text per seat.</summary>
    public static string[] WriteNormalTotals(IReadOnlyList<NormalTotalResult> seats) => Seats(seats, Write);

    /// <summary>"TotalResult" of "DragonResult", the holder first.</summary>
    public static string[] WriteDragonTotals(IReadOnlyList<DragonTotalResult> seats) => Seats(seats, Write);

    /// <summary>"TotalResult" of "InstanWinResult", the holder first.</summary>
    public static string[] WriteInstantTotals(IReadOnlyList<InstantTotalResult> seats) => Seats(seats, Write);

    /// <summary>"RoundResult" of "GameResult": three blocks (back, middle, front rows) of one text per opponent.</summary>
    public static string[] WriteRoundResults(IReadOnlyList<RoundResult> comparisons)
    {
        ArgumentNullException.ThrowIfNull(comparisons);
        if (comparisons.Count is not (3 or 6 or 9))
            throw new ArgumentException(
                $"A hand of 2 to {HandResultParser.MaxSeats} players has 3, 6 or 9 round results, not {comparisons.Count}; " +
                $"place them with {nameof(HandResultParser)}.{nameof(HandResultParser.RoundResultIndex)}.", nameof(comparisons));
        return Seats(comparisons, Write, comparisons.Count);
    }

    /// <summary>"LastTotalResult" and the "LastResultID" that names its layout.</summary>
    public static (string[] Texts, int LastResultId) WriteLastTotals(LastTotalResult last)
    {
        ArgumentNullException.ThrowIfNull(last);
        return last.Type switch
        {
            GameResultType.Normal => (Seats(last.Normal, Write), (int)GameResultType.Normal),
            GameResultType.Dragon => (Seats(last.Dragon, Write), (int)GameResultType.Dragon),
            _ => (Seats(last.Instant.Seats, Write), (int)GameResultType.Instant),
        };
    }

    /// <summary>The card field of one row: every card code followed by ".".</summary>
    public static string Cards(IEnumerable<string> codes)
    {
        ArgumentNullException.ThrowIfNull(codes);
        return string.Concat(codes.Select(c =>
        {
            if (string.IsNullOrEmpty(Field(c, nameof(codes))) || c.Contains(HandResultParser.CardTerminator))
                throw new ArgumentException($"'{c}' is not a card code.", nameof(codes));
            return c + HandResultParser.CardTerminator;
        }));
    }

    static string[] Seats<T>(IReadOnlyList<T?> seats, Func<T, string> write, int max = HandResultParser.MaxSeats) where T : class
    {
        ArgumentNullException.ThrowIfNull(seats);
        if (seats.Count > max)
            throw new ArgumentException($"At most {max} result texts fit one hand, not {seats.Count}.", nameof(seats));
        var texts = new string[seats.Count];
        for (int i = 0; i < seats.Count; i++)
            texts[i] = write(seats[i] ?? throw new ArgumentException($"Result {i} is missing; write an empty seat with player id -1.", nameof(seats)));
        return texts;
    }

    static string Join(int? optional, params string[] fields)
    {
        var text = string.Join(HandResultParser.FieldSeparator, fields);
        return optional is { } extra ? text + HandResultParser.FieldSeparator + N(extra) : text;
    }

    static string N(long value) => value.ToString(CultureInfo.InvariantCulture);

    static string Field(string? value, string name)
    {
        ArgumentNullException.ThrowIfNull(value, name);
        if (value.Contains(HandResultParser.FieldSeparator))
            throw new ArgumentException($"'{value}' holds the field separator '{HandResultParser.FieldSeparator}' and would split the text.", name);
        return value;
    }
}
