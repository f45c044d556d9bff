using System.Numerics;
using Vorna.Engine.Crypto;
using Vorna.Engine.Input;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Startup;
using Vorna.Game.Table;
using Vorna.LocalServer;

namespace Vorna.Game.Tests;

/// <summary>What one frame of a test host runs besides the world's update.</summary>
internal enum HostFrames
{
    /// <summary>The world's update only.</summary>
    Update,
    /// <summary>Update, the layout pass drawing would run, then the end-of-frame work.</summary>
    Laid,
    /// <summary>Update, the draw list (which lays out) and the end-of-frame work, as the window's frame.</summary>
    Drawn,
}

/// <summary>How a test host starts its game.</summary>
internal sealed record HostOptions
{
    /// <summary>The game time of one frame.</summary>
    public double Dt { get; init; } = 0.02;
    public HostFrames Frames { get; init; } = HostFrames.Update;
    /// <summary>Whether buttons play the click sound the start-up hooks in.</summary>
    public bool ClickSounds { get; init; } = true;
    /// <summary>Screens replaced by ones that build nothing.</summary>
    public string[] EmptyScenes { get; init; } = [];
    /// <summary>Screens replaced by a bare root object carrying a <see cref="Scene"/>.</summary>
    public string[] BareScenes { get; init; } = [];
    /// <summary>The screen loaded once the game is registered; none when null.</summary>
    public string? FirstScene { get; init; }
    /// <summary>Popups whose templates are stand-ins (<see cref="FakePopup"/>) in place of what another part builds.</summary>
    public string[] FakePopups { get; init; } = [];
    /// <summary>The version-check addresses; the local placeholder when null.</summary>
    public IReadOnlyList<string>? VersionCheckUrls { get; init; }
    /// <summary>The payload key the game and its servers share; a new one when null.</summary>
    public string? Key { get; init; }
    /// <summary>Whether the game holds the payload key; without it, it sends no web request at all.</summary>
    public bool WebKey { get; init; } = true;
    /// <summary>Whether the game reads no machine id, so it is a device of its own.</summary>
    public bool OwnDevice { get; init; }
}

/// <summary>
/// One real game in a test: a fresh world started through <see cref="GameBootstrap"/> with the data folder and
/// preferences of a fresh launch, its clock driven by hand, every log line it writes captured, and optionally the
/// servers it talks to (the in-process local web server, the one stub web server, a scripted real-time server).
/// The game is current in the flow that made the host; every member enters the host's world for its own step and
/// leaves it again, so reading the host never changes which game is current.
/// </summary>
internal sealed class TestHost : IAsyncDisposable, IDisposable
{
    /// <summary>A client on a bare loading screen: the main menu builds nothing, so only what a test starts runs.</summary>
    public static readonly HostOptions ClientOptions = new() { EmptyScenes = ["LoadingScene", "MainMenuScene"], FirstScene = "LoadingScene" };

    /// <summary>A client (<see cref="ClientOptions"/>) with no server.</summary>
    public static TestHost Client() => new(ClientOptions);

    /// <summary>A client (<see cref="ClientOptions"/>) whose version check goes to a local web server of its own.</summary>
    public static Task<TestHost> ClientWithServer(Action<LocalServerOptions>? configure = null) => WithLocalServer(ClientOptions, configure);

    readonly IDisposable _sink;
    readonly List<string> _lines = new();
    readonly List<Action> _atEnd = new();
    readonly List<IDisposable> _owned = new();
    readonly List<Func<ValueTask>> _ownedAsync = new();
    readonly Dictionary<Type, object> _parts = new();
    readonly HostOptions _options;

    public World World { get; }
    public string Key { get; }
    public double Dt => _options.Dt;
    public IReadOnlyList<string> LogLines { get { lock (_lines) return _lines.ToArray(); } }

    /// <summary>The in-process local web server, when the host started one.</summary>
    public LocalServerHost? Server { get; private set; }

