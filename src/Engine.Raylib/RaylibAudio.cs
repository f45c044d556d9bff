using Raylib_cs;
using Vorna.Engine.Audio;
using Vorna.Engine.Logging;

namespace Vorna.Engine.Raylib;

/// <summary>
/// The sound device through raylib. Each clip is uploaded once; overlapping plays of one clip use
/// aliases of its sound. Without a sound card (or without the native library) everything stays silent
/// and no call fails. Main thread only; create it once, install it with AudioSystem.UseBackend, dispose it at exit.
/// </summary>
public sealed class RaylibAudio : IAudioBackend
{
    const int MaxVoicesPerClip = 8;

    sealed class Slot
    {
        public Sound Sound;
        public int Voice;
        public bool IsAlias;
    }

    sealed class Loaded
    {
        public Sound Sound;
        public readonly List<Slot> Slots = new();
    }

    readonly Dictionary<SoundClip, Loaded?> _clips = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Slot> _voices = new();
    readonly bool _opened;
    int _nextVoice;
    bool _disposed;

    public RaylibAudio()
    {
        try
        {
            Raylib_cs.Raylib.InitAudioDevice();
            _opened = true;
            IsAvailable = Raylib_cs.Raylib.IsAudioDeviceReady();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            IsAvailable = false;
            Log.Warn($"No audio library, sound is off: {e.Message}");
        }
        if (!IsAvailable) Log.Info("No audio device; sound is off");
    }

    public bool IsAvailable { get; }

    public int Play(SoundClip clip, float volume)
    {
        if (!IsAvailable || _disposed) return 0;
        var loaded = Load(clip);
        if (loaded == null) return 0;
        var slot = FreeSlot(loaded);
        if (slot == null) return 0;
        if (slot.Voice != 0) _voices.Remove(slot.Voice);
        slot.Voice = ++_nextVoice;
        _voices[slot.Voice] = slot;
        Raylib_cs.Raylib.SetSoundVolume(slot.Sound, Math.Clamp(volume, 0, 1));
        Raylib_cs.Raylib.PlaySound(slot.Sound);
        return slot.Voice;
    }

    public void Stop(int voice)
    {
        if (!_voices.Remove(voice, out var slot)) return;
        Raylib_cs.Raylib.StopSound(slot.Sound);
        slot.Voice = 0;
    }

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var slot)) Raylib_cs.Raylib.SetSoundVolume(slot.Sound, Math.Clamp(volume, 0, 1));
    }

    public bool IsPlaying(int voice) => _voices.TryGetValue(voice, out var slot) && Raylib_cs.Raylib.IsSoundPlaying(slot.Sound);

    public void Update()
    {
        // Forget voices that ended so their slots can be reused.
        foreach (var (id, slot) in _voices.ToArray())
            if (!Raylib_cs.Raylib.IsSoundPlaying(slot.Sound)) { _voices.Remove(id); slot.Voice = 0; }
    }

    Loaded? Load(SoundClip clip)
    {
        if (_clips.TryGetValue(clip, out var known)) return known;
        Loaded? loaded = null;
        var wave = Raylib_cs.Raylib.LoadWaveFromMemory(".wav", clip.Wav);
        if (Raylib_cs.Raylib.IsWaveValid(wave))
        {
            var sound = Raylib_cs.Raylib.LoadSoundFromWave(wave);
            Raylib_cs.Raylib.UnloadWave(wave);
            if (Raylib_cs.Raylib.IsSoundValid(sound))
            {
                loaded = new Loaded { Sound = sound };
                loaded.Slots.Add(new Slot { Sound = sound });
            }
        }
        if (loaded == null) Log.Warn($"Sound '{clip.Name}' could not be loaded; it stays silent");
        _clips[clip] = loaded; // a clip that failed once is not retried every play
        return loaded;
    }

    static Slot? FreeSlot(Loaded loaded)
    {
        foreach (var s in loaded.Slots)
            if (s.Voice == 0 || !Raylib_cs.Raylib.IsSoundPlaying(s.Sound)) return s;
        if (loaded.Slots.Count >= MaxVoicesPerClip)
        {
            // Too many at once: cut the oldest rather than pile up.
            var oldest = loaded.Slots.MinBy(s => s.Voice)!;
            Raylib_cs.Raylib.StopSound(oldest.Sound);
            return oldest;
        }
        var alias = new Slot { Sound = Raylib_cs.Raylib.LoadSoundAlias(loaded.Sound), IsAlias = true };
        loaded.Slots.Add(alias);
        return alias;
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        _voices.Clear();
        if (IsAvailable)
        {
            foreach (var loaded in _clips.Values)
            {
                if (loaded == null) continue;
                foreach (var s in loaded.Slots)
                {
                    Raylib_cs.Raylib.StopSound(s.Sound);
                    if (s.IsAlias) Raylib_cs.Raylib.UnloadSoundAlias(s.Sound);
                }
                Raylib_cs.Raylib.UnloadSound(loaded.Sound);
            }
        }
        _clips.Clear();
        if (_opened && IsAvailable) Raylib_cs.Raylib.CloseAudioDevice(); // raylib warns when closing a device that never opened
    }
}
