using System.Collections.Concurrent;
using Vorna.Engine.Audio;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Realtime;
using Vorna.Game.Tests.net;

namespace Vorna.Game.Tests.lobby;

/// <summary>
/// A master server scripted by the test: it accepts any login, keeps every request it receives and
/// sends what the test tells it to. The client side is a real connection, set as the server
/// manager's master link.
/// </summary>
internal sealed class ScriptedMaster : IDisposable
{
    const string Marker = "__TestMarker";
    readonly ConcurrentQueue<ExtensionRequest> _received = new();

    public RealtimeServer Server { get; } = new();
    public RealtimeClient Client { get; } = new();
    /// <summary>The client's world, made current again after each wait (a wait may resume on another thread).</summary>
    public World? World { get; set; }

    public static async Task<ScriptedMaster> StartAsync()
    {
        var m = new ScriptedMaster();
        m.Server.LoginHandler = _ => LoginResult.Accept(7);
        m.Server.RequestReceived += (_, r) => m._received.Enqueue(r);
        m.Server.Start("127.0.0.1", 0);
        m.Client.Connect("127.0.0.1", m.Server.Port, "ZuvanMasterExtension");
        await m.PumpUntil(() => m.Client.IsConnected, "the connection");
        m.Client.Login("7", "token");
        await m.PumpUntil(() => m.Client.IsLoggedIn, "the login");
        return m;
    }

    async Task PumpUntil(Func<bool> done, string what)
    {
        for (int i = 0; i < 2000 && !done(); i++)
        {
            Client.ProcessEvents();
            await Task.Delay(2);
        }
        Assert.True(done(), "timed out waiting for " + what);
    }

    /// <summary>Every request the client sent since the last call, in order (a marker request proves nothing is still on the way).</summary>
    public async Task<List<ExtensionRequest>> Received()
    {
        Client.SendZoneRequest(Marker, new DataObject());
        var got = new List<ExtensionRequest>();
        for (int i = 0; i < 2000; i++)
        {
            while (_received.TryDequeue(out var r))
            {
                if (r.Command == Marker) { World?.MakeCurrent(); return got; }
                got.Add(r);
            }
            await Task.Delay(2);
        }
        Assert.Fail("the marker request never arrived");
        return got;
    }

    public async Task<List<string>> Commands() => (await Received()).Select(r => r.Command).ToList();

    public void Dispose()
    {
        Client.Dispose();
        Server.Dispose();
    }
}

/// <summary>A fresh headless client with the lobby registered, stand-in popups for the other subsystems' dialogs, and a player.</summary>
internal sealed class LobbyHarness : IDisposable
{
    public static readonly string[] FakePopups =
    [
        "QuestionPopup", "LoadingPopup", "FadeMessagePopup", "NotificationPopup", "ExitPopup", "NeedSignInPanel", "SpinPopup",
        "GiftBoxPopup", "MessagePopup", "SettingsPopup", "WebViewPopup", "DailyMissionPopup", "DailyLoginRewardPopup",
        "SendMysteriousBoxPopup", "NeedFacebookSignInPopup", "ContactUsPopup", "CouponPopup", "RedeemCodePopup",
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
        ServerManager.RemoveInstance();
        PopupManager.ResetForTests();
        SceneManager.ResetForTests();
        FrameworkState.Reset();
        RoomTypeManager.ResetForTests();
        World = new World();
        GameBootstrap.Register(World);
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

    public static async Task<LobbyHarness> StartAsync(bool withMaster = true)
    {
        var h = new LobbyHarness();
        if (withMaster)
        {
            h.Master = await ScriptedMaster.StartAsync();
            h.Master.World = h.World;
            h.World.MakeCurrent();
            ServerManager.Instance.MasterServer = h.Master.Client;
        }
        return h;
    }

    // Each accessor makes the world current first: an await may resume the test on another thread.
    public UserProfileData Player { get { World.MakeCurrent(); return ServerManager.Instance.PlayerData; } }
    public PopupManager Popups { get { World.MakeCurrent(); return PopupManager.Instance; } }
    public IReadOnlyList<string> LogLines { get { lock (_log) return _log.ToArray(); } }

    public bool Showing(string popup) => Popups.IsShowPopups(popup);
    public FakePopup Popup(string name) => (FakePopup)Popups.GetPopup(name)!;

    /// <summary>Loads a scene and runs one frame, so its behaviours have started.</summary>
    public T Load<T>(string scene) where T : Scene
    {
        World.MakeCurrent();
        SceneManager.LoadScene(scene);
        World.Frame(0.02);
        return World.FindFirst<T>() ?? throw new InvalidOperationException(scene + " has no " + typeof(T).Name);
    }

    /// <summary>Advances the hand-driven clock by <paramref name="seconds"/> in frames of 0.1 s.</summary>
    public void Run(double seconds)
    {
        World.MakeCurrent();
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
        PopupManager.ResetForTests();
        ServerManager.RemoveInstance();
        _sink.Dispose();
    }
}
