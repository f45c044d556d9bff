using System.Diagnostics;

namespace Vorna.App.Tests;

/// <summary>
/// A private Xvfb display for one window test, so window tests run side by side: each finds only its own
/// window and its screenshots show only its own frames. The X server picks a free display number itself
/// (-displayfd) and says which on its output; disposing the screen ends that server.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    readonly Process _xvfb;

    VirtualScreen(Process xvfb, string display) { _xvfb = xvfb; Display = display; }

    /// <summary>The value for DISPLAY (":N").</summary>
    public string Display { get; }

    public static VirtualScreen Start(int width = 1280, int height = 720)
    {
        var psi = new ProcessStartInfo("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp")
        {
            RedirectStandardOutput = true, RedirectStandardError = true,
        };
        Process xvfb;
        try { xvfb = Process.Start(psi)!; }
        catch (System.ComponentModel.Win32Exception)
        {
            throw new InvalidOperationException("Xvfb is not installed: run ./test.sh, which installs it (Debian package xvfb)");
        }
        xvfb.ErrorDataReceived += (_, _) => { }; // drained, so a chatty server never blocks on a full pipe
        xvfb.BeginErrorReadLine();
        // The number arrives once the server accepts clients; ReadLine returns null if it exits first.
        var read = xvfb.StandardOutput.ReadLineAsync();
        if (!read.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(read.Result, out var n))
        {
            try { xvfb.Kill(); } catch (InvalidOperationException) { }
            throw new InvalidOperationException($"Xvfb did not announce a display within 30 s (exited: {xvfb.HasExited})");
        }
        var screen = new VirtualScreen(xvfb, $":{n}");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => screen.Dispose();
        return screen;
    }

    public void Dispose()
    {
        try { if (!_xvfb.HasExited) { _xvfb.Kill(); _xvfb.WaitForExit(5_000); } }
        catch (InvalidOperationException) { }
    }
}
