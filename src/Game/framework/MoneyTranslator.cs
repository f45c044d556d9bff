using System.Globalization;

namespace Vorna.Game.Framework;

/// <summary>Plain text helpers for prices.</summary>
public static class MoneyTranslator
{
    /// <summary>The digits grouped by three from the right with "," ("1,234,567").</summary>
    public static string translatedComma(long price) => price.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The text reversed.</summary>
    public static string reverseString(string input)
    {
        if (string.IsNullOrEmpty(input)) return "";
        var chars = input.ToCharArray();
        Array.Reverse(chars);
        return new string(chars);
    }
}
