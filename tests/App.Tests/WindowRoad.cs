using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;

namespace Vorna.App.Tests;

/// <summary>The App in its window under the test's virtual screen, driven by real pointer events through xdotool.</summary>
internal sealed class WindowRoad : IDisposable
{
    readonly Process _app;
    readonly ConcurrentQueue<string> _lines = new();
    readonly VirtualScreen _screen = VirtualScreen.Start();
    readonly string _display;
    string? _window;

    public WindowRoad(string dataDir)
    {
        _display = _screen.Display;
        var dll = Path.Combine(AppContext.BaseDirectory, "Vorna.dll");
        var psi = new ProcessStartInfo("dotnet", $"\"{dll}\" --data \"{dataDir}\" --hot-time off {TestClock.Flag}")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory,
        };
        AppProcess.OnScreen(psi, _display);
        _app = Process.Start(psi)!;
        _app.ErrorDataReceived += (_, e) => { if (e.Data != null) _lines.Enqueue(e.Data); };
        _app.OutputDataReceived += (_, e) => { if (e.Data != null) _lines.Enqueue(e.Data); };
        _app.BeginErrorReadLine();
        _app.BeginOutputReadLine();
    }

    /// <summary>Waits until the App has written a log line containing <paramref name="fragment"/>.</summary>
    public void WaitForLog(string fragment, int seconds = 60)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (_lines.Any(l => l.Contains(fragment, StringComparison.Ordinal))) return;
            if (_app.HasExited) throw new Xunit.Sdk.XunitException($"the App exited ({_app.ExitCode}) before logging '{fragment}':\n{Tail()}");
            Thread.Sleep(50);
        }
        throw new Xunit.Sdk.XunitException($"the App did not log '{fragment}' within {seconds} s:\n{Tail()}");
    }

    /// <summary>How many log lines so far contain <paramref name="fragment"/>.</summary>
    public int CountLogged(string fragment) => _lines.Count(l => l.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Waits until the App has logged <paramref name="count"/> lines containing <paramref name="fragment"/>.</summary>
    public void WaitForLogCount(string fragment, int count, int seconds = 90)
    {
        var watch = Stopwatch.StartNew();
        while (CountLogged(fragment) < count)
        {
            if (watch.Elapsed.TotalSeconds > seconds) throw new Xunit.Sdk.XunitException($"the App did not log '{fragment}' {count} times within {seconds} s:\n{Tail()}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Whether the App has logged a line containing <paramref name="fragment"/>.</summary>
    public bool Logged(string fragment) => _lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    /// <summary>
    /// Clicks the points in turn until the App logs <paramref name="fragment"/>, a few times at most: the
    /// first clicks can reach a window the X server has not finished mapping.
    /// </summary>
    public void ClickUntilLogged(string fragment, params System.Numerics.Vector2[] points)
    {
        for (int attempt = 0; attempt < 4 && !Logged(fragment); attempt++)
        {
            foreach (var p in points) Click(p);
            var watch = Stopwatch.StartNew();
            while (!Logged(fragment) && watch.Elapsed.TotalSeconds < 8) Thread.Sleep(100);
        }
        WaitForLog(fragment, 5);
    }

    string Tail() => string.Join("\n", _lines.TakeLast(30));

    string Window()
    {
        if (_window != null) return _window;
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 20)
        {
            // Only a mapped window takes clicks.
            var id = Run("xdotool", "search --onlyvisible --name ^Vorna$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
            if (id != null) return _window = id;
            Thread.Sleep(100);
        }
        throw new Xunit.Sdk.XunitException("the App's window did not appear");
    }

    /// <summary>
    /// A click as a player makes it: move there, press, hold briefly, release, and rest a moment before the next
    /// gesture (one frame would miss a faster click, and a move in the frame of the release would carry it away).
    /// </summary>
    public void Click(Vector2 p) =>
        Run("xdotool", $"mousemove --window {Window()} {(int)p.X} {(int)p.Y} mousedown 1 sleep 0.08 mouseup 1 sleep 0.1");

    /// <summary>
    /// Captures the screen until <paramref name="shows"/> holds for a capture that also matches the one before
    /// (nothing larger than a ticking counter still moves); fails naming <paramref name="what"/> when that does not happen in time.
    /// </summary>
    public Bitmap ScreenshotWhen(string name, string what, Func<Bitmap, bool> shows, int seconds = 30)
    {
        var watch = Stopwatch.StartNew();
        Bitmap? last = null;
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            if (_app.HasExited) throw new Xunit.Sdk.XunitException($"the App exited ({_app.ExitCode}) before showing {what}:\n{Tail()}");
            var shot = Screenshot(name);
            if (shows(shot) && last != null && shot.Difference(last) < 0.01) return shot;
            last = shot;
        }
        throw new Xunit.Sdk.XunitException($"the screen did not settle on {what} within {seconds} s (kept as {name}.bmp):\n{Tail()}");
    }

    /// <summary>Captures the whole virtual screen as a BMP.</summary>
    public Bitmap Screenshot(string name)
    {
        var path = Path.Combine(AppProcess.ScreenshotFolder, name + ".bmp");
        File.Delete(path);
        Run("import", $"-window root \"{path}\"");
        return Bitmap.Load(path);
    }

    string Run(string file, string args)
    {
        var psi = new ProcessStartInfo(file, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = _display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(20_000);
        return output;
    }

    public void Dispose()
    {
        try { if (!_app.HasExited) { _app.Kill(true); _app.WaitForExit(10_000); } }
        catch (InvalidOperationException) { }
        _app.Dispose();
        _screen.Dispose();
    }
}
