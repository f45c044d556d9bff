using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

// The pictures that say what a screen is about: the play-now fan, the game's logo, and the event pictures.
public static partial class GameSprites
{
    /// <summary>The fan of four aces over the play-now button.</summary>
    public const string PlayNowFan = "Images/Menu/PlayNowFan";
    /// <summary>The game's logo: a fan of the four suits under the game's name.</summary>
    public const string Logo = "Images/Common/Logo";
    /// <summary>Event pictures for event buttons the server gives no picture of its own.</summary>
    public const string HotTimeEvent = "Images/Events/HotTime", JackpotEvent = "Images/Events/Jackpot",
        TournamentEvent = "Images/Events/Tournament";

    /// <summary>The emblem of a tournament grade (1 to 3): a medal in bronze, silver or gold with as many stars and a cup.</summary>
    public static string TournamentGrade(int grade) => "Images/Events/TournamentGrade" + N(Math.Clamp(grade, 1, TournamentGrades));
    public const int TournamentGrades = 3;

    /// <summary>The reward picture of a daily-login day (1 to 7): a coin stack that grows with the day, a chest on the last.</summary>
    public static string DailyReward(int day) => "Images/Events/DailyReward" + N(Math.Clamp(day, 1, DailyRewardDays));
    public const int DailyRewardDays = 7;

    /// <summary>The invitation to become a VIP, shown where a VIP sees their medals and progress.</summary>
    public const string VipInvite = "Images/VIP/Invite";

    /// <summary>The benefit pictures of the VIP lounge, by row: "Purchase", "FreeCoins", "Exp", "Welcomback".</summary>
    public static string VipBenefit(string row) => "Images/VIP/Benefit" + row;
    static readonly string[] VipBenefitRows = ["Purchase", "FreeCoins", "Exp", "Welcomback"];

    static void AddShowpieces(Dictionary<string, Func<Sprite>> c)
    {
        for (int g = 1; g <= TournamentGrades; g++)
        {
            var name = TournamentGrade(g);
            var grade = g;
            c[name] = () => GradeEmblem(name, grade);
        }
        for (int d = 1; d <= DailyRewardDays; d++)
        {
            var name = DailyReward(d);
            var day = d;
            c[name] = () => RewardPicture(name, day);
        }
        c[VipInvite] = PaintVipInvite;
        foreach (var row in VipBenefitRows)
        {
            var name = VipBenefit(row);
            c[name] = () => BenefitPicture(name, row);
        }
        c[PlayNowFan] = () => Fan(PlayNowFan, 220, 140, 1f);
        c[Logo] = PaintLogo;
        c[HotTimeEvent] = () => HotTimePicture(HotTimeEvent);
        c[JackpotEvent] = () => JackpotPicture(JackpotEvent);
        c[TournamentEvent] = () => TournamentPicture(TournamentEvent);
    }

    /// <summary>Four aces fanned from a point under their middle, spades to diamonds, with a warm glow behind.</summary>
    static Sprite Fan(string name, int width, int height, float scale)
    {
        var p = new Painter(width, height, TextMeasurer);
        DrawFan(p, Vector2.Zero, width, height, scale);
        return p.ToSprite(name);
    }

    static void DrawFan(Painter p, Vector2 origin, float width, float height, float scale)
    {
        // The cards turn about a point just under the picture, so the fan's feet stay inside it.
        var pivot = origin + V(width / 2f, height + 12 * scale);
        p.RadialGradient(origin + V(width / 2f, height * 0.55f), height * 0.44f, Palette.GoldLight.WithAlpha(0.55f), Palette.Gold.WithAlpha(0f));
        char[] suits = ['S', 'H', 'C', 'D'];
        float cardW = 70 * scale, cardH = 100 * scale;
        for (int i = 0; i < suits.Length; i++)
        {
            var angle = (i - 1.5f) * 0.3f;
            var rot = Matrix3x2.CreateRotation(angle, pivot);
            Vector2 At(float x, float y) => Vector2.Transform(V(pivot.X + x, pivot.Y - 40 * scale - cardH + y), rot);
            var ink = suits[i] is 'H' or 'D' ? CardRed : CardBlack;
            p.Polygon([At(-cardW / 2 + 3, 4), At(cardW / 2 + 3, 4), At(cardW / 2 + 3, cardH + 4), At(-cardW / 2 + 3, cardH + 4)], Color.Black.WithAlpha(0.3f))
             .Polygon([At(-cardW / 2 - 2, -2), At(cardW / 2 + 2, -2), At(cardW / 2 + 2, cardH + 2), At(-cardW / 2 - 2, cardH + 2)], Palette.GoldDark)
             .Polygon([At(-cardW / 2, 0), At(cardW / 2, 0), At(cardW / 2, cardH), At(-cardW / 2, cardH)], Palette.Cream);
            p.TextCentered("A", At(-cardW / 2 + 12 * scale, 14 * scale), 17 * scale, ink, bold: true);
            Suit(p, suits[i], At(-cardW / 2 + 12 * scale, 31 * scale), 6 * scale, ink);
            Suit(p, suits[i], At(-0.1f * cardW, cardH * 0.52f), 16 * scale, ink);
        }
    }

