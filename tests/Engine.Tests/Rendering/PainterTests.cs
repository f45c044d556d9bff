/*
 * Checks the geometry that Painter records, without rendering anything. Each test draws shapes
 * through the chained calls and then reads Drawing.Commands, whose order is the drawing order.
 * Distances and edges are compared with a small tolerance because they are computed in floating
 * point.
 */
using System.Numerics;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.Tests.Rendering;

public class PainterTests
{
    [Fact]
    public void Gradient_bands_cover_the_area_from_the_top_colour_to_the_bottom_colour()
    {
        var p = new Painter(20, 100).VerticalGradient(new(0, 0, 20, 100), Color.Black, Color.White, bands: 5);
        var bands = p.Drawing.Commands;
        Assert.Equal(5, bands.Count);
        Assert.Equal(Color.Black, bands[0].Color);
        Assert.Equal(Color.White, bands[^1].Color);
        Assert.Equal(0, bands[0].Dest.Y);
        Assert.Equal(100, bands[^1].Dest.YMax, 3);
        // Bands may overlap but not leave a gap, so each must start no lower than the previous one
        // ends.
        for (int i = 1; i < bands.Count; i++) Assert.True(bands[i].Dest.Y <= bands[i - 1].Dest.YMax, "no gap between bands");
    }

    [Fact]
    public void Circles_rings_and_stars_are_convex_pieces_around_their_centre()
    {
        var centre = new Vector2(50, 50);
        var p = new Painter(100, 100).Circle(centre, 40, Color.Red);
        Assert.All(p.Drawing.Commands[0].Points!, pt => Assert.Equal(40, Vector2.Distance(pt, centre), 3));

        var ring = new Painter(100, 100).Ring(centre, 30, 4, Color.Red, 0, 180);
        foreach (var quad in ring.Drawing.Commands)
        {
            Assert.Equal(4, quad.Points!.Length);
            // A ring of radius 30 and thickness 4 reaches 2 to either side, from 28 to 32.
            Assert.All(quad.Points, pt => Assert.InRange(Vector2.Distance(pt, centre), 27.99f, 32.01f));
            Assert.All(quad.Points, pt => Assert.True(pt.Y >= 49.99f, "half a ring from 0 to 180 degrees stays below the centre (y down)"));
        }

        var star = new Painter(100, 100).Star(centre, 40, 15, Color.Red, points: 5);
        // Five points give ten outline edges, and each edge forms one triangle with the centre.
        Assert.Equal(10, star.Drawing.Count);
        Assert.All(star.Drawing.Commands, t => Assert.Equal(centre, t.Points![0]));
    }

    [Fact]
    public void Panels_draw_the_border_under_the_fill_and_text_is_centred_by_its_measure()
    {
        var p = new Painter(100, 60).Panel(new(0, 0, 100, 60), Color.White, Color.Black, 4, 10)
            .TextCentered("AB", new Vector2(50, 30), 20, Color.Black);
        var c = p.Drawing.Commands;
        Assert.Equal(Color.Black, c[0].Color);
        // The border of 4 comes off each side: 100 - 8 = 92 and 60 - 8 = 52, and the corner radius
        // shrinks from 10 to 6.
        Assert.Equal(new Objects.Rect(4, 4, 92, 52), c[1].Dest);
        Assert.Equal(6, c[1].Radius);
        var size = new EstimatedTextMeasurer().Measure("AB", 20);
        Assert.Equal(50 - size.X / 2, c[2].Dest.X, 3);
        var sprite = p.ToSprite("panel");
        Assert.Same(p.Drawing, sprite.Drawing);
        Assert.Equal((100, 60), (sprite.Width, sprite.Height));
        // Two points enclose no area.
        Assert.Throws<ArgumentException>(() => p.Polygon([Vector2.Zero, Vector2.One], Color.Red));
    }
}
