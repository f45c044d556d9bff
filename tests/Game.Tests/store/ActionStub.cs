using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Vorna.Engine.Crypto;

namespace Vorna.Game.Tests.store;

/// <summary>
/// A loopback web API that answers each post by its "Action": the next queued body for that action,
/// else its standing body, else an empty reply. An action can be held until the test lets it go.
/// Keeps every decrypted request in arrival order.
/// </summary>
internal sealed class ActionStub : IDisposable
{
    readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    readonly PayloadCipher _cipher;
    readonly CancellationTokenSource _stop = new();
    readonly ConcurrentDictionary<string, ConcurrentQueue<string>> _queued = new();
    readonly ConcurrentDictionary<string, string> _standing = new();
    readonly ConcurrentDictionary<string, TaskCompletionSource> _held = new();
    readonly ConcurrentDictionary<string, int> _cuts = new();
    readonly List<JsonObject> _requests = new();

    public string BaseUrl { get; }

    public ActionStub(string key)
    {
        _cipher = PayloadCipher.FromSetting(key);
        _listener.Start();
        BaseUrl = "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    /// <summary>Answers <paramref name="action"/> with this JSON (encrypted) once, before any standing reply.</summary>
    public void Once(string action, string json) => Queue(action).Enqueue(_cipher.Encrypt(json));

    /// <summary>Answers <paramref name="action"/> with a server error once.</summary>
    public void ErrorOnce(string action, string code, string message = "msg-en") =>
        Queue(action).Enqueue(new JsonObject { ["ErrorCode"] = code, ["ErrorMessage"] = new JsonArray("" + message, message + "-id", message + "-cn") }.ToJsonString());

    /// <summary>Answers <paramref name="action"/> with this JSON whenever nothing is queued for it.</summary>
    public void Always(string action, string json) => _standing[action] = _cipher.Encrypt(json);

    /// <summary>Answers <paramref name="action"/> with this plain body whenever nothing is queued for it ("" for posts without data, such as GETs).</summary>
    public void AlwaysRaw(string action, string body) => _standing[action] = body;

    /// <summary>Closes the connection of the next request of <paramref name="action"/> without an answer (a lost reply).</summary>
    public void CutOnce(string action) => _cuts.AddOrUpdate(action, 1, (_, n) => n + 1);

    /// <summary>Holds every answer to <paramref name="action"/> until <see cref="Release"/>.</summary>
    public void Hold(string action) => _held[action] = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);

    public void Release(string action)
    {
        if (_held.TryRemove(action, out var gate)) gate.SetResult();
    }

    ConcurrentQueue<string> Queue(string action) => _queued.GetOrAdd(action, _ => new());

    /// <summary>The requests received so far, oldest first.</summary>
    public JsonObject[] Requests { get { lock (_requests) return _requests.ToArray(); } }

    /// <summary>The requests of one action.</summary>
    public JsonObject[] Sent(string action) => Requests.Where(r => (string?)r["Action"] == action).ToArray();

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
        var action = "";
        foreach (var pair in form.Split('&'))
        {
            var kv = pair.Split('=', 2);
            if (kv.Length == 2 && kv[0] == "Data" && _cipher.TryDecrypt(WebUtility.UrlDecode(kv[1]), out var plain))
            {
                var request = JsonNode.Parse(plain)!.AsObject();
                action = (string?)request["Action"] ?? "";
                lock (_requests) _requests.Add(request);
            }
        }
        if (_held.TryGetValue(action, out var gate)) await gate.Task;
        if (_cuts.TryGetValue(action, out var cuts) && cuts > 0 && _cuts.TryUpdate(action, cuts - 1, cuts)) return;
        var body = _queued.TryGetValue(action, out var q) && q.TryDequeue(out var b) ? b : _standing.GetValueOrDefault(action, "");
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: text/plain\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(head);
        await stream.WriteAsync(bytes);
    }

    public void Dispose()
    {
        _stop.Cancel();
        foreach (var gate in _held.Values) gate.TrySetResult();
        _listener.Stop();
    }
}