    static Sprite PaintLogo()
    {
        const int w = 560, h = 280;
        var p = new Painter(w, h, TextMeasurer);
        DrawFan(p, V((w - 300) / 2f, 0), 300, 170, 1.15f);
        // A ribbon with the name, over the foot of the fan.
        var band = new Rect(40, 150, w - 80, 92);
        p.Polygon([V(8, 172), V(60, 162), V(60, 232), V(8, 242), V(30, 207)], Palette.GoldDark)
         .Polygon([V(w - 8, 172), V(w - 60, 162), V(w - 60, 232), V(w - 8, 242), V(w - 30, 207)], Palette.GoldDark)
         .Rect(new Rect(band.X, band.Y + 6, band.Width, band.Height), Color.Black.WithAlpha(0.35f), 18)
         .Panel(band, new Color(0.55f, 0.1f, 0.12f), Palette.Gold, 5, 18)
         .Rect(new Rect(band.X + 10, band.Y + 8, band.Width - 20, 18), Color.White.WithAlpha(0.15f), 8);
        var centre = V(w / 2f, band.Y + band.Height / 2f + 2);
        var name = GameInfo.ProductName.ToUpperInvariant();
        p.TextCentered(name, centre + V(0, 4), 62, Color.Black.WithAlpha(0.45f), bold: true)
         .TextCentered(name, centre, 62, Palette.GoldLight, bold: true);
        p.Star(V(band.X + 34, centre.Y), 14, 6, Palette.GoldLight).Star(V(band.X + band.Width - 34, centre.Y), 14, 6, Palette.GoldLight);
        return p.ToSprite(Logo);
    }

    /// <summary>A flame over a small clock: the hours when hands pay more.</summary>
    static Sprite HotTimePicture(string name)
    {
        var p = new Painter(64, 64, TextMeasurer);
        var orange = new Color(0.98f, 0.55f, 0.12f);
        p.Ellipse(V(32, 58), V(22, 5), Color.Black.WithAlpha(0.3f))
         .Circle(V(32, 38), 19, Palette.Foul).Polygon([V(14, 36), V(26, 4), V(33, 20), V(40, 8), V(50, 36)], Palette.Foul)
         .Circle(V(32, 42), 14, orange).Polygon([V(19, 40), V(29, 14), V(34, 26), V(40, 18), V(46, 40)], orange)
         .Circle(V(32, 46), 8, Palette.GoldLight);
        var clock = V(48, 47);
        p.Circle(clock, 13, Palette.GoldDark).Circle(clock, 11, Palette.Cream)
         .Line(clock, clock + V(0, -7), 2.5f, CardBlack).Line(clock, clock + V(5, 2), 2.5f, CardBlack).Circle(clock, 2, Palette.Foul);
        return p.ToSprite(name);
    }

    /// <summary>A pot brimming with gold coins, with a sparkle: the pool that a special hand wins.</summary>
    static Sprite JackpotPicture(string name)
    {
        var p = new Painter(64, 64, TextMeasurer);
        p.Ellipse(V(32, 59), V(24, 5), Color.Black.WithAlpha(0.3f));
        for (int i = 0; i < 7; i++)
        {
            var c = V(14 + i * 6, 24 - (i % 3) * 3 - (i is 2 or 3 or 4 ? 4 : 0));
            p.Circle(c, 8, Palette.GoldDark).Circle(c, 6.5f, Palette.Gold).Circle(c, 3, Palette.GoldLight);
        }
        p.Ellipse(V(32, 30), V(25, 6), new Color(0.2f, 0.12f, 0.08f))
         .Polygon([V(7, 30), V(57, 30), V(52, 54), V(12, 54)], new Color(0.32f, 0.2f, 0.12f))
         .Rect(new Rect(6, 28, 52, 7), Palette.GoldDark, 3).Rect(new Rect(8, 29, 48, 3), Palette.Gold, 2)
         .TextCentered("JP", V(32, 44), 15, Palette.GoldLight, bold: true)
         .Star(V(52, 10), 7, 2.5f, Color.White, 4).Star(V(12, 12), 4, 1.5f, Color.White, 4);
        return p.ToSprite(name);
    }

