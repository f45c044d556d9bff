using System.Numerics;
using Vorna.Engine.Objects;
using Vorna.Engine.Rendering;
using Vorna.Engine.UI;

namespace Vorna.Engine.Animation;

/// <summary>
/// A clip: timed key frames of the properties of an object and its children (position, scale,
/// rotation, colour, sprite, active flag) and named events at given times, played by a
/// <see cref="ClipPlayer"/> on the world clock. Built once in code and shared by every player; a
/// track names its object by a path below the player's object ("" for the object itself).
/// Between two key frames a value is interpolated linearly; sprites and active flags change at the key.
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipTrack> _tracks = new();
    readonly List<(float Time, string Name)> _events = new();
    float? _length;

    public AnimationClip(string name) => Name = string.IsNullOrEmpty(name) ? throw new ArgumentException("a clip needs a name", nameof(name)) : name;

    public string Name { get; }
    /// <summary>Plays again from the start at the end, until stopped.</summary>
    public bool Loop { get; set; }
    /// <summary>Seconds; the last key frame or event unless set with <see cref="WithLength"/>.</summary>
    public float Length => _length ?? Math.Max(_tracks.Select(t => t.End).DefaultIfEmpty(0).Max(), _events.Select(e => e.Time).DefaultIfEmpty(0).Max());

    internal IReadOnlyList<ClipTrack> Tracks => _tracks;
    internal IReadOnlyList<(float Time, string Name)> Events => _events;

    public AnimationClip WithLength(float seconds) { _length = seconds >= 0 ? seconds : throw new ArgumentOutOfRangeException(nameof(seconds)); return this; }
    public AnimationClip Looping(bool loop = true) { Loop = loop; return this; }

    /// <summary>Anchored position key frames.</summary>
    public AnimationClip Position(string path, params (float Time, Vector2 Value)[] keys) =>
        Add(path, keys, Vector2.Lerp, (o, v) => o.Rect.AnchoredPosition = v, step: false);

    public AnimationClip Scale(string path, params (float Time, Vector2 Value)[] keys) =>
        Add(path, keys, Vector2.Lerp, (o, v) => o.Rect.LocalScale = v, step: false);

    /// <summary>Uniform scale key frames.</summary>
    public AnimationClip Scale(string path, params (float Time, float Value)[] keys) =>
        Scale(path, keys.Select(k => (k.Time, new Vector2(k.Value))).ToArray());

    /// <summary>Rotation key frames in degrees.</summary>
    public AnimationClip Rotation(string path, params (float Time, float Degrees)[] keys) =>
        Add(path, keys, float.Lerp, (o, v) => o.Rect.Rotation = v, step: false);

    /// <summary>Colour key frames of the object's graphic (image or text).</summary>
    public AnimationClip Color(string path, params (float Time, Color Value)[] keys) =>
        Add(path, keys, (a, b, t) => new Color(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t)),
            (o, v) => GraphicOf(o).Color = v, step: false);

    /// <summary>Alpha key frames of the object's graphic, keeping its colour.</summary>
    public AnimationClip Alpha(string path, params (float Time, float Value)[] keys) =>
        Add(path, keys, float.Lerp, (o, v) => { var g = GraphicOf(o); g.Color = g.Color with { A = v }; }, step: false);

    /// <summary>Sprite key frames of the object's image; each sprite shows from its time to the next key.</summary>
    public AnimationClip Sprite(string path, params (float Time, Sprite? Value)[] keys) =>
        Add(path, keys, (a, _, _) => a, (o, v) => ImageOf(o).Sprite = v, step: true);

    /// <summary>Active-flag key frames.</summary>
    public AnimationClip Active(string path, params (float Time, bool Value)[] keys) =>
        Add(path, keys, (a, _, _) => a, (o, v) => o.SetActive(v), step: true);

    /// <summary>A named event, raised by the player when its time is reached (<see cref="ClipPlayer.OnEvent"/>).</summary>
    public AnimationClip Event(float time, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        _events.Add((time, name));
        _events.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    AnimationClip Add<T>(string path, (float Time, T Value)[] keys, Func<T, T, float, T> lerp, Action<GameObject, T> apply, bool step)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs at least one key frame", nameof(keys));
        if (keys.Any(k => k.Time < 0)) throw new ArgumentOutOfRangeException(nameof(keys), "key frame times start at 0");
        _tracks.Add(new ClipTrack<T>(path, keys.OrderBy(k => k.Time).ToArray(), lerp, apply, step));
        return this;
    }

    static Graphic GraphicOf(GameObject o) =>
        o.GetComponent<Graphic>() ?? throw new InvalidOperationException($"a colour track needs a graphic on '{o.Name}'");

    static Image ImageOf(GameObject o) =>
        o.GetComponent<Image>() ?? throw new InvalidOperationException($"a sprite track needs an Image on '{o.Name}'");
}

internal abstract class ClipTrack
{
    protected ClipTrack(string path) => Path = path;
    public string Path { get; }
    public abstract float End { get; }
    public abstract void Apply(GameObject target, float time);
}

internal sealed class ClipTrack<T>(string path, (float Time, T Value)[] keys, Func<T, T, float, T> lerp, Action<GameObject, T> apply, bool step) : ClipTrack(path)
{
    public override float End => keys[^1].Time;

    public override void Apply(GameObject target, float time) => apply(target, Sample(time));

    T Sample(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time >= keys[i].Time) continue;
            var (t0, a) = keys[i - 1];
            var (t1, b) = keys[i];
            return step ? a : lerp(a, b, (time - t0) / (t1 - t0));
        }
        return keys[^1].Value;
    }
}
