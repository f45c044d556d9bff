using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;

namespace Vorna.Game.Account;

/// <summary>Lets the player drag the crop frame over the picture.</summary>
public sealed class CropHandle : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public void OnBeginDrag(PointerEventData e) { }
    public void OnDrag(PointerEventData e) => GameObject.Rect.AnchoredPosition += e.Delta;
    public void OnEndDrag(PointerEventData e) { }
}
