using System.Diagnostics;

namespace Vorna.Engine.Platform;

/// <summary>Opens web and mail addresses outside the app. Main thread.</summary>
public interface IBrowser
{
    /// <summary>Opens <paramref name="address"/>; false when it is refused (only http, https and mailto are opened).</summary>
    bool Open(string address);

    /// <summary>Whether the address is one this app hands to the system: absolute http, https or mailto.</summary>
    static bool Accepts(string address, out Uri uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri!) && uri.Scheme is "http" or "https" or "mailto";
}

/// <summary>Keeps what was opened instead of opening it: the headless default and the one tests read.</summary>
public sealed class RecordingBrowser : IBrowser
{
    readonly List<string> _opened = new();
    public IReadOnlyList<string> Opened => _opened;

    public bool Open(string address)
    {
        if (!IBrowser.Accepts(address, out var uri)) return false;
        _opened.Add(uri.AbsoluteUri);
        return true;
    }
}

/// <summary>The desktop's own handler (xdg-open), given the address as one argument, never through a shell.</summary>
public sealed class SystemBrowser : IBrowser
{
    public bool Open(string address)
    {
        if (!IBrowser.Accepts(address, out var uri)) return false;
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            start.ArgumentList.Add(uri.AbsoluteUri);
            using var process = Process.Start(start);
            return process != null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Logging.Log.Warn("No program opens web addresses here (xdg-open: " + e.Message + ")");
            return false;
        }
    }
}
