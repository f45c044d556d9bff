/*
 * Plays the web server for client tests over a bare TcpListener, so that a test decides each
 * reply. The constructor starts listening and runs AcceptLoop in the background, which hands each
 * connection to its own Serve task. Serve reads one request, records it, picks a queued reply and
 * closes the connection. The queues are concurrent because the test fills and reads them while
 * those tasks run. Replies should be queued before the client sends its request.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Vorna.Engine.Crypto;

namespace Vorna.Game.Tests.net;

/// <summary>
/// A loopback HTTP endpoint that answers every post with the next queued body (status 200) and keeps
/// each request's decrypted "Data" so tests can read what the client sent.
/// </summary>
internal sealed class StubWebServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly ConcurrentQueue<string> _bodies = new();
    readonly PayloadCipher _cipher;
    readonly CancellationTokenSource _stop = new();

    public ConcurrentQueue<JsonObject> Requests { get; } = new();
    /// <summary>Every request body as text (multipart posts are checked by their raw layout).</summary>
    public ConcurrentQueue<string> RawBodies { get; } = new();
    public string BaseUrl { get; }

    public StubWebServer(string key)
    {
        _cipher = PayloadCipher.FromSetting(key);
        // The listener must be started first: port 0 lets the system choose, and the real port is
        // known only after that.
        _listener.Start();
        BaseUrl = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>Queues a plain body (an error report, garbage).</summary>
    public void ReplyRaw(string body) => _bodies.Enqueue(body);

    /// <summary>Queues an encrypted JSON reply.</summary>
    public void Reply(string json) => _bodies.Enqueue(_cipher.Encrypt(json));

    /// <summary>
    /// These queues are looked at before the general one, so parallel requests cannot take each
    /// other's replies.
    /// </summary>
    readonly ConcurrentDictionary<string, ConcurrentQueue<string>> _byAction = new();

    /// <summary>Queues an encrypted reply for the next request of one action word, whatever the order requests arrive in.</summary>
    public void ReplyTo(string action, string json) => _byAction.GetOrAdd(action, _ => new()).Enqueue(_cipher.Encrypt(json));

    public static string ErrorBody(string code, params string[] messages) =>
        new JsonObject { ["ErrorCode"] = code, ["ErrorMessage"] = new JsonArray(messages.Select(m => (JsonNode?)m).ToArray()) }.ToJsonString();

    async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        // Disposing the client at the end closes the socket, as the Connection: close header
        // promises.
        using var _ = client;
        var stream = client.GetStream();
        var buffer = new List<byte>();
        var chunk = new byte[8192];
        int headerEnd = -1, length = 0;
        while (true)
        {
            int n = await stream.ReadAsync(chunk);
            if (n == 0) return;
            buffer.AddRange(chunk.AsSpan(0, n).ToArray());
            // ASCII decoding gives one character per byte, so an index found in the text is also
            // valid in the byte buffer.
            var text = Encoding.ASCII.GetString(buffer.ToArray());
            if (headerEnd < 0 && (headerEnd = text.IndexOf("\r\n\r\n", StringComparison.Ordinal)) >= 0)
            {
                foreach (var line in text[..headerEnd].Split("\r\n"))
                    if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim());
            }
            // A request can arrive in several reads, so reading goes on until the headers, the 4
            // bytes of the blank line and the announced body are all there. Without a
            // Content-Length the body counts as empty.
            if (headerEnd >= 0 && buffer.Count >= headerEnd + 4 + length) break;
        }
        var form = Encoding.UTF8.GetString(buffer.ToArray(), headerEnd + 4, length);
        RawBodies.Enqueue(form);
        string? action = null;
        foreach (var pair in form.Split('&'))
        {
            var kv = pair.Split('=', 2);
            // A body without a Data field that decrypts leaves action null; it is then found only
            // in RawBodies and answered from the general queue.
            if (kv.Length == 2 && kv[0] == "Data" && _cipher.TryDecrypt(WebUtility.UrlDecode(kv[1]), out var plain))
            {
                var request = JsonNode.Parse(plain)!.AsObject();
                action = request["Action"]?.GetValue<string>();
                Requests.Enqueue(request);
            }
        }
        string? body = null;
        if (action != null && _byAction.TryGetValue(action, out var mine)) mine.TryDequeue(out body);
        // With nothing queued the client still gets status 200, with an empty body.
        if (body == null) body = _bodies.TryDequeue(out var b) ? b : "";
        var bytes = Encoding.UTF8.GetBytes(body);
        // The length counts encoded bytes, not characters, which differ for non-ASCII text.
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(head);
        await stream.WriteAsync(bytes);
    }

    /// <summary>An address on which nothing listens.</summary>
    public static string ClosedAddress(string path = "/auth.php")
    {
        // Binds a free port only to learn its number, then releases it so that connections there
        // are refused.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return "http://127.0.0.1:" + port + path;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
