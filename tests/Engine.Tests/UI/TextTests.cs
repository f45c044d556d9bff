using System.Numerics;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.UI;

public class TextTests
{
    // The headless measure: Latin characters 0.55 em, wide (CJK) characters a full em.
    static (UiKit Kit, Text Text) Label(string value, float w, float h, Action<Text>? setup = null)
    {
        var kit = new UiKit();
        var o = UiKit.Box("Label", kit.Root, 0, 0, w, h);
        var t = o.AddComponent<Text>();
        t.Value = value; t.FontSize = 20;
        // Runs after the defaults are set, so a test can override the value or the font size too.
        setup?.Invoke(t);
        return (kit, t);
    }

    static List<DrawCommand> TextCommands(UiKit kit) => kit.Draw().Commands.Where(c => c.Kind == DrawKind.Text).ToList();

    [Fact]
    public void Wraps_at_spaces_and_drops_the_space_at_the_break()
    {
        // "aaaa" is 44 wide at size 20; two words and a space (11) make 99 > 80.
        var (kit, _) = Label("aaaa bbbb cccc", 100, 100);
        var lines = TextCommands(kit);
        // Adding " cccc" to the first line would make it 154 wide, so the third word moves down.
        Assert.Equal(["aaaa bbbb", "cccc"], lines.Select(l => l.Text));
        Assert.Equal(0, lines[0].Dest.Y);
        Assert.Equal(20, lines[1].Dest.Y);
    }

