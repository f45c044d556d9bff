using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

public static partial class GameSprites
{
    /// <summary>Card pictures are painted at twice the table's card size (90 x 126 canvas units) to stay sharp.</summary>
    public const int CardWidth = 180, CardHeight = 252;

    /// <summary>The card-face sets, by the name the store and the settings use.</summary>
    public static readonly string[] CardSets = ["Standard", "Animal", "Casual", "Myth", "Fantasy", "Colour"];

    /// <summary>The 52 card codes in card-number order: suit letter D, C, H, S, then 1 (ace) to 13 (king).</summary>
    public static readonly string[] CardCodes =
        "DCHS".SelectMany(s => Enumerable.Range(1, 13).Select(n => s + n.ToString(System.Globalization.CultureInfo.InvariantCulture))).ToArray();

    /// <summary>"Images/Cards/&lt;set&gt;/&lt;code&gt;", the face of one card of a set.</summary>
    public static string FaceName(string set, string code) => "Images/Cards/" + set + "/" + code.ToUpperInvariant();

    public static string BackName(string set) => "Images/Cards/" + set + "/Back";

    readonly record struct CardStyle(Color Paper, Color Edge, Color Accent, Color Back, Color BackPattern, int Pattern);

    static readonly Color CardRed = new(0.80f, 0.09f, 0.13f), CardBlack = new(0.09f, 0.09f, 0.11f);

    static CardStyle StyleOf(string set) => set switch
    {
        "Animal" => new(new(1f, 0.97f, 0.9f), new(0.55f, 0.4f, 0.25f), new(0.55f, 0.38f, 0.2f), new(0.45f, 0.3f, 0.16f), new(0.75f, 0.58f, 0.36f), 1),
        "Casual" => new(new(0.97f, 0.99f, 1f), new(0.3f, 0.5f, 0.8f), new(0.25f, 0.5f, 0.85f), new(0.16f, 0.38f, 0.72f), new(0.5f, 0.72f, 0.95f), 2),
        "Myth" => new(new(0.98f, 0.96f, 1f), new(0.45f, 0.3f, 0.6f), new(0.5f, 0.3f, 0.7f), new(0.3f, 0.16f, 0.45f), new(0.9f, 0.75f, 0.35f), 3),
        "Fantasy" => new(new(0.95f, 1f, 0.98f), new(0.2f, 0.55f, 0.5f), new(0.1f, 0.6f, 0.55f), new(0.06f, 0.4f, 0.38f), new(0.5f, 0.9f, 0.8f), 4),
        "Colour" => new(new(1f, 1f, 1f), new(0.85f, 0.5f, 0.1f), new(0.95f, 0.45f, 0.1f), new(0.9f, 0.3f, 0.3f), new(0.3f, 0.7f, 0.9f), 5),
        _ => new(new(1f, 1f, 1f), new(0.7f, 0.7f, 0.7f), new(0.78f, 0.6f, 0.2f), new(0.6f, 0.08f, 0.12f), new(0.91f, 0.72f, 0.29f), 0),
    };

    static void AddCards(Dictionary<string, Func<Sprite>> c)
    {
        foreach (var set in CardSets)
        {
            var style = StyleOf(set);
            foreach (var code in CardCodes)
            {
                var name = FaceName(set, code);
                c[name] = () => PaintFace(name, code, style);
            }
            var back = BackName(set);
            c[back] = () => PaintBack(back, style);
            var tableBack = CardImagesRoot + set + "Back";
            c[tableBack] = () => PaintBack(tableBack, style);
        }
        var vip = CardImagesRoot + "vip_card_back";
        c[vip] = () => PaintBack(vip, new(Color.White, Color.Black, Color.Black, new(0.08f, 0.08f, 0.08f), new(0.91f, 0.72f, 0.29f), 3));
        var blank = CardImagesRoot + "card_bg_basic";
        c[blank] = () => CardBase(blank, StyleOf("Standard")).ToSprite(blank);
    }

    static Painter CardBase(string name, CardStyle style)
    {
        var p = new Painter(CardWidth, CardHeight, TextMeasurer);
        return p.Panel(p.Bounds, style.Paper, style.Edge, 3, 16);
    }

