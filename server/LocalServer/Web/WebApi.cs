using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Vorna.Engine.Crypto;
using Vorna.Engine.Logging;

namespace Vorna.LocalServer;

/// <summary>
/// The web API: reads the form field "Data" (Base64 of the encrypted JSON request), finds the action in the
/// endpoint's table and answers with the encrypted reply, or with a plain error report when anything fails.
/// Logs one line per request (endpoint and action word), never a body, token or password.
/// </summary>
public sealed class WebApi
{
    public const string AuthPath = "/auth.php";
    public const string GameDataPath = "/GameData.php";
    public const string UploadPath = "/Upload.php";
    /// <summary>Largest request body accepted (the picture upload is the largest).</summary>
    public const long MaxRequestBytes = 4 * 1024 * 1024;

    static readonly JsonDocumentOptions StrictJson = new() { AllowDuplicateProperties = false };

    readonly PayloadCipher _cipher;
    readonly PlayerStore _store;
    readonly LocalServerOptions _options;

    public WebApi(PayloadCipher cipher, PlayerStore store, LocalServerOptions options)
    {
        _cipher = cipher;
        _store = store;
        _options = options;
        Auth = new ActionTable(AuthPath);
        GameData = new ActionTable(GameDataPath);
        Upload = new ActionTable(UploadPath);
        VersionActions.Register(this);
        AuthActions.Register(this);
        ProfileActions.Register(this);
        LeagueActions.Register(this);
        SpecialEventActions.Register(this);
        WebActionFamilies.Register(this);
    }

    /// <summary>Actions of the authentication endpoint (version check, registration, logins).</summary>
    public ActionTable Auth { get; }
    /// <summary>Actions of the game-data endpoint (everything else).</summary>
    public ActionTable GameData { get; }
    /// <summary>Actions of the upload endpoint (posts with a file part).</summary>
    public ActionTable Upload { get; }

    public IEnumerable<ActionTable> Tables => [Auth, GameData, Upload];

    /// <summary>This server's own address, set by the host once the port is bound.</summary>
    public ServerAddress Self { get; set; } = new("http", "127.0.0.1", 0);

    /// <summary>Serves one post to an endpoint; runs on a Kestrel thread.</summary>
    public async Task HandleAsync(HttpContext http, ActionTable table)
    {
        var (reply, action) = await ServeAsync(http, table);
        Log.Info($"web {table.Path} {action}");
        http.Response.StatusCode = StatusCodes.Status200OK;   // errors travel in the body; a status error would read as a transport failure
        http.Response.ContentType = reply.IsError ? "application/json; charset=utf-8" : "text/plain; charset=utf-8";
        await http.Response.WriteAsync(reply.Body);
    }

    async Task<(Reply Reply, string Action)> ServeAsync(HttpContext http, ActionTable table)
    {
        string? data;
        IReadOnlyList<UploadedFile> files = [];
        try
        {
            if (!http.Request.HasFormContentType) return (Error(ErrorCodes.UnreadableRequest), "(no form)");
            var form = await http.Request.ReadFormAsync(http.RequestAborted);
            data = form["Data"].Count == 1 ? form["Data"][0] : null;
            if (form.Files.Count > 0) files = await ReadFilesAsync(form.Files, http.RequestAborted);
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // Whatever the form's fault (a bad body, an unsupported charset such as utf-7), the answer is the error report.
            return (Error(ErrorCodes.UnreadableRequest), $"(unreadable form: {e.GetType().Name})");
        }
        if (string.IsNullOrEmpty(data)) return (Error(ErrorCodes.UnreadableRequest), "(no Data)");

        JsonObject request;
        try
        {
            // A key that appears twice at any level makes the request unreadable rather than ambiguous.
            request = JsonNode.Parse(_cipher.Decrypt(data), documentOptions: StrictJson) as JsonObject ?? throw new JsonException("not an object");
        }
        catch (Exception e) when (e is CryptographicException or JsonException)
        {
            return (Error(ErrorCodes.UnreadableRequest), "(undecryptable)");
        }

        if (!ActionContext.TryText(request["Action"], out var action)) return (Error(ErrorCodes.BadParameter), "(no Action)");
        if (!table.TryGet(action, out var handler)) return (Error(ErrorCodes.UnknownAction), LogSafe(action) + " (unknown)");

        try
        {
            var context = new ActionContext(request, _store, _options, Self, files) { RemoteAddress = http.Connection.RemoteIpAddress?.ToString() ?? "" };
            var reply = handler(context);
            return (new Reply(_cipher.Encrypt(reply.ToJsonString()), false), action);
        }
        catch (ActionError e)
        {
            return (Error(e.Code), $"{action} -> {e.Code}");
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Error($"web {table.Path} {action} failed: {e.GetType().Name}: {Log.Quote(e.Message, 300)}");
            return (Error(ErrorCodes.ServerFault), action);
        }
    }

    static async Task<IReadOnlyList<UploadedFile>> ReadFilesAsync(IFormFileCollection parts, CancellationToken token)
    {
        var files = new List<UploadedFile>();
        foreach (var part in parts)
        {
            using var buffer = new MemoryStream();
            await part.CopyToAsync(buffer, token);
            files.Add(new UploadedFile(part.Name, part.FileName, buffer.ToArray()));
        }
        return files;
    }

    // An action word the client made up goes to the log only as plain letters, digits and underscores.
    static string LogSafe(string word) =>
        word.Length is > 0 and <= 64 && word.All(c => char.IsAsciiLetterOrDigit(c) || c == '_') ? word : "(unprintable)";

    static Reply Error(string code) => new(ErrorCodes.Report(code).ToJsonString(), true);

    readonly record struct Reply(string Body, bool IsError);
}
