using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Startup;
using Vorna.Game.Table;

namespace Vorna.Game.Tests.net;

/// <summary>
/// A fresh client world with the real dialogs and connection popups, a scripted server on loopback, and
/// every log line captured. Game time moves only by hand; waits for socket traffic are bounded real-time polls.
/// </summary>
internal sealed class ConnectionHarness : IDisposable
{
    public const int PlayerId = 4242;
    public const string Token = "tok-0123456789-secret";

    readonly IDisposable _sink;
    readonly List<string> _lines = new();

    public World World { get; } = new();
    public ScriptedRealtimeServer Server { get; } = new();
    public IReadOnlyList<string> LogLines { get { lock (_lines) return _lines.ToArray(); } }

    public ConnectionHarness(string scene = "MainMenuScene")
    {
        World.Enter(World);
        Log.WriteToConsole = false;
        _sink = Log.AddSink((_, line) => { lock (_lines) _lines.Add(line); });
        LogRedaction.Install();
        ResetStatics();
        ClientSettings.Current = new ClientSettings { PayloadKey = Vorna.Engine.Crypto.PayloadCipher.GenerateSetting() };
        World.Enter(World);
        GameBootstrap.Register(World);
        foreach (var name in new[] { "MainMenuScene", "TutorialScene", "RoomListScene" })
            World.Scenes.Register(name, w => new GameObject(name, w, null).AddComponent<Scene>());
        if (scene.Length > 0) World.Scenes.Load(scene);
        var m = Manager;
        m.masterServerIP = "127.0.0.1";
        m.masterServerPort = Server.Port;
        m.PlayerID = PlayerId;
        m.Token = Token;
    }

    internal static void ResetStatics()
    {
        ServerManager.RemoveInstance();
        FrameworkState.Reset();
        ServerEvents.Clear();
        RoomScene.m_instance = null;
    }

    public ServerManager Manager { get { World.Enter(World); return ServerManager.Instance; } }
    public PopupManager Popups { get { World.Enter(World); return PopupManager.Instance; } }

    public bool Showing(string popup) => Popups.IsShowPopups(popup);

    /// <summary>Advances game (and real-clock) time by <paramref name="seconds"/> in 20 ms frames.</summary>
    public void Advance(double seconds)
    {
        World.Enter(World);
        for (int n = (int)Math.Round(seconds / 0.02); n > 0; n--) World.Frame(0.02);
    }

    /// <summary>Waits (real time, bounded) until <paramref name="client"/> has queued an event, then runs one 20 ms frame to deliver it.</summary>
    public void Deliver(RealtimeClient? client)
    {
        Assert.NotNull(client);
        WaitFor(() => client!.PendingEventCount > 0, "an event from the server");
        Advance(0.02);
    }

    /// <summary>Polls a condition on socket-side state for up to 5 real seconds.</summary>
    public static void WaitFor(Func<bool> condition, string what)
    {
        var until = DateTime.UtcNow.AddSeconds(5);
        while (!condition())
        {
            if (DateTime.UtcNow > until) Assert.Fail("Timed out waiting for " + what);
            Thread.Sleep(1);
        }
    }

    /// <summary>A request the scripted server only records.</summary>
    public const string Sentinel = "TestSentinel";

    /// <summary>
    /// Sends <see cref="Sentinel"/> on <paramref name="link"/> and waits until the server has it: a link delivers in
    /// order, so whatever the client sent on it before has arrived by then, and what has not arrived was never sent.
    /// </summary>
    public void Flush(RealtimeClient? link)
    {
        Assert.True(link is { IsLoggedIn: true }, "the sentinel needs a logged-in link");
        int before = Server.Count(link!.Zone, Sentinel);
        World.Enter(World);
        link.SendZoneRequest(Sentinel);
        WaitFor(() => Server.Count(link.Zone, Sentinel) > before, "the sentinel request on the " + link.Zone + " link");
    }

    /// <summary>The client's own log lines of the logins it has sent to <paramref name="zone"/> (sent on the main thread, so exact at once).</summary>
    public int LoginsSent(string zone) => LogLines.Count(l => l.Contains($"logging in to zone \"{zone}\"", StringComparison.Ordinal));

    /// <summary>Connects and logs in to the scripted master server.</summary>
    public void LogInMaster()
    {
        Manager.StartMasterServer();
        Deliver(Manager.MasterServer);
        WaitFor(() => Manager.MasterServer!.PendingEventCount > 0 || Server.Logins.Count > 0, "the login");
        Deliver(Manager.MasterServer);
        Assert.True(Manager.MasterServer!.IsLoggedIn);
    }

    /// <summary>Connects and logs in to the scripted game server (same host and port as the master).</summary>
    public void LogInGame(int roomKey = 77)
    {
        var m = Manager;
        m.gameServerIP = "127.0.0.1";
        m.CurrentRoomKey = roomKey;
        m.StartGameServer();
        Deliver(m.GameServer);
        Deliver(m.GameServer);
        Assert.True(m.GameServer!.IsLoggedIn);
    }

    /// <summary>Presses the button at <paramref name="path"/> under a popup or screen object.</summary>
    public static void Press(GameObject root, string path) => root.Find(path)!.GetComponent<Button>()!.Press();

    public void Dispose()
    {
        World.Enter(World);
        ServerManager.RemoveInstance();
        ServerEvents.Clear();
        RoomScene.m_instance = null;
        Server.Dispose();
        ClientSettings.Current = new ClientSettings();
        _sink.Dispose();
    }
}
