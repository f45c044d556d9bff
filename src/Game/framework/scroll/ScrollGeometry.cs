using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Physics;

namespace Vorna.Game.Framework;

/// <summary>Shared measures of the scroll-list behaviours.</summary>
internal static class ScrollGeometry
{
    /// <summary>Two colliders intersect when their bounding boxes overlap or touch on both axes.</summary>
    public static bool Intersects(Collider2D? a, Collider2D? b)
    {
        if (a == null || b == null || !a.IsActiveAndEnabled || !b.IsActiveAndEnabled) return false;
        Rect x = a.Bounds, y = b.Bounds;
        return x.X <= y.XMax && y.X <= x.XMax && x.Y <= y.YMax && y.Y <= x.YMax;
    }

    public static Collider2D? ColliderOf(GameObject? target) => target?.GetComponent<Collider2D>();

    /// <summary>The index of the item whose world coordinate on one axis is nearest the marker's; the earlier wins a tie; -1 for none.</summary>
    public static int Nearest(IReadOnlyList<RectTransform> items, RectTransform marker, bool vertical)
    {
        float m = Axis(RectGeometry.WorldMiddle(marker), vertical);
        int best = -1; float bestDistance = float.MaxValue;
        for (int i = 0; i < items.Count; i++)
        {
            float d = MathF.Abs(Axis(RectGeometry.WorldMiddle(items[i]), vertical) - m);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    static float Axis(Vector2 p, bool vertical) => vertical ? p.Y : p.X;
}
