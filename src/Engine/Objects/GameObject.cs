using Vorna.Engine.Behaviours;

namespace Vorna.Engine.Objects;

/// <summary>
/// A node of the object tree: a name, an active flag, a rectangle, children in sibling order (the
/// last child draws on top) and attached behaviours. Main thread only.
/// </summary>
public sealed class GameObject
{
    readonly List<GameObject> _children = new();
    readonly List<Behaviour> _behaviours = new();
    bool _activeSelf = true;

    /// <summary>Creates an object at the root of the current world, or under <paramref name="parent"/>.</summary>
    public GameObject(string name, GameObject? parent = null) : this(name, parent?.World ?? World.Current, parent) { }

    public GameObject(string name, World world, GameObject? parent)
    {
        Name = name;
        World = world;
        Rect = new RectTransform(this);
        if (parent != null) { Parent = parent; parent._children.Add(this); }
        else world.AddRoot(this);
    }

    public string Name { get; set; }
    public World World { get; }
    public RectTransform Rect { get; }
    public GameObject? Parent { get; private set; }
    public ListView<GameObject> Children => new(_children);
    public ListView<Behaviour> Behaviours => new(_behaviours);
    public bool IsDestroyed { get; private set; }
    /// <summary>Survives scene loads; only meaningful on a root object.</summary>
    public bool KeepAcrossLoads { get; set; }
    /// <summary>When set, this object and its children are drawn and hit-tested above everything without an order, in ascending order.</summary>
    public int? SortingOrder { get; set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);

    public int SiblingIndex
    {
        get => Parent != null ? Parent._children.IndexOf(this) : World.RootIndex(this);
        set => SetSiblingIndex(value);
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Turns the object on or off; behaviours get OnEnable/OnDisable as the hierarchy's state changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        var was = ActiveInHierarchy;
        _activeSelf = active;
        var now = ActiveInHierarchy;
        if (was != now) PropagateActive(now);
    }

    void PropagateActive(bool now)
    {
        foreach (var b in _behaviours.ToArray()) b.HierarchyActiveChanged(now);
        foreach (var c in _children.ToArray())
            if (c._activeSelf) c.PropagateActive(now);
    }

    /// <summary>Moves the object under another parent (null: to the root), keeping its anchored values.</summary>
    public void SetParent(GameObject? parent, int? index = null)
    {
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot be parented under itself or its own child");
        var was = ActiveInHierarchy;
        if (Parent != null) Parent._children.Remove(this); else World.RemoveRoot(this);
        Parent = parent;
        if (parent != null)
        {
            var i = Math.Clamp(index ?? parent._children.Count, 0, parent._children.Count);
            parent._children.Insert(i, this);
        }
        else World.AddRoot(this, index);
        var now = ActiveInHierarchy;
        if (was != now) PropagateActive(now);
    }

    public bool IsDescendantOf(GameObject other)
    {
        for (var p = Parent; p != null; p = p.Parent) if (p == other) return true;
        return false;
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children ?? World.RootList;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Attaches a new behaviour; Awake and OnEnable run at once when the object is active.</summary>
    public T AddComponent<T>() where T : Behaviour, new()
    {
        if (IsDestroyed) throw new InvalidOperationException($"AddComponent on destroyed object '{Name}'");
        var b = new T();
        _behaviours.Add(b);
        b.Attach(this);
        return b;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var b in _behaviours) if (b is T t && !b.IsDestroyed) return t;
        return null;
    }

    public T GetOrAddComponent<T>() where T : Behaviour, new() => GetComponent<T>() ?? AddComponent<T>();

    public IEnumerable<T> GetComponents<T>() where T : class =>
        _behaviours.Where(b => !b.IsDestroyed).OfType<T>();

    /// <summary>The first matching behaviour on this object or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject o, List<T> list, bool inactive)
        {
            if (!inactive && !o.ActiveInHierarchy) return;
            list.AddRange(o.GetComponents<T>());
            foreach (var c in o._children) Collect(c, list, inactive);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var t = o.GetComponent<T>();
            if (t != null) return t;
        }
        return null;
    }

    /// <summary>A descendant by path relative to this object ("Panel/Title"); inactive objects are found too.</summary>
    public GameObject? Find(string path)
    {
        var o = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            o = o._children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (o == null) return null;
        }
        return o;
    }

    /// <summary>The first descendant with this name, depth first, inactive ones included.</summary>
    public GameObject? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name && !c.IsDestroyed) return c;
            var d = c.FindDeep(name);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>Destroys the object, its behaviours (OnDisable, then OnDestroy) and its children, at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        foreach (var c in _children.ToArray()) c.Destroy();
        var wasActive = ActiveInHierarchy;
        foreach (var b in _behaviours.ToArray()) b.DestroyBehaviour(wasActive);
        IsDestroyed = true;
        if (Parent != null) Parent._children.Remove(this); else World.RemoveRoot(this);
    }

    internal void RemoveBehaviour(Behaviour b) => _behaviours.Remove(b);

    public override string ToString() => Path;
}
