namespace Vorna.Engine.Logging;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// The one logging channel of the engine and the game. Any thread may write; sinks are called
/// under a lock in the order lines arrive. Callers must never pass secrets (tokens, passwords, keys).
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static readonly List<(object Flow, Action<LogLevel, string> Sink)> Sinks = new();

    /// <summary>Writes to standard error unless turned off (tests capture lines through <see cref="AddSink"/>).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>A filter every line passes through before it reaches a sink (the game installs its redaction here).</summary>
    public static Func<string, string>? Filter { get; set; }

    /// <summary>Outside texts longer than this are cut in <see cref="Quote"/>.</summary>
    public const int MaxQuotedLength = 120;

    /// <summary>
    /// An outside text (a command, a user name, an action word) as a log line may show it: in double quotes, with
    /// quotes, backslashes, control and format characters escaped (so it cannot forge a line or drive a terminal),
    /// and cut to <paramref name="maxLength"/> characters with the original length noted.
    /// </summary>
    public static string Quote(string? text, int maxLength = MaxQuotedLength)
    {
        if (text == null) return "null";
        var sb = new System.Text.StringBuilder(Math.Min(text.Length, maxLength) + 2).Append('"');
        int shown = Math.Min(text.Length, maxLength);
        for (int i = 0; i < shown; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    var category = char.GetUnicodeCategory(c);
                    if (category is System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.Format
                        or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator
                        or System.Globalization.UnicodeCategory.Surrogate)
                        sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
        if (text.Length > shown) sb.Append("... (").Append(text.Length).Append(" characters)");
        return sb.ToString();
    }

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
            var flow = Objects.World.FlowTokenOrNull;
            foreach (var (owner, sink) in Sinks)
                if (flow == null || Objects.World.InFlowOf(flow, owner)) sink(level, message);
        }
    }

    /// <summary>
    /// Adds a sink that hears the lines written in this logical flow and the work it starts (its game's routines,
    /// sockets and timers) and the lines of work that belongs to no flow (a server's own threads), but not those of
    /// other games in the process; dispose the result to remove it.
    /// </summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        var entry = (Objects.World.FlowToken(), sink);
        lock (Gate) Sinks.Add(entry);
        return new Remover(entry);
    }

    sealed class Remover((object, Action<LogLevel, string>) entry) : IDisposable
    {
        public void Dispose() { lock (Gate) Sinks.Remove(entry); }
    }
}
