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
    /// <summary>The user data folder (preferences, caches); the user's data folder when null.</summary>
    public string? DataDir { get; init; }

    public const string Usage = """
        usage: Vorna [--frames N] [--screenshot FILE] [--headless] [--font FILE] [--data DIR] [--showcase]
          --frames N         stop after N frames
          --screenshot FILE  write the last frame to FILE (.png or .bmp)
          --headless         run without a window
          --font FILE        font to draw with (default: the system's WenQuanYi Micro Hei)
          --data DIR         folder for preferences and caches
          --showcase         show every card face and the common widgets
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
                case "--showcase": o = o with { Showcase = true }; break;
                case "--font":
                    var f = Next(); if (f == null) { error = "--font needs a file"; return null; }
                    o = o with { FontPath = f }; break;
                case "--data":
                    var d = Next(); if (d == null) { error = "--data needs a folder"; return null; }
                    o = o with { DataDir = d }; break;
                case "-h": case "--help": error = ""; return null;
                default: error = $"unknown flag '{args[i]}'"; return null;
            }
        }
        return o;
    }
}
