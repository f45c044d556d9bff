/*
 * Drives the scroll helpers that bring a list to rest on an item: marker snapping, evenly spaced
 * stops, collider-based centring, a grid carousel and a few smaller ones. List builds a scroll
 * view with equally spaced boxes on a stretched canvas, and VerticalSnap and Carousel add the
 * component under test to it. Tests then drag through simulated input or call the end-of-drag
 * method directly, advance frames and compare positions. Because the geometry is fixed, expected
 * values follow from item size, count and view size.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Physics;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

public sealed class ScrollSnapTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPeriphery();
    readonly GameObject _canvas;

    public ScrollSnapTests()
    {
        _canvas = new GameObject("Canvas", _kit.World, null);
        _canvas.Rect.Stretch();
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>A scroll view at (x, y) of the canvas with a content of the given size and one box per item, side by side or stacked.</summary>
    (ScrollRect View, GameObject Content, List<GameObject> Items) List(string name, float w, float h, int count, float item, bool horizontal)
    {
        var b = UiBuilder.On(_canvas).Child(name).Anchor(0, 0).Pivot(0, 0).Pos(340, 160).Size(w, h)
            .ScrollView(out var content, vertical: !horizontal, horizontal: horizontal).Keep(out ScrollRect view);
        var c = content.Object;
        c.Rect.Size = horizontal ? new Vector2(count * item, h) : new Vector2(w, count * item);
        // Pins the content to the y = 0 edge and stretches it across the view's width, so only its
        // height is given by the rows.
        if (!horizontal) { c.Rect.Pivot = new Vector2(0.5f, 0); c.Rect.AnchorMin = Vector2.Zero; c.Rect.AnchorMax = new Vector2(1, 0); c.Rect.SizeDelta = new Vector2(0, count * item); }
        var items = new List<GameObject>();
        for (int i = 0; i < count; i++)
        {
            var o = new GameObject("Item" + i, c);
            o.Rect.Anchor(Vector2.Zero); o.Rect.Pivot = new Vector2(0.5f, 0.5f);
            // Each box is 10 smaller than its spacing, which leaves a gap between neighbours; the
            // centres below still lie exactly item apart, at half an item for index 0.
            o.Rect.Size = horizontal ? new Vector2(item - 10, h - 20) : new Vector2(w - 20, item - 10);
            o.Rect.AnchoredPosition = horizontal ? new Vector2(i * item + item / 2, h / 2) : new Vector2(w / 2, i * item + item / 2);
            o.AddComponent<Image>().Color = Vorna.Engine.Rendering.Color.White;
            new GameObject("Label", o).AddComponent<Text>().Value = "Item " + i;
            items.Add(o);
        }
        // One frame lets the scroll view take up the new sizes before a test reads positions or
        // adds components.
        _kit.Frame();
        return (view, c, items);
    }

    static Vector2 Middle(GameObject o) => o.Rect.WorldBounds().Center;

    // ---- vertical snap to the item nearest the marker

    (ScrollRect View, ScrollRectSnap Snap, List<int> Reports) VerticalSnap(int count)
    {
        var (view, _, items) = List("Bets", 300, 300, count, 300, horizontal: false);
        var marker = new GameObject("Center", view.GameObject);
        // The marker belongs to the view, not the content, so it stays in the middle while the
        // rows move past it.
        marker.Rect.Anchor(new Vector2(0.5f)); marker.Rect.Size = new Vector2(10, 10);
        var snap = view.GameObject.AddComponent<ScrollRectSnap>();
        snap.center = marker.Rect;
        snap.itemList.AddRange(items.Select(i => i.Rect));
        var reports = new List<int>();
        snap.snapAction = reports.Add;
        _kit.Frame();
        return (view, snap, reports);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0f)]
    public void A_vertical_list_rests_on_the_item_nearest_the_marker_and_reports_it(int item, float position)
    {
        var (view, _, reports) = VerticalSnap(3);
        var start = view.Rect.WorldBounds().Center;
        // Drag the wanted row most of the way to the middle, then let go without speed.
        float pull = -(item * 300f) + (item == 0 ? 100 : -100) * 0.4f;
        // The pulls are 40, -340 and -640 for rows 0, 1 and 2, while their resting offsets are 0,
        // -300 and -600, so the snap has to correct the rest. Holding for 40 frames before release
        // takes out the speed. The content is 900 high in a view of 300, so it travels 600, and
        // the offset -300 gives the position 0.5.
        _kit.Drag(start, start + new Vector2(0, pull), steps: 6, holdFrames: 40);
        _kit.Frames(2);
        Assert.Equal([item], reports);
        Assert.Equal(position, view.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void A_fling_reports_only_once_the_list_has_slowed_down()
    {
        var (view, _, reports) = VerticalSnap(3);
        var start = view.Rect.WorldBounds().Center;
        // Without hold frames the release keeps its speed, which must be at least SettleSpeed or
        // the test would not exercise a fling at all.
        _kit.Drag(start, start + new Vector2(0, -150), steps: 3);
        Assert.True(MathF.Abs(view.Velocity.Y) >= ScrollRectSnap.SettleSpeed);
        _kit.Frame();
        Assert.Empty(reports);
        _kit.RunFramesUntil(() => reports.Count > 0);
        Assert.True(MathF.Abs(view.Velocity.Y) < ScrollRectSnap.SettleSpeed || view.Velocity == Vector2.Zero);
        Assert.Single(reports);
        // A further second must bring no second report, so the snap has to disarm itself after
        // reporting.
        _kit.Run(1);
        Assert.Single(reports);
    }

    [Fact]
    public void A_single_item_list_reports_zero_and_stays_put()
    {
        var (view, snap, reports) = VerticalSnap(1);
        var before = view.Content!.Rect.AnchoredPosition;
        // Sets the end-of-drag flag directly, without input; with one row there is nothing to move
        // to, but index 0 must still be reported.
        snap.isEndDrag = true;
        _kit.Frame();
        Assert.Equal([0], reports);
        Assert.Equal(before, view.Content.Rect.AnchoredPosition);
    }

    // ---- evenly spaced stops

    [Theory]
    [InlineData(0.625f, 0.5f)]
    [InlineData(0.875f, 1f)]
    [InlineData(0.1f, 0f)]
    public void Stops_glide_to_the_nearest_with_halves_to_even(float from, float to)
    {
        var (view, _, _) = List("Stops", 400, 200, 8, 200, horizontal: true);
        var snap = view.GameObject.AddComponent<_ScrollRectSnap>();
        // Five items give four intervals, so the stops lie at 0, 0.25, 0.5, 0.75 and 1. From 0.625
        // the index is 2.5, which rounds to the even 2 and gives 0.5; from 0.875 it is 3.5, which
        // rounds to 4 and gives 1.
        snap.scrollRect = view; snap.itemCount = 5; snap.speed = 2;
        view.HorizontalNormalizedPosition = from;
        snap.OnEndDrag(null!);
        _kit.Frame();
        Assert.NotEqual(to, view.HorizontalNormalizedPosition, 3);
        // Speed is in normalised position per second, so the 0.125 from 0.625 to 0.5 takes 0.0625
        // seconds; the extra 0.05 covers the frame in which it finishes.
        _kit.Run(Math.Abs(to - from) / 2 + 0.05);
        Assert.Equal(to, view.HorizontalNormalizedPosition, 3);
    }

    [Fact]
    public void A_position_on_a_stop_finishes_at_once_and_bad_set_ups_are_reported()
    {
        var (view, _, _) = List("Stops", 400, 200, 8, 200, horizontal: true);
        var snap = view.GameObject.AddComponent<_ScrollRectSnap>();
        snap.scrollRect = view; snap.itemCount = 5; snap.speed = 2;
        view.HorizontalNormalizedPosition = 0.75f;
        var run = snap.SnapRect();
        // False on the first step means the routine ended without yielding, so no frame is spent
        // when the position is already on a stop.
        Assert.False(run.MoveNext());
        Assert.Equal(0.75f, view.HorizontalNormalizedPosition, 4);

        snap.itemCount = 0;
        // The routine's checks run only when it is advanced, hence MoveNext. A bad set-up writes
        // to the log and does not throw.
        snap.SnapRect().MoveNext();
        Assert.Contains(Vorna.Game.Framework.Debug.LOGS, l => l.Contains("Item count can not be zero"));
        snap.scrollRect = null;
        snap.SnapRect().MoveNext();
        Assert.Contains(Vorna.Game.Framework.Debug.LOGS, l => l.Contains("Scroll Rect can not be null"));
    }

    // ---- centring with colliders and enlargement

    (ScrollRect View, ScrollRectCenterOnChild Centre, List<GameObject> Items) Carousel()
    {
        var (view, _, items) = List("Carousel", 600, 200, 7, 150, horizontal: true);
        foreach (var i in items) i.AddComponent<BoxCollider2D>();
        // The view carries two colliders: a strip 10 wide that picks the item to centre, and a
        // band as wide as the view that tells which items are in sight.
        var centre = view.GameObject.AddComponent<BoxCollider2D>();
        centre.Size = new Vector2(10, 200);
        var band = view.GameObject.AddComponent<BoxCollider2D>();
        band.Size = new Vector2(600, 200);
        // The component is added while the view is inactive, so its fields are filled before it
        // becomes active and starts using them.
        view.GameObject.SetActive(false);
        var c = view.GameObject.AddComponent<ScrollRectCenterOnChild>();
        c.TargetList = [.. items];
        c.MaskTransform = view.Viewport.Rect;
        c.scaleMinimal = 0.8f;
        c.screenDivider = 12.8f;
        view.GameObject.SetActive(true);
        _kit.Frame();
        return (view, c, items);
    }

    [Fact]
    public void After_a_drag_the_list_comes_to_rest_centred_on_the_item_at_the_marker_and_enlarges_it()
    {
        var (view, centre, items) = Carousel();
        var start = view.Rect.WorldBounds().Center;
        // Item 3 sits 225 right of the middle at rest; pull it most of the way there and let go.
        _kit.Drag(start, start + new Vector2(-210, 0), steps: 5, holdFrames: 30);
        float viewMiddle = view.Rect.WorldBounds().Center.X;
        // Makes sure the drag alone did not centre the item, so that the movement that follows is
        // the component's work.
        Assert.NotEqual(viewMiddle, Middle(items[3]).X, 1);
        _kit.RunFramesUntil(() => MathF.Abs(Middle(items[3]).X - viewMiddle) < 0.05f, maxSeconds: 3);
        Assert.Same(items[3], centre.CenteredObject);
        _kit.Run(0.5);
        Assert.Equal(viewMiddle, Middle(items[3]).X, 1);
        Assert.Equal(centre.maxScale, items[3].Rect.LocalScale);
        // Neighbours shrink with their distance, down to the minimum.
        Assert.InRange(items[2].Rect.LocalScale.X, 0.8f, 0.99f);
        // Items 2 and 4 both lie 150 from the middle and must have equal scales; item 1 is 300
        // away and so smaller still.
        Assert.Equal(items[2].Rect.LocalScale.X, items[4].Rect.LocalScale.X, 3);
        Assert.True(items[1].Rect.LocalScale.X < items[2].Rect.LocalScale.X);
    }

    [Fact]
    public void No_recentring_while_the_user_drags_and_a_drag_stops_every_tween()
    {
        var (view, centre, items) = Carousel();
        var unrelated = new GameObject("Elsewhere", _canvas);
        // A tween on an object outside the list, long enough to be running when the drag begins;
        // it ends up inactive because starting a drag stops all tweens, not just the list's own.
        var tween = Vorna.Engine.Tweening.TweenExtensions.DoLocalMove(unrelated, new Vector2(500, 0), 5);
        var start = view.Rect.WorldBounds().Center;
        _kit.Frame(Vorna.Engine.Input.InputEvent.Down(start));
        _kit.Frame(Vorna.Engine.Input.InputEvent.Move(start + new Vector2(-15, 0)));
        _kit.Frame(Vorna.Engine.Input.InputEvent.Move(start + new Vector2(-135, 0)));
        Assert.True(centre.isDrag);
        Assert.False(tween.IsActive);
        var held = view.Content!.Rect.AnchoredPosition;
        // Sixty frames with the pointer held still: the content must not creep, and timeDetector
        // must stay at 0 until the release.
        for (int i = 0; i < 60; i++) _kit.Frame(Vorna.Engine.Input.InputEvent.Move(start + new Vector2(-135, 0)));
        Assert.Equal(held, view.Content.Rect.AnchoredPosition);
        Assert.Equal(0, centre.timeDetector);
        // Item 2 starts 75 right of the middle and its box is 140 wide, so a shift of up to 135
        // still leaves it across the middle.
        _kit.Frame(Vorna.Engine.Input.InputEvent.Up(start + new Vector2(-135, 0)));
        Assert.False(centre.isDrag);
        // Item 2 now touches the centre collider and is centred once the list rests.
        _kit.RunFramesUntil(() => MathF.Abs(Middle(items[2]).X - view.Rect.WorldBounds().Center.X) < 0.05f, maxSeconds: 3);
    }

    [Fact]
    public void Font_and_scale_helpers_follow_the_centred_item()
    {
        var (_, centre, items) = Carousel();
        // Assigned by hand so that the helpers can be tested without a drag. The centred item's
        // text becomes 25 and the others 20; its scale becomes 1 and the others take scaleMinimal,
        // 0.8.
        centre.CenteredObject = items[1];
        centre.IncreaseFontSizeEndDrag();
        Assert.Equal([20f, 25f, 20f], centre.allTargetText.Take(3).Select(t => t.FontSize));
        centre.IncreaseScaleSizeEndDrag();
        Assert.Equal(Vector2.One, items[1].Rect.LocalScale);
        Assert.Equal(new Vector2(0.8f), items[0].Rect.LocalScale);
        // This helper goes by the band, not by CenteredObject. Item 3 spans 455 to 595 in the 600
        // wide view, while item 4 begins at 605.
        centre.IncreaseFontSizeOnDrag();
        // Items 0 to 3 lie in the band at rest; the last of them gets the larger text.
        Assert.Equal(25f, centre.allTargetText[3].FontSize);
    }

    // ---- carousel over a grid

    [Fact]
    public void A_grid_carousel_settles_on_whole_cells_within_half_its_excess_and_enlarges_the_middle_cell()
    {
        // Movement is unrestricted so that the scroll view does not pull the content back itself;
        // any return to the limits is the component's doing.
        var b = UiBuilder.On(_canvas).Child("Rooms").Anchor(0, 0).Pivot(0, 0).Pos(240, 160).Size(800, 300)
            .ScrollView(out var content, vertical: false, horizontal: true, movement: MovementType.Unrestricted).Keep(out ScrollRect view);
        var c = content.Object;
        c.Rect.Anchor(new Vector2(0.5f)); c.Rect.Pivot = new Vector2(0.5f); c.Rect.AnchoredPosition = Vector2.Zero;
        content.Grid(new Vector2(200, 250), new Vector2(20, 0), GridConstraint.FixedRowCount, 1, alignment: Vorna.Engine.Rendering.TextAnchor.MiddleCenter);
        for (int i = 0; i < 5; i++) content.Child("Room" + i).Image(Vorna.Engine.Rendering.Color.White);
        var snap = c.AddComponent<gridsnap>();
        _kit.Frames(2);
        // Five cells and four gaps, plus the width of one more cell at each end: 1400 + 80 = 1480.
        Assert.Equal(7 * 200 + 4 * 20, c.Rect.Size.X);

        // At rest the middle cell (index 2) grows.
        _kit.Run(0.5);
        Assert.Equal(1.5f, c.Children[2].Rect.LocalScale.X, 2);
        Assert.Equal(1f, c.Children[1].Rect.LocalScale.X, 2);

        // Pushed far to one side, it comes back no further than half the excess width.
        c.Rect.AnchoredPosition = new Vector2(-2000, 0);
        snap.touchUp();
        _kit.Run(1);
        // The excess is 1480 - 800 = 680, so the limit is 340 to either side. The nearest whole
        // cell would be at -440, beyond it, so the content stops at -340.
        float limit = (c.Rect.Size.X - 800) / 2;
        Assert.Equal(-limit, c.Rect.AnchoredPosition.X, 2);
        Assert.True(snap.done);

        // Cells repeat every 220, so -230 is closest to one cell, -220. That brings index 3 to the
        // middle, and index 2 must shrink back to normal size.
        c.Rect.AnchoredPosition = new Vector2(-230, 0);
        snap.touchUp();
        _kit.Run(1);
        Assert.Equal(-220, c.Rect.AnchoredPosition.X, 2);
        Assert.Equal(1.5f, c.Children[3].Rect.LocalScale.X, 2);
        Assert.Equal(1f, c.Children[2].Rect.LocalScale.X, 2);
    }

    // ---- small helpers

    [Fact]
    public void Centre_on_item_glides_to_the_nearest_item_and_grids_snap_to_cells()
    {
        var (view, content, items) = List("Days", 600, 200, 8, 150, horizontal: true);
        var marker = new GameObject("Marker", view.GameObject);
        marker.Rect.Anchor(new Vector2(0.5f)); marker.Rect.Size = new Vector2(10, 10);
        var c = view.GameObject.AddComponent<CenterOnItem>();
        c.itemList.AddRange(items.Select(i => i.Rect)); c.centerCollider = marker.Rect; c.scrollRect = view;
        // The target is the winner's index divided by the number of items, so item 1 of 8 gives
        // 0.125.
        c.OnEndDrag();
        _kit.Run(CenterOnItem.GlideSeconds + 0.05);
        // Items 1 and 2 lie 75 either side of the marker at rest; the earlier wins.
        Assert.Equal(1 / 8f, view.HorizontalNormalizedPosition, 3);

        var g = content.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 100);
        var cc = content.AddComponent<CenterOnChild>();
        cc.GridGroup = g;
        // At a cell width of 100 this is two and a half cells; the result is two, -200, and it is
        // applied at once, without running a frame.
        content.Rect.AnchoredPosition = new Vector2(-250, 0);
        cc.OnEndDrag(null!);
        Assert.Equal(new Vector2(-200, 0), content.Rect.AnchoredPosition);
    }

    [Theory]
    [InlineData(0f, 100, 40)]
    [InlineData(0.5f, 100, 100)]
    [InlineData(1f, 40, 100)]
    public void Arrows_dim_at_the_ends(float position, int left, int right)
    {
        var (view, content, _) = List("Tabs", 600, 200, 8, 150, horizontal: true);
        var m = view.GameObject.AddComponent<ScrollRectArrowManager>();
        m.ScrollPanel = view; m.TargetPanel = content.Rect;
        m.LeftArrow = new GameObject("L", _canvas).AddComponent<Image>();
        m.RightArrow = new GameObject("R", _canvas).AddComponent<Image>();
        view.HorizontalNormalizedPosition = position;
        _kit.Frame();
        // Alpha is 100/255 for a lit arrow and 40/255 for a dimmed one. Position 0 dims the right
        // arrow, position 1 the left, and 0.5 neither.
        Assert.Equal(left / 255f, m.LeftArrow.Color.A, 3);
        Assert.Equal(right / 255f, m.RightArrow.Color.A, 3);
        // At 300 wide the content fits into the 600 view, so there is nothing to scroll and both
        // arrows dim whatever the position.
        content.Rect.Size = new Vector2(300, 200);
        _kit.Frame();
        Assert.Equal(40 / 255f, m.LeftArrow.Color.A, 3);
        Assert.Equal(40 / 255f, m.RightArrow.Color.A, 3);
    }
}
