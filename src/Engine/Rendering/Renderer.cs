using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Rendering;

/// <summary>Hooks before and after an object's subtree is drawn (masks push and pop their clip here).</summary>
public interface IDrawScope
{
    void BeginScope(DrawList list);
    void EndScope(DrawList list);
}

/// <summary>
/// Builds a frame's draw list from the object tree in <see cref="DrawOrder"/>, after running the UI
/// layout pass. An object lifted by its sorting order starts afresh: the masks and canvas groups of
/// its ancestors do not reach it (so a dragged card is neither clipped nor faded by the list it came from).
/// </summary>
public static class Renderer
{
    public static void Build(World world, DrawList list)
    {
        list.Clear();
        UI.LayoutRebuilder.RebuildAll(world);
        var order = list.Order;
        DrawOrder.Collect(world, order, list.Lifted);
        var open = list.OpenScopes;
        open.Clear();
        foreach (var o in order)
        {
            // Close scopes whose subtree ended.
            var lifted = DrawOrder.IsLiftedRoot(o);
            while (open.Count > 0 && (lifted || !(o == open.Peek().Owner || o.IsDescendantOf(open.Peek().Owner))))
            {
                var (_, s) = open.Pop();
                s.EndScope(list);
            }
            var m = o.Rect.WorldMatrix;
            // Scopes open before the object's own graphics, so a canvas group fades its own image too.
            foreach (var b in o.Behaviours)
                if (b is IDrawScope scope && b.IsActiveAndEnabled) { scope.BeginScope(list); open.Push((o, scope)); }
            foreach (var b in o.Behaviours)
                if (b is Graphic g && b.IsActiveAndEnabled) g.Populate(list, m);
        }
        while (open.Count > 0) open.Pop().Scope.EndScope(list);
    }
}
