using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

/// <summary>How a panel looks: a colour, or a sprite tinted by it (nine-sliced when it has borders), with optional rounded corners.</summary>
public sealed record PanelStyle(Color Color, Sprite? Sprite = null, float CornerRadius = 0);

/// <summary>How a button looks: its face, its label and its state tints.</summary>
public sealed record ButtonStyle(PanelStyle Face, Color TextColor, float FontSize, ColorBlock? Colors = null, bool Bold = false);

/// <summary>How an input field looks: its background, text and placeholder colours.</summary>
public sealed record FieldStyle(PanelStyle Background, Color TextColor, Color PlaceholderColor, float FontSize);

/// <summary>
/// The shared look of every screen: text colours and sizes, panel, button and field styles. The game
/// fills one in and hands it to <see cref="UiBuilder"/>; <see cref="Neutral"/> is a plain grey stand-in
/// for tests and tools.
/// </summary>
public sealed record Theme
{
    public Color TextColor { get; init; } = Color.White;
    public Color MutedTextColor { get; init; } = Color.Gray;
    public float FontSizeSmall { get; init; } = 18;
    public float FontSizeNormal { get; init; } = 24;
    public float FontSizeLarge { get; init; } = 30;
    public float FontSizeTitle { get; init; } = 36;
    /// <summary>The backdrop behind a modal popup.</summary>
    public Color Dimmer { get; init; } = new(0, 0, 0, 0.6f);
    public PanelStyle Panel { get; init; } = new(new Color(0.25f, 0.25f, 0.25f), CornerRadius: 12);
    public ButtonStyle Button { get; init; } = new(new PanelStyle(new Color(0.45f, 0.45f, 0.45f), CornerRadius: 8), Color.White, 24);
    /// <summary>A second, quieter button (cancel, close).</summary>
    public ButtonStyle SecondaryButton { get; init; } = new(new PanelStyle(new Color(0.35f, 0.35f, 0.35f), CornerRadius: 8), Color.White, 24);
    public FieldStyle Field { get; init; } = new(new PanelStyle(Color.White, CornerRadius: 4), Color.Black, Color.Gray, 24);
    /// <summary>The check mark of toggles and the fill of sliders.</summary>
    public Color Accent { get; init; } = new(0.8f, 0.8f, 0.8f);

    public static Theme Neutral { get; } = new();
}
