using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

/// <summary>The few colours the framework's own pictures and highlights use.</summary>
internal static class PeripheryColors
{
    public static readonly Color DeepGreen = new(0.05f, 0.32f, 0.18f);
    public static readonly Color Felt = new(0.07f, 0.42f, 0.23f);
    public static readonly Color Gold = new(0.96f, 0.78f, 0.25f);
    /// <summary>The highlighted label of an on/off slider (255, 235, 4).</summary>
    public static readonly Color ToggleLit = VornaUtilities.MakeColor(255, 235, 4);
    public static readonly Color ToggleDim = new(0.5f, 0.5f, 0.5f);
    /// <summary>The heading of the tutorial's current section.</summary>
    public static readonly Color HeadingCurrent = new(1, 1, 0);
    public static readonly Color HeadingOther = new(1, 132f / 255f, 0);
}
