using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Engine.Testing;

/// <summary>Plates, panels and pictures of one view drawn over what another view shows.</summary>
public sealed partial class ScreenChecks
{
    /// <summary>
    /// The view an object belongs to (the part of a screen one behaviour owns: a board, a seat, a header). A drawn
    /// plate may cover what its own view shows, never what another view of its layer shows. By default a layer is one view.
    /// </summary>
    public Func<GameObject, GameObject>? ViewOf { get; init; }

    /// <summary>
    /// Whether what a layer draws may lie over what another layer shows (a popup over the screen under it). By default
    /// any layer may; the game's checks keep the screens and their overlays from covering a popup.
    /// </summary>
    public Func<GameObject, GameObject, bool> MayCoverLayer { get; init; } = (_, _) => true;

    /// <summary>What a view shows the player: a text's ink, a control or an icon, where it can be seen.</summary>
    sealed record Content(GameObject Owner, Rect Area, int At, string What);

    /// <summary>Below this share of a content's area a plate's corner is only touching it.</summary>
    const float CoverShare = 0.2f;

    void CheckViews(string screen, List<GameObject> order, List<Ink> inks, List<ScreenFinding> found)
    {
        // A watermark is decoration, not something a view shows.
        var shown = inks.Where(i => i.Owner.GetComponent<Text>() is { } t && t.Color.A * t.Tint.A >= 0.25f)
            .Select(i => new Content(i.Owner, i.Area, i.At, $"the text \"{i.Text}\"")).ToList();
        for (int i = 0; i < order.Count; i++)
        {
            var o = order[i];
            if (Visible(o) is not { } area) continue;
            if (o.GetComponent<Selectable>() is { } s && s.IsActiveAndEnabled && s.IsInteractable())
                shown.Add(new Content(o, area, i, $"the control {o.Name}"));
            else if (Icon(o) is not null)
                shown.Add(new Content(o, area, i, $"the picture {o.Name}"));
        }

        var reported = new HashSet<(GameObject, GameObject)>();
        for (int i = 0; i < order.Count; i++)
        {
            var plate = order[i];
            if (plate.GetComponent<Image>() is not { IsActiveAndEnabled: true } img || img.Color.A * img.Tint.A < 0.6f) continue;
            if (Visible(plate) is not { } box || box.Width < 8 || box.Height < 8 || Covers(box) || Sheet(plate)) continue;
            var plateLayer = LayerOf(plate);
            var plateView = ViewOf?.Invoke(plate) ?? plateLayer;
            foreach (var c in shown)
            {
                if (c.At >= i || Related(plate, c.Owner)) continue;
                var layer = LayerOf(c.Owner);
                var view = ViewOf?.Invoke(c.Owner) ?? layer;
                if (layer == plateLayer ? view == plateView : MayCoverLayer(plateLayer, layer)) continue;
                if (Overlap(box, c.Area) is not { } both || Area(both) < CoverShare * Area(c.Area)) continue;
                if (!OpaqueAt(img, both.Center) || !reported.Add((plate, view))) continue; // once for each view a plate lies on
                found.Add(new ScreenFinding(ScreenFault.PlateOverView, screen, plate.Path, c.What,
                    $"drawn over {c.What} of {c.Owner.Path}{(layer == plateLayer ? "" : ", a layer it may not cover")}"));
            }
        }
    }

    /// <summary>The part of an object the masks above it let through and the canvas shows, or null when none is seen.</summary>
    Rect? Visible(GameObject o)
    {
        var b = o.Rect.WorldBounds();
        if (Clip(o) is { } clip) b = b.Intersect(clip);
        b = b.Intersect(new Rect(0, 0, Canvas.X, Canvas.Y));
        return b.Width >= 1 && b.Height >= 1 ? b : null;
    }

    /// <summary>Whether a picture is solid at a canvas point (a plain plate always is; a round badge is not at its corners).</summary>
    static bool OpaqueAt(Image img, System.Numerics.Vector2 p)
    {
        if (img.Sprite?.Pixels is not { } px) return true;
        int i = PixelAt(img, p);
        return i + 3 < px.Length && px[i + 3] >= 150;
    }
}
