/*
 * Checks where layout groups put their children and what sizes they give them. Most tests build a
 * box with equal children through Container, add a group and set it up, call
 * LayoutRebuilder.ForceRebuild, and only then read positions, because setting a property is not
 * relied on to move anything at once. Positions are read as the top-left corner of a child within
 * its box, with y growing downwards. The last test leaves the rebuild to the draw call instead.
 */
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.UI;

public class LayoutTests
{
    /// <summary>
    /// The box stands at (100, 50), away from the origin, so a result given in canvas coordinates
    /// would not pass for one relative to the box. Children are created in index order, which is
    /// the order the groups place them in.
    /// </summary>
    static (UiKit Kit, GameObject Box, List<GameObject> Children) Container(float w, float h, int children, float cw, float ch)
    {
        var kit = new UiKit();
        var box = UiKit.Box("Box", kit.Root, 100, 50, w, h);
        var list = Enumerable.Range(0, children).Select(i => UiKit.Box("C" + i, box, 0, 0, cw, ch)).ToList();
        return (kit, box, list);
    }

    static float[] Xs(List<GameObject> cs, GameObject box) => cs.Select(c => UiKit.TopLeftIn(c, box).X).ToArray();
    static float[] Ys(List<GameObject> cs, GameObject box) => cs.Select(c => UiKit.TopLeftIn(c, box).Y).ToArray();

    // Box 400 x 100, three children 50 x 30 kept at their size, padding left 10 top 5 right 20 bottom 15, spacing 10.
    [Theory]
    [InlineData(TextAnchor.UpperLeft, new float[] { 10, 70, 130 }, 5)]
    [InlineData(TextAnchor.MiddleCenter, new float[] { 110, 170, 230 }, 30)]
    [InlineData(TextAnchor.LowerRight, new float[] { 210, 270, 330 }, 55)]
    [InlineData(TextAnchor.UpperRight, new float[] { 210, 270, 330 }, 5)]
    public void Horizontal_group_places_children_by_padding_spacing_and_alignment(TextAnchor align, float[] xs, float y)
    {
        var (_, box, cs) = Container(400, 100, 3, 50, 30);
        box.AddComponent<HorizontalLayoutGroup>();
        var g = box.GetComponent<HorizontalLayoutGroup>()!;
        g.Padding = new Padding(10, 5, 20, 15); g.Spacing = 10; g.ChildAlignment = align;
        // The row is 3 x 50 + 2 x 10 = 170 wide, leaving 400 - 30 - 170 = 200 free: x starts at
        // 10, 10 + 100 or 10 + 200. Vertically 100 - 20 - 30 = 50 is free, giving y 5, 30 or 55.
        LayoutRebuilder.ForceRebuild(box);
        Assert.Equal(xs, Xs(cs, box));
        Assert.All(Ys(cs, box), v => Assert.Equal(y, v, 3));
        // Control of child sizes is not turned on here, so alignment moves the children without
        // resizing them.
        Assert.All(cs, c => Assert.Equal(new Vector2(50, 30), c.Rect.Size));
    }

    [Theory]
    [InlineData(TextAnchor.UpperCenter, new float[] { 5, 45 }, 75)]
    [InlineData(TextAnchor.LowerLeft, new float[] { 125, 165 }, 5)]
    public void Vertical_group_stacks_children_by_alignment(TextAnchor align, float[] ys, float x)
    {
        // Box 200 x 200, two children 50 x 30, padding 5 all round, spacing 10.
        var (_, box, cs) = Container(200, 200, 2, 50, 30);
        var g = box.AddComponent<VerticalLayoutGroup>();
        g.Padding = Padding.All(5); g.Spacing = 10; g.ChildAlignment = align;
        // Inside the padding there is 190 x 190. The stack is 70 high, so the lower alignment
        // starts at 5 + 120 = 125; centring a width of 50 gives x = 5 + 140 / 2 = 75.
        LayoutRebuilder.ForceRebuild(box);
        Assert.Equal(ys, Ys(cs, box));
        Assert.All(Xs(cs, box), v => Assert.Equal(x, v, 3));
    }

    [Fact]
    public void Controlled_sizes_take_preferred_sizes_and_share_the_rest_by_flexible_size()
    {
        var (_, box, cs) = Container(200, 300, 3, 10, 10);
        var g = box.AddComponent<VerticalLayoutGroup>();
        g.Padding = Padding.All(10); g.Spacing = 5;
        // The elements below set no preferred width; the forced expansion is what stretches them
        // to 200 - 20 = 180.
        g.ChildControlWidth = g.ChildControlHeight = true; g.ChildForceExpandWidth = true;
        float[] preferred = [50, 60, 40];
        for (int i = 0; i < 3; i++)
        {
            var e = cs[i].AddComponent<LayoutElement>();
            e.PreferredHeight = preferred[i];
            if (i == 2) e.FlexibleHeight = 1;
        }
        LayoutRebuilder.ForceRebuild(box);
        // Preferred total 20 + 150 + 10 = 180 leaves 120, all to the only flexible child.
        Assert.Equal([10f, 65f, 130f], Ys(cs, box));
        Assert.Equal([50f, 60f, 160f], cs.Select(c => c.Rect.Size.Y));
        Assert.All(cs, c => Assert.Equal(180, c.Rect.Size.X, 3));
    }

