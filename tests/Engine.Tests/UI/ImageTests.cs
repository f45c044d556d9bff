/*
 * Checks an Image by the draw commands it issues, not by pixels. The tests create their images
 * through Make, whose callback configures the component, then draw the kit and compare rectangles,
 * polygon points or colour. The pivot is the middle of the box, so expected coordinates run from
 * minus half to plus half the size, with y growing downwards.
 */
using System.Numerics;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Engine.Tests.UI;

public class ImageTests
{
    /// <summary>
    /// Four bytes per pixel, left at zero: the assertions look at geometry, so only the width and
    /// height matter.
    /// </summary>
    static Sprite Sprite(int w, int h) => new("s", w, h, new byte[w * h * 4]);

    static (UiKit Kit, Image Image) Make(float w, float h, Action<Image> setup)
    {
        var kit = new UiKit();
        kit.Build("Image").Pivot(0.5f, 0.5f).Size(w, h).Add<Image>(setup).Keep(out Image image);
        return (kit, image);
    }

    static List<DrawCommand> Commands(UiKit kit) => kit.Draw().Commands.ToList();

    [Fact]
    public void Nine_slice_keeps_the_corners_and_stretches_the_middle()
    {
        var s = Sprite(30, 30);
        s.Border = (10, 10, 10, 10);
        var (kit, _) = Make(100, 60, i => { i.Sprite = s; i.Type = ImageType.Sliced; });
        // Parts 0, 4 and 8 are the top-left corner, the middle and the bottom-right corner. The
        // middle is 100 - 20 = 80 by 60 - 20 = 40, while its source stays 10 x 10.
        var parts = Commands(kit);
        Assert.Equal(9, parts.Count);
        // Local space is centred on the pivot: the rectangle runs from (-50, -30) to (50, 30).
        Assert.Equal(new Vorna.Engine.Objects.Rect(-50, -30, 10, 10), parts[0].Dest);
        Assert.Equal(new Vorna.Engine.Objects.Rect(0, 0, 10, 10), parts[0].Source);
        Assert.Equal(new Vorna.Engine.Objects.Rect(-40, -20, 80, 40), parts[4].Dest);
        Assert.Equal(new Vorna.Engine.Objects.Rect(10, 10, 10, 10), parts[4].Source);
        Assert.Equal(new Vorna.Engine.Objects.Rect(40, 20, 10, 10), parts[8].Dest);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, -50, -30, 25, 60, 0, 0, 5, 10)]
    [InlineData(FillMethod.Vertical, -50, 15, 100, 15, 0, 7.5f, 20, 2.5f)]
    public void Linear_fill_shows_part_of_the_rectangle_and_the_sprite(FillMethod method, float x, float y, float w, float h, float sx, float sy, float sw, float sh)
    {
        // A quarter of 100 x 60 is 25 from the left, or 15 from the bottom, hence y = 30 - 15. The
        // source is cut in proportion (5 of 20 columns, or the lowest 2.5 of 10 rows), so the
        // visible part keeps its scale.
        var (kit, _) = Make(100, 60, i => { i.Sprite = Sprite(20, 10); i.Type = ImageType.Filled; i.FillMethod = method; i.FillAmount = 0.25f; });
        var c = Assert.Single(Commands(kit));
        Assert.Equal(new Vorna.Engine.Objects.Rect(x, y, w, h), c.Dest);
        Assert.Equal(new Vorna.Engine.Objects.Rect(sx, sy, sw, sh), c.Source);
    }

    [Fact]
    public void Radial_fill_is_a_fan_from_the_centre_clockwise_from_the_top()
    {
        var (kit, _) = Make(100, 100, i => { i.Type = ImageType.Filled; i.FillMethod = FillMethod.Radial; i.FillAmount = 0.25f; i.Color = Color.Green; });
        var c = Assert.Single(Commands(kit));
        Assert.Equal(DrawKind.Polygon, c.Kind);
        var pts = c.Points!;
        Assert.Equal(Vector2.Zero, pts[0]);
        Assert.Equal(0, pts[1].X, 3); Assert.Equal(-50, pts[1].Y, 3);   // straight up
        Assert.Equal(50, pts[^1].X, 3); Assert.Equal(0, pts[^1].Y, 3);  // a quarter turn: right
        // A zero amount issues no command at all, not an empty shape.
        Assert.Empty(Commands(Make(100, 100, i => { i.Type = ImageType.Filled; i.FillAmount = 0; }).Kit));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_and_native_size_takes_its_pixels()
    {
        var (kit, image) = Make(200, 100, i => { i.Sprite = Sprite(50, 50); i.PreserveAspect = true; });
        // The smaller of 200 / 50 and 100 / 50 wins, so the sprite doubles to 100 x 100, centred.
        Assert.Equal(new Vorna.Engine.Objects.Rect(-50, -50, 100, 100), Assert.Single(Commands(kit)).Dest);
        image.SetNativeSize();
        Assert.Equal(new Vector2(50, 50), image.Rect.Size);
        var plain = Make(10, 10, _ => { }).Image;
        // Without a sprite there is no pixel size to take, so the call throws.
        Assert.Throws<InvalidOperationException>(plain.SetNativeSize);
    }

    [Fact]
    public void A_plain_colour_image_is_a_rounded_rect_in_its_tinted_colour()
    {
        var (kit, image) = Make(100, 50, i => { i.Color = Color.Red; i.CornerRadius = 8; });
        image.Tint = new Color(0.5f, 0.5f, 0.5f);
        var c = Assert.Single(Commands(kit));
        Assert.Equal(DrawKind.Rect, c.Kind);
        Assert.Equal(8, c.Radius);
        // Colour and tint multiply per channel: red (1, 0, 0) by 0.5 gives (0.5, 0, 0).
        Assert.Equal(new Color(0.5f, 0, 0), c.Color);
    }
}
