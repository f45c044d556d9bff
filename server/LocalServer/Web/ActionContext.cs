using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>
/// What an action handler gets: the decrypted request object, the store, the settings and this server's
/// own address. The typed readers answer a missing or mistyped key with <see cref="ErrorCodes.BadParameter"/>.
/// </summary>
public sealed class ActionContext(JsonObject request, PlayerStore store, LocalServerOptions options, ServerAddress self, IReadOnlyList<UploadedFile> files)
{
    /// <summary>The request as the client sent it; "Action" is its first key.</summary>
    public JsonObject Request { get; } = request;
    public PlayerStore Store { get; } = store;
    public LocalServerOptions Options { get; } = options;
    /// <summary>The scheme, host and port this server is reached at.</summary>
    public ServerAddress Self { get; } = self;
    /// <summary>File parts of a multipart post (the picture upload); empty otherwise.</summary>
    public IReadOnlyList<UploadedFile> Files { get; } = files;
    /// <summary>The caller's IP address as text (empty when unknown), for limits per address.</summary>
    public string RemoteAddress { get; init; } = "";

    /// <summary>The text value of a key that must be present.</summary>
    public string String(string key) => TryText(Request[key], out var text) ? text : throw Bad(key, "text");

    /// <summary>
    /// True when the node is a JSON text that is valid UTF-16; a text holding a lone surrogate ("\ud800") is
    /// refused like any other malformed value rather than failing the request.
    /// </summary>
    public static bool TryText(JsonNode? node, out string text)
    {
        text = "";
        if (node is not JsonValue v || v.GetValueKind() != JsonValueKind.String) return false;
        try
        {
            text = v.GetValue<string>();
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>The text value of a key that may be missing (null then); a present non-text value is an error.</summary>
    public string? OptionalString(string key) => Request.ContainsKey(key) ? String(key) : null;

    /// <summary>The 32-bit whole-number value of a key that must be present.</summary>
    public int Int(string key) =>
        Value(key) is { } v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i) ? i : throw Bad(key, "whole number");

    /// <summary>The array of 32-bit whole numbers under a key that must be present.</summary>
    public int[] IntArray(string key)
    {
        if (Request[key] is not JsonArray array) throw Bad(key, "array of whole numbers");
        var result = new int[array.Count];
        for (int i = 0; i < array.Count; i++)
            result[i] = array[i] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int n) ? n : throw Bad(key, "array of whole numbers");
        return result;
    }

    /// <summary>
    /// The player whose login token the request carries as "Token"; an unknown token is <see cref="ErrorCodes.InvalidToken"/>.
    /// A request that also names its language in "Lang" makes it the language of the player's session.
    /// </summary>
    public PlayerRecord TokenPlayer()
    {
        var p = Store.Accounts.FindByToken(String("Token")) ?? throw new ActionError(ErrorCodes.InvalidToken, "unknown login token");
        if (this.NamedLang() is { } lang) Store.Languages.Remember(p.PlayerId, lang);
        return p;
    }

    JsonValue? Value(string key) => Request[key] as JsonValue;

    static ActionError Bad(string key, string type) => new(ErrorCodes.BadParameter, $"\"{key}\" must be a {type}");
}

/// <summary>A file part of a multipart post.</summary>
public sealed record UploadedFile(string FieldName, string FileName, byte[] Bytes);

/// <summary>A scheme, host and port, written as "scheme://host:port".</summary>
public sealed record ServerAddress(string Scheme, string Host, int Port)
{
    public string BaseUrl => $"{Scheme}://{Host}:{Port}";
}
