using System.Text.RegularExpressions;
using Vorna.Engine.Objects;
using Vorna.Engine.Testing;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// The screen checks as the game needs them: popups and panels drawn above their screen are layers
/// of their own (they may cover the screen below), and a label's text must come from the string
/// tables of the active language unless it is marked as a name or the server's words.
/// </summary>
public static partial class GameScreenChecks
{
    /// <summary>Checks that know the string tables of the language active now.</summary>
    public static ScreenChecks Create()
    {
        var known = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        var fragments = new List<string>();
        foreach (var table in StringDataManager.Instance.Categories.Values)
            foreach (var text in table.Values)
            {
                known.Add(text.Trim());
                foreach (var line in text.Split('\n')) known.Add(line.Trim());
                foreach (var part in Placeholder().Split(text)) if (part.Trim().Length >= 3) fragments.Add(part.Trim());
            }
        // A label may join known texts with spaces ("Pair" and a card's rank), and a grade's number is a roman numeral.
        bool IsWord(string token) => known.Contains(token) || RomanNumeral().IsMatch(token) || token.Count(char.IsLetter) < 3;
        bool IsKnown(string text)
        {
            var t = text.Trim();
            if (known.Contains(t)) return true;
            if (t.Split('\n').All(l => l.Trim().Length == 0 || known.Contains(l.Trim()))) return true;
            if (t.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries).All(IsWord)) return true;
            return fragments.Any(f => t.Contains(f, StringComparison.OrdinalIgnoreCase));
        }
        var foreign = ForeignWords();
        // A language's own name is written in that language whatever the active one (the language lists).
        string? Foreign(string text) => LanguageControl.DisplayNames.Contains(text.Trim())
            ? null
            : Word().Matches(text).Select(m => m.Value).FirstOrDefault(w => foreign.Contains(w));
        return new ScreenChecks { IsKnownText = IsKnown, LayerOf = LayerOf, ForeignWord = Foreign, ViewOf = ViewOf, MayCoverLayer = MayCoverLayer };
    }

    /// <summary>
    /// The words of the other languages' tables that the active language's tables never use: one of them in a
    /// translated label is a word left untranslated (a grade, league or event name included).
    /// </summary>
    static HashSet<string> ForeignWords()
    {
        static IEnumerable<string> Words() => StringDataManager.Instance.Categories.Values
            .SelectMany(t => t.Values).SelectMany(text => Word().Matches(Placeholder().Replace(text, " ")).Select(m => m.Value));
        var active = StringDataManager.ActiveLanguages;
        var own = new HashSet<string>(Words(), StringComparer.OrdinalIgnoreCase);
        var foreign = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        try
        {
            foreach (var other in Enum.GetValues<Languages>().Where(l => l != active))
            {
                StringDataManager.ActiveLanguages = other;
                foreign.UnionWith(Words().Where(w => !own.Contains(w)));
            }
        }
        finally { StringDataManager.ActiveLanguages = active; }
        return foreign;
    }

    /// <summary>A word in the Latin script long enough to belong to one language.</summary>
    [GeneratedRegex(@"\b[A-Za-z\u00C0-\u024F]{4,}\b")]
    private static partial Regex Word();

    /// <summary>A popup, or a panel drawn above the rest of its screen (a drop-down list, an in-room overlay), is a layer of its own.</summary>
    static GameObject LayerOf(GameObject o)
    {
        var a = o;
        for (; a.Parent != null; a = a.Parent) if (a.GetComponent<Popup>() != null || a.SortingOrder > 0) return a;
        return a;
    }

    /// <summary>
    /// A view is the part of a screen one of the game's behaviours owns (a board, a seat, a header, a list row): the nearest
    /// object at or above the given one that holds such a behaviour and has children. A behaviour on a label, a control or
    /// a lone picture only helps that one thing and makes no view.
    /// </summary>
    static GameObject ViewOf(GameObject o)
    {
        var a = o;
        for (; a.Parent != null; a = a.Parent)
            if (a.Children.Count > 0 && a.GetComponent<Text>() == null && a.GetComponent<Selectable>() == null
                && a.Behaviours.Any(b => b.GetType().Namespace?.StartsWith("Vorna.Game", StringComparison.Ordinal) == true))
                return a;
        return a;
    }

    /// <summary>
    /// A popup may lie over any other layer; over a popup lies only another popup, or a layer the screen draws above
    /// it by a higher drawing order of its own (an overlay the player opened over a window, such as the table's guide).
    /// </summary>
    static bool MayCoverLayer(GameObject plateLayer, GameObject contentLayer) =>
        plateLayer.GetComponent<Popup>() != null || contentLayer.GetComponent<Popup>() == null
        || (plateLayer.SortingOrder ?? 0) > (contentLayer.SortingOrder ?? 0);

    [GeneratedRegex(@"\{[0-9]+[^}]*\}|<[^>]*>")]
    private static partial Regex Placeholder();

    [GeneratedRegex("^[IVX]+$")]
    private static partial Regex RomanNumeral();
}
