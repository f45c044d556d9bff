using Vorna.Engine.Audio;
using Vorna.Engine.Behaviours;
using Vorna.Engine.Objects;
using Vorna.Engine.UI;

namespace Vorna.Game.Framework;

/// <summary>
/// The single player of music, effects and voices, on the world's five sound channels. Every sound
/// plays at the stored volume ("GameVolume") times the scale of its own call. A persistent object
/// made on first use. Main thread.
/// </summary>
public sealed class SoundManager : Behaviour
{
    /// <summary>The channels; a member's name is also the folder of its clips ("Sounds/SFX/btn").</summary>
    public enum Channel { BGM = 0, SFX = 1, SFX2 = 2, SFX3 = 3, VOICE = 4 }

    public const float DEFAULT_VOLUME = 1.0f;
    public const string VOLUME_KEY = "GameVolume";

    static SoundManager? instance { get => GameContext.State<PerGame>().instance; set => GameContext.State<PerGame>().instance = value; }
    /// <summary>This class's share of the running game's state (<see cref="GameContext"/>).</summary>
    sealed partial class PerGame
    {
        public SoundManager? instance;
    }
    float _volume = DEFAULT_VOLUME;

    /// <summary>The manager: an existing one, else a new persistent object "SoundManager" with the stored volume applied.</summary>
    public static SoundManager Instance
    {
        get
        {
            if (instance != null && !instance.IsDestroyed && instance.World == World.Current) return instance;
            var world = World.Current;
            instance = world.FindFirst<SoundManager>(includeInactive: true);
            if (instance == null)
            {
                var o = new GameObject("SoundManager", world, null) { KeepAcrossLoads = true };
                instance = o.AddComponent<SoundManager>();
            }
            instance._volume = PlayerPrefs.HasStore ? PlayerPrefs.GetFloat(VOLUME_KEY, DEFAULT_VOLUME) : DEFAULT_VOLUME;
            instance.Audio.Volume = instance._volume;
            return instance;
        }
    }

    /// <summary>Makes every button click play the button sound (called once at bootstrap).</summary>
    public static void HookButtonClicks() => Button.ClickSound = _ => Instance.PlayButtonSound();

    AudioSystem Audio => World.Audio;

    static AudioChannel Of(Channel c) => (AudioChannel)(int)c;

    /// <summary>The volume setting, 0 to 1. Setting it stores and saves it and applies it to every channel, sounds already playing included.</summary>
    public float volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? DEFAULT_VOLUME : value, 0, 1);
            PlayerPrefs.SetFloat(VOLUME_KEY, _volume);
            PlayerPrefs.Save();
            Audio.Volume = _volume;
        }
    }

    /// <summary>Plays a clip once at volume x <paramref name="v"/>; with <paramref name="stopPrev"/> the channel's sound stops first. No clip: nothing.</summary>
    public void Play(Channel channel, SoundClip? audioClip, bool stopPrev, float v)
    {
        if (audioClip == null) return;
        Audio.Play(Of(channel), audioClip, v, stopPrev);
    }

    /// <summary>Plays the named clip of the channel's folder once, cutting off what the channel played. Empty or unknown name: nothing.</summary>
    public void Play(Channel channel, string filename, float v)
    {
        if (string.IsNullOrEmpty(filename)) return;
        Play(channel, Audio.LoadClip(Of(channel), filename), true, v);
    }

    public void Play(Channel channel, string filename) => Play(channel, filename, 1f);

    /// <summary>Loops a clip on the channel, replacing what it played. No clip: nothing.</summary>
    public void PlayLoop(Channel channel, SoundClip? audioClip)
    {
        if (audioClip == null) return;
        Audio.PlayLoop(Of(channel), audioClip);
    }

    /// <summary>Loops the named clip unless the channel is already playing.</summary>
    public void PlayLoop(Channel channel, string filename)
    {
        if (IsPlaying(channel)) return;
        PlayLoop(channel, Audio.LoadClip(Of(channel), filename));
    }

    public void Stop(Channel channel) => Audio.Stop(Of(channel));

    public bool IsPlaying(Channel channel) => Audio.IsPlaying(Of(channel));

    public void Mute(Channel channel, bool mute) => Audio.Mute(Of(channel), mute);

    /// <summary>The button click: clip "btn" on SFX.</summary>
    public void PlayButtonSound() => Play(Channel.SFX, "btn");

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
