using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;

namespace Vorna.Game.Lobby;

/// <summary>Reports the start and end of a drag, and mouse-wheel turns, on its object (a slider, a list) to whoever listens.</summary>
public sealed class DragRelay : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public event Action<PointerEventData>? Began, Dragged, Ended, Scrolled;

    public void OnBeginDrag(PointerEventData e) => Began?.Invoke(e);
    public void OnDrag(PointerEventData e) => Dragged?.Invoke(e);
    public void OnEndDrag(PointerEventData e) => Ended?.Invoke(e);
    public void OnScroll(PointerEventData e) => Scrolled?.Invoke(e);
}
