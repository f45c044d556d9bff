using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Account;

/// <summary>The parts the account and profile templates share beyond the common dialog layout.</summary>
internal static class AccountLayout
{
    static Theme T => GameTheme.Instance;

    public static readonly Color SelectedTab = GameTheme.Highlight;
    public static readonly Color DimDot = GameTheme.Glow(100 / 255f);

    static ButtonStyle? _facebook;

    /// <summary>The Facebook button face.</summary>
    public static ButtonStyle FacebookButton => _facebook ??= new ButtonStyle(new PanelStyle(Color.White, GameSprites.Get("Images/UI/ButtonBlue")), Color.White, 24, Bold: true);

    public static Sprite FacebookSprite => GameSprites.Get("Images/UI/ButtonBlue");

    /// <summary>A caption at the left and an input field beside it, at <paramref name="y"/> from the card's top.</summary>
    public static InputField Field(UiBuilder card, string name, string caption, float y, ContentType type = ContentType.Standard)
    {
        card.Child(name + "Label").Anchor(0, 0).Pivot(0, 0.5f).Pos(60, y).Size(170, 50)
            .Label(caption, T.FontSizeNormal, TextAnchor.MiddleLeft);
        card.Child(name).Anchor(0, 0).Pivot(0, 0.5f).Pos(240, y).Size(420, 54)
            .InputField("", type).Keep(out InputField field);
        return field;
    }

    /// <summary>A plain label of the card, hung from its top-left corner.</summary>
    public static UiBuilder Label(UiBuilder parent, string name, float x, float y, float w, float h, float? size = null,
        TextAnchor align = TextAnchor.MiddleLeft, Color? color = null) =>
        parent.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(w, h).Label("", size ?? T.FontSizeNormal, align, color);

    /// <summary>A button hung from the parent's top-left corner.</summary>
    public static UiBuilder Button(UiBuilder parent, string name, string label, Action onClick, float x, float y, float w = 200, float h = 60, ButtonStyle? style = null)
    {
        var b = parent.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(w, h).Button(label, onClick, style);
        b.Get<Button>().PlaysClickSound = false;
        return b;
    }

    /// <summary>The waiting overlay over the whole card, hidden at first.</summary>
    public static Image Overlay(UiBuilder card, string name = "Loading")
    {
        var o = card.Child(name).Stretch().Image(GameTheme.Shade(0.6f));
        o.Child("Text").Stretch().Label("...", T.FontSizeLarge, color: GameTheme.Gold, bold: true);
        o.Active(false);
        return o.Get<Image>();
    }

    /// <summary>A small waiting indicator (a gold dot row) at the centre of the parent, hidden at first.</summary>
    public static GameObject LoadingCircle(UiBuilder parent, string name = "LoadingCircle")
    {
        var c = parent.Child(name).Size(120, 120).Image(GameTheme.Shade(0.5f), 60);
        c.Child("Text").Stretch().Label("...", T.FontSizeLarge, color: GameTheme.Gold, bold: true);
        c.Active(false);
        return c.Object;
    }
}
