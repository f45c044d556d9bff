using System.Text.Json;

namespace Vorna.Game.Framework;

/// <summary>
/// Reads one language's string table regardless of the active language, for pictures painted with
/// a fixed language's words.
/// </summary>
internal static class LanguageTables
{
    public static string Word(Languages language, string category, string key)
    {
        var text = GameResources.Store.LoadText($"JSON Data/String/{language}/{category}_{language}");
        try
        {
            var table = text == null ? null : JsonSerializer.Deserialize<Dictionary<string, string>>(text);
            return table?.GetValueOrDefault(key) ?? "";
        }
        catch (JsonException) { return ""; }
    }
}
