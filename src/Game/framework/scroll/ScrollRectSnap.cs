using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// A vertical list that, once a drag has ended and the list has slowed down, comes to rest on the item
/// nearest a centre marker and reports that item's index.
/// </summary>
public sealed class ScrollRectSnap : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>Below this speed, in units per second, the list counts as slowed down.</summary>
    public const float SettleSpeed = 10;

    public ScrollRect? scrollRect;
    public RectTransform? center;
    public List<RectTransform> itemList = new();
    public Action<int>? snapAction;
    public bool isEndDrag;
    public int selectedIndex;

    protected override void Start() => scrollRect ??= GetComponent<ScrollRect>();

    public void OnBeginDrag(PointerEventData eventData) { }
    public void OnDrag(PointerEventData eventData) { }
    public void OnEndDrag(PointerEventData eventData) => isEndDrag = true;

    protected override void Update()
    {
        if (!isEndDrag || scrollRect == null || MathF.Abs(scrollRect.Velocity.Y) >= SettleSpeed) return;
        if (itemList.Count == 0) scrollRect.VerticalNormalizedPosition = 1;
        else
        {
            if (center != null) selectedIndex = ScrollGeometry.Nearest(itemList, center, vertical: true);
            if (itemList.Count > 1) scrollRect.VerticalNormalizedPosition = 1 - selectedIndex / (float)(itemList.Count - 1);
        }
        // The last slow coasting would otherwise carry the list off the item it rests on.
        scrollRect.StopMovement();
        isEndDrag = false;
        snapAction?.Invoke(selectedIndex);
    }
}
