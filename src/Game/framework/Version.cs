using System.Globalization;

namespace Vorna.Game.Framework;

/// <summary>A three-number version such as 1.10.3.</summary>
public sealed class Version
{
    readonly int _series, _major, _minor;

    public Version(int series, int major, int minor) { _series = series; _major = major; _minor = minor; }

    public int series => _series;
    public int major => _major;
    public int minor => _minor;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{_series}.{_major}.{_minor}");

    /// <summary>Null for an empty text or one that does not have exactly three parts; a non-numeric part throws <see cref="FormatException"/>.</summary>
    public static Version? Parse(string? versionString)
    {
        if (string.IsNullOrEmpty(versionString)) return null;
        var parts = versionString.Split('.');
        if (parts.Length != 3) return null;
        return new Version(Int(parts[0]), Int(parts[1]), Int(parts[2]));

        static int Int(string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }
}
