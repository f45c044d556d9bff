namespace Vorna.Engine.Logging;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The one logging channel of the engine and the game. Any thread may write; sinks are called
/// under a lock in the order lines arrive. Callers must never pass secrets (tokens, passwords, keys).
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<Action<LogLevel, string>> Sinks = new();

    /// <summary>Writes to standard error unless turned off (tests capture lines through <see cref="AddSink"/>).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>A filter every line passes through before it reaches a sink (the game installs its redaction here).</summary>
    public static Func<string, string>? Filter { get; set; }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var filter = Filter;
        if (filter != null) message = filter(message);
        lock (Gate)
        {
            if (WriteToConsole) Console.Error.WriteLine($"[{level}] {message}");
            foreach (var sink in Sinks) sink(level, message);
        }
    }

    /// <summary>Adds a sink; dispose the result to remove it.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
        return new Remover(sink);
    }

    sealed class Remover(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose() { lock (Gate) Sinks.Remove(sink); }
    }
}
