using System.Numerics;
using Vorna.Engine.Behaviours;

namespace Vorna.Engine.Physics;

/// <summary>
/// A body the physics step moves: it turns its object (<see cref="Angle"/> is the object's rotation, in
/// degrees, clockwise on screen) and may slide it. Integrated once per fixed step, on the main thread,
/// after every FixedUpdate. Torque and force given between steps act over the next step.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    float _torque;
    Vector2 _force;

    /// <summary>Mass for forces (1 by default).</summary>
    public float Mass { get; set; } = 1;
    /// <summary>Resistance to torque (1 by default): a torque T changes the angular velocity by T / Inertia degrees per second, each second.</summary>
    public float Inertia { get; set; } = 1;
    /// <summary>Degrees per second, clockwise positive.</summary>
    public float AngularVelocity { get; set; }
    /// <summary>How fast spinning dies down: each step the angular velocity is divided by (1 + step × drag).</summary>
    public float AngularDrag { get; set; } = 0.05f;
    /// <summary>Canvas units per second.</summary>
    public Vector2 Velocity { get; set; }
    /// <summary>How fast sliding dies down, as <see cref="AngularDrag"/> does for spinning.</summary>
    public float Drag { get; set; }
    /// <summary>Below this many degrees per second, with no torque acting, the body stops turning.</summary>
    public float SleepAngularVelocity { get; set; } = 0.01f;
    /// <summary>Below this many canvas units per second, with no force acting, the body stops sliding.</summary>
    public float SleepVelocity { get; set; } = 0.01f;
    public bool FreezeRotation { get; set; }
    /// <summary>A kinematic body is moved only by code: no forces, torques or drag.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>The object's rotation in degrees.</summary>
    public float Angle { get => Rect.Rotation; set => Rect.Rotation = value; }

    public void AddTorque(float torque) => _torque += torque;
    public void AddForce(Vector2 force) => _force += force;

    protected override void OnEnable() => World.Physics.Add(this);
    protected override void OnDisable() => World.Physics.Remove(this);

    internal void Integrate(float dt)
    {
        if (!IsKinematic)
        {
            if (!FreezeRotation)
            {
                var w = AngularVelocity + (Inertia > 0 ? _torque / Inertia * dt : 0);
                w /= 1 + dt * Math.Max(0, AngularDrag);
                if (MathF.Abs(w) < SleepAngularVelocity && _torque == 0) w = 0;
                AngularVelocity = w;
            }
            var v = Velocity + (Mass > 0 ? _force / Mass * dt : Vector2.Zero);
            v /= 1 + dt * Math.Max(0, Drag);
            if (v.Length() < SleepVelocity && _force == Vector2.Zero) v = Vector2.Zero;
            Velocity = v;
        }
        _torque = 0;
        _force = Vector2.Zero;
        if (AngularVelocity != 0 && !FreezeRotation) Angle += AngularVelocity * dt;
        if (Velocity != Vector2.Zero) Rect.WorldPosition += Velocity * dt;
    }
}
