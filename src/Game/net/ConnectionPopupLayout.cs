using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game;

/// <summary>The shared frame of the connection-loss popups: a dimmed cover, a centred panel and its message text.</summary>
internal static class ConnectionPopupLayout
{
    public static readonly Theme Theme = Theme.Neutral;

    /// <summary>The root (covering the screen, dimmed) and the panel builder; the message text is the panel's child "Message".</summary>
    public static UiBuilder Dialog(World w, GameObject? parent, string name, out UiBuilder root, out Text message)
    {
        root = UiBuilder.Create(w, parent, name, Theme).Stretch().Image(new Color(0, 0, 0, 0.78f));
        var panel = root.Child("Panel").Anchor(0.5f, 0.5f).Pivot(0.5f, 0.5f).Size(720, 400).Panel();
        panel.Child("Message").Stretch(40, 40, 40, 140).Label("", Theme.FontSizeNormal).Keep(out message);
        return panel;
    }

    /// <summary>A button along the panel's bottom edge, at <paramref name="x"/> from the centre; its label is the child "Text".</summary>
    public static Text BottomButton(UiBuilder panel, string name, float x, string label, Action onClick)
    {
        panel.Child(name).Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(x, -36).Size(240, 72).Button(label, onClick).Keep(out GameObject button);
        return button.Find("Text")!.GetComponent<Text>()!;
    }
}
