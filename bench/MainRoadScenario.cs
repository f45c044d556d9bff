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
/// in-process local servers, the resident memory there, and the CPU time of each table frame
/// (update, layout and draw list) during the deal and during the comparison, median and 99th percentile.
/// Headless by default; "--window" measures the same with the raylib window (needs a display).
/// Run: dotnet run -c Release --project bench -- road [--window]
/// </summary>
public static class MainRoadScenario
{
    public static void Run(bool window)
    {
        var data = Directory.CreateTempSubdirectory("vorna-bench").FullName;
        var clock = Stopwatch.StartNew();
        var session = GameSession.Open(new AppOptions { DataDir = data, Headless = !window }, out var error, out _)
            ?? throw new InvalidOperationException(error);
        var world = session.World;
        IBackend backend = new HeadlessBackend();
        if (window)
        {
            backend = RaylibBackend.Open(world.ReferenceResolution, new WindowOptions { ExtraCodepoints = ResourceCodepoints.Collect(world.Resources.Root) }, out var why)
                ?? throw new InvalidOperationException(why);
            world.TextMeasurer = backend.TextMeasurer;
        }
        var host = new GameHost(world, backend, session.Preferences);
        var paced = new Pacer(host, backend as HeadlessBackend);
        session.Boot();

        paced.Until(() => world.Find("LanguageScene/OkButton") != null);
        paced.Click("LanguageScene/List/EN");
        paced.Click("LanguageScene/OkButton");
        paced.Until(() => world.Find("TutorialScene/ExitButton") != null || world.Find("MainMenuScene") != null);
        if (world.Find("TutorialScene/ExitButton") != null)
        {
            paced.Click("TutorialScene/ExitButton");
            paced.Until(() => world.Find("YesButton") != null);
            paced.Click("YesButton");
        }
        paced.Until(() => world.Find("MainMenuScene/PlayNow/PlayNowButton") != null);
        var toMenu = clock.Elapsed;
        GC.Collect();
        var resident = Process.GetCurrentProcess().WorkingSet64;

        paced.Click("MainMenuScene/PlayNow/PlayNowButton");
        paced.Until(() => world.Find("RoomScene") != null, 60);
        paced.Until(() => RoomScene.m_instance?.arrangeCard is { } b && b.GameObject.ActiveInHierarchy, 60);
        var deal = paced.Measure(3.0);
        if (world.Find("RoomScene/ArrangeCard/Suggestion0") != null) paced.Click("RoomScene/ArrangeCard/Suggestion0");
        paced.Click("RoomScene/ArrangeCard/Done/Face");
        paced.Until(() => RoomScene.m_instance?.resultPopup is { IsShow: true }, 90);
        var compare = paced.Measure(6.0);

        Console.WriteLine($"backend: {(window ? "raylib window" : "headless")}");
        Console.WriteLine($"start to main menu: {toMenu.TotalMilliseconds:F0} ms (goal < 2000 ms)");
        Console.WriteLine($"resident memory at the main menu: {resident / (1024.0 * 1024):F0} MiB (goal < 200 MiB)");
        Console.WriteLine($"table frame during the deal: {Describe(deal)}");
        Console.WriteLine($"table frame during the comparison: {Describe(compare)}");
        world.Shutdown();
        backend.Dispose();
        session.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    static string Describe(List<double> ms)
    {
        ms.Sort();
        double P(double q) => ms[Math.Min(ms.Count - 1, (int)Math.Ceiling(q * ms.Count) - 1)];
        return $"{ms.Count} frames, median {P(0.5):F3} ms, p99 {P(0.99):F3} ms (goal p99 < 1 ms headless)";
    }

    /// <summary>Frames paced to real time so the local servers' timers and the client agree.</summary>
    sealed class Pacer(GameHost host, HeadlessBackend? headless)
    {
        readonly Stopwatch _real = Stopwatch.StartNew();
        TimeSpan _last;

        /// <summary>One frame; returns the CPU milliseconds it took.</summary>
        public double Frame()
        {
            var wait = TimeSpan.FromSeconds(1.0 / 60) - (_real.Elapsed - _last);
            if (headless != null && wait > TimeSpan.Zero) Thread.Sleep(wait);
            var now = _real.Elapsed;
            if (headless != null) headless.StepSeconds = (now - _last).TotalSeconds;
            _last = now;
            var cpu = Stopwatch.StartNew();
            host.Step();
            return cpu.Elapsed.TotalMilliseconds;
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

        public List<double> Measure(double seconds)
        {
            var list = new List<double>();
            var end = _real.Elapsed + TimeSpan.FromSeconds(seconds);
            while (_real.Elapsed < end) list.Add(Frame());
            return list;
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
