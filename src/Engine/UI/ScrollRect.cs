using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;

namespace Vorna.Engine.UI;

public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>
/// A scroll view: <see cref="Content"/> (a child of <see cref="Viewport"/>) moves under the viewport
/// by dragging and the scroll wheel, keeps moving after a drag with decelerating inertia, and at the
/// edges either springs back (elastic), stops (clamped) or goes on (unrestricted). Put a
/// <see cref="Mask"/> on the viewport to clip the content. Movement runs in LateUpdate on the world
/// clock's unscaled delta; pointer handlers run during input dispatch. Main thread.
/// Normalized positions run 0..1: horizontally 0 shows the left end, vertically 1 shows the top.
/// </summary>
public sealed partial class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    GameObject? _viewport;
    bool _dragging;
    Vector2 _pointerStart, _contentStart, _prevPosition;
    Vector2? _prevNormalized;

    public GameObject? Content { get; set; }
    /// <summary>The visible window; the scroll view's own object when not set.</summary>
    public GameObject Viewport { get => _viewport ?? GameObject; set => _viewport = value; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;
    /// <summary>Seconds an elastic edge takes, roughly, to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;
    public bool Inertia { get; set; } = true;
    /// <summary>Fraction of the velocity kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per unit of wheel movement.</summary>
    public float ScrollSensitivity { get; set; } = 40f;
    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging => _dragging;

    /// <summary>Raised with the normalized position when the content moved during a frame.</summary>
    public event Action<Vector2>? ValueChanged;
    public event Action<PointerEventData>? DragBegan;
    public event Action<PointerEventData>? DragEnded;

    /// <summary>Stops any coasting at once.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData e) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData e)
    {
        if (Content == null) return;
        _dragging = true;
        _pointerStart = Viewport.Rect.WorldToLocal(e.Position);
        _contentStart = Content.Rect.AnchoredPosition;
        DragBegan?.Invoke(e);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!_dragging || Content == null) return;
        var delta = Viewport.Rect.WorldToLocal(e.Position) - _pointerStart;
        var pos = _contentStart + delta;
        var offset = CalculateOffset(pos - Content.Rect.AnchoredPosition);
        pos += offset;
        if (MovementType == MovementType.Elastic)
        {
            var view = ViewBounds.Size;
            if (offset.X != 0) pos.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0) pos.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(pos);
    }

    public void OnEndDrag(PointerEventData e)
    {
        if (!_dragging) return;
        _dragging = false;
        DragEnded?.Invoke(e);
    }

    public void OnScroll(PointerEventData e)
    {
        if (Content == null) return;
        var d = e.ScrollDelta;
        // A wheel turns one way; a view that scrolls on one axis only takes it on that axis.
        if (Vertical && !Horizontal) { if (MathF.Abs(d.X) > MathF.Abs(d.Y)) d.Y = d.X; d.X = 0; }
        if (Horizontal && !Vertical) { if (MathF.Abs(d.Y) > MathF.Abs(d.X)) d.X = -d.Y; d.Y = 0; }
        var pos = Content.Rect.AnchoredPosition + d * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) pos += CalculateOffset(pos - Content.Rect.AnchoredPosition);
        SetContentPosition(pos);
        e.Used = true;
    }

    protected internal override void LateUpdate()
    {
        if (Content == null) return;
        float dt = World.Clock.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!_dragging && (offset != Vector2.Zero || Velocity != Vector2.Zero) && dt > 0)
        {
            var pos = Content.Rect.AnchoredPosition;
            var v = Velocity;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                float p = axis == 0 ? pos.X : pos.Y;
                float s = axis == 0 ? v.X : v.Y;
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    p = SmoothDamp(p, p + o, ref s, Elasticity, dt);
                    if (MathF.Abs(s) < 1) s = 0;
                }
                else if (Inertia)
                {
                    s *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(s) < 1) s = 0;
                    p += s * dt;
                }
                else s = 0;
                if (axis == 0) { pos.X = p; v.X = s; } else { pos.Y = p; v.Y = s; }
            }
            Velocity = v;
            if (MovementType == MovementType.Clamped) pos += CalculateOffset(pos - Content.Rect.AnchoredPosition);
            SetContentPosition(pos);
        }
        if (_dragging && Inertia && dt > 0)
        {
            var newVelocity = (Content.Rect.AnchoredPosition - _prevPosition) / dt;
            Velocity = Vector2.Lerp(Velocity, newVelocity, Math.Min(1, dt * 10));
        }
        _prevPosition = Content.Rect.AnchoredPosition;
        var n = NormalizedPosition;
        if (_prevNormalized is Vector2 before && before != n) ValueChanged?.Invoke(n);
        _prevNormalized = n;
    }

    static float RubberDelta(float overStretching, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretching) * 0.55f / Math.Max(viewSize, 1e-6f) + 1)) * viewSize * MathF.Sign(overStretching);

    /// <summary>A critically damped spring step towards <paramref name="target"/>.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        if (target - current > 0 == output > target) { output = target; velocity = 0; }
        return output;
    }
}