    static string RankText(int n) => n switch { 1 => "A", 11 => "J", 12 => "Q", 13 => "K", _ => n.ToString(System.Globalization.CultureInfo.InvariantCulture) };

    static string SuitSymbol(char suit) => suit switch { 'D' => "\u2666", 'C' => "\u2663", 'H' => "\u2665", _ => "\u2660" };

    static Sprite PaintFace(string name, string code, CardStyle style)
    {
        var suit = code[0];
        var rank = int.Parse(code.AsSpan(1), provider: System.Globalization.CultureInfo.InvariantCulture);
        var ink = suit is 'H' or 'D' ? CardRed : CardBlack;
        var p = CardBase(name, style);
        var rankText = RankText(rank);
        // Corners: rank over suit, top-left and bottom-right, large enough to read across the table.
        p.TextCentered(rankText, V(28, 30), 38, ink, bold: true)
         .TextCentered(SuitSymbol(suit), V(28, 64), 30, ink);
        p.TextCentered(rankText, V(CardWidth - 28, CardHeight - 64), 38, ink, bold: true)
         .TextCentered(SuitSymbol(suit), V(CardWidth - 28, CardHeight - 30), 30, ink);
        var centre = V(CardWidth / 2f, CardHeight / 2f + 4);
        if (rank >= 11)
        {
            // Court cards: a framed panel in the set's accent with the letter and a small suit.
            var frame = new Rect(46, 46, CardWidth - 92, CardHeight - 92);
            p.Panel(frame, Color.Lerp(style.Paper, style.Accent, 0.18f), style.Accent, 3, 10);
            p.TextCentered(rankText, centre - V(0, 22), 64, ink, bold: true);
            Suit(p, suit, centre + V(0, 44), 20, ink);
        }
        else
        {
            Suit(p, suit, centre, rank == 1 ? 46 : 34, ink);
            if (rank == 1) p.Ring(centre, 64, 3, style.Accent);
            else PipRow(p, suit, rank, ink);
        }
        return p.ToSprite(name);
    }

    /// <summary>Small pips above and below the big suit, one per rank step, so numbers read at a glance.</summary>
    static void PipRow(Painter p, char suit, int rank, Color ink)
    {
        var top = (rank + 1) / 2; var bottom = rank / 2;
        DrawRow(top, 62);
        DrawRow(bottom, CardHeight - 58);

        void DrawRow(int count, float y)
        {
            const float span = 84;
            for (int i = 0; i < count; i++)
            {
                var x = CardWidth / 2f + (count == 1 ? 0 : -span / 2 + span * i / (count - 1));
                Suit(p, suit, V(x, y), 7, ink);
            }
        }
    }

    /// <summary>A suit shape of half-height <paramref name="s"/> centred on <paramref name="c"/>, built from convex pieces.</summary>
    static void Suit(Painter p, char suit, Vector2 c, float s, Color ink)
    {
        switch (suit)
        {
            case 'D':
                p.Polygon([c + V(0, -s), c + V(0.75f * s, 0), c + V(0, s), c + V(-0.75f * s, 0)], ink);
                break;
            case 'H':
                p.Circle(c + V(-0.48f * s, -0.35f * s), 0.52f * s, ink).Circle(c + V(0.48f * s, -0.35f * s), 0.52f * s, ink)
                 .Polygon([c + V(-0.98f * s, -0.2f * s), c + V(0.98f * s, -0.2f * s), c + V(0, s)], ink);
                break;
            case 'S':
                p.Circle(c + V(-0.48f * s, 0.15f * s), 0.5f * s, ink).Circle(c + V(0.48f * s, 0.15f * s), 0.5f * s, ink)
                 .Polygon([c + V(-0.96f * s, 0.28f * s), c + V(0.96f * s, 0.28f * s), c + V(0, -s)], ink)
                 .Polygon([c + V(0, 0.2f * s), c + V(0.35f * s, s), c + V(-0.35f * s, s)], ink);
                break;
            default:
                p.Circle(c + V(0, -0.5f * s), 0.42f * s, ink).Circle(c + V(-0.5f * s, 0.12f * s), 0.42f * s, ink)
                 .Circle(c + V(0.5f * s, 0.12f * s), 0.42f * s, ink).Circle(c, 0.3f * s, ink)
                 .Polygon([c, c + V(0.32f * s, s), c + V(-0.32f * s, s)], ink);
                break;
        }
    }

