using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// The parts every dialog template shares: the dimmed backdrop that is the popup's own background
/// (and keeps the screen behind from being touched), a centred card, its title, message and buttons.
/// </summary>
internal static class DialogLayout
{
    public const float ButtonWidth = 230, ButtonHeight = 68;

    static Theme T => GameTheme.Instance;

    /// <summary>The popup root: covers the layer, starts inactive (its behaviours wake on first show), with the dim backdrop.</summary>
    public static UiBuilder Root(World world, GameObject? parent, string name, bool dimmed = true)
    {
        var root = UiBuilder.Create(world, parent, name, T).Active(false);
        return dimmed ? root.Image(T.Dimmer) : root;
    }

    /// <summary>The rounded panel in the middle of the screen.</summary>
    public static UiBuilder Card(UiBuilder root, float width = 720, float height = 420) =>
        root.Child("Panel").Size(width, height).Panel();

    /// <summary>The title, filled from the string table each time the dialog shows.</summary>
    public static UiBuilder Title(UiBuilder card, Func<string?> text) =>
        Localized(Title(card, text() ?? ""), text);

    /// <summary>A title that the dialog's code fills.</summary>
    public static UiBuilder Title(UiBuilder card, string text) =>
        card.Child("Title").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 26).Height(52)
            .Label(text, T.FontSizeTitle, color: GameTheme.Gold, bold: true);

    /// <summary>Keeps a fixed template text in the active language.</summary>
    public static UiBuilder Localized(UiBuilder label, Func<string?> text) => label.Add<LocalizedLabel>(l => l.Source = text);

    /// <summary>
    /// Shows the string-table text (<paramref name="category"/>, <paramref name="key"/>) in the active language on this
    /// label, or on the "Text" caption of this button; set now and again each time the object shows.
    /// </summary>
    public static UiBuilder Localize(this UiBuilder target, string category, string key)
    {
        var label = target.Object.GetComponent<Text>() != null ? target : UiBuilder.On(target.Object.Find("Text")
            ?? throw new InvalidOperationException($"'{target.Object.Name}' has no text to localise; give it a Label or a Button caption first"), target.Theme);
        label.Get<Text>().Value = StringDataManager.GetString(category, key) ?? "";
        Localized(label, () => StringDataManager.GetString(category, key));
        return target;
    }

    /// <summary>The body text between the title and the button row.</summary>
    public static UiBuilder Message(UiBuilder card, string name = "Message", float top = 96, float bottom = 124) =>
        card.Child(name).Stretch(48, top, 48, bottom).Label("", T.FontSizeNormal);

    /// <summary>
    /// A button on the card's bottom edge, <paramref name="x"/> from the centre. The dialogs play the
    /// click sound themselves where they should, so the shared click is off.
    /// </summary>
    public static UiBuilder Button(UiBuilder card, string name, string? label, Action onClick, ButtonStyle? style = null, float x = 0)
    {
        var b = card.Child(name).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(x, -30).Size(ButtonWidth, ButtonHeight)
            .Button(label ?? "", onClick, style);
        b.Get<Button>().PlaysClickSound = false;
        return b;
    }

    /// <summary>A button whose fixed label comes from the string table each time the dialog shows.</summary>
    public static UiBuilder Button(UiBuilder card, string name, Func<string?> label, Action onClick, ButtonStyle? style = null, float x = 0)
    {
        var b = Button(card, name, label() ?? "", onClick, style, x);
        Localized(UiBuilder.On(b.Object.Find("Text")!, T), label);
        return b;
    }

    /// <summary>The label of a button built by <see cref="Button"/>.</summary>
    public static Text LabelOf(UiBuilder button) => button.Object.Find("Text")!.GetComponent<Text>()!;

    /// <summary>A round close button in the card's top-right corner.</summary>
    public static UiBuilder CloseButton(UiBuilder card, string name, Action onClick)
    {
        var b = card.Child(name).Anchor(1, 0).Pivot(1, 0).Pos(-16, 16).Size(56, 56)
            .Button("X", onClick, T.SecondaryButton);
        b.Get<Button>().PlaysClickSound = false;
        return b;
    }
}
