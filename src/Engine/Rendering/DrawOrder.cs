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
        var into = new List<GameObject>(256);
        Collect(world, into, new List<(int, int, GameObject)>());
        return into;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first) with the order; <paramref name="lifted"/> is scratch space. Reusing both, a frame allocates nothing.</summary>
    internal static void Collect(World world, List<GameObject> into, List<(int Order, int Seq, GameObject Root)> lifted)
    {
        into.Clear();
        lifted.Clear();
        foreach (var r in world.Roots) Walk(r, into, lifted);
        if (lifted.Count == 0) return;
        lifted.Sort(LiftedFirst.Instance);
        foreach (var (_, _, root) in lifted) WalkInto(root, into, null);
    }

    /// <summary>Whether the object is lifted by its own sorting order (it has one and no ancestor has).</summary>
    public static bool IsLiftedRoot(GameObject o)
    {
        if (o.SortingOrder == null) return false;
        for (var p = o.Parent; p != null; p = p.Parent) if (p.SortingOrder != null) return false;
        return true;
    }

    /// <summary>Walks an object whose parent is active; lifted roots are set aside (inside a lifted subtree, <paramref name="lifted"/> is null and orders no longer lift).</summary>
    static void Walk(GameObject o, List<GameObject> into, List<(int, int, GameObject)>? lifted)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (lifted != null && o.SortingOrder is int order)
        {
            lifted.Add((order, lifted.Count, o));
            return;
        }
        WalkInto(o, into, lifted);
    }

    static void WalkInto(GameObject o, List<GameObject> into, List<(int, int, GameObject)>? lifted)
    {
        into.Add(o);
        foreach (var c in o.Children) Walk(c, into, lifted);
    }

    sealed class LiftedFirst : IComparer<(int Order, int Seq, GameObject Root)>
    {
        public static readonly LiftedFirst Instance = new();
        public int Compare((int Order, int Seq, GameObject Root) a, (int Order, int Seq, GameObject Root) b) =>
            a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Seq.CompareTo(b.Seq);
    }
}
