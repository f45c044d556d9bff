using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>Keeps its object on one side, corner or the middle of a target rectangle, every frame.</summary>
public sealed class UIAnchor : Behaviour
{
    public enum Pivot { Top = 0, Bottom = 1, Left = 2, Right = 3, TopLeft = 4, TopRight = 5, BottomLeft = 6, BottomRight = 7, Center = 8 }

    public RectTransform? _target;
    public Pivot _side = Pivot.Center;
    RectTransform? _rectTransform;

    protected override void Awake() => _rectTransform = Rect;

    protected override void Update()
    {
        if (_target == null || _rectTransform == null) return;
        var p = _target.LocalPosition;
        var size = _target.Size;
        float x = p.X, y = p.Y;
        // The canvas grows downwards, so the top edge lies at the smaller y.
        if (_side is Pivot.Top or Pivot.TopLeft or Pivot.TopRight) y -= size.Y / 2;
        if (_side is Pivot.Bottom or Pivot.BottomLeft or Pivot.BottomRight) y += size.Y / 2;
        if (_side is Pivot.Left or Pivot.TopLeft or Pivot.BottomLeft) x -= size.X / 2;
        if (_side is Pivot.Right or Pivot.TopRight or Pivot.BottomRight) x += size.X / 2;
        RectGeometry.SetLocalPosition(_rectTransform, new Vector2(x, y));
    }
}
