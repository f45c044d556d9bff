using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Routines;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>After a drag, glides a list to the nearest of its evenly spaced stops along one axis.</summary>
public sealed class _ScrollRectSnap : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public ScrollRect? scrollRect;
    public SnapDirection direction;
    public int itemCount;
    /// <summary>Maps the glide's progress (0..1) to its share of the way; a straight line by default.</summary>
    public Func<float, float> curve = t => t;
    /// <summary>Normalized units per second.</summary>
    public float speed = 1;
    Routine? _snap;

    public void OnBeginDrag(PointerEventData eventData) => StopSnap();
    public void OnDrag(PointerEventData eventData) { }
    public void OnEndDrag(PointerEventData eventData)
    {
        StopSnap();
        _snap = StartRoutine(SnapRect());
    }

    void StopSnap()
    {
        StopRoutine(_snap);
        _snap = null;
    }

    public IEnumerator SnapRect()
    {
        if (scrollRect == null) { Debug.LogError("Scroll Rect can not be null"); yield break; }
        if (itemCount == 0) { Debug.LogError("Item count can not be zero"); yield break; }
        if (itemCount == 1) yield break;
        float start = Position;
        float step = 1f / (itemCount - 1);
        float end = step * MathF.Round(start / step, MidpointRounding.ToEven);
        // The glide owns the list from here; coasting would fight it.
        scrollRect.StopMovement();
        float duration = MathF.Abs(end - start) / speed;
        if (duration <= 0) { Position = end; yield break; }
        float timer = 0;
        while (timer < 1)
        {
            yield return new WaitForEndOfFrame();
            timer = Math.Min(timer + World.Clock.DeltaTime / duration, 1);
            Position = start + (end - start) * Math.Clamp(curve(timer), 0, 1);
        }
    }

    float Position
    {
        get => direction == SnapDirection.Horizontal ? scrollRect!.HorizontalNormalizedPosition : scrollRect!.VerticalNormalizedPosition;
        set { if (direction == SnapDirection.Horizontal) scrollRect!.HorizontalNormalizedPosition = value; else scrollRect!.VerticalNormalizedPosition = value; }
    }
}
