using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Social;

/// <summary>Layout pieces the social popups share: the list card with its scroll view, tick boxes and indicators.</summary>
internal static class SocialLayout
{
    static Theme T => GameTheme.Instance;

    /// <summary>A vertical list inside the card between the title and the button row; returns the scroll view, the content keeps the rows.</summary>
    public static UiBuilder List(UiBuilder card, out UiBuilder content, float rowSpacing = 10)
    {
        var scroll = card.Child("Scroll").Stretch(36, 96, 36, 120).Image(GameTheme.FeltDark, 12).ScrollView(out content);
        content.Vertical(rowSpacing, new Padding(10, 10, 10, 10)).Fit();
        return scroll;
    }

    /// <summary>The scrollbar mark on the list's right edge (shown only for long lists).</summary>
    public static GameObject Scrollbar(UiBuilder card) =>
        card.Child("Scrollbar").Anchors(1, 0, 1, 1).Pivot(1, 0.5f).Pos(-24, -12).SizeDelta(8, -216).Image(GameTheme.Cream, 4, raycastTarget: false).Active(false).Object;

    /// <summary>The spinning indicator in the card's centre, hidden.</summary>
    public static GameObject Loading(UiBuilder card) =>
        card.Child("LoadingCircle").Anchor(0.5f, 0.5f).Size(64, 64).Image(GameTheme.Gold, 32, raycastTarget: false).Active(false).Object;

    /// <summary>A tick box at the left of a row.</summary>
    public static Toggle Tick(UiBuilder row, float x, Action clicked)
    {
        row.Child("Checkbox").Anchor(0, 0.5f).Pivot(0, 0.5f).Pos(x, 0).Size(44, 44).Toggle(false).Keep(out Toggle toggle);
        toggle.ValueChanged += _ => clicked();
        return toggle;
    }

    /// <summary>A notice text across the list, hidden.</summary>
    public static Text Notice(UiBuilder card, string name) =>
        card.Child(name).Stretch(60, 160, 60, 160).Label("", T.FontSizeLarge, color: GameTheme.Cream).Active(false).Get<Text>();

    /// <summary>A caption label that the popup fills.</summary>
    public static Text LabelOf(UiBuilder b) => DialogLayout.LabelOf(b);
}
