/*
 * Starts the app as a separate process and judges it from outside, by exit code, error output and
 * a saved screenshot. The drawing tests open a virtual screen, run a fixed 30 frames and count
 * pixels by colour in bands of rows or in cropped cells. The remaining tests pass no display at
 * all and check that the app then fails clearly, runs headless or prints its usage.
 */
namespace Vorna.App.Tests;

public class WindowSmokeTests
{
    static bool White((byte R, byte G, byte B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    [Fact]
    public void A_first_start_shows_the_language_choice_legibly_in_three_languages()
    {
        var shot = Path.Combine(AppProcess.ScreenshotFolder, "first-screen.bmp");
        // A screenshot left by an earlier run would otherwise satisfy the checks even if this run
        // wrote none.
        File.Delete(shot);
        using var screen = VirtualScreen.Start();
        var r = AppProcess.Run($"--frames 30 --screenshot \"{shot}\"", screen.Display);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        var bmp = Bitmap.Load(shot);
        Assert.Equal((1280, 720), (bmp.Width, bmp.Height));
        Assert.True(bmp.DistinctColours() > 20, "the frame is blank");
        // The three languages sit on gold buttons at 178, 278 and 378 in dark ink, the chosen one with a green
        // check mark at its left end; the prompt in white at 546. Between the buttons the felt stays clear of text.
        static bool Ink((byte R, byte G, byte B) p) => p.R < 110 && p.G < 80 && p.B < 40;
        static bool Check((byte R, byte G, byte B) p) => p.G > 130 && p.R < 100 && p.B < 120;
        // Each label is sought in a band of 20 rows around its button's centre, so 178 gives rows
        // 168 to 188. A layout change must move these bands too.
        Assert.True(bmp.Count(168, 188, Ink) > 350, "no English label");
        Assert.True(bmp.Count(268, 288, Ink) > 350, "no Indonesian label");
        Assert.True(bmp.Count(368, 388, Ink) > 280, "no Chinese label");
        Assert.True(bmp.Count(168, 188, Check) > 100, "the chosen language has no check mark");
        // Counts can't be negative, so a sum of zero proves that neither of the other two buttons
        // has a check mark.
        Assert.Equal(0, bmp.Count(268, 288, Check) + bmp.Count(368, 388, Check));
        Assert.True(bmp.Count(536, 556, White) > 150, "no prompt");
        Assert.Equal(0, bmp.Count(225, 232, White));
    }

    [Fact]
    public void Every_card_face_is_drawn_and_no_two_faces_look_alike()
    {
        var shot = Path.Combine(AppProcess.ScreenshotFolder, "card-faces.bmp");
        File.Delete(shot);
        using var screen = VirtualScreen.Start();
        var r = AppProcess.Run($"--showcase --frames 30 --screenshot \"{shot}\"", screen.Display);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.StdErr}");
        var bmp = Bitmap.Load(shot);
        var faces = new List<byte[]>();
        for (int s = 0; s < 4; s++)
            for (int n = 0; n < 13; n++)
            {
                // These steps must match the layout in ShowcaseScene: columns are half a gap
                // apart, rows a whole gap. A mismatch would crop parts of neighbouring cards.
                int x0 = (int)(ShowcaseScene.Left + n * (ShowcaseScene.CellWidth + ShowcaseScene.Gap / 2));
                int y0 = (int)(ShowcaseScene.Top + s * (ShowcaseScene.CellHeight + ShowcaseScene.Gap));
                var cell = bmp.Crop(x0, y0, (int)ShowcaseScene.CellWidth, (int)ShowcaseScene.CellHeight);
                // A face is mostly white card with ink on it.
                Assert.True(cell.Count(p => p > 230) > cell.Length / 2, $"face {s},{n} is not drawn");
                Assert.True(cell.Count(p => p < 120) > 30, $"face {s},{n} has no ink");
                faces.Add(cell);
            }
        // Compares each pair once, 52 * 51 / 2 = 1326 in all. An index in the message is 13 * s +
        // n, so face 15 is s = 1, n = 2.
        for (int i = 0; i < faces.Count; i++)
            for (int j = i + 1; j < faces.Count; j++)
                Assert.False(faces[i].AsSpan().SequenceEqual(faces[j]), $"faces {i} and {j} look identical");
    }

    [Fact]
    public void Without_a_display_the_app_says_so_in_one_line_and_fails()
    {
        var r = AppProcess.Run("--frames 5", display: null);
        Assert.NotEqual(0, r.ExitCode);
        Assert.Contains("no display", r.StdErr);
    }

    [Fact]
    public void Headless_runs_need_no_display()
    {
        var r = AppProcess.Run("--headless --frames 10", display: null);
        Assert.True(r.ExitCode == 0, r.StdErr);
    }

    /// <summary>
    /// A flag without its value, an unknown flag and the incomplete hot time exit with 2, while
    /// asking for help exits with 0. The usage text goes to the error stream in both cases.
    /// </summary>
    [Theory]
    [InlineData("--frames", 2)]
    [InlineData("--bogus", 2)]
    [InlineData("--hot-time", 2)]
    [InlineData("--hot-time 19:00", 2)]
    [InlineData("--help", 0)]
    public void Bad_flags_print_the_usage(string args, int exit)
    {
        var r = AppProcess.Run(args, display: null);
        Assert.Equal(exit, r.ExitCode);
        Assert.Contains("usage: Vorna", r.StdErr);
    }
}
