using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vorna.LocalServer;

/// <summary>Readers of the request shapes the lobby, social and store actions use beyond <see cref="ActionContext"/>'s own.</summary>
public static class ActionContextReaders
{
    /// <summary>The 64-bit whole-number value of a key that must be present.</summary>
    public static long Long(this ActionContext c, string key) =>
        c.Request[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out long n) ? n
        : throw new ActionError(ErrorCodes.BadParameter, $"\"{key}\" must be a whole number");

    /// <summary>A list of ids sent as JSON text inside a string value, such as "[12,34]"; at most 500 ids.</summary>
    public static long[] LongIdListText(this ActionContext c, string key)
    {
        var text = c.String(key);
        try
        {
            if (JsonNode.Parse(text) is JsonArray a && a.Count <= 500)
                return a.Select(n => n is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out long id) ? id
                    : throw new ActionError(ErrorCodes.BadParameter, $"\"{key}\" must list whole numbers")).ToArray();
        }
        catch (JsonException) { }
        throw new ActionError(ErrorCodes.BadParameter, $"\"{key}\" must be a JSON array text of ids");
    }

    /// <summary>As <see cref="LongIdListText"/> for 32-bit ids.</summary>
    public static int[] IdListText(this ActionContext c, string key) =>
        c.LongIdListText(key).Select(id => id is >= int.MinValue and <= int.MaxValue ? (int)id : throw new ActionError(ErrorCodes.BadParameter, $"\"{key}\" id out of range")).ToArray();

    /// <summary>An array of texts under a key that must be present; at most 500 entries.</summary>
    public static string[] StringArray(this ActionContext c, string key)
    {
        if (c.Request[key] is not JsonArray a || a.Count > 500) throw new ActionError(ErrorCodes.BadParameter, $"\"{key}\" must be an array of texts");
        return a.Select(n => ActionContext.TryText(n, out var text) ? text
            : throw new ActionError(ErrorCodes.BadParameter, $"\"{key}\" must be an array of texts")).ToArray();
    }

    /// <summary>The active language number of "Lang" (0 when missing or out of range).</summary>
    public static int Lang(this ActionContext c) => c.NamedLang() ?? 0;

    /// <summary>The language number "Lang" names, or null when it is missing, not a whole number or out of range.</summary>
    public static int? NamedLang(this ActionContext c) =>
        c.Request["Lang"] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int l) && l is >= 0 and <= 2 ? l : null;

    /// <summary>The language of the request, or when it names none, of the player's session (<see cref="SessionLanguages"/>).</summary>
    public static int SessionLang(this ActionContext c, PlayerRecord p) => c.NamedLang() ?? c.Store.Languages.Of(p.PlayerId);
}
