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
        LocalServerOptions options;
        try { options = ParseArguments(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(Usage);
            return 2;
        }

        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) => { e.Cancel = true; stop.Cancel(); };
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop.Cancel(); });

        await using var host = new LocalServerHost();
        try { await host.StartAsync(options, cancellation: stop.Token); }
        catch (Exception e) when (e is FormatException or IOException or OperationCanceledException)
        {
            Log.Error("Local server could not start: " + e.Message);
            return 1;
        }
        Log.Info($"Version check and login address: {host.AuthUrl}; master and game servers on port {host.Game?.Port}; press Ctrl+C to stop");
        try { await Task.Delay(Timeout.Infinite, stop.Token); }
        catch (OperationCanceledException) { }
        await host.StopAsync();
        return 0;
    }

    const string Usage = "Options: --http-port N (0: free port) --port N (master and game servers; 0: free port) --data FOLDER --key-file FILE --master-host HOST --master-port N --version X.Y.Z";
    public const int DefaultRealtimePort = 9933;

    /// <summary>Reads the command line; the payload key comes from the key file, which is made on first run.</summary>
    public static LocalServerOptions ParseArguments(string[] args)
    {
        var options = new LocalServerOptions { HttpPort = 8080, DataFolder = "local-server-data", RealtimePort = DefaultRealtimePort };
        string? keyFile = null;
        for (int i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--http-port": options.HttpPort = Port(Next()); break;
                case "--data": options.DataFolder = Next(); break;
                case "--key-file": keyFile = Next(); break;
                case "--port": options.RealtimePort = Port(Next()); break;
                case "--master-host": options.MasterServerHost = options.Game.PublicHost = Next(); break;
                case "--master-port": options.MasterServerPort = Port(Next()); break;
                case "--version": options.CurrentVersion = Next(); break;
                default: throw new ArgumentException($"Unknown option {args[i]}");
            }
        }
        options.PayloadKey = ReadOrCreateKey(keyFile ?? Path.Combine(options.DataFolder!, KeyFileName));
        return options;
    }

    static int Port(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var port) && port <= 65535 ? port : throw new ArgumentException($"Not a port: {text}");

    /// <summary>The key-and-IV setting from the file; a new random one is written (readable by the owner only) when the file is missing.</summary>
    public static string ReadOrCreateKey(string path)
    {
        if (File.Exists(path)) return File.ReadAllText(path).Trim();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var key = PayloadCipher.GenerateSetting();
        var file = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) file.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using (var writer = new StreamWriter(path, System.Text.Encoding.ASCII, file)) writer.Write(key);
        Log.Info($"Made a new payload key in {path}; give the client the same setting");
        return key;
    }
}
