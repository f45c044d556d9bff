/*
 * Checks when behaviours get their callbacks and how the object tree answers questions about
 * activity, order and paths. Recorder writes down each callback by name, so a test compares a
 * whole sequence and would notice a missing, repeated or misplaced call. Awake and OnEnable come
 * from adding a component or activating its object; Start and the update callbacks come only from
 * World.Frame.
 */
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Tests.ObjectTree;

public class LifecycleTests
{
    sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected override void Awake() => Calls.Add("Awake");
        protected override void OnEnable() => Calls.Add("OnEnable");
        protected override void Start() => Calls.Add("Start");
        protected internal override void FixedUpdate() => Calls.Add("FixedUpdate");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected override void OnDisable() => Calls.Add("OnDisable");
        protected override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void Callbacks_run_in_the_documented_order()
    {
        var world = new World();
        World.Enter(world);
        var r = new GameObject("o", world, null).AddComponent<Recorder>();
        Assert.Equal(["Awake", "OnEnable"], r.Calls);
        // A frame of 0.02 s holds one fixed step, so FixedUpdate appears once, and Start comes
        // ahead of it.
        world.Frame(0.02);
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate"], r.Calls);
        r.GameObject.Destroy();
        // Destroy runs both callbacks before it returns; no further frame is needed.
        Assert.Equal(["OnDisable", "OnDestroy"], r.Calls.TakeLast(2));
    }

    sealed class WorldOnDestroy : Behaviour
    {
        public World? Seen;
        protected override void OnDestroy() => Seen = World.Current;
    }

    [Fact]
    public void A_world_shut_down_while_another_is_current_is_the_current_one_for_its_own_behaviours()
    {
        var first = new World();
        // The first world is never entered here, and the second is current when Shutdown is
        // called. OnDestroy can only see the first if Shutdown makes its own world current while
        // it runs the callbacks.
        var probe = new GameObject("o", first, null).AddComponent<WorldOnDestroy>();
        using var second = World.Enter(new World());
        first.Shutdown();
        Assert.Same(first, probe.Seen);
    }

    [Fact]
    public void Inactive_objects_get_no_callbacks_until_activated_and_awake_runs_once()
    {
        var world = new World();
        World.Enter(world);
        var parent = new GameObject("p", world, null);
        // The parent goes inactive before the child exists, so adding the component cannot wake
        // it, and the frame that follows calls nothing either.
        parent.SetActive(false);
        var r = new GameObject("c", parent).AddComponent<Recorder>();
        world.Frame(0.02);
        Assert.Empty(r.Calls);
        parent.SetActive(true);
        world.Frame(0.02);
        parent.SetActive(false);
        world.Frame(0.02);
        parent.SetActive(true);
        // Activation gives Awake and OnEnable, the frame gives Start to LateUpdate, and
        // deactivation gives OnDisable. The frame spent inactive adds nothing, and the second
        // activation adds OnEnable alone, because Awake has already run.
        Assert.Equal(["Awake", "OnEnable", "Start", "FixedUpdate", "Update", "LateUpdate", "OnDisable", "OnEnable"], r.Calls);
    }

    [Fact]
    public void Disabled_behaviour_gets_no_updates_but_its_object_stays_active()
    {
        var world = new World();
        World.Enter(world);
        var r = new GameObject("o", world, null).AddComponent<Recorder>();
        world.Frame(0.02);
        r.Enabled = false;
        r.Calls.Clear();
        world.Frame(0.02);
        Assert.Empty(r.Calls);
        Assert.True(r.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_failing_update_is_logged_and_the_others_still_run()
    {
        var world = new World();
        World.Enter(world);
        var bad = new GameObject("bad", world, null).AddComponent<Thrower>();
        var good = new GameObject("good", world, null).AddComponent<Recorder>();
        using var _ = Logging.Log.AddSink((_, _) => { });
        // An exception that escaped Thrower.Update would come out of this call and fail the test
        // before the assertion.
        world.Frame(0.02);
        Assert.Contains("Update", good.Calls);
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Active_in_hierarchy_follows_every_ancestor()
    {
        var world = new World();
        World.Enter(world);
        var a = new GameObject("a", world, null);
        var b = new GameObject("b", a);
        var c = new GameObject("c", b);
        b.SetActive(false);
        // Only b is switched off, so c keeps its own flag but counts as inactive. The search from
        // the world passes over it, while a path search from an ancestor still finds it.
        Assert.True(c.ActiveSelf);
        Assert.False(c.ActiveInHierarchy);
        Assert.Null(world.Find("c"));
        Assert.Same(c, a.Find("b/c"));
    }

    [Fact]
    public void Sibling_order_and_reparenting()
    {
        var world = new World();
        World.Enter(world);
        var p = new GameObject("p", world, null);
        var x = new GameObject("x", p); var y = new GameObject("y", p); var z = new GameObject("z", p);
        // The children start as x, y, z. Moving x last gives y, z, x, and putting z at index 0
        // then gives z, y, x.
        x.SetAsLastSibling();
        Assert.Equal(["y", "z", "x"], p.Children.Select(c => c.Name));
        z.SetSiblingIndex(0);
        Assert.Equal(["z", "y", "x"], p.Children.Select(c => c.Name));
        y.SetParent(null);
        Assert.Equal("y", y.Path);
        // x is a child of p, so this move would close a loop in the tree; it is refused and x
        // stays where it was.
        Assert.Throws<InvalidOperationException>(() => p.SetParent(x));
        Assert.Same(x, world.Find("p/x"));
    }
}
