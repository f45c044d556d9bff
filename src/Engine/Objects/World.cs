using System.Collections.Concurrent;
using System.Numerics;
using Vorna.Engine.Audio;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Input;
using Vorna.Engine.Logging;
using Vorna.Engine.Physics;
using Vorna.Engine.Rendering;
using Vorna.Engine.Resources;
using Vorna.Engine.Routines;
using Vorna.Engine.Scenes;
using Vorna.Engine.Timing;
using Vorna.Engine.Tweening;

namespace Vorna.Engine.Objects;

/// <summary>
/// Everything one running game owns: the object tree, the clock, routines, scenes, templates,
/// resources and input. The host calls <see cref="Frame"/> once per frame on the main thread.
/// </summary>
public sealed class World
{
    // The world of the running game flows with the logical call context: work a game starts (awaits,
    // thread-pool work, timers, socket callbacks) sees the world that was current when it started, so two games
    // can share a process. Each Enter puts a new slot in the context (never changes one already there), so
    // entering a world never changes the world of work that is already running.
    internal sealed class CurrentSlot(World? world, CurrentSlot? outer)
    {
        public readonly World? World = world;
        public readonly CurrentSlot? Outer = outer;
    }
    static readonly AsyncLocal<CurrentSlot?> _current = new();
    readonly List<GameObject> _roots = new();
    readonly List<Behaviour> _behaviours = new();
    readonly List<Behaviour> _pendingStart = new();
    readonly ConcurrentQueue<Action> _mainThreadQueue = new();
    readonly Queue<Rendering.Sprite> _preloads = new();

    /// <summary>The world of this logical flow: the one entered last with <see cref="Enter"/> and not yet left, here or in the flow that started this work.</summary>
    public static World Current => _current.Value?.World ?? throw new InvalidOperationException("No world is current in this flow; make one current with `using var _ = World.Enter(world);`");
    public static bool HasCurrent => _current.Value?.World != null;

    /// <summary>
    /// Makes <paramref name="world"/> current for this logical flow and the work it starts until the scope is disposed,
    /// which brings back the world that was current before. Work already running keeps the world it had.
    /// Dispose the scope on the flow that entered it, innermost first; a world entered for the rest of a flow (a test's
    /// game) needs no dispose.
    /// </summary>
    public static Scope Enter(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var outer = _current.Value;
        var slot = new CurrentSlot(world, outer);
        _current.Value = slot;
        return new Scope(slot);
    }

    /// <summary>The time a world is current in a flow; see <see cref="Enter"/>.</summary>
    public readonly struct Scope : IDisposable
    {
        readonly CurrentSlot? _slot;
        internal Scope(CurrentSlot slot) => _slot = slot;

        /// <summary>Brings back the world that was current before <see cref="Enter"/>.</summary>
        public void Dispose()
        {
            if (_slot == null || !ReferenceEquals(_current.Value, _slot))
                throw new InvalidOperationException("A world scope is left on the flow that entered it, innermost first: `using var _ = World.Enter(world);`");
            _current.Value = _slot.Outer;
        }
    }

    /// <summary>
    /// The mark of this logical flow, made when it has none; a flow hears its own mark and the marks of the flows
    /// it was started from (<see cref="InFlowOf"/>).
    /// </summary>
    internal static object FlowToken() => _current.Value ??= new CurrentSlot(null, null);

    /// <summary>This flow's mark, or null when it has none.</summary>
    internal static object? FlowTokenOrNull => _current.Value;

    /// <summary>Whether <paramref name="flow"/> (a <see cref="FlowTokenOrNull"/>) is the flow of <paramref name="token"/> or was started inside it.</summary>
    internal static bool InFlowOf(object flow, object token)
    {
        for (var s = flow as CurrentSlot; s != null; s = s.Outer)
            if (ReferenceEquals(s, token)) return true;
        return false;
    }

    /// <summary>The canvas size a world lays out in unless it is given another.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1280, 720);

    public World(Vector2? referenceResolution = null, string? resourceRoot = null)
    {
        ReferenceResolution = referenceResolution ?? DefaultReferenceResolution;
        Clock = new Clock();
        Routines = new RoutineScheduler(Clock);
        Scenes = new SceneRegistry(this);
        Resources = new ResourceStore(resourceRoot ?? System.IO.Path.Combine(AppContext.BaseDirectory, "Resources"));
        Input = new InputSystem(this);
        Tweens = new TweenManager();
        Physics = new PhysicsWorld2D();
        Audio = new AudioSystem(new RecordingAudioBackend(() => Clock.RealtimeSinceStartup), Resources, () => Clock.RealtimeSinceStartup);
    }