    /// <summary>A trophy on a plinth with a laurel ribbon: the weekly tournament.</summary>
    static Sprite TournamentPicture(string name)
    {
        var p = new Painter(64, 64, TextMeasurer);
        p.Ellipse(V(32, 59), V(20, 4), Color.Black.WithAlpha(0.3f))
         .Ring(V(15, 18), 9, 4, Palette.GoldDark, 90, 270).Ring(V(49, 18), 9, 4, Palette.GoldDark, -90, 90)
         .Polygon([V(13, 6), V(51, 6), V(45, 34), V(19, 34)], Palette.Gold)
         .Polygon([V(18, 8), V(26, 8), V(24, 30), V(21, 30)], Palette.GoldLight)
         .Rect(new Rect(28, 33, 8, 10), Palette.GoldDark).Rect(new Rect(16, 43, 32, 8), new Color(0.55f, 0.1f, 0.12f), 2)
         .Rect(new Rect(12, 50, 40, 8), Palette.GoldDark, 3).Star(V(32, 19), 8, 3.5f, Color.White.WithAlpha(0.9f));
        return p.ToSprite(name);
    }

    static Sprite GradeEmblem(string name, int grade)
    {
        var (face, edge) = GradeTints[grade - 1];
        var p = new Painter(96, 96, TextMeasurer);
        var c = V(48, 42);
        p.Polygon([V(30, 60), V(42, 64), V(34, 94), V(26, 84), V(16, 88)], Palette.Blue)
         .Polygon([V(66, 60), V(54, 64), V(62, 94), V(70, 84), V(80, 88)], Palette.Foul)
         .Circle(c + V(2, 3), 38, Color.Black.WithAlpha(0.3f)).Circle(c, 38, edge).Circle(c, 33, face)
         .Ring(c, 28, 2, Color.Lerp(face, Color.White, 0.45f));
        // The cup.
        var cup = Color.Lerp(edge, Color.Black, 0.15f);
        p.Polygon([V(34, 22), V(62, 22), V(57, 42), V(39, 42)], cup).Ring(V(34, 30), 6, 3, cup, 90, 270).Ring(V(62, 30), 6, 3, cup, -90, 90)
         .Rect(new Rect(45, 41, 6, 8), cup).Rect(new Rect(37, 49, 22, 6), cup, 2);
        for (int s = 0; s < grade; s++)
            p.Star(V(48 + (s - (grade - 1) / 2f) * 17, 64), 7.5f, 3.2f, Color.Lerp(face, Color.White, 0.7f));
        return p.ToSprite(name);
    }

    static Sprite RewardPicture(string name, int day)
    {
        var p = new Painter(96, 96, TextMeasurer);
        p.Ellipse(V(48, 86), V(34, 7), Color.Black.WithAlpha(0.3f));
        if (day == DailyRewardDays)
        {
            // The last day's chest, open, with coins shining out of it.
            p.RadialGradient(V(48, 40), 40, Palette.GoldLight.WithAlpha(0.8f), Palette.Gold.WithAlpha(0));
            p.Panel(new Rect(14, 46, 68, 38), new Color(0.5f, 0.28f, 0.12f), Palette.GoldDark, 4, 8)
             .Polygon([V(16, 46), V(80, 46), V(72, 24), V(24, 24)], new Color(0.42f, 0.22f, 0.1f))
             .Rect(new Rect(44, 46, 8, 38), Palette.Gold).Circle(V(48, 60), 6, Palette.Gold).Circle(V(48, 60), 3, Palette.GoldDark);
            foreach (var (x, y) in new[] { (34f, 40f), (48f, 36f), (62f, 40f), (41f, 30f), (55f, 30f) })
                Coin(p, V(x, y), 8);
            return p.ToSprite(name);
        }
        // Coin stacks: one more coin a day, spread over up to three stacks.
        int coins = 2 + day * 2;
        int stacks = Math.Min(3, 1 + (day - 1) / 2);
        for (int s = 0; s < stacks; s++)
        {
            int height = coins / stacks + (s < coins % stacks ? 1 : 0);
            float x = 48 + (s - (stacks - 1) / 2f) * 26;
            for (int k = 0; k < height; k++)
            {
                var y = 80 - k * 6;
                p.Ellipse(V(x, y + 2), V(13, 5), Palette.GoldDark).Ellipse(V(x, y), V(13, 5), Palette.Gold);
            }
            p.Ellipse(V(x, 80 - (height - 1) * 6), V(9, 3), Palette.GoldLight);
        }
        Coin(p, V(70, 24), 14);
        return p.ToSprite(name);
    }

