using Vorna.Engine.Behaviours;

namespace Vorna.Engine.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>
/// Sizes its own object to its content (a text, or the layout group on it) along the axes it is
/// told to; a scroll view's content usually carries one. Applied by the layout pass before the
/// object's own group arranges its children. Main thread.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    public FitMode HorizontalFit { get; set; }
    public FitMode VerticalFit { get; set; }

    internal void Fit(int axis)
    {
        var mode = axis == 0 ? HorizontalFit : VerticalFit;
        if (mode == FitMode.Unconstrained) return;
        var v = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(GameObject, axis) : LayoutUtility.GetPreferredSize(GameObject, axis);
        var size = Rect.Size;
        Rect.Size = axis == 0 ? size with { X = v } : size with { Y = v };
    }
}
