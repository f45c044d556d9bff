/*
 * Sizes a row or column and places its children, one axis per call, where 0 is width and 1 is
 * height. Totals reports what the group needs and Arrange divides the space it got; both read
 * children through ChildSizes. Along the line sizes add up, while across it the largest child
 * decides. Arrange calls Totals again for the line, so its shares fit only while both count
 * padding and spacing alike.
 */
using Vorna.Engine.Objects;

namespace Vorna.Engine.UI;

/// <summary>
/// Lines children up along one axis with <see cref="Spacing"/> between them. With child size control
/// on an axis, children get their preferred size plus a share of any space left by their flexible
/// size (shrinking towards their minimum when space is short); without it they keep their own size.
/// Main thread, from the layout pass.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }
    public bool ChildControlWidth { get; set; }
    public bool ChildControlHeight { get; set; }
    /// <summary>Children with controlled width share spare width even without flexible sizes.</summary>
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    bool Controls(int axis) => axis == 0 ? ChildControlWidth : ChildControlHeight;
    bool Expands(int axis) => axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;

    (float Min, float Preferred, float Flexible) ChildSizes(GameObject c, int axis)
    {
        float min, pref, flex;
        if (!Controls(axis))
        {
            min = pref = LayoutUtility.Axis(c.Rect.Size, axis);
            flex = 0;
        }
        else
        {
            min = LayoutUtility.GetMinSize(c, axis);
            pref = LayoutUtility.GetPreferredSize(c, axis);
            flex = LayoutUtility.GetFlexibleSize(c, axis);
        }
        // An uncontrolled child can gain flex here too: its slot grows while the child keeps its
        // size and is aligned inside the slot.
        if (Expands(axis)) flex = Math.Max(flex, 1);
        return (min, pref, flex);
    }

    /// <summary>
    /// True for the axis across the line: height in a horizontal group, width in a vertical one.
    /// </summary>
    bool AlongOther(int axis) => IsVertical ^ (axis == 1);

    protected internal override (float Min, float Preferred, float Flexible) Totals(int axis)
    {
        float pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float min = pad, pref = pad, flex = 0;
        var children = LayoutChildren();
        bool other = AlongOther(axis);
        foreach (var c in children)
        {
            var (cm, cp, cf) = ChildSizes(c, axis);
            if (other) { min = Math.Max(cm + pad, min); pref = Math.Max(cp + pad, pref); flex = Math.Max(cf, flex); }
            else { min += cm + Spacing; pref += Math.Max(cm, cp) + Spacing; flex += cf; }
        }
        // The loop adds a gap after each child, so the last one is taken back; an empty group
        // reports just its padding.
        if (!other && children.Count > 0) { min -= Spacing; pref -= Spacing; }
        return (min, Math.Max(min, pref), flex);
    }

    protected internal override void Arrange(int axis)
    {
        var children = LayoutChildren();
        float size = LayoutUtility.Axis(Rect.Size, axis);
        float align = AlignmentOn(axis);
        if (AlongOther(axis))
        {
            float inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var c in children)
            {
                var (min, pref, flex) = ChildSizes(c, axis);
                // With inner 80, min 20 and preferred 50 the slot is 50, or 80 when flexible.
                // Math.Max keeps the upper bound from falling below min, which would make
                // Math.Clamp throw.
                float required = Math.Clamp(inner, min, Math.Max(min, flex > 0 ? size : pref));
                float start = StartOffset(axis, required);
                if (Controls(axis)) LayoutUtility.SetChildAlongAxis(c, axis, start, required);
                else LayoutUtility.SetChildAlongAxis(c, axis, start + (required - LayoutUtility.Axis(c.Rect.Size, axis)) * align, null);
            }
            return;
        }
        var (totalMin, totalPref, totalFlex) = Totals(axis);
        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float flexMultiplier = 0;
        float surplus = size - totalPref;
        if (surplus > 0)
        {
            // With no flexible child to take the surplus, the whole line is aligned as one block,
            // measured without padding.
            if (totalFlex == 0) pos = StartOffset(axis, totalPref - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            else flexMultiplier = surplus / totalFlex;
        }
        // Totals of 100 and 300 with 200 available give 0.5, so each child gets halfway from
        // minimum to preferred. Below the minimum it stays 0 and children overflow. Equal totals
        // skip the division by zero.
        float minMaxLerp = totalMin != totalPref ? Math.Clamp((size - totalMin) / (totalPref - totalMin), 0, 1) : 0;
        foreach (var c in children)
        {
            var (min, pref, flex) = ChildSizes(c, axis);
            float childSize = min + (Math.Max(min, pref) - min) * minMaxLerp + flex * flexMultiplier;
            if (Controls(axis)) LayoutUtility.SetChildAlongAxis(c, axis, pos, childSize);
            else LayoutUtility.SetChildAlongAxis(c, axis, pos + (childSize - LayoutUtility.Axis(c.Rect.Size, axis)) * align, null);
            pos += childSize + Spacing;
        }
    }
}
