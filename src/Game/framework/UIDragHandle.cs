using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>Lets the pointer drag its panel, kept inside an optional limits rectangle of the same parent.</summary>
public sealed class UIDragHandle : Behaviour, IDragHandler, IEndDragHandler
{
    public RectTransform? _limits;
    public UIEventCallback[] _dragEvents = [];
    RectTransform? _rectTransform;

    public RectTransform? limitRect => _limits;

    protected override void Awake() => _rectTransform = Rect;

    public void OnDrag(PointerEventData eventData) => Move(eventData.Delta);

    /// <summary>The end of a drag applies its last movement once more, as the drag events deliver it.</summary>
    public void OnEndDrag(PointerEventData eventData) => Move(eventData.Delta);

    public void Move(Vector2 delta)
    {
        var r = _rectTransform ?? Rect;
        RectGeometry.SetMiddle(r, CheckLimits(RectGeometry.Middle(r) + delta));
        UIEventCallback.SendAll(_dragEvents);
    }

    /// <summary>The middle <paramref name="position"/> limited so that the whole panel stays inside the limits.</summary>
    public Vector2 CheckLimits(Vector2 position)
    {
        if (_limits == null) return position;
        var own = (_rectTransform ?? Rect).Size;
        var lim = _limits.Size;
        var c = RectGeometry.Middle(_limits);
        var half = Vector2.Max(Vector2.Zero, (lim - own) / 2);
        return Vector2.Clamp(position, c - half, c + half);
    }
}
