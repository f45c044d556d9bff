/*
 * Pins down how Log.Quote turns outside text into one quoted log token: line breaks, escape
 * characters, quotes and backslashes come out as escape sequences, while Chinese text stays
 * readable. Null gives the bare word null, which keeps it apart from the empty string and its two
 * quotes.
 */
using Vorna.Engine.Logging;

namespace Vorna.Engine.Tests;

public class LogQuoteTests
{
    public static TheoryData<string, string> Texts => new()
    {
        { "PlayNow", "\"PlayNow\"" },
        { "a\nINFO forged line", "\"a\\nINFO forged line\"" },
        { "cr\r\ttab", "\"cr\\r\\ttab\"" },
        { "\u001b[2J\u001b[31mred", "\"\\u001b[2J\\u001b[31mred\"" },
        { "say \"hi\" \\ bye", "\"say \\\"hi\\\" \\\\ bye\"" },
        { "line\u2028sep\u202eRTL", "\"line\\u2028sep\\u202eRTL\"" },
        { "", "\"\"" },
        { "一二三", "\"一二三\"" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Outside_texts_are_quoted_with_control_characters_escaped(string text, string expected) =>
        Assert.Equal(expected, Log.Quote(text));

    [Fact]
    public void A_long_text_is_cut_and_its_length_noted()
    {
        var quoted = Log.Quote(new string('x', 1024 * 1024));
        // The note gives the length before the cut, 1024 * 1024 = 1048576, and stands after the
        // closing quote.
        Assert.Equal($"\"{new string('x', Log.MaxQuotedLength)}\"... (1048576 characters)", quoted);
        Assert.Equal("null", Log.Quote(null));
        // Kept out of the theory data, whose serialisation would replace the lone surrogate.
        Assert.Equal("\"lone \\ud800\"", Log.Quote("lone \ud800"));
    }
}
