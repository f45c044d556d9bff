using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

public enum SelectionState { Normal, Highlighted, Pressed, Disabled }

/// <summary>
/// Base of the widgets the player presses (buttons, toggles, sliders, drop-downs, input fields):
/// the interactable flag (also off under a canvas group that is not interactable) and the colour
/// tint of <see cref="TargetGraphic"/> for the normal, highlighted, pressed and disabled states.
/// Pointer handlers run on the main thread during input dispatch.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    bool _interactable = true;
    bool _hovered, _pressed;

    /// <summary>The graphic that shows the state (usually the widget's own image).</summary>
    public Graphic? TargetGraphic { get; set; }
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool Interactable
    {
        get => _interactable;
        set { _interactable = value; ApplyTint(); }
    }

    /// <summary>Whether the player can use the widget now: interactable, active, and not under a non-interactable canvas group.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public SelectionState State =>
        !IsInteractable() ? SelectionState.Disabled
        : _pressed ? SelectionState.Pressed
        : _hovered ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();
    protected override void OnEnable() => ApplyTint();
    protected override void OnDisable() { _pressed = _hovered = false; if (TargetGraphic != null) TargetGraphic.Tint = Color.White; }
    protected internal override void LateUpdate() => ApplyTint(); // canvas groups can change above us at any time

    protected void ApplyTint()
    {
        TargetGraphic ??= GameObject.GetComponent<Graphic>(); // the image may have been added after the widget
        if (TargetGraphic == null) return;
        TargetGraphic.Tint = State switch
        {
            SelectionState.Disabled => Colors.Disabled,
            SelectionState.Pressed => Colors.Pressed,
            SelectionState.Highlighted => Colors.Highlighted,
            _ => Colors.Normal,
        };
    }

    public virtual void OnPointerDown(PointerEventData e) { _pressed = true; ApplyTint(); }
    public virtual void OnPointerUp(PointerEventData e) { _pressed = false; ApplyTint(); }
    public virtual void OnPointerEnter(PointerEventData e) { _hovered = true; ApplyTint(); }
    public virtual void OnPointerExit(PointerEventData e) { _hovered = false; ApplyTint(); }
}
