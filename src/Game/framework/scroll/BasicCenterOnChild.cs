using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Physics;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>Centres, in its scroll view's visible window, the list item whose collider touches a centre collider.</summary>
public class BasicCenterOnChild : Behaviour
{
    public float AnimTime = 0.5f;
    public bool Snap;
    public RectTransform? MaskTransform;
    public GameObject[] TargetList = [];
    public GameObject? CenteredObject;
    public Collider2D? CenterCollider;
    protected ScrollRect? _mScrollRect;
    protected RectTransform? _mScrollTransform;
    protected RectTransform? _mContent;

    protected override void Awake()
    {
        TakeScrollView();
        CenteredObject = TargetList.Length > 0 ? TargetList[0] : null;
        CenterCollider = GameObject.GetComponents<BoxCollider2D>().FirstOrDefault();
    }

    protected void TakeScrollView()
    {
        _mScrollRect = GetComponent<ScrollRect>();
        _mScrollTransform = Rect;
        _mContent = _mScrollRect?.Content?.Rect;
    }

    /// <summary>The first target, in list order, whose collider touches the centre collider.</summary>
    protected GameObject? TouchingTarget(Collider2D? with) =>
        TargetList.FirstOrDefault(t => t != null && ScrollGeometry.Intersects(ScrollGeometry.ColliderOf(t), with));

    public void CenterOnItem()
    {
        var target = TouchingTarget(CenterCollider);
        if (target == null || _mScrollRect == null || _mScrollTransform == null || _mContent == null) return;
        CenteredObject = target;
        var view = _mScrollRect;
        var targetPoint = GetWorldPointInWidget(_mScrollTransform, GetWidgetWorldPoint(target.Rect));
        var maskPoint = GetWorldPointInWidget(_mScrollTransform, GetWidgetWorldPoint(MaskTransform));
        var current = view.NormalizedPosition;
        var excess = _mContent.Size - view.Viewport.Rect.Size;
        var next = current;
        if (view.Horizontal && excess.X != 0) next.X = current.X - (maskPoint.X - targetPoint.X) / excess.X;
        // Vertical positions count from the top while y grows downwards, hence the other sign.
        if (view.Vertical && excess.Y != 0) next.Y = current.Y + (maskPoint.Y - targetPoint.Y) / excess.Y;
        if (view.MovementType != MovementType.Unrestricted) next = Vector2.Clamp(next, Vector2.Zero, Vector2.One);
        if (Snap) view.NormalizedPosition = next;
        else World.Tweens.To(() => view.NormalizedPosition, v => view.NormalizedPosition = v, next, AnimTime).SetTarget(view);
    }

    /// <summary>The middle of the rectangle on the canvas; the zero point for none.</summary>
    public Vector2 GetWidgetWorldPoint(RectTransform? target) => target == null ? Vector2.Zero : RectGeometry.WorldMiddle(target);

    public Vector2 GetWorldPointInWidget(RectTransform target, Vector2 worldPoint) => target.WorldToLocal(worldPoint);
}
