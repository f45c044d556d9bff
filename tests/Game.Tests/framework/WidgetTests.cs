/*
 * Exercises the small UI components on a bare canvas: drag and resize handles, tooltips, progress
 * bar, countdown, anchors and followers, along with the list extensions. Box builds the objects, a
 * test adds and wires one component, and the host then runs frames or a pointer drag. Results are
 * read as world bounds, sizes, active flags and label text. Fields are filled before the first
 * frame, so a component finds its references when it starts. The coordinates in the tests grow to
 * the right and downwards.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    readonly TestHost _kit = TestHost.ForPeriphery();
    readonly GameObject _canvas;

    public WidgetTests()
    {
        _canvas = new GameObject("Canvas", _kit.World, null);
        // The canvas fills its parent, so box positions can be given directly in canvas
        // coordinates.
        _canvas.Rect.Stretch();
    }

    public void Dispose() => _kit.Dispose();

    /// <summary>A box centred at (x, y) of the canvas.</summary>
    GameObject Box(string name, float x, float y, float w, float h, bool hit = true)
    {
        var o = new GameObject(name, _canvas);
        // Anchoring to the zero corner makes AnchoredPosition count from that corner instead of
        // from the middle of the canvas.
        o.Rect.Anchor(Vector2.Zero);
        o.Rect.AnchoredPosition = new Vector2(x, y);
        o.Rect.Size = new Vector2(w, h);
        // The Image gives the pointer something to hit; a box that is to be dragged needs it,
        // while boxes used only for layout leave it out.
        if (hit) o.AddComponent<Image>();
        return o;
    }

    static Vorna.Engine.Objects.Rect Bounds(GameObject o) => o.Rect.WorldBounds();

    /// <summary>
    /// The limits span x 340 to 940 and y 160 to 560, so the centre of the 200 by 100 panel may
    /// travel 200 sideways and 150 up or down from its start. The cases overshoot this on one axis
    /// or both.
    /// </summary>
    [Theory]
    [InlineData(2000, 0)]
    [InlineData(-2000, -900)]
    [InlineData(300, 500)]
    public void A_dragged_panel_stays_inside_its_limits_however_far_the_pointer_goes(float dx, float dy)
    {
        var limits = Box("Limits", 640, 360, 600, 400, hit: false);
        var panel = Box("Panel", 640, 360, 200, 100);
        var handle = panel.AddComponent<UIDragHandle>();
        handle._limits = limits.Rect;
        _kit.Frame();
        var from = Bounds(panel).Center;
        _kit.Drag(from, from + new Vector2(dx, dy), steps: 8);
        var l = Bounds(limits); var p = Bounds(panel);
        // The 0.01 margin absorbs float rounding when the panel rests exactly on a limit.
        Assert.True(p.X >= l.X - 0.01f && p.XMax <= l.XMax + 0.01f && p.Y >= l.Y - 0.01f && p.YMax <= l.YMax + 0.01f, $"{p} left {l}");
    }

    [Fact]
    public void Without_limits_a_panel_follows_the_pointer_and_the_end_of_a_drag_applies_its_last_move_again()
    {
        var panel = Box("Panel", 640, 360, 200, 100);
        var target = Box("Listener", 100, 100, 10, 10, hit: false);
        var listener = target.AddComponent<MoveCounter>();
        var handle = panel.AddComponent<UIDragHandle>();
        // The second entry names a message the listener doesn't have; the drag must carry on
        // regardless and still deliver the first.
        handle._dragEvents = [new UIEventCallback { target = target, message = nameof(MoveCounter.Moved) }, new UIEventCallback { target = target, message = "NoSuchOperation" }];
        _kit.Frame();
        var from = Bounds(panel).Center;
        _kit.Drag(from, from + new Vector2(400, 200), steps: 4);
        // Four moves of (100, 50); the release repeats the last one.
        Assert.Equal(from + new Vector2(500, 250), Bounds(panel).Center);
        // Four moves plus the one repeated on release give five notifications.
        Assert.Equal(5, listener.Count);
    }

    /// <summary>
    /// The handle reaches Moved through the name held in a UIEventCallback, so nameof keeps the
    /// callback and the method in step.
    /// </summary>
    sealed class MoveCounter : Vorna.Engine.Behaviours.Behaviour
    {
        public int Count;
        public void Moved() => Count++;
    }

    /// <summary>
    /// The moves push an edge towards the opposite one: a left handle goes right, and a top handle
    /// goes down with positive y.
    /// </summary>
    [Theory]
    [InlineData(UIResizeHandle.Pivot.Left, 500, 0)]
    [InlineData(UIResizeHandle.Pivot.Right, -500, 0)]
    [InlineData(UIResizeHandle.Pivot.Top, 0, 500)]
    [InlineData(UIResizeHandle.Pivot.Bottom, 0, -500)]
    public void An_edge_handle_stops_at_the_minimum_and_the_opposite_edge_never_moves(UIResizeHandle.Pivot side, float dx, float dy)
    {
        var target = Box("Window", 640, 360, 400, 300, hit: false);
        var h = Box("Handle", 0, 0, 10, 10, hit: false).AddComponent<UIResizeHandle>();
        h._target = target.Rect; h._side = side; h.minWidth = 120; h.minHeight = 90;
        var before = Bounds(target);
        // Steps of 100 take the width 400, 300, 200 and then stop it at 120; the height goes 300,
        // 200, 100 and stops at 90. The steps left over must not push the opposite edge along.
        for (int i = 0; i < 5; i++) h.Resize(new Vector2(dx, dy) / 5);
        var after = Bounds(target);
        switch (side)
        {
            case UIResizeHandle.Pivot.Left: Assert.Equal(120, after.Width, 3); Assert.Equal(before.XMax, after.XMax, 3); break;
            case UIResizeHandle.Pivot.Right: Assert.Equal(120, after.Width, 3); Assert.Equal(before.X, after.X, 3); break;
            case UIResizeHandle.Pivot.Top: Assert.Equal(90, after.Height, 3); Assert.Equal(before.YMax, after.YMax, 3); break;
            case UIResizeHandle.Pivot.Bottom: Assert.Equal(90, after.Height, 3); Assert.Equal(before.Y, after.Y, 3); break;
        }
    }

    [Fact]
    public void Corners_stay_inside_the_limits_and_square_handles_follow_the_larger_move()
    {
        var limits = Box("Limits", 640, 360, 800, 500, hit: false);
        var target = Box("Window", 640, 360, 400, 300, hit: false);
        var h = Box("Handle", 0, 0, 10, 10, hit: false).AddComponent<UIResizeHandle>();
        h._target = target.Rect; h._side = UIResizeHandle.Pivot.BottomRight; h._limits = limits.Rect;
        // The window covers x 440 to 840 and y 210 to 510, the limits end at 1040 and 610. The
        // oversized move is cut to those two edges while the left edge stays at 440.
        h.Resize(new Vector2(1000, 1000));
        Assert.Equal(Bounds(limits).XMax, Bounds(target).XMax, 3);
        Assert.Equal(Bounds(limits).YMax, Bounds(target).YMax, 3);
        Assert.Equal(440, Bounds(target).X, 3);

        // Size and position are both put back, because the resize above changed them and the
        // square case below counts from 400 by 300.
        target.Rect.Size = new Vector2(400, 300);
        target.Rect.AnchoredPosition = new Vector2(640, 360);
        h._isSquare = true;
        // A square 420 wide would cross the limits' bottom, so the new height (305) wins.
        h.Resize(new Vector2(20, 5));
        // The top is at 210, so a side of 420 would end at 630, past the limit of 610, while 305
        // ends at 515 and fits.
        Assert.Equal(new Vector2(305, 305), new Vector2(Bounds(target).Width, Bounds(target).Height));
        h._limits = null;
        h.Resize(new Vector2(20, 5));
        // With no limits the larger move decides: 305 + 20 = 325, not 305 + 5 = 310.
        Assert.Equal(new Vector2(325, 325), new Vector2(Bounds(target).Width, Bounds(target).Height));
        // The horizontal move is the larger one here, so the width 10 becomes both sides. Moves of
        // equal size in opposite directions, as in the next line, leave the size as it was.
        Assert.Equal(new Vector2(10, 10), h.CheckUnlimitSquare(new Vector2(10, 20), new Vector2(3, -1)));
        Assert.Equal(new Vector2(10, 20), h.CheckUnlimitSquare(new Vector2(10, 20), new Vector2(3, -3)));
        // This handle was never given minimum sizes, so the result shows the defaults of 100 by
        // 100.
        Assert.Equal(new Vector2(100, 100), h.CheckMinSize(new Vector2(5, 5)));
    }

    [Fact]
    public void A_tooltip_without_a_key_never_touches_the_preferences()
    {
        var hint = Box("Hint", 0, 0, 10, 10, hit: false);
        var t = Box("Owner", 0, 0, 10, 10, hit: false).AddComponent<Tooltip>();
        t._tooltip = hint;
        _kit.Frame();
        // The component hides its hint at the start; it appears only on request.
        Assert.False(hint.ActiveSelf);
        t.ShowTooltip(true);
        Assert.True(hint.ActiveSelf);
        t.dontShowAgain = true;
        Assert.False(hint.ActiveSelf);
        t.ShowTooltip(true);
        Assert.False(hint.ActiveSelf);
        // The flag was set and obeyed, but with no key there is nowhere to keep it, so the store
        // must not be marked as changed.
        Assert.False(PlayerPrefs.Store.IsDirty);
    }

    [Fact]
    public void A_tooltip_stored_as_dont_show_again_stays_hidden_and_clearing_it_is_stored()
    {
        PlayerPrefs.SetInt("HintRoomList", 1);
        var hint = Box("Hint", 0, 0, 10, 10, hit: false);
        var t = Box("Owner", 0, 0, 10, 10, hit: false).AddComponent<Tooltip>();
        // The key is assigned after AddComponent but before the first frame, so the stored value
        // has to be read no earlier than that frame.
        t._tooltip = hint; t._dontShowAgainSaveKey = "HintRoomList";
        _kit.Frame();
        t.ShowTooltip(true);
        Assert.False(hint.ActiveSelf);
        t.dontShowAgain = false;
        // The default of 5 tells a stored 0 from a key that was merely removed.
        Assert.Equal(0, PlayerPrefs.GetInt("HintRoomList", 5));
        // The earlier request to show was held back by the flag; clearing the flag brings the hint
        // up without a new request.
        Assert.True(hint.ActiveSelf);
        t.ShowTooltip(false);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void A_tooltip_image_shows_fades_in_its_last_half_second_and_goes_after_two_and_restarts_when_enabled()
    {
        var o = Box("Toast", 0, 0, 10, 10, hit: false);
        var group = o.AddComponent<CanvasGroup>();
        o.AddComponent<TooltipImage>();
        // The fade runs from 1.5 s to 2 s. At 1.45 s the image is still opaque, at 1.75 s it is
        // about half faded, and at 2.05 s it is gone. The wide range for the middle check leaves
        // room for frame steps.
        _kit.Run(1.45);
        Assert.Equal(1, group.Alpha);
        _kit.Run(0.3);
        Assert.InRange(group.Alpha, 0.3f, 0.8f);
        _kit.Run(0.3);
        Assert.False(o.ActiveSelf);
        Assert.Equal(0, group.Alpha, 2);
        // Enabling restores full opacity at once, before a frame runs, and restarts the two
        // seconds: still visible after 1.9 s, gone after 2.05 s.
        o.SetActive(true);
        Assert.Equal(1, group.Alpha);
        _kit.Run(1.9);
        Assert.True(o.ActiveSelf);
        _kit.Run(0.15);
        Assert.False(o.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 0f, 0.18f)]
    [InlineData(5, 0.82f, 1f)]
    public void The_grade_bar_fills_from_the_previous_mark_and_flashes_the_grade(int grade, float from, float to)
    {
        var bar = Box("Bar", 0, 0, 300, 20, hit: false);
        var image = bar.GetOrAddComponent<Image>();
        var effects = Enumerable.Range(0, 6).Select(i => Box("Effect" + i, 0, 0, 10, 10, hit: false)).ToList();
        var g = bar.AddComponent<GradeProgressBar>();
        g.progressImage = image; g.effectList = effects;
        g.PlayAnimation(grade);
        Assert.Equal(from, g.curValue);
        Assert.False(effects[grade].ActiveSelf);
        // The bar fills at 0.3 per second, so both cases take 0.18 / 0.3 = 0.6 s. The checks fall
        // 0.05 s before and after that moment.
        double seconds = (to - from) / 0.3;
        _kit.Run(seconds - 0.05);
        Assert.True(g.playAni);
        Assert.InRange(image.FillAmount, from, to);
        _kit.Run(0.1);
        Assert.False(g.playAni);
        Assert.Equal(to, image.FillAmount);
        Assert.True(effects[grade].ActiveSelf);
        // The effect comes on only when the fill ends and goes off about one second later.
        _kit.Run(1.05);
        Assert.False(effects[grade].ActiveSelf);
        // There are six effects, for grades 0 to 5, so 6 is the first grade out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => g.PlayAnimation(6));
    }

    [Fact]
    public void A_countdown_shows_the_time_left_and_calls_back_when_up_and_two_run_side_by_side()
    {
        var label = Box("Time", 0, 0, 10, 10, hit: false).AddComponent<Text>();
        var timer = label.GameObject.AddComponent<LeftTimer>();
        int timeouts = 0;
        timer.timeText = label; timer.timeOutAction = () => timeouts++;
        timer.SetTime(1);
        Assert.Equal("00:00:01", label.Value);
        _kit.Run(0.95);
        Assert.Equal(0, timeouts);
        _kit.Run(0.1);
        Assert.Equal(1, timeouts);
        // The label keeps the last second it showed; it does not go on to 00:00:00 when the time
        // is up.
        Assert.Equal("00:00:01", label.Value);

        timer.SetTime(3);
        // The tiny extra carries the clock just past the one-second tick, so the first countdown
        // already has two seconds left when the second starts.
        _kit.Run(1.0 + 1e-6);
        timer.SetTime(2);
        _kit.Run(0.05);
        Assert.Equal("00:00:02", label.Value);
        _kit.Run(2.1);
        // SetTime does not cancel a running countdown: the 3 s and the 2 s one both end near the
        // same moment, and with the earlier timeout that makes 3.
        Assert.Equal(3, timeouts);
    }

    /// <summary>
    /// Only Next(int) is counted, so the draw counts below hold as long as Shuffle draws through
    /// that overload.
    /// </summary>
    sealed class CountingRandom : Random
    {
        public int Draws;
        public override int Next(int maxValue) { Draws++; return base.Next(maxValue); }
    }

    [Fact]
    public void Shuffle_keeps_the_items_and_short_lists_draw_nothing()
    {
        var rng = new CountingRandom();
        // The generator is static and shared, so it is restored in the finally block even when an
        // assertion fails.
        var saved = ListExtenstions.Random;
        ListExtenstions.Random = rng;
        try
        {
            new List<int>().Shuffle();
            var one = new List<int> { 7 };
            one.Shuffle();
            Assert.Equal([7], one);
            Assert.Equal(0, rng.Draws);
            var list = Enumerable.Range(0, 20).ToList();
            var copy = list.Copy();
            list.Shuffle();
            // A list of n items takes n - 1 draws: 20 items take 19, and lists of none or one take
            // 0.
            Assert.Equal(19, rng.Draws);
            // Sorting the shuffled list must give back the copy taken before. The order itself is
            // not checked, since it is random.
            Assert.Equal(copy, list.Order());
            copy.AddMany(20, 21);
            copy.AddMany(new List<int> { 22 });
            Assert.Equal(Enumerable.Range(0, 23), copy);
        }
        finally { ListExtenstions.Random = saved; }
    }

    /// <summary>
    /// The badge's centre lands on the edge or corner of the 300 by 200 target, offset by half its
    /// size: Top is 360 - 100 = 260, BottomRight is 640 + 150 and 360 + 100. The badge's own size
    /// plays no part.
    /// </summary>
    [Theory]
    [InlineData(UIAnchor.Pivot.Center, 640, 360)]
    [InlineData(UIAnchor.Pivot.Top, 640, 260)]
    [InlineData(UIAnchor.Pivot.BottomRight, 790, 460)]
    [InlineData(UIAnchor.Pivot.Left, 490, 360)]
    public void An_anchored_badge_sits_on_its_side_of_the_target(UIAnchor.Pivot side, float x, float y)
    {
        var target = Box("Target", 640, 360, 300, 200, hit: false);
        var badge = Box("Badge", 0, 0, 20, 20, hit: false);
        var a = badge.AddComponent<UIAnchor>();
        a._target = target.Rect; a._side = side;
        _kit.Frame();
        Assert.Equal(new Vector2(x, y), badge.Rect.WorldPosition);
    }

    [Fact]
    public void Followers_take_the_target_place_and_size_and_backgrounds_grow_with_their_text()
    {
        var target = Box("Target", 300, 200, 120, 80, hit: false);
        var copy = Box("Copy", 0, 0, 10, 10, hit: false);
        copy.AddComponent<KeepTargetPositionAndSize>()._target = target.Rect;
        var follower = Box("Follower", 0, 0, 10, 10, hit: false);
        follower.AddComponent<FollowPanel>().FollowedObject = target.Rect;
        var text = Box("Text", 0, 0, 150, 30, hit: false);
        var back = Box("Back", 0, 0, 230, 40, hit: false);
        back.AddComponent<TextBGStretch>().text = text.Rect;
        _kit.Frame();
        Assert.Equal(Bounds(target), Bounds(copy));
        Assert.Equal(target.Rect.WorldPosition, follower.Rect.WorldPosition);
        Assert.Equal(new Vector2(230, 40), back.Rect.Size);
        text.Rect.Size = new Vector2(260, 30);
        _kit.Frame();
        // A text 260 wide widens the background to 390 while the height stays 40. When the text
        // shrinks to 100, the background returns to its starting 230 and goes no lower.
        Assert.Equal(new Vector2(390, 40), back.Rect.Size);
        text.Rect.Size = new Vector2(100, 30);
        _kit.Frame();
        Assert.Equal(new Vector2(230, 40), back.Rect.Size);
    }

    [Fact]
    public void A_standalone_manager_swaps_its_objects_whenever_it_is_enabled()
    {
        var show = Box("Show", 0, 0, 1, 1, hit: false);
        var hide = Box("Hide", 0, 0, 1, 1, hit: false);
        hide.SetActive(false);
        var owner = Box("Owner", 0, 0, 1, 1, hit: false);
        // The owner is switched off before the component is added, so that enabling it later finds
        // both lists filled.
        owner.SetActive(false);
        var m = owner.AddComponent<StandaloneObjectManager>();
        m._showObjects = [show]; m._hideObjects = [hide];
        // Enabling the owner switches the _showObjects off and the _hideObjects on.
        owner.SetActive(true);
        Assert.False(show.ActiveSelf);
        Assert.True(hide.ActiveSelf);
    }
}