    /// <summary>The stub web server, once <see cref="UseStub"/> made it.</summary>
    public StubWebServer Stub => _stub ?? throw new InvalidOperationException("this host has no stub web server; call UseStub first");
    StubWebServer? _stub;

    /// <summary>The scripted real-time server, once <see cref="UseScriptedServer"/> made it.</summary>
    public net.ScriptedRealtimeServer ScriptedServer => _master ?? throw new InvalidOperationException("this host has no scripted real-time server");
    net.ScriptedRealtimeServer? _master;

    /// <summary>A game started now, current in the caller's flow from here on.</summary>
    public TestHost(HostOptions? options = null)
    {
        _options = options ?? new HostOptions();
        Key = _options.Key ?? PayloadCipher.GenerateSetting();
        Log.WriteToConsole = false;
        LogRedaction.Install();
        World = new World();
        // The sink hears the flow that made the host and every step entered from it; of the games among them, only this one.
        _sink = Log.AddSink((_, line) =>
        {
            if (World.HasCurrent && World.Current != World) return;
            lock (_lines) _lines.Add(line);
        });
        // The test's game: current for the rest of the flow that made it.
        World.Enter(World);
        FrameworkState.Reset();
        ServerManager.RemoveInstance();
        ServerEvents.Clear();
        DeviceIdentity.Reset();
        RoomScene.m_instance = null;
        if (_options.OwnDevice) DeviceIdentity.Sources = [];
        ClientSettings.Current = new ClientSettings { PayloadKey = _options.WebKey ? Key : "", VersionCheckUrls = _options.VersionCheckUrls ?? [ClientSettings.LocalAuthUrl, ClientSettings.LocalAuthUrl, ClientSettings.LocalAuthUrl] };
        GameBootstrap.Register(World);
        if (!_options.ClickSounds) Button.ClickSound = null;
        foreach (var name in _options.FakePopups) FakePopup.Register(World, name);
        foreach (var name in _options.EmptyScenes) World.Scenes.Register(name, _ => { });
        foreach (var name in _options.BareScenes) World.Scenes.Register(name, w => new GameObject(name, w, null).AddComponent<Scene>());
        if (_options.FirstScene != null) World.Scenes.Load(_options.FirstScene);
    }

    /// <summary>A game whose version check goes to a local web server of its own (holding the same key), started now.</summary>
    public static Task<TestHost> WithLocalServer(HostOptions? options = null, Action<LocalServerOptions>? configure = null)
    {
        // The game is made before any await, so it is current in the caller's flow.
        var host = new TestHost(options);
        return host.StartLocalServer(configure);
    }

    /// <summary>Where the clock of a test's own local server starts (it runs on at the real pace from there).</summary>
    public static readonly DateTimeOffset ServerClockStart = new(2026, 6, 3, 10, 0, 0, TimeSpan.Zero);

    async Task<TestHost> StartLocalServer(Action<LocalServerOptions>? configure)
    {
        var options = new LocalServerOptions
        {
            HttpPort = 0, PayloadKey = Key,
            // No hot time unless a test asks, and a clock that starts on a Wednesday morning, far from a daily reset
            // or a week's end: the hour the tests run at changes nothing they see.
            Game = { Events = { HotTimes = [] } }, Time = new RunningClock(ServerClockStart),
        };
        configure?.Invoke(options);
        Server = new LocalServerHost();
        await Server.StartAsync(options);
        using (Enter())
            ClientSettings.Current = new ClientSettings { PayloadKey = Key, VersionCheckUrls = [Server.AuthUrl, Server.AuthUrl, Server.AuthUrl] };
        return this;
    }

    /// <summary>Makes the stub web server (once) and sends the game's game-data requests to it.</summary>
    public StubWebServer UseStub()
    {
        _stub ??= Own(new StubWebServer(Key));
        Manager.gameDataServerUrl = _stub.BaseUrl + "/GameData.php";
        return _stub;
    }

