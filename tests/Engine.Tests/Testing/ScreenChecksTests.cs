/*
 * Builds small screens with a known fault, or with a harmless look-alike, and checks what
 * `ScreenChecks` reports. A test builds objects through `UiKit`, calls `Frame` and then `Draw`,
 * and only then runs the checks on the world. The first class covers single faults on a panel,
 * popup layers and the contrast formula. The second covers plates that hide another view or layer,
 * and text judged against the pixels of a screenshot. For the pixel checks, `Run` first fills a
 * list of readable texts, which `CheckPixels` then compares with the picture.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.Testing;
using Vorna.Engine.Tests.UI;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.Testing;

public class ScreenChecksTests
{
    /// <summary>The headless measure with one character the font lacks.</summary>
    sealed class NoSnowman : ITextMeasurer
    {
        readonly EstimatedTextMeasurer _m = new();
        public Vector2 Measure(string text, float fontSize, bool bold = false) => _m.Measure(text, fontSize, bold);
        /// <summary>
        /// Every character but the snowman counts as present, so the "glyph" case does not depend
        /// on an installed font.
        /// </summary>
        public bool HasGlyph(int codepoint) => codepoint != '☃';
    }

    static readonly Color Panel = new(0.1f, 0.3f, 0.2f);

    /// <summary>A dark panel at (100,100) 400x200 with one label on it, built by the case.</summary>
    static List<ScreenFinding> Check(Action<UiBuilder> onPanel, Func<string, bool>? known = null)
    {
        // The measurer is replaced before any label is built, so all text is measured by the same
        // estimate. `known` and the foreign word test are passed to the checks as functions; the
        // latter returns the word it found, or null.
        var kit = new UiKit();
        kit.World.TextMeasurer = new NoSnowman();
        var panel = kit.Build("Panel").Pos(100, 100).Size(400, 200).Image(Panel);
        onPanel(panel);
        kit.Frame();
        kit.Draw();
        return new ScreenChecks { IsKnownText = known, ForeignWord = t => t.Contains("Teman", StringComparison.Ordinal) ? "Teman" : null }.Run(kit.World, "test");
    }

    /// <summary>
    /// With anchor and pivot both at (0, 0), x and y are the distance from the parent's own origin,
    /// so the numbers in the cases can be added up by hand. The second test class uses it too.
    /// </summary>
    internal static UiBuilder At(UiBuilder parent, string name, float x, float y, float w, float h) => parent.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(w, h);

    /// <summary>
    /// Pairs a case name with the fault it must produce, where null means no finding at all. Each
    /// name must match a `case` in the test's switch; a name without one would leave the panel
    /// empty.
    /// </summary>
    public static TheoryData<string, ScreenFault?> Cases => new()
    {
        { "fits", null },
        { "long", ScreenFault.TextOutsideRect },
        { "off-panel", ScreenFault.TextOutsidePanel },
        { "broken", ScreenFault.BrokenWord },
        { "glyph", ScreenFault.MissingGlyph },
        { "dim", ScreenFault.LowContrast },
        { "covered", ScreenFault.Covered },
        { "unknown", ScreenFault.UnknownText },
        { "typed-in-a-field", null },
        { "on-a-shade", null },
        { "a-name", null },
        { "text-over-text", ScreenFault.TextOverText },
        { "text-on-its-plate", null },
        { "shadowed", null },
        { "text-over-icon", ScreenFault.TextOverIcon },
        { "icon-beside-text", null },
        { "icon-like-its-button", ScreenFault.IconBlends },
        { "icon-on-its-button", null },
        { "foreign-word", ScreenFault.ForeignWord },
        { "foreign-word-from-the-server", ScreenFault.ForeignWord },
        { "a-players-own-line", null },
    };

    /// <summary>A 16x16 picture of one colour.</summary>
    static Sprite Icon(byte r, byte g, byte b) =>
        new("icon", 16, 16, Enumerable.Range(0, 16 * 16).SelectMany(_ => new[] { r, g, b, (byte)255 }).ToArray());

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_fault_is_found_with_its_path_and_text(string @case, ScreenFault? expected)
    {
        var found = Check(p =>
        {
            // Children are drawn in the order they are added, so in the cases below a later child
            // lies over an earlier one.
            switch (@case)
            {
                case "fits": At(p, "L", 10, 10, 300, 40).Label("Play now", 24, color: Color.White); break;
                // Wrapping is switched off so that the text runs on past the 100 unit box in one
                // line instead of breaking into several.
                case "long": At(p, "L", 10, 10, 100, 30).Label("A label far too long for its box", 24, color: Color.White).Get<Text>().Wrap = false; break;
                // The label spans 350 to 550 on a panel 400 wide, so its box leaves the panel
                // while the text still fits the box.
                case "off-panel": At(p, "L", 350, 10, 200, 40).Label("Far right", 24, color: Color.White); break;
                // The box has height for several lines, but the single word is wider than 80 units
                // and can only be split.
                case "broken": At(p, "L", 10, 10, 80, 120).Label("STRAIGHT", 24, color: Color.White); break;
                case "glyph": At(p, "L", 10, 10, 300, 40).Label("Snow ☃", 24, color: Color.White); break;
                // By the sRGB luminance formula, this colour reaches a contrast of only about 1.5
                // against the panel.
                case "dim": At(p, "L", 10, 10, 300, 40).Label("Hard to read", 24, color: new Color(0.2f, 0.4f, 0.3f)); break;
                case "covered":
                    At(p, "Button", 10, 10, 120, 50).Button("Go", () => { });
                    // The slab spans 0 to 200 by 0 to 100 and hides the whole button, which spans
                    // 10 to 130 by 10 to 60.
                    At(p, "Slab", 0, 0, 200, 100).Image(Color.Black);
                    break;
                // The `known` function at the end of the call accepts every text but this one.
                case "unknown": At(p, "L", 10, 10, 300, 40).Label("Written in code", 24, color: Color.White); break;
                case "typed-in-a-field": // what the player typed is no text of the templates
                    At(p, "Field", 10, 10, 300, 40).InputField().Get<InputField>().SetTextWithoutNotify("Written in code");
                    break;
                // The contrast is about 3.9 against the bare panel and about 6.3 once the
                // half-black shade is blended over it, so the check has to take the plate into
                // account.
                case "on-a-shade": // too faint on the panel itself, but it sits on a half-black plate
                    At(p, "Shade", 0, 0, 400, 200).Image(new Color(0, 0, 0, 0.5f));
                    At(p, "L", 10, 10, 300, 40).Label("Read on the shade", 24, color: new Color(0.8f, 0.6f, 0.3f));
                    break;
                // The same text as in "unknown", but `Verbatim` exempts it from the check for
                // known texts.
                case "a-name": At(p, "L", 10, 10, 300, 40).Label("Written in code", 24, color: Color.White).Verbatim(); break;
                case "text-over-text":
                    // The two boxes overlap almost fully, 10 to 310 and 20 to 320 across, with
                    // nothing drawn between them.
                    At(p, "Name", 10, 10, 300, 40).Label("Player name", 24, color: Color.White);
                    At(p, "Amount", 20, 12, 300, 40).Label("Pot 20,000", 24, color: Color.White);
                    break;
                case "text-on-its-plate": // the second label sits on a plate of its own drawn over the first
                    At(p, "Name", 10, 10, 300, 40).Label("Player name", 24, color: Color.White);
                    // The plate hides the first label completely. The case expects no finding of
                    // any kind, so a label hidden this way must not count as covered either.
                    At(p, "Plate", 0, 0, 400, 60).Image(Panel);
                    At(p, "Amount", 20, 12, 300, 40).Label("Pot 20,000", 24, color: Color.White);
                    break;
                case "shadowed":
                    // Both labels hold the same text, two units apart, which is what sets this
                    // pair apart from "text-over-text".
                    At(p, "Shadow", 12, 12, 300, 40).Label("Play now", 24, color: new Color(0.9f, 0.8f, 0.5f));
                    At(p, "L", 10, 10, 300, 40).Label("Play now", 24, color: Color.White);
                    break;
                case "text-over-icon":
                    // The icon's centre, 145 + 15 = 160, is also the centre of the label's box, 10
                    // + 150, so the two meet in the middle.
                    At(p, "Icon", 145, 15, 30, 30).Image(Icon(250, 200, 40));
                    At(p, "L", 10, 10, 300, 40).Label("Coins and more", 24, color: Color.White);
                    break;
                case "icon-beside-text":
                    // The icon ends at 40 and the label starts at 50. The text is aligned left, so
                    // the gap is 10 units whatever the width of the word.
                    At(p, "Icon", 10, 15, 30, 30).Image(Icon(250, 200, 40));
                    At(p, "L", 50, 10, 300, 40).Label("Coins", 24, TextAnchor.MiddleLeft, Color.White);
                    break;
                case "icon-like-its-button":
                    At(p, "Button", 10, 10, 120, 50).Button(null, () => { });
                    // The icon's colour is `Panel` in bytes: 0.1, 0.3 and 0.2 times 255 give 25.5,
                    // 76.5 and 51. The button's image gets the same colour below, so the icon
                    // cannot be told from it.
                    UiBuilder.On(p.Object.Find("Button")!).Child("Icon").Size(30, 30).Image(Icon(25, 76, 51));
                    p.Object.Find("Button")!.GetComponent<Image>()!.Color = Panel;
                    break;
                case "icon-on-its-button":
                    At(p, "Button", 10, 10, 120, 50).Button(null, () => { });
                    // The same button as in the case before, with a nearly white icon, so only the
                    // icon's colour decides the result.
                    UiBuilder.On(p.Object.Find("Button")!).Child("Icon").Size(30, 30).Image(Icon(250, 250, 250));
                    p.Object.Find("Button")!.GetComponent<Image>()!.Color = Panel;
                    break;
                case "foreign-word": At(p, "L", 10, 10, 300, 40).Label("Add Teman", 24, color: Color.White); break;
                // `Verbatim` lifts the check for known texts but not the one for foreign words;
                // only `PlayersWords`, in the next case, lifts that.
                case "foreign-word-from-the-server": At(p, "L", 10, 10, 300, 40).Label("Add Teman", 24, color: Color.White).Verbatim(); break;
                case "a-players-own-line": At(p, "L", 10, 10, 300, 40).Label("Add Teman", 24, color: Color.White).PlayersWords(); break;
            }
        }, known: t => t != "Written in code");
        if (expected == null) { Assert.Empty(found); return; }
        // Exactly one finding must have the expected fault. Findings of other kinds may stand
        // beside it, as one arrangement can break several rules.
        var f = Assert.Single(found, x => x.Fault == expected);
        Assert.StartsWith("Canvas/Panel/", f.Path);
        Assert.Equal("test", f.Screen);
    }

    [Fact]
    public void A_popup_layer_may_cover_the_screen_and_a_mask_hides_what_scrolls_out()
    {
        var kit = new UiKit();
        // The button, the list and the row all belong to this object, while the popup is a second
        // tree of the same size built after it and thus drawn over it.
        var screen = kit.Build("Screen").Size(1280, 720).Image(Panel);
        UiBuilder.On(screen.Object).Child("Button").Anchor(0, 0).Pivot(0, 0).Pos(10, 10).Size(120, 50).Button("Go", () => { });
        var list = UiBuilder.On(screen.Object).Child("List").Anchor(0, 0).Pivot(0, 0).Pos(300, 300).Size(200, 100).Image(Panel);
        list.Object.AddComponent<Mask>();
        // The row starts at 150 in a list only 100 high, so the mask hides all of it and its
        // position must not be reported.
        UiBuilder.On(list.Object).Child("Row").Anchor(0, 0).Pivot(0, 0).Pos(0, 150).Size(200, 40).Label("Scrolled away", 24, color: Color.White);
        var popup = kit.Build("Popup").Size(1280, 720).Image(new Color(0, 0, 0, 0.7f));
        kit.Frame();
        kit.Draw();
        // Maps each object to the layer it belongs to. The canvas and its direct children stand
        // for themselves, and anything deeper belongs to the popup or else to the screen. The
        // button and the shade over it thus fall into different layers, and the button does not
        // count as covered.
        var checks = new ScreenChecks { LayerOf = o => o.Parent?.Parent == null ? o : o.IsDescendantOf(popup.Object) ? popup.Object : screen.Object };
        Assert.Empty(checks.Run(kit.World, "test"));
    }

    /// <summary>
    /// Both values are rounded to one decimal. White on black gives 1.05 / 0.05 = 21, and equal
    /// colours give 1. Middle grey has a luminance of about 0.214, so white on it gives 1.05 /
    /// 0.264, about 3.98, which rounds to 4.0 just as 3.95 does.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 0, 0, 0, 21)]
    [InlineData(1, 1, 1, 1, 1, 1, 1)]
    [InlineData(0.5f, 0.5f, 0.5f, 1, 1, 1, 3.95f)]
    public void Contrast_is_the_ratio_of_relative_luminances(float r1, float g1, float b1, float r2, float g2, float b2, float ratio) =>
        Assert.Equal(ratio, ScreenChecks.Contrast(new Color(r1, g1, b1), new Color(r2, g2, b2)), 1);
}

/// <summary>Plates of one view over another view's content, and text read against the pixels of a screenshot.</summary>
public class ScreenViewChecksTests
{
    static readonly Color Felt = new(0.1f, 0.3f, 0.2f);

    static UiBuilder At(UiBuilder parent, string name, float x, float y, float w, float h) => ScreenChecksTests.At(parent, name, x, y, w, h);

    /// <summary>The nearest object named "View..." above an object (a view of the screen), else the screen.</summary>
    static GameObject ViewOf(GameObject o)
    {
        // Starts at the object itself, so a view is its own view. "Canvas/Screen/ViewBoard/Title"
        // gives "ViewBoard", while an object under no view gives the topmost one, the canvas.
        for (var a = o; a.Parent != null; a = a.Parent) if (a.Name.StartsWith("View", StringComparison.Ordinal)) return a;
        while (o.Parent != null) o = o.Parent;
        return o;
    }

    /// <summary>A 32x32 badge: solid in the middle, see-through at its corners.</summary>
    static Sprite RoundBadge() => new("badge", 32, 32, Enumerable.Range(0, 32 * 32).SelectMany(i =>
    {
        // Coordinates run from -16 to 15 around the middle. The corner pixel gives 256 + 256 =
        // 512, which is not below 256, so its alpha is 0.
        int x = i % 32 - 16, y = i / 32 - 16;
        return new[] { (byte)200, (byte)40, (byte)40, x * x + y * y < 16 * 16 ? (byte)255 : (byte)0 };
    }).ToArray());

    public static TheoryData<string, bool> ViewCases => new()
    {
        { "plate-over-the-boards-text", true },
        { "header-picture-on-the-boards-button", true },
        { "plate-over-its-own-views-text", false },
        { "plate-beside-the-board", false },
        { "badge-corner-over-the-text", false },
        { "shade-over-the-whole-screen", false },
        { "plate-over-a-row-scrolled-away", false },
        { "plate-under-the-board", false },
        { "plate-over-a-watermark", false },
    };

    [Theory]
    [MemberData(nameof(ViewCases))]
    public void A_plate_of_one_view_over_what_another_view_shows_is_found(string @case, bool fault)
    {
        var kit = new UiKit();
        var screen = kit.Build("Screen").Size(1280, 720).Image(Felt);
        // Here the table view has to come before the board to be drawn under it, so this case is
        // built here and has no branch in the switch below.
        if (@case == "plate-under-the-board") At(screen, "ViewTable", 0, 0, 600, 400).Image(Color.Black);
        // The board stands at (100, 100), which must be added to the positions of its children.
        // The title then spans 110 to 410 by 110 to 150, and the button 110 to 270 by 300 to 360.
        var board = At(screen, "ViewBoard", 100, 100, 500, 300);
        At(board, "Title", 10, 10, 300, 40).Label("Front row", 24, color: Color.White);
        At(board, "Submit", 10, 200, 160, 60).Button("Submit", () => { });
        var list = At(board, "List", 320, 10, 160, 100).Add<Mask>();
        // The row lies at 250 to 290 on the screen, below the list's end at 210, so the mask hides
        // it.
        At(list, "Row", 0, 140, 160, 40).Label("Scrolled away", 24, color: Color.White);
        // This view starts at (0, 0) and fills the screen, so the positions of its children are
        // screen positions. It is added after the board and therefore drawn over it.
        var table = At(screen, "ViewTable", 0, 0, 1280, 720);
        switch (@case)
        {
            case "plate-over-the-boards-text": At(table, "Plate", 150, 100, 200, 70).Image(Color.Black); break;
            case "header-picture-on-the-boards-button": At(table, "Avatar", 130, 300, 48, 48).Image(RoundBadge()); break;
            // Covers the title much like the first case, but plate and title belong to the same
            // view, so it is no fault of this kind.
            case "plate-over-its-own-views-text": At(board, "Plate", 0, 0, 200, 70).Image(Color.Black); break;
            // The board ends at 600 and the plate starts at 700, so they do not meet.
            case "plate-beside-the-board": At(table, "Plate", 700, 100, 200, 70).Image(Color.Black); break;
            case "badge-corner-over-the-text": At(table, "Badge", 370, 70, 64, 64).Image(RoundBadge()); break; // only its see-through corner meets the title
            // One see-through shade over everything dims the view as a whole and must not count as
            // a plate.
            case "shade-over-the-whole-screen": At(table, "Shade", 0, 0, 1280, 720).Image(new Color(0, 0, 0, 0.8f)); break;
            // The plate spans 400 to 700 by 240 to 300 and would hide the row fully, but the mask
            // already does.
            case "plate-over-a-row-scrolled-away": At(table, "Plate", 400, 240, 300, 60).Image(Color.Black); break;
            case "plate-over-a-watermark":
                // At an alpha of 0.1 the watermark is too faint to count as shown text, though the
                // plate covers all of it.
                At(board, "Watermark", 200, 120, 200, 40).Label("VORNA", 24, color: new Color(1, 1, 1, 0.1f));
                At(table, "Plate", 290, 210, 220, 60).Image(Color.Black);
                break;
        }
        kit.Frame();
        kit.Draw();
        // Other faults are filtered out, since these layouts may break rules that the test is not
        // about.
        var found = new ScreenChecks { ViewOf = ViewOf }.Run(kit.World, "test").Where(f => f.Fault == ScreenFault.PlateOverView).ToList();
        if (!fault) { Assert.Empty(found); return; }
        var f = Assert.Single(found);
        // The path names the plate that covers, and the detail names what it covers in the other
        // view.
        Assert.StartsWith("Canvas/Screen/ViewTable/", f.Path);
        Assert.Contains("Canvas/Screen/ViewBoard/", f.Detail);
    }

    [Theory]
    [InlineData(false, true, false)] // a popup over the screen
    [InlineData(true, false, true)]  // a screen's lifted plate over a popup's text
    [InlineData(true, true, false)]  // a second popup over the first
    public void A_layer_covers_another_only_where_it_may(bool contentInPopup, bool plateInPopup, bool fault)
    {
        var kit = new UiKit();
        var screen = kit.Build("Screen").Size(1280, 720).Image(Felt);
        var popup = kit.Build("Popup").Pos(300, 200).Size(600, 300).Image(Felt);
        var second = kit.Build("SecondPopup").Size(1280, 720);
        // The higher order lifts this layer over the others, so a plate in it can end up over a
        // popup.
        var lifted = kit.Build("Lifted").Size(1280, 720).Order(5);
        // At (320, 220) on the canvas either way.
        (contentInPopup ? At(popup, "Message", 20, 20, 300, 40) : At(screen, "Message", 320, 220, 300, 40)).Label("Are you sure?", 24, color: Color.White);
        // Both possible parents fill the canvas, so the plate spans 300 to 700 by 200 to 280 and
        // hides the whole message box, 320 to 620 by 220 to 260.
        At(plateInPopup ? second : lifted, "Plate", 300, 200, 400, 80).Image(Color.Black);
        kit.Frame();
        kit.Draw();
        var popups = new[] { popup.Object, second.Object };
        // `LayerOf` climbs to the object directly under the canvas. `MayCoverLayer` lets a popup
        // cover anything, and any other layer cover only what is not in a popup. For the lifted
        // plate over the popup's message both halves are false, which is the one fault among the
        // cases.
        var checks = new ScreenChecks
        {
            LayerOf = o => { while (o.Parent != null && o.Parent.Parent != null) o = o.Parent; return o; },
            MayCoverLayer = (plate, content) => popups.Contains(plate) || !popups.Contains(content),
        };
        var found = checks.Run(kit.World, "test").Where(f => f.Fault == ScreenFault.PlateOverView).ToList();
        Assert.Equal(fault, found.Count == 1);
        if (fault) Assert.Contains("a layer it may not cover", found[0].Detail);
    }

    /// <summary>A screenshot of the canvas at <paramref name="scale"/> pixels a unit, painted by <paramref name="paint"/> (canvas units in, colour out).</summary>
    static ScreenPixels Shot(int scale, Func<float, float, Color> paint)
    {
        int w = 1280 * scale, h = 720 * scale;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                // Colours are sampled at pixel centres: at two pixels a unit, the first two pixels
                // of a row stand for 0.25 and 0.75. The alpha that `paint` returns is dropped,
                // because a screenshot is opaque.
                var (r, g, b, _) = paint((x + 0.5f) / scale, (y + 0.5f) / scale).ToBytes();
                int i = (y * w + x) * 4;
                rgba[i] = r; rgba[i + 1] = g; rgba[i + 2] = b; rgba[i + 3] = 255;
            }
        return new ScreenPixels(w, h, rgba);
    }

    /// <summary>
    /// Blends `fg` over an opaque `bg` by the alpha of `fg`. A shade of 0.05 at alpha 0.85 over
    /// white gives 0.0425 + 0.15 = 0.1925 for each channel.
    /// </summary>
    static Color Over(Color fg, Color bg) => new(fg.R * fg.A + bg.R * (1 - fg.A), fg.G * fg.A + bg.G * (1 - fg.A), fg.B * fg.A + bg.B * (1 - fg.A));

    // What shows through a page behind a cream label: white cards with dark felt between them, under a shade.
    public static TheoryData<string, float, bool> PixelCases => new()
    {
        { "plain dark page", 1f, false },
        { "busy content under a light shade", 0.3f, true },
        { "busy content under a heavy shade", 0.85f, false },
        { "busy content, no page", 0f, true },
    };

    /// <summary>
    /// The white cards decide the result. Under the 0.3 shade they stay at 0.715, where the cream
    /// label has a contrast of only about 1.8; under the 0.85 shade they fall to 0.1925 and the
    /// contrast rises above 11.
    /// </summary>
    [Theory]
    [MemberData(nameof(PixelCases))]
    public void Text_over_what_shows_through_its_page_is_read_against_the_screenshots_pixels(string @case, float shade, bool fault)
    {
        var kit = new UiKit();
        // With a shade of 0 the page still gets an alpha of 0.01, while the screenshot below is
        // painted with the plain value of 0.
        var page = kit.Build("Page").Pos(200, 100).Size(600, 300).Image(new Color(0.05f, 0.05f, 0.05f, shade == 0 ? 0.01f : shade));
        At(page, "Label", 40, 40, 400, 50).Label("Your cards", 28, color: new Color(1f, 0.95f, 0.8f));
        kit.Frame();
        kit.Draw();
        var readable = new List<ShownText>();
        // The findings of this run are not used. It is called for the list, which receives the
        // texts that `CheckPixels` will judge.
        new ScreenChecks().Run(kit.World, "test", readable);
        var label = Assert.Single(readable);
        Assert.Equal("Canvas/Page/Label", label.Path);
        var shade0 = new Color(0.05f, 0.05f, 0.05f, shade);
        // The same canvas is painted at one and at two pixels a unit, and both must give the same
        // verdict. `CheckPixels` gets the canvas size to relate the two.
        foreach (var scale in new[] { 1, 2 })
        {
            var shot = Shot(scale, (x, y) =>
            {
                // Felt shows only where both the column and the row of the 12 unit squares are
                // even.
                var under = (int)(x / 12) % 2 == 0 && (int)(y / 12) % 2 == 0 ? Felt : Color.White; // three squares of four white
                if (@case == "plain dark page") under = Felt;
                // These bounds repeat the page's place, 200 + 600 and 100 + 300, and must change
                // together with it.
                return x >= 200 && x < 800 && y >= 100 && y < 400 ? Over(shade0, under) : under;
            });
            var found = ScreenChecks.CheckPixels(@case, readable, shot, new Vector2(1280, 720));
            Assert.True(fault == (found.Count == 1), $"{@case} at {scale}x: {string.Join("; ", found)}");
            if (fault) Assert.Equal((ScreenFault.UnreadableOverPixels, "Canvas/Page/Label"), (found[0].Fault, found[0].Path));
        }
    }

    [Fact]
    public void Only_text_a_player_can_read_is_judged_by_its_pixels()
    {
        var kit = new UiKit();
        var page = kit.Build("Page").Pos(200, 100).Size(600, 300).Image(Felt);
        At(page, "Shown", 40, 40, 400, 50).Label("Your cards", 28, color: Color.White);
        At(page, "Watermark", 40, 100, 400, 50).Label("Vorna", 28, color: new Color(1, 1, 1, 0.1f));
        // The plate added next covers 180 to 280 of the page and so hides this label, which spans
        // 200 to 250.
        At(page, "Hidden", 40, 200, 400, 50).Label("Under the plate", 28, color: Color.White);
        At(page, "Plate", 0, 180, 600, 100).Image(Color.Black);
        kit.Frame();
        kit.Draw();
        var readable = new List<ShownText>();
        new ScreenChecks().Run(kit.World, "test", readable);
        // Neither the faint nor the hidden label reaches the list, so `CheckPixels` would not
        // judge them at all.
        Assert.Equal(["Canvas/Page/Shown"], readable.Select(r => r.Path));
    }
}
