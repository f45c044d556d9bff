using System.Globalization;
using Vorna.Engine.Logging;

namespace Vorna.Game.Protocol;

/// <summary>
/// Reads the colon-separated result texts of "GameResult", "DragonResult", "InstanWinResult" and
/// "LastTotalResult" into records. Server input never makes it throw: a text that cannot be read
/// (too few fields, a field that is not a decimal integer, a row index out of range) is logged and
/// left as null in its slot, so the other slots keep their positions; texts for more seats than the
/// table has are logged and left out. Pure apart from its log lines, so any thread may call it.
/// </summary>
public static class HandResultParser
{
    /// <summary>Separates the fields of one result text.</summary>
    public const char FieldSeparator = ':';

    /// <summary>Follows every card code in the card fields of "RoundResult".</summary>
    public const char CardTerminator = '.';

    /// <summary>Seats at a table, and so the most "TotalResult" texts that are read.</summary>
    public const int MaxSeats = InRoomProtocol.SeatCount;

    public const int NormalFieldCount = 8;
    public const int DragonFieldCount = 6;
    public const int InstantFieldCount = 7;
    public const int RoundFieldCount = 12;

    /// <summary>The layout of "LastTotalResult" for a "LastResultID": 0 normal, 1 dragon, any other value instant win.</summary>
    public static GameResultType ResultTypeOf(int lastResultId) => lastResultId switch
    {
        0 => GameResultType.Normal,
        1 => GameResultType.Dragon,
        _ => GameResultType.Instant,
    };

    /// <summary>The index in "RoundResult" of the comparison with opponent <paramref name="slot"/> in block <paramref name="block"/> (0 back, 1 middle, 2 front rows).</summary>
    public static int RoundResultIndex(int players, int block, int slot) => (players - 1) * block + slot;

    /// <summary>Reads "TotalResult" of "GameResult" (normal layout, 8 or 9 fields per text).</summary>
    public static IReadOnlyList<NormalTotalResult?> ParseNormalTotals(string[]? texts) =>
        ReadTotals(texts, "normal TotalResult", NormalFieldCount, r => new NormalTotalResult(
            r.Int(0), r.Long(1), r.Byte(2), r.Int(3), r.Long(4), r.Text(5), r.Int(6), r.Int(7), r.OptionalInt(8)));

    /// <summary>Reads "TotalResult" of "DragonResult" (dragon layout, 6 or 7 fields per text; the first text is the holder's).</summary>
    public static IReadOnlyList<DragonTotalResult?> ParseDragonTotals(string[]? texts) =>
        ReadTotals(texts, "dragon TotalResult", DragonFieldCount, r => new DragonTotalResult(
            r.Int(0), r.Long(1), r.Int(2), r.Long(3), r.Int(4), r.Int(5), r.OptionalInt(6)));

    /// <summary>
    /// Reads "TotalResult" of "InstanWinResult" (instant layout, 7 or 8 fields per text). The kind is
    /// taken from the holder's (first) text; an unknown kind is logged and read as null.
    /// </summary>
    public static InstantTotals ParseInstantTotals(string[]? texts)
    {
        var seats = ReadTotals(texts, "instant TotalResult", InstantFieldCount, r => new InstantTotalResult(
            r.Int(0), r.Long(1), r.Int(2), r.Int(3), r.Long(4), r.Int(5), r.Int(6), r.OptionalInt(7)));
        InstantWinKind? kind = null;
        if (seats.Length > 0 && seats[0] is { } holder)
        {
            if (Enum.IsDefined((InstantWinKind)holder.Kind)) kind = (InstantWinKind)holder.Kind;
            else Log.Warn($"instant TotalResult: unknown instant-win kind {holder.Kind}; the kind is skipped");
        }
        return new InstantTotals(kind, seats);
    }

    /// <summary>Reads "LastTotalResult" of "CurrentGameInfo" in the layout that <paramref name="lastResultId"/> names.</summary>
    public static LastTotalResult ParseLastTotals(string[]? texts, int lastResultId) => ResultTypeOf(lastResultId) switch
    {
        GameResultType.Normal => LastTotalResult.OfNormal(ParseNormalTotals(texts)),
        GameResultType.Dragon => LastTotalResult.OfDragon(ParseDragonTotals(texts)),
        _ => LastTotalResult.OfInstant(ParseInstantTotals(texts)),
    };

