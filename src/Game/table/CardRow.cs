using System.Numerics;
using Vorna.Engine.Behaviours;

namespace Vorna.Game.Table;

/// <summary>Lays the cards of a board row out side by side in their sibling order.</summary>
public sealed class CardRow : Behaviour
{
    public float spacing = 8;

    public void Arrange()
    {
        float x = 0;
        foreach (var child in GameObject.Children)
        {
            child.Rect.AnchoredPosition = new Vector2(x, 0);
            x += child.Rect.Size.X + spacing;
        }
    }

    protected override void LateUpdate() => Arrange();
}
