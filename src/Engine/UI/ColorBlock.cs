using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

/// <summary>The tints a selectable gives its target graphic in each state.</summary>
public sealed record ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    /// <summary>White, a little darker when highlighted, darker when pressed, half transparent grey when disabled.</summary>
    public static ColorBlock Default { get; } = new(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
