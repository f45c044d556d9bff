using Vorna.Engine.Objects;

namespace Vorna.Engine.UI;

/// <summary>
/// The layout pass: walks the tree from the roots, and on every active object first applies its
/// content size fitter and then its layout group, width before height, parents before children (so
/// a child is sized before it arranges its own children). The renderer runs it once per frame before
/// drawing; call <see cref="ForceRebuild"/> to have positions right at once (main thread).
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out every active object of the world. Called by the renderer each frame.</summary>
    public static void RebuildAll(World world)
    {
        // By index: a layout pass does not add or remove roots, and a copy would cost each frame.
        var roots = world.Roots;
        for (int i = 0; i < roots.Count; i++) Rebuild(roots[i]);
    }

    /// <summary>Lays out <paramref name="root"/> and everything below it now.</summary>
    public static void ForceRebuild(GameObject root) => Rebuild(root);

    static void Rebuild(GameObject o)
    {
        if (!o.ActiveInHierarchy) return;
        var fitter = o.GetComponent<ContentSizeFitter>();
        var group = o.GetComponent<LayoutGroup>();
        bool hasFitter = fitter is { IsActiveAndEnabled: true };
        bool hasGroup = group is { IsActiveAndEnabled: true };
        for (int axis = 0; axis < 2; axis++)
        {
            if (hasFitter) fitter!.Fit(axis);
            if (hasGroup) group!.Arrange(axis);
        }
        foreach (var c in o.Children) Rebuild(c);
    }
}
