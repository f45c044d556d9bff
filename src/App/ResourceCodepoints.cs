/*
 * Scans the JSON files under a folder, then adds the fixed texts, into one set without duplicates.
 */
namespace Vorna.App;

/// <summary>Every character the shipped text resources use, so the window's font holds them all.</summary>
public static class ResourceCodepoints
{
    public static IEnumerable<int> Collect(string resourceRoot)
    {
        var set = new HashSet<int>();
        // A missing folder gives an empty set, without the fixed texts. From files, only code
        // points above 0x7E are kept.
        if (!Directory.Exists(resourceRoot)) return set;
        foreach (var file in Directory.EnumerateFiles(resourceRoot, "*.json", SearchOption.AllDirectories))
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
                if (rune.Value > 0x7E) set.Add(rune.Value);
        foreach (var rune in new[] { ShowcaseScene.FieldPlaceholder }.Concat(Vorna.Game.Startup.GameBootstrap.FixedTexts).SelectMany(l => l.EnumerateRunes())) set.Add(rune.Value);
        return set;
    }
}
