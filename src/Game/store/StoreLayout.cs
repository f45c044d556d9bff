using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>The layout pieces the store's screens and popups share.</summary>
internal static class StoreLayout
{
    static Theme T => GameTheme.Instance;

    /// <summary>A button at a top-left position; the handlers play their own click sound.</summary>
    public static UiBuilder Button(UiBuilder parent, string name, string label, Action onClick, float x, float y, float w, float h, ButtonStyle? style = null)
    {
        var b = parent.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(w, h).Button(label, onClick, style);
        b.Get<Button>().PlaysClickSound = false;
        return b;
    }

    /// <summary>A button whose label comes from the string table each time it shows.</summary>
    public static UiBuilder Button(UiBuilder parent, string name, Func<string?> label, Action onClick, float x, float y, float w, float h, ButtonStyle? style = null)
    {
        var b = Button(parent, name, label() ?? "", onClick, x, y, w, h, style);
        DialogLayout.Localized(UiBuilder.On(b.Object.Find("Text")!, T), label);
        return b;
    }

    /// <summary>A text at a top-left position.</summary>
    public static UiBuilder Label(UiBuilder parent, string name, float x, float y, float w, float h, float? size = null, TextAnchor align = TextAnchor.MiddleCenter, Vorna.Engine.Rendering.Color? color = null, bool bold = false) =>
        parent.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(w, h).Label("", size ?? T.FontSizeNormal, align, color, bold);

    /// <summary>The label of a button built here.</summary>
    public static Text LabelOf(UiBuilder button) => button.Object.Find("Text")!.GetComponent<Text>()!;
}
