using System.Numerics;
using Vorna.Engine.Rendering;

using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>
/// The table's painted icons: one per row combination (high card to royal flush; a ring of pips, one
/// more for each stronger hand) and one per mission kind, indexed by the mission's resource index.
/// Painted once.
/// </summary>
public static class TableIcons
{
    public const int ComboCount = 10, MissionCount = 11;

    static readonly Lazy<IReadOnlyList<Sprite>> combos = new(() =>
        Enumerable.Range(1, ComboCount).Select(n => Badge("Images/InRoom/Combo" + n, Ramp(n / (float)ComboCount), n, 32)).ToArray());

    // Index 0 is the win mission (a star); 1 to 10 follow the mission kinds from full house to a pair of jacks.
    static readonly Lazy<IReadOnlyList<Sprite>> missions = new(() =>
        Enumerable.Range(0, MissionCount).Select(i => i == 0
            ? new Painter(40, 40).Circle(V(20, 20), 19, TableLook.PanelDark).Star(V(20, 21), 15, 6, TableLook.Gold).ToSprite("Images/InRoom/Mission0")
            : Badge("Images/InRoom/Mission" + i, Ramp(1 - i / (float)MissionCount), MissionCount - i, 40)).ToArray());

    /// <summary>Element category - 1 is the icon of a row whose hand category is category.</summary>
    public static IReadOnlyList<Sprite> ComboIcons => combos.Value;
    /// <summary>The mission icons by resource index.</summary>
    public static IReadOnlyList<Sprite> MissionIcons => missions.Value;

    static Color Ramp(float t) => Color.Lerp(GameTheme.Disabled, TableLook.Gold, Math.Clamp(t, 0, 1));

    static Sprite Badge(string name, Color face, int pips, int size)
    {
        float h = size / 2f;
        var p = new Painter(size, size).Circle(V(h, h), h - 1, TableLook.PanelDark).Ring(V(h, h), h * 0.88f, size / 16f, face);
        for (int i = 0; i < pips; i++)
        {
            float a = MathF.PI * 2 * i / pips - MathF.PI / 2;
            p.Circle(V(h + h * 0.53f * MathF.Cos(a), h + h * 0.53f * MathF.Sin(a)), size / (pips > 6 ? 18f : 13f), face);
        }
        return p.ToSprite(name);
    }

    static Vector2 V(float x, float y) => new(x, y);
}
