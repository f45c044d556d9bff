namespace Vorna.Engine.Logging;

/// <summary>
/// Collects the log lines written while it lives (tests). Safe to read while other threads log:
/// every read returns a snapshot.
/// </summary>
public sealed class LogCapture : IDisposable
{
    readonly List<(LogLevel Level, string Line)> _entries = new();
    readonly IDisposable _sink;

    public LogCapture() => _sink = Log.AddSink((level, line) => { lock (_entries) _entries.Add((level, line)); });

    public IReadOnlyList<string> Lines { get { lock (_entries) return _entries.Select(e => e.Line).ToArray(); } }

    public IReadOnlyList<(LogLevel Level, string Line)> Entries { get { lock (_entries) return _entries.ToArray(); } }

    public void Dispose() => _sink.Dispose();
}
