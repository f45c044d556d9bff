using Vorna.Engine.Realtime;

namespace Vorna.Game.Lobby;

/// <summary>
/// Lenient reads of the master server's lobby objects: a key is matched without regard to letter
/// case, a whole number is read whether it came as an int or a long, and a missing or mistyped
/// value reads as empty. Texts are cut to <see cref="MaxText"/> characters.
/// </summary>
internal static class LobbyData
{
    public const int MaxText = 64;

    static string? Key(DataObject o, string key)
    {
        if (o.ContainsKey(key)) return key;
        foreach (var k in o.GetKeys())
            if (string.Equals(k, key, StringComparison.OrdinalIgnoreCase)) return k;
        return null;
    }

    public static long Long(DataObject o, string key)
    {
        var k = Key(o, key);
        if (k == null) return 0;
        return o.GetDataType(k) switch
        {
            DataType.Long => o.GetLong(k),
            DataType.Int => o.GetInt(k),
            DataType.Short => o.GetShort(k),
            DataType.Byte => o.GetByte(k),
            _ => 0,
        };
    }

    public static int Int(DataObject o, string key)
    {
        var v = Long(o, key);
        return v > int.MaxValue || v < int.MinValue ? 0 : (int)v;
    }

    public static bool Bool(DataObject o, string key)
    {
        var k = Key(o, key);
        return k != null && o.GetBool(k);
    }

    public static string Text(DataObject o, string key)
    {
        var k = Key(o, key);
        var s = k == null ? null : o.GetUtfString(k);
        if (s == null) return "";
        return s.Length > MaxText ? s[..MaxText] : s;
    }

    public static DataObject? Object(DataObject o, string key)
    {
        var k = Key(o, key);
        return k == null ? null : o.GetDataObject(k);
    }

    /// <summary>The objects of an array of objects, at most <paramref name="max"/>; other elements are skipped.</summary>
    public static IEnumerable<DataObject> Objects(DataObject o, string key, int max)
    {
        var k = Key(o, key);
        var array = k == null ? null : o.GetDataArray(k);
        if (array == null) yield break;
        for (int i = 0, n = Math.Min(array.Size, max); i < n; i++)
            if (array.GetDataObject(i) is { } element) yield return element;
    }
}
