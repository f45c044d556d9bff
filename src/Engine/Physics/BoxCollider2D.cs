using System.Numerics;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Physics;

/// <summary>A rectangle collider that turns and scales with its object; by default it covers the object's rectangle.</summary>
public sealed class BoxCollider2D : Collider2D
{
    /// <summary>The box size in local units; null follows the object's rectangle.</summary>
    public Vector2? Size { get; set; }

    public override Rect Bounds => Shape().Bounds;

    internal override ColliderShape Shape()
    {
        var r = Rect.LocalRect;
        var size = Size ?? r.Size;
        var centre = r.Center + Offset;
        var h = size / 2;
        var m = Rect.WorldMatrix;
        return ColliderShape.Polygon(
        [
            Vector2.Transform(centre + new Vector2(-h.X, -h.Y), m), Vector2.Transform(centre + new Vector2(h.X, -h.Y), m),
            Vector2.Transform(centre + new Vector2(h.X, h.Y), m), Vector2.Transform(centre + new Vector2(-h.X, h.Y), m),
        ]);
    }
}
