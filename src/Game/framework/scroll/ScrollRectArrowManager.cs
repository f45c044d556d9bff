/*
 * Compares the panel's width with the scroll view's, then uses the normalized scroll position to
 * choose each arrow's shade.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Dims the arrows of a horizontal list at the ends it cannot scroll past, every frame.</summary>
public sealed class ScrollRectArrowManager : Behaviour
{
    static readonly Color Faint = GameTheme.Shade(40f / 255f);
    static readonly Color Shown = GameTheme.Shade(100f / 255f);

    public ScrollRect? ScrollPanel;
    public RectTransform? TargetPanel;
    public Image? LeftArrow, RightArrow;

    protected override void Update()
    {
        if (ScrollPanel == null || TargetPanel == null) return;
        // A panel narrower than the view has nowhere to scroll, so both arrows dim whatever the
        // position; equal widths go on to the position test.
        if (TargetPanel.Size.X < ScrollPanel.Rect.Size.X)
        {
            Set(LeftArrow, Faint); Set(RightArrow, Faint);
            return;
        }
        // The 0.0001 margins below let a position just short of 0 or 1 count as an end.
        float p = ScrollPanel.HorizontalNormalizedPosition;
        Set(LeftArrow, p >= 0.9999f ? Faint : Shown);
        Set(RightArrow, p <= 0.0001f ? Faint : Shown);
    }

    static void Set(Image? arrow, Color c) { if (arrow != null) arrow.Color = c; }
}
