using Vorna.Engine.Objects;

namespace Vorna.Engine.UI;

/// <summary>Reads the minimum, preferred and flexible sizes of an object along an axis (0 horizontal, 1 vertical). Main thread.</summary>
public static class LayoutUtility
{
    static LayoutElement? Element(GameObject o)
    {
        var e = o.GetComponent<LayoutElement>();
        return e is { IsActiveAndEnabled: true } ? e : null;
    }

    public static float GetMinSize(GameObject o, int axis)
    {
        var e = Element(o);
        var v = axis == 0 ? e?.MinWidth ?? -1 : e?.MinHeight ?? -1;
        if (v >= 0) return v;
        var g = Group(o);
        return g != null ? g.Totals(axis).Min : 0;
    }

    public static float GetPreferredSize(GameObject o, int axis)
    {
        var e = Element(o);
        var v = axis == 0 ? e?.PreferredWidth ?? -1 : e?.PreferredHeight ?? -1;
        if (v < 0)
        {
            v = 0;
            foreach (var s in o.GetComponents<ILayoutSource>())
                if (s is Behaviours.Behaviour { IsActiveAndEnabled: true })
                    v = Math.Max(v, axis == 0 ? s.PreferredWidth : s.PreferredHeight);
        }
        return Math.Max(GetMinSize(o, axis), v);
    }

    public static float GetFlexibleSize(GameObject o, int axis)
    {
        var e = Element(o);
        var v = axis == 0 ? e?.FlexibleWidth ?? -1 : e?.FlexibleHeight ?? -1;
        if (v >= 0) return v;
        var g = Group(o);
        return g != null ? g.Totals(axis).Flexible : 0;
    }

    static LayoutGroup? Group(GameObject o)
    {
        var g = o.GetComponent<LayoutGroup>();
        return g is { IsActiveAndEnabled: true } ? g : null;
    }

    /// <summary>Whether a child takes part in its parent's layout.</summary>
    public static bool TakesPart(GameObject child) =>
        child.ActiveInHierarchy && Element(child) is not { IgnoreLayout: true };

    internal static float Axis(System.Numerics.Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>Places a child at the top-left-based position <paramref name="pos"/> along an axis, and sizes it when given a size.</summary>
    internal static void SetChildAlongAxis(GameObject child, int axis, float pos, float? size)
    {
        var r = child.Rect;
        // Layout places children from the parent's top-left corner.
        r.AnchorMin = axis == 0 ? r.AnchorMin with { X = 0 } : r.AnchorMin with { Y = 0 };
        r.AnchorMax = axis == 0 ? r.AnchorMax with { X = 0 } : r.AnchorMax with { Y = 0 };
        var sd = r.SizeDelta;
        if (size is float s) sd = axis == 0 ? sd with { X = s } : sd with { Y = s };
        r.SizeDelta = sd;
        var ap = r.AnchoredPosition;
        r.AnchoredPosition = axis == 0 ? ap with { X = pos + sd.X * r.Pivot.X } : ap with { Y = pos + sd.Y * r.Pivot.Y };
    }
}
