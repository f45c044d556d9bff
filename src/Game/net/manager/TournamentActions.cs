using System.Collections;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;
using static Vorna.Game.Net.ServerManager;

namespace Vorna.Game.Net;

/// <summary>
/// The tournament schedule, ranking and reward table: one routine that posts the action and reads the reply key
/// by key into the caller's record. A reply lacking a number or flag key ends the routine without a callback.
/// Main thread.
/// </summary>
internal sealed class TournamentActions(ServerManager m, WebGateway web)
{
    public IEnumerator HandRead<T>(string action, Func<JsonObject, T> read, Action<T>? callback)
    {
        var request = TokenRequest(action);
        request["Lang"] = (int)StringDataManager.ActiveLanguages;
        var outcome = new WebOutcome();
        yield return web.PostGameData(request, outcome);
        if (outcome.TransportError != null)
        {
            web.StandardFailure(outcome);
            m.Popups.ShowNotificationStorePopup(Text("NOTIFICATION", "NOT_CONNECTED_INTERNET"));
            yield break;
        }
        if (outcome.Error != null)
        {
            Debug.Log(outcome.Error.ToJson());
            web.FailureWithNotice(outcome);
            yield break;
        }
        if (outcome.Reply == null) yield break;
        NetLog.Reply(action, outcome.Reply);
        var o = JsonReply.ReadObject(outcome.Reply, action);
        if (o == null) yield break;
        T record;
        try { record = read(o); }
        catch (MissingReplyValueException e) { Debug.LogWarning(action + ": " + e.Message); yield break; }
        callback?.Invoke(record);
    }

    sealed class MissingReplyValueException(string key) : Exception($"\"{key}\" is missing or not of its type");

    internal static string? ReadText(JsonObject o, string key) => o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.String ? v.GetValue<string>() : null;

    internal static int ReadInt(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int i) ? i : throw new MissingReplyValueException(key);

    internal static long ReadLong(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out long l) ? l : throw new MissingReplyValueException(key);

    internal static bool ReadFlag(JsonObject o, string key) =>
        o[key] is JsonValue v && v.GetValueKind() is JsonValueKind.True or JsonValueKind.False ? v.GetValue<bool>() : throw new MissingReplyValueException(key);

    internal static List<TItem> ReadRows<TItem>(JsonObject o, string key, Func<JsonObject, TItem> read) =>
        o[key] is JsonArray a ? a.Select(n => n is JsonObject r ? read(r) : throw new MissingReplyValueException(key)).ToList() : new List<TItem>();
}
