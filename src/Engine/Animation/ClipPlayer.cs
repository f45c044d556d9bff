using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;

namespace Vorna.Engine.Animation;

/// <summary>
/// Plays <see cref="AnimationClip"/>s on its object and children, one at a time, on the world clock
/// (scaled time; <see cref="Speed"/> multiplies it). Playing applies the clip's first frame at once;
/// each Update advances it, applies every track and raises the events whose time was passed, in time
/// order. A clip that does not loop stops on its last frame and raises <see cref="Finished"/>. Main thread.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<Action>> _handlers = new(StringComparer.Ordinal);
    GameObject?[] _targets = [];
    float _lastEventTime;

    /// <summary>The playing clip, or null when stopped.</summary>
    public AnimationClip? Current { get; private set; }
    /// <summary>Seconds into the current clip (within one loop).</summary>
    public float Time { get; private set; }
    public float Speed { get; set; } = 1;
    public bool IsPlaying => Current != null;

    /// <summary>Raised with the clip's name when a clip that does not loop reaches its end.</summary>
    public event Action<string>? Finished;

    public ClipPlayer AddClip(AnimationClip clip)
    {
        _clips[clip.Name] = clip;
        return this;
    }

    public bool HasClip(string name) => _clips.ContainsKey(name);

    public bool IsPlayingClip(string name) => Current?.Name == name;

    /// <summary>Calls <paramref name="handler"/> each time a clip of this player reaches an event named <paramref name="name"/>.</summary>
    public ClipPlayer OnEvent(string name, Action handler)
    {
        if (!_handlers.TryGetValue(name, out var list)) _handlers[name] = list = new List<Action>();
        list.Add(handler);
        return this;
    }

    /// <summary>Starts clip <paramref name="name"/> from its start (from the start again when it is already playing).</summary>
    public void Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
            throw new InvalidOperationException($"no clip '{name}' on '{GameObject.Name}'; add it with ClipPlayer.AddClip first");
        Current = clip;
        Time = 0;
        _lastEventTime = -1;
        _targets = clip.Tracks.Select(t => t.Path.Length == 0 ? GameObject : GameObject.Find(t.Path)).ToArray();
        for (int i = 0; i < _targets.Length; i++)
            if (_targets[i] == null) throw new InvalidOperationException($"clip '{name}' animates '{clip.Tracks[i].Path}', which '{GameObject.Name}' does not have");
        Step(0);
    }

    /// <summary>Stops where it is; the objects keep the values last applied.</summary>
    public void Stop() => Current = null;

    /// <summary>Jumps a clip that does not loop to its end: the last frame applies and the remaining events are raised.</summary>
    public void Complete()
    {
        if (Current is { Loop: false } clip) Step(Math.Max(clip.Length - Time, 1e-6f));
    }

    protected internal override void Update()
    {
        if (Current != null) Step(World.Clock.DeltaTime * Speed);
    }

    void Step(float dt)
    {
        var clip = Current!;
        float length = clip.Length;
        float t = Time + dt;
        if (clip.Loop && length > 0)
        {
            while (t > length)
            {
                RaiseEvents(clip, length);
                t -= length;
                _lastEventTime = -1;
            }
        }
        bool ended = !clip.Loop && t >= length && (dt > 0 || length == 0);
        if (!clip.Loop) t = Math.Min(t, length);
        Time = t;
        for (int i = 0; i < _targets.Length; i++) clip.Tracks[i].Apply(_targets[i]!, t);
        RaiseEvents(clip, t);
        if (ended && Current == clip) Finish();
    }

    void RaiseEvents(AnimationClip clip, float upTo)
    {
        foreach (var (time, name) in clip.Events)
        {
            if (time <= _lastEventTime || time > upTo) continue;
            if (_handlers.TryGetValue(name, out var list)) foreach (var h in list.ToArray()) h();
            if (Current != clip) return; // a handler played another clip or stopped this one
        }
        _lastEventTime = upTo;
    }

    void Finish()
    {
        var name = Current!.Name;
        Current = null;
        Finished?.Invoke(name);
    }
}
