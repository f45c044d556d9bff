/*
 * Checks the pictures GameSprites paints: card faces and backs, the rest of the catalogue and the
 * placeholder for unknown names. The tests read the recorded drawing commands, not pixels, and
 * Signature turns those commands into text so that two drawings can be compared. Sprites are asked
 * for by name, either straight from GameSprites.Get, which keeps what it has painted, or through a
 * ResourceStore after GameSprites.Register.
 */
using System.Globalization;
using System.Text;
using Vorna.Engine.Logging;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Game.Framework;

namespace Vorna.Game.Tests.framework;

public class GameSpritesTests
{
    /// <summary>
    /// Two sprites get the same signature when their commands agree, in order, in kind, place,
    /// colour, text, font size and points. A difference in anything else goes unseen. The sprite
    /// must have a drawing, or this throws.
    /// </summary>
    static string Signature(Sprite s)
    {
        var b = new StringBuilder();
        foreach (var c in s.Drawing!.Commands)
        {
            b.Append(c.Kind).Append(c.Dest).Append(c.Color).Append(c.Text).Append(c.FontSize.ToString(CultureInfo.InvariantCulture));
            if (c.Points != null) foreach (var p in c.Points) b.Append(p);
            // The bar closes each command, so the end of one and the start of the next cannot run
            // together.
            b.Append('|');
        }
        return b.ToString();
    }

    public static TheoryData<string> Sets()
    {
        var d = new TheoryData<string>();
        foreach (var s in GameSprites.CardSets) d.Add(s);
        return d;
    }

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_face_of_a_set_is_a_different_drawing_and_differs_from_the_back(string set)
    {
        var faces = GameSprites.CardCodes.Select(code => GameSprites.Get(GameSprites.FaceName(set, code))).ToList();
        // 52 distinct signatures from 52 codes mean that no two cards of the set look alike.
        Assert.Equal(52, faces.Select(Signature).Distinct().Count());
        Assert.DoesNotContain(Signature(GameSprites.Get(GameSprites.BackName(set))), faces.Select(Signature));
        Assert.All(faces, f => Assert.Equal((GameSprites.CardWidth, GameSprites.CardHeight), (f.Width, f.Height)));
        // The card keeps a ratio of 90 to 126, about 0.714, compared to three decimals.
        Assert.Equal(90f / 126f, (float)GameSprites.CardWidth / GameSprites.CardHeight, 3);
    }

    [Fact]
    public void Sets_look_different_from_each_other()
    {
        // As many distinct backs as sets means no two sets share one. The next check does the same
        // with one sample face, S1.
        Assert.Equal(GameSprites.CardSets.Length, GameSprites.CardSets.Select(s => Signature(GameSprites.Get(GameSprites.BackName(s)))).Distinct().Count());
        Assert.Equal(GameSprites.CardSets.Length, GameSprites.CardSets.Select(s => Signature(GameSprites.Get(GameSprites.FaceName(s, "S1")))).Distinct().Count());
    }

    /// <summary>
    /// A code is the suit letter followed by the number of the card, where 1 prints as A and 12 as
    /// Q.
    /// </summary>
    [Theory]
    [InlineData("H12", "Q", "\u2665", true)]
    [InlineData("D1", "A", "\u2666", true)]
    [InlineData("S10", "10", "\u2660", false)]
    [InlineData("C7", "7", "\u2663", false)]
    public void Faces_show_rank_and_suit_in_the_corners_in_the_suits_colour(string code, string rank, string suit, bool red)
    {
        var texts = GameSprites.Get(GameSprites.FaceName("Standard", code)).Drawing!.Commands.Where(c => c.Kind == DrawKind.Text).ToList();
        Assert.True(texts.Count(t => t.Text == rank) >= 2); // court cards repeat the letter large in the middle
        // The suit sign may appear as text only in the two corners, so a pip drawn as text in the
        // middle of the card would break this count.
        Assert.Equal(2, texts.Count(t => t.Text == suit));
        // Readable at the table, where the card is drawn at half this size.
        Assert.All(texts, t => Assert.True(t.FontSize / 2 >= 14, $"{t.Text} at {t.FontSize}px is too small"));
        // Red means much red and little green. The test is an equality, so it also fails when a
        // black suit's text comes out red.
        Assert.All(texts.Where(t => t.Text == rank || t.Text == suit), t => Assert.Equal(red, t.Color.R > 0.5f && t.Color.G < 0.3f));
    }

