using Vorna.Engine.Resources;

namespace Vorna.Engine.Audio;

/// <summary>
/// The five channels of a world. A channel plays one-shot sounds (which overlap unless a new one stops
/// the previous) or one looping sound; each sound's loudness is the master volume times the scale of
/// its own call, or silence while its channel is muted. Clips by name are the resources
/// "Sounds/" + channel + "/" + name. A stopped sound fades out over <see cref="FadeSeconds"/> when the
/// system has a time source (the world's clock), so nothing ends with a click; without one it stops at once.
/// Main thread; <see cref="Update"/> runs once per frame from the world.
/// </summary>
public sealed class AudioSystem
{
    sealed class Voice(int id, SoundClip clip, float scale, bool loop)
    {
        public int Id = id;
        public readonly SoundClip Clip = clip;
        public readonly float Scale = scale;
        public readonly bool Loop = loop;
    }

    /// <summary>How long a stopped or replaced sound takes to fade to silence.</summary>
    public const double FadeSeconds = 0.05;

    sealed class Fade(int id, float from)
    {
        public readonly int Id = id;
        public readonly float From = from;
        public double Elapsed;
    }

    readonly ResourceStore? _resources;
    readonly Func<double>? _time;
    readonly List<Voice>[] _channels;
    readonly List<Fade> _fading = new();
    readonly bool[] _muted;
    double _lastTime;
    float _volume = 1;

    /// <summary>With <paramref name="time"/> (seconds, e.g. the world clock's real time) stopped sounds fade out instead of being cut.</summary>
    public AudioSystem(IAudioBackend backend, ResourceStore? resources = null, Func<double>? time = null)
    {
        Backend = backend;
        _resources = resources;
        _time = time;
        _lastTime = time?.Invoke() ?? 0;
        var n = Enum.GetValues<AudioChannel>().Length;
        _channels = Enumerable.Range(0, n).Select(_ => new List<Voice>()).ToArray();
        _muted = new bool[n];
    }

    public IAudioBackend Backend { get; private set; }

    /// <summary>Switches to another backend (the window's device); what played on the old one stops.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        StopAll();
        EndFades();
        Backend = backend;
    }

    /// <summary>The master volume, 0..1; a change reaches sounds already playing.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 1 : value, 0, 1);
            ApplyVolumes();
        }
    }

    /// <summary>The clip of that channel's folder, or null (logged once by the resource store).</summary>
    public SoundClip? LoadClip(AudioChannel channel, string name) =>
        string.IsNullOrEmpty(name) ? null : _resources?.Load<SoundClip>("Sounds/" + channel + "/" + name);

    /// <summary>Plays a clip once; with <paramref name="stopPrevious"/> the channel's sounds stop first. No clip: nothing.</summary>
    public void Play(AudioChannel channel, SoundClip? clip, float volumeScale = 1, bool stopPrevious = true)
    {
        if (clip == null) return;
        if (stopPrevious) Stop(channel);
        Start(channel, clip, volumeScale, loop: false);
    }

    /// <summary>Plays the named clip of the channel's folder once, stopping what the channel played. Empty or unknown name: nothing.</summary>
    public void Play(AudioChannel channel, string name, float volumeScale = 1, bool stopPrevious = true) =>
        Play(channel, LoadClip(channel, name), volumeScale, stopPrevious);

    /// <summary>Loops a clip on the channel, replacing whatever it played. No clip: nothing.</summary>
    public void PlayLoop(AudioChannel channel, SoundClip? clip, float volumeScale = 1)
    {
        if (clip == null) return;
        Stop(channel);
        Start(channel, clip, volumeScale, loop: true);
    }

    public void PlayLoop(AudioChannel channel, string name, float volumeScale = 1) =>
        PlayLoop(channel, LoadClip(channel, name), volumeScale);

    public void Stop(AudioChannel channel)
    {
        var c = (int)channel;
        var list = _channels[c];
        foreach (var v in list)
        {
            if (v.Id == 0) continue;
            if (_time == null) Backend.Stop(v.Id);
            else _fading.Add(new Fade(v.Id, VolumeOf(c, v.Scale)));
        }
        list.Clear();
    }

    public void StopAll()
    {
        foreach (var c in Enum.GetValues<AudioChannel>()) Stop(c);
    }

    /// <summary>Whether the channel has a sound going (a muted one counts).</summary>
    public bool IsPlaying(AudioChannel channel)
    {
        Prune(channel);
        return _channels[(int)channel].Count > 0;
    }

    /// <summary>The clip the channel's loop or newest sound plays, or null.</summary>
    public SoundClip? CurrentClip(AudioChannel channel)
    {
        Prune(channel);
        var list = _channels[(int)channel];
        return list.Count > 0 ? list[^1].Clip : null;
    }

    /// <summary>Silences or restores a channel; its sounds keep running meanwhile.</summary>
    public void Mute(AudioChannel channel, bool mute)
    {
        _muted[(int)channel] = mute;
        ApplyVolumes();
    }

    public bool IsMuted(AudioChannel channel) => _muted[(int)channel];

    /// <summary>Drops finished sounds and restarts loops that reached their end; called by the world each frame.</summary>
    public void Update()
    {
        for (int c = 0; c < _channels.Length; c++)
        foreach (var v in _channels[c])
            if (v.Loop && !Backend.IsPlaying(v.Id)) v.Id = Backend.Play(v.Clip, VolumeOf(c, v.Scale));
        for (int c = 0; c < _channels.Length; c++) Prune((AudioChannel)c);
        StepFades();
        Backend.Update();
    }

    /// <summary>Voices still fading out after a stop (they no longer count as their channel's sound).</summary>
    public int FadingCount => _fading.Count;

    void StepFades()
    {
        if (_time == null) return;
        var now = _time();
        var dt = Math.Max(0, now - _lastTime);
        _lastTime = now;
        for (int i = _fading.Count - 1; i >= 0; i--)
        {
            var f = _fading[i];
            f.Elapsed += dt;
            if (f.Elapsed >= FadeSeconds || !Backend.IsPlaying(f.Id))
            {
                Backend.Stop(f.Id);
                _fading.RemoveAt(i);
            }
            else Backend.SetVolume(f.Id, f.From * (float)(1 - f.Elapsed / FadeSeconds));
        }
    }

    void EndFades()
    {
        foreach (var f in _fading) Backend.Stop(f.Id);
        _fading.Clear();
    }

    void Start(AudioChannel channel, SoundClip clip, float scale, bool loop)
    {
        var c = (int)channel;
        var id = Backend.Play(clip, VolumeOf(c, scale));
        // A silent device gives no voice; a loop is still kept so that the channel counts as playing.
        if (id != 0 || loop) _channels[c].Add(new Voice(id, clip, scale, loop));
    }

    void Prune(AudioChannel channel)
    {
        var voices = _channels[(int)channel];
        for (int i = voices.Count - 1; i >= 0; i--)
            if (!voices[i].Loop && !Backend.IsPlaying(voices[i].Id)) voices.RemoveAt(i);
    }

    float VolumeOf(int channel, float scale) => _muted[channel] ? 0 : Math.Clamp(_volume * scale, 0, 1);

    void ApplyVolumes()
    {
        for (int c = 0; c < _channels.Length; c++)
        foreach (var v in _channels[c])
            if (v.Id != 0) Backend.SetVolume(v.Id, VolumeOf(c, v.Scale));
    }
}
