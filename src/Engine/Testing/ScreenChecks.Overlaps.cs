using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Engine.Testing;

/// <summary>What is drawn over what: texts over texts and icons, and icons that melt into their buttons.</summary>
public sealed partial class ScreenChecks
{
    /// <summary>Where a text's ink lies on the canvas, and its place in the draw order.</summary>
    sealed record Ink(GameObject Owner, Rect Area, int At, string Text);

    /// <summary>The largest picture taken for an icon; larger ones are plates and panels.</summary>
    const float IconSide = 160;
    /// <summary>Below this contrast an icon cannot be told from its button at a glance.</summary>
    const float IconContrast = 1.6f;

    static void CheckOverlaps(string screen, List<GameObject> order, List<Ink> inks, List<ScreenFinding> found)
    {
        for (int i = 0; i < inks.Count; i++)
            for (int j = i + 1; j < inks.Count; j++)
            {
                var (under, over) = inks[i].At < inks[j].At ? (inks[i], inks[j]) : (inks[j], inks[i]);
                // A shadow or outline repeats its text under it on purpose.
                if (under.Text == over.Text || Related(under.Owner, over.Owner)) continue;
                if (Overlap(under.Area, over.Area) is not { } both || Area(both) < 0.2f * Math.Min(Area(under.Area), Area(over.Area))) continue;
                if (Between(order, under.At, over.At, both.Center)) continue;
                found.Add(new ScreenFinding(ScreenFault.TextOverText, screen, over.Owner.Path, over.Text, $"over \"{under.Text}\" of {under.Owner.Path}"));
            }

        for (int i = 0; i < order.Count; i++)
        {
            if (Icon(order[i]) is not { } icon) continue;
            var box = order[i].Rect.WorldBounds();
            foreach (var ink in inks)
            {
                if (ink.At <= i || Related(order[i], ink.Owner)) continue;
                if (Overlap(box, ink.Area) is not { } both || Area(both) < 0.2f * Area(box)) continue;
                if (Contains(box, ink.Area)) continue; // a badge or plate the text sits inside
                if (Between(order, i, ink.At, both.Center)) continue;
                found.Add(new ScreenFinding(ScreenFault.TextOverIcon, screen, ink.Owner.Path, ink.Text, $"over the icon {order[i].Path} ({icon.Sprite!.Name})"));
            }
        }
    }

    /// <summary>Each icon drawn on the button must stand out from the button under it.</summary>
    static void CheckIcons(string screen, Button button, List<GameObject> order, Dictionary<GameObject, int> index, List<ScreenFinding> found)
    {
        foreach (var img in button.GameObject.GetComponentsInChildren<Image>())
        {
            if (img.GameObject == button.GameObject || Icon(img.GameObject) is null || img.Sprite!.Pixels is not { } px) continue;
            if (!index.TryGetValue(img.GameObject, out var at) || Average(px) is not { } ink) continue;
            var centre = img.Rect.WorldBounds().Center;
            if (Background(order, at, centre) is not { } bg) continue;
            var colour = ink * img.Color * img.Tint;
            var ratio = Contrast(Blend(colour, bg), bg);
            if (ratio < IconContrast)
                found.Add(new ScreenFinding(ScreenFault.IconBlends, screen, img.GameObject.Path, LabelOf(button.GameObject), $"icon {Hex(Blend(colour, bg))} on {Hex(bg)}: contrast {ratio:0.0}:1"));
        }
    }

    /// <summary>The image of an object when it is an icon: a visible picture no larger than <see cref="IconSide"/>.</summary>
    static Image? Icon(GameObject o)
    {
        if (o.GetComponent<Image>() is not { IsActiveAndEnabled: true, Sprite: not null } img || img.Color.A * img.Tint.A < 0.5f) return null;
        var b = o.Rect.WorldBounds();
        return b.Width >= 8 && b.Height >= 8 && b.Width <= IconSide && b.Height <= IconSide ? img : null;
    }

    /// <summary>The mean colour of a picture's opaque pixels.</summary>
    static Color? Average(byte[] rgba)
    {
        double r = 0, g = 0, b = 0;
        int n = 0;
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            if (rgba[i + 3] < 150) continue;
            r += rgba[i]; g += rgba[i + 1]; b += rgba[i + 2]; n++;
        }
        return n == 0 ? null : Color.FromBytes((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    /// <summary>Whether an opaque image drawn between two places of the draw order covers the point (a panel between them).</summary>
    static bool Between(List<GameObject> order, int from, int to, Vector2 p)
    {
        for (int k = from + 1; k < to; k++)
            if (order[k].GetComponent<Image>() is { IsActiveAndEnabled: true } img && img.Color.A * img.Tint.A >= 0.6f && order[k].Rect.ContainsWorldPoint(p)) return true;
        return false;
    }

    static bool Related(GameObject a, GameObject b) => a == b || a.IsDescendantOf(b) || b.IsDescendantOf(a);

    static Rect? Overlap(Rect a, Rect b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Min(a.Max, b.Max);
        return max.X > min.X && max.Y > min.Y ? Rect.FromMinMax(min, max) : null;
    }

    static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.XMax <= outer.XMax + Slack && inner.YMax <= outer.YMax + Slack;

    static float Area(Rect r) => r.Width * r.Height;
}