    public Clock Clock { get; }
    public RoutineScheduler Routines { get; }
    public SceneRegistry Scenes { get; }
    public ResourceStore Resources { get; }
    public InputSystem Input { get; }
    /// <summary>The running tweens; advanced each frame after Update and the routines.</summary>
    public TweenManager Tweens { get; }
    /// <summary>Bodies and colliders; stepped after FixedUpdate in every fixed step.</summary>
    public PhysicsWorld2D Physics { get; }
    /// <summary>The sound channels; silent until the window backend installs its device with <see cref="AudioSystem.UseBackend"/>.</summary>
    public AudioSystem Audio { get; }
    /// <summary>Measures text for layout; the window backend installs its font metrics, headless keeps the estimate.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();
    /// <summary>The clipboard; the window backend installs the system one.</summary>
    public Platform.IClipboard Clipboard { get; set; } = new Platform.MemoryClipboard();

    /// <summary>Played on every click of a button that plays the click sound; the game's sound manager sets it.</summary>
    public Action<UI.Button>? ButtonClickSound { get; set; }

    /// <summary>Opens addresses outside the app; headless worlds keep what they were asked to open.</summary>
    public Platform.IBrowser Browser { get; set; } = new Platform.RecordingBrowser();
    /// <summary>The size of the canvas that every root object lays out in.</summary>
    public Vector2 ReferenceResolution { get; set; }
    public Rect CanvasRect => new(0, 0, ReferenceResolution.X, ReferenceResolution.Y);
    public ListView<GameObject> Roots => new(_roots);
    internal List<GameObject> RootList => _roots;
    /// <summary>Set when the game asked to quit; the host ends its loop.</summary>
    public bool QuitRequested { get; private set; }

    internal void AddRoot(GameObject o, int? index = null)
    {
        var i = Math.Clamp(index ?? _roots.Count, 0, _roots.Count);
        _roots.Insert(i, o);
    }
    internal void RemoveRoot(GameObject o) => _roots.Remove(o);
    internal int RootIndex(GameObject o) => _roots.IndexOf(o);

    internal void Register(Behaviour b) => _behaviours.Add(b);
    internal void Unregister(Behaviour b) { _behaviours.Remove(b); _pendingStart.Remove(b); }
    internal void QueueStart(Behaviour b) { if (!_pendingStart.Contains(b)) _pendingStart.Add(b); }