    /// <summary>
    /// Reads "RoundResult" for a hand of <paramref name="players"/> players (2 to 4): three blocks
    /// (back, middle, front rows) of players − 1 texts each; see <see cref="RoundResultIndex"/>.
    /// For any other player count nothing is read. A short array yields only the texts it has.
    /// </summary>
    public static IReadOnlyList<RoundResult?> ParseRoundResults(string[]? texts, int players)
    {
        if (players is < 2 or > MaxSeats)
        {
            Log.Warn($"RoundResult: a hand of {players} players cannot be read; the table seats 2 to {MaxSeats}");
            return [];
        }
        if (texts == null) return [];
        int expected = 3 * (players - 1);
        if (texts.Length > expected)
            Log.Warn($"RoundResult: {texts.Length} texts for {players} players; the {texts.Length - expected} after the first {expected} are skipped");
        int count = Math.Min(expected, texts.Length);
        var results = new RoundResult?[count];
        for (int i = 0; i < count; i++)
        {
            var r = FieldReader.Open("RoundResult", i, texts[i], RoundFieldCount);
            if (r == null) continue;
            var row = r.Int(0);
            if (r.Ok && row is < RoundResult.FrontRow or > RoundResult.BackRow) r.Fail(0, "is not a row index 0 to 2");
            var result = new RoundResult(row, r.Int(1), r.Int(2), r.Int(3), r.Text(4), r.Long(5),
                r.Text(6), r.Text(7), r.Text(8), r.Text(9), r.Int(10), r.Int(11));
            if (r.Ok) results[i] = result;
        }
        return results;
    }

    static T?[] ReadTotals<T>(string[]? texts, string what, int fields, Func<FieldReader, T> read) where T : class
    {
        if (texts == null) return [];
        if (texts.Length > MaxSeats)
            Log.Warn($"{what}: {texts.Length} texts for a table of {MaxSeats} seats; the texts after the fourth are skipped");
        int count = Math.Min(MaxSeats, texts.Length);
        var results = new T?[count];
        for (int i = 0; i < count; i++)
        {
            var r = FieldReader.Open(what, i, texts[i], fields);
            if (r == null) continue;
            var result = read(r);
            if (r.Ok) results[i] = result;
        }
        return results;
    }

    /// <summary>Reads the fields of one text by position; the first bad field is logged once and marks the text unreadable.</summary>
    sealed class FieldReader
    {
        readonly string _what;
        readonly int _entry;
        readonly string[] _fields;

        FieldReader(string what, int entry, string[] fields) { _what = what; _entry = entry; _fields = fields; }

        public bool Ok { get; private set; } = true;

        public static FieldReader? Open(string what, int entry, string? text, int minFields)
        {
            if (text == null)
            {
                Log.Warn($"{what}[{entry}] skipped: no text");
                return null;
            }
            var fields = text.Split(FieldSeparator);
            if (fields.Length < minFields)
            {
                Log.Warn($"{what}[{entry}] skipped: {fields.Length} fields, at least {minFields} needed ('{Clip(text)}')");
                return null;
            }
            return new FieldReader(what, entry, fields);
        }

        public string Text(int i) => _fields[i];

        public int Int(int i) => Number(i, int.TryParse(_fields[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v), v);
        public long Long(int i) => Number(i, long.TryParse(_fields[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v), v);
        public byte Byte(int i) => Number(i, byte.TryParse(_fields[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v), v);

        /// <summary>A trailing field that older servers leave out; null when absent.</summary>
        public int? OptionalInt(int i) => i < _fields.Length ? Int(i) : null;

        public void Fail(int i, string why)
        {
            if (!Ok) return;
            Ok = false;
            Log.Warn($"{_what}[{_entry}] skipped: field {i} '{Clip(_fields[i])}' {why}");
        }

        T Number<T>(int i, bool parsed, T value) where T : struct
        {
            if (!parsed) Fail(i, "is not a number in range");
            return value;
        }

        static string Clip(string s) => s.Length <= 40 ? s : s[..40] + "...";
    }
}
