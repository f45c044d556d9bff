/*
 * Drives the swipe area with pointer events and checks when a drag starts the wheel. Area builds
 * the area and an idle wheel, and Drag plays a press, evenly spaced moves and a release, one per
 * frame. The number of frames therefore sets the swipe's speed, which decides between FAST, SLOW
 * and no spin.
 */
using System.Numerics;
using Vorna.Engine.Input;
using Vorna.Engine.Objects;
using Vorna.Game.Events;

namespace Vorna.Game.Tests.events;

public class SpinSwipeTests
{
    // A swipe area over an idle wheel, driven with real pointer events.
    static (World, SpinSwipeController, WheelRotator) Area()
    {
        var world = new World();
        World.Enter(world);
        var wheel = new GameObject("Wheel", world, null).AddComponent<WheelRotator>();
        // Anchor and pivot at zero put the 600 by 400 area at the origin, so the x values and the
        // fixed y of 200 fall inside it.
        var o = new GameObject("Swipe", world, null);
        o.Rect.Anchor(new Vector2(0, 0));
        o.Rect.Pivot = Vector2.Zero;
        o.Rect.Size = new Vector2(600, 400);
        o.AddComponent<Vorna.Engine.UI.Image>();
        var swipe = o.AddComponent<SpinSwipeController>();
        swipe.rotator = wheel;
        return (world, swipe, wheel);
    }

    static void Drag(World world, float fromX, float toX, int frames, double dt = 0.02)
    {
        var y = 200f;
        world.Frame(dt, [InputEvent.Down(new Vector2(fromX, y))]);
        for (int i = 1; i <= frames; i++) world.Frame(dt, [InputEvent.Move(new Vector2(fromX + (toX - fromX) * i / frames, y))]);
        world.Frame(dt, [InputEvent.Up(new Vector2(toX, y))]);
    }

    /// <summary>
    /// At 0.02 s a frame, 400 units in 4 moves is about 5000 a second, and 300 in 15 moves about
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(500, 100, 4, SpinSwipeController.AnimationSpeedState.FAST)]
    [InlineData(500, 200, 15, SpinSwipeController.AnimationSpeedState.SLOW)]
    public void A_quick_leftward_swipe_starts_the_wheel_by_its_speed_and_hides_the_area(float from, float to, int frames, SpinSwipeController.AnimationSpeedState speed)
    {
        var (world, swipe, wheel) = Area();
        Drag(world, from, to, frames);
        Assert.Equal(speed, wheel.spinSpeedType);
        Assert.False(swipe.GameObject.ActiveSelf);
    }

    /// <summary>
    /// In turn: the wrong direction, just 30 units of travel, and 400 units spread over 1.2 s.
    /// </summary>
    [Theory]
    [InlineData(100, 500, 4)]
    [InlineData(500, 470, 4)]
    [InlineData(500, 100, 60)]
    public void Rightward_short_or_slow_drags_are_ignored(float from, float to, int frames)
    {
        var (world, swipe, wheel) = Area();
        Drag(world, from, to, frames);
        Assert.Equal(SpinSwipeController.AnimationSpeedState.STOP, wheel.spinSpeedType);
        Assert.True(swipe.GameObject.ActiveSelf);
    }
}
