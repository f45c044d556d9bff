/*
 * Picks the item closest to the marker along x when OnEndDrag is called, then tweens the scroll
 * view's normalized position towards a value derived from that item's index.
 */
using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.Tweening;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>At the end of a drag, glides a horizontal list to the item nearest a marker.</summary>
public sealed class CenterOnItem : Behaviour
{
    public const float GlideSeconds = 0.5f;

    public List<RectTransform> itemList = new();
    public RectTransform? centerCollider;
    public ScrollRect? scrollRect;

    public void OnEndDrag()
    {
        if (itemList.Count == 0 || centerCollider == null || scrollRect == null) return;
        // The guard above rules out an empty list, for which Nearest returns -1.
        int index = ScrollGeometry.Nearest(itemList, centerCollider, vertical: false);
        var view = scrollRect;
        // Index is below Count, so without the float cast the division would give 0.
        World.Tweens.To(() => view.NormalizedPosition, v => view.NormalizedPosition = v, new Vector2(index / (float)itemList.Count, 0), GlideSeconds)
            .SetTarget(view);
    }

    public void Tween(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) { }
}
