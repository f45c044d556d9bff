using System.Globalization;

namespace Vorna.Game.Framework;

/// <summary>
/// Static helpers shared by every subsystem: amount, rank and time texts, levels and league frames.
/// Numbers are written culture-neutrally ("," groups thousands, "." marks decimals) whatever the
/// system culture. Main thread.
/// </summary>
public static partial class VornaUtilities
{
    /// <summary>The smallest coin balance with which the lobby lets a player start or join a game.</summary>
    public const int MINIMUM_BET = 5000;

    static readonly CultureInfo Neutral = CultureInfo.InvariantCulture;

    /// <summary>Steps of the table's comparison presentation.</summary>
    public enum CARD_RESULT_ANI_TYPE
    {
        NORMAL = 0, ALPHAINIT = 1, FADEOFF = 2, MOVE = 3, OVERCARD = 4, RESULT = 5, RESULTTEXT = 6, RESULTWAIT = 7, FADEIN = 8,
    }

    /// <summary>Short amount text of the absolute value: "999", "1.50K", "12.3K", "1.23M", "2B".</summary>
    public static string ConvertDisplayNumber(long number)
    {
        ulong m = number < 0 ? (ulong)(-(number + 1)) + 1 : (ulong)number;
        if (m <= 999) return m.ToString(Neutral);
        string suffix; float divisor;
        if (m <= 999_999) { suffix = "K"; divisor = 10f; }
        else if (m <= 999_999_999) { suffix = "M"; divisor = 10_000f; }
        else { suffix = "B"; divisor = 10_000_000f; }
        // Single precision on purpose: the shown digits must match the other clients' texts.
        float scaled = MathF.Floor((float)m / divisor);
        double q = Math.Round(scaled / 100.0, 2, MidpointRounding.ToEven);
        var text = q.ToString("N2", Neutral).Replace(".00", "");
        if (text.Length > 4) text = text[..4];
        return (text + suffix).Replace("." + suffix, suffix);
    }

    /// <summary>The number with grouped thousands and no decimals ("5,000"); negative numbers show as "0".</summary>
    public static string ConvertDisplayNumberForComma(long number) =>
        number < 0 ? "0" : number.ToString("N0", Neutral);

    /// <summary>
    /// A price the web server sends as a whole number, with its currency: dollar prices come in cents and show
    /// with two decimals ("USD 0.99"); other currencies come in whole units and show grouped ("IDR 15,000").
    /// </summary>
    public static string PriceText(string? currency, long amount) =>
        (currency ?? "") + " " + (currency == "USD"
            ? (Math.Max(0, amount) / 100m).ToString("N2", Neutral)
            : ConvertDisplayNumberForComma(amount));

    /// <summary>"-" for 0, else the grouped number with "st", "nd", "rd" (for 1, 2, 3 only) or "th".</summary>
    public static string GetRankNumberText(long number)
    {
        if (number == 0) return "-";
        var suffix = number switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        return ConvertDisplayNumberForComma(number) + suffix;
    }

    /// <summary>Seconds left as "hh:mm:ss", "n Days" above 86399, "00:00:00" at 0 or less.</summary>
    public static string TimeLeftToString(double timeLeft)
    {
        if (timeLeft > 86399) return ((long)(timeLeft / 86400)).ToString(Neutral) + " " + (StringDataManager.GetString("SCENES", "LDAY") ?? "");
        if (timeLeft <= 0) return "00:00:00";
        long s = (long)timeLeft;
        return string.Create(Neutral, $"{s / 3600:00}:{s / 60 % 60:00}:{s % 60:00}");
    }

    /// <summary>A server time in whole seconds since 1970-01-01 as date ticks (100 ns since year 1).</summary>
    public static long ConvertServerTicksToClientTicks(long serverTicks) =>
        621_355_968_000_000_000L + serverTicks * 10_000_000L;

    /// <summary>The level badge index of a level (0 to 12).</summary>
    public static int GetLevelTextureID(int level) => level switch
    {
        < 10 => 0,
        < 20 => 1,
        < 30 => 2,
        < 38 => 3,
        < 44 => 4,
        < 48 => 5,
        < 50 => 6,
        < 60 => 7,
        < 70 => 8,
        < 80 => 9,
        < 90 => 10,
        < 100 => 11,
        _ => 12,
    };

    /// <summary>Index of a league's frame: 0 when unranked (grade 0), else division + (grade / 10) x 3 - 4.</summary>
    public static int GetLeagueFrameIndex(int grade, int division) =>
        grade == 0 ? 0 : division + grade / 10 * 3 - 4;
}
