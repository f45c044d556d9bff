using System.Globalization;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>
/// The one way the client logs what a server answered: by default the action and that it answered (with the
/// reply's size); the reply's body only with the verbose setting (<see cref="ClientSettings.VerboseLog"/>),
/// its secrets masked by the log's filter like every line. Main thread.
/// </summary>
public static class NetLog
{
    /// <summary>Logs that <paramref name="action"/> answered with <paramref name="body"/>.</summary>
    public static void Reply(string action, string? body)
    {
        if (ClientSettings.Current.VerboseLog) Debug.Log(action + " reply: " + body);
        else Debug.Log(action + " answered (" + (body?.Length ?? 0).ToString(CultureInfo.InvariantCulture) + " characters)");
    }
}
