using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Channels;

namespace Vorna.App.Tests.EndToEnd;

/// <summary>
/// A TCP relay on 127.0.0.1 between the client and one port of the local servers, standing in for a bad
/// network: each connection belongs to a named link (told apart by a marker in the client's first bytes,
/// such as a zone name), and each link's <see cref="LinkFaults"/> can be switched while a test runs.
/// Faults run on wall time: the relay sits between real sockets.
/// </summary>
internal sealed class FaultProxy : IAsyncDisposable
{
    /// <summary>The link of connections that carry none of the markers (or of every connection when none are given).</summary>
    public const string OtherLink = "other";
    const int ChunkBytes = 1024;
    const int SniffBytes = 4096;

    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly (byte[] Marker, string Link)[] _markers;
    readonly Dictionary<string, LinkFaults> _links = [];
    readonly CancellationTokenSource _stop = new();
    readonly List<Relay> _relays = [];
    readonly Task _accepting;

    /// <param name="markers">Text the client sends early on a connection, and the link such connections belong to.</param>
    public FaultProxy(params (string Marker, string Link)[] markers)
    {
        _markers = markers.Select(m => (Encoding.UTF8.GetBytes(m.Marker), m.Link)).ToArray();
        foreach (var link in markers.Select(m => m.Link).Append(OtherLink)) _links.TryAdd(link, new LinkFaults(this, link));
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _accepting = Task.Run(AcceptAsync);
    }

    /// <summary>The port the client is sent to.</summary>
    public int Port { get; }
    /// <summary>The server port behind the relay; set it before the first connection (and again after a server moves).</summary>
    public int UpstreamPort { get; set; }

    /// <summary>While set, the server looks down: each new connection is closed at once, before any byte.</summary>
    public bool Refusing { get; set; }

    /// <summary>The faults of one link.</summary>
    public LinkFaults this[string link] => _links[link];
    /// <summary>The faults of connections that carry no marker.</summary>
    public LinkFaults Other => _links[OtherLink];
    /// <summary>Every link, for faults on all of them at once.</summary>
    public IEnumerable<LinkFaults> Links => _links.Values;

    internal Relay[] RelaysOf(LinkFaults link)
    {
        lock (_relays) return _relays.Where(r => r.Link == link).ToArray();
    }

    async Task AcceptAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            Socket client;
            try { client = await _listener.AcceptSocketAsync(_stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(() => ServeAsync(client));
        }
    }

