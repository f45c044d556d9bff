/*
 * Drives a `World` through `HeadlessDriver`, which advances frames, clicks buttons by name and
 * reports shown texts without a window. Its `Backend` records the preloaded pictures.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Testing;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.Testing;

public class HeadlessDriverTests
{
    [Fact]
    public void Clicks_reach_buttons_by_name_and_the_frame_shows_their_texts()
    {
        var world = new World();
        World.Enter(world);
        var driver = new HeadlessDriver(world);
        int clicks = 0;
        var root = UiBuilder.Create(world, null, "Canvas");
        root.Child("Play").Size(200, 80).Button("Play now", () => clicks++);
        // One frame has to run first, so that the button's text is shown before the test asks for
        // it.
        driver.Frame();
        Assert.True(driver.Shows("Play now"));
        driver.Click("Play");
        Assert.Equal(1, clicks);
        Assert.Throws<InvalidOperationException>(() => driver.Click("Missing"));
    }

    [Fact]
    public void Pictures_asked_for_ahead_reach_the_backend_once_each_in_order()
    {
        var world = new World();
        World.Enter(world);
        var driver = new HeadlessDriver(world);
        Sprite Picture(string name) => new(name, 2, 2, new byte[16]);
        Sprite a = Picture("a"), b = Picture("b"), c = Picture("c");
        world.Preload([a, b]);
        driver.Frame();
        world.Preload([c]);
        driver.Frame();
        // Nothing new was asked for before this frame, so a picture sent twice would show up in
        // the list.
        driver.Frame();
        Assert.Equal([a, b, c], driver.Backend.Preloaded);
    }

    [Fact]
    public void Run_until_stops_at_the_condition_or_the_time_limit()
    {
        var world = new World();
        World.Enter(world);
        var driver = new HeadlessDriver(world, frameSeconds: 0.1);
        Assert.True(driver.RunUntil(() => world.Clock.Time >= 1.0, maxSeconds: 5));
        // Steps of 0.1 s can overshoot by one frame when the sum falls just short of 1.0 through
        // rounding, hence 1.11.
        Assert.InRange(world.Clock.Time, 1.0, 1.11);
        Assert.False(driver.RunUntil(() => false, maxSeconds: 0.5));
    }
}
