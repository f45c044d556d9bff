using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Engine.Rendering;
using Vorna.Game.Framework;

namespace Vorna.Game.Net;

// Small steps the web-action families share: the token request, reply
// values read by type, and id lists written as JSON text.
public sealed partial class ServerManager
{
    /// <summary>The light blue of the purchase and claim fade messages.</summary>
    internal static Color FadeBlue => GameTheme.Notice;

    /// <summary>A request with "Action" first and the stored login token second.</summary>
    internal static JsonObject TokenRequest(string action)
    {
        var request = NewRequest(action);
        request["Token"] = StoredToken;
        return request;
    }

    /// <summary>An id list as compact JSON text, such as "[12,34]", for keys that carry it inside a string.</summary>
    internal static string IdListText(IEnumerable<int> ids) => new JsonArray(ids.Select(i => (JsonNode?)i).ToArray()).ToJsonString();

    /// <inheritdoc cref="IdListText(IEnumerable{int})"/>
    internal static string IdListText(IEnumerable<long> ids) => new JsonArray(ids.Select(i => (JsonNode?)i).ToArray()).ToJsonString();

    /// <summary>True when the current screen's root object carries this name.</summary>
    internal static bool CurrentSceneIs(string name) => SceneManager.CurrentScene?.GameObject.Name == name;

    /// <summary>A text value of a reply object, or the empty text when it is missing or not text.</summary>
    internal static string TextOf(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : "";

    /// <summary>A whole-number value of a reply object, or null when it is missing or not a whole number.</summary>
    internal static long? LongOf(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out long n) ? n : null;
}
