/*
 * Adds painters to the name-to-painter dictionary that BuildCatalogue assembles once. Get looks a
 * name up there, runs its painter when the cache has no sprite yet, and keeps the result, so
 * nothing is drawn while entries are added. Numbered names come from the counts in
 * SpriteResourceManager, and their colours from GradeTints, either spread over a count by Tint or
 * indexed directly. The tournament emblems and the VIP invitation read GradeTints as well, so
 * reordering it recolours them too.
 */
using System.Globalization;
using Vorna.Engine.Rendering;

namespace Vorna.Game.Framework;

// The pictures the sprite registry hands out by rule: room-type icons, default profile pictures, the level badges,
// the VIP medals, the league frames, icons and rank plates, and the hot-time chests.
public static partial class GameSprites
{
    // Seven league grades from bronze to legend, and the tints of the level badge steps that follow them.
    static readonly (Color Face, Color Edge)[] GradeTints =
    [
        (new(0.8f, 0.5f, 0.25f), new(0.45f, 0.26f, 0.1f)),
        (new(0.8f, 0.82f, 0.85f), new(0.45f, 0.47f, 0.5f)),
        (Palette.Gold, Palette.GoldDark),
        (new(0.35f, 0.8f, 0.75f), new(0.1f, 0.42f, 0.4f)),
        (new(0.45f, 0.6f, 0.95f), new(0.16f, 0.25f, 0.55f)),
        (new(0.72f, 0.45f, 0.92f), new(0.38f, 0.18f, 0.52f)),
        (new(0.95f, 0.35f, 0.3f), new(0.5f, 0.1f, 0.1f)),
    ];

    /// <summary>
    /// Spreads the tints over a zero-based step by integer division: step 3 of 10 gives 3 * 7 / 10
    /// = 2, the gold pair. The Min only takes effect once step reaches steps; a steps of zero would
    /// throw.
    /// </summary>
    static (Color Face, Color Edge) Tint(int step, int steps) => GradeTints[Math.Min(GradeTints.Length - 1, step * GradeTints.Length / steps)];

    /// <summary>
    /// Numbers go into lookup keys unpadded and independent of the system's culture. A different
    /// format here changes the names, and requests for the old ones get the placeholder.
    /// </summary>
    static string N(int i) => i.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Entries are set through the indexer, so a later one with the same key silently replaces the
    /// earlier.
    /// </summary>
    static void AddRegistry(Dictionary<string, Func<Sprite>> c)
    {
        var disc = Palette.FeltDark;
        // TextMeasurer is read when the lambda runs, not when it is added, so a measurer set
        // before the first painting still counts.
        c["Images/RoomType/FastIcon"] = () => new Painter(64, 64, TextMeasurer).Circle(V(32, 32), 31, disc)
            .Polygon([V(36, 8), V(18, 36), V(30, 36), V(26, 56), V(46, 26), V(34, 26)], Palette.Gold).ToSprite("Images/RoomType/FastIcon");
        c["Images/RoomType/NormalIcon"] = () => new Painter(64, 64, TextMeasurer).Circle(V(32, 32), 31, disc)
            .Ring(V(32, 32), 20, 5, Color.White).Line(V(32, 32), V(32, 18), 4, Color.White).Line(V(32, 32), V(42, 36), 4, Color.White)
            .ToSprite("Images/RoomType/NormalIcon");
        c["Images/RoomType/MissionIcon"] = () => new Painter(64, 64, TextMeasurer).Circle(V(32, 32), 31, disc)
            .Star(V(32, 34), 24, 10, Palette.Gold).ToSprite("Images/RoomType/MissionIcon");
        c["Images/RoomType/NoneMissionIcon"] = () => new Painter(64, 64, TextMeasurer).Circle(V(32, 32), 31, disc)
            .Star(V(32, 34), 24, 10, Palette.Gray).Line(V(12, 52), V(52, 12), 5, Palette.Foul).ToSprite("Images/RoomType/NoneMissionIcon");
        c["Images/Profile/DefaultMan"] = () => Profile("Images/Profile/DefaultMan", new(0.25f, 0.45f, 0.75f), false);
        c["Images/Profile/DefaultWoman"] = () => Profile("Images/Profile/DefaultWoman", new(0.85f, 0.4f, 0.55f), true);

        for (int i = 1; i <= SpriteResourceManager.LevelBadgeCount; i++)
        {
            var name = "Images/Level/LevelBG" + N(i);
            var (face, edge) = Tint(i - 1, SpriteResourceManager.LevelBadgeCount);
            // The name and colours are locals of the loop body, so each delayed painter keeps its
            // own set.
            c[name] = () => LevelPlate(name, face, edge);
        }
        for (int i = 1; i <= SpriteResourceManager.VipMedalCount; i++)
        {
            var name = "Images/VIP/Medal" + N(i);
            var (face, edge) = Tint(i - 1, SpriteResourceManager.VipMedalCount);
            var label = "V" + N(i);
            c[name] = () => Medal(name, face, edge, label);
        }
        for (int i = 1; i <= SpriteResourceManager.LeagueGradeCount; i++)
        {
            // Indexed without a clamp: a grade count above the seven tints would throw here and
            // make the whole catalogue fail to build.
            var (face, edge) = GradeTints[i - 1];
            var icon = "Images/League/Icon" + N(i);
            c[icon] = () => Shield(icon, face, edge, i);
            var plate = "Images/League/RankBG" + N(i);
            // The panel's clear fill leaves the gradient visible and adds only the outline.
            c[plate] = () => new Painter(240, 64, TextMeasurer)
                .VerticalGradient(new(0, 0, 240, 64), Color.Lerp(face, Color.White, 0.2f), edge)
                .Panel(new(2, 2, 236, 60), Color.Clear, Color.Lerp(edge, Color.Black, 0.3f), 3, 14)
                .ToSprite(plate);
        }
        // Three divisions per grade: the frame gets wider and brighter with the division.
        for (int i = 1; i <= SpriteResourceManager.LeagueFrameCount; i++)
        {
            var name = "Images/League/Frame" + N(i);
            // Frame 6 gives 5 / 3 = 1, the silver tint, and division 5 % 3 = 2, so its face is
            // lightened by 0.3 and the last argument is 12. Frames past 21 stay on the last tint.
            var (face, _) = GradeTints[Math.Min(GradeTints.Length - 1, (i - 1) / 3)];
            int division = (i - 1) % 3;
            c[name] = () => Frame(name, Color.Lerp(face, Color.White, division * 0.15f), 6 + division * 3);
        }
        (Color Face, Color Edge)[] chests = [GradeTints[0], GradeTints[1], GradeTints[2]];
        for (int i = 1; i <= SpriteResourceManager.HotTimeBoxCount; i++)
        {
            var name = "Images/HotTime/Box" + N(i);
            // Only three tints are listed, so the box count must not exceed three.
            var (face, edge) = chests[i - 1];
            // Later shapes cover earlier ones: the lid overlaps the body, then the strap and lock
            // go over both.
            c[name] = () => new Painter(128, 112, TextMeasurer)
                .Panel(new(8, 40, 112, 64), new Color(0.45f, 0.26f, 0.12f), edge, 5, 10)
                .Panel(new(4, 14, 120, 34), new Color(0.55f, 0.32f, 0.15f), edge, 5, 12)
                .Rect(new(56, 10, 16, 94), face).Circle(V(64, 50), 10, face).Circle(V(64, 50), 5, edge)
                .ToSprite(name);
        }
    }

