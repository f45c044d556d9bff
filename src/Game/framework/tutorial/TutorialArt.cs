using System.Numerics;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

/// <summary>
/// Paints the tutorial's pictures in code. A picture for one language carries that language's words,
/// read straight from its string tables, so each variant stays fixed whatever language is active.
/// </summary>
internal static class TutorialArt
{
    static readonly Color Panel = new(0.04f, 0.22f, 0.12f, 0.92f);
    static readonly Color Ink = Color.White;
    static readonly Color Red = new(0.85f, 0.15f, 0.12f);

    static string Word(Languages language, string category, string key) => LanguageTables.Word(language, category, key);

    static Sketch Plate(int w, int h) =>
        new Sketch(w, h).Rect(0, 0, w, h, GameTheme.Gold, 18).Rect(3, 3, w - 6, h - 6, Panel, 16);

    /// <summary>The section strip: a dark bar with the current third lit.</summary>
    public static Sprite Navi(int section)
    {
        var s = new Sketch(900, 10).Rect(0, 0, 900, 10, new Color(0, 0, 0, 0.4f), 5);
        s.Rect((section - 1) * 300 + 20, 0, 260, 10, GameTheme.Gold, 5);
        return s.ToSprite("Tutorial/Navi0" + section);
    }

    /// <summary>A section title in the given language.</summary>
    public static Sprite Title(int section, Languages language)
    {
        string key = section switch { 1 => "TUT_PLAY_RULE", 2 => "TUT_HAND_RANK", _ => "TUT_INSTANT_WIN" };
        return Sketch.Banner($"Tutorial/Tit_0{section}_{language}", 420, 76, Word(language, "TUT", key));
    }

    /// <summary>Cards side by side, each a rank followed by its suit ("Q♥").</summary>
    static void Row(Sketch s, float x, float y, float cardWidth, string[] cards)
    {
        for (int i = 0; i < cards.Length; i++) s.Card(x + i * (cardWidth + 6), y, cardWidth, cards[i]);
    }

    /// <summary>A straight of mixed suits.</summary>
    static readonly string[] Five = ["A♥", "K♠", "Q♦", "J♣", "10♥"];

    /// <summary>Three rows with the front row beating the middle row: a fouled arrangement.</summary>
    public static Sprite Foul(Languages language)
    {
        var s = Plate(660, 320);
        string[] rows = ["FRONT HAND", "MIDDLE HAND", "BACK HAND"];
        string[][] cards = [["A♠", "A♥", "A♦"], ["9♣", "9♦", "5♠", "4♥", "2♣"], ["K♠", "K♦", "Q♣", "Q♥", "3♠"]];
        for (int r = 0; r < 3; r++)
        {
            s.Text(Word(language, "INROOM", rows[r]), 110, 60 + r * 90, 20, Ink, true);
            Row(s, 200, 28 + r * 90, 44, cards[r]);
        }
        s.Rect(476, 128, 160, 64, Red, 12).Text(Word(language, "INROOM", "BAD"), 556, 160, 30, Ink, true);
        return s.ToSprite("Tutorial/Img01_" + language);
    }

    /// <summary>The player's row against an opponent's row.</summary>
    public static Sprite Versus(Languages language)
    {
        var s = Plate(660, 200);
        s.Text(Word(language, "TUT", "TUT_YOU"), 160, 42, 24, GameTheme.Gold, true);
        s.Text(Word(language, "TUT", "TUT_OPPONENT"), 500, 42, 24, GameTheme.Gold, true);
        Row(s, 30, 72, 50, Five);
        Row(s, 374, 72, 50, ["9♠", "9♥", "9♣", "4♦", "2♠"]);
        s.Rect(300, 97, 60, 60, Red, 30).Text("VS", 330, 127, 26, Ink, true);
        return s.ToSprite("Tutorial/ImgVS_" + language);
    }

    /// <summary>Moving a card into a row.</summary>
    public static Sprite Arrange(Languages language)
    {
        var s = Plate(560, 320);
        string[] rows = ["FRONT HAND", "MIDDLE HAND", "BACK HAND"];
        int[] counts = [3, 5, 5];
        for (int r = 0; r < 3; r++)
        {
            s.Text(Word(language, "INROOM", rows[r]), 110, 60 + r * 90, 20, Ink, true);
            for (int i = 0; i < counts[r]; i++) s.Rect(200 + i * 50, 28 + r * 90, 44, 62, new Color(1, 1, 1, 0.18f), 6);
        }
        s.Card(460, 110, 60, "Q♥");
        s.Polygon(GameTheme.Gold, new Vector2(450, 150), new Vector2(420, 130), new Vector2(420, 170));
        return s.ToSprite("Tutorial/Img01_1_" + language);
    }

