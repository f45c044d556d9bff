using System.Numerics;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Physics;

/// <summary>A circle collider centred on the object's pivot plus <see cref="Collider2D.Offset"/>; it scales with its object.</summary>
public sealed class CircleCollider2D : Collider2D
{
    /// <summary>The radius in local units; null takes half the smaller side of the object's rectangle.</summary>
    public float? Radius { get; set; }

    public override Rect Bounds => Shape().Bounds;

    internal override ColliderShape Shape()
    {
        var m = Rect.WorldMatrix;
        var radius = Radius ?? MathF.Min(Rect.Size.X, Rect.Size.Y) / 2;
        // Scale of the object in canvas units per local unit (the larger axis for a stretched object).
        var scale = MathF.Max(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        return ColliderShape.Circle(Vector2.Transform(Offset, m), radius * scale);
    }
}
