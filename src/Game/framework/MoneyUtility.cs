using System.Globalization;

namespace Vorna.Game.Framework;

/// <summary>The bet texts of the lobby.</summary>
public static class MoneyUtility
{
    /// <summary>"999", "1.5K", "12.345K", "2.5M", "3B": the amount in its band without trailing zeros.</summary>
    public static string MoneyToString(long money)
    {
        if (money > 999_999_999) return Write(money * 1e-9) + "B";
        if (money > 999_999) return Write(money * 1e-6) + "M";
        if (money < 1000) return money.ToString(CultureInfo.InvariantCulture);
        return Write(money * 0.001) + "K";
    }

    static string Write(double v) => v.ToString("G15", CultureInfo.InvariantCulture);
}
