/*
 * Checks how a ScrollRect moves its content under drags, flings, the wheel and direct setting of
 * the normalized position. The List helper builds a view over a taller list, Fling plays a drag
 * one pointer event per frame, and Y reads the result, which gets more negative the further the
 * list is scrolled. A drag starts only once the pointer has passed a threshold, and the move that
 * starts it does not shift the content, so expected distances leave out the first step. What
 * happens after the release depends on the inertia flag and the movement type.
 */
using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 200 x 200 view at the canvas's top-left over a 200 x 1000 list: the content may move from y 0 up to y -800.
    static (UiKit Kit, ScrollRect Scroll, GameObject Content) List(MovementType movement, bool inertia = true)
    {
        var kit = new UiKit();
        kit.Build("List").Size(200, 200).ScrollView(out var content, movement: movement).Keep(out ScrollRect scroll);
        // Zero leaves the content as wide as the view; only the height is set.
        content.Object.Rect.SizeDelta = new Vector2(0, 1000);
        scroll.Inertia = inertia;
        return (kit, scroll, content.Object);
    }

    static float Y(GameObject content) => content.Rect.AnchoredPosition.Y;

    /// <summary>Presses at (100, 150) and moves up by <paramref name="step"/> per frame for <paramref name="frames"/> frames, then releases.</summary>
    static void Fling(UiKit kit, float step, int frames, float startY = 150)
    {
        // Tests that pull the list down pass a negative step and a start near the top. The release
        // happens where the last move ended, so it adds no distance of its own.
        var p = new Vector2(100, startY);
        kit.Frame(InputEvent.Down(p));
        for (int i = 0; i < frames; i++) { p.Y -= step; kit.Frame(InputEvent.Move(p)); }
        kit.Frame(InputEvent.Up(p));
    }

    [Fact]
    public void A_drag_moves_the_content_with_the_pointer_after_the_drag_threshold()
    {
        var (kit, _, content) = List(MovementType.Clamped, inertia: false);
        Fling(kit, 20, 4); // begins at the first move (20 >= 10); moves 60 after that
        Assert.Equal(-60, Y(content), 3);
        kit.Frames(10);
        Assert.Equal(-60, Y(content), 3);
    }

    [Fact]
    public void After_release_the_content_coasts_and_slows_by_the_deceleration_rate_per_second()
    {
        var (kit, scroll, content) = List(MovementType.Clamped);
        Fling(kit, 10, 6);
        var v0 = scroll.Velocity.Y;
        Assert.True(v0 < -100, $"velocity {v0}");
        var y0 = Y(content);
        kit.Frame();
        // The rate is what remains after a full second, so one frame multiplies the velocity by
        // 0.135 to the power of the frame time, and the slowdown does not depend on the frame
        // rate.
        Assert.Equal(v0 * MathF.Pow(0.135f, (float)UiKit.Dt), scroll.Velocity.Y, 2);
        Assert.True(Y(content) < y0);
        kit.Frames(600);
        // Repeated multiplication alone only approaches zero; the exact comparison requires that a
        // coasting list is really brought to rest.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Coasting_runs_on_unscaled_time_so_a_paused_game_still_scrolls()
    {
        var (kit, _, content) = List(MovementType.Clamped);
        // Set before the drag, so the velocity is also measured while game time stands still.
        kit.World.Clock.TimeScale = 0;
        Fling(kit, 10, 6);
        var y0 = Y(content);
        kit.Frames(5);
        Assert.True(Y(content) < y0);
    }

    [Fact]
    public void A_clamped_list_stops_exactly_at_its_end_however_hard_it_is_flung()
    {
        var (kit, scroll, content) = List(MovementType.Clamped);
        for (int round = 0; round < 3; round++)
        {
            Fling(kit, 60, 6);
            // The limit is checked after each frame, because an overshoot that is corrected later
            // would not show in the final position.
            for (int i = 0; i < 200; i++) { kit.Frame(); Assert.True(Y(content) >= -800.001f, $"overshot to {Y(content)}"); }
        }
        Assert.Equal(-800, Y(content), 3);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);
        // And the other way: it never goes below the top.
        Fling(kit, -80, 12, startY: 20);
        kit.Frames(300);
        Assert.Equal(0, Y(content), 3);
    }

    [Fact]
    public void An_elastic_list_stretches_past_its_edge_while_dragged_and_springs_back()
    {
        var (kit, _, content) = List(MovementType.Elastic);
        var p = new Vector2(100, 20);
        kit.Frame(InputEvent.Down(p));
        // The list is at its top already, so the pull is past the edge from the start: four
        // counted steps of 30 make 120.
        for (int i = 0; i < 5; i++) { p.Y += 30; kit.Frame(InputEvent.Move(p)); }
        var stretched = Y(content);
        Assert.InRange(stretched, 1, 119); // less than the 120 the pointer moved after the drag began
        kit.Frame(InputEvent.Up(p));
        kit.Frames(60);
        // Compared to zero decimals: the spring has to be within about half a unit of the edge,
        // not exactly on it.
        Assert.Equal(0, Y(content), 0);
    }

    [Fact]
    public void Without_inertia_nothing_moves_after_release()
    {
        var (kit, scroll, content) = List(MovementType.Clamped, inertia: false);
        Fling(kit, 20, 5);
        var y = Y(content);
        kit.Frames(10);
        // Compared without a tolerance, since not even a small drift is accepted.
        Assert.Equal(y, Y(content));
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, -400f)]
    [InlineData(0f, -800f)]
    public void Vertical_normalized_position_runs_from_1_at_the_top_to_0_at_the_bottom(float normalized, float y)
    {
        var (_, scroll, content) = List(MovementType.Clamped);
        // Takes effect at once, with no frame in between. Of the 1000 - 200 = 800 of travel, a
        // value of 0.5 leaves half, so y is -400.
        scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(y, Y(content), 3);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Horizontal_normalized_position_runs_from_0_at_the_left()
    {
        var kit = new UiKit();
        kit.Build("Row").Size(200, 100).ScrollView(out var content, vertical: false, horizontal: true).Keep(out ScrollRect scroll);
        content.Object.Rect.SizeDelta = new Vector2(600, 0);
        Assert.Equal(0, scroll.HorizontalNormalizedPosition, 3);
        // The travel is 600 - 200 = 400, and a quarter of it moves the content 100 to the left.
        scroll.HorizontalNormalizedPosition = 0.25f;
        Assert.Equal(-100, content.Object.Rect.AnchoredPosition.X, 3);
    }

    [Fact]
    public void The_wheel_scrolls_and_a_clamped_list_stops_at_the_top()
    {
        var (kit, scroll, content) = List(MovementType.Clamped);
        var at = new Vector2(100, 100);
        kit.Frame(InputEvent.Wheel(at, new Vector2(0, -2)));
        Assert.Equal(-2 * scroll.ScrollSensitivity, Y(content), 3);
        // Five notches up after two down would end three above the top, so the move is cut at 0.
        kit.Frame(InputEvent.Wheel(at, new Vector2(0, 5)));
        Assert.Equal(0, Y(content), 3);
    }

    [Fact]
    public void Drag_events_and_value_changes_are_reported()
    {
        var (kit, scroll, _) = List(MovementType.Clamped);
        var log = new List<string>();
        scroll.DragBegan += _ => log.Add("begin");
        scroll.DragEnded += _ => log.Add("end");
        var values = new List<Vector2>();
        scroll.ValueChanged += values.Add;
        kit.Frame();
        Fling(kit, 20, 3);
        Assert.Equal(["begin", "end"], log);
        Assert.NotEmpty(values);
        // The reported value is the normalized position, where 1 is the top; less than 1 means the
        // list has moved down from there.
        Assert.True(values[^1].Y < 1);
    }

    [Fact]
    public void A_button_in_the_list_clicks_when_tapped_but_not_when_the_list_is_dragged()
    {
        var (kit, _, content) = List(MovementType.Clamped, inertia: false);
        int clicks = 0;
        // The row is 300 high and covers the whole view, so both the drag and the click begin on
        // the button. The drag also ends over it, so only the drag itself can be what cancels the
        // click.
        UiBuilder.On(content).Child("Row").Anchor(0, 0).Pivot(0, 0).Size(200, 300).Button(null, () => clicks++);
        Fling(kit, 20, 3);
        Assert.Equal(0, clicks);
        kit.Click(new Vector2(100, 100));
        Assert.Equal(1, clicks);
    }
}
