using Vorna.Engine.Logging;
using Vorna.Engine.Objects;
using Vorna.Engine.Routines;

namespace Vorna.Engine.Scenes;

/// <summary>
/// Scenes by name. A scene is code that builds its objects. Loading one destroys every root object
/// not kept across loads, then builds the new scene; Start of its behaviours runs on the next frame.
/// </summary>
public sealed class SceneRegistry
{
    readonly World _world;
    readonly Dictionary<string, Action<World>> _scenes = new(StringComparer.Ordinal);
    SceneLoadOperation? _pending;

    internal SceneRegistry(World world) => _world = world;

    /// <summary>The name of the scene loaded last (empty before the first load).</summary>
    public string ActiveScene { get; private set; } = "";

    /// <summary>Raised after a scene was built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action<World> build) => _scenes[name] = build;
    public bool IsRegistered(string name) => _scenes.ContainsKey(name);

    /// <summary>The names of every registered scene.</summary>
    public IEnumerable<string> Names => _scenes.Keys;

    /// <summary>Forgets the scene <paramref name="name"/>; false when none was registered. Main thread.</summary>
    public bool Unregister(string name) => _scenes.Remove(name);

    /// <summary>Loads a scene now. An unknown name logs one line and leaves everything as it is.</summary>
    public bool Load(string name)
    {
        if (!_scenes.TryGetValue(name, out var build))
        {
            Log.Warn($"Scene '{name}' is not registered; staying in '{ActiveScene}'");
            return false;
        }
        _world.DestroySceneObjects();
        ActiveScene = name;
        Log.Info($"Scene '{name}' loaded");
        build(_world);
        SceneLoaded?.Invoke(name);
        return true;
    }

    /// <summary>
    /// Loads a scene over a few frames, reporting progress up to 0.9 until <see cref="SceneLoadOperation.AllowSceneActivation"/>
    /// is true, then switches. An unknown name gives an operation that is done at once and changes nothing.
    /// </summary>
    public SceneLoadOperation LoadAsync(string name)
    {
        var op = new SceneLoadOperation(name);
        if (!_scenes.ContainsKey(name))
        {
            Log.Warn($"Scene '{name}' is not registered; staying in '{ActiveScene}'");
            op.Complete(failed: true);
            return op;
        }
        _pending = op;
        return op;
    }

    internal void TickAsync()
    {
        var op = _pending;
        if (op == null) return;
        if (op.Progress < 0.9f) { op.Progress = Math.Min(0.9f, op.Progress + 0.45f); return; }
        if (!op.AllowSceneActivation) return;
        _pending = null;
        Load(op.SceneName);
        op.Complete(failed: false);
    }
}

/// <summary>A scene load in progress; routines can yield it.</summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    internal SceneLoadOperation(string name) => SceneName = name;
    public string SceneName { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; private set; }
    public bool Failed { get; private set; }
    /// <summary>While false the load waits at 0.9 progress.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    internal void Complete(bool failed) { Failed = failed; Progress = 1; IsDone = true; }
}
