using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

public static partial class GameSprites
{
    /// <summary>The seven league grades' colours, from the lowest: bronze, silver, gold, platinum, diamond, master, legend.</summary>
    static readonly (Color Face, Color Edge)[] GradeColours =
    [
        (new(0.8f, 0.5f, 0.25f), new(0.45f, 0.25f, 0.1f)),
        (new(0.8f, 0.83f, 0.86f), new(0.45f, 0.47f, 0.5f)),
        (new(0.95f, 0.76f, 0.3f), new(0.6f, 0.42f, 0.08f)),
        (new(0.35f, 0.8f, 0.75f), new(0.1f, 0.42f, 0.4f)),
        (new(0.5f, 0.78f, 1f), new(0.15f, 0.38f, 0.7f)),
        (new(0.7f, 0.45f, 0.95f), new(0.35f, 0.15f, 0.55f)),
        (new(0.95f, 0.3f, 0.3f), new(0.5f, 0.06f, 0.08f)),
    ];

    /// <summary>The shared badges the sprite registry loads: level plates, VIP medals, league icons, frames and tags, room-type icons, hot-time boxes.</summary>
    static void AddBadges(Dictionary<string, Func<Sprite>> c)
    {
        for (int i = 1; i <= SpriteResourceManager.LevelBadgeCount; i++)
        {
            var name = "Images/Level/LevelBG" + i;
            int tier = i;
            c[name] = () => LevelPlate(name, tier);
        }
        for (int i = 1; i <= SpriteResourceManager.VipMedalCount; i++)
        {
            var name = "Images/VIP/Medal" + i;
            var (face, edge) = GradeColours[Math.Min(i - 1, GradeColours.Length - 1)];
            var label = "V" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            c[name] = () => Medal(name, face, edge, label);
        }
        for (int g = 1; g <= SpriteResourceManager.LeagueGradeCount; g++)
        {
            var (face, edge) = GradeColours[g - 1];
            int grade = g;
            var icon = "Images/League/Icon" + g;
            c[icon] = () => LeagueShield(icon, face, edge, grade);
            var tag = "Images/League/RankBG" + g;
            c[tag] = () => RankTag(tag, face, edge);
        }
        for (int i = 1; i <= SpriteResourceManager.LeagueFrameCount; i++)
        {
            var name = "Images/League/Frame" + i;
            // Three divisions per grade: the frame's colour is the grade's, its pips count the division.
            var (face, edge) = GradeColours[Math.Min((i - 1) / 3, GradeColours.Length - 1)];
            int pips = (i - 1) % 3 + 1;
            c[name] = () => LeagueFrame(name, face, edge, pips);
        }
        c["Images/Profile/DefaultMan"] = () => Profile("Images/Profile/DefaultMan", new(0.25f, 0.45f, 0.75f), false);
        c["Images/Profile/DefaultWoman"] = () => Profile("Images/Profile/DefaultWoman", new(0.85f, 0.4f, 0.55f), true);
        c["Images/RoomType/FastIcon"] = () => RoomTypeIcon("Images/RoomType/FastIcon", "Fast");
        c["Images/RoomType/NormalIcon"] = () => RoomTypeIcon("Images/RoomType/NormalIcon", "Normal");
        c["Images/RoomType/MissionIcon"] = () => RoomTypeIcon("Images/RoomType/MissionIcon", "Mission");
        c["Images/RoomType/NoneMissionIcon"] = () => RoomTypeIcon("Images/RoomType/NoneMissionIcon", "NoMission");
        for (int i = 1; i <= SpriteResourceManager.HotTimeBoxCount; i++)
        {
            var name = "Images/HotTime/Box" + i;
            var (face, edge) = GradeColours[(i - 1) * 2 % GradeColours.Length];
            c[name] = () => Chest(name, face, edge);
        }
    }

    /// <summary>A level plate: a rounded bar with wings, coloured by tier (bronze up to legend), lit at the top.</summary>
    static Sprite LevelPlate(string name, int tier)
    {
        var (face, edge) = GradeColours[Math.Min((tier - 1) * GradeColours.Length / SpriteResourceManager.LevelBadgeCount, GradeColours.Length - 1)];
        var p = new Painter(96, 48, TextMeasurer);
        p.Polygon([V(0, 12), V(18, 8), V(18, 40), V(0, 36), V(8, 24)], edge)
         .Polygon([V(96, 12), V(78, 8), V(78, 40), V(96, 36), V(88, 24)], edge)
         .Rect(new Rect(9, 5, 80, 42), Color.Black.WithAlpha(0.3f), 14)
         .Rect(new Rect(8, 2, 80, 42), edge, 14)
         .Rect(new Rect(11, 5, 74, 36), face, 12)
         .Rect(new Rect(15, 7, 66, 14), Color.White.WithAlpha(0.35f), 7);
        // Higher tiers earn a star on each wing.
        if (tier > SpriteResourceManager.LevelBadgeCount / 2) p.Star(V(8, 24), 6, 2.5f, Palette.GoldLight).Star(V(88, 24), 6, 2.5f, Palette.GoldLight);
        return p.ToSprite(name);
    }

