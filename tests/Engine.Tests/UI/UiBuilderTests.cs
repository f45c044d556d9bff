using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Resources;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.UI;

public class UiBuilderTests
{
    /// <summary>A notice popup written the way a game template would be.</summary>
    static GameObject BuildNotice(World world, GameObject? parent, Theme theme, Action onOk)
    {
        var root = UiBuilder.Create(world, parent, "NoticePopup", theme);
        root.Child("Dimmer").Stretch().Image(theme.Dimmer);
        var panel = root.Child("Panel").Size(600, 300).Panel();
        panel.Child("Title").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 20).Height(40).Label("Notice", theme.FontSizeTitle, bold: true);
        panel.Child("Message").Stretch(30, 70, 30, 100).Label("", theme.FontSizeNormal, richText: true);
        panel.Child("OKButton").Anchor(0.5f, 1).Pivot(0.5f, 1).Pos(0, -20).Size(200, 60).Button("OK", onOk);
        return root.Object;
    }

    [Fact]
    public void A_template_built_with_the_builder_shows_its_texts_and_its_button_clicks()
    {
        var theme = Theme.Neutral with { TextColor = Vorna.Engine.Rendering.Color.Yellow };
        var kit = new UiKit();
        int ok = 0;
        var template = new Template("Popups/NoticePopup", (w, p) => BuildNotice(w, p, theme, () => ok++));
        var popup = kit.World.Instantiate(template, kit.Root);
        popup.Find("Panel/Message")!.GetComponent<Text>()!.Value = "Hello " + Markup.Escape("<b>you</b>");
        var texts = kit.Draw().Texts.ToList();
        Assert.Equal(["Notice", "Hello <b>you</b>", "OK"], texts);
        // The panel is centred on the canvas; the OK button sits 20 above its bottom edge.
        var button = popup.Find("Panel/OKButton")!;
        var bounds = button.Rect.WorldBounds();
        Assert.Equal(new Vorna.Engine.Objects.Rect(540, 430, 200, 60), bounds);
        kit.Click(bounds.Center);
        Assert.Equal(1, ok);
    }

    [Fact]
    public void Keep_hands_out_typed_references_and_a_missing_one_names_the_object()
    {
        var kit = new UiKit();
        kit.Build("Row").Label("x").Keep(out Text t).Keep(out GameObject o);
        Assert.Same(o.GetComponent<Text>(), t);
        var e = Assert.Throws<InvalidOperationException>(() => UiBuilder.On(o).Keep(out Button _));
        Assert.Contains("Canvas/Row", e.Message);
    }

    [Fact]
    public void A_scroll_view_list_grows_with_its_rows()
    {
        var kit = new UiKit();
        kit.Build("Friends").Size(300, 200).ScrollView(out var content).Keep(out ScrollRect scroll);
        content.Vertical(spacing: 10, controlHeight: true).Fit();
        for (int i = 0; i < 5; i++) content.Child("Row" + i).LayoutSize(preferredHeight: 50);
        kit.Draw();
        Assert.Equal(new Vector2(300, 5 * 50 + 4 * 10), content.Object.Rect.Size);
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(-(290 - 200), content.Object.Rect.AnchoredPosition.Y, 3);
    }

    /// <summary>A list of the given width, its rows placed side by side by a layout group that leaves their sizes alone.</summary>
    static (UiKit Kit, GameObject List) RowList(float width)
    {
        var kit = new UiKit();
        var list = UiKit.Box("List", kit.Root, 0, 0, width, 500);
        var g = list.AddComponent<HorizontalLayoutGroup>();
        g.Spacing = 10;
        return (kit, list);
    }

    // A row template starts covering its parent; a size given next is the row's own size, whatever the
    // list's width when the row is built, and it stays so when the list grows afterwards.
    [Theory]
    [InlineData(0f)]
    [InlineData(16f)]
    [InlineData(794f)]
    public void A_created_rows_size_is_its_own_whatever_the_lists_width(float listWidth)
    {
        var (kit, list) = RowList(listWidth);
        var rows = Enumerable.Range(0, 3).Select(i => UiBuilder.Create(kit.World, list, "Row" + i).Size(200, 480).Object).ToList();
        Assert.All(rows, r => Assert.Equal(new Vector2(200, 480), r.Rect.Size));
        foreach (var grown in new[] { listWidth, 1400f, 300f })
        {
            list.Rect.Size = new Vector2(grown, 500);
            LayoutRebuilder.ForceRebuild(list);
            Assert.All(rows, r => Assert.Equal(new Vector2(200, 480), r.Rect.Size));
            // Side by side, not piled up: each row starts 210 after the one before it.
            Assert.Equal([0f, 210f, 420f], rows.Select(r => UiKit.TopLeftIn(r, list).X).ToArray());
        }
    }

    [Fact]
    public void A_width_or_height_fixes_only_its_axis_and_the_object_keeps_its_place()
    {
        var (kit, list) = RowList(794);
        // Stretched across the top with a fixed height: still as wide as the list when it grows.
        var bar = UiBuilder.On(list).Child("Bar").Anchors(0, 0, 1, 0).Pivot(0.5f, 0).Pos(0, 20).Height(40).Object;
        // Created over the list, then given a width: centred where the cover was centred, full height.
        var column = UiBuilder.Create(kit.World, list, "Column").Width(120).Object;
        bar.AddComponent<LayoutElement>().IgnoreLayout = true;
        column.AddComponent<LayoutElement>().IgnoreLayout = true;
        foreach (var width in new[] { 794f, 1200f })
        {
            list.Rect.Size = new Vector2(width, 500);
            Assert.Equal(new Vorna.Engine.Objects.Rect(0, 20, width, 40), bar.Rect.WorldBounds());
            Assert.Equal(new Vorna.Engine.Objects.Rect(width / 2 - 60, 0, 120, 500), column.Rect.WorldBounds());
        }
    }
}
