using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Vorna.Engine.Crypto;

namespace Vorna.Game.Tests;

/// <summary>
/// A loopback web API that stands in for the game's web servers. Each post is answered by its "Action": the next
/// reply queued for that action, else the next reply queued for any request, else the action's standing reply, else an
/// empty body (status 200). An action's answers can be held back until the test lets them go, and a request's
/// connection can be cut without an answer. Keeps each request's decrypted "Data" (to take, and in arrival order) and
/// each raw body.
/// </summary>
internal sealed class StubWebServer : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly PayloadCipher _cipher;
    readonly CancellationTokenSource _stop = new();
    readonly ConcurrentQueue<string> _bodies = new();
    readonly ConcurrentDictionary<string, ConcurrentQueue<string>> _byAction = new();
    readonly ConcurrentDictionary<string, string> _standing = new();
    readonly ConcurrentDictionary<string, TaskCompletionSource> _held = new();
    readonly ConcurrentDictionary<string, int> _waiting = new();
    readonly ConcurrentDictionary<string, int> _cuts = new();
    readonly List<JsonObject> _received = new();

    /// <summary>The requests not taken yet, oldest first.</summary>
    public ConcurrentQueue<JsonObject> Requests { get; } = new();
    /// <summary>Every request body as text (multipart posts are checked by their raw layout).</summary>
    public ConcurrentQueue<string> RawBodies { get; } = new();
    public string BaseUrl { get; }

    public StubWebServer(string key)
    {
        _cipher = PayloadCipher.FromSetting(key);
        _listener.Start();
        BaseUrl = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>Queues an encrypted JSON reply for the next request that has none queued for its action.</summary>
    public void Reply(string json) => _bodies.Enqueue(_cipher.Encrypt(json));

    /// <summary>Queues a plain body (an error report, garbage) for the next request that has none queued for its action.</summary>
    public void ReplyRaw(string body) => _bodies.Enqueue(body);

    /// <summary>Queues an encrypted reply for the next request of one action word, whatever the order requests arrive in.</summary>
    public void ReplyTo(string action, string json) => Queue(action).Enqueue(_cipher.Encrypt(json));

    /// <summary>Answers the next request of <paramref name="action"/> with a server error (its message in the three languages).</summary>
    public void ErrorOnce(string action, string code, string message = "msg-en") =>
        Queue(action).Enqueue(ErrorBody(code, message, message + "-id", message + "-cn"));

    /// <summary>Answers <paramref name="action"/> with this JSON whenever nothing is queued for it.</summary>
    public void Always(string action, string json) => _standing[action] = _cipher.Encrypt(json);

    /// <summary>Answers <paramref name="action"/> with this plain body whenever nothing is queued for it ("" for posts without data, such as GETs).</summary>
    public void AlwaysRaw(string action, string body) => _standing[action] = body;

    /// <summary>Closes the connection of the next request of <paramref name="action"/> without an answer (a lost reply).</summary>
    public void CutOnce(string action) => _cuts.AddOrUpdate(action, 1, (_, n) => n + 1);

    /// <summary>Holds every answer to <paramref name="action"/> until <see cref="Release"/>.</summary>
    public void Hold(string action) => _held[action] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>Lets the held answers to <paramref name="action"/> and every later one go.</summary>
    public void Release(string action)
    {
        if (_held.TryRemove(action, out var gate)) gate.SetResult();
    }

    /// <summary>How many requests of <paramref name="action"/> have arrived and wait for their held answer.</summary>
    public int Waiting(string action) => _waiting.GetValueOrDefault(action);

    ConcurrentQueue<string> Queue(string action) => _byAction.GetOrAdd(action, _ => new());

    /// <summary>Every request received so far, oldest first, taken or not.</summary>
    public JsonObject[] Received { get { lock (_received) return _received.ToArray(); } }

    /// <summary>The requests of one action received so far, taken or not.</summary>
    public JsonObject[] Sent(string action) => Received.Where(r => (string?)r["Action"] == action).ToArray();

    /// <summary>The requests not taken yet, oldest first; they are taken.</summary>
    public List<JsonObject> Take()
    {
        var list = new List<JsonObject>();
        while (Requests.TryDequeue(out var r)) list.Add(r);
        return list;
    }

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
            var text = Encoding.ASCII.GetString(buffer.ToArray());
            if (headerEnd < 0 && (headerEnd = text.IndexOf("\r\n\r\n", StringComparison.Ordinal)) >= 0)
            {
                foreach (var line in text[..headerEnd].Split("\r\n"))
                    if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim());
            }
            if (headerEnd >= 0 && buffer.Count >= headerEnd + 4 + length) break;
        }
        var form = Encoding.UTF8.GetString(buffer.ToArray(), headerEnd + 4, length);
        RawBodies.Enqueue(form);
        var action = "";
        foreach (var pair in form.Split('&'))
        {
            var kv = pair.Split('=', 2);
            if (kv.Length == 2 && kv[0] == "Data" && _cipher.TryDecrypt(WebUtility.UrlDecode(kv[1]), out var plain))
            {
                var request = JsonNode.Parse(plain)!.AsObject();
                action = (string?)request["Action"] ?? "";
                lock (_received) _received.Add(request);
                Requests.Enqueue(request);
            }
        }
        if (_held.TryGetValue(action, out var gate))
        {
            _waiting.AddOrUpdate(action, 1, (_, n) => n + 1);
            await gate.Task;
        }
        if (_cuts.TryGetValue(action, out var cuts) && cuts > 0 && _cuts.TryUpdate(action, cuts - 1, cuts)) return;
        string? body = null;
        if (_byAction.TryGetValue(action, out var mine)) mine.TryDequeue(out body);
        if (body == null && !_bodies.TryDequeue(out body)) body = _standing.GetValueOrDefault(action, "");
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(head);
        await stream.WriteAsync(bytes);
    }

    /// <summary>An address on which nothing listens.</summary>
    public static string ClosedAddress(string path = "/auth.php")
    {
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return "http://127.0.0.1:" + port + path;
    }

    public void Dispose()
    {
        _stop.Cancel();
        foreach (var gate in _held.Values) gate.TrySetResult();
        _listener.Stop();
    }
}