    async Task ServeAsync(Socket client)
    {
        client.NoDelay = true;
        var server = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            if (Refusing) throw new SocketException((int)SocketError.ConnectionRefused);
            await server.ConnectAsync(IPAddress.Loopback, UpstreamPort, _stop.Token);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException)
        {
            client.Close();
            server.Dispose();
            return;
        }
        var relay = new Relay(this, client, server, _markers.Length == 0 ? Other : null);
        lock (_relays) _relays.Add(relay);
        try { await relay.RunAsync(_stop.Token); }
        finally
        {
            lock (_relays) _relays.Remove(relay);
        }
    }

    /// <summary>The link of a connection whose client has sent <paramref name="length"/> bytes so far; null while it is not known yet.</summary>
    LinkFaults? Classify(byte[] seen, int length)
    {
        foreach (var (marker, link) in _markers)
            if (seen.AsSpan(0, length).IndexOf(marker) >= 0) return _links[link];
        return length >= SniffBytes ? Other : null;
    }

    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync();
        _listener.Stop();
        foreach (var r in _relays.ToArray()) r.Close();
        try { await _accepting; } catch (OperationCanceledException) { }
        _stop.Dispose();
    }

    /// <summary>One client connection and its server connection, relayed both ways through the link's faults.</summary>
    internal sealed class Relay(FaultProxy proxy, Socket client, Socket server, LinkFaults? link)
    {
        readonly byte[] _sniffed = new byte[SniffBytes];
        int _sniffedLength;
        int _closed;
        int _replyBudget = -1;
        bool _silentLoss;
        int _awaitingReply;
        public LinkFaults? Link { get; private set; } = link;

        public async Task RunAsync(CancellationToken stop)
        {
            using var done = CancellationTokenSource.CreateLinkedTokenSource(stop);
            var up = Pump(client, server, toServer: true, done.Token);
            var down = Pump(server, client, toServer: false, done.Token);
            await Task.WhenAny(up, down);
            Close();
            await done.CancelAsync();
            await Task.WhenAll(up.ContinueWith(_ => { }, TaskScheduler.Default), down.ContinueWith(_ => { }, TaskScheduler.Default));
        }

        /// <summary>Closes both sides at once.</summary>
        public void Close()
        {
            if (Interlocked.Exchange(ref _closed, 1) == 1) return;
            foreach (var s in new[] { client, server })
            {
                try { s.Shutdown(SocketShutdown.Both); } catch (SocketException) { } catch (ObjectDisposedException) { }
                s.Close();
            }
        }

        /// <summary>Reads one side, stamps each chunk with when it may leave, and writes it to the other side in order.</summary>
        async Task Pump(Socket from, Socket to, bool toServer, CancellationToken token)
        {
            var queue = Channel.CreateUnbounded<(byte[] Bytes, long DueTicks)>(new UnboundedChannelOptions { SingleReader = true, SingleWriter = true });
            var writer = WriteAsync(queue.Reader, to, toServer, token);
            var buffer = new byte[ChunkBytes];
            try
            {
                while (true)
                {
                    int n = await from.ReceiveAsync(buffer, SocketFlags.None, token);
                    if (n == 0) break;
                    if (toServer && Link == null) Sniff(buffer, n);
                    var faults = Link ?? proxy.Other;
                    faults.Touch();
                    // A client's bytes after a reply (or first on the connection) start a new request.
                    if (toServer && Interlocked.Exchange(ref _awaitingReply, 1) == 0 && faults.TakeReplyLoss() is { } loss)
                        (_replyBudget, _silentLoss) = loss;
                    if (faults.Drops(toServer)) continue; // half-open: the bytes are lost, the connection stays
                    queue.Writer.TryWrite((buffer[..n], Stopwatch.GetTimestamp() + faults.OneWayDelayTicks));
                }
            }
            catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException) { }
            queue.Writer.TryComplete();
            try { await writer; } catch (Exception e) when (e is SocketException or OperationCanceledException or ObjectDisposedException) { }
        }

        async Task WriteAsync(ChannelReader<(byte[] Bytes, long DueTicks)> queue, Socket to, bool toServer, CancellationToken token)
        {
            await foreach (var (bytes, due) in queue.ReadAllAsync(token))
            {
                await WaitUntilAsync(due, token);
                var faults = Link ?? proxy.Other;
                await faults.WaitWhileStalledAsync(token);
                if (faults.Drops(toServer)) continue;
                int sent = 0;
                while (sent < bytes.Length)
                {
                    if (!toServer) Volatile.Write(ref _awaitingReply, 0);
                    int n = toServer ? bytes.Length - sent : TakeReplyBytes(bytes.Length - sent);
                    if (n == 0 && _silentLoss) break; // the rest of the reply vanishes; the connection stays
                    if (n == 0) { Close(); return; }
                    n = Math.Min(n, faults.BytesPerSecond > 0 ? Math.Max(1, faults.BytesPerSecond / 20) : n);
                    sent += await to.SendAsync(bytes.AsMemory(sent, n), SocketFlags.None, token);
                    if (faults.BytesPerSecond > 0) await Task.Delay(TimeSpan.FromSeconds((double)n / faults.BytesPerSecond), token);
                }
            }
        }

        /// <summary>How many of <paramref name="wanted"/> reply bytes may go now; 0 means cut the connection here.</summary>
        int TakeReplyBytes(int wanted)
        {
            int budget = Volatile.Read(ref _replyBudget);
            if (budget < 0) return wanted;
            int n = Math.Min(wanted, budget);
            Volatile.Write(ref _replyBudget, budget - n);
            return n;
        }

        void Sniff(byte[] buffer, int n)
        {
            int take = Math.Min(n, SniffBytes - _sniffedLength);
            buffer.AsSpan(0, take).CopyTo(_sniffed.AsSpan(_sniffedLength));
            _sniffedLength += take;
            Link = proxy.Classify(_sniffed, _sniffedLength);
        }
    }

    static async Task WaitUntilAsync(long dueTicks, CancellationToken token)
    {
        var wait = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), dueTicks);
        if (wait > TimeSpan.Zero) await Task.Delay(wait, token);
    }

    /// <summary>The faults of one link; every setter takes effect at once on the link's open connections. Any thread.</summary>
    internal sealed class LinkFaults(FaultProxy proxy, string name)
    {
        readonly object _gate = new();
        long _stallUntil;
        bool _dropToServer, _dropToClient;
        int _lossSkip, _lossKeep = -1;
        bool _lossSilent;
        int _latencyMs;
        long _lastActivity;

        public string Name { get; } = name;
        /// <summary>Added to each direction (half the round trip).</summary>
        public int OneWayLatencyMs { get => Volatile.Read(ref _latencyMs); set => Volatile.Write(ref _latencyMs, value); }
        /// <summary>Bandwidth cap of each direction; 0: none.</summary>
        public int BytesPerSecond { get; set; }
        /// <summary>How many connections of this link are open now.</summary>
        public int OpenConnections => proxy.RelaysOf(this).Length;

        internal long OneWayDelayTicks => OneWayLatencyMs * Stopwatch.Frequency / 1000;

        /// <summary>Holds every byte of this link for <paramref name="length"/>, then lets them through in order.</summary>
        public void Stall(TimeSpan length)
        {
            lock (_gate) _stallUntil = Stopwatch.GetTimestamp() + (long)(length.TotalSeconds * Stopwatch.Frequency);
        }

        /// <summary>Drops bytes silently in one or both directions while the connections stay open; false, false heals the link.</summary>
        public void HalfOpen(bool dropToServer = true, bool dropToClient = true)
        {
            lock (_gate) (_dropToServer, _dropToClient) = (dropToServer, dropToClient);
        }

        /// <summary>Closes both sides of every open connection of this link.</summary>
        public void Cut()
        {
            foreach (var r in proxy.RelaysOf(this)) r.Close();
        }

        /// <summary>
        /// Loses the reply to a coming request (for HTTP links): the request after the next <paramref name="skip"/>
        /// ones reaches the server, and of its reply only <paramref name="keepBytes"/> bytes get through; then its
        /// connection is closed (<paramref name="silently"/> false) or the rest never comes (true).
        /// </summary>
        public void LoseReply(int skip, int keepBytes, bool silently)
        {
            lock (_gate) (_lossSkip, _lossKeep, _lossSilent) = (skip, keepBytes, silently);
        }

        /// <summary>True once no byte has moved on this link for <paramref name="quiet"/>.</summary>
        public bool IdleFor(TimeSpan quiet) => Stopwatch.GetElapsedTime(Volatile.Read(ref _lastActivity)) >= quiet;

        internal void Touch() => Volatile.Write(ref _lastActivity, Stopwatch.GetTimestamp());

        /// <summary>Counts a new request; the one the armed loss is for takes it. Null for every other request.</summary>
        internal (int KeepBytes, bool Silently)? TakeReplyLoss()
        {
            lock (_gate)
            {
                if (_lossKeep < 0) return null;
                if (_lossSkip-- > 0) return null;
                var loss = (_lossKeep, _lossSilent);
                _lossKeep = -1;
                return loss;
            }
        }

        internal bool Drops(bool toServer)
        {
            lock (_gate) return toServer ? _dropToServer : _dropToClient;
        }


        internal async Task WaitWhileStalledAsync(CancellationToken token)
        {
            while (true)
            {
                long until;
                lock (_gate) until = _stallUntil;
                if (Stopwatch.GetTimestamp() >= until) return;
                await WaitUntilAsync(until, token);
            }
        }
    }
}
