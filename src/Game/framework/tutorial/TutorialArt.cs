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
        new Sketch(w, h).Rect(0, 0, w, h, PeripheryColors.Gold, 18).Rect(3, 3, w - 6, h - 6, Panel, 16);

    /// <summary>The section strip: a dark bar with the current third lit.</summary>
    public static Sprite Navi(int section)
    {
        var s = new Sketch(900, 10).Rect(0, 0, 900, 10, new Color(0, 0, 0, 0.4f), 5);
        s.Rect((section - 1) * 300 + 20, 0, 260, 10, PeripheryColors.Gold, 5);
        return s.ToSprite("Tutorial/Navi0" + section);
    }

    /// <summary>A section title in the given language.</summary>
    public static Sprite Title(int section, Languages language)
    {
        string key = section switch { 1 => "TUT_PLAY_RULE", 2 => "TUT_HAND_RANK", _ => "TUT_INSTANT_WIN" };
        return Sketch.Banner($"Tutorial/Tit_0{section}_{language}", 420, 76, Word(language, "TUT", key));
    }

    static void Row(Sketch s, float x, float y, float cardWidth, string[] ranks, bool[] red)
    {
        for (int i = 0; i < ranks.Length; i++) s.Card(x + i * (cardWidth + 6), y, cardWidth, ranks[i], red[i]);
    }

    static readonly string[] Five = ["A", "K", "Q", "J", "10"];
    static readonly bool[] FiveRed = [true, false, true, false, true];

    /// <summary>Three rows with the front row beating the middle row: a fouled arrangement.</summary>
    public static Sprite Foul(Languages language)
    {
        var s = Plate(660, 320);
        string[] rows = ["FRONT HAND", "MIDDLE HAND", "BACK HAND"];
        string[][] cards = [["A", "A", "A"], ["9", "9", "5", "4", "2"], ["K", "K", "Q", "Q", "3"]];
        for (int r = 0; r < 3; r++)
        {
            s.Text(Word(language, "INROOM", rows[r]), 110, 60 + r * 90, 20, Ink, true);
            Row(s, 200, 28 + r * 90, 44, cards[r], [.. cards[r].Select((_, i) => i % 2 == 0)]);
        }
        s.Rect(476, 128, 160, 64, Red, 12).Text(Word(language, "INROOM", "BAD"), 556, 160, 30, Ink, true);
        return s.ToSprite("Tutorial/Img01_" + language);
    }

    /// <summary>The player's row against an opponent's row.</summary>
    public static Sprite Versus(Languages language)
    {
        var s = Plate(660, 200);
        s.Text(Word(language, "TUT", "TUT_YOU"), 160, 42, 24, PeripheryColors.Gold, true);
        s.Text(Word(language, "TUT", "TUT_OPPONENT"), 500, 42, 24, PeripheryColors.Gold, true);
        Row(s, 30, 72, 50, Five, FiveRed);
        Row(s, 374, 72, 50, ["9", "9", "9", "4", "2"], FiveRed);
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
        s.Card(460, 110, 60, "Q", true);
        s.Polygon(PeripheryColors.Gold, new Vector2(450, 150), new Vector2(420, 130), new Vector2(420, 170));
        return s.ToSprite("Tutorial/Img01_1_" + language);
    }

    /// <summary>Revealed rows with the coins won and lost.</summary>
    public static Sprite Score(Languages language)
    {
        var s = Plate(620, 280);
        string win = Word(language, "INROOM", "WIN");
        Row(s, 30, 50, 44, Five, FiveRed);
        Row(s, 350, 50, 44, ["8", "8", "6", "6", "2"], FiveRed);
        s.Rect(60, 160, 200, 70, PeripheryColors.Gold, 14).Text(win + " +3", 160, 195, 28, PeripheryColors.DeepGreen, true);
        s.Rect(380, 160, 200, 70, Red, 14).Text("-3", 480, 195, 28, Ink, true);
        return s.ToSprite("Tutorial/Img02_" + language);
    }

    static readonly (string Key, string[] Cards)[] Ranking =
    [
        ("ROYAL FLUSH", ["A", "K", "Q", "J", "10"]), ("STRAIGHT FLUSH", ["9", "8", "7", "6", "5"]),
        ("FOUR OF A KIND", ["7", "7", "7", "7", "2"]), ("FULL HOUSE", ["Q", "Q", "Q", "4", "4"]),
        ("FLUSH", ["K", "10", "8", "5", "3"]), ("STRAIGHT", ["8", "7", "6", "5", "4"]),
        ("TRIPLE", ["5", "5", "5", "K", "2"]), ("TWO PAIRS", ["J", "J", "4", "4", "9"]),
        ("PAIR", ["10", "10", "A", "6", "3"]), ("HIGH CARD", ["A", "J", "8", "5", "2"]),
    ];

    /// <summary>The ten hands from the strongest down, each with an example.</summary>
    public static Sprite HandRanking(Languages language)
    {
        var s = Plate(1100, 470);
        for (int i = 0; i < Ranking.Length; i++)
        {
            float x = i < 5 ? 30 : 570, y = 20 + (i % 5) * 88;
            s.Text($"{i + 1}. {Word(language, "INROOM", Ranking[i].Key)}", x + 120, y + 36, 22, Ink, true);
            Row(s, x + 250, y + 4, 44, Ranking[i].Cards, FiveRed);
        }
        return s.ToSprite("Tutorial/Img03_" + language);
    }

    /// <summary>The special hands that win at once.</summary>
    public static Sprite InstantWins(Languages language)
    {
        var s = Plate(1100, 470);
        string[] keys = ["TUT_IW_DRAGON", "TUT_IW_THREE_FLUSHES", "TUT_IW_THREE_STRAIGHTS", "TUT_IW_SIX_PAIRS", "TUT_IW_FIVE_PAIRS"];
        string[][] examples =
        [
            ["A", "K", "Q", "J", "10", "9", "8", "7"], ["K", "9", "5", "J", "8", "6", "4"], ["3", "4", "5", "6", "7", "8", "9"],
            ["A", "A", "9", "9", "6", "6", "3"], ["K", "K", "8", "8", "5", "5", "2"],
        ];
        for (int i = 0; i < keys.Length; i++)
        {
            float y = 20 + i * 88;
            s.Text(Word(language, "TUT", keys[i]), 230, y + 36, 24, PeripheryColors.Gold, true);
            Row(s, 460, y + 4, 44, examples[i], [.. examples[i].Select((_, k) => k % 2 == 0)]);
        }
        return s.ToSprite("Tutorial/Img04_" + language);
    }

    /// <summary>The guide: a dealer in a waistcoat, waving.</summary>
    public static Sprite Guide()
    {
        var s = new Sketch(260, 520);
        var skin = new Color(0.98f, 0.82f, 0.68f);
        var hair = new Color(0.2f, 0.1f, 0.06f);
        s.Rect(55, 30, 150, 170, hair, 75);
        s.Rect(75, 60, 110, 130, skin, 55);
        s.Rect(100, 110, 14, 14, hair, 7).Rect(146, 110, 14, 14, hair, 7);
        s.Rect(112, 150, 36, 10, Red, 5);
        s.Rect(110, 190, 40, 30, skin);
        s.Rect(40, 215, 180, 290, new Color(0.9f, 0.9f, 0.92f), 40);
        s.Polygon(new Color(0.55f, 0.08f, 0.1f), new Vector2(60, 230), new Vector2(130, 330), new Vector2(200, 230), new Vector2(200, 500), new Vector2(60, 500));
        s.Rect(112, 225, 36, 18, Color.Black, 6);
        s.Rect(200, 120, 40, 130, skin, 20);
        return s.ToSprite("Tutorial/Guide");
    }

    /// <summary>An arrow button face pointing left or right.</summary>
    public static Sprite Arrow(bool right)
    {
        var s = new Sketch(84, 84).Rect(0, 0, 84, 84, PeripheryColors.Gold, 42).Rect(4, 4, 76, 76, PeripheryColors.DeepGreen, 38);
        if (right) s.Polygon(PeripheryColors.Gold, new Vector2(32, 22), new Vector2(60, 42), new Vector2(32, 62));
        else s.Polygon(PeripheryColors.Gold, new Vector2(52, 22), new Vector2(24, 42), new Vector2(52, 62));
        return s.ToSprite(right ? "Tutorial/Next" : "Tutorial/Prev");
    }
}
