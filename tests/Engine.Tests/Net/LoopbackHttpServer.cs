/*
 * Gives the web request tests a real HTTP peer whose replies they script. The constructor picks a
 * port, starts the listener and leaves AcceptLoop running, which hands each context to the handler
 * on its own task, so a slow handler does not hold up the next request. Dispose cancels Stopping
 * and closes the listener, which makes the pending accept throw and so ends the loop.
 */
using System.Net;
using System.Net.Sockets;

namespace Vorna.Engine.Tests.Net;

/// <summary>A tiny HTTP server on 127.0.0.1 that answers every request with the given handler.</summary>
sealed class LoopbackHttpServer : IDisposable
{
    readonly HttpListener _listener = new();
    readonly Func<HttpListenerContext, Task> _handler;
    readonly CancellationTokenSource _stop = new();

    public LoopbackHttpServer(Func<HttpListenerContext, Task> handler)
    {
        _handler = handler;
        Port = FreePort();
        _listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        _listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }
    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";
    public CancellationToken Stopping => _stop.Token;

    public static int FreePort()
    {
        // Port 0 lets the system choose; stopping the probe releases the port before it is
        // returned.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            _ = Task.Run(async () =>
            {
                // The response is closed even when the handler throws, so the client is not left
                // waiting.
                try { await _handler(context); }
                catch (Exception) { }
                finally { try { context.Response.Close(); } catch (Exception) { } }
            });
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}
