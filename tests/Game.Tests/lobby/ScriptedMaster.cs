using System.Collections.Concurrent;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Net;

namespace Vorna.Game.Tests.lobby;

/// <summary>
/// A master server scripted by the test: it accepts any login and keeps every request it receives.
/// The client side is a real connection, set as the server manager's master link. The test thread
/// waits on the received requests themselves, so the world stays on that thread.
/// </summary>
internal sealed class ScriptedMaster : IDisposable
{
    const string Marker = "__TestMarker";
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    readonly BlockingCollection<ExtensionRequest> _received = new();
    readonly ConcurrentQueue<(string Zone, ExtensionRequest Request)> _gameRequests = new();
    RealtimeSession? _masterSession;

    public RealtimeServer Server { get; } = new();
    public RealtimeClient Client { get; } = new();

    public static ScriptedMaster Start()
    {
        var m = new ScriptedMaster();
        m.Server.LoginHandler = _ => LoginResult.Accept(7);
        m.Server.SessionLoggedIn += s => { if (s.Zone == ServerManager.MasterZone) m._masterSession ??= s; };
        m.Server.RequestReceived += (s, r) =>
        {
            if (s.Zone == ServerManager.MasterZone) m._received.Add(r);
            else m._gameRequests.Enqueue((s.Zone, r));
        };
        m.Server.Start("127.0.0.1", 0);
        m.Client.Connect("127.0.0.1", m.Server.Port, ServerManager.MasterZone);
        m.PumpUntil(() => m.Client.IsConnected, "the connection");
        m.Client.Login("7", "token");
        m.PumpUntil(() => m.Client.IsLoggedIn, "the login");
        return m;
    }

    void PumpUntil(Func<bool> done, string what) =>
        Assert.True(SpinWait.SpinUntil(() => { Client.ProcessEvents(); return done(); }, Patience), "timed out waiting for " + what);

    /// <summary>Every request the client sent since the last call, in order (a marker request proves nothing is still on the way).</summary>
    public List<ExtensionRequest> Received()
    {
        Client.SendZoneRequest(Marker, new DataObject());
        var got = new List<ExtensionRequest>();
        while (_received.TryTake(out var r, Patience))
        {
            if (r.Command == Marker) return got;
            got.Add(r);
        }
        Assert.Fail("the marker request never arrived");
        return got;
    }

    public List<string> Commands() => Received().Select(r => r.Command).ToList();

    /// <summary>Sends a reply or push to the client's master connection.</summary>
    public void Reply(string command, DataObject parameters) => Server.Send(_masterSession!, command, parameters);

    /// <summary>Runs client frames until a request arrives on another zone's connection (a game server login of the same client).</summary>
    public (string Zone, ExtensionRequest Request) WaitForGameRequest(World world, string command)
    {
        (string, ExtensionRequest)? found = null;
        bool ok = SpinWait.SpinUntil(() =>
        {
            world.Frame(0.02);
            while (_gameRequests.TryDequeue(out var r)) if (r.Request.Command == command) { found = r; return true; }
            return false;
        }, Patience);
        Assert.True(ok, "no game-server request " + command);
        return found!.Value;
    }

    /// <summary>Runs client frames until <paramref name="done"/> holds (a reply has been dispatched).</summary>
    public void FrameUntil(World world, Func<bool> done, string what) =>
        Assert.True(SpinWait.SpinUntil(() => { world.Frame(0.02); return done(); }, Patience), "timed out waiting for " + what);

    public void Dispose()
    {
        Client.Dispose();
        Server.Dispose();
    }
}
