using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Input;

/// <summary>
/// Turns a frame's input events into handler calls: a press goes to the topmost active raycast
/// target under the pointer and bubbles to the nearest ancestor with a matching handler; a drag keeps
/// its target until release; a click fires when the release lands on the pressed object and no drag began.
/// Keys can be polled for the frame (<see cref="GetKeyDown"/>) and typed characters go to the focused field.
/// </summary>
public sealed class InputSystem
{
    readonly World _world;
    readonly HashSet<Key> _held = new();
    readonly HashSet<Key> _down = new();
    readonly HashSet<Key> _up = new();
    readonly List<int> _chars = new();
    PointerEventData? _press;
    GameObject? _hover;
    IKeyboardFocusable? _focus;

    internal InputSystem(World world) => _world = world;

    /// <summary>Distance in canvas units a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;
    public Vector2 PointerPosition { get; private set; } = new(-1, -1);
    public bool PointerHeld => _press != null;
    /// <summary>Characters typed this frame.</summary>
    public IReadOnlyList<int> TypedCharacters => _chars;
    public IKeyboardFocusable? Focused => _focus;
    /// <summary>Raised for every key press of the frame before it reaches the focused field.</summary>
    public event Action<Key>? KeyPressed;

    public bool GetKey(Key k) => _held.Contains(k);
    public bool GetKeyDown(Key k) => _down.Contains(k);
    public bool GetKeyUp(Key k) => _up.Contains(k);

    /// <summary>Gives keyboard focus to a field (null: nobody).</summary>
    public void SetFocus(IKeyboardFocusable? target)
    {
        if (_focus == target) return;
        var old = _focus;
        _focus = target;
        old?.OnFocusLost();
        target?.OnFocusGained();
    }