    static Sprite PaintBack(string name, CardStyle style)
    {
        var p = new Painter(CardWidth, CardHeight, TextMeasurer);
        p.Panel(p.Bounds, style.Back, Color.White, 8, 16);
        var inner = new Rect(16, 16, CardWidth - 32, CardHeight - 32);
        p.Panel(inner, style.Back, style.BackPattern, 3, 10);
        var pat = style.BackPattern.WithAlpha(0.55f);
        switch (style.Pattern)
        {
            case 1: // paw prints
                for (float y = 40; y < CardHeight - 30; y += 44)
                for (float x = 44; x < CardWidth - 30; x += 46)
                    p.Circle(V(x, y + 6), 8, pat).Circle(V(x - 9, y - 6), 3.5f, pat).Circle(V(x, y - 9), 3.5f, pat).Circle(V(x + 9, y - 6), 3.5f, pat);
                break;
            case 2: // stripes
                for (float y = 26; y < CardHeight - 30; y += 18)
                    p.Rect(new Rect(24, y, CardWidth - 48, 8), pat, 4);
                break;
            case 3: // stars
                for (float y = 44; y < CardHeight - 30; y += 40)
                for (float x = 46; x < CardWidth - 30; x += 44)
                    p.Star(V(x + (y % 80 == 4 ? 0 : 22) - 11, y), 10, 4, pat);
                break;
            case 4: // diamonds lattice
                for (float y = 36; y < CardHeight - 24; y += 26)
                for (float x = 36; x < CardWidth - 24; x += 26)
                    p.Polygon([V(x, y - 9), V(x + 9, y), V(x, y + 9), V(x - 9, y)], pat);
                break;
            case 5: // colour bands
                Color[] bands = [new(0.9f, 0.3f, 0.3f), new(0.95f, 0.6f, 0.2f), new(0.95f, 0.85f, 0.3f), new(0.3f, 0.75f, 0.4f), new(0.3f, 0.6f, 0.9f), new(0.55f, 0.4f, 0.8f)];
                var h = (CardHeight - 44) / (float)bands.Length;
                for (int i = 0; i < bands.Length; i++) p.Rect(new Rect(22, 22 + i * h, CardWidth - 44, h + 1), bands[i]);
                break;
            default: // gold lattice
                var area = Painter.Inset(inner, 4);
                for (float k = -CardHeight; k < CardWidth + CardHeight; k += 24)
                {
                    ClippedLine(p, V(k, area.Y), V(k + area.Height, area.YMax), area, pat);
                    ClippedLine(p, V(k, area.YMax), V(k + area.Height, area.Y), area, pat);
                }
                break;
        }
        // A medallion in the middle so backs read as backs even when small.
        var centre = V(CardWidth / 2f, CardHeight / 2f);
        p.Circle(centre, 30, style.BackPattern).Circle(centre, 24, style.Back).Star(centre, 16, 7, style.BackPattern);
        return p.ToSprite(name);
    }

    /// <summary>A thin line cut to a rectangle (Liang-Barsky), so patterns stop at the panel's edge.</summary>
    static void ClippedLine(Painter p, Vector2 a, Vector2 b, Rect r, Color colour)
    {
        float t0 = 0, t1 = 1;
        var d = b - a;
        float[] pv = [-d.X, d.X, -d.Y, d.Y];
        float[] qv = [a.X - r.X, r.XMax - a.X, a.Y - r.Y, r.YMax - a.Y];
        for (int i = 0; i < 4; i++)
        {
            if (pv[i] == 0) { if (qv[i] < 0) return; continue; }
            var t = qv[i] / pv[i];
            if (pv[i] < 0) t0 = Math.Max(t0, t); else t1 = Math.Min(t1, t);
            if (t0 >= t1) return;
        }
        p.Line(a + d * t0, a + d * t1, 2, colour);
    }
}
