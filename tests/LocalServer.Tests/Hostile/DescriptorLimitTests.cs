/*
 * Starts the built server as a child process under a lowered open-file limit, reads its port from
 * its output, and opens more idle connections than it can keep. The run passes if the server
 * reports a refusal, stays alive, and completes a handshake once the idle sockets are closed. Each
 * wait goes through Until and also ends when the server exits, so the assertion after it fails
 * with the server's output rather than a bare timeout.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Vorna.LocalServer.Tests.Hostile;

/// <summary>
/// The local server as its own program under a small open-file limit, flooded with idle connections: it must keep
/// a descriptor reserve (refusing connections) rather than run out of files and die. Linux only.
/// </summary>
[Collection(nameof(Game.LoadRun))]
public class DescriptorLimitTests
{
    /// <summary>
    /// The limit covers all descriptors of the process, the runtime's own files as well as sockets,
    /// so fewer than 420 connections can be enough to reach the reserve.
    /// </summary>
    const int FileLimit = 420, Connections = 300;

    /// <summary>
    /// Takes the server from the same configuration and framework as the running tests, found from
    /// the folder that holds the solution file.
    /// </summary>
    static string ServerDll()
    {
        var bin = new DirectoryInfo(AppContext.BaseDirectory);   // tests/LocalServer.Tests/bin/<configuration>/<framework>/
        string framework = bin.Name, configuration = bin.Parent!.Name;
        var root = bin;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Vorna.sln"))) root = root.Parent;
        Assert.NotNull(root);
        var dll = Path.Combine(root.FullName, "server", "LocalServer", "bin", configuration, framework, "Vorna.LocalServer.dll");
        Assert.True(File.Exists(dll), $"build the solution first: {dll} is missing");
        return dll;
    }

    [Fact]
    public async Task Idle_connections_past_the_open_file_limit_are_refused_and_the_server_lives_on()
    {
        if (!OperatingSystem.IsLinux()) return;
        var data = Directory.CreateTempSubdirectory("vorna-fd-").FullName;
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardError = true, RedirectStandardOutput = true };
        // The shell sets the limit, which the server inherits. Because exec replaces the shell,
        // the process watched and killed below is the server itself. The two paths are passed as
        // $0 and $1, so blanks in them do no harm. Port 0 lets the system pick a free port.
        foreach (var a in new[] { "-c", $"ulimit -n {FileLimit} && exec dotnet \"$0\" --http-port 0 --port 0 --data \"$1\"", ServerDll(), data })
            start.ArgumentList.Add(a);
        using var server = Process.Start(start)!;
        var lines = new List<string>();
        // Runs on other threads than the test, hence the lock; null data marks the end of a
        // stream.
        void Keep(object _, DataReceivedEventArgs e) { if (e.Data != null) lock (lines) lines.Add(e.Data); }
        server.ErrorDataReceived += Keep;
        server.OutputDataReceived += Keep;
        // Both streams must be read all the time, or a full pipe would block the server.
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        string Output() { lock (lines) return string.Join("\n", lines); }
        var held = new List<Socket>();
        try
        {
            int port = 0;
            await Until(() => (port = PortIn(Output())) > 0 || server.HasExited, "the server to start");
            Assert.False(server.HasExited, Output());
            for (int i = 0; i < Connections; i++)
            {
                var s = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                // Kept before connecting, so a socket whose connect fails is disposed as well.
                held.Add(s);
                try { s.Connect(IPAddress.Loopback, port); }
                catch (SocketException) { }
            }
            await Until(() => Output().Contains("refused a connection", StringComparison.Ordinal) || server.HasExited, "a refused connection");
            Assert.False(server.HasExited, Output());
            held.ForEach(s => s.Dispose());
            held.Clear();
            // Once the flood has gone, a good peer is served again.
            await Until(() =>
            {
                // The server may need a moment to release the closed sockets, so a failed
                // handshake returns false and is tried again.
                try
                {
                    using var peer = new HostileSocket(port);
                    peer.Hello();
                    return true;
                }
                catch (Exception e) when (e is SocketException or InvalidOperationException) { return server.HasExited; }
            }, "a handshake after the flood");
            Assert.False(server.HasExited, Output());
        }
        finally
        {
            held.ForEach(s => s.Dispose());
            // The server has to be gone before its data folder is deleted.
            if (!server.HasExited) server.Kill(entireProcessTree: true);
            await server.WaitForExitAsync();
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Returns 0 until the line with the port has been printed, which the caller takes as not
    /// ready.
    /// </summary>
    static int PortIn(string output)
    {
        var m = Regex.Match(output, @"master and game servers on port (\d+)");
        return m.Success ? int.Parse(m.Groups[1].Value) : 0;
    }

    static async Task Until(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "Timed out waiting for " + what);
            await Task.Delay(20);
        }
    }
}