    /// <summary>Makes the scripted real-time server (once) and points the game's master server at it.</summary>
    public net.ScriptedRealtimeServer UseScriptedServer()
    {
        _master ??= Own(new net.ScriptedRealtimeServer());
        var m = Manager;
        m.masterServerIP = "127.0.0.1";
        m.masterServerPort = _master.Port;
        return _master;
    }

    /// <summary>Disposes <paramref name="thing"/> with the host, before the game's own cleanup.</summary>
    public T Own<T>(T thing) where T : IDisposable
    {
        _owned.Add(thing);
        return thing;
    }

    /// <summary>Disposes <paramref name="thing"/> with the host, before the game's own cleanup.</summary>
    public void OwnAsync(Func<ValueTask> dispose) => _ownedAsync.Add(dispose);

    /// <summary>Runs <paramref name="undo"/> in the host's world when it ends (helpers put back what they replaced).</summary>
    public void AtEnd(Action undo) => _atEnd.Add(undo);

    /// <summary>A helper's own state for this host, made on first use.</summary>
    public T Part<T>(Func<T> make) where T : class
    {
        if (!_parts.TryGetValue(typeof(T), out var part)) _parts[typeof(T)] = part = make();
        return (T)part;
    }

    /// <summary>Makes the host's world current until the scope is disposed.</summary>
    public World.Scope Enter() => World.Enter(World);

    /// <summary>Runs <paramref name="read"/> with this game current (its screens, popups and managers) and leaves it.</summary>
    public T Use<T>(Func<T> read)
    {
        using var _ = Enter();
        return read();
    }

    public void Use(Action act)
    {
        using var _ = Enter();
        act();
    }

    public ServerManager Manager => Use(() => ServerManager.Instance);
    public PopupManager Popups => Use(() => PopupManager.Instance);

    // ---- The hand-driven clock ----

    public void Frame() => Frame(Dt, []);
    public void Frame(double dt) => Frame(dt, []);
    public void Frame(params InputEvent[] input) => Frame(Dt, input);