    /// <summary>A root object by name, or an object by absolute path ("Root/Child"); only active objects are found.</summary>
    public GameObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var parts = nameOrPath.TrimStart('/').Split('/', 2);
            var root = _roots.FirstOrDefault(r => r.Name == parts[0] && r.ActiveInHierarchy);
            var o = parts.Length == 1 ? root : root?.Find(parts[1]);
            return o is { ActiveInHierarchy: true } ? o : null;
        }
        foreach (var r in _roots)
        {
            if (!r.ActiveInHierarchy) continue;
            if (r.Name == nameOrPath) return r;
            var d = FindActive(r, nameOrPath);
            if (d != null) return d;
        }
        return null;

        static GameObject? FindActive(GameObject o, string name)
        {
            foreach (var c in o.Children)
            {
                if (!c.ActiveInHierarchy) continue;
                if (c.Name == name) return c;
                var d = FindActive(c, name);
                if (d != null) return d;
            }
            return null;
        }
    }

    /// <summary>Every live behaviour of a type, active or not, in creation order.</summary>
    public IEnumerable<T> FindAll<T>() where T : class => _behaviours.OfType<T>().Where(b => !((Behaviour)(object)b).IsDestroyed);

    public T? FindFirst<T>(bool includeInactive = false) where T : class =>
        _behaviours.OfType<T>().FirstOrDefault(b => includeInactive ? !((Behaviour)(object)b).IsDestroyed : ((Behaviour)(object)b).IsActiveAndEnabled);

    /// <summary>Builds a template under <paramref name="parent"/> (or at the root); the copy is named after the template plus "(Clone)".</summary>
    public GameObject Instantiate(Template template, GameObject? parent = null)
    {
        var o = template.Build(this, parent);
        o.Name = template.Name + "(Clone)";
        return o;
    }

    /// <summary>Queues work from any thread; it runs on the main thread at the start of the next frame, in order.</summary>
    public void Post(Action action) => _mainThreadQueue.Enqueue(action);

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame: queued work, input, starts, fixed steps (FixedUpdate, physics), Update, routines, tweens, LateUpdate, audio.</summary>
    /// <remarks>The world is current while the frame runs (and for the work the frame starts), whatever was current before.</remarks>
    public void Frame(double realDelta, IReadOnlyList<InputEvent>? input = null)
    {
        var outer = EnterForCall();
        try { RunFrame(realDelta, input); }
        finally { _current.Value = outer; }
    }

    void RunFrame(double realDelta, IReadOnlyList<InputEvent>? input)
    {
        var fixedSteps = Clock.BeginFrame(realDelta);
        while (_mainThreadQueue.TryDequeue(out var work)) Guard("posted work", work);
        Input.BeginFrame(input ?? Array.Empty<InputEvent>());
        RunStarts();
        for (int i = 0; i < fixedSteps; i++)
        {
            Clock.AdvanceFixed();
            ForEachActive(Step.FixedUpdate);
            try { Physics.Step(Clock.FixedDeltaTime); }
            catch (Exception e) { Failed("physics step", e); }
            Routines.Tick(Routine.Phase.Fixed);
        }
        ForEachActive(Step.Update);
        Routines.Tick(Routine.Phase.Update);
        try { Tweens.Update(Clock); }
        catch (Exception e) { Failed("tweens", e); }
        ForEachActive(Step.LateUpdate);
        try { Audio.Update(); }
        catch (Exception e) { Failed("audio", e); }
        Scenes.TickAsync();
    }

    enum Step { FixedUpdate, Update, LateUpdate }

    /// <summary>
    /// Pictures about to be shown (a table's card faces): the host hands them to the backend, which makes them
    /// ahead of their first draw so that frame does not pay for them. Main thread.
    /// </summary>
    public void Preload(IEnumerable<Rendering.Sprite> sprites)
    {
        foreach (var s in sprites) _preloads.Enqueue(s);
    }

    /// <summary>The next picture asked for by <see cref="Preload"/>, for the host.</summary>
    internal bool TryTakePreload(out Rendering.Sprite sprite) => _preloads.TryDequeue(out sprite!);

    /// <summary>Called by the host after the frame was drawn.</summary>
    public void EndFrame() => Routines.Tick(Routine.Phase.EndOfFrame);

    void RunStarts()
    {
        while (_pendingStart.Count > 0)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var b in batch) Guard(b, "Start", b.RunStart);
        }
    }

    // The behaviours of this frame's step, copied so that a behaviour added or removed while it runs
    // does not disturb the walk.
    readonly Snapshot<Behaviour> _stepping = new();

    void ForEachActive(Step step)
    {
        var list = _stepping.Take(_behaviours);
        try
        {
            foreach (var b in list)
            {
                if (!b.Started || !b.IsActiveAndEnabled) continue;
                try
                {
                    switch (step)
                    {
                        case Step.FixedUpdate: b.FixedUpdate(); break;
                        case Step.Update: b.Update(); break;
                        case Step.LateUpdate: b.LateUpdate(); break;
                    }
                }
                catch (Exception e) { Failed(b, "update", e); }
            }
        }
        finally { _stepping.Return(list); }
    }

    /// <summary>Tells every active behaviour that the application was paused or resumed.</summary>
    public void SendApplicationPause(bool paused) => Broadcast(b => b.OnApplicationPause(paused));
    public void SendApplicationFocus(bool focused) => Broadcast(b => b.OnApplicationFocus(focused));
    public void SendApplicationQuit() => Broadcast(b => b.OnApplicationQuit());

    void Broadcast(Action<Behaviour> call)
    {
        foreach (var b in _behaviours.ToArray())
            if (b.IsActiveAndEnabled) Guard(b, "application event", () => call(b));
    }

    /// <summary>
    /// Ends the run: tells behaviours the application quits, then destroys every object, kept ones included.
    /// The world is current while it shuts down, so what its behaviours reach on the way out is their own game's.
    /// </summary>
    public void Shutdown()
    {
        var outer = EnterForCall();
        try
        {
            SendApplicationQuit();
            foreach (var r in _roots.ToArray()) r.Destroy();
            _mainThreadQueue.Clear();
        }
        finally { _current.Value = outer; }
    }

    // The host's own calls (a frame, the shut-down) run with this world current and then bring back the caller's
    // slot, also when what ran inside entered a world for the rest of its flow.
    CurrentSlot? EnterForCall()
    {
        var outer = _current.Value;
        _current.Value = new CurrentSlot(this, outer);
        return outer;
    }

    /// <summary>Destroys every root not kept across loads (used by scene loads).</summary>
    internal void DestroySceneObjects()
    {
        foreach (var r in _roots.ToArray())
            if (!r.KeepAcrossLoads) r.Destroy();
    }

    static void Guard(Behaviour b, string what, Action a)
    {
        try { a(); }
        catch (Exception e) { Failed(b, what, e); }
    }

    static void Guard(string what, Action a)
    {
        try { a(); }
        catch (Exception e) { Failed(what, e); }
    }

    static void Failed(Behaviour b, string what, Exception e) =>
        Log.Error($"{b.GetType().Name} on '{(b.IsDestroyed ? "(destroyed)" : b.GameObject.Path)}' failed in {what}: {e}");

    static void Failed(string what, Exception e) => Log.Error($"{what} failed: {e}");
}
