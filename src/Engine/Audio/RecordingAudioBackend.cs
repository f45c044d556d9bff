namespace Vorna.Engine.Audio;

/// <summary>What a backend was asked to do, for tests.</summary>
public readonly record struct AudioEvent(string Kind, int Voice, string Clip, float Volume);

/// <summary>
/// The headless backend: plays nothing and records every call. A voice counts as playing until it is
/// stopped or <see cref="Elapse"/> moves past its clip's length.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    readonly Dictionary<int, (SoundClip Clip, double Left, float Volume)> _voices = new();
    int _next;

    public bool IsAvailable => false;
    public List<AudioEvent> Events { get; } = new();
    /// <summary>The volume each playing voice has now.</summary>
    public IReadOnlyDictionary<int, float> Volumes => _voices.ToDictionary(v => v.Key, v => v.Value.Volume);
    public IEnumerable<string> PlayingClips => _voices.Values.Select(v => v.Clip.Name);

    public int Play(SoundClip clip, float volume)
    {
        var id = ++_next;
        _voices[id] = (clip, clip.Duration, volume);
        Events.Add(new("play", id, clip.Name, volume));
        return id;
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Events.Add(new("stop", voice, v.Clip.Name, v.Volume));
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        _voices[voice] = v with { Volume = volume };
        Events.Add(new("volume", voice, v.Clip.Name, volume));
    }

    public bool IsPlaying(int voice) => _voices.ContainsKey(voice);

    /// <summary>Lets playback time pass: voices whose clips end within it stop by themselves.</summary>
    public void Elapse(double seconds)
    {
        foreach (var (id, v) in _voices.ToArray())
        {
            var left = v.Left - seconds;
            if (left <= 0) _voices.Remove(id);
            else _voices[id] = v with { Left = left };
        }
    }

    public void Update() { }

    public void Dispose() => _voices.Clear();
}