    [Fact]
    public void Controlled_sizes_shrink_from_preferred_towards_minimum_when_space_is_short()
    {
        var (_, box, cs) = Container(150, 40, 2, 10, 10);
        var g = box.AddComponent<HorizontalLayoutGroup>();
        g.Spacing = 10; g.ChildControlWidth = true;
        foreach (var c in cs) { var e = c.AddComponent<LayoutElement>(); e.MinWidth = 20; e.PreferredWidth = 100; }
        LayoutRebuilder.ForceRebuild(box);
        // Minimum total 50, preferred 210: 150 is 62.5 % of the way, so each child is 20 + 0.625 x 80.
        Assert.Equal([70f, 70f], cs.Select(c => c.Rect.Size.X));
        // 70 + 10 + 70 fills the 150 exactly; the spacing is not shrunk, only the children are.
        Assert.Equal([0f, 80f], Xs(cs, box));
    }

    [Fact]
    public void Ignored_and_inactive_children_take_no_place()
    {
        var (_, box, cs) = Container(400, 100, 3, 50, 30);
        box.AddComponent<HorizontalLayoutGroup>().Spacing = 10;
        cs[0].SetActive(false);
        // An ignored child stays active but is neither counted nor moved, so it keeps the x of 300
        // set on the next line.
        cs[1].AddComponent<LayoutElement>().IgnoreLayout = true;
        cs[1].Rect.AnchoredPosition = new Vector2(300, 0);
        LayoutRebuilder.ForceRebuild(box);
        // Neither of the first two children leaves a gap or its spacing behind; one counted child
        // would push this one to 50 + 10 = 60.
        Assert.Equal(0, UiKit.TopLeftIn(cs[2], box).X);
        Assert.Equal(300, UiKit.TopLeftIn(cs[1], box).X);
    }

    // Box 330 x 300, five children in cells of 100 x 50 with spacing 10.
    public static TheoryData<GridConstraint, int, TextAnchor, float[], float[]> GridCases => new()
    {
        { GridConstraint.Flexible, 0, TextAnchor.UpperLeft, [0, 110, 220, 0, 110], [0, 0, 0, 60, 60] },
        { GridConstraint.FixedColumnCount, 2, TextAnchor.UpperLeft, [0, 110, 0, 110, 0], [0, 0, 60, 60, 120] },
        { GridConstraint.FixedRowCount, 2, TextAnchor.UpperLeft, [0, 110, 220, 0, 110], [0, 0, 0, 60, 60] },
        { GridConstraint.FixedColumnCount, 2, TextAnchor.MiddleCenter, [60, 170, 60, 170, 60], [65, 65, 125, 125, 185] },
    };

    [Theory]
    [MemberData(nameof(GridCases))]
    public void Grid_fills_rows_of_cells(GridConstraint constraint, int count, TextAnchor align, float[] xs, float[] ys)
    {
        var (_, box, cs) = Container(330, 300, 5, 10, 10);
        var g = box.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 50); g.Spacing = new Vector2(10, 10);
        g.Constraint = constraint; g.ConstraintCount = count; g.ChildAlignment = align;
        // The flexible grid takes as many columns as fit: three need 320 of 330, four would need
        // 430. Two fixed rows for five children also give three columns. The centred case has a
        // block of 210 x 170, so it starts at (120 / 2, 130 / 2) = (60, 65), and the lone fifth
        // child stays under the first column.
        LayoutRebuilder.ForceRebuild(box);
        Assert.Equal(xs, Xs(cs, box));
        Assert.Equal(ys, Ys(cs, box));
        // The children were created 10 x 10; the grid overrides that with the cell size.
        Assert.All(cs, c => Assert.Equal(new Vector2(100, 50), c.Rect.Size));
    }

    [Fact]
    public void Content_size_fitter_grows_a_grid_to_its_rows()
    {
        var (_, box, _) = Container(330, 10, 5, 10, 10);
        var g = box.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(100, 50); g.Spacing = new Vector2(10, 10); g.Padding = new Padding(0, 8, 0, 12);
        g.Constraint = GridConstraint.FixedColumnCount; g.ConstraintCount = 2;
        // Only the vertical fit is set, so the width of 330 must survive while the height grows
        // from 10 to 190: three rows, two gaps and the paddings of 8 and 12.
        box.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        LayoutRebuilder.ForceRebuild(box);
        Assert.Equal(new Vector2(330, 8 + 3 * 50 + 2 * 10 + 12), box.Rect.Size);
    }

    [Fact]
    public void Nested_groups_and_wrapped_text_size_a_list_once_per_frame_when_drawn()
    {
        // A vertical list sized to its rows; the second row is a text that wraps to two lines at the list's width.
        var kit = new UiKit();
        // The list starts with no height and gets it from its rows, whose heights it controls. A
        // row's width has to be settled first, since the height of a wrapped text depends on it.
        var list = kit.Build("List").Size(90, 0).Vertical(spacing: 4, controlHeight: true).Fit();
        list.Child("Row0").LayoutSize(preferredHeight: 30);
        list.Child("Row1").Label("aaaa bbbb", 20, TextAnchor.UpperLeft);
        kit.Draw(); // the renderer runs the layout pass
        var rows = list.Object.Children;
        // "aaaa bbbb" is 9 x 11 = 99 wide at size 20, more than 90, so it takes two lines of 20.
        // The second row starts after 30 and the spacing of 4.
        Assert.Equal(30 + 4 + 40, list.Object.Rect.Size.Y, 3);
        Assert.Equal(new Vector2(90, 40), rows[1].Rect.Size);
        Assert.Equal(34, UiKit.TopLeftIn(rows[1], list.Object).Y, 3);
    }
}
