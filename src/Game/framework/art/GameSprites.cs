using System.Collections.Concurrent;
using System.Numerics;
using Vorna.Engine.Logging;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;

namespace Vorna.Game.Framework;

/// <summary>
/// The game's pictures. None ship as files: each sprite is painted in code the first time it is asked
/// for and kept. Resources "Images/..." (see <see cref="Names"/>); the card-face sheet of a set is a
/// <c>Sprite[]</c> resource at "Images/InRoom/CardImages/" + set. A name not in the catalogue gives a
/// visible placeholder and one logged line. Painting is pure and thread-safe.
/// </summary>
public static partial class GameSprites
{
    static readonly ConcurrentDictionary<string, Sprite> Cache = new();
    static readonly ConcurrentDictionary<string, bool> ReportedUnknown = new();
    static readonly Lazy<Dictionary<string, Func<Sprite>>> Catalogue = new(BuildCatalogue);

    /// <summary>The path of a set's face sheet and of its back, as the table screens build them.</summary>
    public const string CardImagesRoot = "Images/InRoom/CardImages/";

    /// <summary>
    /// Measures the text painted into sprites, so it is centred for the font that will draw it. The window
    /// backend sets its font's measurer here before the first sprite is painted; headless keeps the estimate.
    /// </summary>
    public static ITextMeasurer? TextMeasurer { get => GameContext.State<PerGame>().TextMeasurer; set => GameContext.State<PerGame>().TextMeasurer = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public ITextMeasurer? TextMeasurer;
    }

    /// <summary>Every sprite name in the catalogue.</summary>
    public static IEnumerable<string> Names => Catalogue.Value.Keys;

    public static bool Has(string name) => Catalogue.Value.ContainsKey(name);

    /// <summary>Registers the sprite and card-sheet loaders with the store.</summary>
    public static void Register(ResourceStore store)
    {
        store.RegisterLoader<Sprite>(Get);
        store.RegisterLoader<Sprite[]>(LoadSheet);
    }

    /// <summary>The sprite of that name, painted once; an unknown name gives the placeholder (logged once).</summary>
    public static Sprite Get(string name)
    {
        if (Cache.TryGetValue(name, out var s)) return s;
        if (Catalogue.Value.TryGetValue(name, out var paint)) return Cache.GetOrAdd(name, _ => paint());
        if (ReportedUnknown.TryAdd(name, true)) Log.Warn($"No picture named '{name}'; showing a placeholder");
        return Cache.GetOrAdd(name, Placeholder);
    }

    /// <summary>The 52 faces of a card set in card-number order (D1..D13, C1..C13, H1..H13, S1..S13), or null for another path.</summary>
    public static Sprite[]? LoadSheet(string path)
    {
        if (!path.StartsWith(CardImagesRoot, StringComparison.Ordinal)) return null;
        var set = path[CardImagesRoot.Length..];
        if (!CardSets.Contains(set)) return null;
        return CardCodes.Select(code => Get(FaceName(set, code))).ToArray();
    }

    /// <summary>A visible "missing picture" tile: magenta and black squares with a question mark.</summary>
    static Sprite Placeholder(string name)
    {
        var p = new Painter(64, 64, TextMeasurer);
        for (int y = 0; y < 4; y++)
        for (int x = 0; x < 4; x++)
            p.Rect(new(x * 16, y * 16, 16, 16), (x + y) % 2 == 0 ? new Color(1, 0, 1) : Color.Black);
        p.Circle(new(32, 32), 18, Color.White).TextCentered("?", new(32, 32), 28, Color.Black, bold: true);
        return p.ToSprite(name);
    }

    static Dictionary<string, Func<Sprite>> BuildCatalogue()
    {
        var c = new Dictionary<string, Func<Sprite>>(StringComparer.Ordinal);
        AddCards(c);
        AddInterface(c);
        AddIcons(c);
        AddTablePlay(c);
        AddAccount(c);
        AddRegistry(c);
        AddMenu(c);
        AddShowpieces(c);
        return c;
    }

    static Vector2 V(float x, float y) => new(x, y);
}
