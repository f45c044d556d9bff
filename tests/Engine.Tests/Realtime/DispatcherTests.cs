/*
 * Tests RealtimeServer.Post and Stop without any client connecting. The work posted records what
 * it sees in plain local variables, and the test thread reads them after a wait or a join. Because
 * Post can run work on the calling thread, a test that needs work to block has to post it from a
 * thread of its own.
 */
using Vorna.Engine.Realtime;

namespace Vorna.Engine.Tests.Realtime;

/// <summary>
/// The server's dispatcher runs on whichever thread posts while it is idle: the work of many threads
/// still runs one call at a time, each thread's in its order, and none of it after Stop.
/// </summary>
public class DispatcherTests
{
    static RealtimeServer Started()
    {
        // Start refuses to run without a LoginHandler, so one is supplied although no test here
        // logs in.
        var server = new RealtimeServer { LoginHandler = _ => LoginResult.Accept(1) };
        server.Start("127.0.0.1", 0);
        return server;
    }

    [Fact]
    public void Work_posted_from_many_threads_runs_one_at_a_time_in_each_threads_order()
    {
        using var server = Started();
        const int Threads = 8, PerThread = 2000;
        // Only running is changed with Interlocked, since it is what detects an overlap. The other
        // counters are plain increments and add up only if the calls really run one at a time.
        int running = 0, overlaps = 0, notOnDispatcher = 0, done = 0;
        var last = new int[Threads];
        var outOfOrder = 0;
        var posters = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            for (int i = 1; i <= PerThread; i++)
            {
                // The loop variable is shared by all closures of the loop, so work that runs later
                // would see a newer number without this copy.
                int n = i;
                server.Post(() =>
                {
                    if (Interlocked.Increment(ref running) != 1) overlaps++;
                    if (!server.IsDispatcherThread) notOnDispatcher++;
                    // The slots start at 0 and the numbers at 1, so a thread's first call expects
                    // 0 and each later one expects its predecessor.
                    if (last[t] != n - 1) outOfOrder++;
                    last[t] = n;
                    done++;
                    Interlocked.Decrement(ref running);
                });
            }
        })).ToList();
        posters.ForEach(p => p.Start());
        posters.ForEach(p => p.Join());
        Wait.Until(() => Volatile.Read(ref done) == Threads * PerThread, "every posted call");
        Assert.Equal((0, 0, 0), (overlaps, notOnDispatcher, outOfOrder));
        Assert.False(server.IsDispatcherThread);
    }

    [Fact]
    public void Work_posted_by_running_work_runs_after_it_on_the_same_dispatcher()
    {
        using var server = Started();
        var order = new List<string>();
        using var finished = new ManualResetEventSlim();
        server.Post(() =>
        {
            // The inner call is queued, not run on the spot. If it were nested, "inner" would be
            // added before "outer".
            server.Post(() => { order.Add("inner"); finished.Set(); });
            order.Add("outer");
        });
        Assert.True(finished.Wait(Wait.Timeout));
        Assert.Equal(["outer", "inner"], order);
    }

    [Fact]
    public void Stop_waits_for_running_work_and_nothing_runs_after_it()
    {
        var server = Started();
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        bool finishedBeforeStop = false, ranAfterStop = false;
        // Post runs the work on the posting thread when the dispatcher is idle, so this blocking
        // call needs its own thread or the test would be stuck here.
        var worker = new Thread(() => server.Post(() =>
        {
            started.Set();
            finishedBeforeStop = release.Wait(Wait.Timeout); // false when the wait ran out instead of being released
        }));
        worker.Start();
        Assert.True(started.Wait(Wait.Timeout));
        server.Post(() => ranAfterStop = true); // queued behind the running work
        var stopper = new Thread(server.Stop);
        stopper.Start();
        // Being alive would not prove that Stop has reached its wait, so the thread state is
        // checked. Releasing the work any earlier could let it finish before Stop had anything to
        // wait for.
        Wait.Until(() => (stopper.ThreadState & ThreadState.WaitSleepJoin) != 0, "Stop to wait for the running work");
        Assert.True(stopper.IsAlive);
        release.Set();
        Assert.True(stopper.Join(Wait.Timeout));
        // Posting to a stopped server does not throw; the work must simply not run.
        server.Post(() => ranAfterStop = true);
        worker.Join();
        Assert.True(finishedBeforeStop, "the running work ran out of its wait instead of being released");
        Assert.False(ranAfterStop);
    }
}
