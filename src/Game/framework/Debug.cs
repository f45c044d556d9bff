using Vorna.Engine.Logging;
using Vorna.Engine.Objects;

namespace Vorna.Game.Framework;

/// <summary>
/// The client's own log: keeps the newest <see cref="LOGSIZE"/> lines in memory (oldest first) and
/// forwards each to the engine log. Lines are stored redacted, as the engine log stores them. Main thread; a line
/// written where no game is current (a server's thread, work started outside any game) goes to the engine log only.
/// </summary>
public static class Debug
{
    public const int LOGSIZE = 20;
    static List<string>? logs { get => GameContext.State<PerGame>().logs; set => GameContext.State<PerGame>().logs = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public List<string>? logs;
    }

    /// <summary>The kept lines, oldest first; created empty on first use.</summary>
    public static List<string> LOGS => logs ??= new List<string>();

    /// <summary>Whether this is a development build.</summary>
    public static bool isDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    public static void Log(object? message) => Add(LogLevel.Info, message);
    public static void Log(object? message, object? context) => Add(LogLevel.Info, message);
    public static void LogError(object? message) => Add(LogLevel.Error, message);
    public static void LogError(object? message, object? context) => Add(LogLevel.Error, message);
    public static void LogWarning(object? message) => Add(LogLevel.Warning, message);
    public static void LogWarning(object? message, object? context) => Add(LogLevel.Warning, message);

    /// <summary>Throws when the condition is false.</summary>
    public static void Assert(bool condition)
    {
        if (!condition) throw new InvalidOperationException("Assertion failed");
    }

    static void Add(LogLevel level, object? message)
    {
        var text = LogRedaction.Redact(message?.ToString() ?? "Null");
        if (World.HasCurrent)
        {
            var list = LOGS;
            while (list.Count >= LOGSIZE) list.RemoveAt(0);
            list.Add(text);
        }
        Vorna.Engine.Logging.Log.Write(level, text);
    }
}