    /// <summary>One frame of <paramref name="dt"/> game time with <paramref name="input"/>, as the host options say a frame runs.</summary>
    public void Frame(double dt, params InputEvent[] input)
    {
        using var _ = Enter();
        World.Frame(dt, input);
        switch (_options.Frames)
        {
            case HostFrames.Laid:
                LayoutRebuilder.RebuildAll(World);
                World.EndFrame();
                break;
            case HostFrames.Drawn:
                Renderer.Build(World, new DrawList());
                World.EndFrame();
                break;
        }
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Runs frames of <paramref name="dt"/> (a frame of the host unless given) until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(double seconds, double? dt = null)
    {
        var step = dt ?? Dt;
        for (double t = 0; t < seconds - 1e-9; t += step) Frame(step);
    }

    /// <summary>Runs frames of exactly 20 ms, rounded to whole frames, for <paramref name="seconds"/>.</summary>
    public void Advance(double seconds)
    {
        for (int n = (int)Math.Round(seconds / 0.02); n > 0; n--) Frame(0.02);
    }

    /// <summary>Frames that run besides this game's own in the waits (a peer's connection, another game).</summary>
    public List<Action> AlsoEachFrame { get; } = new();

    void FrameAll()
    {
        Frame();
        foreach (var also in AlsoEachFrame) also();
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, pausing a moment after each so servers can answer; fails, naming <paramref name="what"/>, after a bounded number of frames.</summary>
    public async Task RunUntil(Func<bool> done, string what)
    {
        using var _ = Enter();
        for (int i = 0; i < 4000; i++)
        {
            FrameAll();
            if (done()) return;
            await Task.Delay(1);
        }
        Assert.Fail("Timed out waiting for " + what);
    }

    /// <summary>Runs the clock for <paramref name="seconds"/> of game time, pausing a moment after each frame so servers can answer meanwhile.</summary>
    public async Task RunLive(double seconds)
    {
        using var _ = Enter();
        for (double t = 0; t < seconds; t += Dt)
        {
            FrameAll();
            await Task.Delay(1);
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void RunFramesUntil(Func<bool> done, double maxSeconds = 10)
    {
        using var _ = Enter();
        for (double t = 0; !done(); t += Dt)
        {
            if (t > maxSeconds) throw new TimeoutException($"still waiting after {maxSeconds} s of game time");
            Frame();
        }
    }

    /// <summary>
    /// Runs frames until every request has ended: no routine is left but a dialog's own display timer (a fade
    /// message stays up for seconds after its request is done, and must still be showing when the test looks).
    /// </summary>
    public Task Settle() => RunUntil(() => World.Routines.CountWhere(r => r.Owner is not Vorna.Game.Framework.Popup) == 0, "the requests to end");

    /// <summary>Runs frames until every routine has ended, the chains that popups run included (a fade message may outlive it).</summary>
    public Task SettleChains() => RunUntil(() => World.Routines.CountWhere(r => r.Owner is not FadeMessagePopup) == 0, "the requests to end");

    // ---- The player's hands ----

    /// <summary>Presses and releases the pointer at <paramref name="p"/> within one frame.</summary>
    public void Click(Vector2 p) => Frame(InputEvent.Down(p), InputEvent.Up(p));

    /// <summary>A press and release where the player sees <paramref name="target"/>, which must be showing.</summary>
    public void Click(GameObject target)
    {
        Assert.True(target.ActiveInHierarchy, $"'{target.Path}' is not showing");
        using var _ = Enter();
        // The window lays out before it draws; a click lands where the player would see the widget.
        if (_options.Frames == HostFrames.Laid) LayoutRebuilder.RebuildAll(World);
        Click(target.Rect.WorldBounds().Center);
    }

    /// <summary>Clicks the object at <paramref name="path"/> under <paramref name="root"/>.</summary>
    public void Click(GameObject root, string path)
    {
        var target = Find(root, path);
        Assert.True(target.ActiveInHierarchy, $"'{path}' is not showing");
        Click(target);
    }

    public void Click(Popup popup, string path) => Click(popup.GameObject, path);

    /// <summary>Presses and releases keys within one frame.</summary>
    public void Keys(params Key[] keys) => Frame([.. keys.Select(InputEvent.Press), .. keys.Select(InputEvent.Release)]);

    /// <summary>Types <paramref name="s"/> as key presses within one frame.</summary>
    public void Type(string s) => Frame([.. s.EnumerateRunes().Select(r => InputEvent.Typed(r.Value))]);

    /// <summary>Drags from <paramref name="from"/> to <paramref name="to"/> in <paramref name="steps"/> moves, one per frame, holding still for <paramref name="holdFrames"/> before letting go.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 4, int holdFrames = 0)
    {
        Frame(InputEvent.Down(from));
        for (int i = 1; i <= steps; i++) Frame(InputEvent.Move(Vector2.Lerp(from, to, i / (float)steps)));
        // Holding still before letting go leaves no speed to coast with.
        for (int i = 0; i < holdFrames; i++) Frame(InputEvent.Move(to));
        Frame(InputEvent.Up(to));
    }

    // ---- What the player sees ----

    /// <summary>An active object by absolute path.</summary>
    public GameObject Find(string path) => Use(() => World.Find(path)) ?? throw new InvalidOperationException($"no object at '{path}'");

    public GameObject Find(GameObject root, string path) => root.Find(path) ?? throw new InvalidOperationException($"no '{path}' under {root.Path}");

    /// <summary>The text an object shows itself or through its "Text" child.</summary>
    public static string TextOf(GameObject o) => (o.GetComponent<Text>() ?? o.Find("Text")?.GetComponent<Text>())?.Value ?? "";

    public static string TextOf(Popup popup, string path) => popup.GameObject.Find(path)!.GetComponent<Text>()!.Value;

    public static string TextAt(GameObject root, string path) =>
        (root.Find(path) ?? throw new InvalidOperationException($"no '{path}' under {root.Path}")).GetComponent<Text>()!.Value;

    /// <summary>Shows a popup by name.</summary>
    public T Show<T>(string name) where T : Popup => Use(() => (T)PopupManager.Instance.ShowPopup(name)!);

    /// <summary>Whether the named popup is showing.</summary>
    public bool Showing(string popup) => Use(() => PopupManager.Instance.IsShowPopups(popup));

    /// <summary>The named popup while it shows, else null.</summary>
    public Popup? ShowingPopup(string name) => Use(() => PopupManager.Instance.GetPopup(name, false) is { IsShow: true } p ? p : null);

    /// <summary>What a popup shows as its message.</summary>
    public PopupView Popup(string name) => new(Popups.GetPopup(name)!);

    /// <summary>The popups the tests watch; the framework's are real, the others stand-ins.</summary>
    public static readonly string[] WatchedPopups =
    [
        "NotificationPopup", "NotificationStorePopup", "FadeMessagePopup", "NeedSignInPanel", "CouponPopup", "LoadingTransactionPopup", "LoadingPopup", "NeedDiamondPopup",
    ];

    /// <summary>The names of the watched popups showing now.</summary>
    public string[] ShowingPopups() => WatchedPopups.Where(Showing).ToArray();

    /// <summary>The names of every popup showing, bottom first.</summary>
    public string[] PopupStack() => Use(() =>
        PopupManager.Instance.GameObject.Children.Where(c => c.ActiveSelf).Select(c => c.Name.Replace("(Clone)", "")).ToArray());

    // ---- The web road ----

    /// <summary>Sends the version check and applies its addresses, as the loading screen does.</summary>
    public async Task VersionCheck()
    {
        string? reply = null;
        Use(() =>
        {
            ServerEvents.GetVersionAction = json => { reply = json; ServerManager.Instance.GetUrlInfo(json); };
            ServerManager.Instance.SendProtocol(new GetVersion());
        });
        await RunUntil(() => reply != null, "the version reply");
    }

    /// <summary>Registers a guest as the loading screen does and waits for the stored token.</summary>
    public async Task RegisterGuest()
    {
        await VersionCheck();
        bool done = false;
        Use(() =>
        {
            ServerEvents.RegisterUserAction = _ => done = true;
            ServerManager.Instance.SendProtocol(new RegisterUser());
        });
        await RunUntil(() => done, "the registration");
    }

    public async ValueTask DisposeAsync()
    {
        using (Enter())
        {
            for (int i = _atEnd.Count - 1; i >= 0; i--) _atEnd[i]();
            ServerManager.RemoveInstance();
            ServerEvents.Clear();
            RoomScene.m_instance = null;
            ClientSettings.Current = new ClientSettings();
        }
        for (int i = _owned.Count - 1; i >= 0; i--) _owned[i].Dispose();
        _sink.Dispose();
        for (int i = _ownedAsync.Count - 1; i >= 0; i--) await _ownedAsync[i]().ConfigureAwait(false);
        if (Server != null) await Server.DisposeAsync().ConfigureAwait(false);
    }

    /// <summary>Ends the host from a test that does not await (the servers close on a pool thread).</summary>
    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();
}

/// <summary>A stand-in for a popup another part of the client builds.</summary>
internal sealed class FakePopup : Popup
{
    /// <summary>Registers a stand-in template for the popup <paramref name="name"/>.</summary>
    public static void Register(World world, string name, Action<GameObject>? build = null) =>
        world.Resources.RegisterTemplate("Popups/" + name, (w, parent) =>
        {
            var o = new GameObject(name, w, parent);
            o.AddComponent<FakePopup>();
            build?.Invoke(o);
            return o;
        });
}

/// <summary>What a popup shows as its message.</summary>
internal sealed record PopupView(Popup Shown)
{
    public string? Text => Shown switch
    {
        NotificationPopup n => n.NotificationText.Value,
        NotificationStorePopup s => s.notificationText.Value,
        FadeMessagePopup f => f.Message.Value,
        PurchaseSuccessPopup p => p._ContentText.Value,
        _ => null,
    };
}
