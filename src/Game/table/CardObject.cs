using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Cards;
using Vorna.Game.Framework;

namespace Vorna.Game.Table;

/// <summary>
/// One card of the arrangement board. Dragging it onto another card (or a row) exchanges the two;
/// tapping selects it and tapping another card exchanges them. While dragged, a floating copy follows
/// the pointer above everything. Main thread.
/// </summary>
public sealed class CardObject : Behaviour, ICardObject, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public const string BasicBackground = CardManager.CardImagesPath + "card_bg_basic";
    public const int DragOrder = 67;

    public string CardCode { get; set; } = "";
    public string CardName { get => GameObject.Name; set => GameObject.Name = value; }
    public int GroupIndex { get; set; }

    /// <summary>The face layer that rows are tinted through.</summary>
    public Image? CardMiddle;
    public GameObject? CardBack;
    public GameObject? Glow;
    /// <summary>Raised while the card is the first of a tap exchange.</summary>
    public bool IsSelected { get; private set; }

    GameObject? _floating;

    /// <summary>The face image (the third child).</summary>
    public Image? CardFront => GameObject.Children.Count > 2 ? GameObject.Children[2].GetComponent<Image>() : null;

    /// <summary>The card's place within its displayed row.</summary>
    public int RowIndex => GameObject.SiblingIndex;

    public Color CardMiddleColor
    {
        get => CardMiddle?.Color ?? Color.White;
        set
        {
            if (CardMiddle != null) CardMiddle.Color = value;
            // The glow makes the combination's cards stand out at a glance.
            Glow?.SetActive(value != Color.White);
        }
    }

    /// <summary>True when the card's object is gone.</summary>
    public bool isNullTns()
    {
        try { return IsDestroyed || GameObject.IsDestroyed; }
        catch (InvalidOperationException) { return true; }
    }

    ArrangeCard? Board => GameObject.GetComponentInParent<ArrangeCard>();

    /// <summary>A dragged card hovers over this one: it lifts a little to show where the drop lands.</summary>
    public bool IsDropTarget { get; private set; }

    public void SetSelected(bool selected)
    {
        IsSelected = selected;
        Lift();
    }

    public void SetDropTarget(bool target)
    {
        IsDropTarget = target;
        Lift();
    }

    void Lift()
    {
        var face = CardFront?.GameObject;
        if (face != null) face.Rect.AnchoredPosition = IsSelected ? new Vector2(0, -18) : IsDropTarget ? new Vector2(0, -10) : Vector2.Zero;
    }

    public void OnPointerClick(PointerEventData e) => Board?.OnCardTapped(this);

    public void OnBeginDrag(PointerEventData e)
    {
        var board = Board;
        if (board == null) return;
        board.CheckActiveClick();
        GameObject.SortingOrder = DragOrder;
        ShowImages(false);
        _floating = BuildFloatingCopy(e.Position);
    }

    public void OnDrag(PointerEventData e)
    {
        if (_floating != null) _floating.Rect.WorldPosition = e.Position;
        var under = e.CurrentRaycast?.GetComponentInParent<CardObject>();
        Board?.ShowDropTarget(ReferenceEquals(under, this) ? null : under);
    }

    public void OnDrop(PointerEventData e)
    {
        if (e.PointerDrag?.GetComponent<CardObject>() is not { } dragged) return;
        RoomScene.PlaySound(SoundManager.Channel.SFX, "Pick Card");
        dragged.ShowImages(true);
        dragged.GameObject.SortingOrder = null;
        GameObject.SortingOrder = null;
        if (!ReferenceEquals(dragged, this)) Board?.OnCardChanged(dragged, this);
    }

    public void OnEndDrag(PointerEventData e)
    {
        _floating?.Destroy();
        _floating = null;
        Board?.ShowDropTarget(null);
        ShowImages(true);
        GameObject.SortingOrder = null;
        Board?.SetCardColorChange();
    }

    // A card that goes away in the middle of a drag (the board closes) takes its floating copy with it.
    protected override void OnDisable() => DropFloatingCopy();

    protected override void OnDestroy() => DropFloatingCopy();

    void DropFloatingCopy()
    {
        if (_floating == null) return;
        _floating.Destroy();
        _floating = null;
        ShowImages(true);
        GameObject.SortingOrder = null;
    }

    void ShowImages(bool show)
    {
        CardFront?.GameObject.SetActive(show);
        CardMiddle?.GameObject.SetActive(show);
    }

    GameObject BuildFloatingCopy(Vector2 at)
    {
        var size = GameObject.Rect.Size;
        var copy = new GameObject("DraggedCard", World, null) { SortingOrder = DragOrder };
        copy.Rect.Size = size;
        var bg = copy.AddComponent<Image>();
        bg.Sprite = GameResources.Store.Load<Sprite>(BasicBackground);
        bg.RaycastTarget = false;
        var face = new GameObject("Face", World, copy);
        face.Rect.Stretch();
        var img = face.AddComponent<Image>();
        img.Sprite = CardFront?.Sprite;
        img.RaycastTarget = false;
        copy.Rect.LocalScale = new Vector2(1.08f);
        copy.Rect.WorldPosition = at;
        return copy;
    }

    /// <summary>Builds a board card: glow, back (hidden) and face.</summary>
    public static CardObject Build(World world, GameObject parent, Vector2 size)
    {
        var root = new GameObject("Card", world, parent);
        root.Rect.Size = size;
        root.Rect.Pivot = new Vector2(0, 0);
        root.Rect.Anchor(new Vector2(0, 0));
        var card = root.AddComponent<CardObject>();

        var glow = new GameObject("Glow", world, root);
        glow.Rect.Stretch(-5, -5, -5, -5);
        var glowImg = glow.AddComponent<Image>();
        glowImg.Color = GameTheme.Gold;
        glowImg.CornerRadius = 10;
        glowImg.RaycastTarget = false;
        glow.SetActive(false);
        card.Glow = glow;

        var back = new GameObject("CardBack", world, root);
        back.Rect.Stretch();
        var backImg = back.AddComponent<Image>();
        backImg.RaycastTarget = false;
        back.AddComponent<CardBack>().backImage = backImg;
        back.SetActive(false);
        card.CardBack = back;

        var face = new GameObject("CardFront", world, root);
        face.Rect.Stretch();
        var faceImg = face.AddComponent<Image>();
        card.CardMiddle = faceImg;
        return card;
    }
}
