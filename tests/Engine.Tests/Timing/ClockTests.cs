using Vorna.Engine.Timing;

namespace Vorna.Engine.Tests.Timing;

public class ClockTests
{
    [Theory]
    [InlineData(0.02, 1f, 1)]
    [InlineData(0.016, 1f, 0)]   // less than a step: owed to the next frame
    [InlineData(0.1, 1f, 5)]
    [InlineData(0.05, 2f, 5)]    // time scale speeds the fixed steps too
    [InlineData(2.0, 1f, 16)]    // a long stall counts as at most a third of a second
    [InlineData(0.1, 0f, 0)]
    public void Fixed_steps_owed_for_a_frame(double dt, float scale, int steps)
    {
        var c = new Clock { TimeScale = scale };
        Assert.Equal(steps, c.BeginFrame(dt));
    }

    [Fact]
    public void Leftover_time_carries_into_later_frames()
    {
        var c = new Clock();
        var total = 0;
        for (int i = 0; i < 60; i++) total += c.BeginFrame(1.0 / 60);
        Assert.Equal(50, total);
        Assert.Equal(1.0, c.Time, 6);
        Assert.Equal(1.0, c.RealtimeSinceStartup, 6);
    }

    [Fact]
    public void Real_time_is_never_capped_or_scaled()
    {
        var c = new Clock { TimeScale = 0.5f };
        c.BeginFrame(2.0);
        Assert.Equal(2.0, c.RealtimeSinceStartup, 6);
        Assert.Equal(1f / 3f, c.UnscaledDeltaTime, 5);
        Assert.Equal(1f / 6f, c.DeltaTime, 5);
        Assert.Equal(c.StartUtc.AddSeconds(2), c.UtcNow);
    }
}
