using System.Text.Json;
using System.Text.Json.Nodes;
using Vorna.Game.Framework;
using Vorna.Game.Net;

namespace Vorna.Game.Account;

/// <summary>
/// Reads a property list reply {"Total": int, "Data": [{"PropertyID": int, "Quantity": int}, ...]}.
/// Entries beyond "Data" are not invented: the list holds at most as many entries as "Data" carries,
/// and an entry without a whole-number id is skipped with a log line.
/// </summary>
internal static class PropertyListReply
{
    public readonly record struct Entry(int PropertyID, int Quantity);

    public static List<Entry> Read(string? json)
    {
        var list = new List<Entry>();
        var o = JsonReply.ReadObject(json, "PropertyList");
        if (o == null) return list;
        int total = IntOf(o["Total"]) ?? 0;
        if (total <= 0 || o["Data"] is not JsonArray data) return list;
        if (total > data.Count) Debug.LogWarning($"PropertyList: Total {total} but {data.Count} entries; showing the entries");
        foreach (var node in data.Take(total))
        {
            if (node is not JsonObject e || IntOf(e["PropertyID"]) is not int id) { Debug.LogWarning("PropertyList: an entry has no PropertyID"); continue; }
            list.Add(new Entry(id, IntOf(e["Quantity"]) ?? 1));
        }
        return list;
    }

    internal static int? IntOf(JsonNode? node) =>
        node is JsonValue v && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue(out int n) ? n : null;
}
