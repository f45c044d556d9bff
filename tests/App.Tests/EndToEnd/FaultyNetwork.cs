using Vorna.LocalServer;

namespace Vorna.App.Tests.EndToEnd;

/// <summary>
/// The relays between one client and its local servers: one for HTTP (version check and web API) and one
/// for the real-time port, whose master and game connections are told apart by the zone they log in to.
/// </summary>
internal sealed class FaultyNetwork : IAsyncDisposable
{
    public FaultProxy Http { get; } = new();
    public FaultProxy Realtime { get; } = new((GameServers.MasterZone, "master"), (GameServers.GameZone, "game"));

    public FaultProxy.LinkFaults Web => Http.Other;
    public FaultProxy.LinkFaults Master => Realtime["master"];
    public FaultProxy.LinkFaults Game => Realtime["game"];
    /// <summary>Every link: the web, the master and the game connections.</summary>
    public IEnumerable<FaultProxy.LinkFaults> All => Http.Links.Concat(Realtime.Links);

    /// <summary>Makes the servers send the client to the relays.</summary>
    public void Announce(LocalServerOptions o)
    {
        o.PublicHttpPort = Http.Port;
        o.PublicRealtimePort = Realtime.Port;
    }

    /// <summary>Points the relays at the running servers.</summary>
    public void Attach(LocalServerHost host)
    {
        Http.UpstreamPort = host.HttpPort;
        Realtime.UpstreamPort = host.Game!.Port;
    }

    /// <summary>Adds <paramref name="roundTripMs"/> to every link, half each way.</summary>
    public void SetRoundTrip(int roundTripMs)
    {
        foreach (var link in All) link.OneWayLatencyMs = roundTripMs / 2;
    }

    public async ValueTask DisposeAsync()
    {
        await Http.DisposeAsync();
        await Realtime.DisposeAsync();
    }
}