    internal void BeginFrame(IReadOnlyList<InputEvent> events)
    {
        _down.Clear(); _up.Clear(); _chars.Clear();
        if (_focus is Behaviour { IsActiveAndEnabled: false }) SetFocus(null);
        for (int i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Kind)
            {
                case InputKind.PointerDown: PointerDown(e.Position); break;
                case InputKind.PointerUp: PointerUp(e.Position); break;
                case InputKind.PointerMove: PointerMove(e.Position); break;
                case InputKind.Scroll: Scroll(e.Position, e.Scroll); break;
                case InputKind.KeyDown:
                    _held.Add(e.Key); _down.Add(e.Key);
                    KeyPressed?.Invoke(e.Key);
                    _focus?.OnKey(e.Key, GetKey(Key.LeftShift) || GetKey(Key.RightShift), GetKey(Key.LeftControl) || GetKey(Key.RightControl));
                    break;
                case InputKind.KeyUp: _held.Remove(e.Key); _up.Add(e.Key); break;
                case InputKind.Char: _chars.Add(e.Codepoint); _focus?.OnChar(e.Codepoint); break;
            }
        }
    }

    /// <summary>The topmost active raycast target at a canvas point, or null.</summary>
    public GameObject? Raycast(Vector2 p)
    {
        var order = DrawOrder.Collect(_world);
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var o = order[i];
            if (!IsTarget(o) || !o.Rect.ContainsWorldPoint(p)) continue;
            if (Filtered(o, p)) continue;
            return o;
        }
        return null;
    }

    static bool IsTarget(GameObject o)
    {
        foreach (var b in o.Behaviours)
            if (b is IRaycastTarget { RaycastTarget: true } && b.IsActiveAndEnabled) return true;
        return false;
    }

    static bool Filtered(GameObject o, Vector2 p)
    {
        for (var a = o; a != null; a = a.Parent)
        {
            foreach (var b in a.Behaviours)
                if (b is IRaycastFilter f && b.IsActiveAndEnabled && !f.AllowsRaycast(p)) return true;
            if (DrawOrder.IsLiftedRoot(a)) break; // filters above a lifted object do not reach it, as in drawing
        }
        return false;
    }

    /// <summary>The nearest object from <paramref name="start"/> upwards carrying an active handler of type T.</summary>
    public static GameObject? HandlerFor<T>(GameObject? start) where T : class
    {
        for (var o = start; o != null; o = o.Parent)
            foreach (var b in o.Behaviours)
                if (b is T && b.IsActiveAndEnabled) return o;
        return null;
    }

    static void Send<T>(GameObject? target, Action<T> call) where T : class
    {
        if (target == null) return;
        foreach (var b in target.Behaviours.ToArray())
            if (b is T h && b.IsActiveAndEnabled) call(h);
    }

    void PointerDown(Vector2 p)
    {
        PointerPosition = p;
        if (_press != null) PointerUp(p); // a lost release: finish the old press first
        UpdateHover(p);
        var hit = Raycast(p);
        var e = new PointerEventData { Position = p, PressPosition = p, PressRaycast = hit, CurrentRaycast = hit, EligibleForClick = true };
        var downTarget = HandlerFor<IPointerDownHandler>(hit);
        Send<IPointerDownHandler>(downTarget, h => h.OnPointerDown(e));
        e.PointerPress = downTarget ?? HandlerFor<IPointerClickHandler>(hit);
        e.PointerDrag = HandlerFor<IDragHandler>(hit);
        Send<IInitializePotentialDragHandler>(e.PointerDrag, h => h.OnInitializePotentialDrag(e));
        _press = e;
        if (_focus is Behaviour fb && (hit == null || !(hit == fb.GameObject || hit.IsDescendantOf(fb.GameObject)))) SetFocus(null);
    }

    void PointerMove(Vector2 p)
    {
        var delta = p - PointerPosition;
        PointerPosition = p;
        UpdateHover(p);
        var e = _press;
        if (e == null) return;
        e.Delta = delta;
        e.Position = p;
        e.CurrentRaycast = Raycast(p);
        if (!e.Dragging && e.PointerDrag != null && Vector2.Distance(p, e.PressPosition) >= DragThreshold)
        {
            e.Dragging = true;
            e.EligibleForClick = false;
            Send<IBeginDragHandler>(e.PointerDrag, h => h.OnBeginDrag(e));
        }
        if (e.Dragging) Send<IDragHandler>(e.PointerDrag, h => h.OnDrag(e));
    }

    void PointerUp(Vector2 p)
    {
        if (PointerPosition != p) PointerMove(p);
        PointerPosition = p;
        var e = _press;
        if (e == null) return;
        _press = null;
        e.Position = p;
        var hit = Raycast(p);
        e.CurrentRaycast = hit;
        Send<IPointerUpHandler>(e.PointerPress, h => h.OnPointerUp(e));
        var clickTarget = HandlerFor<IPointerClickHandler>(hit);
        if (e.EligibleForClick && clickTarget != null && clickTarget == HandlerFor<IPointerClickHandler>(e.PressRaycast))
            Send<IPointerClickHandler>(clickTarget, h => h.OnPointerClick(e));
        if (e.Dragging)
        {
            Send<IDropHandler>(HandlerFor<IDropHandler>(hit), h => h.OnDrop(e));
            Send<IEndDragHandler>(e.PointerDrag, h => h.OnEndDrag(e));
        }
    }

    void Scroll(Vector2 p, Vector2 delta)
    {
        PointerPosition = p;
        var e = new PointerEventData { Position = p, ScrollDelta = delta, CurrentRaycast = Raycast(p) };
        Send<IScrollHandler>(HandlerFor<IScrollHandler>(e.CurrentRaycast), h => h.OnScroll(e));
    }

    void UpdateHover(Vector2 p)
    {
        var hit = Raycast(p);
        if (hit == _hover) return;
        var e = new PointerEventData { Position = p, CurrentRaycast = hit };
        // Exit the old chain up to the common ancestor, enter the new one.
        var oldChain = Chain(_hover);
        var newChain = Chain(hit);
        foreach (var o in oldChain) if (!newChain.Contains(o)) Send<IPointerExitHandler>(o, h => h.OnPointerExit(e));
        foreach (var o in newChain) if (!oldChain.Contains(o)) Send<IPointerEnterHandler>(o, h => h.OnPointerEnter(e));
        _hover = hit;
    }

    static List<GameObject> Chain(GameObject? o)
    {
        var list = new List<GameObject>();
        for (; o != null; o = o.Parent) if (!o.IsDestroyed) list.Add(o);
        return list;
    }
}