    [Fact]
    public void Every_catalogue_sprite_paints_inside_its_own_bounds()
    {
        foreach (var name in GameSprites.Names)
        {
            var s = GameSprites.Get(name);
            // The sprite must carry the name it was asked for, since the card sheet test below
            // recognises cards by their names.
            Assert.Equal(name, s.Name);
            Assert.NotNull(s.Drawing);
            Assert.True(s.Drawing!.Count > 0, name);
            foreach (var c in s.Drawing.Commands)
            {
                // Rectangles and text are checked by their Dest, other shapes point by point
                // below. The slack is half a unit, and 1.5 at the bottom edge for Dest.
                if (c.Kind is DrawKind.Rect or DrawKind.Text)
                    Assert.True(c.Dest.X >= -0.5f && c.Dest.Y >= -0.5f && c.Dest.XMax <= s.Width + 0.5f && c.Dest.YMax <= s.Height + 1.5f, $"{name}: {c.Kind} {c.Text} at {c.Dest}");
                if (c.Points != null && name != "Images/UI/Felt") // the felt's vignette runs off its edges on purpose
                    Assert.All(c.Points, p => Assert.True(p.X >= -0.5f && p.Y >= -0.5f && p.X <= s.Width + 0.5f && p.Y <= s.Height + 0.5f, $"{name}: point {p}"));
            }
        }
    }

    [Fact]
    public void Sprites_are_painted_once_and_kept()
    {
        var name = GameSprites.FaceName("Myth", "C5");
        // Same compares references, so a second sprite painted with equal content would fail.
        Assert.Same(GameSprites.Get(name), GameSprites.Get(name));
        Assert.Equal(name, GameSprites.FaceName("Myth", "c5")); // codes are read without regard to case
    }

    [Fact]
    public void An_unknown_name_gives_a_visible_placeholder_and_one_log_line()
    {
        var lines = new List<string>();
        Log.WriteToConsole = false;
        using var sink = Log.AddSink((_, l) => { lock (lines) lines.Add(l); });
        var a = GameSprites.Get("Images/Nowhere/unknown_for_test");
        var b = GameSprites.Get("Images/Nowhere/unknown_for_test");
        // The placeholder is kept like any other sprite, and this goes with the single log line
        // checked below: the second request finds it and reports nothing.
        Assert.Same(a, b);
        Assert.True(a.Drawing!.Count > 4);
        Assert.Contains(a.Drawing.Commands, c => c.Text == "?");
        lock (lines) Assert.Single(lines, l => l.Contains("unknown_for_test"));
    }

    [Fact]
    public void The_store_serves_sprites_and_card_sheets_in_card_number_order()
    {
        var store = new ResourceStore(Path.GetTempPath());
        GameSprites.Register(store);
        Assert.Same(GameSprites.Get("Images/Common/Coin"), store.Load<Engine.Rendering.Sprite>("Images/Common/Coin"));
        var sheet = store.Load<Sprite[]>(GameSprites.CardImagesRoot + "Standard");
        // The sheet runs through diamonds, clubs, hearts and spades, 13 cards each, so a card's
        // index is 13 times its suit's place plus its number less one. For S13 that is 3 * 13 + 12
        // = 51. Code that picks cards by index depends on this order.
        Assert.NotNull(sheet);
        Assert.Equal(52, sheet.Length);
        Assert.Equal(GameSprites.FaceName("Standard", "D1"), sheet[0].Name);
        Assert.Equal(GameSprites.FaceName("Standard", "C1"), sheet[13].Name);
        Assert.Equal(GameSprites.FaceName("Standard", "H1"), sheet[26].Name);
        Assert.Equal(GameSprites.FaceName("Standard", "S13"), sheet[51].Name);
        Assert.NotNull(store.Load<Sprite>(GameSprites.CardImagesRoot + "StandardBack"));
        Assert.True(GameSprites.Has(GameSprites.CardImagesRoot + "vip_card_back"));
        Assert.True(GameSprites.Has(GameSprites.DefaultProfileName(1)));
        // Profile numbers wrap round: 7 gives the same picture name as 2.
        Assert.Equal(GameSprites.DefaultProfileName(2), GameSprites.DefaultProfileName(7));
    }
}
