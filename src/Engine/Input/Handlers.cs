using System.Numerics;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Input;

/// <summary>What a pointer handler learns about the pointer.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the last event of this press.</summary>
    public Vector2 Delta { get; internal set; }
    public Vector2 ScrollDelta { get; internal set; }
    /// <summary>The object that took the press (the nearest pointer-down or click handler above the hit).</summary>
    public GameObject? PointerPress { get; internal set; }
    /// <summary>The topmost raycast target the press hit.</summary>
    public GameObject? PressRaycast { get; internal set; }
    public GameObject? PointerDrag { get; internal set; }
    public bool Dragging { get; internal set; }
    public bool EligibleForClick { get; internal set; }
    /// <summary>The topmost raycast target under the pointer now.</summary>
    public GameObject? CurrentRaycast { get; internal set; }
    /// <summary>A handler may set this to stop the event going further up (only scroll events bubble past a handler).</summary>
    public bool Used { get; set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IInitializePotentialDragHandler { void OnInitializePotentialDrag(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
/// <summary>Called on the drag handler under the pointer when a drag ends over it.</summary>
public interface IDropHandler { void OnDrop(PointerEventData e); }
public interface IScrollHandler { void OnScroll(PointerEventData e); }

/// <summary>A behaviour that can be hit by the pointer (images and texts with raycast on).</summary>
public interface IRaycastTarget
{
    bool RaycastTarget { get; }
}

/// <summary>
/// A behaviour on an ancestor (or the target itself) that may refuse a hit: masks refuse points
/// outside their rectangle, canvas groups refuse everything while they do not block raycasts.
/// </summary>
public interface IRaycastFilter
{
    bool AllowsRaycast(Vector2 canvasPoint);
}

/// <summary>Receives typed characters and keys while it has keyboard focus (input fields).</summary>
public interface IKeyboardFocusable
{
    void OnFocusGained();
    void OnFocusLost();
    void OnKey(Key key, bool shift, bool control);
    void OnChar(int codepoint);
}
