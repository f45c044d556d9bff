/*
 * Holds the shared colours and the recipes for the interface's larger pieces: felt, panels,
 * buttons, coins, chips, profile pictures, medals and frames. AddInterface stores one delegate per
 * sprite name, and running a delegate calls a helper that paints on a new Painter and returns its
 * sprite. Nothing is cached here, so a second run paints again. Panel and Button also set the
 * sprite's border after painting. The loops build their keys from small tables, so a new table row
 * adds new names.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

public static partial class GameSprites
{
    /// <summary>The colours the painted interface shares.</summary>
    public static class Palette
    {
        /// <summary>
        /// Felt blends these three from dark at the corners to light in the middle, so they need to
        /// stay in order of brightness.
        /// </summary>
        public static readonly Color Felt = new(0.05f, 0.36f, 0.2f);
        public static readonly Color FeltLight = new(0.09f, 0.47f, 0.27f);
        public static readonly Color FeltDark = new(0.02f, 0.2f, 0.11f);
        public static readonly Color Gold = new(0.93f, 0.74f, 0.32f);
        public static readonly Color GoldLight = new(1f, 0.88f, 0.5f);
        public static readonly Color GoldDark = new(0.62f, 0.45f, 0.12f);
        public static readonly Color Foul = new(0.78f, 0.16f, 0.16f);
        /// <summary>
        /// The fourth value is alpha: both panel fills let a little of what lies behind them show
        /// through.
        /// </summary>
        public static readonly Color PanelFill = new(0.07f, 0.24f, 0.16f, 0.96f);
        public static readonly Color PanelDark = new(0.03f, 0.12f, 0.08f, 0.92f);
        public static readonly Color Cream = new(0.99f, 0.96f, 0.87f);
        public static readonly Color Blue = new(0.2f, 0.45f, 0.8f);
        public static readonly Color Gray = new(0.45f, 0.47f, 0.48f);
    }

    /// <summary>The default profile picture for a gender number (0 male, 1 female, 2 other; others as 2).</summary>
    public static string DefaultProfileName(int gender) => "Images/Profile/Default_" + (gender is 0 or 1 ? gender : 2);

    /// <summary>
    /// Name becomes the end of the sprite name, so "Gold" yields "Images/UI/ButtonGold" and
    /// "Images/UI/ButtonGoldPressed". Edge is both the rim and the colour a pressed face is
    /// darkened towards.
    /// </summary>
    static readonly (string Name, Color Face, Color Edge)[] ButtonColours =
    [
        ("Gold", new(0.93f, 0.72f, 0.25f), new(0.6f, 0.4f, 0.08f)),
        ("Green", new(0.2f, 0.65f, 0.32f), new(0.08f, 0.36f, 0.16f)),
        ("Red", new(0.82f, 0.2f, 0.2f), new(0.5f, 0.08f, 0.08f)),
        ("Blue", new(0.22f, 0.5f, 0.85f), new(0.1f, 0.26f, 0.52f)),
        ("Gray", new(0.55f, 0.57f, 0.58f), new(0.3f, 0.31f, 0.32f)),
    ];

    static readonly (string Name, Color Colour)[] ChipColours =
    [
        ("Red", new(0.8f, 0.15f, 0.15f)), ("Blue", new(0.18f, 0.4f, 0.8f)), ("Green", new(0.15f, 0.6f, 0.3f)),
        ("Black", new(0.12f, 0.12f, 0.14f)), ("Gold", new(0.88f, 0.66f, 0.2f)),
    ];

    static void AddInterface(Dictionary<string, Func<Sprite>> c)
    {
        c["Images/UI/White"] = () => new Painter(8, 8, TextMeasurer).Rect(new(0, 0, 8, 8), Color.White).ToSprite("Images/UI/White");
        // Felt, CardGlow and Diamond take no name and hold it as a constant instead, which must
        // match the key used here.
        c["Images/UI/Felt"] = Felt;
        c["Images/UI/Panel"] = () => Panel("Images/UI/Panel", Palette.PanelFill, Palette.Gold);
        c["Images/UI/PanelDark"] = () => Panel("Images/UI/PanelDark", Palette.PanelDark, Palette.GoldDark);
        c["Images/UI/PanelLight"] = () => Panel("Images/UI/PanelLight", Palette.Cream, Palette.Gold);
        c["Images/UI/PanelFoul"] = () => Panel("Images/UI/PanelFoul", new(0.35f, 0.06f, 0.06f, 0.95f), Palette.Foul);
        c["Images/UI/Seat"] = () => Panel("Images/UI/Seat", new(0.02f, 0.15f, 0.09f, 0.85f), Palette.GoldDark);
        foreach (var (n, face, edge) in ButtonColours)
        {
            var name = "Images/UI/Button" + n;
            // The two states share one canvas size and border, so swapping them does not change
            // the button's measurements.
            c[name] = () => Button(name, face, edge, pressed: false);
            c[name + "Pressed"] = () => Button(name + "Pressed", face, edge, pressed: true);
        }
        c["Images/UI/CardGlow"] = CardGlow;
        // Both coin keys use the same drawing, but each has its own delegate and paints its own
        // sprite.
        c["Images/Common/Coin"] = () => Coin("Images/Common/Coin");
        c["Images/Common/coin_symbol"] = () => Coin("Images/Common/coin_symbol");
        c["Images/Common/Diamond"] = Diamond;
        foreach (var (n, colour) in ChipColours)
        {
            var name = "Images/Common/Chip" + n;
            c[name] = () => Chip(name, colour);
        }
        (string, Color)[] genders = [("0", new(0.25f, 0.45f, 0.75f)), ("1", new(0.85f, 0.4f, 0.55f)), ("2", new(0.45f, 0.5f, 0.5f))];
        // These keys are the three names DefaultProfileName can return. Only "1" passes true for
        // the long hair.
        foreach (var (g, colour) in genders)
        {
            var name = "Images/Profile/Default_" + g;
            c[name] = () => Profile(name, colour, g == "1");
        }
        (string, Color, Color)[] medals = [("Gold", Palette.Gold, Palette.GoldDark), ("Silver", new(0.8f, 0.82f, 0.85f), new(0.5f, 0.52f, 0.55f)), ("Bronze", new(0.8f, 0.5f, 0.25f), new(0.5f, 0.3f, 0.12f))];
        foreach (var (n, face, edge) in medals)
        {
            var name = "Images/Medals/" + n;
            c[name] = () => Medal(name, face, edge, null);
        }
        for (int i = 1; i <= 40; i++)
        {
            var name = $"Images/Achievements/Arch{i:D2}";
            // A for loop has a single i for all its passes, so a delegate that captured i would
            // see 41 after the loop. The copy keeps each number: pass 7 gives the key ending in
            // "Arch07" and the label "7", without the zero.
            var number = i;
            c[name] = () => Medal(name, Palette.Gold, Palette.GoldDark, number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        c["Images/Frames/Avatar"] = () => Frame("Images/Frames/Avatar", Palette.Gold, 6);
        c["Images/Frames/AvatarGold"] = () => Frame("Images/Frames/AvatarGold", Palette.GoldLight, 10);
        c["Images/Frames/AvatarVip"] = () => Frame("Images/Frames/AvatarVip", new(0.7f, 0.4f, 0.9f), 10);
        // League frames by grade (bronze to legend) and division (a heavier ring for a higher division).
        Color[] leagues = [new(0.7f, 0.45f, 0.25f), new(0.75f, 0.77f, 0.8f), Palette.Gold, new(0.3f, 0.8f, 0.75f), new(0.35f, 0.55f, 0.95f), new(0.7f, 0.4f, 0.9f), new(0.95f, 0.3f, 0.3f)];
        // Seven colours with three divisions each give 21 frames, numbered from 1.
        for (int i = 0; i < leagues.Length * 3; i++)
        {
            var name = "Images/League/Frame" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Whole-number division picks the colour and the remainder picks the width, which is
            // 6, 9 or 12. For i = 5 that is the second colour at width 12, under the name
            // "Images/League/Frame6".
            var (colour, width) = (leagues[i / 3], 6 + i % 3 * 3);
            c[name] = () => Frame(name, colour, width);
        }
    }

    static Sprite Felt()
    {
        const string name = "Images/UI/Felt";
        var p = new Painter(640, 360, TextMeasurer);
        // The ellipse painted next reaches past all four sides but not into the corners, so this
        // dark base stays visible there.
        p.Rect(p.Bounds, Palette.FeltDark);
        // A soft vignette: the felt is brightest under the lamp in the middle.
        p.Ellipse(V(320, 180), V(400, 260), Palette.Felt, 64);
        // The ellipses shrink as they brighten, from radii 372 by 242 at one eighth of the blend
        // to 176 by 116 at full FeltLight. They must go from large to small, or the last one would
        // hide the rest.
        for (int i = 1; i <= 8; i++)
            p.Ellipse(V(320, 180), V(400 - i * 28, 260 - i * 18), Color.Lerp(Palette.Felt, Palette.FeltLight, i / 8f), 64);
        return p.ToSprite(name);
    }

    static Sprite Panel(string name, Color fill, Color border)
    {
        var p = new Painter(96, 96, TextMeasurer);
        p.Panel(p.Bounds, fill, border, 4, 20);
        p.Rect(new Rect(10, 6, 76, 3), border.WithAlpha(0.35f), 1.5f); // a thin highlight under the top edge
        var s = p.ToSprite(name);
        // A border of 24 on each side leaves a middle of 48 by 48 pixels, and the corners and the
        // rim lie outside that middle.
        s.Border = (24, 24, 24, 24);
        return s;
    }

    static Sprite Button(string name, Color face, Color edge, bool pressed)
    {
        var p = new Painter(160, 64, TextMeasurer);
        // A pressed face is 45 per cent of the way from the face colour to the edge colour.
        var f = pressed ? Color.Lerp(face, edge, 0.45f) : face;
        p.Rect(new Rect(0, pressed ? 4 : 0, 160, 60), edge, 18);
        if (!pressed) p.Rect(new Rect(0, 4, 160, 60), Color.Lerp(edge, Color.Black, 0.3f), 18);
        // The face sits four pixels lower when pressed, at 8 to 60 instead of 4 to 56, which makes
        // the button appear to sink. The canvas stays 64 high to leave room for both positions.
        p.Rect(new Rect(4, pressed ? 8 : 4, 152, 52), f, 15);
        if (!pressed) p.Rect(new Rect(10, 8, 140, 20), Color.Lerp(f, Color.White, 0.35f).WithAlpha(0.7f), 10);
        var s = p.ToSprite(name);
        s.Border = (22, 22, 22, 22);
        return s;
    }

    static Sprite CardGlow()
    {
        const string name = "Images/UI/CardGlow";
        // The canvas is 24 pixels larger than a card each way, so a card centred on it leaves 12
        // pixels of glow on each side.
        var p = new Painter(CardWidth + 24, CardHeight + 24, TextMeasurer);
        // Four see-through layers are stacked, inset by 0, 3, 6 and 9 pixels with alpha 0.18,
        // 0.30, 0.42 and 0.54. Because they overlap, the glow grows stronger towards the card.
        for (int i = 0; i < 4; i++)
            p.Rect(Painter.Inset(p.Bounds, i * 3), Palette.GoldLight.WithAlpha(0.18f + i * 0.12f), 22 - i * 2);
        return p.ToSprite(name);
    }

    static Sprite Coin(string name)
    {
        var p = new Painter(64, 64, TextMeasurer);
        var c = V(32, 32);
        p.Circle(c, 31, Palette.GoldDark).Circle(c, 27, Palette.Gold).Ring(c, 21, 2, Palette.GoldDark)
         .Star(c, 13, 6, Palette.GoldLight).Circle(V(22, 20), 4, Color.White.WithAlpha(0.5f));
        return p.ToSprite(name);
    }

    static Sprite Chip(string name, Color colour)
    {
        var p = new Painter(64, 64, TextMeasurer);
        var c = V(32, 32);
        p.Circle(c, 31, Color.Lerp(colour, Color.Black, 0.35f)).Circle(c, 28, colour);
        // Eight white marks, each 16 degrees wide and centred on a multiple of 45: the first spans
        // -8 to 8 and the second 37 to 53.
        for (int i = 0; i < 8; i++) p.Ring(c, 24, 7, Color.White, i * 45 - 8, i * 45 + 8);
        p.Circle(c, 16, Color.Lerp(colour, Color.White, 0.2f)).Ring(c, 16, 2, Color.White.WithAlpha(0.8f));
        return p.ToSprite(name);
    }

    static Sprite Diamond()
    {
        const string name = "Images/Common/Diamond";
        var p = new Painter(64, 64, TextMeasurer);
        Color light = new(0.6f, 0.92f, 1f), mid = new(0.25f, 0.7f, 0.95f), dark = new(0.1f, 0.45f, 0.75f);
        // The top and the lower body meet along y = 24 from x = 4 to 60. The dark facet lies over
        // the body and shares its point at (32, 58), so move these corners together.
        p.Polygon([V(16, 10), V(48, 10), V(60, 24), V(4, 24)], light)
         .Polygon([V(4, 24), V(60, 24), V(32, 58)], mid)
         .Polygon([V(20, 24), V(44, 24), V(32, 58)], dark)
         .Polygon([V(24, 12), V(32, 12), V(28, 22)], Color.White.WithAlpha(0.7f));
        return p.ToSprite(name);
    }

    static Sprite Profile(string name, Color background, bool longHair)
    {
        var p = new Painter(128, 128, TextMeasurer);
        var light = Color.Lerp(background, Color.White, 0.55f);
        p.Circle(V(64, 64), 64, background);
        // The hair goes down before the head, so the head covers its middle and only the outer
        // part shows.
        if (longHair) p.Ellipse(V(64, 56), V(34, 40), Color.Lerp(background, Color.Black, 0.3f));
        p.Circle(V(64, 50), 24, light);
        // Shoulders: the top of an ellipse closed by the bottom of the round picture, so nothing pokes out.
        var pts = new List<Vector2>();
        // Seventeen points trace the upper half of an ellipse from the left end (24, 111) over the
        // top (64, 79) to the right end (104, 111).
        for (int i = 0; i <= 16; i++)
        {
            var a = MathF.PI + i * MathF.PI / 16;
            pts.Add(V(64 + 40 * MathF.Cos(a), 111 + 32 * MathF.Sin(a)));
        }
        // From the picture's centre (64, 64), the right shoulder end lies 40 across and 47 down.
        // That is about 61.7 pixels away, so an arc of radius 62 at this angle starts almost
        // exactly there. If the shoulder ellipse changes, these two numbers must follow.
        var edge = MathF.Atan2(47f, 40f);
        for (int i = 0; i <= 12; i++)
        {
            // The arc runs from the right end through the bottom (64, 126) at i = 6 and back to
            // the left end, so the points form one outline in order. Reversing either loop would
            // make the outline cross itself.
            var a = edge + i * (MathF.PI - 2 * edge) / 12;
            pts.Add(V(64 + 62 * MathF.Cos(a), 64 + 62 * MathF.Sin(a)));
        }
        p.Polygon(pts.ToArray(), light);
        return p.ToSprite(name);
    }

    static Sprite Medal(string name, Color face, Color edge, string? label)
    {
        var p = new Painter(96, 112, TextMeasurer);
        // The ribbons come first because their lower ends, at y = 40, must vanish behind the disc,
        // whose top is at y = 32.
        p.Polygon([V(28, 0), V(44, 0), V(52, 40), V(36, 40)], Palette.Foul)
         .Polygon([V(52, 0), V(68, 0), V(60, 40), V(44, 40)], Palette.Blue);
        var c = V(48, 70);
        p.Circle(c, 38, edge).Circle(c, 32, face).Ring(c, 26, 2, edge);
        // Null means a medal without a number, which gets a star instead.
        if (label == null) p.Star(c, 20, 9, Color.Lerp(face, Color.White, 0.4f));
        else p.TextCentered(label, c, 28, edge, bold: true);
        return p.ToSprite(name);
    }

    static Sprite Frame(string name, Color colour, float width)
    {
        var p = new Painter(128, 128, TextMeasurer);
        // Pulling the radius in by half the width keeps the outer rim on the picture's edge: width
        // 6 covers radii 58 to 64, and the dark inner line covers 56 to 58. The middle is left
        // unpainted.
        p.Ring(V(64, 64), 64 - width / 2, width, colour).Ring(V(64, 64), 64 - width - 1, 2, Color.Lerp(colour, Color.Black, 0.4f));
        return p.ToSprite(name);
    }
}
