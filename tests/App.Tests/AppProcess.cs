using System.Diagnostics;

namespace Vorna.App.Tests;

/// <summary>Runs the built executable as its own process, on the display it is given (a <see cref="VirtualScreen"/>) or on none.</summary>
internal static class AppProcess
{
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

    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    public static Result Run(string args, string? display, string? dataDir = null, int timeoutSeconds = 120)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Vorna.dll");
        var psi = new ProcessStartInfo("dotnet", $"\"{dll}\" {args}")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = AppContext.BaseDirectory,
        };
        OnScreen(psi, display);
        psi.Environment["XDG_DATA_HOME"] = dataDir ?? Directory.CreateTempSubdirectory("vorna-data").FullName;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeoutSeconds * 1000)) { p.Kill(true); throw new TimeoutException($"Vorna {args} did not finish in {timeoutSeconds} s"); }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Points an App process at <paramref name="display"/> (none: null) with sound swallowed; software GL draws
    /// with two threads, since window tests run side by side and each window needs little.
    /// </summary>
    public static void OnScreen(ProcessStartInfo psi, string? display)
    {
        psi.Environment["DISPLAY"] = display ?? "";
        psi.Environment.Remove("WAYLAND_DISPLAY");
        psi.Environment["ALSA_CONFIG_PATH"] = NullAlsaConfig();
        psi.Environment["LP_NUM_THREADS"] = "2";
    }

    /// <summary>An ALSA configuration whose default device swallows sound, so tests run without a sound card.</summary>
    public static string NullAlsaConfig()
    {
        var path = Path.Combine(Path.GetTempPath(), "vorna-null-alsa.conf");
        if (!File.Exists(path)) File.WriteAllText(path, "</usr/share/alsa/alsa.conf>\npcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        return path;
    }
}