    /// <summary>Revealed rows with the coins won and lost.</summary>
    public static Sprite Score(Languages language)
    {
        var s = Plate(620, 280);
        string win = Word(language, "INROOM", "WIN");
        Row(s, 30, 50, 44, Five);
        Row(s, 350, 50, 44, ["8♠", "8♦", "6♣", "6♥", "2♠"]);
        s.Rect(60, 160, 200, 70, GameTheme.Gold, 14).Text(win + " +3", 160, 195, 28, GameTheme.Felt, true);
        s.Rect(380, 160, 200, 70, Red, 14).Text("-3", 480, 195, 28, Ink, true);
        return s.ToSprite("Tutorial/Img02_" + language);
    }

    static readonly (string Key, string[] Cards)[] Ranking =
    [
        ("ROYAL FLUSH", ["A♠", "K♠", "Q♠", "J♠", "10♠"]), ("STRAIGHT FLUSH", ["9♥", "8♥", "7♥", "6♥", "5♥"]),
        ("FOUR OF A KIND", ["7♠", "7♥", "7♦", "7♣", "2♠"]), ("FULL HOUSE", ["Q♠", "Q♥", "Q♣", "4♦", "4♠"]),
        ("FLUSH", ["K♦", "10♦", "8♦", "5♦", "3♦"]), ("STRAIGHT", ["8♣", "7♥", "6♠", "5♦", "4♣"]),
        ("TRIPLE", ["5♠", "5♥", "5♣", "K♦", "2♠"]), ("TWO PAIRS", ["J♠", "J♦", "4♣", "4♥", "9♠"]),
        ("PAIR", ["10♥", "10♣", "A♠", "6♦", "3♣"]), ("HIGH CARD", ["A♦", "J♠", "8♥", "5♣", "2♠"]),
    ];

    /// <summary>The ten hands from the strongest down, each with an example.</summary>
    public static Sprite HandRanking(Languages language)
    {
        var s = Plate(1100, 470);
        for (int i = 0; i < Ranking.Length; i++)
        {
            float x = i < 5 ? 30 : 570, y = 20 + (i % 5) * 88;
            s.Text($"{i + 1}. {Word(language, "INROOM", Ranking[i].Key)}", x + 120, y + 36, 22, Ink, true);
            Row(s, x + 250, y + 4, 44, Ranking[i].Cards);
        }
        return s.ToSprite("Tutorial/Img03_" + language);
    }

    /// <summary>
    /// The special hands that win at once, each a whole hand of 13 cards that is what its name says, set out as
    /// the front (3), middle (5) and back (5) rows with a gap between the rows.
    /// </summary>
    internal static readonly (string Key, string[] Cards)[] InstantWinExamples =
    [
        ("TUT_IW_DRAGON", ["A♠", "K♥", "Q♣", "J♦", "10♠", "9♥", "8♣", "7♦", "6♠", "5♥", "4♣", "3♦", "2♠"]),
        ("TUT_IW_THREE_FLUSHES", ["K♥", "9♥", "5♥", "J♠", "8♠", "6♠", "4♠", "2♠", "A♦", "Q♦", "10♦", "9♦", "3♦"]),
        ("TUT_IW_THREE_STRAIGHTS", ["Q♣", "K♦", "A♠", "3♣", "4♦", "5♠", "6♥", "7♣", "8♦", "9♠", "10♥", "J♣", "Q♥"]),
        ("TUT_IW_SIX_PAIRS", ["A♠", "A♦", "7♣", "9♣", "9♥", "6♠", "6♦", "7♥", "K♠", "K♥", "4♦", "4♠", "2♥"]),
        ("TUT_IW_FIVE_PAIRS", ["7♠", "7♥", "7♦", "K♠", "K♥", "8♣", "8♦", "5♠", "5♥", "J♣", "J♦", "3♠", "3♥"]),
    ];

    public static Sprite InstantWins(Languages language)
    {
        const float card = 40, step = 46, rowGap = 14, left = 392;
        var s = Plate(1100, 470);
        for (int i = 0; i < InstantWinExamples.Length; i++)
        {
            var (key, cards) = InstantWinExamples[i];
            float y = 20 + i * 88;
            s.Text(Word(language, "TUT", key), 205, y + 36, 24, GameTheme.Gold, true);
            Row(s, left, y + 8, card, cards[..3]);
            Row(s, left + 3 * step + rowGap, y + 8, card, cards[3..8]);
            Row(s, left + 8 * step + 2 * rowGap, y + 8, card, cards[8..]);
        }
        return s.ToSprite("Tutorial/Img04_" + language);
    }

