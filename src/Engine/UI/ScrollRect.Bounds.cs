using System.Numerics;
using Vorna.Engine.Objects;

namespace Vorna.Engine.UI;

public sealed partial class ScrollRect
{
    Rect ViewBounds => Viewport.Rect.LocalRect;

    /// <summary>The content's rectangle in viewport space, widened around its pivot to the view's size when smaller.</summary>
    Rect ContentBounds()
    {
        var corners = Content!.Rect.WorldCorners();
        var vr = Viewport.Rect;
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var c in corners) { var l = vr.WorldToLocal(c); min = Vector2.Min(min, l); max = Vector2.Max(max, l); }
        var view = ViewBounds.Size;
        var size = max - min;
        var pivot = Content.Rect.Pivot;
        if (size.X < view.X) { var ex = view.X - size.X; min.X -= ex * pivot.X; max.X += ex * (1 - pivot.X); }
        if (size.Y < view.Y) { var ex = view.Y - size.Y; min.Y -= ex * pivot.Y; max.Y += ex * (1 - pivot.Y); }
        return Objects.Rect.FromMinMax(min, max);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, would have to move back to sit inside the view.</summary>
    Vector2 CalculateOffset(Vector2 delta)
    {
        if (MovementType == MovementType.Unrestricted || Content == null) return Vector2.Zero;
        var b = ContentBounds();
        var view = ViewBounds;
        var min = b.Min + delta; var max = b.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.X + 0.001f) offset.X = view.X - min.X;
            else if (max.X < view.XMax - 0.001f) offset.X = view.XMax - max.X;
        }
        if (Vertical)
        {
            if (min.Y > view.Y + 0.001f) offset.Y = view.Y - min.Y;
            else if (max.Y < view.YMax - 0.001f) offset.Y = view.YMax - max.Y;
        }
        return offset;
    }

    void SetContentPosition(Vector2 pos)
    {
        var cur = Content!.Rect.AnchoredPosition;
        if (!Horizontal) pos.X = cur.X;
        if (!Vertical) pos.Y = cur.Y;
        if (pos != cur) Content.Rect.AnchoredPosition = pos;
    }

    /// <summary>0 when the content's left edge is at the view's, 1 when its right edge is.</summary>
    public float HorizontalNormalizedPosition
    {
        get
        {
            if (Content == null) return 0;
            var b = ContentBounds(); var v = ViewBounds;
            if (b.Width <= v.Width + 0.001f) return v.X > b.X + 0.001f ? 1 : 0;
            return (v.X - b.X) / (b.Width - v.Width);
        }
        set => SetNormalized(0, value);
    }

    /// <summary>1 when the content's top edge is at the view's, 0 when its bottom edge is.</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            if (Content == null) return 0;
            var b = ContentBounds(); var v = ViewBounds;
            if (b.Height <= v.Height + 0.001f) return b.YMax > v.YMax + 0.001f ? 1 : 0;
            return (b.YMax - v.YMax) / (b.Height - v.Height);
        }
        set => SetNormalized(1, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        var b = ContentBounds(); var v = ViewBounds;
        float delta = axis == 0
            ? v.X - value * (b.Width - v.Width) - b.X
            : v.YMax + value * (b.Height - v.Height) - b.YMax;
        if (MathF.Abs(delta) < 0.001f) return;
        var ap = Content.Rect.AnchoredPosition;
        // The content hangs directly under the viewport, so viewport units are its anchored units.
        Content.Rect.AnchoredPosition = axis == 0 ? ap with { X = ap.X + delta } : ap with { Y = ap.Y + delta };
    }
}
