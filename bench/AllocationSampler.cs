using System.Diagnostics.Tracing;

namespace Vorna.Bench;

/// <summary>
/// Counts the runtime's allocation samples (one about every 100 KB) by type name while switched on, to
/// show what a frame allocates ("road --allocations").
/// </summary>
sealed class AllocationSampler : EventListener
{
    readonly Dictionary<string, long> _types = new();
    volatile bool _on;

    public void Start() => _on = true;
    public void Stop() => _on = false;

    protected override void OnEventSourceCreated(EventSource source)
    {
        const EventKeywords gc = (EventKeywords)0x1;
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, gc);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!_on || e.EventName is not { } name || !name.StartsWith("GCAllocationTick") || e.PayloadNames is null) return;
        var type = e.Payload![e.PayloadNames.IndexOf("TypeName")] as string ?? "?";
        lock (_types) _types[type] = _types.GetValueOrDefault(type) + 1;
    }

    public void Print()
    {
        lock (_types)
            foreach (var (type, samples) in _types.OrderByDescending(t => t.Value).Take(30))
                Console.WriteLine($"  allocation samples {samples,6}  {type}");
    }
}
