using System.Collections;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;

namespace Vorna.Engine.Behaviours;

/// <summary>
/// Behaviour attached to an object. The world calls, on the main thread and in this order:
/// Awake (once, when the object is first active), OnEnable, Start (once, before the first
/// FixedUpdate or Update), then each frame FixedUpdate (0..n times), Update, LateUpdate;
/// OnDisable when the behaviour or its object goes inactive; OnDestroy last.
/// Inactive or disabled behaviours get no updates. Routines stop when the object goes inactive or is destroyed.
/// </summary>
public abstract class Behaviour
{
    bool _enabled = true;
    bool _awoken;
    bool _enabledCalled;
    internal bool Started;
    GameObject? _gameObject;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Behaviour is not attached; create it with GameObject.AddComponent<T>()");
    public World World => GameObject.World;
    public RectTransform Rect => GameObject.Rect;
    public string Name => GameObject.Name;
    public bool IsDestroyed { get; private set; }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            Refresh();
        }
    }

    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && _gameObject != null && _gameObject.ActiveInHierarchy;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    internal void Attach(GameObject owner)
    {
        _gameObject = owner;
        owner.World.Register(this);
        if (owner.ActiveInHierarchy) HierarchyActiveChanged(true);
    }

    internal void HierarchyActiveChanged(bool active)
    {
        if (active && !_awoken)
        {
            _awoken = true;
            Awake();
            if (IsDestroyed || !GameObject.ActiveInHierarchy) return; // Awake may have changed things
        }
        Refresh();
    }

    void Refresh()
    {
        if (!_awoken) { if (GameObject.ActiveInHierarchy) HierarchyActiveChanged(true); return; }
        var should = IsActiveAndEnabled;
        if (should && !_enabledCalled)
        {
            _enabledCalled = true;
            OnEnable();
            if (!Started) World.QueueStart(this);
        }
        else if (!should && _enabledCalled)
        {
            _enabledCalled = false;
            if (!GameObject.ActiveInHierarchy) StopAllRoutines();
            OnDisable();
        }
    }

    internal void RunStart()
    {
        if (Started || !IsActiveAndEnabled) return;
        Started = true;
        Start();
    }

    internal void DestroyBehaviour(bool wasActive)
    {
        if (IsDestroyed) return;
        StopAllRoutines();
        if (_enabledCalled) { _enabledCalled = false; OnDisable(); }
        IsDestroyed = true;
        if (_awoken) OnDestroy();
        World.Unregister(this);
        GameObject.RemoveBehaviour(this);
    }

    /// <summary>Destroys this behaviour alone (its object stays).</summary>
    public void DestroySelf() => DestroyBehaviour(GameObject.ActiveInHierarchy);

    /// <summary>Starts a routine owned by this behaviour; it runs at once up to its first yield.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        if (IsDestroyed || !GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"StartRoutine on '{GameObject.Name}' while its object is inactive; activate it first");
        return World.Routines.Start(this, body);
    }

    public void StopRoutine(Routine? routine) { if (routine != null) World.Routines.Stop(routine); }

    public void StopAllRoutines() { if (_gameObject != null) World.Routines.StopAll(this); }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Behaviour, new() => GameObject.AddComponent<T>();
}
