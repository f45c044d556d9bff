/*
 * Checks how a rectangle's anchors, pivot, offsets, scale and rotation combine into world
 * coordinates. Objects made without a parent are laid out on a 1280x720 canvas, and results are
 * read back through WorldBounds, ContainsWorldPoint and WorldPosition without running a frame.
 */
using System.Numerics;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Tests.ObjectTree;

public class RectTransformTests
{
    /// <summary>
    /// Equal anchors make the size delta the size itself. In the first row the anchor lies at (640,
    /// 360), and half of 100x50 taken off gives (590, 335). In the third, 1280 - 10 - 100 = 1170.
    /// Stretched anchors add the delta to the span between them: the fourth row gives 1280 - 40 =
    /// 1240 wide, centred at x = 20.
    /// </summary>
    [Theory]
    // anchors, pivot, anchored position, size delta -> world rect of a child of the 1280x720 canvas
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10f, 20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10f, -10f, 100f, 50f, 1170f, 660f, 100f, 50f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1240f, 700f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 5f, 0f, 60f, 0f, 5f, 1280f, 60f)]
    public void Anchors_pivot_and_offsets_place_the_rectangle(float aminX, float aminY, float amaxX, float amaxY, float px, float py,
        float posX, float posY, float sdX, float sdY, float x, float y, float w, float h)
    {
        var world = new World();
        World.Enter(world);
        var o = new GameObject("o", world, null);
        o.Rect.AnchorMin = new(aminX, aminY); o.Rect.AnchorMax = new(amaxX, amaxY); o.Rect.Pivot = new(px, py);
        o.Rect.AnchoredPosition = new(posX, posY); o.Rect.SizeDelta = new(sdX, sdY);
        var b = o.Rect.WorldBounds();
        Assert.Equal(x, b.X, 3); Assert.Equal(y, b.Y, 3); Assert.Equal(w, b.Width, 3); Assert.Equal(h, b.Height, 3);
    }

    [Fact]
    public void Hit_test_honours_nested_scale_and_rotation()
    {
        var world = new World();
        World.Enter(world);
        var parent = new GameObject("p", world, null);
        parent.Rect.SizeDelta = new(200, 200);
        parent.Rect.LocalScale = new(2, 2);          // 400x400 around the canvas centre (640,360)
        var child = new GameObject("c", parent);
        child.Rect.SizeDelta = new(100, 20);         // 200x40 after the parent's scale
        child.Rect.Rotation = 90;                     // now 40 wide and 200 tall
        // The turned child reaches 20 to each side of the centre and 100 up and down. So 95 is
        // inside vertically but outside horizontally, and 19 and 21 lie on either side of the
        // edge.
        Assert.True(child.Rect.ContainsWorldPoint(new(640, 360 + 95)));
        Assert.False(child.Rect.ContainsWorldPoint(new(640 + 95, 360)));
        Assert.True(child.Rect.ContainsWorldPoint(new(640 + 19, 360)));
        Assert.False(child.Rect.ContainsWorldPoint(new(640 + 21, 360)));

        child.Rect.LocalScale = Vector2.Zero;          // scaled to nothing hits nothing
        Assert.False(child.Rect.ContainsWorldPoint(new(640, 360)));
    }

    [Fact]
    public void Setting_world_position_moves_the_pivot_there_under_a_scaled_parent()
    {
        var world = new World();
        World.Enter(world);
        var parent = new GameObject("p", world, null);
        parent.Rect.LocalScale = new(0.5f, 0.5f);
        var child = new GameObject("c", parent);
        // The parent halves its children's offsets, so the setter has to undo that scale: one
        // world unit is two units in the parent's space.
        child.Rect.WorldPosition = new(100, 100);
        Assert.Equal(100, child.Rect.WorldPosition.X, 3);
        Assert.Equal(100, child.Rect.WorldPosition.Y, 3);
    }
}
