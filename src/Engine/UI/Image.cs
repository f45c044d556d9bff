using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;

namespace Vorna.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial }

/// <summary>
/// A sprite or a plain colour (optionally with rounded corners) filling its rectangle, tinted by
/// <see cref="Graphic.Color"/>. Simple images may keep the sprite's aspect; sliced ones draw nine
/// parts from <see cref="Sprite.Border"/>; filled ones show <see cref="FillAmount"/> of the picture:
/// horizontal from the left, vertical from the bottom, radial clockwise from the top. Main thread.
/// </summary>
public sealed class Image : Graphic, ILayoutSource
{
    float _fill = 1;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    /// <summary>Corner radius of a plain-colour image.</summary>
    public float CornerRadius { get; set; }
    /// <summary>Fit a simple sprite inside the rectangle without stretching it.</summary>
    public bool PreserveAspect { get; set; }
    public FillMethod FillMethod { get; set; }
    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(float.IsNaN(value) ? 0 : value, 0, 1); }
    /// <summary>Segments of a full circle for radial fills.</summary>
    public int RadialSegments { get; set; } = 48;

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) throw new InvalidOperationException($"SetNativeSize on '{Name}' needs a sprite; set Image.Sprite first");
        Rect.Size = new Vector2(Sprite.Width, Sprite.Height);
    }

    public float PreferredWidth => Sprite?.Width ?? 0;
    public float PreferredHeight => Sprite?.Height ?? 0;

    public override void Populate(DrawList list, Matrix3x2 world)
    {
        var r = Rect.LocalRect;
        var color = DrawColor;
        if (color.A <= 0) return;
        switch (Type)
        {
            case ImageType.Sliced when Sprite != null: Sliced(list, world, r, color); break;
            case ImageType.Filled: Filled(list, world, r, color); break;
            default: Whole(list, world, r, color); break;
        }
    }

    Rect FullSource => new(0, 0, Sprite!.Width, Sprite.Height);

    void Whole(DrawList list, Matrix3x2 m, Rect r, Color color)
    {
        if (Sprite == null) { list.Rect(GameObject, m, r, color, CornerRadius); return; }
        if (PreserveAspect) r = Fit(r, Sprite.Width / (float)Sprite.Height);
        list.Sprite(GameObject, m, r, Sprite, FullSource, color);
    }

    static Rect Fit(Rect r, float aspect)
    {
        if (r.Width / Math.Max(r.Height, 1e-6f) > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    void Sliced(DrawList list, Matrix3x2 m, Rect r, Color color)
    {
        var s = Sprite!;
        var (l, t, rt, b) = s.Border;
        // Borders shrink evenly when the rectangle is smaller than both borders together.
        float kx = l + rt > r.Width && l + rt > 0 ? r.Width / (l + rt) : 1;
        float ky = t + b > r.Height && t + b > 0 ? r.Height / (t + b) : 1;
        float[] dx = [r.X, r.X + l * kx, r.XMax - rt * kx, r.XMax];
        float[] dy = [r.Y, r.Y + t * ky, r.YMax - b * ky, r.YMax];
        float[] sx = [0, l, s.Width - rt, s.Width];
        float[] sy = [0, t, s.Height - b, s.Height];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var d = new Rect(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                var src = new Rect(sx[i], sy[j], sx[i + 1] - sx[i], sy[j + 1] - sy[j]);
                if (d.Width <= 0 || d.Height <= 0 || src.Width <= 0 || src.Height <= 0) continue;
                list.Sprite(GameObject, m, d, s, src, color);
            }
    }

    void Filled(DrawList list, Matrix3x2 m, Rect r, Color color)
    {
        if (_fill <= 0) return;
        if (FillMethod == FillMethod.Radial) { Radial(list, m, r, color); return; }
        var src = Sprite != null ? FullSource : default;
        Rect d;
        if (FillMethod == FillMethod.Horizontal)
        {
            d = r with { Width = r.Width * _fill };
            src = src with { Width = src.Width * _fill };
        }
        else
        {
            d = new Rect(r.X, r.YMax - r.Height * _fill, r.Width, r.Height * _fill);
            src = new Rect(src.X, src.YMax - src.Height * _fill, src.Width, src.Height * _fill);
        }
        if (Sprite == null) list.Rect(GameObject, m, d, color, CornerRadius);
        else list.Sprite(GameObject, m, d, Sprite, src, color);
    }

    void Radial(DrawList list, Matrix3x2 m, Rect r, Color color)
    {
        if (_fill >= 1) { Whole(list, m, r, color); return; }
        // A fan from the centre through the rectangle's edge, clockwise from straight up.
        int steps = Math.Max(1, (int)MathF.Ceiling(Math.Max(4, RadialSegments) * _fill));
        var c = r.Center;
        var pts = new Vector2[steps + 2];
        pts[0] = c;
        for (int i = 0; i <= steps; i++)
        {
            float angle = _fill * MathF.Tau * i / steps;
            var dir = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
            pts[i + 1] = EdgePoint(r, c, dir);
        }
        if (Sprite == null) list.Polygon(GameObject, m, pts, color);
        else list.TexturedPolygon(GameObject, m, pts, Sprite, r, FullSource, color);
    }

    static Vector2 EdgePoint(Rect r, Vector2 c, Vector2 dir)
    {
        float hx = r.Width / 2, hy = r.Height / 2;
        float tx = MathF.Abs(dir.X) > 1e-6f ? hx / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-6f ? hy / MathF.Abs(dir.Y) : float.MaxValue;
        return c + dir * MathF.Min(tx, ty);
    }
}
