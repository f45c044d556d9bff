using System.Numerics;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Logging;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Physics;

/// <summary>
/// The bodies and colliders of one world. The world steps it once per fixed step, after FixedUpdate:
/// bodies move in the order they were enabled, then every pair of enabled colliders is tested and
/// pairs that started or stopped touching get their enter and exit callbacks. Same clock, same result.
/// </summary>
public sealed class PhysicsWorld2D
{
    readonly List<Rigidbody2D> _bodies = new();
    readonly List<Collider2D> _colliders = new();
    HashSet<(int, int)> _touching = new();
    readonly Dictionary<(int, int), (Collider2D A, Collider2D B, bool Trigger)> _pairs = new();
    // Kept between steps so that a step allocates nothing while no contact begins or ends.
    readonly Snapshot<Rigidbody2D> _moving = new();
    HashSet<(int, int)> _touchingNext = new();
    readonly List<ColliderShape> _shapes = new();
    readonly List<(Collider2D, Collider2D, bool)> _entered = new(), _exited = new();
    int _nextId = 1;

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    internal void Add(Rigidbody2D body) { if (!_bodies.Contains(body)) _bodies.Add(body); }
    internal void Remove(Rigidbody2D body) => _bodies.Remove(body);

    internal void Add(Collider2D c)
    {
        if (_colliders.Contains(c)) return;
        c.Id = _nextId++;
        _colliders.Add(c);
    }

    internal void Remove(Collider2D c) => _colliders.Remove(c);

    /// <summary>Moves the bodies by <paramref name="dt"/> seconds and reports contact changes; called by the world each fixed step.</summary>
    public void Step(float dt)
    {
        if (_bodies.Count > 0)
        {
            var bodies = _moving.Take(_bodies);
            try
            {
                foreach (var b in bodies)
                    if (b.IsActiveAndEnabled) b.Integrate(dt);
            }
            finally { _moving.Return(bodies); }
        }
        DetectContacts();
    }

    void DetectContacts()
    {
        if (_colliders.Count == 0 && _touching.Count == 0) return;
        var now = _touchingNext;
        now.Clear();
        var entered = _entered;
        entered.Clear();
        var shapes = _shapes;
        shapes.Clear();
        foreach (var c in _colliders) shapes.Add(c.Shape());
        for (int i = 0; i < _colliders.Count; i++)
        for (int j = i + 1; j < _colliders.Count; j++)
        {
            var a = _colliders[i]; var b = _colliders[j];
            var body = a.AttachedRigidbody;
            if (body != null && body == b.AttachedRigidbody) continue; // parts of one body never touch each other
            if (!shapes[i].Overlaps(shapes[j])) continue;
            var key = a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);
            now.Add(key);
            if (!_touching.Contains(key))
            {
                var trigger = a.IsTrigger || b.IsTrigger;
                _pairs[key] = (a, b, trigger);
                entered.Add((a, b, trigger));
            }
        }
        var exited = _exited;
        exited.Clear();
        foreach (var key in _touching)
            if (!now.Contains(key) && _pairs.Remove(key, out var p)) exited.Add(p);
        (_touching, _touchingNext) = (now, _touching);
        // Exits first, in a stable order, so a pair that swaps partners ends before it begins again.
        exited.Sort((x, y) => (x.Item1.Id, x.Item2.Id).CompareTo((y.Item1.Id, y.Item2.Id)));
        // Callbacks may change colliders (and so start a step of contacts of their own): walk copies.
        if (exited.Count > 0) foreach (var (a, b, trigger) in exited.ToArray()) { Notify(a, b, trigger, enter: false); Notify(b, a, trigger, enter: false); }
        if (entered.Count > 0) foreach (var (a, b, trigger) in entered.ToArray()) { Notify(a, b, trigger, enter: true); Notify(b, a, trigger, enter: true); }
    }

    static void Notify(Collider2D self, Collider2D other, bool trigger, bool enter)
    {
        if (self.IsDestroyed) return;
        var targets = new List<GameObject> { self.GameObject };
        var body = self.AttachedRigidbody;
        if (body != null && body.GameObject != self.GameObject) targets.Add(body.GameObject);
        foreach (var o in targets)
        foreach (var b in o.Behaviours.ToArray())
        {
            if (b.IsDestroyed) continue;
            try
            {
                if (trigger && b is ITriggerHandler2D t) { if (enter) t.OnTriggerEnter2D(other); else t.OnTriggerExit2D(other); }
                else if (!trigger && b is ICollisionHandler2D c) { if (enter) c.OnCollisionEnter2D(other); else c.OnCollisionExit2D(other); }
            }
            catch (Exception e) { Log.Error($"{b.GetType().Name} on '{o.Path}' failed in a contact callback: {e}"); }
        }
    }

    /// <summary>The first enabled collider (in enable order) that contains a canvas point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 canvasPoint) => _colliders.FirstOrDefault(c => c.OverlapPoint(canvasPoint));

    /// <summary>Every enabled collider that meets a circle in canvas space.</summary>
    public List<Collider2D> OverlapCircleAll(Vector2 centre, float radius)
    {
        var probe = ColliderShape.Circle(centre, radius);
        return _colliders.Where(c => c.Shape().Overlaps(probe)).ToList();
    }

    /// <summary>Every enabled collider that meets an axis-aligned canvas rectangle.</summary>
    public List<Collider2D> OverlapAreaAll(Rect area)
    {
        var probe = ColliderShape.Polygon([area.Min, new(area.XMax, area.Y), area.Max, new(area.X, area.YMax)]);
        return _colliders.Where(c => c.Shape().Overlaps(probe)).ToList();
    }
}
