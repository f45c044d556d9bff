using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>At the end of a drag, puts a grid on whole cells.</summary>
public sealed class CenterOnChild : Behaviour, IEndDragHandler
{
    public GridLayoutGroup? GridGroup;

    public void OnEndDrag(PointerEventData eventData)
    {
        if (GridGroup == null) return;
        var r = GridGroup.Rect;
        float cell = GridGroup.CellSize.X;
        if (cell == 0) return;
        float k = MathF.Round(r.AnchoredPosition.X / cell, MidpointRounding.ToEven);
        r.AnchoredPosition = new System.Numerics.Vector2(cell * k, 0);
    }
}
