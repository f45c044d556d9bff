using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Physics;

namespace Vorna.Game.Events;

/// <summary>
/// A wheel turned by the physics step: a torque kick, or a torque from how far the pointer object has been
/// dragged since the wheel was created; the body's angular drag slows it down. Main thread.
/// </summary>
public sealed class DailySpin : Behaviour
{
    public const float TurningTorque = 10000;

    public GameObject? thePointer;
    Rigidbody2D _body = null!;
    Vector2 _pointerStart;

    protected override void Awake()
    {
        _body = GetComponent<Rigidbody2D>() ?? throw new InvalidOperationException("DailySpin needs a Rigidbody2D on its object; add it before this behaviour");
        if (thePointer != null) _pointerStart = thePointer.Rect.AnchoredPosition;
    }

    public void StartTurning() => _body.AddTorque(TurningTorque);

    public void TurningByDrag()
    {
        if (thePointer == null) return;
        var moved = thePointer.Rect.AnchoredPosition - _pointerStart;
        _body.AddTorque(moved.X + moved.Y);
    }
}
