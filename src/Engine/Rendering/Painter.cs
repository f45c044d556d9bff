using System.Numerics;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Rendering;

/// <summary>
/// Paints a picture as draw commands in its own pixel space (y down), for sprites made in code:
/// rounded panels, circles and rings as polygons, thick lines, gradients as bands, text. Every call
/// returns the painter; <see cref="ToSprite"/> wraps the drawing. Pure; any thread.
/// </summary>
public sealed class Painter
{
    readonly ITextMeasurer _measurer;

    public Painter(int width, int height, ITextMeasurer? measurer = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a painted picture needs a positive size");
        Width = width;
        Height = height;
        _measurer = measurer ?? new EstimatedTextMeasurer();
    }

    public int Width { get; }
    public int Height { get; }
    public DrawList Drawing { get; } = new();
    public Rect Bounds => new(0, 0, Width, Height);

    public Sprite ToSprite(string name) => new(name, Width, Height, Drawing);

    public Painter Rect(Rect r, Color color, float radius = 0)
    {
        Drawing.Add(new DrawCommand { Kind = DrawKind.Rect, Transform = Matrix3x2.Identity, Dest = r, Color = color, Radius = radius });
        return this;
    }

    /// <summary>A rounded panel with a border of <paramref name="borderWidth"/> pixels.</summary>
    public Painter Panel(Rect r, Color fill, Color border, float borderWidth, float radius)
    {
        if (borderWidth > 0) Rect(r, border, radius);
        return Rect(Inset(r, borderWidth), fill, Math.Max(0, radius - borderWidth));
    }

    /// <summary>A top-to-bottom gradient drawn as <paramref name="bands"/> horizontal bands.</summary>
    public Painter VerticalGradient(Rect r, Color top, Color bottom, int bands = 16)
    {
        bands = Math.Max(1, bands);
        var h = r.Height / bands;
        for (int i = 0; i < bands; i++)
        {
            var t = bands == 1 ? 0 : i / (float)(bands - 1);
            // Bands overlap by a pixel so no seam shows when the texture is scaled.
            Rect(new Rect(r.X, r.Y + i * h, r.Width, Math.Min(h + 1, r.YMax - (r.Y + i * h))), Color.Lerp(top, bottom, t));
        }
        return this;
    }

    /// <summary>Concentric discs from <paramref name="outer"/> at the rim to <paramref name="inner"/> at the centre.</summary>
    public Painter RadialGradient(Vector2 centre, float radius, Color inner, Color outer, int bands = 12)
    {
        bands = Math.Max(1, bands);
        for (int i = 0; i < bands; i++)
        {
            var t = i / (float)bands;
            Circle(centre, radius * (1 - t), Color.Lerp(outer, inner, t));
        }
        return this;
    }

    public Painter Circle(Vector2 centre, float radius, Color color, int segments = 0) =>
        Ellipse(centre, new Vector2(radius), color, segments);

    public Painter Ellipse(Vector2 centre, Vector2 radii, Color color, int segments = 0)
    {
        if (segments <= 0) segments = Math.Clamp((int)(MathF.Max(radii.X, radii.Y) * 0.8f), 12, 64);
        var pts = new Vector2[segments];
        for (int i = 0; i < segments; i++)
        {
            var a = i * 2 * MathF.PI / segments;
            pts[i] = centre + new Vector2(MathF.Cos(a) * radii.X, MathF.Sin(a) * radii.Y);
        }
        return Polygon(pts, color);
    }

    /// <summary>A ring (or part of one) between angles in degrees, 0 pointing right and growing clockwise.</summary>
    public Painter Ring(Vector2 centre, float radius, float width, Color color, float fromDegrees = 0, float toDegrees = 360)
    {
        var span = toDegrees - fromDegrees;
        var segments = Math.Clamp((int)(MathF.Abs(span) / 360 * radius * 0.8f), 6, 64);
        var r0 = radius - width / 2; var r1 = radius + width / 2;
        for (int i = 0; i < segments; i++)
        {
            var a0 = (fromDegrees + span * i / segments) * MathF.PI / 180;
            var a1 = (fromDegrees + span * (i + 1) / segments) * MathF.PI / 180;
            var d0 = new Vector2(MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector2(MathF.Cos(a1), MathF.Sin(a1));
            Polygon([centre + d0 * r0, centre + d0 * r1, centre + d1 * r1, centre + d1 * r0], color);
        }
        return this;
    }

    /// <summary>A straight stroke of <paramref name="width"/> pixels from a to b.</summary>
    public Painter Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var d = b - a;
        if (d == Vector2.Zero) return this;
        var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * (width / 2);
        return Polygon([a + n, b + n, b - n, a - n], color);
    }

    /// <summary>A convex polygon (points in order, either winding).</summary>
    public Painter Polygon(Vector2[] points, Color color)
    {
        if (points.Length < 3) throw new ArgumentException("a polygon needs at least three points", nameof(points));
        Drawing.Add(new DrawCommand { Kind = DrawKind.Polygon, Transform = Matrix3x2.Identity, Points = points, Color = color });
        return this;
    }

    /// <summary>A star, drawn as triangles around its centre.</summary>
    public Painter Star(Vector2 centre, float outer, float inner, Color color, int points = 5)
    {
        var pts = new Vector2[points * 2];
        for (int i = 0; i < pts.Length; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / points;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        for (int i = 0; i < pts.Length; i++) Polygon([centre, pts[i], pts[(i + 1) % pts.Length]], color);
        return this;
    }

    /// <summary>One line of text with its top-left corner at <paramref name="topLeft"/>.</summary>
    public Painter Text(string text, Vector2 topLeft, float size, Color color, bool bold = false)
    {
        var measured = _measurer.Measure(text, size, bold);
        Drawing.Add(new DrawCommand { Kind = DrawKind.Text, Transform = Matrix3x2.Identity, Dest = new Rect(topLeft.X, topLeft.Y, measured.X, measured.Y), Text = text, FontSize = size, Color = color, Bold = bold });
        return this;
    }

    /// <summary>One line of text centred on a point.</summary>
    public Painter TextCentered(string text, Vector2 centre, float size, Color color, bool bold = false)
    {
        var measured = _measurer.Measure(text, size, bold);
        return Text(text, centre - measured / 2, size, color, bold);
    }

    public static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, Math.Max(0, r.Width - 2 * by), Math.Max(0, r.Height - 2 * by));
}
