namespace Vorna.LocalServer;

/// <summary>Settings of the local web server. Every value has a development default except the payload key.</summary>
public sealed class LocalServerOptions
{
    /// <summary>HTTP port on 127.0.0.1; 0 picks a free one (read it back from <see cref="LocalServerHost.HttpPort"/>).</summary>
    public int HttpPort { get; set; }
    /// <summary>Folder of the SQLite store and the content files; null keeps everything in memory (tests).</summary>
    public string? DataFolder { get; set; }
    /// <summary>The payload key-and-IV setting text (68 Base64 characters); the client must hold the same one.</summary>
    public string PayloadKey { get; set; } = "";

    /// <summary>
    /// Port of the master and game servers on 127.0.0.1 (0 picks a free one); null runs none here. When they run,
    /// <see cref="MasterServerPort"/> is set to their port so the version check points at them.
    /// </summary>
    public int? RealtimePort { get; set; }
    /// <summary>Settings of the master and game servers (tables, timings, bets, decks).</summary>
    public GameServerOptions Game { get; set; } = new();
    /// <summary>HTTP connections open at once; one more is closed as soon as it is accepted.</summary>
    public int MaxHttpConnections { get; set; } = 4096;
    /// <summary>How long a request's headers may take to arrive; a slower client is closed.</summary>
    public TimeSpan HttpHeaderTimeout { get; set; } = TimeSpan.FromSeconds(3);
    /// <summary>How long a request body may stay below 240 bytes a second (after this grace) before the client is closed.</summary>
    public TimeSpan HttpBodyTimeout { get; set; } = TimeSpan.FromSeconds(3);
    /// <summary>How long an idle kept-alive HTTP connection stays open.</summary>
    public TimeSpan HttpKeepAliveTimeout { get; set; } = TimeSpan.FromSeconds(10);
    /// <summary>Guest accounts one remote address may make in a minute; one more is refused with E206.</summary>
    public int GuestSignUpsPerMinute { get; set; } = 30;
    /// <summary>Limits of their real-time transport: frame size, connection caps, login deadline, queues.</summary>
    public Vorna.Engine.Realtime.RealtimeSettings Realtime { get; set; } = new();

    /// <summary>
    /// The ports the clients are told (version check, web addresses, master server) when they reach this host
    /// through a relay that listens elsewhere; null announces the bound ports.
    /// </summary>
    public int? PublicHttpPort { get; set; }
    public int? PublicRealtimePort { get; set; }

    /// <summary>The master server's host and port as the version check announces them.</summary>
    public string MasterServerHost { get; set; } = "127.0.0.1";
    public int MasterServerPort { get; set; } = 9933;

    /// <summary>The current client version: three dot-separated numbers.</summary>
    public string CurrentVersion { get; set; } = "1.0.0";
    /// <summary>Where an outdated client is sent to update.</summary>
    public string DownloadUrl { get; set; } = "";
    /// <summary>1 puts the servers in maintenance.</summary>
    public int MaintenanceStatus { get; set; }
    /// <summary>The maintenance message in English, Indonesian and Chinese.</summary>
    public string[] MaintenanceMessage { get; set; } =
        ["The server is under maintenance.", "Server sedang dalam pemeliharaan.", "服务器正在维护中。"];
    public int ShowNews { get; set; } = 1;
    public int ForceShowNews { get; set; }
    /// <summary>Crash-log switch sent with the version reply; null leaves it out.</summary>
    public int? CrashLog { get; set; }

    /// <summary>Coins a new guest account starts with.</summary>
    public long StartingCoins { get; set; } = 100_000;
    /// <summary>Sign-up bonuses announced by the version reply; an e-mail sign-up adds the normal one to the starting coins.</summary>
    public long SignupBonusNormal { get; set; } = 50_000;
    public long SignupBonusFacebook { get; set; } = 100_000;
    public long SignupBonusGoogle { get; set; } = 50_000;
    /// <summary>Country code returned with each login.</summary>
    public string CountryCode { get; set; } = "";

    /// <summary>Names of the league grades by code (10 to 70).</summary>
    public Dictionary<int, string> LeagueGradeTitles { get; set; } = new()
    {
        [10] = "Bronze", [20] = "Silver", [30] = "Gold", [40] = "Platinum", [50] = "Diamond", [60] = "Master", [70] = "Grand Master",
    };

    /// <summary>The page-to-app scheme of the pages' command links (the client's web views listen for the same).</summary>
    public string AppLinkScheme { get; set; } = "vornaapp";
    /// <summary>The shared text of the player tag the payment pages check (the client's web views hold the same).</summary>
    public string WebTagSecret { get; set; } = "";
    /// <summary>Wrong e-mail login passwords in a row after which each try must wait twice as long as the last (1 s, 2 s ...).</summary>
    public int LoginFailuresBeforeDelay { get; set; } = 3;
    /// <summary>Wrong passwords in a row that lock the account for <see cref="LoginLockTime"/> (ten times as many for an address).</summary>
    public int LoginFailuresBeforeLock { get; set; } = 10;
    /// <summary>How long a locked account waits; failures older than this are forgotten.</summary>
    public TimeSpan LoginLockTime { get; set; } = TimeSpan.FromMinutes(15);

    /// <summary>Clock of the store and the replies; tests put a fixed one here.</summary>
    public TimeProvider Time { get; set; } = TimeProvider.System;
}
