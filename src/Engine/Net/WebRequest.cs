using System.Net.Http.Headers;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;

namespace Vorna.Engine.Net;

/// <summary>
/// One HTTP exchange that a routine can wait on (<c>yield return request.Send(world)</c>). The transfer
/// runs on the thread pool; its outcome is handed to the main thread through <see cref="World.Post"/>,
/// so <see cref="IsDone"/> and the result properties change only on the main thread, at the start of a frame.
/// Certificates are checked by the platform's standard validation. Bodies are never logged.
/// </summary>
public sealed class WebRequest : IAsyncOperation
{
    /// <summary>Time allowed for the whole exchange unless a request sets its own.</summary>
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);
    /// <summary>Largest body accepted unless a request sets its own; a longer one is a transport error.</summary>
    public const int DefaultMaxResponseBytes = 16 * 1024 * 1024;

    static readonly Lazy<HttpClient> SharedClient = new(() => new HttpClient(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AutomaticDecompression = System.Net.DecompressionMethods.All,
    })
    { Timeout = System.Threading.Timeout.InfiniteTimeSpan });

    readonly Func<HttpRequestMessage> _build;
    readonly CancellationTokenSource _abort = new();
    bool _sent;

    WebRequest(string method, string url, Func<HttpRequestMessage> build)
    {
        Method = method;
        Url = url;
        _build = build;
    }

    /// <summary>A form post of text fields (application/x-www-form-urlencoded), not yet sent.</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields)
    {
        var uri = CheckUrl(url);
        var copy = fields.ToList();
        return new WebRequest("POST", url, () => new HttpRequestMessage(HttpMethod.Post, uri) { Content = new FormUrlEncodedContent(copy) });
    }

    /// <summary>A multipart form post (text fields and files, in the order given), not yet sent.</summary>
    public static WebRequest PostMultipart(string url, IEnumerable<WebFormPart> parts)
    {
        var uri = CheckUrl(url);
        var copy = parts.ToList();
        return new WebRequest("POST", url, () =>
        {
            var content = new MultipartFormDataContent();
            foreach (var p in copy)
            {
                if (p.IsFile)
                {
                    var file = new ByteArrayContent(p.FileBytes!);
                    file.Headers.ContentType = MediaTypeHeaderValue.Parse(p.ContentType);
                    content.Add(file, p.Name, p.FileName ?? p.Name);
                }
                else content.Add(new StringContent(p.Value ?? ""), p.Name);
            }
            return new HttpRequestMessage(HttpMethod.Post, uri) { Content = content };
        });
    }

    /// <summary>A GET whose body is read as text and as bytes (pictures and other downloads), not yet sent.</summary>
    public static WebRequest Get(string url)
    {
        var uri = CheckUrl(url);
        return new WebRequest("GET", url, () => new HttpRequestMessage(HttpMethod.Get, uri));
    }

    static Uri CheckUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            throw new ArgumentException("Not an absolute http or https address: " + url, nameof(url));
        return uri;
    }

    /// <summary>"GET" or "POST".</summary>
    public string Method { get; }
    /// <summary>The address as given; never logged by this class.</summary>
    public string Url { get; }
    /// <summary>Time allowed for the whole exchange, connection and body included. Set before <see cref="Send"/>.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;
    /// <summary>Largest body accepted. Set before <see cref="Send"/>.</summary>
    public int MaxResponseBytes { get; set; } = DefaultMaxResponseBytes;

    /// <summary>
    /// True once the outcome has been handed to the main thread, or once <see cref="Timeout"/> has passed on the
    /// world's clock (then the exchange is abandoned with a time-out error); changes only on the main thread.
    /// </summary>
    public bool IsDone
    {
        get
        {
            if (!_done && _world != null && _world.Clock.RealtimeSinceStartup >= _deadline) TimeOut();
            return _done;
        }
    }

    World? _world;
    double _deadline;
    bool _done;
    /// <summary>The HTTP status code, or 0 when no response arrived.</summary>
    public int StatusCode { get; private set; }
    /// <summary>The body as UTF-8 text (empty when none arrived).</summary>
    public string Text { get; private set; } = "";
    /// <summary>The body's bytes (empty when none arrived).</summary>
    public byte[] Bytes { get; private set; } = [];
    /// <summary>The transport error: no response, a network failure, a time-out, an oversized body or an HTTP error status; null on success.</summary>
    public string? Error { get; private set; }
    /// <summary>True when done without a transport error.</summary>
    public bool Succeeded => IsDone && Error == null;

    /// <summary>The background transfer, finished just before its outcome is posted (for tests that must wait for the wire).</summary>
    internal Task? Transfer { get; private set; }

    /// <summary>Starts the exchange on the thread pool and returns this request to yield on. Main thread; call once.</summary>
    public WebRequest Send(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (_sent) throw new InvalidOperationException($"This request was already sent; build a new one with {nameof(WebRequest)}.{nameof(PostForm)}, {nameof(Get)} or {nameof(PostMultipart)}");
        _sent = true;
        var max = MaxResponseBytes;
        // The time-out runs on the world's clock, so a test can drive it without waiting.
        _world = world;
        _deadline = world.Clock.RealtimeSinceStartup + Timeout.TotalSeconds;
        Transfer = Task.Run(async () =>
        {
            var outcome = await RunAsync(max).ConfigureAwait(false);
            world.Post(() => Complete(outcome));
        });
        return this;
    }

    void TimeOut()
    {
        Complete(new Outcome(0, [], $"Request timed out after {Timeout.TotalSeconds:0.###} s"));
        _abort.Cancel();
    }

    /// <summary>Gives up on the exchange; it completes with the error "Request aborted". Any thread.</summary>
    public void Abort() => _abort.Cancel();

    async Task<Outcome> RunAsync(int max)
    {
        try
        {
            using var message = _build();
            using var response = await SharedClient.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, _abort.Token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (response.Content.Headers.ContentLength > max)
                return new Outcome(status, [], $"Response body of {response.Content.Headers.ContentLength} bytes is over the limit of {max}");
            var body = await ReadCappedAsync(response.Content, max, _abort.Token).ConfigureAwait(false);
            if (body == null) return new Outcome(status, [], $"Response body is over the limit of {max} bytes");
            string? error = response.IsSuccessStatusCode ? null : $"HTTP/{response.Version} {status} {response.ReasonPhrase}".TrimEnd();
            return new Outcome(status, body, error);
        }
        catch (OperationCanceledException) when (_abort.IsCancellationRequested)
        {
            return new Outcome(0, [], "Request aborted");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidOperationException or FormatException)
        {
            return new Outcome(0, [], Describe(e));
        }
    }

    static async Task<byte[]?> ReadCappedAsync(HttpContent content, int max, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > max) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    static string Describe(Exception e)
    {
        var text = e.Message;
        for (var inner = e.InnerException; inner != null; inner = inner.InnerException) text += " (" + inner.Message + ")";
        return text;
    }

    void Complete(Outcome outcome)
    {
        if (_done) return; // timed out already: the late outcome is dropped
        StatusCode = outcome.Status;
        Bytes = outcome.Body;
        Text = System.Text.Encoding.UTF8.GetString(outcome.Body);
        Error = outcome.Error;
        _done = true;
    }

    readonly record struct Outcome(int Status, byte[] Body, string? Error);
}