    /// <summary>A league badge: a shield in the grade's colours with as many stars as its grade allows (one to three).</summary>
    static Sprite LeagueShield(string name, Color face, Color edge, int grade)
    {
        var p = new Painter(64, 64, TextMeasurer);
        Vector2[] outer = [V(6, 6), V(58, 6), V(58, 34), V(33, 62), V(31, 62), V(6, 34)];
        Vector2[] inner = [V(11, 11), V(53, 11), V(53, 32), V(32, 55), V(11, 32)];
        p.Polygon([.. outer.Select(v => v + V(1, 2))], Color.Black.WithAlpha(0.3f))
         .Polygon(outer, edge)
         .Polygon(inner, face)
         .Polygon([V(11, 11), V(53, 11), V(53, 20), V(11, 20)], Color.White.WithAlpha(0.3f));
        int stars = Math.Clamp((grade + 1) / 2, 1, 3);
        float spacing = 14;
        for (int s = 0; s < stars; s++)
            p.Star(V(32 + (s - (stars - 1) / 2f) * spacing, 32), stars == 1 ? 12 : 7, stars == 1 ? 5 : 3, Palette.GoldLight);
        return p.ToSprite(name);
    }

    /// <summary>The small tag behind a league rank number.</summary>
    static Sprite RankTag(string name, Color face, Color edge)
    {
        var p = new Painter(64, 40, TextMeasurer);
        p.Rect(new Rect(1, 3, 63, 37), Color.Black.WithAlpha(0.3f), 10)
         .Rect(new Rect(0, 0, 64, 38), edge, 10)
         .Rect(new Rect(3, 3, 58, 32), face, 8)
         .Rect(new Rect(6, 5, 52, 10), Color.White.WithAlpha(0.3f), 5);
        return p.ToSprite(name);
    }

    /// <summary>An avatar frame in a league's colours: a double ring with pips at the bottom for the division.</summary>
    static Sprite LeagueFrame(string name, Color face, Color edge, int pips)
    {
        var p = new Painter(128, 128, TextMeasurer);
        var c = V(64, 64);
        p.Ring(c, 59, 10, edge).Ring(c, 58, 6, face).Ring(c, 61, 2, Color.White.WithAlpha(0.35f), 200, 340);
        for (int i = 0; i < pips; i++)
        {
            var at = V(64 + (i - (pips - 1) / 2f) * 16, 119);
            p.Circle(at, 7, edge).Circle(at, 5, Palette.GoldLight);
        }
        return p.ToSprite(name);
    }

    /// <summary>The room-type icons: a bolt for fast rooms, a clock for normal ones, a star for missions, a struck star for none.</summary>
    static Sprite RoomTypeIcon(string name, string kind)
    {
        var p = new Painter(64, 64, TextMeasurer);
        var c = V(32, 32);
        Color disc = kind switch { "Fast" => new(0.95f, 0.5f, 0.1f), "Normal" => new(0.2f, 0.6f, 0.35f), "Mission" => Palette.Blue, _ => Palette.Gray };
        p.Circle(c + V(1, 2), 30, Color.Black.WithAlpha(0.3f)).Circle(c, 30, Color.Lerp(disc, Color.Black, 0.35f)).Circle(c, 27, disc)
         .Ellipse(V(26, 18), V(14, 7), Color.White.WithAlpha(0.25f));
        switch (kind)
        {
            case "Fast":
                p.Polygon([V(36, 8), V(18, 36), V(30, 36)], Color.White).Polygon([V(34, 28), V(46, 28), V(26, 56)], Color.White).Rect(new Rect(26, 28, 12, 8), Color.White);
                break;
            case "Normal":
                p.Circle(c, 18, Palette.Cream).Line(c, V(32, 19), 4, Color.Black).Line(c, V(42, 36), 4, Color.Black).Circle(c, 3, Palette.Foul);
                break;
            case "Mission":
                p.Star(V(32, 33), 20, 8, Palette.GoldLight);
                break;
            default:
                p.Star(V(32, 33), 20, 8, Color.White.WithAlpha(0.6f)).Line(V(14, 14), V(50, 50), 6, Palette.Foul);
                break;
        }
        return p.ToSprite(name);
    }

    /// <summary>A reward chest: a lid and a body in the box's colours, bands, a lock and a glint.</summary>
    static Sprite Chest(string name, Color face, Color edge)
    {
        var p = new Painter(96, 80, TextMeasurer);
        p.Rect(new Rect(8, 34, 82, 44), Color.Black.WithAlpha(0.3f), 8)
         .Rect(new Rect(6, 30, 84, 44), edge, 8).Rect(new Rect(9, 33, 78, 38), face, 6)
         .Rect(new Rect(4, 10, 88, 26), edge, 12).Rect(new Rect(7, 13, 82, 20), Color.Lerp(face, Color.White, 0.2f), 10)
         .Rect(new Rect(20, 10, 8, 64), edge).Rect(new Rect(68, 10, 8, 64), edge)
         .Rect(new Rect(40, 26, 16, 20), Palette.GoldDark, 4).Rect(new Rect(43, 29, 10, 14), Palette.GoldLight, 3)
         .Star(V(80, 18), 6, 2, Color.White.WithAlpha(0.8f));
        return p.ToSprite(name);
    }
}
