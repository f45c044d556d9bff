using Vorna.Engine.Logging;

namespace Vorna.Game.Tests.table;

/// <summary>Collects the warnings written while it is alive.</summary>
sealed class LogCapture : IDisposable
{
    readonly IDisposable _sink;
    public List<string> Warnings { get; } = [];

    public LogCapture() => _sink = Log.AddSink((level, line) => { if (level == LogLevel.Warning) Warnings.Add(line); });

    public void Dispose() => _sink.Dispose();
}
