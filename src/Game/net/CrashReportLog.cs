namespace Vorna.Game.Net;

/// <summary>
/// The crash-report log. This build has no crash-report service, so each call only makes sure the server
/// manager exists and records nothing; nothing in the game calls it. Main thread.
/// </summary>
public static class CrashReportLog
{
    public static void SetKeyValue(string key, string value) => _ = ServerManager.Instance;

    public static void Log(string message) => _ = ServerManager.Instance;

    public static void RecordCustomException(string name, string reason, string stackTraceString) => _ = ServerManager.Instance;
}
