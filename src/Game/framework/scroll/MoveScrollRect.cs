using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>Buttons that shift a panel by a fixed distance.</summary>
public sealed class MoveScrollRect : Behaviour
{
    public float distance;
    RectTransform? thisRect;

    protected override void Start() => thisRect = Rect;

    // The canvas grows downwards, so moving up lowers y.
    public void MoveUp() => Shift(new Vector2(0, -distance));
    public void MoveDown() => Shift(new Vector2(0, distance));
    public void MoveLeft() => Shift(new Vector2(-distance, 0));
    public void MoveRight() => Shift(new Vector2(distance, 0));

    void Shift(Vector2 by) => (thisRect ?? Rect).AnchoredPosition += by;
}
