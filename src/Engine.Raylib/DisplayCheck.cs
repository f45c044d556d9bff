namespace Vorna.Engine.Raylib;

/// <summary>
/// Opening a window without a reachable display kills the process in native code, so the window
/// backend checks first and reports a readable reason instead.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display looks reachable, else the reason it is not.</summary>
    public static string? Problem()
    {
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(wayland)) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (run under a desktop session, or use xvfb-run)";
        // A local display ":N" is reachable when its socket exists; remote ones are left to X.
        if (display.StartsWith(':'))
        {
            var number = display[1..].Split('.')[0];
            var socket = $"/tmp/.X11-unix/X{number}";
            if (!File.Exists(socket)) return $"no display: nothing listens on DISPLAY={display} ({socket} is missing)";
        }
        return null;
    }
}
