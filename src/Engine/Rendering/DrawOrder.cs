using Vorna.Engine.Objects;

namespace Vorna.Engine.Rendering;

/// <summary>
/// The order objects are drawn in, bottom first: depth first, a parent before its children, children in
/// sibling order. An object with a <see cref="GameObject.SortingOrder"/> is lifted with its subtree
/// above everything without one (ascending order). Hit testing walks the same list from the top.
/// </summary>
public static class DrawOrder
{
    public static List<GameObject> Collect(World world)
    {
        var normal = new List<GameObject>(256);
        var lifted = new List<(int Order, int Seq, List<GameObject> Items)>();
        foreach (var r in world.Roots) Walk(r, normal, lifted);
        if (lifted.Count == 0) return normal;
        lifted.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq));
        foreach (var l in lifted) normal.AddRange(l.Items);
        return normal;
    }

    /// <summary>Whether the object is lifted by its own sorting order (it has one and no ancestor has).</summary>
    public static bool IsLiftedRoot(GameObject o)
    {
        if (o.SortingOrder == null) return false;
        for (var p = o.Parent; p != null; p = p.Parent) if (p.SortingOrder != null) return false;
        return true;
    }

    static void Walk(GameObject o, List<GameObject> into, List<(int, int, List<GameObject>)> lifted)
    {
        if (!o.ActiveInHierarchy) return;
        if (o.SortingOrder is int order && into is not LiftedList)
        {
            var sub = new LiftedList();
            lifted.Add((order, lifted.Count, sub));
            WalkInto(o, sub, lifted);
            return;
        }
        WalkInto(o, into, lifted);
    }

    static void WalkInto(GameObject o, List<GameObject> into, List<(int, int, List<GameObject>)> lifted)
    {
        into.Add(o);
        foreach (var c in o.Children) Walk(c, into, lifted);
    }

    sealed class LiftedList : List<GameObject>;
}
