/*
 * Checks that the artwork is really used and that related pictures are not copies of one another.
 * PicturesOnScreens builds each registered scene and template and gathers the names of the sprites
 * found there, and the first theory looks up each showpiece in that set. The second theory reduces
 * drawings to fingerprints and compares them within a family.
 */
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;
using Vorna.Game.Framework;
using Vorna.Game.Startup;

namespace Vorna.Game.Tests.framework;

/// <summary>The pictures that tell a screen's purpose are on their screens, and each one differs from its neighbours.</summary>
public class ShowpiecesTests
{
    /// <summary>Every picture an image of any registered scene or template starts with.</summary>
    static HashSet<string> PicturesOnScreens()
    {
        var world = new World();
        World.Enter(world);
        FrameworkState.Reset();
        // Entered again after the reset, so this world is the current one when the scenes and
        // templates are registered.
        World.Enter(world);
        GameBootstrap.Register(world);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        void Collect(GameObject root)
        {
            // Inactive objects count too, since many panels start hidden and would otherwise seem
            // to lack their pictures.
            foreach (var image in root.GetComponentsInChildren<Image>(includeInactive: true))
                if (image.Sprite is { } s) seen.Add(s.Name);
        }
        foreach (var name in world.Scenes.Names.ToList())
        {
            world.Scenes.Load(name);
            // Roots kept across loads do not belong to the scene just loaded, so they are skipped.
            foreach (var root in world.Roots.Where(r => !r.KeepAcrossLoads).ToList()) Collect(root);
        }
        foreach (var path in world.Resources.TemplatePaths.ToList())
        {
            var built = world.Instantiate(world.Resources.LoadTemplate(path)!);
            Collect(built);
            // Each built template is removed before the next, so they do not pile up in the world.
            built.Destroy();
        }
        return seen;
    }

    public static TheoryData<string> Showpieces()
    {
        var d = new TheoryData<string>
        {
            GameSprites.PlayNowFan, GameSprites.Logo, GameSprites.HotTimeEvent, GameSprites.JackpotEvent, GameSprites.TournamentEvent,
            GameSprites.VipInvite,
        };
        // Range takes a start and a count, so the grades run from 1 up to and including
        // TournamentGrades.
        foreach (var n in Enumerable.Range(1, GameSprites.TournamentGrades)) d.Add(GameSprites.TournamentGrade(n));
        foreach (var n in Enumerable.Range(1, GameSprites.DailyRewardDays)) d.Add(GameSprites.DailyReward(n));
        foreach (var row in new[] { "Purchase", "FreeCoins", "Exp", "Welcomback" }) d.Add(GameSprites.VipBenefit(row));
        return d;
    }

    /// <summary>
    /// Building all screens is slow, so the rows share one result. If the building throws, Lazy
    /// keeps the exception and each row fails with it.
    /// </summary>
    static readonly Lazy<HashSet<string>> OnScreens = new(PicturesOnScreens);

    [Theory]
    [MemberData(nameof(Showpieces))]
    public void Each_picture_is_shown_by_a_screen(string sprite)
    {
        // Checked first, so a misspelt name is told apart from a picture that no screen shows.
        Assert.True(GameSprites.Has(sprite), sprite + " is not in the catalogue");
        Assert.Contains(sprite, OnScreens.Value);
    }

    [Theory]
    [InlineData("Images/Events/HotTime", "Images/Events/Jackpot", "Images/Events/Tournament")]
    [InlineData("Images/Events/TournamentGrade1", "Images/Events/TournamentGrade2", "Images/Events/TournamentGrade3")]
    [InlineData("Images/Events/DailyReward1", "Images/Events/DailyReward2", "Images/Events/DailyReward4", "Images/Events/DailyReward6", "Images/Events/DailyReward7")]
    [InlineData("Images/Level/LevelBG1", "Images/Level/LevelBG3", "Images/Level/LevelBG6")]
    public void Pictures_of_one_family_are_different_drawings(params string[] names)
    {
        var drawings = names.Select(n => Fingerprint(GameSprites.Get(n))).ToList();
        Assert.Equal(names.Length, drawings.Distinct().Count());
    }

    /// <summary>
    /// Takes each command's kind, colour, target, point count and first point. Drawings that differ
    /// only in later points therefore count as equal, and a sprite without a drawing throws.
    /// </summary>
    static string Fingerprint(Sprite s) =>
        string.Join(";", s.Drawing!.Commands.Select(c => $"{c.Kind}{c.Color}{c.Dest}{c.Points?.Length}{(c.Points is { Length: > 0 } p ? p[0] : default)}"));
}
