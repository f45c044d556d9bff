using System.Globalization;
using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Engine.Testing;

/// <summary>A text as the player sees it: where its ink lies on the canvas, what it sits on, and its colour.</summary>
public sealed record ShownText(string Path, string Text, Rect Ink, Rect Ground, Color Color);

/// <summary>A screenshot: its size in pixels and four bytes (red, green, blue, alpha) a pixel, row by row from the top.</summary>
public sealed record ScreenPixels(int Width, int Height, byte[] Rgba)
{
    /// <summary>The screenshot kept in a PNG file; null when the file cannot be read as one.</summary>
    public static ScreenPixels? Read(string path) =>
        new SkiaPictureCodec().Decode(Path.GetFileName(path), File.ReadAllBytes(path), out _) is { Pixels: { } px } s ? new(s.Width, s.Height, px) : null;
}

/// <summary>Text read against the pixels that actually show around it (a see-through page over busy content).</summary>
public sealed partial class ScreenChecks
{
    /// <summary>The contrast below which a pixel around a text is one the text does not stand out from (large text's 3:1).</summary>
    public const float PixelContrast = 3f;
    /// <summary>The share of the pixels around a text that may fall below <see cref="PixelContrast"/> before it cannot be read.</summary>
    public const float LowShare = 0.5f;
    /// <summary>The band around a text's ink that is looked at: from <see cref="Gap"/> to <see cref="Band"/> canvas units out.</summary>
    const float Gap = 2, Band = 7;

    /// <summary>
    /// The texts <see cref="Run(World, string, List{ShownText}?)"/> found readable-looking (not faint, not fading, not on
    /// a control switched off, not in a text field) and not hidden under a solid image drawn after them.
    /// </summary>
    void Readable(List<GameObject> order, List<Ink> inks, List<ShownText> into)
    {
        foreach (var ink in inks)
        {
            var t = ink.Owner.GetComponent<Text>()!;
            if (t.Color.A * t.Tint.A < 0.25f || t.Fades || OnDisabledControl(ink.Owner) || InField(ink.Owner)) continue;
            if (HiddenAfter(order, ink) || UnderBackdrop(order, ink)) continue;
            var ground = Panel(ink.Owner) is { } panel ? panel.Rect.WorldBounds() : new Rect(0, 0, Canvas.X, Canvas.Y);
            if (Clip(ink.Owner) is { } clip) ground = ground.Intersect(clip);
            into.Add(new ShownText(ink.Owner.Path, ink.Text, ink.Area, ground, t.Color * t.Tint));
        }
    }

    static bool HiddenAfter(List<GameObject> order, Ink ink)
    {
        for (int k = ink.At + 1; k < order.Count; k++)
        {
            var o = order[k];
            if (o.IsDescendantOf(ink.Owner) || o.GetComponent<Image>() is not { IsActiveAndEnabled: true } img || img.Color.A * img.Tint.A < 0.6f) continue;
            if (o.Rect.ContainsWorldPoint(ink.Area.Center) && OpaqueAt(img, ink.Area.Center)) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a see-through shade over the whole canvas is drawn after the text (the backdrop a modal window dims
    /// the screen with): what lies under it is dimmed on purpose and is not there to be read until the window goes.
    /// </summary>
    bool UnderBackdrop(List<GameObject> order, Ink ink)
    {
        for (int k = ink.At + 1; k < order.Count; k++)
        {
            var o = order[k];
            if (o.IsDescendantOf(ink.Owner) || o.GetComponent<Image>() is not { IsActiveAndEnabled: true, Sprite: null } img) continue;
            float alpha = img.Color.A * img.Tint.A;
            if (alpha < 0.3f) continue;
            var r = o.Rect.WorldBounds();
            if (r.Width >= 0.9f * Canvas.X && r.Height >= 0.9f * Canvas.Y && r.Contains(ink.Area.Center)) return true;
        }
        return false;
    }

    /// <summary>
    /// Each text whose colour stands out by less than <see cref="PixelContrast"/> from at least <see cref="LowShare"/>
    /// of the pixels shown in a band around its ink, inside what it sits on, in a screenshot of a canvas of size
    /// <paramref name="canvas"/>. The text's own colour is laid over each pixel as it would be drawn there.
    /// </summary>
    public static List<ScreenFinding> CheckPixels(string screen, IEnumerable<ShownText> texts, ScreenPixels shot, Vector2 canvas)
    {
        var found = new List<ScreenFinding>();
        float sx = shot.Width / canvas.X, sy = shot.Height / canvas.Y;
        var ratios = new List<float>();
        foreach (var t in texts)
        {
            var inner = Grow(t.Ink, Gap);
            var outer = Grow(t.Ink, Band).Intersect(t.Ground).Intersect(new Rect(0, 0, canvas.X, canvas.Y));
            ratios.Clear();
            int x0 = (int)MathF.Floor(outer.X * sx), x1 = (int)MathF.Ceiling(outer.XMax * sx), y0 = (int)MathF.Floor(outer.Y * sy), y1 = (int)MathF.Ceiling(outer.YMax * sy);
            for (int y = Math.Max(0, y0); y < Math.Min(shot.Height, y1); y++)
                for (int x = Math.Max(0, x0); x < Math.Min(shot.Width, x1); x++)
                {
                    if (inner.Contains(new Vector2((x + 0.5f) / sx, (y + 0.5f) / sy))) continue;
                    int i = (y * shot.Width + x) * 4;
                    var bg = Color.FromBytes(shot.Rgba[i], shot.Rgba[i + 1], shot.Rgba[i + 2]);
                    ratios.Add(Contrast(Blend(t.Color, bg), bg));
                }
            if (ratios.Count < 20) continue; // too little shows around it to judge
            int low = ratios.Count(r => r < PixelContrast);
            if (low < LowShare * ratios.Count) continue;
            ratios.Sort();
            found.Add(new ScreenFinding(ScreenFault.UnreadableOverPixels, screen, t.Path, t.Text, string.Create(CultureInfo.InvariantCulture,
                $"{100f * low / ratios.Count:0}% of what shows around it is below {PixelContrast:0}:1 against {Hex(t.Color)} (median {ratios[ratios.Count / 2]:0.0}:1)")));
        }
        return found;
    }

    static Rect Grow(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + 2 * by, r.Height + 2 * by);
}
