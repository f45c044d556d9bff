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
    public static readonly Color GoldLight = GameSprites.Palette.GoldLight;
    public static readonly Color GoldDark = GameSprites.Palette.GoldDark;
    public static readonly Color Loss = GameSprites.Palette.Foul;
    public static readonly Color Cream = GameSprites.Palette.Cream;
    /// <summary>Dark text on gold buttons.</summary>
    public static readonly Color Ink = new(0.22f, 0.13f, 0.02f);
    /// <summary>The dimmed back behind popups.</summary>
    public static readonly Color Dim = new(0, 0, 0, 200 / 255f);
    /// <summary>The green of panels and cards over the felt.</summary>
    public static readonly Color PanelFill = GameSprites.Palette.PanelFill;
    /// <summary>The dark green of plates, lists and side panels over the felt.</summary>
    public static readonly Color PanelDark = GameSprites.Palette.PanelDark;
    /// <summary>Secondary text on dark panels.</summary>
    public static readonly Color MutedText = new(0.75f, 0.8f, 0.74f);
    /// <summary>The hint text of an empty field on its cream face.</summary>
    public static readonly Color Placeholder = new(0.45f, 0.4f, 0.3f);
    /// <summary>The bright yellow of what is chosen, reached or ready (255, 235, 4).</summary>
    public static readonly Color Highlight = new(1, 235 / 255f, 4 / 255f);
    /// <summary>The light blue of confirmations and fading notices (124, 239, 255).</summary>
    public static readonly Color Notice = new(124 / 255f, 239 / 255f, 1);
    /// <summary>Grey text of an option that is off or out of reach (159, 159, 159).</summary>
    public static readonly Color Disabled = new(159 / 255f, 159 / 255f, 159 / 255f);
    /// <summary>Light grey text of a tab or entry that is not the chosen one (193, 193, 193).</summary>
    public static readonly Color Unselected = new(193 / 255f, 193 / 255f, 193 / 255f);
    /// <summary>The dark green of a win, a done seat or a positive step; white reads on it.</summary>
    public static readonly Color Win = new(0.1f, 0.5f, 0.22f);
    /// <summary>The amber of something under way (arranging, reserved, waiting); white reads on it.</summary>
    public static readonly Color Amber = new(0.66f, 0.36f, 0.04f);
    /// <summary>The deep red of a fouled row; white and gold read on it.</summary>
    public static readonly Color LossDark = new(0.55f, 0.04f, 0.04f);
    /// <summary>Red for text on the felt and dark panels (losses, errors, a weak link).</summary>
    public static readonly Color LossText = new(1f, 0.6f, 0.55f);
    /// <summary>The orange of a goal reached and of headings not chosen.</summary>
    public static readonly Color Orange = new(1f, 0.55f, 0.1f);
    /// <summary>Yellow of a warning lamp or text (a slow link, a timer running out).</summary>
    public static readonly Color Warning = new(1f, 0.8f, 0.2f);
    /// <summary>The green lamp of a player who is on line, a good link.</summary>
    public static readonly Color Online = new(0.3f, 0.9f, 0.35f);
    /// <summary>The orange of hot-time boxes and banners.</summary>
    public static readonly Color HotTime = new(0.85f, 0.3f, 0.08f);
    /// <summary>The blue of level badges.</summary>
    public static readonly Color LevelBadge = new(0.2f, 0.35f, 0.6f);
    /// <summary>The light blue of diamonds and friend marks.</summary>
    public static readonly Color Diamond = new(0.4f, 0.8f, 1f);
    /// <summary>The purple of premium (VIP) spins and rooms, and its light edge.</summary>
    public static readonly Color Premium = new(0.25f, 0.12f, 0.35f), PremiumLight = new(0.75f, 0.45f, 1f);
    /// <summary>The near-black green of list rows whose text wears a tier's colour (even pure red reads on it).</summary>
    public static readonly Color ListRow = new(0.02f, 0.08f, 0.05f);
    /// <summary>The charcoal of a card row in order and of quiet plates.</summary>
    public static readonly Color Charcoal = new(0.17f, 0.17f, 0.17f);
    /// <summary>The table: its outer and inner felt and its wooden rim.</summary>
    public static readonly Color TableFelt = new(0.04f, 0.27f, 0.16f), TableFeltInner = new(0.07f, 0.42f, 0.25f), TableRim = new(0.42f, 0.27f, 0.12f);
    /// <summary>The flat grey face of the table's buttons.</summary>
    public static readonly Color ButtonGrey = new(0.25f, 0.3f, 0.28f);

    /// <summary>Black at an opacity: shadows, dimmed backs and plates under text.</summary>
    public static Color Shade(float alpha) => new(0, 0, 0, alpha);

    /// <summary>
    /// A dark plate laid inside a flame-coloured hot-time badge, <paramref name="inset"/> from its edges: light text on
    /// the plate reads, where it would not on the flame colour itself.
    /// </summary>
    public static UiBuilder HotTimePlate(UiBuilder badge, float inset = 3) =>
        badge.Child("Plate").Stretch(inset, inset, inset, inset).Image(Shade(0.6f), 8, raycastTarget: false);

    /// <summary>White at an opacity: highlights and rules on dark panels.</summary>
    public static Color Glow(float alpha) => new(1, 1, 1, alpha);

    static Theme? _instance;
    static ButtonStyle? _danger;

    /// <summary>The shared theme (painted sprites are made on first use).</summary>
    public static Theme Instance => _instance ??= new Theme
    {
        TextColor = Cream,
        MutedTextColor = MutedText,
        FontSizeSmall = 20,
        FontSizeNormal = 26,
        FontSizeLarge = 32,
        FontSizeTitle = 40,
        Dimmer = Dim,
        Panel = new PanelStyle(Color.White, GameSprites.Get("Images/UI/Panel")),
        Button = new ButtonStyle(new PanelStyle(Color.White, GameSprites.Get("Images/UI/ButtonGold")), Ink, 26, Bold: true),
        SecondaryButton = new ButtonStyle(new PanelStyle(Color.White, GameSprites.Get("Images/UI/ButtonGray")), Color.White, 26, Bold: true),
        Field = new FieldStyle(new PanelStyle(Cream, CornerRadius: 8), Ink, Placeholder, 24),
        Accent = Gold,
    };

    static ButtonStyle? _quiet;

    /// <summary>
    /// The grey button darkened, for captions in a colour of their own (a chosen tab's yellow, a price's green, the
    /// cream and gold of an event's name and time): the plain grey is too light for them to be read on.
    /// </summary>
    public static ButtonStyle QuietButton => _quiet ??= new ButtonStyle(new PanelStyle(new Color(0.55f, 0.55f, 0.55f), GameSprites.Get("Images/UI/ButtonGray")), Color.White, 26, Bold: true);

    /// <summary>The button for a choice that costs or ends something (quit, leave).</summary>
    public static ButtonStyle DangerButton => _danger ??= new ButtonStyle(new PanelStyle(Color.White, GameSprites.Get("Images/UI/ButtonRed")), Color.White, 26, Bold: true);
}
