/*
 * Pins the exact text and values the game's helpers give for amounts, ranks, times, prices,
 * versions and colours. Most number tests run through FrameworkState.UnderCultures, which repeats
 * the assertion under the invariant, German and French cultures, so a formatter that follows the
 * player's culture fails on its separators. The tables sit on the boundaries where the format
 * changes, and several helpers treat negatives and rounding differently, so a rule seen in one
 * table does not carry over to the next.
 */
using Vorna.Game.Framework;
using Version = Vorna.Game.Framework.Version;

namespace Vorna.Game.Tests;

public class FormattingTests
{
    /// <summary>
    /// One digit before the point allows two decimals, two digits allow one and three allow none:
    /// 1.23M, 12.3K, 123K. The longer forms are cut, not rounded, so 99,999 gives 99.9K and 999,999
    /// stays 999K, but 1,999,999,999 becomes 2B. Zero decimals are dropped, and so is the sign.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1005, "1K")]
    [InlineData(1500, "1.50K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(99_999, "99.9K")]
    [InlineData(100_000, "100K")]
    [InlineData(123_456, "123K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_234_567, "1.23M")]
    [InlineData(123_456_789, "123M")]
    [InlineData(1_000_000_000, "1B")]
    [InlineData(1_999_999_999, "2B")]
    [InlineData(2_500_000_000, "2.50B")]
    [InlineData(123_456_789_012, "123B")]
    [InlineData(-12_345, "12.3K")]
    [InlineData(-999, "999")]
    public void ShortAmountText(long number, string expected) =>
        FrameworkState.UnderCultures(() => Assert.Equal(expected, VornaUtilities.ConvertDisplayNumber(number)));

    /// <summary>
    /// The short form drops the sign, but long.MinValue has no positive counterpart in a long, and
    /// Math.Abs would throw on it. Only the suffix is checked.
    /// </summary>
    [Fact]
    public void ShortAmountOfTheMostNegativeNumberDoesNotOverflow() =>
        Assert.EndsWith("B", VornaUtilities.ConvertDisplayNumber(long.MinValue));

    /// <summary>
    /// Negative amounts become 0 here, whereas the short form shows their size.
    /// </summary>
    [Theory]
    [InlineData(-5, "0")]
    [InlineData(0, "0")]
    [InlineData(5000, "5,000")]
    [InlineData(1_234_567_890, "1,234,567,890")]
    public void FullAmountText(long number, string expected) =>
        FrameworkState.UnderCultures(() => Assert.Equal(expected, VornaUtilities.ConvertDisplayNumberForComma(number)));

    /// <summary>
    /// Only exactly 1, 2 and 3 get their own ending, so 21 gives 21th. Zero means no rank and
    /// prints a dash, a negative number prints 0th, and large ranks are grouped with commas.
    /// </summary>
    [Theory]
    [InlineData(0, "-")]
    [InlineData(1, "1st")]
    [InlineData(2, "2nd")]
    [InlineData(3, "3rd")]
    [InlineData(4, "4th")]
    [InlineData(11, "11th")]
    [InlineData(12, "12th")]
    [InlineData(21, "21th")]
    [InlineData(22, "22th")]
    [InlineData(1001, "1,001th")]
    [InlineData(-4, "0th")]
    public void RankText(long number, string expected) =>
        FrameworkState.UnderCultures(() => Assert.Equal(expected, VornaUtilities.GetRankNumberText(number)));

    /// <summary>
    /// From 86400 seconds on, only whole days are shown, so 3 days and 5 seconds print as 3 Days.
    /// Below that, fractions of a second are cut (59.9 gives 59) and negative time counts as zero.
    /// </summary>
    [Theory]
    [InlineData(86399, "23:59:59")]
    [InlineData(86400, "1 Days")]
    [InlineData(3 * 86400 + 5, "3 Days")]
    [InlineData(59, "00:00:59")]
    [InlineData(59.9, "00:00:59")]
    [InlineData(3661, "01:01:01")]
    [InlineData(0, "00:00:00")]
    [InlineData(-3, "00:00:00")]
    public void TimeLeftText(double seconds, string expected) =>
        FrameworkState.UnderCultures(() => Assert.Equal(expected, VornaUtilities.TimeLeftToString(seconds)));

    /// <summary>
    /// Dollar amounts are given in cents, so 49999 prints as 499.99, while IDR and DIA amounts are
    /// whole units. A negative dollar amount prints as zero.
    /// </summary>
    [Theory]
    [InlineData("USD", 99, "USD 0.99")]
    [InlineData("USD", 49999, "USD 499.99")]
    [InlineData("USD", 100, "USD 1.00")]
    [InlineData("USD", -5, "USD 0.00")]
    [InlineData("IDR", 15000, "IDR 15,000")]
    [InlineData("DIA", 50, "DIA 50")]
    public void PriceText(string currency, long amount, string expected) =>
        FrameworkState.UnderCultures(() => Assert.Equal(expected, VornaUtilities.PriceText(currency, amount)));

    /// <summary>
    /// Unlike the short amount text, this one loses no digits: 12,345 becomes 12.345K. The sign is
    /// kept, and -2500 is not shortened.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(-2500, "-2500")]
    [InlineData(1000, "1K")]
    [InlineData(5000, "5K")]
    [InlineData(1500, "1.5K")]
    [InlineData(12_345, "12.345K")]
    [InlineData(999_999, "999.999K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(2_500_000, "2.5M")]
    [InlineData(1_234_567, "1.234567M")]
    [InlineData(3_000_000_000, "3B")]
    public void BetText(long money, string expected) =>
        FrameworkState.UnderCultures(() => Assert.Equal(expected, MoneyUtility.MoneyToString(money)));

    /// <summary>
    /// The comma is expected under the German and French cultures too, whose own group separators
    /// are different.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1_234_567, "1,234,567")]
    public void GroupedDigits(long price, string expected) =>
        FrameworkState.UnderCultures(() => Assert.Equal(expected, MoneyTranslator.translatedComma(price)));

    [Theory]
    [InlineData("", "")]
    [InlineData("abc", "cba")]
    public void Reversal(string input, string expected) => Assert.Equal(expected, MoneyTranslator.reverseString(input));

    /// <summary>
    /// The digits inside the product id are the price in hundredths, so usd1999b gives 19.99. An id
    /// without digits gives 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("ld499a", 4.99f)]
    [InlineData("usd1999b", 19.99f)]
    [InlineData("ldxyz", 0f)]
    [InlineData("ab", 0f)]
    [InlineData("", 0f)]
    public void PriceFromProductId(string sku, float expected) =>
        FrameworkState.UnderCultures(() => Assert.Equal(expected, VornaUtilities.GetTapjoyPrice(sku), 4));

    [Fact]
    public void RupiahIsConvertedToDollars()
    {
        // 26,000 rupiah making 2 dollars means a fixed rate of 13,000 to the dollar. Dollar prices
        // pass through unchanged.
        Assert.Equal(2f, VornaUtilities.GetUSDPrice("IDR", 26000f), 4);
        Assert.Equal(4.99f, VornaUtilities.GetUSDPrice("USD", 4.99f), 4);
    }

    [Fact]
    public void ServerSecondsBecomeDateTicks()
    {
        // The input is seconds since the Unix epoch, here exactly one day, while DateTime ticks
        // are 100 nanoseconds counted from the year 1.
        var ticks = VornaUtilities.ConvertServerTicksToClientTicks(86400);
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc).Ticks, ticks);
    }

    [Theory]
    [InlineData("1.10.3", "1.10.3")]
    [InlineData("2.0.15", "2.0.15")]
    public void VersionRoundTrips(string text, string printed)
    {
        var v = Version.Parse(text)!;
        Assert.Equal(printed, v.ToString());
    }

    /// <summary>
    /// A version needs exactly three parts. A wrong count, like null or empty text, gives null and
    /// no exception, so callers have to check the result.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("1.2")]
    [InlineData("1.2.3.4")]
    public void VersionOfWrongShapeIsNull(string? text) => Assert.Null(Version.Parse(text));

    [Fact]
    public void VersionPartsAndNonNumericPart()
    {
        var v = Version.Parse("1.10.3")!;
        // The parts are series, major and minor in that order, so major is the second number.
        // Three parts of which one is not a number throw, unlike a wrong count of parts.
        Assert.Equal((1, 10, 3), (v.series, v.major, v.minor));
        Assert.Throws<FormatException>(() => Version.Parse("1.x.3"));
    }

    [Fact]
    public void ColoursFromComponentsAndHex()
    {
        Assert.Equal(new Vorna.Engine.Rendering.Color(1, 0, 0, 1), VornaUtilities.MakeColor(255, 0, 0));
        // Components wrap at 256 instead of being clamped: 257, 258 and 259 become 1, 2 and 3, and
        // in the next check an alpha of 256 becomes 0.
        Assert.Equal(VornaUtilities.MakeColor(1, 2, 3), VornaUtilities.MakeColor(257, 258, 259));
        Assert.Equal(0f, VornaUtilities.MakeColor(0, 0, 0, 256).A);
        Assert.Equal(Vorna.Engine.Rendering.Color.FromBytes(0xFF, 0xD9, 0x27), ColorManager.beginner.color);
        Assert.Equal("FF6200", ColorManager.expert.hex);
        Assert.Equal(Vorna.Engine.Rendering.Color.FromBytes(0xFF, 0x00, 0x00), ColorManager.master.color);
        // Three hex digits are doubled one by one, so ABC reads as AABBCC. Text that is not a
        // colour gives black and does not throw.
        Assert.Equal(Vorna.Engine.Rendering.Color.FromBytes(0xAA, 0xBB, 0xCC), ColorManager.parseHexToColor("ABC"));
        Assert.Equal(Vorna.Engine.Rendering.Color.Black, ColorManager.parseHexToColor("not a colour"));
    }
}
