namespace Vorna.App;

/// <summary>Command-line flags of the executable.</summary>
public sealed record AppOptions
{
    /// <summary>Stop after this many frames (tests and screenshots); run until closed when null.</summary>
    public long? Frames { get; init; }
    /// <summary>Write a screenshot of the last frame here (.png or .bmp).</summary>
    public string? Screenshot { get; init; }
    /// <summary>Run without a window (no display needed).</summary>
    public bool Headless { get; init; }
    /// <summary>A font file instead of the system's.</summary>
    public string? FontPath { get; init; }
    /// <summary>Open the review screen of card faces and widgets instead of the game.</summary>
    public bool Showcase { get; init; }
    /// <summary>A file holding the web payload key (never the key itself on the command line).</summary>
    public string? PayloadKeyFile { get; init; }
    /// <summary>The version-check addresses, in order (three); the in-process local servers when none are set anywhere.</summary>
    public IReadOnlyList<string>? VersionCheckUrls { get; init; }
    /// <summary>The test authentication host.</summary>
    public string? TestAuthHost { get; init; }
    /// <summary>Run the scripted tour of every screen in this language (EN, ID or CN); null: play normally.</summary>
    public string? Tour { get; init; }
    /// <summary>Where the tour keeps its screenshots and reports.</summary>
    public string TourFolder { get; init; } = "screenshots";
    /// <summary>The in-process local servers' daily hot-time windows; null keeps their default schedule.</summary>
    public IReadOnlyList<Vorna.LocalServer.HotTimeWindow>? HotTimes { get; init; }
    /// <summary>
    /// The UTC time the game and its in-process local servers start at, running on at the real pace; null: the system's
    /// clock. Tests play at an hour far from a daily reset or a week's end.
    /// </summary>
    public DateTime? ClockStart { get; init; }
    /// <summary>The user data folder (preferences, caches); the user's data folder when null.</summary>
    public string? DataDir { get; init; }

    public const string Usage = """
        usage: Vorna [--frames N] [--screenshot FILE] [--headless] [--font FILE] [--data DIR] [--showcase]
                     [--tour EN|ID|CN] [--tour-folder DIR] [--payload-key-file FILE] [--version-check URL;URL;URL] [--test-auth-host HOST]
                     [--hot-time off|HH:MM-HH:MM,...] [--clock YYYY-MM-DDTHH:MM:SSZ]
          --frames N         stop after N frames
          --screenshot FILE  write the last frame to FILE (.png or .bmp)
          --headless         run without a window
          --font FILE        font to draw with (default: the system's WenQuanYi Micro Hei)
          --data DIR         folder for preferences and caches
          --showcase         show every card face and the common widgets
          --tour LANGUAGE    play a scripted tour of every screen (EN, ID or CN) with a fresh --data folder,
                             keeping a screenshot and the screen checks' findings of each in --tour-folder
          --payload-key-file FILE      the web payload key (68 Base64 characters) is in FILE
          --version-check URL;URL;URL  the three version-check addresses (default: local servers in-process)
          --test-auth-host HOST        the test authentication host
          --hot-time LIST    the in-process local servers' daily hot-time windows: off, or UTC windows
                             HH:MM-HH:MM separated by commas (default 12:00-14:00,19:00-22:00)
          --clock TIME       start the game's and the local servers' clock at this UTC time (default: now)
        settings also come from vorna.settings.json beside the app (with the billing settings
        BillingProductIds and BillingPublicKey) and from VORNA_PAYLOAD_KEY, VORNA_VERSION_CHECK_URLS,
        VORNA_TEST_AUTH_HOST and VORNA_BILLING_PUBLIC_KEY
        """;

    /// <summary>Parses the flags; returns null with a message for anything it does not understand.</summary>
    public static AppOptions? Parse(string[] args, out string? error)
    {
        error = null;
        var o = new AppOptions();
        for (int i = 0; i < args.Length; i++)
        {
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--frames":
                    if (!long.TryParse(Next(), out var n) || n <= 0) { error = "--frames needs a positive number"; return null; }
                    o = o with { Frames = n }; break;
                case "--screenshot":
                    var s = Next(); if (s == null) { error = "--screenshot needs a file"; return null; }
                    o = o with { Screenshot = s }; break;
                case "--headless": o = o with { Headless = true }; break;
                case "--tour":
                    var t = Next()?.ToUpperInvariant();
                    if (t is not ("EN" or "ID" or "CN")) { error = "--tour needs a language: EN, ID or CN"; return null; }
                    o = o with { Tour = t }; break;
                case "--tour-folder":
                    var tf = Next(); if (tf == null) { error = "--tour-folder needs a folder"; return null; }
                    o = o with { TourFolder = tf }; break;
                case "--showcase": o = o with { Showcase = true }; break;
                case "--font":
                    var f = Next(); if (f == null) { error = "--font needs a file"; return null; }
                    o = o with { FontPath = f }; break;
                case "--data":
                    var d = Next(); if (d == null) { error = "--data needs a folder"; return null; }
                    o = o with { DataDir = d }; break;
                case "--payload-key-file":
                    var k = Next(); if (k == null) { error = "--payload-key-file needs a file"; return null; }
                    o = o with { PayloadKeyFile = k }; break;
                case "--version-check":
                    var v = Next(); if (v == null) { error = "--version-check needs addresses separated by ';'"; return null; }
                    o = o with { VersionCheckUrls = v.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) }; break;
                case "--test-auth-host":
                    var h = Next(); if (h == null) { error = "--test-auth-host needs a host"; return null; }
                    o = o with { TestAuthHost = h }; break;
                case "--hot-time":
                    var ht = Next(); if (ht == null) { error = "--hot-time needs " + Vorna.LocalServer.EventOptions.HotTimesSyntax; return null; }
                    try { o = o with { HotTimes = Vorna.LocalServer.EventOptions.ParseHotTimes(ht) }; }
                    catch (ArgumentException e) { error = e.Message; return null; }
                    break;
                case "--clock":
                    if (!DateTime.TryParseExact(Next(), "yyyy-MM-dd'T'HH:mm:ss'Z'", System.Globalization.CultureInfo.InvariantCulture,
                            System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal, out var clock))
                    { error = "--clock needs a UTC time: YYYY-MM-DDTHH:MM:SSZ"; return null; }
                    o = o with { ClockStart = clock }; break;
                case "-h": case "--help": error = ""; return null;
                default: error = $"unknown flag '{args[i]}'"; return null;
            }
        }
        return o;
    }
}
