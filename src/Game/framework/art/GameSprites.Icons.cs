/*
 * Registers painting recipes for the small icons and badges: AddIcons stores a delegate under each
 * sprite name in the dictionary it is given, and the pictures are painted only when a delegate
 * runs. The delegates lead to Icon for most of the 64 by 64 pictures, to Tag for the wide text
 * labels, or straight to a Painter for the two star badges. An entry's key and the name given to
 * its sprite are the same text, so rename both together. Coordinates are pixels with y growing
 * downwards, and later shapes cover earlier ones.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

public static partial class GameSprites
{
    /// <summary>The icon names under "Images/Icons/".</summary>
    public static readonly string[] IconNames =
        ["Close", "Back", "Plus", "Minus", "Check", "Star", "Gift", "Lock", "Clock", "Mail", "Friend", "Shop", "Trophy", "Settings", "Sound", "SoundOff", "Info", "Chat", "Smile", "Sad", "Neutral"];

    /// <summary>The multiplier badges: "Images/Badges/Multi" + 2, 3, 4, 5, 6, 8 or 10, and "Images/Badges/MultiOther".</summary>
    public static readonly int[] MultiplierBadges = [2, 3, 4, 5, 6, 8, 10];

    static void AddIcons(Dictionary<string, Func<Sprite>> c)
    {
        foreach (var icon in IconNames)
        {
            // The name and the foreach variable are new on each pass, so each delegate keeps its
            // own pair: "Star" gives the key "Images/Icons/Star" and the kind "Star".
            var name = "Images/Icons/" + icon;
            c[name] = () => Icon(name, icon);
        }
        // The kind picks the picture and the name only labels it, so this second key paints the
        // same gift as "Images/Icons/Gift".
        c["Images/Decoration/ingame_icon_gift"] = () => Icon("Images/Decoration/ingame_icon_gift", "Gift");
        c["Images/Badges/Vip"] = () => Tag("Images/Badges/Vip", "VIP", Palette.Gold, Palette.GoldDark, new(0.25f, 0.12f, 0.02f));
        // "Foul" here and "Flame" below are kinds that IconNames does not list, so these entries
        // are what reach their cases in Icon.
        c["Images/Badges/Foul"] = () => Icon("Images/Badges/Foul", "Foul");
        c["Images/Badges/Mission"] = () => new Painter(64, 64, TextMeasurer).Circle(V(32, 32), 31, Palette.Blue).Star(V(32, 33), 24, 10, Palette.GoldLight).ToSprite("Images/Badges/Mission");
        c["Images/Badges/HotTime"] = () => Icon("Images/Badges/HotTime", "Flame");
        c["Images/Badges/Level"] = () => new Painter(64, 64, TextMeasurer).Star(V(32, 34), 31, 15, Palette.Blue).Star(V(32, 34), 25, 12, new(0.4f, 0.65f, 1f)).ToSprite("Images/Badges/Level");
        foreach (var m in MultiplierBadges)
        {
            var name = "Images/Badges/Multi" + m;
            // For m = 2 the key is "Images/Badges/Multi2" and the label is "x2". Numbers outside
            // the array, such as 7, get no key here.
            c[name] = () => Tag(name, "x" + m, Palette.Foul, new(0.45f, 0.05f, 0.05f), Palette.GoldLight);
        }
        c["Images/Badges/MultiOther"] = () => Tag("Images/Badges/MultiOther", "x", Palette.Gray, new(0.25f, 0.25f, 0.25f), Color.White);
    }

    static Sprite Tag(string name, string text, Color fill, Color edge, Color ink)
    {
        // The text is centred on (48, 24), the middle of this canvas, so change the two together.
        var p = new Painter(96, 48, TextMeasurer);
        p.Panel(p.Bounds, fill, edge, 3, 14).TextCentered(text, V(48, 24), 28, ink, bold: true);
        return p.ToSprite(name);
    }

    /// <summary>
    /// The switch has no default: an unknown kind gives a sprite with nothing painted on it. A name
    /// added to IconNames therefore needs a case here too.
    /// </summary>
    static Sprite Icon(string name, string kind)
    {
        var p = new Painter(64, 64, TextMeasurer);
        Color ink = Color.White, bg = new(0.1f, 0.3f, 0.2f);
        var c = V(32, 32);
        switch (kind)
        {
            case "Close": p.Circle(c, 31, Palette.Foul).Line(V(20, 20), V(44, 44), 7, ink).Line(V(44, 20), V(20, 44), 7, ink); break;
            case "Foul": p.Circle(c, 31, Palette.Foul).Circle(c, 25, new(0.55f, 0.08f, 0.08f)).Line(V(20, 20), V(44, 44), 8, ink).Line(V(44, 20), V(20, 44), 8, ink); break;
            // The shaft starts at x = 30, two pixels inside the arrow head that ends at 32, so no
            // seam shows.
            case "Back": p.Circle(c, 31, bg).Polygon([V(14, 32), V(32, 16), V(32, 48)], ink).Rect(new Rect(30, 27, 20, 10), ink); break;
            case "Plus": p.Circle(c, 31, Palette.Gold).Rect(new Rect(17, 28, 30, 8), ink, 3).Rect(new Rect(28, 17, 8, 30), ink, 3); break;
            case "Minus": p.Circle(c, 31, Palette.Gray).Rect(new Rect(17, 28, 30, 8), ink, 3); break;
            case "Check": p.Circle(c, 31, new(0.2f, 0.65f, 0.32f)).Line(V(17, 33), V(28, 44), 7, ink).Line(V(26, 45), V(47, 21), 7, ink); break;
            case "Star": p.Star(c, 31, 13, Palette.Gold).Star(c, 22, 9, Palette.GoldLight); break;
            case "Gift":
                // The ribbon is painted after box and lid and runs from y = 20 to 58, exactly from
                // the lid's top to the box's foot.
                p.Rect(new Rect(10, 28, 44, 30), Palette.Foul, 4).Rect(new Rect(6, 20, 52, 12), new(0.9f, 0.3f, 0.3f), 4)
                 .Rect(new Rect(28, 20, 8, 38), Palette.Gold).Ellipse(V(24, 16), V(9, 6), Palette.Gold).Ellipse(V(40, 16), V(9, 6), Palette.Gold);
                break;
            // Ring angles are in degrees from the right, and 180 to 360 is the upper half because
            // y grows downwards. The two short bars extend the shackle, and the body, painted
            // later, hides their lower ends.
            case "Lock": p.Ring(V(32, 26), 12, 6, Palette.Gray, 180, 360).Rect(new Rect(18, 25, 6, 8), Palette.Gray).Rect(new Rect(40, 25, 6, 8), Palette.Gray)
                .Rect(new Rect(12, 30, 40, 28), Palette.Gold, 6).Circle(V(32, 42), 5, Palette.GoldDark).Rect(new Rect(30, 42, 4, 9), Palette.GoldDark); break;
            case "Clock": p.Circle(c, 31, Palette.Cream).Ring(c, 28, 4, Palette.GoldDark).Line(c, V(32, 14), 4, Color.Black).Line(c, V(45, 38), 4, Color.Black).Circle(c, 3, Palette.Foul); break;
            case "Mail": p.Rect(new Rect(6, 14, 52, 36), Palette.Cream, 4).Line(V(8, 16), V(32, 36), 4, Palette.GoldDark).Line(V(32, 36), V(56, 16), 4, Palette.GoldDark); break;
            case "Friend": p.Circle(c, 31, Palette.Blue).Circle(V(32, 24), 10, ink).Ellipse(V(32, 49), V(16, 12), ink); break;
            case "Shop": p.Ring(V(32, 22), 10, 4, Palette.GoldDark, 180, 360).Rect(new Rect(10, 22, 44, 34), Palette.Gold, 6).Star(V(32, 40), 9, 4, ink); break;
            case "Trophy":
                p.Polygon([V(14, 8), V(50, 8), V(44, 34), V(20, 34)], Palette.Gold).Ring(V(14, 18), 8, 4, Palette.Gold, 90, 270).Ring(V(50, 18), 8, 4, Palette.Gold, -90, 90)
                 .Rect(new Rect(28, 33, 8, 12), Palette.GoldDark).Rect(new Rect(18, 45, 28, 10), Palette.GoldDark, 3);
                break;
            case "Settings":
                // Angles here are radians, 45 degrees apart: i = 2 points straight down and draws
                // a tooth from (32, 46) to (32, 61). The disc of radius 20 painted next covers the
                // inner ends.
                for (int i = 0; i < 8; i++) { var a = i * MathF.PI / 4; var d = new Vector2(MathF.Cos(a), MathF.Sin(a)); p.Line(c + d * 14, c + d * 29, 10, Palette.Gray); }
                p.Circle(c, 20, Palette.Gray).Circle(c, 8, bg);
                break;
            case "Sound":
            case "SoundOff":
                // Both kinds share the disc and speaker; the test below then adds either two sound
                // waves or a red cross.
                p.Circle(c, 31, bg).Rect(new Rect(12, 24, 10, 16), ink).Polygon([V(20, 24), V(34, 12), V(34, 52), V(20, 40)], ink);
                if (kind == "Sound") p.Ring(V(34, 32), 10, 3, ink, -45, 45).Ring(V(34, 32), 18, 3, ink, -45, 45);
                else p.Line(V(40, 24), V(54, 40), 4, Palette.Foul).Line(V(54, 24), V(40, 40), 4, Palette.Foul);
                break;
            case "Info": p.Circle(c, 31, Palette.Blue).Circle(V(32, 17), 5, ink).Rect(new Rect(28, 26, 8, 24), ink, 3); break;
            case "Chat": p.Rect(new Rect(4, 8, 56, 38), Palette.Cream, 12).Polygon([V(14, 44), V(28, 44), V(12, 58)], Palette.Cream)
                .Circle(V(20, 27), 4, Palette.GoldDark).Circle(V(32, 27), 4, Palette.GoldDark).Circle(V(44, 27), 4, Palette.GoldDark); break;
            case "Smile": Face(p, Palette.Gold, 20, 160); break;
            case "Sad": Face(p, new(0.5f, 0.6f, 0.85f), 200, 340); break;
            case "Neutral": Face(p, Palette.Gray, -1, -1); break;
            case "Flame":
                // Each flame layer is a circle with a triangle on top whose base lies inside the
                // circle, so the two read as one drop.
                p.Circle(V(32, 42), 18, new(0.95f, 0.4f, 0.1f)).Polygon([V(15, 40), V(32, 4), V(49, 40)], new(0.95f, 0.4f, 0.1f))
                 .Circle(V(32, 46), 10, new(1f, 0.8f, 0.2f)).Polygon([V(23, 45), V(32, 22), V(41, 45)], new(1f, 0.8f, 0.2f));
                break;
        }
        return p.ToSprite(name);
    }

    /// <summary>
    /// The mouth angles also choose the mouth's form: negative for a straight bar, below 180 for a
    /// smile, and from 180 up for a frown.
    /// </summary>
    static void Face(Painter p, Color colour, float mouthFrom, float mouthTo)
    {
        p.Circle(V(32, 32), 31, colour).Circle(V(22, 25), 4, Color.Black).Circle(V(42, 25), 4, Color.Black);
        // The negative test must come first, since -1 is also below 180. A frown of 200 to 340 is
        // narrowed to 220 to 320 around a centre 24 pixels lower, which puts the top of its arc at
        // y = 41.
        if (mouthFrom < 0) p.Rect(new Rect(20, 42, 24, 4), Color.Black);
        else if (mouthFrom < 180) p.Ring(V(32, 32), 15, 4, Color.Black, mouthFrom, mouthTo);
        else p.Ring(V(32, 56), 15, 4, Color.Black, mouthFrom + 20, mouthTo - 20);
    }
}
