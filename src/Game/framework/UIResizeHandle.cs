/*
 * Turns pointer movement into a new size and middle for the target rectangle. Both drag events go
 * to Resize, which works on four edge coordinates with y growing downwards, so top is the smaller
 * y. It moves one edge itself or lets ResizeCorner move two, then writes the rectangle back and
 * sends the resize callbacks. Target and limits must share a parent, since their middles are
 * compared directly.
 */
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>
/// A handle on one edge or corner of a target rectangle: dragging it moves that edge or corner while
/// the opposite edges stay put, inside optional limits of the target's parent, with a minimum size on
/// the edge handles and an optional square shape on the corners.
/// </summary>
public sealed class UIResizeHandle : Behaviour, IDragHandler, IEndDragHandler
{
    public enum Pivot { Top = 0, Bottom = 1, Left = 2, Right = 3, TopLeft = 4, TopRight = 5, BottomLeft = 6, BottomRight = 7 }

    public RectTransform? _target;
    public Pivot _side;
    public bool _isSquare;
    public RectTransform? _limits;
    public int minWidth = 100;
    public int minHeight = 100;
    public UIEventCallback[] _resizeEvents = [];

    public void OnDrag(PointerEventData eventData) => Resize(eventData.Delta);
    public void OnEndDrag(PointerEventData eventData) => Resize(eventData.Delta);

    public Vector2 CheckMinSize(Vector2 size) => new(Math.Max(size.X, minWidth), Math.Max(size.Y, minHeight));

    /// <summary>
    /// Squares a size by the axis that moved more: size 120 x 80 with delta (5, -9) becomes 80 x
    /// 80. Equal movements leave it as it is.
    /// </summary>
    public Vector2 CheckUnlimitSquare(Vector2 size, Vector2 delta)
    {
        if (!_isSquare) return size;
        float ax = MathF.Abs(delta.X), ay = MathF.Abs(delta.Y);
        if (ax > ay) return new(size.X, size.X);
        if (ay > ax) return new(size.Y, size.Y);
        return size;
    }

    public void Resize(Vector2 delta)
    {
        if (_target == null) return;
        var mid = RectGeometry.Middle(_target);
        var size = _target.Size;
        float left = mid.X - size.X / 2, right = mid.X + size.X / 2;
        float top = mid.Y - size.Y / 2, bottom = mid.Y + size.Y / 2;
        // Infinite bounds let the same clamping code run when there is no limits rectangle.
        float limL = float.NegativeInfinity, limR = float.PositiveInfinity, limT = float.NegativeInfinity, limB = float.PositiveInfinity;
        if (_limits != null)
        {
            var lm = RectGeometry.Middle(_limits); var ls = _limits.Size;
            limL = lm.X - ls.X / 2; limR = lm.X + ls.X / 2; limT = lm.Y - ls.Y / 2; limB = lm.Y + ls.Y / 2;
        }
        switch (_side)
        {
            // The limit is applied first and the minimum last, so the minimum wins when they
            // conflict. With bottom at 300 and minHeight 100, top can't go below the 200 line.
            case Pivot.Top: top = Math.Min(Math.Max(top + delta.Y, limT), bottom - minHeight); break;
            case Pivot.Bottom: bottom = Math.Max(Math.Min(bottom + delta.Y, limB), top + minHeight); break;
            case Pivot.Left: left = Math.Min(Math.Max(left + delta.X, limL), right - minWidth); break;
            case Pivot.Right: right = Math.Max(Math.Min(right + delta.X, limR), left + minWidth); break;
            default: ResizeCorner(delta, ref left, ref top, ref right, ref bottom, limL, limT, limR, limB); break;
        }
        _target.Size = new Vector2(right - left, bottom - top);
        // The middle has to follow the size for the opposite edge to stay put: edges 0 and 200
        // dragged to 0 and 260 move it from 100 to 130.
        RectGeometry.SetMiddle(_target, new Vector2((left + right) / 2, (top + bottom) / 2));
        UIEventCallback.SendAll(_resizeEvents);
    }

    /// <summary>
    /// Changes the caller's edges through the ref parameters. Each moving edge is held to its limit
    /// first, then a square handle adjusts one of them again to match the other side.
    /// </summary>
    void ResizeCorner(Vector2 delta, ref float left, ref float top, ref float right, ref float bottom, float limL, float limT, float limR, float limB)
    {
        bool movesLeft = _side is Pivot.TopLeft or Pivot.BottomLeft;
        bool movesTop = _side is Pivot.TopLeft or Pivot.TopRight;
        if (movesLeft) left = Math.Max(left + delta.X, limL); else right = Math.Min(right + delta.X, limR);
        if (movesTop) top = Math.Max(top + delta.Y, limT); else bottom = Math.Min(bottom + delta.Y, limB);
        if (!_isSquare) return;
        float w = right - left, h = bottom - top;
        float ax = MathF.Abs(delta.X), ay = MathF.Abs(delta.Y);
        // Equal movements, including none at all, favour neither side, so the edges stay as moved
        // even if they don't form a square.
        if (ax == ay) return;
        // The side that follows the larger movement wins, unless the square would leave the limits.
        bool byWidth = ax > ay;
        // A 100 x 100 box at the origin dragged by (30, 10) at its bottom right becomes 130 x 130;
        // if the lower limit is 120, height wins and gives 110 x 110.
        if (byWidth && !FitsVertically(w, top, bottom, movesTop, limT, limB)) byWidth = false;
        else if (!byWidth && !FitsHorizontally(h, left, right, movesLeft, limL, limR)) byWidth = true;
        float side = byWidth ? w : h;
        if (byWidth) { if (movesTop) top = bottom - side; else bottom = top + side; }
        else { if (movesLeft) left = right - side; else right = left + side; }
    }

    /// <summary>
    /// Measures from the edge that stays fixed, because the square grows away from it.
    /// </summary>
    static bool FitsVertically(float side, float top, float bottom, bool movesTop, float limT, float limB) =>
        movesTop ? bottom - side >= limT : top + side <= limB;

    static bool FitsHorizontally(float side, float left, float right, bool movesLeft, float limL, float limR) =>
        movesLeft ? right - side >= limL : left + side <= limR;
}
