using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

/// <summary>
/// Reads web replies into their records: keys are the fields' names exactly (letter case counts),
/// a missing key leaves the field's initial value, unknown keys are ignored. A reply that does not
/// fit its record gives null and one log line naming the record, never the reply itself.
/// </summary>
public static class JsonReply
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        NumberHandling = JsonNumberHandling.Strict,
    };

    /// <summary>The record read from <paramref name="json"/>, or null when it cannot be read.</summary>
    public static T? Read<T>(string? json, string what) where T : class
    {
        if (string.IsNullOrEmpty(json)) { Debug.LogWarning($"{what}: empty reply"); return null; }
        try { return JsonSerializer.Deserialize<T>(json, Options); }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Debug.LogWarning($"{what}: the reply could not be read ({e.GetType().Name} at {PathOf(e)})");
            return null;
        }
    }

    /// <summary>The reply as a JSON object, or null (with a log line) when it is not one.</summary>
    public static JsonObject? ReadObject(string? json, string what)
    {
        try
        {
            if (JsonNode.Parse(json ?? "") is JsonObject o) return o;
        }
        catch (JsonException) { }
        Debug.LogWarning($"{what}: the reply is not a JSON object");
        return null;
    }

    /// <summary>Writes a record as compact JSON with its field names as keys.</summary>
    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    static string PathOf(Exception e) => e is JsonException je && je.Path != null ? je.Path : "?";
}
