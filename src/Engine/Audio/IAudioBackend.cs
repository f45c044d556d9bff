namespace Vorna.Engine.Audio;

/// <summary>
/// What the audio system needs of a sound device: start a clip at a volume, stop it, change its volume,
/// ask whether it still plays. Voices are small positive ids; 0 means nothing plays. Main thread only.
/// A backend without a device stays silent and never fails.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>Whether sound can actually be heard.</summary>
    bool IsAvailable { get; }
    /// <summary>Starts the clip once; returns its voice, or 0 when it cannot play.</summary>
    int Play(SoundClip clip, float volume);
    void Stop(int voice);
    void SetVolume(int voice, float volume);
    bool IsPlaying(int voice);
    /// <summary>Called once per frame by the audio system.</summary>
    void Update();
}