    [Fact]
    public void Chinese_wraps_between_characters_and_a_long_word_breaks_between_letters()
    {
        var (kit, _) = Label("你好世界再见", 60, 200);
        // Three characters of 20 fill the width of 60 exactly, and in the next case three letters
        // of 11 fill 33: a line that just fits is not broken early.
        Assert.Equal(["你好世", "界再见"], TextCommands(kit).Select(c => c.Text));
        var (kit2, _) = Label("abcdefghij", 33, 200);
        Assert.Equal(["abc", "def", "ghi", "j"], TextCommands(kit2).Select(c => c.Text));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 39, 40)]
    [InlineData(TextAnchor.LowerRight, 78, 80)]
    [InlineData(TextAnchor.UpperRight, 78, 0)]
    [InlineData(TextAnchor.MiddleLeft, 0, 40)]
    public void Places_a_line_by_alignment(TextAnchor anchor, float x, float y)
    {
        // "ab" is 22 wide and 20 high inside a 100 x 100 box whose local origin is its top-left corner.
        var (kit, _) = Label("ab", 100, 100, t => t.Alignment = anchor);
        // The free space is 78 across and 80 down; centring takes half of each, 39 and 40, and the
        // far edges take it all.
        var line = Assert.Single(TextCommands(kit));
        Assert.Equal(x, line.Dest.X, 3);
        Assert.Equal(y, line.Dest.Y, 3);
    }

    [Fact]
    public void Line_spacing_spreads_lines_and_truncation_drops_what_does_not_fit()
    {
        var (kit, _) = Label("a\nb\nc", 100, 50, t => t.LineSpacing = 1.5f);
        // Lines are 20 x 1.5 = 30 apart. Without truncation the third is still drawn, although it
        // starts below the box's height of 50.
        Assert.Equal([0f, 30f, 60f], TextCommands(kit).Select(c => c.Dest.Y));
        var (kit2, _) = Label("a\nb\nc", 100, 50, t => { t.LineSpacing = 1.5f; t.Truncate = true; });
        // The second line ends at 30 + 20 = 50 and just fits. The line's own height counts here,
        // not the spacing of 30, which would have dropped it as well.
        Assert.Equal(["a", "b"], TextCommands(kit2).Select(c => c.Text));
    }

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_box()
    {
        var (kit, _) = Label("aaaa bbbb cccc", 50, 100, t => t.Wrap = false);
        Assert.Equal("aaaa bbbb cccc", Assert.Single(TextCommands(kit)).Text);
    }

    [Theory]
    [InlineData("abcdefghij", 200, 40, false, 36)]  // one line: 10 x 0.55 x s <= 200 gives s <= 36
    [InlineData("abcdefghij", 10, 10, false, 12)]   // nothing fits: the minimum
    [InlineData("aaaa aaaa", 60, 100, true, 27)]    // two lines; "aaaa" must fit 60: 4 x 0.55 x s <= 60 gives 27
    [InlineData("abcdefghij", 110, 200, true, 20)]  // a tall box: still no size that splits the word, 10 x 0.55 x s <= 110 gives 20
    public void Best_fit_picks_the_largest_size_that_fits(string value, float w, float h, bool wrap, float expected)
    {
        var (kit, t) = Label(value, w, h, t => { t.BestFit = true; t.MinFontSize = 12; t.MaxFontSize = 40; t.Wrap = wrap; });
        // The results are whole sizes: 36 needs a width of 198, while 37 would need 203.5. When
        // even the minimum is too large, it is used and the text overflows. Reading the size
        // before drawing shows that it does not wait for a draw.
        Assert.Equal(expected, t.ResolvedFontSize);
        Assert.All(TextCommands(kit), c => Assert.Equal(expected, c.FontSize));
    }

    [Fact]
    public void Mark_up_is_ignored_unless_turned_on()
    {
        var (kit, _) = Label("<b>Hi</b>", 300, 50);
        Assert.Equal("<b>Hi</b>", Assert.Single(TextCommands(kit)).Text);
    }

    [Fact]
    public void Mark_up_draws_one_command_per_styled_run()
    {
        var (kit, _) = Label("Win <color=#FF0000>100</color> <b>coins</b> <size=10>x</size>", 500, 50, t => t.RichText = true);
        var runs = TextCommands(kit);
        // The single spaces between tags are commands of their own, because the style changes on
        // both sides of them.
        Assert.Equal(["Win ", "100", " ", "coins", " ", "x"], runs.Select(r => r.Text));
        Assert.Equal(Color.Red, runs[1].Color);
        Assert.True(runs[3].Bold);
        Assert.Equal(10, runs[5].FontSize);
        Assert.Equal(10, runs[5].Dest.Y); // a smaller run sits at the bottom of the line
        // Runs follow each other along the line.
        Assert.Equal(runs[0].Dest.X + runs[0].Dest.Width, runs[1].Dest.X, 3);
    }

    [Fact]
    public void Escaped_outside_text_shows_its_mark_up_literally()
    {
        var nickname = "<color=#FF0000>Boss</color> & <b>";
        // Only the nickname is escaped, so the surrounding bold tag still works. One bold, white
        // run shows that the player's colour tag was not applied and that the escapes were turned
        // back into the original characters.
        var (kit, _) = Label("<b>" + Markup.Escape(nickname) + "</b>", 800, 50, t => t.RichText = true);
        var run = Assert.Single(TextCommands(kit));
        Assert.Equal(nickname, run.Text);
        Assert.True(run.Bold);
        Assert.Equal(Color.White, run.Color);
    }

    [Theory]
    [InlineData("<color=red>x</color>", "<color=red>x</color>")] // only hex colours
    [InlineData("a</b>", "a</b>")]                               // a closing tag with nothing open
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("1 < 2 &amp; 3 > 2", "1 < 2 & 3 > 2")]
    public void Malformed_mark_up_shows_as_written(string input, string shown)
    {
        // Only the joined text is compared, so the number of segments does not matter. What cannot
        // be read as a tag stays in the output, while an entity such as "&amp;" is decoded.
        Assert.Equal(shown, string.Concat(Markup.Parse(input).Select(s => s.Text)));
    }

    [Fact]
    public void Preferred_size_is_the_unwrapped_width_and_the_wrapped_height()
    {
        var (_, t) = Label("aaaa bbbb", 50, 10);
        // The width ignores the box: 9 x 11 = 99, although the box is 50 wide. The height uses
        // that width, where the text takes two lines, and ignores the box's height of 10.
        Assert.Equal(99, t.PreferredWidth, 3);
        Assert.Equal(40, t.PreferredHeight, 3);
    }

    [Fact]
    public void A_change_of_text_or_size_is_laid_out_again()
    {
        var (kit, t) = Label("aaaa bbbb", 200, 100);
        // Drawing before each change matters: it produces a layout that would show up again if the
        // new size or value did not cause a fresh one.
        Assert.Single(TextCommands(kit));
        t.Rect.Size = new Vector2(60, 100);
        Assert.Equal(["aaaa", "bbbb"], TextCommands(kit).Select(c => c.Text));
        t.Value = "cc";
        Assert.Equal("cc", Assert.Single(TextCommands(kit)).Text);
    }
}
