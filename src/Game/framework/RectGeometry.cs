using System.Numerics;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>Middles and edges of rectangles in their parent's space (y grows downwards).</summary>
internal static class RectGeometry
{
    /// <summary>The middle of the rectangle in its parent's space.</summary>
    public static Vector2 Middle(RectTransform r) => r.LocalPosition + (new Vector2(0.5f) - r.Pivot) * r.Size * r.LocalScale;

    /// <summary>Moves the rectangle so that its middle lies at <paramref name="middle"/> of its parent's space.</summary>
    public static void SetMiddle(RectTransform r, Vector2 middle) => r.AnchoredPosition += middle - Middle(r);

    /// <summary>Moves the rectangle so that its pivot lies at <paramref name="position"/> of its parent's space.</summary>
    public static void SetLocalPosition(RectTransform r, Vector2 position) => r.AnchoredPosition += position - r.LocalPosition;

    /// <summary>The middle of the rectangle on the canvas.</summary>
    public static Vector2 WorldMiddle(RectTransform r) => Vector2.Transform(r.LocalRect.Center, r.WorldMatrix);
}
