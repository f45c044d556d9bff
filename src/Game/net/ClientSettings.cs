using Vorna.Game.Framework;
using System.Text.Json;

namespace Vorna.Game.Net;

/// <summary>
/// The deployment settings of the client: the payload key-and-IV text ("PayloadKey"), the three
/// version-check addresses, the test authentication host and the billing settings (the store's product
/// ids "BillingProductIds" and the app's public key "BillingPublicKey"). Read from "vorna.settings.json" beside
/// the app, then environment variables (VORNA_PAYLOAD_KEY, VORNA_VERSION_CHECK_URLS separated by ';',
/// VORNA_TEST_AUTH_HOST, VORNA_BILLING_PUBLIC_KEY), then the flags the app passes in, each later source winning.
/// The keys have no built-in value and are never logged or shown. The defaults are <see cref="LocalAuthUrl"/>, which
/// stands for the in-process local server. The bootstrap sets <see cref="Current"/> before the first request.
/// </summary>
public sealed class ClientSettings
{
    public const string FileName = "vorna.settings.json";
    /// <summary>The address form that means "start the in-process local server and use its address".</summary>
    public const string LocalAuthUrl = "http://127.0.0.1:0/auth.php";
    public const int VersionCheckUrlCount = 3;
    const string AuthPath = "/auth.php";

    /// <summary>68 Base64 characters: the 32-byte key then the 16-byte IV; empty when not set.</summary>
    public string PayloadKey { get; init; } = "";
    public IReadOnlyList<string> VersionCheckUrls { get; init; } = [LocalAuthUrl, LocalAuthUrl, LocalAuthUrl];
    /// <summary>Host name of the test authentication server; empty means none.</summary>
    public string TestAuthHost { get; init; } = "";
    /// <summary>The product ids the billing client registers before it connects.</summary>
    public IReadOnlyList<string> BillingProductIds { get; init; } = [];
    /// <summary>The app's public key the billing client connects with; empty when not set.</summary>
    public string BillingPublicKey { get; init; } = "";
    /// <summary>
    /// When true the log also carries the bodies of the servers' replies (secrets masked); otherwise it says only
    /// which action ran and how it ended. Setting "VerboseLog" or VORNA_VERBOSE_LOG=1.
    /// </summary>
    public bool VerboseLog { get; init; }

    /// <summary>The settings in force; main thread writes it at bootstrap (tests replace it).</summary>
    public static ClientSettings Current { get => GameContext.State<PerGame>().Current; set => GameContext.State<PerGame>().Current = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public ClientSettings Current = new();
    }

    /// <summary>The settings file beside the app.</summary>
    public static string DefaultFile => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>Overrides from the app's command line; null members leave the value alone.</summary>
    /// <param name="PayloadKeyFile">A file holding the key-and-IV text (a file, so the key never shows in the process list).</param>
    public sealed record Flags(string? PayloadKeyFile = null, IReadOnlyList<string>? VersionCheckUrls = null, string? TestAuthHost = null);

    /// <summary>True when some version-check address is the local placeholder.</summary>
    public bool UsesLocalServer => VersionCheckUrls.Any(u => u == LocalAuthUrl);

    /// <summary>
    /// The settings with every local placeholder replaced by the started local server's address and,
    /// when no key was set, the key given to that server (the app makes one per run).
    /// </summary>
    public ClientSettings WithLocalServer(string authUrl, string payloadKey) => new()
    {
        PayloadKey = PayloadKey.Length > 0 ? PayloadKey : payloadKey,
        VersionCheckUrls = VersionCheckUrls.Select(u => u == LocalAuthUrl ? authUrl : u).ToArray(),
        TestAuthHost = TestAuthHost,
        BillingProductIds = BillingProductIds,
        BillingPublicKey = BillingPublicKey,
        VerboseLog = VerboseLog,
    };

    /// <summary>The settings with the billing settings that are not set taken from a local store sandbox.</summary>
    public ClientSettings WithBilling(string publicKey, IReadOnlyList<string> productIds) => new()
    {
        PayloadKey = PayloadKey,
        VersionCheckUrls = VersionCheckUrls,
        TestAuthHost = TestAuthHost,
        BillingProductIds = BillingProductIds.Count > 0 ? BillingProductIds : productIds.ToArray(),
        BillingPublicKey = BillingPublicKey.Length > 0 ? BillingPublicKey : publicKey,
        VerboseLog = VerboseLog,
    };

