using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;

namespace Vorna.Game.Account;

/// <summary>One page of the achievement grid: hands its drags to the grid.</summary>
public sealed class AchievementPage : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public AchievementPageNavigation? Navigation;

    public void OnBeginDrag(PointerEventData e) => Navigation?.OnBeginDrag(e);
    public void OnDrag(PointerEventData e) { }
    public void OnEndDrag(PointerEventData e) => Navigation?.OnEndDrag(e);
}
