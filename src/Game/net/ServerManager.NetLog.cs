using System.Globalization;

namespace Vorna.Game.Net;

// A short history of the web actions sent: action words only, never a request body.
public sealed partial class ServerManager
{
    public const int NetLogLimit = 10;
    public Stack<string> netLogs = new();

    /// <summary>Pushes the text with the current UTC time; when more than <see cref="NetLogLimit"/> entries are held the newest is dropped first.</summary>
    public void AddNetLog(string log)
    {
        if (netLogs.Count > NetLogLimit) netLogs.Pop();
        netLogs.Push(log + "(" + World.Clock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + ")");
    }

    /// <summary>The entries, most recent first, joined with ",\n".</summary>
    public string GetNetLog() => string.Join(",\n", netLogs);
}