    /// <summary>Reads <see cref="DefaultFile"/>, the process environment and the flags; see <see cref="Load"/>.</summary>
    public static ClientSettings LoadDefault(Flags? flags = null) => Load(DefaultFile, Environment.GetEnvironmentVariable, flags);

    /// <summary>
    /// Reads the settings file (when it exists), the environment and the flags. Throws
    /// <see cref="FormatException"/> naming the bad setting; messages never hold the key.
    /// </summary>
    public static ClientSettings Load(string? settingsFile, Func<string, string?> environment, Flags? flags = null)
    {
        string key = "";
        IReadOnlyList<string> urls = [LocalAuthUrl, LocalAuthUrl, LocalAuthUrl];
        string testHost = "";
        IReadOnlyList<string> productIds = [];
        string billingKey = "";
        bool verbose = false;

        if (settingsFile != null && File.Exists(settingsFile))
        {
            FileModel? model;
            try { model = JsonSerializer.Deserialize<FileModel>(File.ReadAllText(settingsFile)); }
            catch (JsonException e) { throw new FormatException($"{settingsFile} is not a settings object: {e.Message}"); }
            if (model != null)
            {
                if (model.PayloadKey != null) key = model.PayloadKey;
                if (model.VersionCheckUrls != null) urls = model.VersionCheckUrls;
                if (model.TestAuthHost != null) testHost = model.TestAuthHost;
                if (model.BillingProductIds != null) productIds = model.BillingProductIds;
                if (model.BillingPublicKey != null) billingKey = model.BillingPublicKey;
                if (model.VerboseLog is { } v) verbose = v;
            }
        }

        if (environment("VORNA_PAYLOAD_KEY") is { Length: > 0 } envKey) key = envKey;
        if (environment("VORNA_VERSION_CHECK_URLS") is { Length: > 0 } envUrls)
            urls = envUrls.Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        if (environment("VORNA_TEST_AUTH_HOST") is { } envHost) testHost = envHost;
        if (environment("VORNA_BILLING_PUBLIC_KEY") is { Length: > 0 } envBillingKey) billingKey = envBillingKey;
        if (environment("VORNA_VERBOSE_LOG") is { Length: > 0 } envVerbose) verbose = envVerbose is "1" or "true" or "True";

        if (flags?.PayloadKeyFile is { } keyFile)
        {
            try { key = File.ReadAllText(keyFile).Trim(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw new FormatException($"The payload key file {keyFile} cannot be read: {e.Message}");
            }
        }
        if (flags?.VersionCheckUrls is { } flagUrls) urls = flagUrls;
        if (flags?.TestAuthHost is { } flagHost) testHost = flagHost;

        var settings = new ClientSettings
        {
            PayloadKey = key.Trim(), VersionCheckUrls = urls.ToArray(), TestAuthHost = testHost.Trim(),
            BillingProductIds = productIds.ToArray(), BillingPublicKey = billingKey.Trim(), VerboseLog = verbose,
        };
        settings.Validate();
        return settings;
    }

    /// <summary>Throws <see cref="FormatException"/> when an address or the key is malformed.</summary>
    public void Validate()
    {
        if (VersionCheckUrls.Count != VersionCheckUrlCount)
            throw new FormatException($"VersionCheckUrls must hold {VersionCheckUrlCount} addresses, not {VersionCheckUrls.Count}");
        foreach (var url in VersionCheckUrls)
        {
            if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
                || !uri.AbsolutePath.EndsWith(AuthPath, StringComparison.Ordinal))
                throw new FormatException($"Version-check address '{url}' must be an http or https address ending in {AuthPath}");
        }
        if (PayloadKey.Length > 0) Vorna.Engine.Crypto.PayloadCipher.FromSetting(PayloadKey);
        if (BillingProductIds.Any(string.IsNullOrWhiteSpace)) throw new FormatException("BillingProductIds must not hold an empty product id");
    }

    sealed class FileModel
    {
        public string? PayloadKey { get; set; }
        public string[]? VersionCheckUrls { get; set; }
        public string? TestAuthHost { get; set; }
        public string[]? BillingProductIds { get; set; }
        public string? BillingPublicKey { get; set; }
        public bool? VerboseLog { get; set; }
    }
}