    /// <summary>The guide: a smiling dealer in a waistcoat and bow tie, one hand raised in greeting.</summary>
    public static Sprite Guide()
    {
        var s = new Sketch(260, 520);
        var skin = new Color(0.98f, 0.82f, 0.68f);
        var skinShade = new Color(0.9f, 0.68f, 0.55f);
        var hair = new Color(0.24f, 0.13f, 0.07f);
        var hairLight = new Color(0.38f, 0.22f, 0.12f);
        var shirt = new Color(0.96f, 0.96f, 0.98f);
        var vest = new Color(0.55f, 0.08f, 0.1f);
        var vestDark = new Color(0.38f, 0.04f, 0.06f);
        var shadow = new Color(0, 0, 0, 0.25f);
        // Body: a soft shadow, the shirt, then the waistcoat's two fronts over it, buttons and a bow tie.
        s.Rect(46, 222, 180, 292, shadow, 44);
        s.Rect(40, 214, 180, 292, shirt, 44);
        s.Polygon(vest, new Vector2(52, 236), new Vector2(118, 236), new Vector2(126, 330), new Vector2(126, 500), new Vector2(52, 500));
        s.Polygon(vest, new Vector2(142, 236), new Vector2(208, 236), new Vector2(208, 500), new Vector2(134, 500), new Vector2(134, 330));
        s.Polygon(vestDark, new Vector2(52, 236), new Vector2(70, 236), new Vector2(70, 500), new Vector2(52, 500));
        s.Polygon(vestDark, new Vector2(190, 236), new Vector2(208, 236), new Vector2(208, 500), new Vector2(190, 500));
        for (int b = 0; b < 3; b++) s.Rect(137, 350 + b * 44, 12, 12, GameTheme.Gold, 6);
        s.Polygon(Color.Black, new Vector2(104, 222), new Vector2(130, 234), new Vector2(104, 246));
        s.Polygon(Color.Black, new Vector2(156, 222), new Vector2(130, 234), new Vector2(156, 246));
        s.Rect(123, 227, 14, 14, new Color(0.15f, 0.15f, 0.15f), 7);
        // Neck and head: hair behind, face, fringe, ears, eyes with a glint, cheeks and a smile.
        s.Rect(112, 186, 36, 40, skinShade, 12);
        s.Rect(58, 34, 144, 176, hair, 72);
        s.Rect(76, 58, 108, 138, skin, 54);
        s.Rect(68, 112, 18, 30, skin, 9).Rect(174, 112, 18, 30, skin, 9);
        s.Polygon(hair, new Vector2(70, 70), new Vector2(130, 44), new Vector2(190, 70), new Vector2(186, 102), new Vector2(74, 102));
        s.Polygon(hairLight, new Vector2(96, 56), new Vector2(140, 48), new Vector2(120, 66));
        s.Rect(98, 112, 22, 22, Color.White, 11).Rect(140, 112, 22, 22, Color.White, 11);
        s.Rect(104, 116, 14, 14, hair, 7).Rect(146, 116, 14, 14, hair, 7);
        s.Rect(110, 118, 4, 4, Color.White, 2).Rect(152, 118, 4, 4, Color.White, 2);
        s.Rect(86, 142, 22, 12, new Color(0.95f, 0.55f, 0.55f, 0.5f), 6).Rect(152, 142, 22, 12, new Color(0.95f, 0.55f, 0.55f, 0.5f), 6);
        s.Polygon(Red, new Vector2(112, 158), new Vector2(148, 158), new Vector2(140, 170), new Vector2(120, 170));
        s.Polygon(Color.White, new Vector2(116, 158), new Vector2(144, 158), new Vector2(142, 162), new Vector2(118, 162));
        // The raised arm: a sleeve, the forearm and an open hand.
        s.Rect(196, 200, 40, 70, shirt, 20);
        s.Rect(204, 120, 34, 110, skin, 17);
        s.Rect(198, 86, 46, 48, skin, 20);
        for (int f = 0; f < 4; f++) s.Rect(199 + f * 11, 66, 10, 30, skin, 5);
        s.Rect(190, 104, 12, 26, skin, 6);
        return s.ToSprite("Tutorial/Guide");
    }

    /// <summary>An arrow button face pointing left or right.</summary>
    public static Sprite Arrow(bool right)
    {
        var s = new Sketch(84, 84).Rect(0, 0, 84, 84, GameTheme.Gold, 42).Rect(4, 4, 76, 76, GameTheme.Felt, 38);
        if (right) s.Polygon(GameTheme.Gold, new Vector2(32, 22), new Vector2(60, 42), new Vector2(32, 62));
        else s.Polygon(GameTheme.Gold, new Vector2(52, 22), new Vector2(24, 42), new Vector2(52, 62));
        return s.ToSprite(right ? "Tutorial/Next" : "Tutorial/Prev");
    }
}
