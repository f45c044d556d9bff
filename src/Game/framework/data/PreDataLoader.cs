using System.Text.Json;

namespace Vorna.Game.Framework;

/// <summary>Reads the pre-data tables shipped under "JSON Data/PreData/": JSON arrays of records whose keys are the field names.</summary>
internal static class PreDataLoader
{
    public const string Folder = "JSON Data/PreData/";

    static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>The rows of a table in file order; a missing or unreadable table throws <see cref="InvalidDataException"/>.</summary>
    public static List<T> LoadList<T>(string name)
    {
        var text = GameResources.Store.LoadText(Folder + name)
            ?? throw new InvalidDataException($"Pre-data table '{name}' is missing from {Folder}");
        try
        {
            return JsonSerializer.Deserialize<List<T>>(text, Options)
                ?? throw new InvalidDataException($"Pre-data table '{name}' is null");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"Pre-data table '{name}' is not a JSON array of {typeof(T).Name}: {e.Message}", e);
        }
    }

    /// <summary>Adds the rows of a table to <paramref name="map"/> by key, in file order; a repeated key throws, leaving the rows before it.</summary>
    public static void LoadInto<TKey, T>(string name, Dictionary<TKey, T> map, Func<T, TKey> key) where TKey : notnull
    {
        foreach (var row in LoadList<T>(name))
            if (!map.TryAdd(key(row), row))
                throw new InvalidDataException($"Pre-data table '{name}' repeats the key {key(row)}");
    }
}