    /// <summary>
    /// The level badge: a plate in the step's metal with a dark face for the white "Lv." text and a star at each end;
    /// sliced, so it stretches to any badge box with its ends whole.
    /// </summary>
    static Sprite LevelPlate(string name, Color face, Color edge)
    {
        var p = new Painter(128, 52, TextMeasurer);
        // Each of the first four radii is half its bar's height (24 of 48, 21 of 42), which keeps
        // the ends fully round.
        p.Rect(new(2, 4, 124, 48), Color.Black.WithAlpha(0.35f), 24)
         .Rect(new(0, 0, 128, 48), Color.Lerp(edge, Color.Black, 0.2f), 24)
         .Rect(new(3, 3, 122, 42), face, 21)
         .Rect(new(7, 7, 114, 34), Color.Lerp(edge, Color.Black, 0.55f), 17)
         .Rect(new(12, 9, 104, 9), Color.White.WithAlpha(0.16f), 5);
        foreach (var x in new[] { 18f, 110f })
            p.Star(V(x, 24), 15, 7, Color.Lerp(edge, Color.Black, 0.2f)).Star(V(x, 24), 12, 5.5f, face).Circle(V(x, 24), 3.5f, Color.Lerp(face, Color.White, 0.6f));
        var s = p.ToSprite(name);
        // The stars reach x = 33 on the left and start at 95 on the right, so 36-pixel ends hold
        // them whole. Moving or enlarging them means changing this border.
        s.Border = (36, 0, 36, 0);
        return s;
    }

    /// <summary>A league shield: a pointed plate with the grade's tint and its stars.</summary>
    static Sprite Shield(string name, Color face, Color edge, int grade)
    {
        var p = new Painter(96, 112, TextMeasurer);
        p.Polygon([V(8, 8), V(88, 8), V(88, 60), V(48, 108), V(8, 60)], edge)
         .Polygon([V(16, 16), V(80, 16), V(80, 58), V(48, 96), V(16, 58)], face);
        int stars = 1 + (grade - 1) % 3;
        // Centres the row on x = 48: two stars land at 37 and 59, three at 26, 48 and 70. The
        // float division gives an even count its half step.
        for (int s = 0; s < stars; s++)
            p.Star(V(48 + (s - (stars - 1) / 2f) * 22, 48), 11, 5, Color.Lerp(face, Color.White, 0.6f));
        return p.ToSprite(name);
    }
}
