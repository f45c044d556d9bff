using System.Diagnostics;

namespace Vorna.App.Tests;

/// <summary>Runs the built executable as its own process, under a virtual screen when no display is set.</summary>
internal static class AppProcess
{
    static readonly object Gate = new();
    static string? _display;
    static Process? _xvfb;

    public static string RepoRoot
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Vorna.sln"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("Vorna.sln not found above the test folder");
        }
    }

    /// <summary>Where screenshots are kept for review (artifacts/screenshots in the repository).</summary>
    public static string ScreenshotFolder
    {
        get
        {
            var dir = Path.Combine(RepoRoot, "artifacts", "screenshots");
            Directory.CreateDirectory(dir);
            return dir;
        }
    }

    /// <summary>The display to use: the session's, or a private Xvfb started once for the test run.</summary>
    public static string Display()
    {
        lock (Gate)
        {
            if (_display != null) return _display;
            var existing = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(existing)) return _display = existing;
            int n = 90 + Environment.ProcessId % 100;
            while (File.Exists($"/tmp/.X11-unix/X{n}")) n++;
            var psi = new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x720x24 -nolisten tcp") { RedirectStandardError = true, RedirectStandardOutput = true };
            try { _xvfb = Process.Start(psi); }
            catch (System.ComponentModel.Win32Exception)
            {
                throw new InvalidOperationException("Xvfb is not installed: run ./test.sh, which installs it (Debian package xvfb)");
            }
            var deadline = Stopwatch.StartNew();
            while (!File.Exists($"/tmp/.X11-unix/X{n}") && deadline.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(50);
            AppDomain.CurrentDomain.ProcessExit += (_, _) => { try { _xvfb?.Kill(); } catch (InvalidOperationException) { } };
            return _display = $":{n}";
        }
    }

    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    public static Result Run(string args, string? display, string? dataDir = null, int timeoutSeconds = 120)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Vorna.dll");
        var psi = new ProcessStartInfo("dotnet", $"\"{dll}\" {args}")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory,
        };
        psi.Environment["DISPLAY"] = display ?? "";
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.Environment["XDG_DATA_HOME"] = dataDir ?? Directory.CreateTempSubdirectory("vorna-data").FullName;
        psi.Environment["ALSA_CONFIG_PATH"] = NullAlsaConfig();
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000)) { p.Kill(true); throw new TimeoutException($"Vorna {args} did not finish in {timeoutSeconds} s"); }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>An ALSA configuration whose default device swallows sound, so tests run without a sound card.</summary>
    public static string NullAlsaConfig()
    {
        var path = Path.Combine(Path.GetTempPath(), "vorna-null-alsa.conf");
        if (!File.Exists(path)) File.WriteAllText(path, "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        return path;
    }
}