    static readonly Color WinGreen = new(0.2f, 0.7f, 0.3f);

    static void Coin(Painter p, Vector2 c, float r) =>
        p.Circle(c, r, Palette.GoldDark).Circle(c, r * 0.84f, Palette.Gold).Star(c, r * 0.5f, r * 0.22f, Palette.GoldLight);

    static Sprite PaintVipInvite()
    {
        var p = new Painter(368, 116, TextMeasurer);
        p.Panel(new Rect(0, 0, 368, 116), new Color(0.16f, 0.06f, 0.26f), Palette.Gold, 3, 14)
         .VerticalGradient(new Rect(8, 8, 352, 100), new Color(0.38f, 0.18f, 0.55f), new Color(0.18f, 0.07f, 0.3f))
         .Rect(new Rect(10, 8, 348, 14), Color.White.WithAlpha(0.12f), 7);
        // A crown over "VIP", and the first three medals as a promise.
        var crown = V(62, 58);
        p.Polygon([crown + V(-34, 22), crown + V(34, 22), crown + V(40, -18), crown + V(16, 2), crown + V(0, -26), crown + V(-16, 2), crown + V(-40, -18)], Palette.Gold)
         .Rect(new Rect(crown.X - 34, crown.Y + 18, 68, 10), Palette.GoldDark, 3)
         .Circle(crown + V(0, -26), 5, Palette.Foul).Circle(crown + V(-40, -18), 4, Palette.Blue).Circle(crown + V(40, -18), 4, Palette.Blue)
         .TextCentered("VIP", V(190, 58), 54, Palette.GoldLight, bold: true);
        for (int i = 0; i < 3; i++)
        {
            var (face, edge) = GradeTints[i];
            var m = V(290 + i * 24, 40 + i * 18);
            p.Circle(m, 14, edge).Circle(m, 11, face).Star(m, 7, 3, Color.Lerp(face, Color.White, 0.6f));
        }
        return p.ToSprite(VipInvite);
    }

    static Sprite BenefitPicture(string name, string row)
    {
        var p = new Painter(76, 76, TextMeasurer);
        var c = V(38, 38);
        p.Circle(c + V(1, 2), 34, Color.Black.WithAlpha(0.3f)).Circle(c, 34, new Color(0.3f, 0.14f, 0.45f)).Ring(c, 32, 3, Palette.Gold);
        switch (row)
        {
            case "Purchase": // a coin bag with a plus
                p.Circle(V(38, 46), 17, Palette.GoldDark).Polygon([V(28, 32), V(48, 32), V(44, 22), V(32, 22)], Palette.GoldDark)
                 .Circle(V(38, 46), 14, Palette.Gold).TextCentered("$", V(38, 46), 18, Palette.GoldDark, bold: true)
                 .Circle(V(56, 24), 9, WinGreen).Rect(new Rect(51, 23, 10, 2.5f), Color.White).Rect(new Rect(54.75f, 19, 2.5f, 10), Color.White);
                break;
            case "FreeCoins": // coins falling from a gift
                p.Rect(new Rect(20, 36, 36, 24), Palette.Foul, 3).Rect(new Rect(18, 30, 40, 9), Palette.Foul, 3)
                 .Rect(new Rect(35, 30, 6, 30), Palette.GoldLight);
                Coin(p, V(28, 20), 8);
                Coin(p, V(48, 16), 8);
                break;
            case "Exp": // a rising star with an arrow
                p.Star(V(34, 42), 20, 8.5f, Palette.GoldLight).Star(V(34, 42), 15, 6.5f, Palette.Gold)
                 .Polygon([V(56, 16), V(64, 28), V(59, 28), V(59, 44), V(53, 44), V(53, 28), V(48, 28)], WinGreen);
                break;
            default: // welcome back: a door-step mat of coins under a house
                p.Polygon([V(18, 38), V(38, 18), V(58, 38)], Palette.Foul).Rect(new Rect(22, 37, 32, 22), Palette.Cream, 2)
                 .Rect(new Rect(34, 44, 9, 15), new Color(0.42f, 0.22f, 0.1f), 2);
                Coin(p, V(56, 56), 9);
                break;
        }
        return p.ToSprite(name);
    }
}
