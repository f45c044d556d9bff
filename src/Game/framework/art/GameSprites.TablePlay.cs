using System.Globalization;
using System.Numerics;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

// The pictures of the table's emoticons (faces and phrase tags) and decorations (round emblems).
public static partial class GameSprites
{
    /// <summary>Picture emoticons 1 to 24: "Images/EmoticonIcon/_e" + id, and the seat's "Images/Emoticon/emoNN/emoNN 1".</summary>
    public const int PictureEmoticonCount = 24;

    /// <summary>The phrases of the text emoticons "Images/EmoticonText/text01" to "text16".</summary>
    public static readonly string[] EmoticonPhrases =
        ["Nice!", "Hurry up!", "Good luck", "Well played", "Oops!", "Wow!", "Thanks!", "Again?", "Lucky!", "Hello!", "Bye!", "So close", "GG", "Haha", "Sorry", "Let's go!"];

    /// <summary>The decorations' file stems, with the number of frames painted for each.</summary>
    public static readonly string[] DecorationFiles =
        ["flower", "crown", "sunglasses", "trophy", "fireworks", "diamond_ring", "sports_car", "gold_bar", "coffee", "cake", "satay", "noodles", "durian",
         "champagne", "puppy", "kitten", "parrot", "goldfish", "panda", "dragon", "rose", "teddy_bear", "gift_box", "red_envelope", "perfume", "lucky_cat"];

    /// <summary>Frames painted per decoration ("_1" to "_8").</summary>
    public const int DecorationFrames = 8;

    static void AddTablePlay(Dictionary<string, Func<Sprite>> c)
    {
        for (int i = 1; i <= PictureEmoticonCount; i++)
        {
            int face = i;
            var nn = i.ToString("00", CultureInfo.InvariantCulture);
            var icon = "Images/EmoticonIcon/_e" + i.ToString(CultureInfo.InvariantCulture);
            var seat = "Images/Emoticon/emo" + nn + "/emo" + nn + " 1";
            c[icon] = () => Face(icon, face);
            c[seat] = () => Face(seat, face);
        }
        for (int i = 0; i < EmoticonPhrases.Length; i++)
        {
            var name = "Images/EmoticonText/text" + (i + 1).ToString("00", CultureInfo.InvariantCulture);
            var phrase = EmoticonPhrases[i];
            c[name] = () => Phrase(name, phrase);
        }
        for (int d = 0; d < DecorationFiles.Length; d++)
        {
            var file = DecorationFiles[d];
            var hue = d;
            for (int f = 1; f <= DecorationFrames; f++)
            {
                var name = "Images/Decoration/" + file + "/" + file + "_" + f.ToString(CultureInfo.InvariantCulture);
                c[name] = () => Emblem(name, file, hue);
            }
        }
    }

    /// <summary>A round face whose eyes and mouth vary with the emoticon number.</summary>
    static Sprite Face(string name, int n)
    {
        var p = new Painter(96, 96, TextMeasurer);
        var ink = new Color(0.3f, 0.15f, 0.05f);
        var skin = n % 5 == 4 ? new Color(0.95f, 0.45f, 0.35f) : new Color(1f, 0.82f, 0.25f);
        p.Circle(V(48, 48), 44, Palette.GoldDark).Circle(V(48, 48), 40, skin);
        bool wink = n % 4 == 3;
        p.Ellipse(V(34, 38), V(5, 8), ink);
        if (wink) p.Line(V(56, 38), V(68, 38), 4, ink); else p.Ellipse(V(62, 38), V(5, 8), ink);
        switch (n % 3)
        {
            case 0: p.Ring(V(48, 56), 18, 4, ink, 20, 160); break;          // smile
            case 1: p.Ellipse(V(48, 66), V(12, 8), ink); break;              // open mouth
            default: p.Ring(V(48, 80), 16, 4, ink, 200, 340); break;        // frown
        }
        return p.ToSprite(name);
    }

    /// <summary>A speech tag with a short phrase.</summary>
    static Sprite Phrase(string name, string text)
    {
        var p = new Painter(170, 136, TextMeasurer);
        p.Panel(new(4, 8, 162, 96), Palette.Cream, Palette.Gold, 4, 22).Polygon([V(40, 100), V(64, 100), V(36, 128)], Palette.Gold)
         .TextCentered(text, V(85, 56), 26, new Color(0.2f, 0.12f, 0.05f), bold: true);
        return p.ToSprite(name);
    }

    /// <summary>A round emblem in its own colour with the decoration's initials.</summary>
    static Sprite Emblem(string name, string file, int hue)
    {
        var p = new Painter(96, 96, TextMeasurer);
        float h = hue / 26f;
        var fill = new Color(0.45f + 0.5f * MathF.Abs(MathF.Sin(h * 6.28f)), 0.35f + 0.5f * MathF.Abs(MathF.Sin(h * 6.28f + 2.1f)), 0.35f + 0.5f * MathF.Abs(MathF.Sin(h * 6.28f + 4.2f)));
        var initials = string.Concat(file.Split('_').Select(w => char.ToUpperInvariant(w[0])));
        p.Circle(V(48, 48), 44, Palette.Gold).Circle(V(48, 48), 38, fill).Star(V(48, 48), 30, 14, new Color(1, 1, 1, 0.25f))
         .TextCentered(initials, V(48, 50), 34, Color.White, bold: true);
        return p.ToSprite(name);
    }
}
