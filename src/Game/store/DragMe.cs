using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Store;

/// <summary>A preview card that can be dragged about: a copy follows the pointer above the popup while the card itself dims.</summary>
public sealed class DragMe : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public const int DragOrder = 67, RestOrder = 62;

    public bool dragOnSurfaces = true;
    public Image? frontImage, middleImage;
    public bool isDrag;
    GameObject? _dragCopy;
    GameObject? _plane;

    /// <summary>The object the copy is placed under: the nearest popup (or root) above the card.</summary>
    GameObject Layer
    {
        get
        {
            var o = GameObject;
            while (o.Parent != null && o.GetComponent<Popup>() == null) o = o.Parent;
            return o;
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        var layer = Layer;
        layer.SortingOrder = DragOrder;
        if (!isDrag) SetImages(false);
        _dragCopy?.Destroy();
        var copy = UiBuilder.Create(World, layer, "icon").Size(110, 150)
            .Image(GameSprites.Get(GameSprites.CardImagesRoot + "card_bg_basic"), raycastTarget: false);
        copy.Add<CanvasGroup>(g => g.BlocksRaycasts = false);
        copy.Child("icon").Stretch(4, 4, 4, 4).Image(GetComponent<Image>()?.Sprite ?? GameSprites.Get(GameSprites.CardImagesRoot + "card_bg_basic"), raycastTarget: false);
        _dragCopy = copy.Object;
        _plane = dragOnSurfaces ? GameObject : layer;
        SetDraggedPosition(e);
    }

    public void OnDrag(PointerEventData e)
    {
        isDrag = true;
        SetDraggedPosition(e);
    }

    /// <summary>Puts the copy under the pointer, turned like the surface it is over.</summary>
    public void SetDraggedPosition(PointerEventData e)
    {
        if (_dragCopy == null) return;
        if (dragOnSurfaces && e.PointerDrag != null) _plane = e.PointerDrag;
        _dragCopy.Rect.WorldPosition = e.Position;
        _dragCopy.Rect.Rotation = _plane?.Rect.Rotation ?? 0;
    }

    public void OnEndDrag(PointerEventData e)
    {
        isDrag = false;
        _dragCopy?.Destroy();
        _dragCopy = null;
        SetImages(true);
        GameObject.SortingOrder = RestOrder;
        Layer.SortingOrder = RestOrder;
    }

    /// <summary>Back to rest: no drag, no copy, the card's own images showing.</summary>
    public void Init()
    {
        isDrag = false;
        _dragCopy?.Destroy();
        _dragCopy = null;
        SetImages(true);
    }

    void SetImages(bool on)
    {
        if (frontImage != null) frontImage.Enabled = on;
        if (middleImage != null) middleImage.Enabled = on;
    }
}
