/*
 * Tests how InputSystem turns raw pointer and key events into hits and handler calls, in worlds
 * made of plain rectangles. BoxAt places the rectangles, small behaviours log the callbacks they
 * receive, and Frame feeds a world the events of one frame. The tests then compare the logs, or
 * the result of a direct Raycast, with what should lie on top. Events given to one Frame call are
 * handled in order within that frame, so splitting them over several calls tests state kept
 * between frames.
 */
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Tests.Input;

public class InputSystemTests
{
    /// <summary>
    /// Gives an object a visible area that a raycast can hit; a bare GameObject has none.
    /// </summary>
    sealed class Box : Graphic
    {
        public override void Populate(DrawList list, Matrix3x2 world) => list.Rect(GameObject, world, Rect.LocalRect, Color);
    }

    sealed class Handler : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
    {
        public readonly List<string> Log = new();
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");
        public void OnDrag(PointerEventData e) => Log.Add("drag");
        public void OnEndDrag(PointerEventData e) => Log.Add("end");
        public void OnDrop(PointerEventData e) => Log.Add("drop");
    }

    /// <summary>
    /// Has no drag callbacks, so a missing click in its log can't be put down to a drag having
    /// begun.
    /// </summary>
    sealed class ClickOnly : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public readonly List<string> Log = new();
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
    }

    sealed class Refuse : Behaviour, IRaycastFilter
    {
        public bool AllowsRaycast(Vector2 p) => false;
    }

    /// <summary>
    /// Anchoring at zero makes the position count from the parent's corner. For an object without a
    /// parent it is therefore a screen position, and for a child it is relative to the parent's
    /// box.
    /// </summary>
    static GameObject BoxAt(World w, GameObject? parent, string name, Vector2 centre, Vector2 size)
    {
        var o = new GameObject(name, w, parent);
        o.Rect.Anchor(Vector2.Zero);
        o.Rect.AnchoredPosition = centre;
        o.Rect.SizeDelta = size;
        o.AddComponent<Box>();
        return o;
    }

    static void Frame(World w, params InputEvent[] events) => w.Frame(0.016, events);

    [Fact]
    public void A_press_reaches_only_the_topmost_target_and_bubbles_to_its_handler()
    {
        var w = new World();
        World.Enter(w);
        var back = BoxAt(w, null, "back", new(640, 360), new(400, 400));
        var backHandler = back.AddComponent<Handler>();
        var front = BoxAt(w, null, "front", new(640, 360), new(200, 200));
        var frontHandler = front.AddComponent<Handler>();
        // (100, 100) is the middle of the 200 by 200 front box, so the label lies right under the
        // press at (640, 360) and takes the hit, which must then climb to the front box's handler.
        var label = BoxAt(w, front, "label", new(100, 100), new(50, 50)); // child without a handler
        Frame(w, InputEvent.Down(new(640, 360)), InputEvent.Up(new(640, 360)));
        Assert.Equal(["down", "up", "click"], frontHandler.Log);
        Assert.Empty(backHandler.Log);
        // Yields null, and so fails, unless the object hit is the label.
        Assert.Same(label, w.Input.Raycast(new(640, 360)) is { } hit && hit.Name == "label" ? label : null);

        // Outside the front box, inside the back one.
        Frame(w, InputEvent.Down(new(460, 360)), InputEvent.Up(new(460, 360)));
        Assert.Equal(["down", "up", "click"], backHandler.Log);
    }

    [Fact]
    public void Sibling_order_decides_which_overlapping_object_is_on_top()
    {
        var w = new World();
        World.Enter(w);
        var a = BoxAt(w, null, "a", new(640, 360), new(100, 100));
        var b = BoxAt(w, null, "b", new(640, 360), new(100, 100));
        Assert.Same(b, w.Input.Raycast(new(640, 360)));
        a.SetAsLastSibling();
        Assert.Same(a, w.Input.Raycast(new(640, 360)));
        // At this point a is the last sibling, so b can win only through its sorting order.
        b.SortingOrder = 1;                          // lifted above everything without an order
        Assert.Same(b, w.Input.Raycast(new(640, 360)));
        // The box is still drawn and still has the higher order, but the raycast now passes over
        // it.
        b.GetComponent<Box>()!.RaycastTarget = false;
        Assert.Same(a, w.Input.Raycast(new(640, 360)));
    }

    [Fact]
    public void A_filter_on_an_ancestor_lets_hits_fall_through()
    {
        var w = new World();
        World.Enter(w);
        var under = BoxAt(w, null, "under", new(640, 360), new(300, 300));
        var group = new GameObject("group", w, null);
        BoxAt(w, group, "over", new(640, 360), new(300, 300));
        // The filter sits on the parent, which has no area of its own, and must still rule out the
        // child's hit.
        group.AddComponent<Refuse>();
        Assert.Same(under, w.Input.Raycast(new(640, 360)));
    }

    [Fact]
    public void A_drag_keeps_its_target_cancels_the_click_and_drops_on_what_is_under_it()
    {
        var w = new World();
        World.Enter(w);
        var card = BoxAt(w, null, "card", new(200, 200), new(100, 140));
        var cardHandler = card.AddComponent<Handler>();
        var row = BoxAt(w, null, "row", new(800, 200), new(300, 160));
        var rowHandler = row.AddComponent<Handler>();
        Frame(w, InputEvent.Down(new(200, 200)));
        // Five units of movement must not yet start a drag, or a slightly shaky click would be
        // lost.
        Frame(w, InputEvent.Move(new(205, 200)));     // under the threshold
        Assert.DoesNotContain("begin", cardHandler.Log);
        // Both moves come in one frame and are past the threshold: the drag begins once, and each
        // move is reported as its own drag.
        Frame(w, InputEvent.Move(new(500, 200)), InputEvent.Move(new(800, 200)));
        Frame(w, InputEvent.Up(new(800, 200)));
        // The card keeps receiving events although the pointer has left it, with the release
        // before the end of the drag and no click. The row gets the drop but no release.
        Assert.Equal(["down", "begin", "drag", "drag", "up", "end"], cardHandler.Log);
        Assert.Equal(["drop"], rowHandler.Log);
    }

    [Fact]
    public void Releasing_elsewhere_does_not_click()
    {
        var w = new World();
        World.Enter(w);
        var h = BoxAt(w, null, "b", new(200, 200), new(100, 100)).AddComponent<ClickOnly>();
        // The box spans 150 to 250 on both axes, so the release lies outside it. The pressed
        // object still hears the release, so it can undo its pressed look, but gets no click.
        Frame(w, InputEvent.Down(new(200, 200)), InputEvent.Up(new(900, 600)));
        Assert.Equal(["down", "up"], h.Log);
    }

    [Fact]
    public void Keys_are_down_for_one_frame_and_held_until_released()
    {
        var w = new World();
        World.Enter(w);
        Frame(w, InputEvent.Press(Key.Escape));
        Assert.True(w.Input.GetKeyDown(Key.Escape));
        Assert.True(w.Input.GetKey(Key.Escape));
        // A frame without events ends the down state, while the key stays held because no release
        // has arrived.
        Frame(w);
        Assert.False(w.Input.GetKeyDown(Key.Escape));
        Assert.True(w.Input.GetKey(Key.Escape));
        // Typed characters travel apart from key presses, so one can arrive in the same frame as
        // an unrelated release.
        Frame(w, InputEvent.Release(Key.Escape), InputEvent.Typed('中'));
        Assert.True(w.Input.GetKeyUp(Key.Escape));
        Assert.False(w.Input.GetKey(Key.Escape));
        Assert.Equal(['中'], w.Input.TypedCharacters);
    }
}
