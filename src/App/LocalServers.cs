using Vorna.Engine.Crypto;
using Vorna.Engine.Logging;
using Vorna.LocalServer;
using Vorna.Game.Account;
using Vorna.Game.Net;
using Vorna.Game.Protocol;
using Vorna.Game.Store;

namespace Vorna.App;

/// <summary>
/// Starts the local servers inside the app when the settings point at them, so the game runs with
/// nothing else installed. Their accounts live in the user's data folder, beside the preferences.
/// </summary>
public sealed class LocalServers : IAsyncDisposable
{
    readonly LocalServerHost _host = new();
    Task _warmUp = Task.CompletedTask;

    LocalServers() { }

    /// <summary>
    /// Returns the settings the client uses: <paramref name="settings"/> as they are when they name other
    /// servers, else pointing at freshly started local servers (with null servers when that fails).
    /// </summary>
    public static (ClientSettings Settings, LocalServers? Servers) StartIfLocal(ClientSettings settings, string dataDir, Action<LocalServerOptions>? configure = null)
    {
        if (!settings.UsesLocalServer) return (settings, null);
        var servers = new LocalServers();
        // One key per run is enough: only this process talks to these servers.
        var key = string.IsNullOrEmpty(settings.PayloadKey) ? PayloadCipher.GenerateSetting() : settings.PayloadKey;
        var options = new LocalServerOptions
        {
            HttpPort = 0,
            RealtimePort = 0,
            PayloadKey = key,
            DataFolder = Path.Combine(dataDir, "local-server"),
        };
        configure?.Invoke(options);
        servers._host.StartAsync(options).GetAwaiter().GetResult();
        // The sandbox store must sign with the key this server checks receipts under.
        StoreServices.SandboxReceiptKey = SandboxReceipt.KeyFromPayloadKey(options.PayloadKey);
        // And the Facebook sandbox must sign its access tokens with the key this server checks them under.
        FacebookManager.Service = new DesktopFacebookService { TokenKey = SandboxFacebookToken.KeyFromPayloadKey(options.PayloadKey) };
        // Its pages speak to the web views with the scheme and tag text these servers use.
        WebViewSettings.Scheme = options.AppLinkScheme;
        WebViewSettings.TagSecret = options.WebTagSecret;
        Log.Info($"Local servers in-process at {servers._host.BaseUrl}");
        servers._warmUp = Task.Run(servers.WarmUpAsync);
        // Its store sandbox sells this server's catalogue and sets up with the public key of its receipt key.
        var billing = SandboxBillingClient.PublicKeyOf(StoreServices.SandboxReceiptKey);
        var local = settings.WithLocalServer(servers._host.AuthUrl, key).WithBilling(billing, StoreCatalog.Products.Select(p => p.ProductCode).ToArray());
        return (local, servers);
    }

    /// <summary>The running servers (tests read their store and tables).</summary>
    public LocalServerHost Host => _host;

    /// <summary>
    /// Reads the news page once while the first screens show: the first request the web stack serves (and the
    /// first an HTTP client in this process sends) costs about a tenth of a second of setting up, which the
    /// client's version check would otherwise wait for.
    /// </summary>
    async Task WarmUpAsync()
    {
        try
        {
            using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
            using var _ = await http.GetAsync(_host.BaseUrl + WebPages.NewsPath).ConfigureAwait(false);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            Log.Info("The local web server's warm-up request failed: " + e.Message);
        }
    }

    public async ValueTask DisposeAsync()
    {
        await _warmUp;
        await _host.StopAsync();
    }
}
