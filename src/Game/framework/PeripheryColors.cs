using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

/// <summary>The few colours the framework's own pictures and highlights use.</summary>
internal static class PeripheryColors
{
    public static readonly Color DeepGreen = GameTheme.Felt;
    public static readonly Color Felt = GameTheme.TableFeltInner;
    public static readonly Color Gold = GameTheme.Gold;
    /// <summary>The highlighted label of an on/off slider (255, 235, 4).</summary>
    public static readonly Color ToggleLit = GameTheme.Highlight;
    public static readonly Color ToggleDim = GameTheme.Disabled;
    /// <summary>The heading of the tutorial's current section.</summary>
    public static readonly Color HeadingCurrent = GameTheme.Highlight;
    public static readonly Color HeadingOther = GameTheme.Orange;
}
