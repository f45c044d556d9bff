using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Preferences;
using Vorna.LocalServer;
using Vorna.Game.Framework;
using Vorna.Game.Net;
using Vorna.Game.Startup;

namespace Vorna.App;

/// <summary>
/// One run of the client before any window: the world, the preferences in the user's data folder, the
/// settings and, when they point at them, the in-process local servers. The window app and the
/// end-to-end tests start the game through this same path. Main thread.
/// </summary>
public sealed class GameSession : IAsyncDisposable
{
    GameSession(World world, PreferenceStore preferences, LocalServers? servers)
    {
        World = world; Preferences = preferences; Servers = servers;
    }

    public World World { get; }
    public PreferenceStore Preferences { get; }
    /// <summary>The in-process local servers, or null when the settings name other servers.</summary>
    public LocalServers? Servers { get; }

    /// <summary>
    /// Creates the session, or returns null with a one-line reason and the exit code to use.
    /// <paramref name="configureServers"/> adjusts the local servers' options (tests shorten the table's timings).
    /// </summary>
    public static GameSession? Open(AppOptions options, out string? error, out int exitCode, Action<LocalServerOptions>? configureServers = null) =>
        Open(options, () => { }, out error, out exitCode, configureServers);

    /// <summary>
    /// As <see cref="Open(AppOptions, out string?, out int, Action{LocalServerOptions}?)"/>, running <paramref name="alongside"/>
    /// on this thread while the local servers start on another (the window opens meanwhile). It does not run when the
    /// settings are not usable.
    /// </summary>
    public static GameSession? Open(AppOptions options, Action alongside, out string? error, out int exitCode, Action<LocalServerOptions>? configureServers = null)
    {
        LogRedaction.Install();
        var world = new World();
        World.Enter(world);
        // The game's clock and the in-process servers' clock start together, at the chosen time when one is given.
        RunningClock? clock = options.ClockStart is { } start ? new RunningClock(new DateTimeOffset(start, TimeSpan.Zero)) : null;
        world.Clock.StartUtc = clock?.Start.UtcDateTime ?? TimeProvider.System.GetUtcNow().UtcDateTime;
        var dataDir = options.DataDir ?? PreferenceStore.DefaultFolder("vorna");
        GameContext.Of(world).DataFolder = dataDir;
        var preferences = new PreferenceStore(Path.Combine(dataDir, "preferences.json"));
        PlayerPrefs.Store = preferences;
        // The records of unconfirmed purchases belong to this data folder, like the preferences.
        BillingManager.RecordFilePath = Path.Combine(dataDir, BillingManager.RecordFileName);

        ClientSettings settings;
        try { settings = ClientSettings.LoadDefault(new ClientSettings.Flags(options.PayloadKeyFile, options.VersionCheckUrls, options.TestAuthHost)); }
        catch (Exception e) when (e is FormatException or ArgumentException or IOException or System.Text.Json.JsonException)
        {
            (error, exitCode) = ($"Vorna settings are not usable: {e.Message}", 2);
            return null;
        }
        void Configure(LocalServerOptions o)
        {
            if (clock != null) o.Time = clock;
            if (options.HotTimes is { } hotTimes) o.Game.Events.HotTimes = hotTimes;
            configureServers?.Invoke(o);
        }
        var starting = Task.Run(() => LocalServers.StartIfLocal(settings, dataDir, Configure));
        alongside();
        try
        {
            var (clientSettings, servers) = starting.GetAwaiter().GetResult();
            ClientSettings.Current = clientSettings;
            (error, exitCode) = (null, 0);
            return new GameSession(world, preferences, servers);
        }
        catch (Exception e) when (e is IOException or System.Net.Sockets.SocketException or InvalidOperationException)
        {
            (error, exitCode) = ($"Vorna could not start its local servers: {e.Message}", 5);
            return null;
        }
    }

    /// <summary>Registers the game with the world and opens its first scene (after the backend set the text measurer).</summary>
    public void Boot(string firstScene = "StartScene")
    {
        ShowcaseScene.Register(World);
        GameBootstrap.Register(World);
        World.Scenes.Load(firstScene);
    }

    public async ValueTask DisposeAsync()
    {
        Preferences.Save();
        if (Servers != null) await Servers.DisposeAsync();
        Log.Info("Session closed");
    }
}
