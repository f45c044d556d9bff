/*
 * Steps a `World` frame by frame and checks when routines started on a behaviour resume, stop or
 * fail. Each test takes a fresh world and host from `Make`, starts the `Steps` iterator with a
 * list of waits, and then calls `world.Frame` by hand. `Steps` writes to a log as it goes, so the
 * length of the log shows how many waits have ended. No real time passes, since each frame is told
 * how long it lasts.
 */
using System.Collections;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;

namespace Vorna.Engine.Tests.Routines;

public class RoutineTests
{
    /// <summary>
    /// Adds nothing to `Behaviour`; it only gives the tests a component on which to call
    /// `StartRoutine`.
    /// </summary>
    sealed class Host : Behaviour;

    static (World, Host) Make()
    {
        var world = new World();
        // The world is entered before the host is created, and one frame runs before any routine
        // starts, so the clock already stands past zero.
        World.Enter(world);
        var host = new GameObject("host", world, null).AddComponent<Host>();
        world.Frame(0.01);
        return (world, host);
    }

    /// <summary>
    /// Logs "start" before the first wait and "after i" once wait i has ended, so the log holds one
    /// entry plus one for each finished wait. An iterator's body runs only when it is advanced, so
    /// "start" also proves that the first step was taken.
    /// </summary>
    static IEnumerator Steps(List<string> log, object?[] waits)
    {
        log.Add("start");
        for (int i = 0; i < waits.Length; i++)
        {
            yield return waits[i];
            log.Add("after " + i);
        }
    }

    [Fact]
    public void Runs_to_the_first_yield_at_once_then_once_per_frame()
    {
        var (world, host) = Make();
        var log = new List<string>();
        host.StartRoutine(Steps(log, [null, null]));
        Assert.Equal(["start"], log);
        world.Frame(0.01);
        Assert.Equal(["start", "after 0"], log);
        world.Frame(0.01);
        Assert.Equal(3, log.Count);
    }

    [Theory]
    [InlineData(1.0, 1f, 0.1, 10)]   // one game second at time scale 1: ten 0.1 s frames
    [InlineData(1.0, 0.5f, 0.1, 20)] // half speed: twice the frames
    [InlineData(0.25, 1f, 0.1, 3)]   // resumes on the first frame at or past the time
    public void Wait_for_seconds_follows_scaled_time(double seconds, float scale, double dt, int expectedFrame)
    {
        var (world, host) = Make();
        world.Clock.TimeScale = scale;
        var log = new List<string>();
        host.StartRoutine(Steps(log, [new WaitForSeconds(seconds)]));
        int frame = 0;
        // The limit of 100 frames turns a wait that never ends into a failed assertion instead of
        // an endless loop.
        while (log.Count < 2 && frame < 100) { world.Frame(dt); frame++; }
        Assert.Equal(expectedFrame, frame);
    }

    [Fact]
    public void Realtime_wait_ignores_time_scale()
    {
        var (world, host) = Make();
        world.Clock.TimeScale = 0;
        var log = new List<string>();
        host.StartRoutine(Steps(log, [new WaitForSecondsRealtime(0.5)]));
        // Four frames of 0.1 s make 0.4 s, short of the 0.5 s wait; the fifth frame reaches it,
        // though game time stands still.
        for (int i = 0; i < 4; i++) world.Frame(0.1);
        Assert.Single(log);
        world.Frame(0.1);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Frames_conditions_operations_and_nested_routines()
    {
        var (world, host) = Make();
        var log = new List<string>();
        bool flag = false;
        var op = new ManualOp();
        // The four waits are worked through in order, one kind after another. The nested `Steps`
        // writes to the same log, so its entries mix with those of the outer routine.
        host.StartRoutine(Steps(log, [new WaitFrames(3), new WaitUntil(() => flag), op, Steps(log, [null])]));
        for (int i = 0; i < 2; i++) world.Frame(0.01);
        Assert.Single(log);
        world.Frame(0.01);
        Assert.Equal(2, log.Count);           // after 3 frames
        world.Frame(0.01); world.Frame(0.01);
        Assert.Equal(2, log.Count);           // condition false
        flag = true; world.Frame(0.01);
        Assert.Equal(3, log.Count);
        world.Frame(0.01);
        Assert.Equal(3, log.Count);           // operation not done
        op.IsDone = true; world.Frame(0.01);
        // A single frame ends the operation, logs "after 2" and runs the nested routine to its
        // first yield.
        Assert.Equal(["start", "after 0", "after 1", "after 2", "start"], log); // nested starts at once
        world.Frame(0.01);
        // The nested routine ends in this frame and the outer one goes on in the same frame,
        // without losing one in between.
        Assert.Equal(["after 0", "after 3"], log.TakeLast(2));
    }

    /// <summary>
    /// Finishes only when the test sets `IsDone`, so the test chooses the frame.
    /// </summary>
    sealed class ManualOp : IAsyncOperation { public bool IsDone { get; set; } }

    [Fact]
    public void End_of_frame_waits_resume_after_the_frame_is_drawn()
    {
        var (world, host) = Make();
        var log = new List<string>();
        host.StartRoutine(Steps(log, [WaitForEndOfFrame.Instance]));
        world.Frame(0.01);
        Assert.Single(log);
        world.EndFrame();
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Stop_one_stop_all_and_routines_end_with_their_object()
    {
        var (world, host) = Make();
        var a = new List<string>(); var b = new List<string>(); var c = new List<string>();
        var ra = host.StartRoutine(Steps(a, [null, null]));
        host.StartRoutine(Steps(b, [null, null]));
        // Stopped before any frame has run, so `a` keeps only its "start" while `b` moves on.
        host.StopRoutine(ra);
        world.Frame(0.01);
        Assert.Single(a);
        Assert.Equal(2, b.Count);
        Assert.True(ra.IsDone && ra.WasStopped);
        host.StopAllRoutines();
        world.Frame(0.01);
        Assert.Equal(2, b.Count);

        var rc = host.StartRoutine(Steps(c, [null, null]));
        // Deactivating the object ends its routine for good, and starting a new one on it throws.
        host.GameObject.SetActive(false);
        world.Frame(0.01);
        Assert.Single(c);
        Assert.True(rc.IsDone);
        Assert.Throws<InvalidOperationException>(() => host.StartRoutine(Steps(c, [null])));
        Assert.Equal(0, world.Routines.Count);
    }

    [Fact]
    public void An_exception_ends_only_that_routine()
    {
        var (world, host) = Make();
        var log = new List<string>();
        using var capture = new Logging.LogCapture();
        // The failing routine is started first, so the second one can log its step only if the
        // exception stays contained within the frame.
        var bad = host.StartRoutine(Failing());
        host.StartRoutine(Steps(log, [null]));
        world.Frame(0.01);
        Assert.True(bad.IsDone);
        Assert.Equal(2, log.Count);
        Assert.Contains(capture.Lines, l => l.Contains("Routine of 'host'"));

        // The yield comes first so that the exception is thrown inside `world.Frame` and not
        // inside `StartRoutine`.
        static IEnumerator Failing() { yield return null; throw new InvalidOperationException("x"); }
    }
}
