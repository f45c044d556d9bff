/*
 * Builds the main menu's sprites in pairs: a tile that serves as the button face and a picture
 * that belongs on it. AddMenu walks MenuIconNames and MenuTiles side by side and stores two
 * delegates per entry, keyed by MenuIcon and MenuTile. When run, they call MenuPicture, which
 * picks a drawing by the bare name, or Tile, which uses only the two colours. Adding an entry
 * therefore takes a name, a colour pair at the same position and a case in MenuPicture.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

public static partial class GameSprites
{
    /// <summary>The main menu's feature icons under "Images/Menu/": each a coloured tile with its own picture.</summary>
    public static readonly string[] MenuIconNames =
        ["Spin", "Daily", "League", "Vip", "FreeCoins", "News", "Zodi", "CardPacks", "Offer", "Limited", "Invite"];

    /// <summary>The tile colour (light top, dark foot) of each menu icon, in <see cref="MenuIconNames"/> order.</summary>
    static readonly (Color Top, Color Foot)[] MenuTiles =
    [
        (new(0.62f, 0.38f, 0.86f), new(0.3f, 0.14f, 0.48f)),
        (new(0.33f, 0.6f, 0.92f), new(0.1f, 0.26f, 0.55f)),
        (new(0.2f, 0.72f, 0.68f), new(0.05f, 0.33f, 0.33f)),
        (new(0.95f, 0.76f, 0.3f), new(0.55f, 0.35f, 0.05f)),
        (new(0.35f, 0.78f, 0.4f), new(0.08f, 0.38f, 0.15f)),
        (new(0.98f, 0.6f, 0.25f), new(0.6f, 0.25f, 0.05f)),
        (new(0.95f, 0.45f, 0.6f), new(0.55f, 0.12f, 0.28f)),
        (new(0.42f, 0.45f, 0.9f), new(0.16f, 0.17f, 0.5f)),
        (new(0.92f, 0.3f, 0.28f), new(0.5f, 0.08f, 0.08f)),
        (new(0.98f, 0.5f, 0.15f), new(0.55f, 0.18f, 0.02f)),
        (new(0.28f, 0.68f, 0.95f), new(0.08f, 0.3f, 0.55f)),
    ];

    /// <summary>The sprite name of a menu icon (one of <see cref="MenuIconNames"/>).</summary>
    public static string MenuIcon(string name) => "Images/Menu/" + name;

    /// <summary>The face of a menu tile button (same order as <see cref="MenuIconNames"/>).</summary>
    public static string MenuTile(string name) => "Images/Menu/Tile" + name;

    static void AddMenu(Dictionary<string, Func<Sprite>> c)
    {
        // The name list sets the length. With fewer colour pairs than names, the lookup below
        // throws while the entries are being registered, before anything is painted.
        for (int i = 0; i < MenuIconNames.Length; i++)
        {
            // The delegates run later and must not read i, which all passes share, so the name and
            // the colours are copied into locals first. "Spin" gives the keys "Images/Menu/Spin"
            // and "Images/Menu/TileSpin".
            var icon = MenuIconNames[i];
            var tile = MenuTiles[i];
            c[MenuIcon(icon)] = () => MenuPicture(MenuIcon(icon), icon);
            c[MenuTile(icon)] = () => Tile(MenuTile(icon), tile.Top, tile.Foot);
        }
    }

    /// <summary>A rounded tile with a drop shadow, a two-tone body, a gloss at the top and a dark caption band at the foot.</summary>
    static Sprite Tile(string name, Color top, Color foot)
    {
        var p = new Painter(100, 84, TextMeasurer);
        // The order builds the shading. The shadow reaches y = 84 and the body stops at 80,
        // leaving four pixels of shadow below. The three colour layers start at y = 3 and end at
        // 77, 49 and 33, so each shorter one leaves a strip of the one before it. The caption band
        // ends at 77 too, level with the foot colour.
        p.Rect(new Rect(2, 5, 96, 79), Color.Black.WithAlpha(0.35f), 16)
         .Rect(new Rect(0, 0, 100, 80), Color.Lerp(foot, Color.Black, 0.25f), 16)
         .Rect(new Rect(3, 3, 94, 74), foot, 13)
         .Rect(new Rect(3, 3, 94, 46), Color.Lerp(top, foot, 0.25f), 13)
         .Rect(new Rect(3, 3, 94, 30), top, 13)
         .Rect(new Rect(10, 6, 80, 12), Color.White.WithAlpha(0.28f), 6)
         .Rect(new Rect(3, 54, 94, 23), Color.Black.WithAlpha(0.38f), 10);
        var s = p.ToSprite(name);
        // Eighteen pixels on each side leave a middle of 64 by 48 in the 100 by 84 picture.
        s.Border = (18, 18, 18, 18);
        return s;
    }

    /// <summary>The pictures themselves, 64 × 64 on a clear ground, with a soft shadow under each.</summary>
    static Sprite MenuPicture(string name, string kind)
    {
        // As in Icon, the switch has no default, so a name without a case yields a sprite with
        // nothing painted.
        var p = new Painter(64, 64, TextMeasurer);
        // Shadows use this colour and go down before the shape they belong to, moved a few pixels
        // down and mostly to the right as well. Painted later, they would darken the shape itself.
        var shade = Color.Black.WithAlpha(0.3f);
        var c = V(32, 32);
        switch (kind)
        {
            case "Spin":
                p.Circle(V(33, 35), 28, shade).Circle(c, 29, Palette.GoldDark).Circle(c, 26, Palette.Gold);
                // Four colours go twice round the eight wedges. Cream sits at every second place,
                // so neighbours differ even where wedge 7 meets wedge 0.
                Color[] wedges = [Palette.Foul, Palette.Cream, Palette.Blue, Palette.Cream];
                for (int w = 0; w < 8; w++)
                {
                    float a0 = w * MathF.PI / 4, a1 = (w + 1) * MathF.PI / 4;
                    // The extra point halfway along the rim rounds the wedge. A straight edge
                    // would fall about 1.8 pixels short of the circle at its middle; with the
                    // point the gap is about 0.4.
                    p.Polygon([c, c + 23 * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), c + 23 * new Vector2(MathF.Cos((a0 + a1) / 2), MathF.Sin((a0 + a1) / 2)), c + 23 * new Vector2(MathF.Cos(a1), MathF.Sin(a1))], wedges[w % 4]);
                }
                // The hub comes after the wedges to cover the point where their tips meet, and the
                // pointer comes last so that it lies over the rim.
                p.Circle(c, 7, Palette.GoldDark).Circle(c, 5, Palette.GoldLight).Polygon([V(25, 0), V(39, 0), V(32, 13)], Palette.Foul);
                break;
            case "Daily":
                // The red header is first drawn with rounded corners, then a plain strip from y =
                // 18 to 25 squares off its lower ones where it meets the page.
                p.Rect(new Rect(9, 13, 48, 48), shade, 8).Rect(new Rect(7, 10, 50, 48), Palette.Cream, 8).Rect(new Rect(7, 10, 50, 15), Palette.Foul, 8)
                 .Rect(new Rect(7, 18, 50, 7), Palette.Foul).Rect(new Rect(17, 5, 6, 12), Palette.Gray, 3).Rect(new Rect(41, 5, 6, 12), Palette.Gray, 3);
                // The grid has three rows of four days. The gold one, x = 2 and y = 1, has its
                // corner at (34, 38), and the red tick below is placed over it, so move both
                // together.
                for (int y = 0; y < 3; y++)
                for (int x = 0; x < 4; x++)
                    p.Rect(new Rect(12 + x * 11, 29 + y * 9, 7, 6), x == 2 && y == 1 ? Palette.Gold : Palette.Gray.WithAlpha(0.6f), 2);
                p.Line(V(36, 39), V(40, 44), 4, Palette.Foul).Line(V(39, 44), V(48, 33), 4, Palette.Foul);
                break;
            case "League":
                // The green shield lies five pixels inside the gold one at the top and sides,
                // which leaves the gold as a rim.
                p.Polygon([V(9, 10), V(57, 10), V(57, 34), V(33, 62), V(31, 62), V(9, 34)], shade)
                 .Polygon([V(8, 6), V(56, 6), V(56, 31), V(32, 59), V(8, 31)], Palette.GoldDark)
                 .Polygon([V(13, 11), V(51, 11), V(51, 29), V(32, 52), V(13, 29)], new Color(0.12f, 0.5f, 0.48f))
                 .Polygon([V(13, 11), V(51, 11), V(51, 20), V(13, 20)], Color.White.WithAlpha(0.18f))
                 .Star(V(32, 28), 13, 6, Palette.GoldLight);
                break;
            case "Vip":
                p.Polygon([V(8, 24), V(20, 36), V(32, 14), V(44, 36), V(56, 24), V(52, 54), V(12, 54)], shade);
                // The crown is made of three convex pieces. The side pieces share the edges (18,
                // 32) to (12, 50) and (46, 32) to (52, 50) with the middle one, so a corner
                // changed in just one piece opens a gap. The dark band then covers their feet.
                p.Polygon([V(6, 20), V(18, 32), V(12, 50), V(6, 50)], Palette.Gold).Polygon([V(58, 20), V(58, 50), V(52, 50), V(46, 32)], Palette.Gold)
                 .Polygon([V(32, 8), V(46, 32), V(52, 50), V(12, 50), V(18, 32)], Palette.Gold)
                 .Rect(new Rect(10, 44, 44, 10), Palette.GoldDark, 3)
                 .Circle(V(6, 19), 4, Palette.GoldLight).Circle(V(58, 19), 4, Palette.GoldLight).Circle(V(32, 8), 4, Palette.GoldLight)
                 .Circle(V(32, 36), 5, Palette.Foul).Circle(V(20, 40), 3, Palette.Blue).Circle(V(44, 40), 3, Palette.Blue);
                break;
            case "FreeCoins":
                for (int i = 0; i < 3; i++)
                {
                    // The stack is painted from the bottom up, at y = 50, 41 and 32, so each coin
                    // overlaps the one beneath it.
                    var y = 50 - i * 9;
                    p.Ellipse(V(26, y + 2), V(18, 8), shade).Ellipse(V(26, y), V(18, 8), Palette.GoldDark).Ellipse(V(26, y - 2), V(18, 7), Palette.Gold);
                }
                p.Circle(V(45, 27), 16, shade).Circle(V(44, 25), 16, Palette.GoldDark).Circle(V(44, 25), 13, Palette.Gold)
                 .Star(V(44, 25), 8, 3.5f, Palette.GoldLight).Circle(V(38, 19), 3, Color.White.WithAlpha(0.6f));
                break;
            case "News":
                p.Rect(new Rect(8, 12, 50, 46), shade, 6).Rect(new Rect(6, 9, 50, 46), Palette.Cream, 6).Rect(new Rect(11, 14, 40, 8), Palette.Foul, 2)
                 .Rect(new Rect(11, 26, 18, 16), Palette.Blue.WithAlpha(0.8f), 2);
                // The three short lines, at y = 26, 32 and 38, sit beside the blue picture, which
                // ends at 42. The full-width line follows beneath both.
                for (int i = 0; i < 3; i++) p.Rect(new Rect(32, 26 + i * 6, 19, 3), Palette.Gray, 1);
                p.Rect(new Rect(11, 46, 40, 3), Palette.Gray, 1);
                break;
            case "Zodi":
                p.Ellipse(V(33, 38), V(25, 19), shade);
                Color pig = new(0.97f, 0.62f, 0.72f), pigDark = new(0.8f, 0.38f, 0.5f);
                // The ear is painted before the body, which hides its base. The feet, snout, eye
                // and slot come after it, and the coin's lower rim just touches the body's top at
                // y = 16.
                p.Polygon([V(16, 24), V(20, 10), V(28, 22)], pigDark).Ellipse(V(31, 35), V(25, 19), pig)
                 .Rect(new Rect(14, 46, 8, 12), pigDark, 3).Rect(new Rect(38, 46, 8, 12), pigDark, 3)
                 .Ellipse(V(53, 35), V(6, 7), pigDark).Circle(V(51, 33), 1.5f, Color.Black).Circle(V(55, 33), 1.5f, Color.Black)
                 .Circle(V(42, 28), 2.5f, Color.Black).Rect(new Rect(24, 19, 14, 3), pigDark, 1)
                 .Circle(V(31, 9), 7, Palette.GoldDark).Circle(V(31, 9), 5, Palette.Gold);
                break;
            case "CardPacks":
                p.Polygon([V(6, 22), V(28, 12), V(40, 50), V(18, 60)], shade)
                 .Polygon([V(4, 18), V(26, 8), V(38, 46), V(16, 56)], Palette.Foul)
                 .Polygon([V(7, 19), V(25, 11), V(35, 44), V(17, 52)], Color.Lerp(Palette.Foul, Color.White, 0.25f));
                // The white card follows the tilted pack and covers its right side. The suit and
                // the letter are drawn as text, so the font must contain the spade sign.
                p.Rect(new Rect(26, 8, 30, 44), shade, 5).Rect(new Rect(24, 6, 30, 44), Color.White, 5)
                 .TextCentered("♠", V(39, 28), 26, Color.Black, bold: true).Text("A", V(26, 6), 11, Color.Black, bold: true);
                break;
            case "Offer":
                p.Polygon([V(10, 30), V(30, 8), V(58, 8), V(58, 36), V(36, 58)], shade)
                 .Polygon([V(6, 28), V(28, 6), V(56, 6), V(56, 34), V(34, 56)], Palette.Gold)
                 .Polygon([V(10, 28), V(29, 10), V(52, 10), V(52, 33), V(34, 52)], Palette.GoldLight)
                 .Circle(V(46, 16), 4, Palette.GoldDark)
                 .TextCentered("%", V(30, 32), 24, Palette.Foul, bold: true);
                break;
            case "Limited":
                p.Polygon([V(16, 8), V(50, 8), V(34, 34), V(32, 34)], shade);
                // The glass fits exactly between the bars, from y = 10 to 54, and its halves meet
                // at y = 32 in a neck two pixels wide. The gold sand is painted over the glass and
                // stays within its outline.
                p.Rect(new Rect(12, 4, 40, 6), Palette.GoldDark, 3).Rect(new Rect(12, 54, 40, 6), Palette.GoldDark, 3)
                 .Polygon([V(16, 10), V(48, 10), V(33, 32), V(31, 32)], Palette.Cream.WithAlpha(0.9f))
                 .Polygon([V(31, 32), V(33, 32), V(48, 54), V(16, 54)], Palette.Cream.WithAlpha(0.9f))
                 .Polygon([V(22, 14), V(42, 14), V(32, 28)], Palette.Gold)
                 .Polygon([V(32, 40), V(44, 52), V(20, 52)], Palette.Gold);
                break;
            case "Invite":
                // The green badge is painted over the shoulder. Its two white bars are both
                // centred on (47, 44), the centre of the badge, so the plus must move with it.
                p.Circle(V(27, 22), 11, shade).Circle(V(26, 20), 11, Palette.Cream).Ellipse(V(26, 48), V(18, 13), Palette.Cream)
                 .Circle(V(47, 44), 13, Palette.GoldDark).Circle(V(47, 44), 11, new Color(0.2f, 0.65f, 0.32f))
                 .Rect(new Rect(41, 42, 12, 4), Color.White, 1).Rect(new Rect(45, 38, 4, 12), Color.White, 1);
                break;
        }
        return p.ToSprite(name);
    }
}
