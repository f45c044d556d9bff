using System.Collections.Concurrent;
using Vorna.Engine.Audio;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Tests.net;
using Vorna.Game.Framework;
using Vorna.Game.Lobby;
using Vorna.Game.Net;
using Vorna.Game.Startup;
using Vorna.Game.Table;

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

/// <summary>A fresh headless client with the lobby registered, stand-in popups for the other subsystems' dialogs, and a player.</summary>
internal sealed class LobbyHarness : IDisposable
{
    /// <summary>Stand-ins for the popups of subsystems still being built; the framework's dialogs are the real ones.</summary>
    public static readonly string[] FakePopups =
    [
        "NeedSignInPanel", "SpinPopup",
        "GiftBoxPopup", "MessagePopup", "SettingsPopup", "WebViewPopup", "DailyLoginRewardPopup",
        "SendMysteriousBoxPopup", "ContactUsPopup", "CouponPopup", "RedeemCodePopup",
        "ZodiBankPopup", "FreeCoinsPopup", "CardPackPopup", "FaceBookInvitePopup",
    ];

    readonly IDisposable _sink;
    readonly List<string> _log = new();

    public World World { get; }
    public ScriptedMaster? Master { get; private set; }

    LobbyHarness()
    {
        Log.WriteToConsole = false;
        _sink = Log.AddSink((_, line) => { lock (_log) _log.Add(line); });
        World = new World();
        World.Enter(World);
        ServerManager.RemoveInstance();
        FrameworkState.Reset();
        RoomScene.m_instance = null;
        GameBootstrap.Register(World);
        FrameworkTemplates.Register(World.Resources);
        foreach (var name in FakePopups)
            World.Resources.RegisterTemplate("Popups/" + name, (w, parent) =>
            {
                var o = new GameObject(name, w, parent);
                o.AddComponent<FakePopup>();
                return o;
            });
        World.Scenes.Register("StoreScene", _ => { });
        Player.InHandMoney = 1_000_000;
        Player.LoginType = "Email";
        MainMenuScene.forceShowNews = 0;
    }

    public static LobbyHarness Start(bool withMaster = true)
    {
        var h = new LobbyHarness();
        if (withMaster)
        {
            h.Master = ScriptedMaster.Start();
            // Replies go through the real master dispatcher; the game server of a table is the same scripted server.
            h.Master.Client.ExtensionResponse += MasterServerResponse.Instance.OnMasterServerResponse;
            var sm = ServerManager.Instance;
            sm.masterServerIP = "127.0.0.1";
            sm.masterServerPort = h.Master.Server.Port;
            sm.PlayerID = 7;
            sm.Token = "token";
            ServerManager.Instance.MasterServer = h.Master.Client;
        }
        return h;
    }

    public UserProfileData Player => ServerManager.Instance.PlayerData;
    public PopupManager Popups => PopupManager.Instance;
    public IReadOnlyList<string> LogLines { get { lock (_log) return _log.ToArray(); } }

    public bool Showing(string popup) => Popups.IsShowPopups(popup);
    /// <summary>The message a dialog shows (question, loading caption, fade message).</summary>
    public string? Text(string popup) => Popups.GetPopup(popup) switch
    {
        QuestionPopup q => q.NotificationText.Value,
        LoadingPopup l => l.loadingText,
        FadeMessagePopup f => f.Message.Value,
        _ => null,
    };

    /// <summary>Loads a scene and runs one frame, so its behaviours have started.</summary>
    public T Load<T>(string scene) where T : Scene
    {
        SceneManager.LoadScene(scene);
        World.Frame(0.02);
        return World.FindFirst<T>() ?? throw new InvalidOperationException(scene + " has no " + typeof(T).Name);
    }

    /// <summary>Advances the hand-driven clock by <paramref name="seconds"/> in frames of 0.1 s.</summary>
    public void Run(double seconds)
    {
        for (double t = 0; t < seconds - 1e-9; t += 0.1) World.Frame(0.1);
    }

    /// <summary>The clips played since the world started, on every channel.</summary>
    public List<string> Sounds() =>
        ((RecordingAudioBackend)World.Audio.Backend).Events.Where(e => e.Kind == "play").Select(e => e.Clip).ToList();

    /// <summary>The reply "GetAllRoomParams" applied as the dispatcher applies it: tiers (base bet, least coins) per grade.</summary>
    public static void GiveTiers(int recommended, (long Bet, long Min)[] beginner, (long Bet, long Min)[]? expert = null, (long Bet, long Min)[]? master = null)
    {
        static RoomParamInfo[] P((long Bet, long Min)[]? t, int first) =>
            (t ?? []).Select((x, i) => new RoomParamInfo { Id = first + i, BaseBet = x.Bet, MinHandCoin = x.Min }).ToArray();
        RoomTypeManager.OnGetAllRoomParams(P(beginner, 1), P(expert, 100), P(master, 200), recommended);
    }

    public void Dispose()
    {
        Master?.Dispose();
        ServerManager.RemoveInstance();
        _sink.Dispose();
    }
}
