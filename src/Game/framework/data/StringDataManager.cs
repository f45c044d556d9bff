using System.Text.Json;
using Vorna.Engine.Logging;

namespace Vorna.Game.Framework;

/// <summary>
/// The localised texts: one table per category in the active language, looked up by
/// (category, key) in any letter case. Created on first use with English active.
/// </summary>
public sealed class StringDataManager
{
    static StringDataManager? m_instance { get => GameContext.State<PerGame>().m_instance; set => GameContext.State<PerGame>().m_instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public StringDataManager? m_instance;
    }
    Languages m_activeLanguages = Languages.EN;

    /// <summary>The tables of the active language: category name to (key to text).</summary>
    public Dictionary<string, Dictionary<string, string>> Categories { get; private set; } = new();

    StringDataManager() => loadData(Languages.EN);

    public static StringDataManager Instance => m_instance ??= new StringDataManager();

    /// <summary>Reading gives the active language; writing stores it and reloads every table for it.</summary>
    public static Languages ActiveLanguages
    {
        get => Instance.m_activeLanguages;
        set { Instance.m_activeLanguages = value; Instance.loadData(value); }
    }

    /// <summary>The text under (category, key) in the active language, or null when either is missing.</summary>
    public static string? GetString(string? Category, string? Key)
    {
        if (Category == null || Key == null) return null;
        var tables = Instance.Categories;
        return tables.TryGetValue(Category.ToUpperInvariant(), out var table)
            && table.TryGetValue(Key.ToUpperInvariant(), out var text) ? text : null;
    }

    /// <summary>The whole table of a category in the active language, or null.</summary>
    public static Dictionary<string, string>? GetCategory(string Category) =>
        Instance.Categories.TryGetValue(Category.ToUpperInvariant(), out var t) ? t : null;

    /// <summary>Loads the English tables without changing the active language.</summary>
    public static void LoadsData() => Instance.loadData(Languages.EN);

    /// <summary>
    /// The entry of a per-language list from the server (error or maintenance messages) for the
    /// active language; the first entry when the list is shorter; null for an empty or missing list.
    /// </summary>
    public static string? PickByLanguage(IReadOnlyList<string>? texts)
    {
        if (texts == null || texts.Count == 0) return null;
        int i = (int)ActiveLanguages;
        return i < texts.Count ? texts[i] : texts[0];
    }

    void loadData(Languages language)
    {
        var fresh = new Dictionary<string, Dictionary<string, string>>();
        var store = GameResources.Store;
        var list = store.LoadText("JSON Data/String/StringCategories");
        string[] categories = [];
        try { categories = list == null ? [] : JsonSerializer.Deserialize<string[]>(list) ?? []; }
        catch (JsonException e) { Log.Error($"String category list is not a JSON array of texts: {e.Message}"); }
        foreach (var category in categories)
        {
            var path = $"JSON Data/String/{language}/{category}_{language}";
            var text = store.LoadText(path);
            if (text == null) { Log.Warn($"String table {path} is missing; its texts show empty"); continue; }
            try { fresh[category] = JsonSerializer.Deserialize<Dictionary<string, string>>(text) ?? new(); }
            catch (JsonException e) { Log.Error($"String table {path} is not a JSON object of texts: {e.Message}"); }
        }
        Categories = fresh;
    }
}
