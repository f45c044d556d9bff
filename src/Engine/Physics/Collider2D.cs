using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Physics;

/// <summary>
/// A shape in canvas space that the physics step tests against every other enabled collider after each
/// fixed step; pairs that start or stop touching get enter and exit callbacks (trigger callbacks when
/// either one is a trigger, contact callbacks otherwise) on their objects' behaviours, on the main thread.
/// </summary>
public abstract class Collider2D : Behaviour
{
    /// <summary>A trigger reports overlaps only (the game's colliders never push each other apart).</summary>
    public bool IsTrigger { get; set; }
    /// <summary>The shape's centre relative to the object's pivot, in local units.</summary>
    public Vector2 Offset { get; set; }
    internal int Id { get; set; }

    /// <summary>The body this collider moves with: one on its object or an ancestor.</summary>
    public Rigidbody2D? AttachedRigidbody => GameObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>The axis-aligned canvas bounds of the shape.</summary>
    public abstract Rect Bounds { get; }

    internal abstract ColliderShape Shape();

    public bool OverlapPoint(Vector2 canvasPoint) => Shape().Contains(canvasPoint);

    public bool Overlaps(Collider2D other) => Shape().Overlaps(other.Shape());

    protected override void OnEnable() => World.Physics.Add(this);
    protected override void OnDisable() => World.Physics.Remove(this);
}
