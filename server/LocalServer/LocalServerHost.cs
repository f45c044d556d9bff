using Microsoft.AspNetCore.Server.Kestrel.Core;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Vorna.Engine.Crypto;
using Vorna.Engine.Logging;

namespace Vorna.LocalServer;

/// <summary>
/// Runs the local web server (version check and web API) on 127.0.0.1 with Kestrel. The App starts it
/// in-process, the server program on its own; the master and game servers can share its <see cref="Store"/>.
/// </summary>
public sealed class LocalServerHost : IAsyncDisposable
{
    WebApplication? _app;
    WebApi? _api;
    PlayerStore? _store;
    GameServers? _game;
    bool _ownsStore;

    /// <summary>The store of players and coins (the one passed to <see cref="StartAsync"/>, or the host's own).</summary>
    public PlayerStore Store => _store ?? throw NotStarted();
    /// <summary>The running web API (its action tables and its own address).</summary>
    public WebApi Api => _api ?? throw NotStarted();
    /// <summary>The bound HTTP port.</summary>
    public int HttpPort { get; private set; }
    /// <summary>"http://127.0.0.1:port".</summary>
    public string BaseUrl => Api.Self.BaseUrl;
    /// <summary>The version-check and login address: BaseUrl + "/auth.php".</summary>
    public string AuthUrl => BaseUrl + WebApi.AuthPath;
    public bool IsRunning => _app != null;
    /// <summary>The master and game servers, when <see cref="LocalServerOptions.RealtimePort"/> asked for them; else null.</summary>
    public GameServers? Game => _game;

    /// <summary>
    /// Binds 127.0.0.1 on the configured port (0: a free one) and starts serving. Uses <paramref name="store"/>
    /// when given (the caller keeps owning it); otherwise opens the store in the data folder, or in memory.
    /// Throws <see cref="FormatException"/> for a bad payload key.
    /// </summary>
    public async Task StartAsync(LocalServerOptions options, PlayerStore? store = null, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(options);
        if (_app != null) throw new InvalidOperationException($"The server is already running; call {nameof(StopAsync)} first");
        var cipher = PayloadCipher.FromSetting(options.PayloadKey);
        // The web host is built while the store opens and the game servers start: neither needs the other.
        var building = Task.Run(() => BuildWebHost(options), cancellation);
        WebApi api;
        WebApplication app;
        try
        {
            _ownsStore = store == null;
            _store = store ?? (options.DataFolder != null ? PlayerStore.OpenFile(options.DataFolder, options.Time) : PlayerStore.OpenInMemory(options.Time));
            if (options.RealtimePort is { } realtimePort)
            {
                if (options.Game.Time == TimeProvider.System) options.Game.Time = options.Time;
                _game = new GameServers(_store, options.Game, options.Realtime);
                _game.Start("127.0.0.1", realtimePort);
                options.MasterServerPort = options.PublicRealtimePort ?? _game.Port;
            }
            api = new WebApi(cipher, _store, options);
            app = await building;
        }
        catch
        {
            _game?.Dispose();
            _game = null;
            ReleaseStore();
            await DisposeBuilt(building);
            throw;
        }
        foreach (var table in api.Tables)
            app.MapPost(table.Path, http => api.HandleAsync(http, table));
        app.MapGet(ContentFiles.PathPrefix + "{name}", (HttpContext http, string name) => ContentFiles.ServeAsync(http, options.DataFolder, _store, name));
        WebPages.Map(app, options, _store);

        try
        {
            await app.StartAsync(cancellation);
        }
        catch
        {
            await app.DisposeAsync();
            _game?.Dispose();
            _game = null;
            ReleaseStore();
            throw;
        }
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        HttpPort = new Uri(address).Port;
        api.Self = new ServerAddress("http", "127.0.0.1", options.PublicHttpPort ?? HttpPort);
        _api = api;
        _app = app;
        Log.Info($"Local web server listening on port {HttpPort}, announced as {api.Self.BaseUrl}");
    }

    static WebApplication BuildWebHost(LocalServerOptions options)
    {
        var builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { ApplicationName = typeof(LocalServerHost).Assembly.GetName().Name });
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.Listen(IPAddress.Loopback, options.HttpPort);
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = WebApi.MaxRequestBytes;
            k.Limits.MaxConcurrentConnections = options.MaxHttpConnections;
            // Slow clients are let go within seconds, so they cannot hold the connections that others need.
            k.Limits.RequestHeadersTimeout = options.HttpHeaderTimeout;
            k.Limits.KeepAliveTimeout = options.HttpKeepAliveTimeout;
            k.Limits.MinRequestBodyDataRate = new MinDataRate(bytesPerSecond: 240, gracePeriod: options.HttpBodyTimeout);
        });
        builder.Services.Configure<FormOptions>(f => f.MultipartBodyLengthLimit = WebApi.MaxRequestBytes);
        return builder.Build();
    }

    /// <summary>Disposes a web host whose building was started, once it is built (when building failed there is nothing to dispose).</summary>
    static async Task DisposeBuilt(Task<WebApplication> building)
    {
        WebApplication built;
        try { built = await building; }
        catch (Exception) when (building.IsFaulted || building.IsCanceled) { return; }
        await built.DisposeAsync();
    }

    /// <summary>Stops serving and closes the store the host opened itself. Safe to call when not running.</summary>
    public async Task StopAsync()
    {
        var app = _app;
        if (app == null) return;
        _app = null;
        _api = null;
        await app.StopAsync();
        await app.DisposeAsync();
        _game?.Dispose();
        _game = null;
        ReleaseStore();
        Log.Info("Local web server stopped");
    }

    void ReleaseStore()
    {
        if (_ownsStore) _store?.Dispose();
        _store = null;
    }

    public async ValueTask DisposeAsync() => await StopAsync();

    static InvalidOperationException NotStarted() => new($"The server is not running; call {nameof(StartAsync)} first");
}
