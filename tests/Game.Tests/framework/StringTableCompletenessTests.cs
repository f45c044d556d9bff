/*
 * Reads the game's sources and JSON tables straight from the repository, not through
 * StringDataManager, so it must run below a folder that holds Vorna.sln. LiteralLookups pulls
 * category and key pairs out of source text, and Table loads one category in one language. The
 * tests gather problems in a list and assert at the end, so that one run reports many gaps at
 * once. Lookups built at run time are not seen by the scan; the test on PreData rows rebuilds some
 * such keys from the data.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests;

/// <summary>Every text the code asks for exists in all three languages, and the tables agree with each other.</summary>
public partial class StringTableCompletenessTests
{
    /// <summary>
    /// These serve both as folder names and as file name suffixes, as in ID/POPUPS_ID.json.
    /// </summary>
    static readonly string[] LanguageNames = ["EN", "ID", "CN"];

    // GetString("CATEGORY", "KEY") with literal arguments, with or without the class name in front.
    [GeneratedRegex("""GetString\s*\(\s*"(?<cat>[^"\\]+)"\s*,\s*"(?<key>[^"\\]+)"\s*\)""")]
    private static partial Regex LiteralLookup();

    /// <summary>
    /// Climbs from the test binaries' folder until a parent contains the solution file, so the
    /// result doesn't depend on the working directory or the build configuration.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Vorna.sln"))) return dir.FullName;
        throw new InvalidOperationException("Vorna.sln not found above " + AppContext.BaseDirectory);
    }

    static string StringFolder => Path.Combine(RepositoryRoot(), "src", "Game", "Resources", "JSON Data", "String");

    /// <summary>
    /// Upper-cases both parts because the game looks texts up in any letter case, while the
    /// dictionaries used here are case-sensitive and the tables keep upper-case keys.
    /// </summary>
    internal static IEnumerable<(string Category, string Key)> LiteralLookups(string source) =>
        LiteralLookup().Matches(source).Select(m => (m.Groups["cat"].Value.ToUpperInvariant(), m.Groups["key"].Value.ToUpperInvariant()));

    /// <summary>
    /// A missing file fails the calling test at once, whereas the source scan below records it as
    /// missing texts and carries on.
    /// </summary>
    static Dictionary<string, string> Table(string category, string language)
    {
        var file = Path.Combine(StringFolder, language, $"{category}_{language}.json");
        Assert.True(File.Exists(file), $"missing string table {language}/{category}_{language}.json");
        return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!;
    }

    /// <summary>
    /// Only categories listed in this file reach the key and translation comparisons, so a new
    /// table must be listed to be covered by them.
    /// </summary>
    static string[] Categories() =>
        JsonSerializer.Deserialize<string[]>(File.ReadAllText(Path.Combine(StringFolder, "StringCategories.json")))!;

    [Fact]
    public void ScannerFindsLiteralLookups()
    {
        // The second call has odd spacing and no class name. The third must be passed over: the
        // pattern wants the closing bracket right after the key, and there a plus sign follows.
        const string sample = """
            var a = StringDataManager.GetString("Popups", "lreconnect_retry");
            var b = GetString( "OTHER" ,"ON" );
            var c = StringDataManager.GetString("TUT", "TUT_PAGE_" + n); // built at run time: not checked
            """;
        Assert.Equal([("POPUPS", "LRECONNECT_RETRY"), ("OTHER", "ON")], LiteralLookups(sample));
    }

    [Fact]
    public void EveryLiteralLookupInTheGameSourcesHasATextInEachLanguage()
    {
        var missing = new List<string>();
        // The obj and bin folders hold build output, which is not part of the sources to be
        // checked.
        var sources = Directory.EnumerateFiles(Path.Combine(RepositoryRoot(), "src", "Game"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}"));
        // Caches each table by category and language. A missing file is stored as null, so it is
        // neither looked for again nor mistaken for a table not yet loaded.
        var tables = new Dictionary<(string, string), Dictionary<string, string>?>();
        foreach (var file in sources)
            foreach (var (category, key) in LiteralLookups(File.ReadAllText(file)))
                foreach (var language in LanguageNames)
                {
                    if (!tables.TryGetValue((category, language), out var table))
                    {
                        var path = Path.Combine(StringFolder, language, $"{category}_{language}.json");
                        tables[(category, language)] = table = File.Exists(path)
                            ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) : null;
                    }
                    // An absent table, an absent key and a blank text all count as missing.
                    if (table == null || string.IsNullOrWhiteSpace(table.GetValueOrDefault(key)))
                        missing.Add($"{language} {category}/{key} (asked for in {Path.GetFileName(file)})");
                }
        // Distinct folds repeated lookups within one file; the same key asked for in two files
        // stays as two lines, because each line names its file.
        Assert.True(missing.Count == 0, "texts missing:\n" + string.Join("\n", missing.Distinct()));
    }

    [Fact]
    public void EveryCategoryHasTheSameKeysInEachLanguage()
    {
        var problems = new List<string>();
        foreach (var category in Categories())
        {
            // The category is used as it stands in file names, and LiteralLookups upper-cases its
            // categories, so another spelling would not match.
            Assert.Equal(category.ToUpperInvariant(), category);
            var tables = LanguageNames.ToDictionary(l => l, l => Table(category, l));
            // The union of keys makes the check work in all directions: a key found only in ID is
            // reported for EN and for CN.
            var allKeys = tables.Values.SelectMany(t => t.Keys).ToHashSet();
            foreach (var (language, table) in tables)
            {
                problems.AddRange(allKeys.Where(k => string.IsNullOrWhiteSpace(table.GetValueOrDefault(k)))
                    .Select(k => $"{language} {category}/{k} missing"));
                problems.AddRange(table.Keys.Where(k => k != k.ToUpperInvariant()).Select(k => $"{language} {category}/{k} not upper case"));
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void OtherLanguagesAreTranslatedNotCopied()
    {
        // Names that are the same word in both languages (a brand, "OK", "Durian") may match; whole sentences may not.
        var copies = new List<string>();
        foreach (var category in Categories())
        {
            var en = Table(category, "EN");
            // Flags a text only if it has a space, is longer than 12 characters and equals the
            // English under the same key. "Try again" has a space but just 9 characters, so it may
            // match.
            foreach (var language in new[] { "ID", "CN" })
                copies.AddRange(Table(category, language)
                    .Where(p => p.Value.Contains(' ') && p.Value.Length > 12 && en.GetValueOrDefault(p.Key) == p.Value)
                    .Select(p => $"{language} {category}/{p.Key}"));
        }
        Assert.True(copies.Count == 0, "copied from English:\n" + string.Join("\n", copies));
    }

    [Fact]
    public void PreDataRowsHaveTheirNamesInEachLanguage()
    {
        var root = Path.Combine(RepositoryRoot(), "src", "Game", "Resources", "JSON Data", "PreData");
        // System.Text.Json skips public fields by default; IncludeFields makes it fill row data
        // that is held in fields.
        var opts = new JsonSerializerOptions { IncludeFields = true };
        List<T> Rows<T>(string name) => JsonSerializer.Deserialize<List<T>>(File.ReadAllText(Path.Combine(root, name + ".json")), opts)!;
        var missing = new List<string>();
        foreach (var language in LanguageNames)
        {
            var deco = Table("DECORATION", language);
            var prop = Table("PROPERTY", language);
            var ach = Table("ACHIEVEMENT", language);
            missing.AddRange(Rows<DecorationData>("DecorationData").Where(d => !deco.ContainsKey(d.ID.ToString())).Select(d => $"{language} DECORATION/{d.ID}"));
            foreach (var p in Rows<PropertyData>("PropertyData"))
            {
                // The category decides the key pattern: for PropertyID 7 a game item needs
                // GAMEITEM_TITLE7 and GAMEITEM_CONTENT7, any other property PROP7_NAME and
                // PROP7_DESC.
                var keys = p.PropertyType == PropertyCategory.GameItems
                    ? new[] { $"GAMEITEM_TITLE{p.PropertyID}", $"GAMEITEM_CONTENT{p.PropertyID}" }
                    : new[] { $"PROP{p.PropertyID}_NAME", $"PROP{p.PropertyID}_DESC" };
                // Only the key's presence is tested here; a blank text is caught by
                // EveryCategoryHasTheSameKeysInEachLanguage when the category is listed.
                missing.AddRange(keys.Where(k => !prop.ContainsKey(k)).Select(k => $"{language} PROPERTY/{k}"));
            }
            missing.AddRange(Rows<AchievementData>("AchievementData").Where(a => !ach.ContainsKey($"NAME_{a.AchievementID}")).Select(a => $"{language} ACHIEVEMENT/NAME_{a.AchievementID}"));
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
