using Vorna.Engine.Crypto;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.LocalServer;
using Vorna.Game.Framework;
using Vorna.Game.Net;

using Vorna.Game.Startup;

namespace Vorna.Game.Tests.net;

/// <summary>A stand-in for a popup another part of the client builds.</summary>
internal sealed class FakePopup : Popup
{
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

/// <summary>
/// A fresh client (world, preferences, settings, server manager, popup layer with fake popups, the
/// loading scene active) talking to a local server over loopback, with every log line captured.
/// </summary>
internal sealed class NetHarness : IAsyncDisposable
{
    /// <summary>Where the local server's clock starts (it runs on at the real pace from there).</summary>
    public static readonly DateTimeOffset ServerClockStart = new(2026, 6, 3, 10, 0, 0, TimeSpan.Zero);

    /// <summary>The popups the tests watch; the framework's are real, the others stand-ins.</summary>
    public static readonly string[] WatchedPopups =
    [
        "NotificationPopup", "NotificationStorePopup", "FadeMessagePopup", "NeedSignInPanel", "CouponPopup", "LoadingTransactionPopup", "LoadingPopup", "NeedDiamondPopup",
    ];

    readonly IDisposable _sink;
    readonly List<string> _lines = new();

    public World World { get; }
    public LocalServerHost? Server { get; private set; }
    public string Key { get; }
    public IReadOnlyList<string> LogLines { get { lock (_lines) return _lines.ToArray(); } }

    NetHarness(string key)
    {
        Key = key;
        Log.WriteToConsole = false;
        _sink = Log.AddSink((_, line) => { lock (_lines) _lines.Add(line); });
        LogRedaction.Install();
        World = new World();
        World.Enter(World);
        ServerManager.RemoveInstance();
        FrameworkState.Reset();
        ServerEvents.Clear();
        DeviceIdentity.Reset();
        GameBootstrap.Register(World);
        World.Scenes.Register("LoadingScene", _ => { });
        World.Scenes.Register("MainMenuScene", _ => { });
        World.Scenes.Load("LoadingScene");
    }

    /// <summary>A client with its own key and, unless <paramref name="withServer"/> is false, a local server holding the same key.</summary>
    public static Task<NetHarness> StartAsync(bool withServer = true, Action<LocalServerOptions>? configure = null)
    {
        // The client's world is made before any await, so it stays current in the caller's flow.
        var h = new NetHarness(PayloadCipher.GenerateSetting());
        return h.StartServerAsync(withServer, configure);
    }

    /// <summary>A client with its own key and no server; its world is current in the caller's flow.</summary>
    public static NetHarness Offline()
    {
        var h = new NetHarness(PayloadCipher.GenerateSetting());
        ClientSettings.Current = new ClientSettings { PayloadKey = h.Key, VersionCheckUrls = [ClientSettings.LocalAuthUrl, ClientSettings.LocalAuthUrl, ClientSettings.LocalAuthUrl] };
        return h;
    }

    async Task<NetHarness> StartServerAsync(bool withServer, Action<LocalServerOptions>? configure)
    {
        string[] urls = [ClientSettings.LocalAuthUrl, ClientSettings.LocalAuthUrl, ClientSettings.LocalAuthUrl];
        if (withServer)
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
            urls = [Server.AuthUrl, Server.AuthUrl, Server.AuthUrl];
        }
        World.Enter(World);
        ClientSettings.Current = new ClientSettings { PayloadKey = Key, VersionCheckUrls = urls };
        return this;
    }

    /// <summary>The manager of this client's world (the world is made current first, since awaits may change threads).</summary>
    public ServerManager Manager { get { World.Enter(World); return ServerManager.Instance; } }

    public PopupManager Popups { get { World.Enter(World); return PopupManager.Instance; } }

    public PopupView Popup(string name) => new(Popups.GetPopup(name)!);

    /// <summary>The names of the popups showing now.</summary>
    public string[] ShowingPopups() =>
        WatchedPopups.Where(n => Popups.IsShowPopups(n)).ToArray();

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after a bounded number of frames.</summary>
    public async Task RunUntil(Func<bool> done, string what)
    {
        for (int i = 0; i < 3000; i++)
        {
            World.Frame(0.02);
            if (done()) return;
            await Task.Delay(2);
            World.Enter(World);
        }
        Assert.Fail("Timed out waiting for " + what);
    }

    /// <summary>
    /// Runs frames until every request has ended: no routine is left but a dialog's own display timer (a fade
    /// message stays up for seconds after its request is done, and must still be showing when the test looks).
    /// </summary>
    public Task Settle() => RunUntil(() => World.Routines.CountWhere(r => r.Owner is not Vorna.Game.Framework.Popup) == 0, "the requests to end");

    /// <summary>Sends the version check and applies its addresses, as the loading screen does.</summary>
    public async Task VersionCheck()
    {
        string? reply = null;
        ServerEvents.GetVersionAction = json => { reply = json; Manager.GetUrlInfo(json); };
        Manager.SendProtocol(new GetVersion());
        await RunUntil(() => reply != null, "the version reply");
    }

    /// <summary>Registers a guest as the loading screen does and waits for the stored token.</summary>
    public async Task RegisterGuest()
    {
        await VersionCheck();
        bool done = false;
        ServerEvents.RegisterUserAction = _ => done = true;
        Manager.SendProtocol(new RegisterUser());
        await RunUntil(() => done, "the registration");
    }

    public async ValueTask DisposeAsync()
    {
        World.Enter(World);
        ServerManager.RemoveInstance();
        ServerEvents.Clear();
        ClientSettings.Current = new ClientSettings();
        _sink.Dispose();
        if (Server != null) await Server.DisposeAsync();
    }
}
