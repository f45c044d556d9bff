using System.Diagnostics;
using Vorna.App;
using Vorna.Engine.Hosting;
using Vorna.Engine.Objects;
using Vorna.Engine.Raylib;
using Vorna.Engine.Testing;
using Vorna.Game.Table;

namespace Vorna.Bench;

/// <summary>
/// The main road measured as a player meets it: the time from start to the main menu against the
/// in-process local servers, the resident memory there (and what it is made of), and the time of each
/// table frame (update, layout, draw list and, in the window, drawing up to and with the buffer swap)
/// during the deal and during the comparison, median and 99th percentile, with the bytes each frame
/// allocated on the main thread and the garbage collections of each phase.
/// Headless by default; "--window" measures the same with the raylib window (needs a display; run it
/// under xvfb-run -a). The window runs with no frame-rate cap, so no frame waits for vsync: the
/// benchmark paces frames to 60 per second itself, outside the timed part, and times an empty frame
/// (clear and swap) in the same window as the baseline.
/// "--slow" lists the frames over the goal, "--allocations" what the measured frames allocated, by type.
/// Run: bench/run.sh road [--window] [--slow] [--allocations]
/// </summary>
public static class MainRoadScenario
{
    public static void Run(string[] options)
    {
        bool window = options.Contains("--window");
        var data = Directory.CreateTempSubdirectory("vorna-bench").FullName;
        var clock = Stopwatch.StartNew();
        // As the app does: the window opens while the local servers start.
        RaylibBackend? opened = null;
        string? why = null;
        var session = GameSession.Open(new AppOptions { DataDir = data, Headless = !window }, () =>
            {
                if (window) opened = RaylibBackend.Open(World.DefaultReferenceResolution, new WindowOptions { TargetFps = 0 }, out why);
            }, out var error, out _)
            ?? throw new InvalidOperationException(error);
        var steps = new List<(string, TimeSpan)> { ("session, local servers" + (window ? " and window" : ""), clock.Elapsed) };
        var world = session.World;
        IBackend backend = new HeadlessBackend();
        if (window)
        {
            backend = opened ?? throw new InvalidOperationException(why);
            world.TextMeasurer = backend.TextMeasurer;
        }
        var host = new GameHost(world, backend, session.Preferences);
        var paced = new Pacer(host, backend as HeadlessBackend, options.Contains("--slow") ? (window ? 4 : 1) : 0);
        session.Boot();
        steps.Add(("game registered", clock.Elapsed));

        paced.Until(() => world.Find("LanguageScene/OkButton") != null);
        steps.Add(("language choice shown (version check done)", clock.Elapsed));
        paced.Click("LanguageScene/List/EN");
        paced.Click("LanguageScene/OkButton");
        paced.Until(() => world.Find("TutorialScene/ExitButton") != null || world.Find("MainMenuScene") != null);
        if (world.Find("TutorialScene/ExitButton") != null)
        {
            steps.Add(("tutorial shown (logged in)", clock.Elapsed));
            paced.Click("TutorialScene/ExitButton");
            paced.Until(() => world.Find("YesButton") != null);
            steps.Add(("leave asked", clock.Elapsed));
            paced.Click("YesButton");
        }
        paced.Until(() => world.Find("MainMenuScene/PlayNow/PlayNowButton") != null);
        var toMenu = clock.Elapsed;
        GC.Collect();
        var resident = Process.GetCurrentProcess().WorkingSet64;
        var makeup = MemoryMakeup.Describe();

        var empty = window ? paced.EmptyFrames(120) : null;

        paced.Click("MainMenuScene/PlayNow/PlayNowButton");
        paced.Until(() => world.Find("RoomScene") != null, 60);
        paced.Until(() => RoomScene.m_instance?.arrangeCard is { } b && b.GameObject.ActiveInHierarchy, 60);
        using var sampler = options.Contains("--allocations") ? new AllocationSampler() : null;
        sampler?.Start();
        var deal = paced.Measure(3.0);
        if (world.Find("RoomScene/ArrangeCard/Suggestion0") != null) paced.Click("RoomScene/ArrangeCard/Suggestion0");
        paced.Click("RoomScene/ArrangeCard/Done/Face");
        paced.Until(() => RoomScene.m_instance?.resultPopup is { IsShow: true }, 90);
        var compare = paced.Measure(6.0);
        sampler?.Stop();

        double startGoal = window ? 1000 : 700, memoryGoal = window ? 160 : 100, frameGoal = window ? 4 : 1;
        var mib = resident / (1024.0 * 1024);
        Console.WriteLine($"backend: {(window ? "raylib window (no frame cap: frames timed without the vsync wait)" : "headless")}");
        Console.WriteLine(Stats.Goal("start to main menu", $"{toMenu.TotalMilliseconds:F0} ms", $"< {startGoal} ms", toMenu.TotalMilliseconds < startGoal));
        Console.WriteLine($"  steps, ms from the start: {string.Join(", ", steps.Select(s => $"{s.Item1} {s.Item2.TotalMilliseconds:F0}"))}");
        Console.WriteLine(Stats.Goal("resident memory at the main menu", $"{mib:F0} MiB", $"< {memoryGoal} MiB", mib < memoryGoal));
        Console.WriteLine($"  made of: {makeup}");
        if (empty != null)
            Console.WriteLine($"empty frame in the same window: up to the swap median {Stats.Percentile(empty.Select(f => f.Ms).ToList(), 0.5):F3} ms, " +
                $"with the swap median {Stats.Percentile(empty.Select(f => f.WithSwapMs).ToList(), 0.5):F3} ms, p99 {Stats.Percentile(empty.Select(f => f.WithSwapMs).ToList(), 0.99):F3} ms");
        foreach (var (phase, frames) in new[] { ("deal", deal), ("comparison", compare) })
        {
            var ms = frames.Frames.Select(f => f.Ms).ToList();
            var bytes = frames.Frames.Select(f => (double)f.Bytes).ToList();
            double p99 = Stats.Percentile(ms, 0.99);
            Console.WriteLine(Stats.Goal($"table frame during the {phase}{(window ? ", up to the swap" : "")}", $"{ms.Count} frames, median {Stats.Percentile(ms, 0.5):F3} ms, p99 {p99:F3} ms",
                $"p99 < {frameGoal} ms", p99 < frameGoal));
            if (window)
            {
                var swapped = frames.Frames.Select(f => f.WithSwapMs).ToList();
                Console.WriteLine($"  with the swap: median {Stats.Percentile(swapped, 0.5):F3} ms, p99 {Stats.Percentile(swapped, 0.99):F3} ms");
            }
            Console.WriteLine(Stats.Goal($"  allocated per frame during the {phase}",
                $"median {Stats.Percentile(bytes, 0.5):F0} B, p99 {Stats.Percentile(bytes, 0.99):F0} B, {bytes.Count(b => b > 0)} of {bytes.Count} frames allocated; GCs gen0/1/2 {frames.Gcs}",
                "steady frame 0 B", Stats.Percentile(bytes, 0.5) == 0));
        }
        sampler?.Print();
        world.Shutdown();
        backend.Dispose();
        session.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    /// <summary>One frame: milliseconds up to the buffer swap (headless: the whole frame), milliseconds with the swap, bytes allocated.</summary>
    record struct FrameCost(double Ms, double WithSwapMs, long Bytes);

    sealed record Phase(List<FrameCost> Frames, string Gcs);

    /// <summary>Frames paced to real time so the local servers' timers and the client agree.</summary>
    sealed class Pacer(GameHost host, HeadlessBackend? headless, double slowerThanMs)
    {
        readonly Stopwatch _real = Stopwatch.StartNew();
        TimeSpan _last;

        void Wait()
        {
            var wait = TimeSpan.FromSeconds(1.0 / 60) - (_real.Elapsed - _last);
            if (wait > TimeSpan.Zero) Thread.Sleep(wait);
            var now = _real.Elapsed;
            if (headless != null) headless.StepSeconds = (now - _last).TotalSeconds;
            _last = now;
        }

        /// <summary>One frame; returns the milliseconds it took and the bytes the main thread allocated in it.</summary>
        public FrameCost Frame()
        {
            Wait();
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            host.Step();
            var (ms, withSwap) = Split(t0);
            var fc = new FrameCost(ms, withSwap, GC.GetAllocatedBytesForCurrentThread() - bytes);
            if (slowerThanMs > 0 && ms > slowerThanMs) Console.WriteLine($"  frame {host.World.Clock.FrameCount}: {ms:F2} ms, {fc.Bytes} B allocated");
            return fc;
        }

        /// <summary>Milliseconds from <paramref name="t0"/> to the start of the window's buffer swap, and to now.</summary>
        (double UpToSwap, double WithSwap) Split(long t0)
        {
            var all = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (host.Backend is not RaylibBackend w) return (all, all);
            return (Stopwatch.GetElapsedTime(t0, w.SwapStartedAt).TotalMilliseconds, all);
        }

        /// <summary>Frames that draw nothing in the same window: the cost of clearing and swapping alone.</summary>
        public List<FrameCost> EmptyFrames(int count)
        {
            var nothing = new Vorna.Engine.Rendering.DrawList();
            var list = new List<FrameCost>();
            for (int i = 0; i < count; i++)
            {
                Wait();
                long t0 = Stopwatch.GetTimestamp();
                host.Backend.Present(nothing);
                var (ms, withSwap) = Split(t0);
                list.Add(new FrameCost(ms, withSwap, 0));
            }
            return list;
        }

        public void Until(Func<bool> condition, double seconds = 30)
        {
            var end = _real.Elapsed + TimeSpan.FromSeconds(seconds);
            while (!condition())
            {
                if (_real.Elapsed > end) throw new TimeoutException("the main road stalled");
                Frame();
            }
        }

        public Phase Measure(double seconds)
        {
            var list = new List<FrameCost>(1024);
            int g0 = GC.CollectionCount(0), g1 = GC.CollectionCount(1), g2 = GC.CollectionCount(2);
            var end = _real.Elapsed + TimeSpan.FromSeconds(seconds);
            while (_real.Elapsed < end) list.Add(Frame());
            return new Phase(list, $"{GC.CollectionCount(0) - g0}/{GC.CollectionCount(1) - g1}/{GC.CollectionCount(2) - g2}");
        }

        /// <summary>Presses a button as a click would; other targets get real pointer events (headless only).</summary>
        public void Click(string path)
        {
            var o = host.World.Find(path) ?? throw new InvalidOperationException($"no '{path}'");
            if (o.GetComponent<Vorna.Engine.UI.Button>() is { } button) { button.Press(); Frame(); return; }
            if (headless == null) return; // the window takes no injected pointer events
            var p = HeadlessDriver.CentreOf(o);
            headless.Queue(Vorna.Engine.Input.InputEvent.Move(p));
            headless.Queue(Vorna.Engine.Input.InputEvent.Down(p));
            Frame();
            headless.Queue(Vorna.Engine.Input.InputEvent.Up(p));
            Frame();
        }
    }
}
