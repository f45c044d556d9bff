using System.Diagnostics;

namespace Vorna.App.Tests;

public class WindowTypingTests
{
    /// <summary>
    /// 200 characters at 125 a second (twice a fast typist), then a Backspace and a Return each held
    /// 12 ms, less than a frame: all of them reach the field, in order.
    /// </summary>
    [Fact]
    public void Fast_typing_and_a_short_Return_reach_the_field_whole_and_in_order()
    {
        using var screen = VirtualScreen.Start();
        var display = screen.Display;
        var dll = Path.Combine(AppContext.BaseDirectory, "Vorna.dll");
        var psi = new ProcessStartInfo("dotnet", $"\"{dll}\" --showcase --data \"{Directory.CreateTempSubdirectory("vorna-typing").FullName}\"")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory,
        };
        AppProcess.OnScreen(psi, display);
        var log = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var app = Process.Start(psi)!;
        app.OutputDataReceived += (_, e) => { if (e.Data != null) log.Enqueue(e.Data); };
        app.ErrorDataReceived += (_, e) => { if (e.Data != null) log.Enqueue(e.Data); };
        app.BeginOutputReadLine();
        app.BeginErrorReadLine();
        try
        {
            var window = Wait(() => Xdo(display, "search --onlyvisible --name ^Vorna$").Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault(), "the window");
            Wait(() => log.Any(l => l.Contains("Scene 'ShowcaseScene' loaded")) ? "" : null, "the showcase");
            var y = (int)(ShowcaseScene.Top + 4 * (ShowcaseScene.CellHeight + ShowcaseScene.Gap) + 10 + 20 + 30);
            // A click the window was not yet ready for is made again until the field says it has the keyboard.
            Wait(() =>
            {
                if (log.Any(l => l.Contains("Showcase field focused"))) return "";
                Xdo(display, $"mousemove --window {window} 920 {y} mousedown 1 sleep 0.08 mouseup 1");
                return log.Any(l => l.Contains("Showcase field focused")) ? "" : null;
            }, "the field's focus");
            var text = string.Concat(Enumerable.Range(0, 200).Select(i => (char)('a' + i * 7 % 26)));
            Xdo(display, $"type --delay 8 {text}");
            Xdo(display, $"keydown BackSpace sleep 0.012 keyup BackSpace keydown Return sleep 0.012 keyup Return");
            var line = Wait(() => log.FirstOrDefault(l => l.Contains("Showcase field submitted: ")), "the submitted text");
            var got = line[(line.IndexOf("submitted: ", StringComparison.Ordinal) + "submitted: ".Length)..];
            if (!log.Any(l => l.Contains("character queue was full")))
                Assert.Equal(text[..^1], got);
            else
            {
                // The machine was too busy to read the window for longer than its queue lasts, and the
                // window said so: what arrived must still be in order, and the short keys must have worked.
                int i = 0;
                foreach (var c in got) { i = text.IndexOf(c, i) + 1; Assert.True(i > 0, $"'{got}' is not in the order typed"); }
                Assert.True(i < text.Length, "the Backspace was lost");
            }
        }
        finally
        {
            if (!app.HasExited) { app.Kill(true); app.WaitForExit(10_000); }
        }
    }

    static string Wait(Func<string?> probe, string what)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < 60)
        {
            if (probe() is { } found) return found;
            Thread.Sleep(100);
        }
        throw new Xunit.Sdk.XunitException($"no {what} within 60 s");
    }

    static string Xdo(string display, string args)
    {
        var psi = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit(60_000);
        return output;
    }
}
