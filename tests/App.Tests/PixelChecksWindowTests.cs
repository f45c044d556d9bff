/*
 * Draws one scene in a real window on a private virtual display and checks the label contrast in
 * the captured frame. The scene check first fills a list of shown texts, then the window presents
 * the scene and writes a screenshot, and the pixel check judges those texts against that image.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Vorna.App.Tests.Journeys;
using Vorna.Engine.Objects;
using Vorna.Engine.Raylib;
using Vorna.Engine.Rendering;
using Vorna.Engine.Testing;
using Vorna.Engine.UI;

namespace Vorna.App.Tests;

/// <summary>
/// The pixel check on a frame the window really drew: a cream label on a see-through page over white cards is found,
/// and the same label on a page dark enough to hide the cards is not.
/// </summary>
[Collection(OneWindowCollection.Name)]
public class PixelChecksWindowTests
{
    [DllImport("libc", SetLastError = true)]
    static extern int setenv(string name, string value, int overwrite);

    [Fact]
    public void A_label_on_a_see_through_page_over_white_cards_is_found_in_the_windows_frame()
    {
        using var screen = VirtualScreen.Start();
        Environment.SetEnvironmentVariable("DISPLAY", screen.Display);
        // The managed call above doesn't change the C environment on Unix, where native code looks
        // up DISPLAY, so it is set there too, before the window opens.
        setenv("DISPLAY", screen.Display, 1);
        var world = new World();
        using var entered = World.Enter(world);
        using var window = RaylibBackend.Open(world.ReferenceResolution, new WindowOptions(), out var why) ?? throw new InvalidOperationException("no window: " + why);
        world.TextMeasurer = window.TextMeasurer;
        var root = UiBuilder.Create(world, null, "Screen").Image(new Color(0.05f, 0.3f, 0.15f));
        // The cards span x 100 to 630 and y 100 to 400, so both pages below lie over them.
        for (int i = 0; i < 6; i++) // a row of white cards
            root.Child("Card" + i).Anchor(0, 0).Pivot(0, 0).Pos(100 + i * 90, 100).Size(80, 300).Image(Color.White);
        var cream = new Color(1f, 0.95f, 0.8f);
        // Black at 0.15 leaves white at about 0.85, close to the cream text; the 0.85 page leaves
        // about 0.15.
        UiBuilder.On(root.Object).Child("Page").Anchor(0, 0).Pivot(0, 0).Pos(80, 150).Size(560, 80).Image(new Color(0, 0, 0, 0.15f))
            .Child("Label").Stretch().Label("Your turn to arrange", 30, color: cream, bold: true);
        UiBuilder.On(root.Object).Child("DarkPage").Anchor(0, 0).Pivot(0, 0).Pos(80, 280).Size(560, 80).Image(new Color(0, 0, 0, 0.85f))
            .Child("Label").Stretch().Label("Your turn to arrange", 30, color: cream, bold: true);

        var readable = new List<ShownText>();
        new ScreenChecks().Run(world, "fixture", readable);
        var path = Path.Combine(AppProcess.ScreenshotFolder, "pixel-check-fixture.png");
        // An old screenshot would satisfy the existence check below even if this run wrote none.
        File.Delete(path);
        // Asked for before any frame is presented; the file is looked for only after the loop.
        window.Screenshot(path);
        var list = new DrawList();
        for (int frame = 0; frame < 3; frame++) { list.Clear(); Renderer.Build(world, list); window.Present(list); }
        Assert.True(File.Exists(path), $"the window wrote no screenshot to {path}");
        var shot = ScreenPixels.Read(path) ?? throw new InvalidOperationException($"{path} cannot be read");

        var found = ScreenChecks.CheckPixels("fixture", readable, shot, world.ReferenceResolution);

        // The exact list also fails if the dark page's label is reported.
        Assert.Equal(["Screen/Page/Label"], found.Select(f => f.Path));
        Assert.Equal(ScreenFault.UnreadableOverPixels, found[0].Fault);
    }
}
