using System.Net;
using System.Net.Sockets;

namespace Vorna.Game.Tests.account;

/// <summary>
/// A loopback relay in front of another web endpoint that keeps each request until <see cref="Release"/> is called,
/// so a test can let game time pass while an answer is on its way.
/// </summary>
internal sealed class HeldReplyServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly Uri _target;
    readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    readonly CancellationTokenSource _stop = new();
    int _held;

    public HeldReplyServer(string targetBaseUrl)
    {
        _target = new Uri(targetBaseUrl);
        _listener.Start();
        BaseUrl = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public string BaseUrl { get; }

    /// <summary>Requests that have arrived and wait for <see cref="Release"/>.</summary>
    public int Held => Volatile.Read(ref _held);

    /// <summary>Lets every held request and every later one through.</summary>
    public void Release() => _released.TrySetResult();

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Relay(client));
        }
    }

    async Task Relay(TcpClient client)
    {
        using var held = client;
        var inbound = client.GetStream();
        using var upstream = new TcpClient();
        await upstream.ConnectAsync(_target.Host, _target.Port);
        var outbound = upstream.GetStream();
        // The request goes on at once; its answer is kept back until the release.
        var request = inbound.CopyToAsync(outbound);
        Interlocked.Increment(ref _held);
        await _released.Task;
        try { await outbound.CopyToAsync(inbound); }
        catch (IOException) { }
        await request;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _released.TrySetResult();
    }
}
