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
        public bool HasGlyph(int codepoint) => codepoint != '☃';
    }

    static readonly Color Panel = new(0.1f, 0.3f, 0.2f);

    /// <summary>A dark panel at (100,100) 400x200 with one label on it, built by the case.</summary>
    static List<ScreenFinding> Check(Action<UiBuilder> onPanel, Func<string, bool>? known = null)
    {
        var kit = new UiKit();
        kit.World.TextMeasurer = new NoSnowman();
        var panel = kit.Build("Panel").Pos(100, 100).Size(400, 200).Image(Panel);
        onPanel(panel);
        kit.Frame();
        kit.Draw();
        return new ScreenChecks { IsKnownText = known, ForeignWord = t => t.Contains("Teman", StringComparison.Ordinal) ? "Teman" : null }.Run(kit.World, "test");
    }

    static UiBuilder At(UiBuilder parent, string name, float x, float y, float w, float h) => parent.Child(name).Anchor(0, 0).Pivot(0, 0).Pos(x, y).Size(w, h);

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
            switch (@case)
            {
                case "fits": At(p, "L", 10, 10, 300, 40).Label("Play now", 24, color: Color.White); break;
                case "long": At(p, "L", 10, 10, 100, 30).Label("A label far too long for its box", 24, color: Color.White).Get<Text>().Wrap = false; break;
                case "off-panel": At(p, "L", 350, 10, 200, 40).Label("Far right", 24, color: Color.White); break;
                case "broken": At(p, "L", 10, 10, 80, 120).Label("STRAIGHT", 24, color: Color.White); break;
                case "glyph": At(p, "L", 10, 10, 300, 40).Label("Snow ☃", 24, color: Color.White); break;
                case "dim": At(p, "L", 10, 10, 300, 40).Label("Hard to read", 24, color: new Color(0.2f, 0.4f, 0.3f)); break;
                case "covered":
                    At(p, "Button", 10, 10, 120, 50).Button("Go", () => { });
                    At(p, "Slab", 0, 0, 200, 100).Image(Color.Black);
                    break;
                case "unknown": At(p, "L", 10, 10, 300, 40).Label("Written in code", 24, color: Color.White); break;
                case "typed-in-a-field": // what the player typed is no text of the templates
                    At(p, "Field", 10, 10, 300, 40).InputField().Get<InputField>().SetTextWithoutNotify("Written in code");
                    break;
                case "on-a-shade": // too faint on the panel itself, but it sits on a half-black plate
                    At(p, "Shade", 0, 0, 400, 200).Image(new Color(0, 0, 0, 0.5f));
                    At(p, "L", 10, 10, 300, 40).Label("Read on the shade", 24, color: new Color(0.8f, 0.6f, 0.3f));
                    break;
                case "a-name": At(p, "L", 10, 10, 300, 40).Label("Written in code", 24, color: Color.White).Verbatim(); break;
                case "text-over-text":
                    At(p, "Name", 10, 10, 300, 40).Label("Player name", 24, color: Color.White);
                    At(p, "Amount", 20, 12, 300, 40).Label("Pot 20,000", 24, color: Color.White);
                    break;
                case "text-on-its-plate": // the second label sits on a plate of its own drawn over the first
                    At(p, "Name", 10, 10, 300, 40).Label("Player name", 24, color: Color.White);
                    At(p, "Plate", 0, 0, 400, 60).Image(Panel);
                    At(p, "Amount", 20, 12, 300, 40).Label("Pot 20,000", 24, color: Color.White);
                    break;
                case "shadowed":
                    At(p, "Shadow", 12, 12, 300, 40).Label("Play now", 24, color: new Color(0.9f, 0.8f, 0.5f));
                    At(p, "L", 10, 10, 300, 40).Label("Play now", 24, color: Color.White);
                    break;
                case "text-over-icon":
                    At(p, "Icon", 145, 15, 30, 30).Image(Icon(250, 200, 40));
                    At(p, "L", 10, 10, 300, 40).Label("Coins and more", 24, color: Color.White);
                    break;
                case "icon-beside-text":
                    At(p, "Icon", 10, 15, 30, 30).Image(Icon(250, 200, 40));
                    At(p, "L", 50, 10, 300, 40).Label("Coins", 24, TextAnchor.MiddleLeft, Color.White);
                    break;
                case "icon-like-its-button":
                    At(p, "Button", 10, 10, 120, 50).Button(null, () => { });
                    UiBuilder.On(p.Object.Find("Button")!).Child("Icon").Size(30, 30).Image(Icon(25, 76, 51));
                    p.Object.Find("Button")!.GetComponent<Image>()!.Color = Panel;
                    break;
                case "icon-on-its-button":
                    At(p, "Button", 10, 10, 120, 50).Button(null, () => { });
                    UiBuilder.On(p.Object.Find("Button")!).Child("Icon").Size(30, 30).Image(Icon(250, 250, 250));
                    p.Object.Find("Button")!.GetComponent<Image>()!.Color = Panel;
                    break;
                case "foreign-word": At(p, "L", 10, 10, 300, 40).Label("Add Teman", 24, color: Color.White); break;
            }
        }, known: t => t != "Written in code");
        if (expected == null) { Assert.Empty(found); return; }
        var f = Assert.Single(found, x => x.Fault == expected);
        Assert.StartsWith("Canvas/Panel/", f.Path);
        Assert.Equal("test", f.Screen);
    }

    [Fact]
    public void A_popup_layer_may_cover_the_screen_and_a_mask_hides_what_scrolls_out()
    {
        var kit = new UiKit();
        var screen = kit.Build("Screen").Size(1280, 720).Image(Panel);
        UiBuilder.On(screen.Object).Child("Button").Anchor(0, 0).Pivot(0, 0).Pos(10, 10).Size(120, 50).Button("Go", () => { });
        var list = UiBuilder.On(screen.Object).Child("List").Anchor(0, 0).Pivot(0, 0).Pos(300, 300).Size(200, 100).Image(Panel);
        list.Object.AddComponent<Mask>();
        UiBuilder.On(list.Object).Child("Row").Anchor(0, 0).Pivot(0, 0).Pos(0, 150).Size(200, 40).Label("Scrolled away", 24, color: Color.White);
        var popup = kit.Build("Popup").Size(1280, 720).Image(new Color(0, 0, 0, 0.7f));
        kit.Frame();
        kit.Draw();
        var checks = new ScreenChecks { LayerOf = o => o.Parent?.Parent == null ? o : o.IsDescendantOf(popup.Object) ? popup.Object : screen.Object };
        Assert.Empty(checks.Run(kit.World, "test"));
    }

    [Theory]
    [InlineData(1, 1, 1, 0, 0, 0, 21)]
    [InlineData(1, 1, 1, 1, 1, 1, 1)]
    [InlineData(0.5f, 0.5f, 0.5f, 1, 1, 1, 3.95f)]
    public void Contrast_is_the_ratio_of_relative_luminances(float r1, float g1, float b1, float r2, float g2, float b2, float ratio) =>
        Assert.Equal(ratio, ScreenChecks.Contrast(new Color(r1, g1, b1), new Color(r2, g2, b2)), 1);
}
