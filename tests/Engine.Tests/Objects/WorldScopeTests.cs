/*
 * Checks the scoping of World.Current. World.Enter returns a scope that restores the previous
 * world when disposed, scopes must be closed innermost first, and a world's own Frame makes it
 * current for as long as the frame runs. Tests that check for no current world at the end close
 * each scope they opened.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Tests.ObjectTree;

/// <summary>Which world is current: only the one entered, for the flow that entered it and the work it starts.</summary>
public class WorldScopeTests
{
    [Fact]
    public void Creating_a_world_does_not_make_it_current()
    {
        Assert.False(World.HasCurrent);
        _ = new World();
        Assert.False(World.HasCurrent);
        var e = Assert.Throws<InvalidOperationException>(() => World.Current);
        Assert.Contains("World.Enter(world)", e.Message);
    }

    [Fact]
    public async Task Making_and_entering_a_second_world_leaves_the_first_ones_running_work_on_the_first()
    {
        var first = new World();
        using var entered = World.Enter(first);
        // With this option SetResult only schedules the waiting work and does not run it inline on
        // the thread that is inside the second scope.
        var goOn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        // The task is started while the first world is current and takes that with it.
        var running = Task.Run(async () =>
        {
            var before = World.Current;
            await goOn.Task;
            return (before, after: World.Current);
        });

        var second = new World();
        World? seenInSecond;
        using (World.Enter(second))
        {
            seenInSecond = World.Current;
            // The work is released while the second world is current. If the current world were
            // one value shared by the whole process, the read after the await would give the
            // second.
            goOn.SetResult();
            var (before, after) = await running;
            Assert.Same(first, before);
            Assert.Same(first, after);
        }
        Assert.Same(second, seenInSecond);
        Assert.Same(first, World.Current);
    }

    [Fact]
    public void Leaving_a_scope_brings_back_the_world_that_was_current_before()
    {
        var first = new World();
        var second = new World();
        using (World.Enter(first))
        {
            using (World.Enter(second)) Assert.Same(second, World.Current);
            Assert.Same(first, World.Current);
        }
        Assert.False(World.HasCurrent);
    }

    [Fact]
    public void Leaving_an_outer_scope_before_the_inner_one_fails_naming_the_right_use()
    {
        var outer = World.Enter(new World());
        var inner = World.Enter(new World());
        // The refused Dispose must leave both scopes intact, since closing them in the right order
        // afterwards still has to work and leave no world current.
        var e = Assert.Throws<InvalidOperationException>(() => outer.Dispose());
        Assert.Contains("innermost first", e.Message);
        inner.Dispose();
        outer.Dispose();
        Assert.False(World.HasCurrent);
    }

    sealed class CurrentInUpdate : Behaviour
    {
        public World? Seen;
        protected internal override void Update() => Seen = World.Current;
    }

    [Fact]
    public void A_frame_runs_its_world_as_current_and_then_brings_back_the_one_before()
    {
        var framed = new World();
        // The world is not entered by the test, so Update can see it only because Frame makes it
        // current.
        var probe = new GameObject("o", framed, null).AddComponent<CurrentInUpdate>();
        var other = new World();
        using var entered = World.Enter(other);
        framed.Frame(0.02);
        Assert.Same(framed, probe.Seen);
        Assert.Same(other, World.Current);
    }
}
