using System.Globalization;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

/// <summary>The colours of the lobby's bet tiers.</summary>
public static class ColorManager
{
    public static readonly UIColor beginner = new("FFD927");
    public static readonly UIColor expert = new("FF6200");
    public static readonly UIColor master = new("FF0000");

    /// <summary>An HTML colour (RRGGBB, RRGGBBAA, RGB, RGBA, without "#"); opaque black when it does not parse.</summary>
    public static Color parseHexToColor(string colorHexCode)
    {
        var s = colorHexCode ?? "";
        if (s.Length is 3 or 4) s = string.Concat(s.Select(c => new string(c, 2)));
        if ((s.Length is 6 or 8) && uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _)
            && Color.TryParseHex(s, out var c)) return c;
        return Color.Black;
    }
}
