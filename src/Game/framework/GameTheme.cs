using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// The one look of the client: deep green felt, gold accents for coins and wins, red for losses and
/// fouls, cream text, rounded gold-edged panels and buttons. Every template builds with <see cref="Instance"/>.
/// </summary>
public static class GameTheme
{
    public static readonly Color Felt = GameSprites.Palette.Felt;
    public static readonly Color FeltDark = GameSprites.Palette.FeltDark;
    public static readonly Color Gold = GameSprites.Palette.Gold;
    public static readonly Color Loss = GameSprites.Palette.Foul;
    public static readonly Color Cream = GameSprites.Palette.Cream;
    /// <summary>Dark text on gold buttons.</summary>
    public static readonly Color Ink = new(0.22f, 0.13f, 0.02f);
    /// <summary>The dimmed back behind popups.</summary>
    public static readonly Color Dim = new(0, 0, 0, 200 / 255f);

    /// <summary>Black at an opacity: shadows, dimmed backs and plates under text.</summary>
    public static Color Shade(float alpha) => new(0, 0, 0, alpha);

    /// <summary>White at an opacity: highlights and rules on dark panels.</summary>
    public static Color Glow(float alpha) => new(1, 1, 1, alpha);

    static Theme? _instance;
    static ButtonStyle? _danger;

    /// <summary>The shared theme (painted sprites are made on first use).</summary>
    public static Theme Instance => _instance ??= new Theme
    {
        TextColor = Cream,
        MutedTextColor = new Color(0.75f, 0.8f, 0.74f),
        FontSizeSmall = 20,
        FontSizeNormal = 26,
        FontSizeLarge = 32,
        FontSizeTitle = 40,
        Dimmer = Dim,
        Panel = new PanelStyle(Color.White, GameSprites.Get("Images/UI/Panel")),
        Button = new ButtonStyle(new PanelStyle(Color.White, GameSprites.Get("Images/UI/ButtonGold")), Ink, 26, Bold: true),
        SecondaryButton = new ButtonStyle(new PanelStyle(Color.White, GameSprites.Get("Images/UI/ButtonGray")), Color.White, 26, Bold: true),
        Field = new FieldStyle(new PanelStyle(Cream, CornerRadius: 8), Ink, new Color(0.5f, 0.45f, 0.35f), 24),
        Accent = Gold,
    };

    /// <summary>The button for a choice that costs or ends something (quit, leave).</summary>
    public static ButtonStyle DangerButton => _danger ??= new ButtonStyle(new PanelStyle(Color.White, GameSprites.Get("Images/UI/ButtonRed")), Color.White, 26, Bold: true);
}
