namespace Vorna.Engine.Audio;

/// <summary>What a backend was asked to do, for tests.</summary>
public readonly record struct AudioEvent(string Kind, int Voice, string Clip, float Volume);

/// <summary>
/// The headless backend: plays nothing and records the latest calls. A voice counts as playing until it is
/// stopped or its clip's length has passed, by <see cref="Elapse"/> or by the time source read in <see cref="Update"/>.
/// </summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    /// <summary>Older events are dropped beyond this many, so a long headless run does not grow without end.</summary>
    public const int MaxEvents = 10_000;

    readonly Dictionary<int, (SoundClip Clip, double Left, float Volume)> _voices = new();
    readonly Func<double>? _timeSource;
    double _lastTime;
    int _next;

    /// <summary>With <paramref name="timeSource"/> (seconds), sounds end by themselves as that time passes.</summary>
    public RecordingAudioBackend(Func<double>? timeSource = null)
    {
        _timeSource = timeSource;
        _lastTime = timeSource?.Invoke() ?? 0;
    }

    public bool IsAvailable => false;
    public List<AudioEvent> Events { get; } = new();
    /// <summary>The volume each playing voice has now.</summary>
    public IReadOnlyDictionary<int, float> Volumes => _voices.ToDictionary(v => v.Key, v => v.Value.Volume);
    public IEnumerable<string> PlayingClips => _voices.Values.Select(v => v.Clip.Name);

    public int Play(SoundClip clip, float volume)
    {
        var id = ++_next;
        _voices[id] = (clip, clip.Duration, volume);
        Record(new("play", id, clip.Name, volume));
        return id;
    }

    void Record(AudioEvent e)
    {
        if (Events.Count >= MaxEvents) Events.RemoveRange(0, MaxEvents / 10);
        Events.Add(e);
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Record(new("stop", voice, v.Clip.Name, v.Volume));
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        _voices[voice] = v with { Volume = volume };
        Record(new("volume", voice, v.Clip.Name, volume));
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

    public void Update()
    {
        if (_timeSource == null) return;
        var now = _timeSource();
        Elapse(now - _lastTime);
        _lastTime = now;
    }

    public void Dispose() => _voices.Clear();
}
