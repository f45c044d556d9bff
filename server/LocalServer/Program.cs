/*
 * Runs the local server as a console process, from command line to orderly shutdown. Main turns
 * the arguments into options, starts a LocalServerHost and then waits on one cancellation token,
 * which Ctrl+C and SIGTERM both cancel and which the console reader also watches. Parsing does
 * more than read text: its last step loads the payload key and may create the key file and its
 * folder. Exit codes are 0 for help or a normal stop, 1 for a failed or cancelled start, and 2 for
 * bad arguments.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using Vorna.Engine.Crypto;
using Vorna.Engine.Logging;

namespace Vorna.LocalServer;

/// <summary>
/// The local web server as its own program:
/// <c>dotnet run --project server/LocalServer -- --http-port 8080 --data folder</c>. Stops on Ctrl+C or SIGTERM.
/// </summary>
public static class Program
{
    public const string KeyFileName = "payload-key.txt";

    public static async Task<int> Main(string[] args)
    {
        // Checked before parsing, so asking for help creates no key file. The scan covers every
        // argument, so "--data -h" prints the help too.
        if (args.Any(a => a is "--help" or "-h" or "-?"))
        {
            Console.Out.WriteLine(Usage);
            return 0;
        }
        LocalServerOptions options;
        try { options = ParseArguments(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }

        using var stop = new CancellationTokenSource();
        // Setting Cancel keeps the runtime from ending the process on the signal, which leaves
        // Main time to reach StopAsync.
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Cancel(); };
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop.Cancel(); });

        await using var host = new LocalServerHost();
        // A stop signal during startup surfaces here as OperationCanceledException, so it ends
        // with code 1 and not 0.
        try { await host.StartAsync(options, cancellation: stop.Token); }
        catch (Exception e) when (e is FormatException or IOException or OperationCanceledException)
        {
            Log.Error("Local server could not start: " + e.Message);
            return 1;
        }
        Log.Info($"Version check and login address: {host.AuthUrl}; master and game servers on port {host.Game?.Port}; press Ctrl+C to stop");
        var console = ReadConsoleCommands(host.Game, stop.Token);
        // An infinite delay completes only through the token, so the cancellation caught below is
        // the normal way out.
        try { await Task.Delay(Timeout.Infinite, stop.Token); }
        catch (OperationCanceledException) { }
        await host.StopAsync();
        await console;
        return 0;
    }

    /// <summary>Reads operator commands from the console until it closes or the server stops.</summary>
    static async Task ReadConsoleCommands(GameServers? game, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            string? line;
            try { line = await Console.In.ReadLineAsync(stop); }
            catch (OperationCanceledException) { return; }
            // Ending the reader does not stop the server, because Main waits on the token and not
            // on this task.
            if (line == null) return; // no console: input is closed
            if (line.Trim().Length > 0) Console.Out.WriteLine(RunConsoleCommand(game, line));
        }
    }

    /// <summary>
    /// One operator command: "broadcast TEXT" runs the announcement and "toast TEXT" the toast for every player
    /// in the lobby. Returns what the console shows.
    /// </summary>
    public static string RunConsoleCommand(GameServers? game, string line)
    {
        var text = line.Trim();
        // Splits at the first space only, so "toast  Hi all" gives the word "toast" and, after
        // trimming, the text "Hi all". The word is matched case-sensitively: "Toast" gets the help
        // line.
        int space = text.IndexOf(' ');
        var word = space < 0 ? text : text[..space];
        var rest = space < 0 ? "" : text[(space + 1)..].Trim();
        if (word is not ("broadcast" or "toast")) return ConsoleHelp;
        if (game == null) return "No master server runs here";
        if (rest.Length == 0) return $"{word} needs a text: {word} TEXT";
        if (word == "broadcast") game.Broadcast(rest);
        else game.Toast(rest);
        return $"Sent {word} to the players in the lobby";
    }

    public const string ConsoleHelp = "Commands: broadcast TEXT (the running announcement), toast TEXT (the running toast)";

    /// <summary>
    /// The defaults are typed into this text by hand, so a changed default in ParseArguments or
    /// DefaultRealtimePort must be changed here as well.
    /// </summary>
    public const string Usage = """
        Usage: dotnet run --project server/LocalServer -- [options]
        The local version check, web API, master and game servers, on 127.0.0.1. Ctrl+C or SIGTERM stops them.
        While it runs, type "broadcast TEXT" or "toast TEXT" to show an announcement or a toast to every player in the lobby.
          --http-port N      the web port (0: a free port; default 8080)
          --port N           the master and game servers' port (0: a free port; default 9933)
          --data FOLDER      where players.db and the payload key live (default local-server-data; owner-only)
          --key-file FILE    the payload key setting (default <data>/payload-key.txt; made on the first run)
          --master-host HOST the host announced for the master and game servers (default 127.0.0.1)
          --master-port N    the master port announced when no real-time server runs here
          --version X.Y.Z    the current client version (default 1.0.0)
          --guest-signups N  guest accounts one address may make a minute (default 30)
          --announcement TEXT  an announcement that runs for every player in the lobby every ten minutes
          --hot-time LIST    the daily hot-time windows: off, or UTC windows HH:MM-HH:MM separated by commas
                             (default 12:00-14:00,19:00-22:00)
          --help             this text
        """;
    public const int DefaultRealtimePort = 9933;

    /// <summary>Reads the command line; the payload key comes from the key file, which is made on first run.</summary>
    public static LocalServerOptions ParseArguments(string[] args)
    {
        var options = new LocalServerOptions { HttpPort = 8080, DataFolder = "local-server-data", RealtimePort = DefaultRealtimePort };
        string? keyFile = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop's own i++ then steps past it. When the option
            // comes last, i stays put and the message names the option. A value is not checked for
            // leading dashes: "--data --port" takes "--port" as the folder.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--http-port": options.HttpPort = Port(Next()); break;
                case "--data": options.DataFolder = Next(); break;
                case "--key-file": keyFile = Next(); break;
                case "--port": options.RealtimePort = Port(Next()); break;
                // One value fills two settings; the master server sends PublicHost to players as
                // the game server host of a table.
                case "--master-host": options.MasterServerHost = options.Game.PublicHost = Next(); break;
                case "--master-port": options.MasterServerPort = Port(Next()); break;
                case "--version": options.CurrentVersion = Next(); break;
                case "--guest-signups":
                    // Next() has already advanced i, so args[i] in the message is the rejected
                    // value. NumberStyles.None refuses signs and spaces, and n > 0 refuses "0".
                    options.GuestSignUpsPerMinute = int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
                        ? n : throw new ArgumentException($"Not a positive count: {args[i]}");
                    break;
                case "--announcement": options.Game.Events.Announcement = Next(); break;
                case "--hot-time": options.Game.Events.HotTimes = EventOptions.ParseHotTimes(Next()); break;
                default: throw new ArgumentException($"Unknown option {args[i]}");
            }
        }
        // Runs after the loop so that --data counts wherever it stands, and so that a bad option
        // throws before any key is written. An explicit --key-file wins over the data folder.
        options.PayloadKey = ReadOrCreateKey(keyFile ?? Path.Combine(options.DataFolder!, KeyFileName));
        return options;
    }

    /// <summary>
    /// No lower bound is needed, since NumberStyles.None already refuses a minus sign: "0" and
    /// "65535" pass, "-1" and "65536" throw.
    /// </summary>
    static int Port(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port <= 65535 ? port : throw new ArgumentException($"Not a port: {text}");

    /// <summary>The key-and-IV setting from the file; a new random one is written (readable by the owner only) when the file is missing.</summary>
    public static string ReadOrCreateKey(string path)
    {
        // An existing key is returned trimmed, so a trailing newline does no harm; its format is
        // not checked here.
        if (File.Exists(path)) return File.ReadAllText(path).Trim();
        // A new folder is made owner-only; a folder that exists (the user's own choice) is left as it is.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) PrivateFiles.EnsureFolder(folder);
        var key = PayloadCipher.GenerateSetting();
        // CreateNew throws if the file has appeared since the check above, so an existing key is
        // never overwritten.
        var file = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        // The mode applies as the file is created, leaving no moment with wider permissions.
        // Setting it on Windows would throw, hence the check.
        if (!OperatingSystem.IsWindows()) file.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var writer = new StreamWriter(path, System.Text.Encoding.ASCII, file)) writer.Write(key);
        Log.Info($"Made a new payload key in {path}; give the client the same setting");
        return key;
    }
}
