using Vorna.Engine.Rendering;
using Vorna.Game.Framework;
using Vorna.Engine.Objects;

namespace Vorna.Game.Events;

/// <summary>The few pictures of the competition screens, painted once: arrows, the unranked badge and the medals of the first three places.</summary>
internal static class CompetitionArt
{
    static Sprite? _up, _down, _unranked;

    public static Sprite UpArrow => _up ??= Triangle("LeagueUpArrow", up: true, 60, 200, 80);
    public static Sprite DownArrow => _down ??= Triangle("LeagueDownArrow", up: false, 220, 60, 50);
    public static Sprite Unranked => _unranked ??= Disc("LeagueUnranked", 150, 150, 150);

    static Sprite? _banner, _bannerCn;

    /// <summary>The gold ribbon behind a popup's title; the Chinese title sits on a shorter one.</summary>
    public static Sprite Banner(bool chinese) => chinese ? _bannerCn ??= Bar("TitleBannerCn", 440, 56) : _banner ??= Bar("TitleBanner", 500, 56);

    /// <summary>A gold ribbon: folded tails behind a rounded band with a gloss and a darker rim.</summary>
    static Sprite Bar(string name, int w, int h)
    {
        var p = new Painter(w, h, GameSprites.TextMeasurer);
        Color gold = GameSprites.Palette.Gold, light = GameSprites.Palette.GoldLight, dark = GameSprites.Palette.GoldDark;
        p.Polygon([new(0, 10), new(34, 10), new(34, h - 4), new(0, h - 4), new(12, (h + 6) / 2f)], dark)
         .Polygon([new(w, 10), new(w - 34, 10), new(w - 34, h - 4), new(w, h - 4), new(w - 12, (h + 6) / 2f)], dark)
         .Rect(new Rect(20, 2, w - 40, h - 6), Color.Black.WithAlpha(0.3f), 12)
         .Rect(new Rect(20, 0, w - 40, h - 8), dark, 12)
         .Rect(new Rect(23, 3, w - 46, h - 14), gold, 10)
         .Rect(new Rect(30, 5, w - 60, (h - 14) / 2f), light.WithAlpha(0.55f), 8);
        return p.ToSprite(name);
    }

    static readonly Sprite?[] Medals = new Sprite?[3];

    /// <summary>The medal of place 1 (gold), 2 (silver) or 3 (bronze).</summary>
    public static Sprite Medal(int place) => Medals[place - 1] ??= place switch
    {
        1 => Disc("Medal1", 240, 196, 60),
        2 => Disc("Medal2", 200, 204, 214),
        _ => Disc("Medal3", 196, 124, 70),
    };

    static Sprite Triangle(string name, bool up, byte r, byte g, byte b)
    {
        var p = new Painter(32, 32, GameSprites.TextMeasurer);
        var c = new Color(r / 255f, g / 255f, b / 255f);
        System.Numerics.Vector2[] shape = up ? [new(16, 2), new(31, 22), new(22, 22), new(22, 31), new(10, 31), new(10, 22), new(1, 22)]
            : [new(16, 30), new(31, 10), new(22, 10), new(22, 1), new(10, 1), new(10, 10), new(1, 10)];
        // The arrow as a head and a shaft, each convex, over a soft shadow.
        p.Polygon([shape[0] + new System.Numerics.Vector2(1, 2), shape[1] + new System.Numerics.Vector2(1, 2), shape[6] + new System.Numerics.Vector2(1, 2)], Color.Black.WithAlpha(0.3f))
         .Polygon([shape[0], shape[1], shape[6]], c)
         .Polygon([shape[2], shape[3], shape[4], shape[5]], c)
         .Polygon([shape[0], shape[6], (shape[0] + shape[6]) / 2 + new System.Numerics.Vector2(0, up ? 6 : -6)], Color.White.WithAlpha(0.3f));
        return p.ToSprite(name);
    }

    /// <summary>A round badge: a rim, a face lit from the top left, a ring and a star; grey for unranked.</summary>
    static Sprite Disc(string name, byte r, byte g, byte b)
    {
        var p = new Painter(64, 64, GameSprites.TextMeasurer);
        var face = new Color(r / 255f, g / 255f, b / 255f);
        var rim = Color.Lerp(face, Color.Black, 0.4f);
        var centre = new System.Numerics.Vector2(32, 32);
        p.Circle(centre + new System.Numerics.Vector2(1, 2), 31, Color.Black.WithAlpha(0.3f))
         .Circle(centre, 31, rim)
         .RadialGradient(centre, 27, Color.Lerp(face, Color.White, 0.35f), face)
         .Ring(centre, 21, 2, rim.WithAlpha(0.7f))
         .Star(centre, 14, 6, Color.Lerp(face, Color.White, 0.6f))
         .Ellipse(new(23, 17), new(8, 4), Color.White.WithAlpha(0.45f));
        return p.ToSprite(name);
    }
}
